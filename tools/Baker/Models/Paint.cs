namespace Mibble.Baker;

/// <summary>A colour for every point in space. A text such as "#ffb347" converts to a plain one.</summary>
public sealed class Paint(Func<Vector3, Vector4> colorAt)
{
    /// <summary>Red, green, blue and alpha at a point.</summary>
    public Vector4 At(Vector3 point) => colorAt(point);

    /// <summary>The same paint, which a material's "_Discolor" leaves alone.</summary>
    public Paint Undyed => Alpha(0);

    public static implicit operator Paint(string hex) => Color.Parse(hex);

    public static implicit operator Paint(Color color) => new(_ => color.ToVector());

    /// <summary>Runs from one paint to another between two heights.</summary>
    public static Paint Rising(Paint low, float lowY, Paint high, float highY) =>
        Along(low, new(0, lowY, 0), high, new(0, highY, 0));

    /// <summary>Runs from one paint to another between two points.</summary>
    public static Paint Along(Paint first, Vector3 from, Paint second, Vector3 to) =>
        new(point => Vector4.Lerp(first.At(point), second.At(point), Curves.Progress(point, from, to)));

    /// <summary>Runs from one paint at a centre to another at a radius.</summary>
    public static Paint Around(Paint inner, Vector3 center, Paint outer, float radius) =>
        new(point => Vector4.Lerp(inner.At(point), outer.At(point), MathF.Min(1, Vector3.Distance(point, center) / radius)));

    public Paint Mix(Paint other, float amount) => new(point => Vector4.Lerp(At(point), other.At(point), amount));

    public Paint Lighter(float amount = 0.3f) =>
        new(point => Vector4.Lerp(At(point), Vector4.One with { W = At(point).W }, amount));

    /// <summary>A richer, slightly violet shade, never a grey one.</summary>
    public Paint Darker(float amount = 0.3f) => new(point => Shade(At(point), amount));

    public Paint Alpha(float alpha) => new(point => At(point) with { W = alpha });

    internal static Vector4 Shade(Vector4 color, float amount) =>
        Vector4.Lerp(color, color * color * new Vector4(0.68f, 0.5f, 0.7f, 1), amount) with { W = color.W };
}
