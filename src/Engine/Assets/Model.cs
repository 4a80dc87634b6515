using System.Globalization;

namespace Mibble.Engine;

/// <summary>
/// A tree of nodes with meshes, materials and skins. Its meshes and materials are resources named "MODEL#PART".
/// </summary>
public sealed class Model : Resource
{
    /// <summary>Stands between a model's name and the name of one of its parts.</summary>
    public const char PartSeparator = '#';

    internal Model(string name, ModelNode root, ResourceShelf shelf)
    {
        Name = name;
        Root = root;
        Template = new Template(name, () => new TreePlan(Describe(), new OwnLinks(this, shelf)));
    }

    public ModelNode Root { get; }

    /// <summary>The template of the bare model, with its renderers bound to its bones.</summary>
    public Template Template { get; }

    /// <summary>The nodes that have a mesh, parents first.</summary>
    public IEnumerable<ModelNode> Shapes => Root.SelfAndDescendants().Where(node => node.Mesh is not null);

    /// <summary>The model as a plain authored node, which a template can add to.</summary>
    public DataMap Describe() => Describe(Root);

    /// <summary>The mesh or material with a full name, or null.</summary>
    internal object? FindPart(Type type, string name) =>
        type == typeof(Mesh) ? Shapes.FirstOrDefault(node => name == Name || node.Mesh!.Name == name)?.Mesh
        : type == typeof(Material) ? Shapes.FirstOrDefault(node => node.Material!.Name == name)?.Material
        : null;

    private DataText Text(string text) => new(text) { Origin = new Origin(ResourceKinds.Of(typeof(Model)).PathOf(Name)) };

    private DataList Numbers(params float[] numbers) =>
        new(numbers.Select(number => Text(number.ToString(CultureInfo.InvariantCulture))));

    private DataMap Describe(ModelNode node)
    {
        var (at, turn, scale) = (node.Position, node.Rotation, node.Scale);
        var data = new DataMap
        {
            ["name"] = Text(node.Name),
            ["at"] = at == Vector3.Zero ? null : Numbers(at.X, at.Y, at.Z),
            ["turn"] = turn.IsIdentity ? null : Numbers(turn.X, turn.Y, turn.Z, turn.W),
            ["scale"] = scale == Vector3.One ? null : Numbers(scale.X, scale.Y, scale.Z),
        };
        if (node is { Mesh: { } mesh, Material: { } material })
        {
            data[mesh.IsSkinned ? nameof(SkinnedMeshRenderer) : nameof(MeshRenderer)] = new DataMap
            {
                [nameof(MeshRenderer.Mesh)] = Text(mesh.Name),
                [nameof(Renderer.Materials)] = Text(material.Name),
                [nameof(SkinnedMeshRenderer.Bones)] = mesh.IsSkinned ? new DataList(mesh.BoneNames.Select(Text)) : null,
            };
        }

        data["children"] = new DataList(node.Children.Select(Describe));
        return data;
    }

    private sealed class OwnLinks(Model model, ResourceShelf shelf) : ContentLinks(shelf)
    {
        public override object? Resource(Type type, DataValue name) => model.FindPart(type, name.Text);
    }
}

/// <summary>A node of a model in its rest pose. It has a mesh and a material, or neither.</summary>
public sealed class ModelNode(string name)
{
    public string Name { get; } = name;

    public Vector3 Position { get; internal set; }

    public Quaternion Rotation { get; internal set; } = Quaternion.Identity;

    public Vector3 Scale { get; internal set; } = Vector3.One;

    public Mesh? Mesh { get; internal set; }

    public Material? Material { get; internal set; }

    public List<ModelNode> Children { get; } = [];

    public IEnumerable<ModelNode> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);
}
