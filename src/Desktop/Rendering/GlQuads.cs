/*
 * Draws a batch by replacing the contents of one vertex buffer and reusing an index buffer that
 * only grows. The constructor records both buffers in the vertex array, so Draw need not feed them
 * again. GrowIndices has to run with that array bound, because the index buffer binding belongs to
 * it.
 */
using Silk.NET.OpenGL;

namespace Mibble.Desktop;

/// <summary>Streams batches of quads to the graphics card and draws them.</summary>
internal sealed unsafe class GlQuads
{
    private static readonly int[] CornerOrder = [0, 1, 2, 0, 2, 3];

    private readonly GL gl;
    private readonly uint array;
    private readonly uint vertexBuffer;
    private int indexedQuads;

    public GlQuads(GL gl)
    {
        this.gl = gl;
        array = gl.GenVertexArray();
        vertexBuffer = gl.GenBuffer();
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        FeedVertices(gl);
    }

    /// <summary>Feeds position, texture coordinates and colour from the bound buffer of <see cref="QuadVertex"/>.</summary>
    public static void FeedVertices(GL gl)
    {
        gl.FeedFloats(VertexSlot.Position, 3, sizeof(QuadVertex));
        gl.FeedFloats(VertexSlot.Uv, 2, sizeof(QuadVertex), offset: sizeof(Vector3));
        gl.FeedColors(sizeof(QuadVertex), offset: sizeof(Vector3) + sizeof(Vector2));
    }

    public void Draw(QuadBatch batch)
    {
        gl.BindVertexArray(array);
        if (batch.QuadCount > indexedQuads)
        {
            // Room for twice the quads lets a slowly growing batch go on without new indices each
            // time.
            GrowIndices(batch.QuadCount * 2);
        }

        // No buffer feeds the normal here, so every vertex reads this constant, which belongs to
        // the context and not to the array.
        gl.VertexAttrib4(VertexSlot.Normal, 0, 0, -1f, 0);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<QuadVertex>(BufferTargetARB.ArrayBuffer, batch.Vertices, BufferUsageARB.StreamDraw);
        int indices = batch.QuadCount * CornerOrder.Length;
        gl.DrawElements(PrimitiveType.Triangles, (uint)indices, DrawElementsType.UnsignedInt, null);
    }

    private void GrowIndices(int quads)
    {
        int[] indices = new int[quads * CornerOrder.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            // Each quad has four vertices and six indices: i = 7 gives 7 / 6 * 4 + CornerOrder[1]
            // = 5, the second quad's second corner.
            indices[i] = (i / CornerOrder.Length * 4) + CornerOrder[i % CornerOrder.Length];
        }

        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        indexedQuads = quads;
    }
}
