using System.Text;

namespace Mibble.Engine;

/// <summary>Shapes and draws text in the interface's typefaces.</summary>
public interface IGlyphSource
{
    /// <summary>
    /// Adds the glyphs of <paramref name="text"/> from <paramref name="start"/> to <paramref name="end"/>, a stretch of one
    /// direction, as a reader sees them from the left: each cluster's glyphs together, in the order they are drawn.
    /// Each glyph stands at the pen, shifted by its offset, and moves the pen on by its advance, within a cluster too.
    /// Advances and offsets are in font sizes. The language picks among regional forms.
    /// </summary>
    void Shape(string text, int start, int end, bool rightToLeft, string language, List<ShapedGlyph> glyphs);

    /// <summary>Draws a glyph at a font size in pixels, thickened on every side by <paramref name="swell"/> pixels.</summary>
    GlyphImage Draw(int face, int glyph, int fontSize, float swell);
}

/// <summary>A glyph of a face, placed: <see cref="Cluster"/> is the index in the text of the first character it shows.</summary>
public readonly record struct ShapedGlyph(int Face, int Glyph, int Cluster, float Advance, Vector2 Offset);

/// <summary>
/// A glyph's picture, rows from the top, and its bottom left corner as seen from the pen: one byte of coverage a pixel,
/// or, for a glyph in colour, four of red, green, blue and opacity.
/// </summary>
public readonly record struct GlyphImage(byte[] Pixels, int Width, int Height, int Left, int Bottom, bool IsColored = false);

/// <summary>Stands in where there is no typeface: every character is a block, somewhat wider than a real one would be.</summary>
internal sealed class BlockGlyphSource : IGlyphSource
{
    private const float NarrowAdvance = 0.6f;
    private const float CapitalHeight = 0.7f;

    public void Shape(string text, int start, int end, bool rightToLeft, string language, List<ShapedGlyph> glyphs)
    {
        int first = glyphs.Count;
        for (int index = start; index < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(index, end - index), out Rune rune, out int length);
            glyphs.Add(new ShapedGlyph(0, rune.Value, index, AdvanceOf(rune.Value), Vector2.Zero));
            index += length;
        }

        if (rightToLeft)
        {
            glyphs.Reverse(first, glyphs.Count - first);
        }
    }

    public GlyphImage Draw(int face, int glyph, int fontSize, float swell)
    {
        int margin = (int)swell;
        int width = (int)(AdvanceOf(glyph) * fontSize) + (2 * margin);
        int height = (int)(CapitalHeight * fontSize) + (2 * margin);
        var coverage = new byte[width * height];
        Array.Fill(coverage, byte.MaxValue);
        return new GlyphImage(coverage, width, height, -margin, -margin);
    }

    private static float AdvanceOf(int codePoint) =>
        Rune.IsValid(codePoint) && Rune.GetUnicodeCategory(new Rune(codePoint)) is
            System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.Format ? 0
        : LineBreaks.IsWide(codePoint) ? 1 : NarrowAdvance;
}
