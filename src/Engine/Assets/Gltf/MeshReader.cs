/*
 * Turns the accessors of one glTF primitive into a Mesh in the engine's left-handed space. Read
 * fills the vertex arrays, checks that their lengths agree and then reads the indices, which are
 * tested against the vertex count. ReadSkin is a second step, for a mesh whose BoneNames are
 * already set. Data that breaks a rule ends in a fault made by the GlbFile.
 */
using System.Text.Json;

namespace Mibble.Engine;

/// <summary>Makes meshes of glTF primitives.</summary>
internal static class MeshReader
{
    private const int Triangles = 4;

    /// <summary>Our own files keep colours as they are seen and finishes in the second set of coordinates.</summary>
    public static Mesh Read(GlbFile glb, JsonElement primitive, bool isOurs)
    {
        if (primitive.Int("mode", Triangles) != Triangles)
        {
            throw glb.Fault("only triangles are supported");
        }

        var attributes = primitive.GetProperty("attributes");
        var mesh = new Mesh
        {
            Positions = Mirrored(Attribute<Vector3>("POSITION")),
            Normals = Mirrored(Attribute<Vector3>("NORMAL")),
            Uvs = Array.ConvertAll(Attribute<Vector2>("TEXCOORD_0"), uv => uv with { Y = 1 - uv.Y }),
            Finishes = isOurs ? Attribute<Vector2>("TEXCOORD_1") : [],
            Colors = attributes.Int("COLOR_0") is >= 0 and var colors ? ReadColors(glb, colors, isOurs) : [],
        };
        // An empty array means that the file lacks the attribute, which is allowed. With 24
        // vertices, 0 colours pass but 23 normals are a fault.
        int[] counts = [mesh.Normals.Length, mesh.Uvs.Length, mesh.Finishes.Length, mesh.Colors.Length];
        if (counts.Any(count => count != 0 && count != mesh.VertexCount))
        {
            throw glb.Fault("the attributes of a mesh differ in length");
        }

        mesh.Indices = ReadIndices(glb, primitive.Int("indices"), mesh.VertexCount);
        if (mesh.Normals.Length == 0)
        {
            mesh.ComputeNormals();
        }

        return mesh;

        // A missing attribute gives an empty array, not null, so the callers above can convert and
        // count it without a test.
        T[] Attribute<T>(string name)
            where T : unmanaged => attributes.Int(name) is >= 0 and var accessor ? glb.Read<T>(accessor) : [];
    }

    /// <summary>Gives a mesh that has its bone names the weights and rest pose of a skin.</summary>
    public static void ReadSkin(GlbFile glb, JsonElement primitive, JsonElement skin, Mesh mesh)
    {
        var attributes = primitive.GetProperty("attributes");
        var joints = glb.Read<Vector4>(attributes.Int("JOINTS_0"));
        var weights = glb.Read<Vector4>(attributes.Int("WEIGHTS_0"));
        // The matrices are mirrored on both sides to fit the mirrored positions. A skin without
        // them gets one identity for each bone name, so the names must be there first.
        mesh.BindPoses = skin.Int("inverseBindMatrices") is >= 0 and var matrices
            ? Array.ConvertAll(glb.Read<Matrix4x4>(matrices), Handedness.Flip)
            : Array.ConvertAll(mesh.BoneNames, _ => Matrix4x4.Identity);

        // Bones are stored as bytes, so an index must be below both the number of bind poses and
        // 256. With 300 poses the limit is 256, and joint 256 is a fault instead of wrapping round
        // to 0.
        var limit = new Vector4(Math.Min(mesh.BindPoses.Length, byte.MaxValue + 1));
        var vertices = new BoneWeights[mesh.VertexCount];
        for (var i = 0; i < vertices.Length; i++)
        {
            // All four joints must pass, even one whose weight is zero.
            var bones = Vector4.LessThanAll(joints[i], limit)
                ? joints[i]
                : throw glb.Fault("a vertex names a bone that is not there");
            vertices[i] = new BoneWeights((byte)bones.X, (byte)bones.Y, (byte)bones.Z, (byte)bones.W, weights[i]);
        }

        mesh.Skin = vertices;
    }

    /// <summary>
    /// Overwrites the array it is given and returns that same array; the ref loop variable is what
    /// makes the change reach the elements.
    /// </summary>
    private static Vector3[] Mirrored(Vector3[] vectors)
    {
        foreach (ref var vector in vectors.AsSpan())
        {
            vector = Handedness.Flip(vector);
        }

        return vectors;
    }

    /// <summary>
    /// Colours of three components are widened to Color one by one, while those of four are read as
    /// they lie. Only files that are not ours go through AsSeen.
    /// </summary>
    private static Color[] ReadColors(GlbFile glb, int accessor, bool isOurs)
    {
        var colors = glb.Width(accessor) == 4
            ? glb.Read<Color>(accessor)
            : Array.ConvertAll(glb.Read<Vector3>(accessor), rgb => new Color(rgb.X, rgb.Y, rgb.Z));
        return isOurs ? colors : Array.ConvertAll(colors, GltfMaterials.AsSeen);
    }

    /// <summary>
    /// A negative accessor means no indices: the vertices are then taken in order. The length is
    /// rounded down to whole triangles, so 8 entries give 6 indices.
    /// </summary>
    private static int[] ReadIndices(GlbFile glb, int accessor, int vertexCount)
    {
        var stored = accessor >= 0 ? glb.Floats(accessor) : null;
        var indices = new int[(stored?.Length ?? vertexCount) / 3 * 3];
        for (var i = 0; i < indices.Length; i++)
        {
            // Mirroring turns every triangle over; reading each backwards turns it back.
            var source = i + 2 - (i % 3 * 2);
            // Indices 0, 1, 2 come from places 2, 1, 0, and 3, 4, 5 from 5, 4, 3.
            indices[i] = stored is null ? source : (int)stored[source];
            // As uint a negative index becomes huge, so one comparison catches both ends of the
            // range.
            if ((uint)indices[i] >= (uint)vertexCount)
            {
                throw glb.Fault("a triangle names a vertex that is not there");
            }
        }

        return indices;
    }
}
