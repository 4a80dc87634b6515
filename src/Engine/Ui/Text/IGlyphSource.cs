namespace Mibble.Engine;

/// <summary>Measures and draws the characters of the interface's typeface.</summary>
public interface IGlyphSource
{
    /// <summary>How far a character moves the pen, in font sizes. The language picks among regional forms.</summary>
    float Advance(int codePoint, string language);

    /// <summary>Draws a character at a font size in pixels, thickened on every side by <paramref name="swell"/> pixels.</summary>
    GlyphImage Draw(int codePoint, string language, int fontSize, float swell);
}

/// <summary>A character's coverage, rows from the top, and its bottom left corner as seen from the pen.</summary>
public readonly record struct GlyphImage(byte[] Coverage, int Width, int Height, int Left, int Bottom);

/// <summary>Stands in where there is no typeface: every character is a block, somewhat wider than a real one would be.</summary>
internal sealed class BlockGlyphSource : IGlyphSource
{
    private const float NarrowAdvance = 0.6f;
    private const float CapitalHeight = 0.7f;

    public float Advance(int codePoint, string language) => LineBreaks.IsWide(codePoint) ? 1 : NarrowAdvance;

    public GlyphImage Draw(int codePoint, string language, int fontSize, float swell)
    {
        int margin = (int)swell;
        int width = (int)(Advance(codePoint, language) * fontSize) + (2 * margin);
        int height = (int)(CapitalHeight * fontSize) + (2 * margin);
        var coverage = new byte[width * height];
        Array.Fill(coverage, byte.MaxValue);
        return new GlyphImage(coverage, width, height, -margin, -margin);
    }
}
