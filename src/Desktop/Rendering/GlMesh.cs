/*
 * Keeps a mesh's vertices and indices in buffers on the card and draws them as a surface or as an
 * outline hull. Update uploads everything anew when the mesh's version changes, and has to come
 * before either draw. The hull is built only when DrawHull first needs it; it shares the vertex
 * and skin buffers with the surface but has its own normals and indices. Upload lists each buffer
 * it makes, so that Dispose can delete them together.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Mibble.Desktop;

/// <summary>A mesh on the graphics card: its surface, and the hull that draws its outline.</summary>
internal sealed unsafe class GlMesh(GL gl) : IDisposable
{
    /// <summary>
    /// X goes to the hull, through HullDirections, and Y to the surface, through Update; each
    /// travels as the fourth number of a normal.
    /// </summary>
    private static readonly Vector2 DefaultFinish = new(1, 0.25f);

    private readonly List<uint> buffers = [];
    private int? version;
    private (uint Array, int IndexCount) surface;
    private (uint Array, int IndexCount) hull;
    private uint vertexBuffer;
    private uint skinBuffer;

    /// <summary>Whether its texture coordinates leave the picture, which then has to tile.</summary>
    public bool Tiles { get; private set; }

    public void Update(Mesh mesh)
    {
        if (version == mesh.Version)
        {
            return;
        }

        // On the first Update the array names are still 0, which OpenGL ignores on deletion. The
        // hull is reset too, so the next DrawHull rebuilds it.
        Dispose();
        version = mesh.Version;
        // A thousandth of slack on each side keeps rounding from counting as tiling: 1.0005 stays
        // inside, 1.01 does not.
        Tiles = Array.Exists(mesh.Uvs, uv => Vector2.Clamp(uv, new(-0.001f), new(1.001f)) != uv);
        var vertices = new QuadVertex[mesh.VertexCount];
        var normals = new Vector4[mesh.VertexCount];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new(mesh.Positions[i], At(mesh.Uvs, i, default), At(mesh.Colors, i, Color.White));
            normals[i] = new(At(mesh.Normals, i, Vector3.UnitY), At(mesh.Finishes, i, DefaultFinish).Y);
        }

        // Both buffers have to be set before Assemble, which reads them from the fields; a skin
        // buffer of 0 means unskinned.
        vertexBuffer = Upload<QuadVertex>(BufferTargetARB.ArrayBuffer, vertices);
        skinBuffer = mesh.IsSkinned ? Upload<BoneWeights>(BufferTargetARB.ArrayBuffer, mesh.Skin) : 0;
        surface = Assemble(normals, mesh.Indices);
    }

    public void DrawSurface() => Draw(surface);

    public void DrawHull(Mesh mesh)
    {
        // The mesh has to be the one last given to Update, since the hull's indices point into
        // those vertices. A hull without triangles still has an array, so it is not built again.
        if (hull.Array == 0)
        {
            var directions = HullDirections(mesh);
            hull = Assemble(directions, CollectionsMarshal.AsSpan(HullIndices(mesh.Indices, directions)));
        }

        Draw(hull);
    }

    public void Dispose()
    {
        gl.DeleteVertexArrays([surface.Array, hull.Array]);
        gl.DeleteBuffers(CollectionsMarshal.AsSpan(buffers));
        buffers.Clear();
        (surface, hull) = (default, default);
    }

    private static T At<T>(T[] values, int index, T fallback) => index < values.Length ? values[index] : fallback;

    /// <summary>Vertices that share a place move out together, or the hull would tear open at every hard edge.</summary>
    private static Vector4[] HullDirections(Mesh mesh)
    {
        var sums = new Dictionary<Vector3, Vector3>(mesh.VertexCount);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            CollectionsMarshal.GetValueRefOrAddDefault(sums, mesh.Positions[i], out _) += At(mesh.Normals, i, default);
        }

        var directions = new Vector4[mesh.VertexCount];
        for (int i = 0; i < directions.Length; i++)
        {
            directions[i] = new(sums[mesh.Positions[i]].Normalized(), At(mesh.Finishes, i, DefaultFinish).X);
        }

        return directions;
    }

    private static List<int> HullIndices(int[] indices, Vector4[] directions)
    {
        var outlined = new List<int>(indices.Length);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            // One corner above 0 is enough to keep a triangle whose other two are 0.
            if (directions[indices[i]].W + directions[indices[i + 1]].W + directions[indices[i + 2]].W > 0)
            {
                outlined.AddRange(indices.AsSpan(i, 3));
            }
        }

        return outlined;
    }

    private (uint Array, int IndexCount) Assemble(Vector4[] normals, ReadOnlySpan<int> indices)
    {
        // Bound first, since the array records the index buffer and, with each feed, the buffer
        // bound at that moment. The normals are therefore fed before the vertex buffer is bound.
        uint array = gl.GenVertexArray();
        gl.BindVertexArray(array);
        Upload(BufferTargetARB.ElementArrayBuffer, indices);
        Upload<Vector4>(BufferTargetARB.ArrayBuffer, normals);
        gl.FeedFloats(VertexSlot.Normal, 4, sizeof(Vector4));
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        GlQuads.FeedVertices(gl);
        if (skinBuffer != 0)
        {
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, skinBuffer);
            gl.EnableVertexAttribArray(VertexSlot.Bones);
            // The integer variant hands the shader whole numbers; the plain one would turn the
            // bytes into floats.
            gl.VertexAttribIPointer(VertexSlot.Bones, 4, VertexAttribIType.UnsignedByte, (uint)sizeof(BoneWeights), null);
            gl.FeedFloats(VertexSlot.Weights, 4, sizeof(BoneWeights), offset: BoneWeights.Slots);
        }

        return (array, indices.Length);
    }

    private uint Upload<T>(BufferTargetARB target, ReadOnlySpan<T> data) where T : unmanaged
    {
        uint buffer = gl.GenBuffer();
        buffers.Add(buffer);
        gl.BindBuffer(target, buffer);
        gl.BufferData(target, data, BufferUsageARB.StaticDraw);
        return buffer;
    }

    private void Draw((uint Array, int IndexCount) part)
    {
        gl.BindVertexArray(part.Array);
        gl.DrawElements(PrimitiveType.Triangles, (uint)part.IndexCount, DrawElementsType.UnsignedInt, null);
    }
}
