/*
 * Turns a patch into one glTF mesh with a single primitive, mirrored in x as GlbWriter's format
 * needs. Add stores the vertex attributes and indices, lets AddSkin put joints and weights into
 * the same attributes if a vertex is bound to a bone, and takes the material from a cache. It
 * returns indices for the caller to set on a node. The cache holds indices into one file, so a
 * writer serves only the file it was made with.
 */
using System.Text.Json.Nodes;

namespace Mibble.Baker;

/// <summary>Writes patches into a glTF file as meshes, with their materials and skins.</summary>
internal sealed class MeshWriter(GlbWriter file, Rig rig)
{
    private const int BonesPerVertex = 4;

    private readonly Dictionary<Finish, int> materials = [];

    /// <summary>
    /// Needs at least one vertex, since the bounds have no starting value, and an entry in nodes
    /// for each bone that the patch uses.
    /// </summary>
    public (int Mesh, int? Skin) Add(string name, Patch patch, Dictionary<string, int> nodes)
    {
        var vertices = patch.Vertices;
        var places = Array.ConvertAll(vertices, vertex => GlbWriter.Flip(vertex.Position));
        Vector3 min = places.Aggregate(Vector3.Min), max = places.Aggregate(Vector3.Max);
        if (!float.IsFinite((max - min).Length()))
        {
            throw new InvalidOperationException($"\"{name}\" has a vertex that is not a number.");
        }

        // glTF demands the bounds of positions, and they must be those of the mirrored places.
        var range = new JsonObject { ["min"] = GlbWriter.Numbers(min.X, min.Y, min.Z),
            ["max"] = GlbWriter.Numbers(max.X, max.Y, max.Z) };
        // A missing normal becomes "up", because glTF wants unit length. V is turned over as glTF
        // counts it from the top of the picture. The second texture coordinates carry outline and
        // gloss, and each packed color is read as four bytes scaled to 0 to 1.
        var attributes = new JsonObject
        {
            ["POSITION"] = file.Store(places, "VEC3", accessor: range),
            ["NORMAL"] = file.Store(
                vertices.Select(v => v.Normal == default ? Vector3.UnitY : GlbWriter.Flip(v.Normal)), "VEC3"),
            ["COLOR_0"] = file.Store(vertices.Select(Shaded), "VEC4", GlbWriter.Bytes, new() { ["normalized"] = true }),
            ["TEXCOORD_0"] = file.Store(vertices.Select(vertex => vertex.Uv with { Y = 1 - vertex.Uv.Y }), "VEC2"),
            ["TEXCOORD_1"] = file.Store(vertices.Select(vertex => new Vector2(vertex.Outline, vertex.Gloss)), "VEC2"),
        };
        // Mirroring turns triangles inside out, so their corners are reversed: 0, 1, 2 becomes 2,
        // 1, 0.
        var corners = patch.Indices.Chunk(3).SelectMany(triangle => triangle.Reverse());
        var indices = vertices.Length < ushort.MaxValue
            ? file.Store(corners.Select(index => (ushort)index), "SCALAR", GlbWriter.Shorts)
            : file.Store(corners, "SCALAR", GlbWriter.Integers);
        // A single bound vertex makes the whole mesh skinned, and AddSkin then refuses vertices
        // without a bone.
        int? skin = vertices.Any(vertex => vertex.Binding.Weights.Count > 0) ? AddSkin(name, vertices, attributes, nodes) : null;
        var primitive =
            new JsonObject { ["attributes"] = attributes, ["indices"] = indices, ["material"] = Material(patch.Finish) };
        return (file.Add("meshes", new() { ["name"] = name, ["primitives"] = new JsonArray(primitive) }), skin);
    }

    private static uint Shaded(Vertex vertex) => Color.FromVector(Paint.Shade(vertex.Color, vertex.Shade)).Packed;

    private int AddSkin(string name, Vertex[] vertices, JsonObject attributes, Dictionary<string, int> nodes)
    {
        // A joint's number is its position in this list, not in the rig. The joint numbers, the
        // skin's joints and the inverse matrices all follow this one order.
        var used = vertices.SelectMany(v => v.Binding.Weights).Select(entry => entry.Bone).Distinct().OrderBy(rig.IndexOf)
            .ToList();
        var (joints, weights) = (new uint[vertices.Length], new Vector4[vertices.Length]);
        for (var i = 0; i < vertices.Length; i++)
        {
            var strongest = vertices[i].Binding.Weights.OrderByDescending(entry => entry.Weight).Take(BonesPerVertex).ToList();
            if (strongest.Count == 0)
            {
                throw new InvalidOperationException(
                    $"\"{name}\" is skinned, but its vertex at {vertices[i].Position} has no bone.");
            }

            foreach (var (slot, (bone, weight)) in strongest.Index())
            {
                // Each slot takes one byte, so joint numbers must stay below 256. Joints 3 and 7
                // pack to 3 + 7 * 256 = 1795.
                joints[i] |= (uint)used.IndexOf(bone) << (8 * slot);
                // Dividing by the sum of the kept weights makes them add up to 1 again after
                // weaker bones are dropped: 0.4 out of a kept 0.8 becomes 0.5.
                weights[i][slot] = weight / strongest.Sum(entry => entry.Weight);
            }
        }

        attributes["JOINTS_0"] = file.Store(joints, "VEC4", GlbWriter.Bytes);
        attributes["WEIGHTS_0"] = file.Store(weights, "VEC4");
        // Flipping on both sides makes the matrix take mirrored points to mirrored points.
        var flip = Matrix4x4.CreateScale(-1, 1, 1);

        // Inverting leaves the last element a hair off 1, for which strict readers refuse the file.
        var intoBones = used.Select(bone =>
            Matrix4x4.Invert(rig[bone].Bind, out var inverse) ? (flip * inverse * flip) with { M44 = 1 } : default);
        return file.Add("skins", new()
        {
            ["joints"] = new JsonArray([.. used.Select(bone => (JsonNode)nodes[bone])]),
            ["inverseBindMatrices"] = file.Store(intoBones, "MAT4"),
        });
    }

    /// <summary>
    /// Finishes are records and compare by value, so equal ones share a material even when they are
    /// separate objects.
    /// </summary>
    private int Material(Finish finish)
    {
        if (materials.TryGetValue(finish, out var known))
        {
            return known;
        }

        var extras = new JsonObject { ["shader"] = finish.Shader };
        if (finish.Texture is not null)
        {
            extras["_MainTex"] = finish.Texture;
        }

        if (finish.Opacity < 1)
        {
            extras["_Color"] = GlbWriter.Numbers(1, 1, 1, finish.Opacity);
        }

        if (finish.Recess != 0)
        {
            extras["_Recess"] = finish.Recess;
        }

        if (finish.Shader == Finish.Glass.Shader)
        {
            (extras["_VertexColor"], extras["_Shine"]) = (1, 1);
        }

        return materials[finish] = file.Add("materials", new()
        {
            ["name"] = finish.Texture ?? finish.Shader,
            ["alphaMode"] = finish.IsSeeThrough ? "BLEND" : "OPAQUE",
            ["pbrMetallicRoughness"] = new JsonObject { ["metallicFactor"] = 0 },
            ["extras"] = extras,
        });
    }
}
