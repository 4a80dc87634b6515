using System.Text;

namespace Mibble.Engine;

/// <summary>A text broken into lines at the largest font size that fits a box. Widths are in font sizes.</summary>
internal sealed class TextLayout
{
    /// <summary>The distance between baselines, in font sizes.</summary>
    public const float LineHeight = 1.2f;

    private const float BaselineBelowMiddle = 0.36f;
    private const float ShrinkStep = 0.95f;
    private const float SmallestFontSize = 1;

    private float widestLine;

    public List<(int CodePoint, float Advance)> Characters { get; } = [];

    public List<(int Start, int End, float Width)> Lines { get; } = [];

    public float FontSize { get; private set; }

    /// <summary>The size of the laid-out text in the box's units.</summary>
    public Vector2 Size => new Vector2(widestLine, Lines.Count * LineHeight) * FontSize;

    /// <summary>Lays the text out. An infinite side of the box sets no limit.</summary>
    public void Fit(string text, GlyphCache glyphs, float fontSize, float tracking, Vector2 box, bool wraps)
    {
        Characters.Clear();
        foreach (Rune rune in text.EnumerateRunes())
        {
            Characters.Add((rune.Value, Rune.IsControl(rune) ? 0 : glyphs.Advance(rune.Value) + tracking));
        }

        // A word is never split: one that is too long for the box makes the whole text smaller.
        for (FontSize = fontSize; ; FontSize *= ShrinkStep)
        {
            Break(wraps ? box.X / FontSize : float.PositiveInfinity);
            if ((Size.X <= box.X && Size.Y <= box.Y) || FontSize <= SmallestFontSize)
            {
                return;
            }
        }
    }

    /// <summary>Adds the characters, thickened by a share of the font size. Lines align from 0, left, to 1, right.</summary>
    public void AddQuads(QuadBatch target, GlyphCache glyphs, Rect block, float alignment, float swell, Color32 color)
    {
        float em = FontSize;
        int pixels = glyphs.PixelSizeFor(em);
        float baseline = block.Max.Y - (((LineHeight / 2) + BaselineBelowMiddle) * em);
        foreach ((int start, int end, float width) in Lines)
        {
            var pen = new Vector2(block.X + ((block.Width - (width * em)) * alignment), baseline);
            for (int index = start; index < end; index++)
            {
                (int codePoint, float advance) = Characters[index];
                if (advance > 0 && glyphs.Find(codePoint, pixels, swell) is { Area.IsEmpty: false } glyph)
                {
                    target.AddQuad(Rect.FromCorners(pen + (glyph.Area.Min * em), pen + (glyph.Area.Max * em)), glyph.Uv, color);
                }

                pen.X += advance * em;
            }

            baseline -= LineHeight * em;
        }
    }

    private void Break(float limit)
    {
        Lines.Clear();
        widestLine = 0;
        int start = 0;
        while (start <= Characters.Count)
        {
            int end = EndOfLine(start, limit);
            AddLine(start, end);
            start = end == Characters.Count || Characters[end].CodePoint == '\n' ? end + 1 : end;
        }
    }

    private int EndOfLine(int start, float limit)
    {
        float width = 0;
        int lastBreak = start;
        int index = start;
        for (; index < Characters.Count && Characters[index].CodePoint != '\n'; index++)
        {
            (int codePoint, float advance) = Characters[index];
            if (index > start && LineBreaks.IsAllowed(Characters[index - 1].CodePoint, codePoint))
            {
                lastBreak = index;
            }

            width += advance;
            if (width > limit && codePoint != ' ' && lastBreak > start)
            {
                return lastBreak;
            }
        }

        return index;
    }

    private void AddLine(int start, int end)
    {
        // Spaces at the very end stay, so that a caret moves when one is typed.
        while (end < Characters.Count && end > start && Characters[end - 1].CodePoint == ' ')
        {
            end--;
        }

        float width = 0;
        for (int index = start; index < end; index++)
        {
            width += Characters[index].Advance;
        }

        Lines.Add((start, end, width));
        widestLine = MathF.Max(widestLine, width);
    }
}
