using System.Runtime.InteropServices;

namespace Mibble.Engine;

/// <summary>A corner of a batched quad.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct QuadVertex(Vector3 Position, Vector2 Uv, Color32 Color);

/// <summary>Two-sided quads drawn with one call, in the order added. Keep one and refill it when it changes.</summary>
public sealed class QuadBatch
{
    private QuadVertex[] vertices = [];
    private int vertexCount;

    /// <summary>Takes the place of the material's main texture. With neither, the quads have their plain colours.</summary>
    public Texture? Texture { get; set; }

    /// <summary>When set, it decides the shader, the blend mode and the queue.</summary>
    public Material? Material { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Within a queue, a higher order is drawn later whatever the distance.</summary>
    public int Order { get; set; }

    /// <summary>From the vertices' space to the world.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>The area, in the vertices' x and y, outside which nothing shows.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Whether the quads show through whatever stands in front of them.</summary>
    public bool IgnoresDepth { get; set; }

    public int QuadCount => vertexCount / 4;

    /// <summary>Four corners a quad, going round it.</summary>
    public Span<QuadVertex> Vertices => vertices.AsSpan(0, vertexCount);

    public void Clear() => vertexCount = 0;

    /// <summary>Makes room for more quads and returns their corners to be filled in.</summary>
    public Span<QuadVertex> Append(int quads)
    {
        var start = vertexCount;
        vertexCount += quads * 4;
        if (vertexCount > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertexCount, vertices.Length * 2));
        }

        return Vertices[start..];
    }

    /// <summary>Adds a quad that reaches from its centre by two vectors each way.</summary>
    public void AddQuad(Vector3 center, Vector3 right, Vector3 up, Rect uv, Color32 color)
    {
        var corners = Append(1);
        corners[0] = new QuadVertex(center - right - up, new Vector2(uv.X, uv.Y), color);
        corners[1] = new QuadVertex(center - right + up, new Vector2(uv.X, uv.Y + uv.Height), color);
        corners[2] = new QuadVertex(center + right + up, new Vector2(uv.X + uv.Width, uv.Y + uv.Height), color);
        corners[3] = new QuadVertex(center + right - up, new Vector2(uv.X + uv.Width, uv.Y), color);
    }

    /// <summary>Adds an upright rectangle at z = 0.</summary>
    public void AddQuad(Rect area, Rect uv, Color32 color)
    {
        var (right, up) = (new Vector3(area.Width / 2, 0, 0), new Vector3(0, area.Height / 2, 0));
        AddQuad(new Vector3(area.X, area.Y, 0) + right + up, right, up, uv, color);
    }
}
