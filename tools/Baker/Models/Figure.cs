using System.Text.Json.Nodes;

namespace Mibble.Baker;

/// <summary>
/// A model of several nodes: a prop with moving pieces, or a skin on a rig. All solids are given in the model's space.
/// </summary>
public sealed class Figure : IBakeable
{
    private readonly Solid body;
    private readonly Dictionary<string, Solid> pieces = [];

    /// <summary>A model whose root shows the body. A body bound to bones is skinned to the rig.</summary>
    public Figure(Solid? body = null, Rig? rig = null) => (this.body, Rig) = (body ?? Solid.Empty, rig ?? new Rig());

    public Rig Rig { get; }

    public static string PathOf(string name) => $"models/{name}.glb";

    /// <summary>Adds a node that shows a solid (or nothing, as a marker) and turns about a pivot.</summary>
    public Figure Add(string name, Solid? solid, Vector3 pivot = default, string? parent = null, bool hidden = false)
    {
        Rig.Add(name, parent, pivot, hidden: hidden);
        return Attach(name, solid ?? Solid.Empty);
    }

    /// <summary>Shows a solid on a node that the rig already has.</summary>
    public Figure Attach(string name, Solid solid)
    {
        Matrix4x4.Invert(Rig[name].Bind, out var intoNode);
        pieces[name] = pieces.GetValueOrDefault(name, Solid.Empty) + solid.Transform(intoNode);
        return this;
    }

    public byte[] Bake(string name)
    {
        var file = new GlbWriter();
        var meshes = new MeshWriter(file, Rig);
        var root = file.AddNode(name);
        var nodes = new Dictionary<string, int>();
        foreach (var bone in Rig.Bones)
        {
            nodes[bone.Name] = file.AddNode(bone.Name, bone.Parent is null ? root : nodes[bone.Parent.Name], bone.Rest);
        }

        Show(root, name, body);
        foreach (var (piece, solid) in pieces)
        {
            Show(nodes[piece], piece, solid);
        }

        return file.ToBytes();

        // A node draws one mesh, so each further finish gets a child.
        void Show(int node, string nodeName, Solid solid)
        {
            var groups = solid.Patches.GroupBy(patch => patch.Finish).OrderBy(group => group.Key.IsSeeThrough);
            foreach (var (index, group) in groups.Index())
            {
                var holder = index == 0 ? node : file.AddNode($"{nodeName} {index}", node);
                JsonNode target = file.Node(holder);
                (target["mesh"], var skin) = meshes.Add(nodeName, Patch.Merge(group).Compact(), nodes);
                if (skin is not null)
                {
                    target["skin"] = skin;
                }
            }
        }
    }
}
