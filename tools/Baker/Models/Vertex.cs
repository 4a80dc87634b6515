namespace Mibble.Baker;

/// <summary>One corner of a solid's triangles.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal)
{
    private const float UsualGloss = 0.25f;

    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Texture position, with the origin at the bottom left.</summary>
    public Vector2 Uv { get; set; }

    /// <summary>Crease darkening, 0 to 1, kept apart from the colour so that later paint does not cover it.</summary>
    public float Shade { get; set; }

    public float Outline { get; set; } = 1;

    public float Gloss { get; set; } = UsualGloss;

    public Binding Binding { get; set; } = Binding.None;

    internal static Vertex Lerp(in Vertex a, in Vertex b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Vector3.Lerp(a.Normal, b.Normal, t).Normalized())
        {
            Color = Vector4.Lerp(a.Color, b.Color, t),
            Uv = Vector2.Lerp(a.Uv, b.Uv, t),
            Shade = float.Lerp(a.Shade, b.Shade, t),
            Outline = float.Lerp(a.Outline, b.Outline, t),
            Gloss = float.Lerp(a.Gloss, b.Gloss, t),
            Binding = a.Binding.Mix(b.Binding, t),
        };
}
