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

    // Japanese for children has spaces between its words; a line ends at one unless that leaves it mostly empty.
    private const float ShortestLineAtSpace = 0.4f;

    // Outlines eat into the gaps between words more than into those between letters.
    private const float SpaceTracking = 5;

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
            float gap = rune.Value == ' ' ? tracking * SpaceTracking : tracking;
            Characters.Add((rune.Value, Rune.IsControl(rune) ? 0 : glyphs.Advance(rune.Value) + gap));
        }

        // A word is never split: one that is too long for the box makes the whole text smaller.
        for (FontSize = fontSize; ; FontSize *= ShrinkStep)
        {
            float limit = wraps ? box.X / FontSize : float.PositiveInfinity;
            Break(limit);
            if ((Size.X <= box.X && Size.Y <= box.Y) || FontSize <= SmallestFontSize)
            {
                Balance(limit);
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

    /// <summary>Narrows the lines as far as their number stays the same, so that the last is not left with one word.</summary>
    private void Balance(float limit)
    {
        int count = Lines.Count;
        while (count > 1 && float.IsFinite(limit))
        {
            float widest = widestLine;
            Break(widest * ShrinkStep);
            if (Lines.Count > count || widestLine >= widest)
            {
                Break(limit);
                return;
            }

            limit = widest * ShrinkStep;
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
        int lastSpace = start;
        int index = start;
        for (; index < Characters.Count && Characters[index].CodePoint != '\n'; index++)
        {
            (int codePoint, float advance) = Characters[index];
            if (index > start && LineBreaks.IsAllowed(Characters[index - 1].CodePoint, codePoint))
            {
                lastBreak = index;
                lastSpace = Characters[index - 1].CodePoint == ' ' && width >= limit * ShortestLineAtSpace ? index : lastSpace;
            }

            width += advance;
            if (width > limit && codePoint != ' ' && lastBreak > start)
            {
                return lastSpace > start ? lastSpace : lastBreak;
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
