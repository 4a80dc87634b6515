/*
 * Builds a tree of ModelNodes from the JSON of a binary glTF file. Read makes a reader for the
 * file, and ReadScene starts at the scene's root nodes, from which ReadNode descends recursively,
 * adding pose, materials and meshes. The sets and the dictionary gather state over the whole pass,
 * so a reader serves for one scene only.
 */
using System.Text.Json;

namespace Mibble.Engine;

/// <summary>Makes a model of the scene in a binary glTF file.</summary>
internal sealed class ModelReader
{
    private readonly ResourceFile file;
    private readonly GlbFile glb;
    private readonly JsonElement[] nodes;
    private readonly JsonElement[] meshes;
    private readonly GltfMaterials materials;
    /// <summary>
    /// Never emptied during the pass, so a node reached twice, through a cycle or from two parents,
    /// is a fault.
    /// </summary>
    private readonly HashSet<int> visited = [];
    /// <summary>
    /// Model.FindPart takes the first mesh whose name matches, so a node name that was already used
    /// gets a number added.
    /// </summary>
    private readonly HashSet<string> meshNames = [];
    /// <summary>
    /// Nodes with the same mesh, primitive and skin share one Mesh. The skin belongs to the key
    /// because bone names, weights and bind poses are stored on the mesh.
    /// </summary>
    private readonly Dictionary<(int Mesh, int Primitive, int Skin), Mesh> made = [];

    private ModelReader(ResourceFile file, GlbFile glb)
    {
        (this.file, this.glb) = (file, glb);
        nodes = glb.Root.Array("nodes");
        meshes = glb.Root.Array("meshes");
        materials = new GltfMaterials(file, glb);
    }

    /// <summary>
    /// The GlbFile is disposed as soon as the tree is built, so nothing in the model may read from
    /// it later.
    /// </summary>
    public static Model Read(ResourceFile file)
    {
        using var glb = new GlbFile(file);
        return new Model(file.Name, new ModelReader(file, glb).ReadScene(), file.Shelf);
    }

    /// <summary>
    /// A matrix only supplies starting values, which separate translation, rotation or scale
    /// entries override. Scale is not flipped, since mirroring on both sides leaves a scale along
    /// the axes unchanged.
    /// </summary>
    private static void ReadPose(JsonElement source, ModelNode node)
    {
        var (position, rotation, scale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        if (source.Floats("matrix") is { } numbers)
        {
            // glTF stores columns for column vectors and Matrix4x4 stores rows for row vectors, so
            // the 16 numbers lie in the same order and need no transposing.
            var matrix = System.Runtime.InteropServices.MemoryMarshal.Cast<float, Matrix4x4>(numbers)[0];
            Matrix4x4.Decompose(matrix, out scale, out rotation, out position);
        }

        node.Position = Handedness.Flip(source.Floats("translation") is { } at ? new Vector3(at) : position);
        node.Rotation = Handedness.Flip(source.Floats("rotation") is { } turn ? new Vector4(turn).AsQuaternion() : rotation);
        node.Scale = source.Floats("scale") is { } size ? new Vector3(size) : scale;
    }

    private ModelNode ReadScene()
    {
        var scene = glb.Root.Array("scenes").ElementAtOrDefault(glb.Root.Int("scene", 0));
        var roots = Array.ConvertAll(scene.Array("nodes"), ReadNode);
        // A lone root without a pose serves as the model's root. Otherwise the roots go under a
        // new node named after the last part of the file's name: "props/crate" gives "crate".
        if (roots is [{ Rotation.IsIdentity: true } only] && only.Position == Vector3.Zero && only.Scale == Vector3.One)
        {
            return only;
        }

        // The root's pose belongs to whoever places the model.
        var root = new ModelNode(file.Name[(file.Name.LastIndexOf('/') + 1)..]);
        root.Children.AddRange(roots);
        return root;
    }

    /// <summary>
    /// Bones are named through this as well, so a bone's name equals that of the node made from its
    /// joint. A nameless node 7 becomes "Node 7".
    /// </summary>
    private string NameOf(int node) => nodes[node].Text("name") is { Length: > 0 } name ? name.Replace('/', '_') : $"Node {node}";

    private ModelNode ReadNode(JsonElement reference)
    {
        var index = reference.GetInt32();
        // Tested before descending, so that a cycle ends in a fault and not in endless recursion.
        if (!visited.Add(index))
        {
            throw glb.Fault("the nodes do not form a tree");
        }

        var source = nodes[index];
        var node = new ModelNode(NameOf(index));
        ReadPose(source, node);
        var primitives = source.Int("mesh") is >= 0 and var mesh ? meshes[mesh].Array("primitives") : [];
        for (var i = 0; i < primitives.Length; i++)
        {
            // A renderer draws one mesh, so each further primitive gets a node of its own.
            var shape = i == 0 ? node : new ModelNode($"{node.Name} {i + 1}");
            var key = (Mesh: source.Int("mesh"), Primitive: i, Skin: source.Int("skin"));
            shape.Material = materials.Get(primitives[i].Int("material"));
            // A shared mesh keeps the name of the first node that needed it.
            shape.Mesh = made.GetValueOrDefault(key) ?? (made[key] = ReadMesh(primitives[i], key.Skin, shape.Name));
            // An extra node keeps the default pose, so as a child it is drawn exactly where its
            // parent is.
            if (shape != node)
            {
                node.Children.Add(shape);
            }
        }

        node.Children.AddRange(source.Array("children").Select(ReadNode));
        return node;
    }

    private Mesh ReadMesh(JsonElement primitive, int skinIndex, string nodeName)
    {
        var mesh = MeshReader.Read(glb, primitive, materials.IsOurs(primitive.Int("material")));
        // The mesh being made is not yet counted: with 3 made, a second "Wheel" in "crate" becomes
        // "crate#Wheel 3".
        mesh.Name = $"{file.Name}{Model.PartSeparator}{(meshNames.Add(nodeName) ? nodeName : $"{nodeName} {made.Count}")}";
        if (skinIndex >= 0)
        {
            var skin = glb.Root.Array("skins")[skinIndex];
            // Kept in the order of the skin's joints, which is what the bone indices of the
            // vertices refer to.
            mesh.BoneNames = Array.ConvertAll(skin.Array("joints"), joint => NameOf(joint.GetInt32()));
            MeshReader.ReadSkin(glb, primitive, skin, mesh);
        }

        return mesh;
    }
}
