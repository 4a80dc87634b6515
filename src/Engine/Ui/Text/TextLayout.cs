using System.Globalization;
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

    private readonly List<int> starts = [];
    private readonly List<ShapedGlyph> glyphs = [];
    private readonly List<(int First, int Count)> glyphsOf = [];
    private readonly List<bool> continues = [];
    private readonly List<byte> levels = [];
    private readonly List<int> order = [];
    private (string Text, float Tracking, int Generation)? shaped;
    private (float FontSize, Vector2 Box, bool Wraps)? fitted;
    private float widestLine;

    /// <summary>The characters in the order they were written, each with how far it moves the pen, in font sizes.</summary>
    public List<(int CodePoint, float Advance)> Characters { get; } = [];

    public List<(int Start, int End, float Width)> Lines { get; } = [];

    public float FontSize { get; private set; }

    /// <summary>Whether the text reads from the right, as Hebrew and Arabic do.</summary>
    public bool IsRightToLeft { get; private set; }

    /// <summary>The size of the laid-out text in the box's units.</summary>
    public Vector2 Size => new Vector2(widestLine, Lines.Count * LineHeight) * FontSize;

    /// <summary>Lays the text out, unless it is as it was laid out last time. An infinite side of the box sets no limit.</summary>
    public void Fit(string text, GlyphCache glyphs, float fontSize, float tracking, Vector2 box, bool wraps)
    {
        if (shaped != (text, tracking, glyphs.ShapingGeneration))
        {
            Shape(text, glyphs, tracking);
            shaped = (text, tracking, glyphs.ShapingGeneration);
            fitted = null;
        }

        if (fitted == (fontSize, box, wraps))
        {
            return;
        }

        fitted = (fontSize, box, wraps);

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

    /// <summary>Adds the glyphs, thickened by a share of the font size. Lines align from 0, left, to 1, right.</summary>
    public void AddQuads(QuadBatch target, GlyphCache glyphs, Rect block, float alignment, float swell, Color32 color)
    {
        float em = FontSize;
        int pixels = glyphs.PixelSizeFor(em);
        float baseline = block.Max.Y - (((LineHeight / 2) + BaselineBelowMiddle) * em);

        // A picture in colour keeps its colours, and has no outline.
        Color32 white = Color32.White with { A = color.A };
        foreach ((int start, int end, float width) in Lines)
        {
            var pen = new Vector2(block.X + ((block.Width - (width * em)) * alignment), baseline);
            foreach (int index in InOrderSeen(start, end))
            {
                // Each glyph of a cluster stands where the glyphs before it in the cluster have moved the pen.
                (int first, int count) = glyphsOf[index];
                Vector2 glyphPen = pen;
                for (int at = first; at < first + count; at++)
                {
                    ShapedGlyph shapedGlyph = this.glyphs[at];
                    Vector2 origin = glyphPen + (shapedGlyph.Offset * em);
                    if (glyphs.Find(shapedGlyph.Face, shapedGlyph.Glyph, pixels, swell) is { Area.IsEmpty: false } glyph)
                    {
                        var area = Rect.FromCorners(origin + (glyph.Area.Min * em), origin + (glyph.Area.Max * em));
                        target.AddQuad(area, glyph.Uv, glyph.IsColored ? white : color);
                    }

                    glyphPen.X += shapedGlyph.Advance * em;
                }

                pen.X += Characters[index].Advance * em;
            }

            baseline -= LineHeight * em;
        }
    }

    /// <summary>The characters of a line in the order they are seen from the left.</summary>
    public List<int> InOrderSeen(int start, int end)
    {
        Bidi.Order(levels, start, end, order);
        return order;
    }

    /// <summary>
    /// Shapes each stretch of one direction, and gives every character the glyphs of the cluster that it starts and their
    /// advance; the other characters of a cluster get none.
    /// </summary>
    private void Shape(string text, GlyphCache cache, float tracking)
    {
        Characters.Clear();
        starts.Clear();
        continues.Clear();
        foreach (var (start, length) in Clusters(text))
        {
            for (int index = start; index < start + length;)
            {
                Rune.DecodeFromUtf16(text.AsSpan(index, start + length - index), out Rune rune, out int used);
                Characters.Add((rune.Value, 0));
                starts.Add(index);
                continues.Add(index > start);
                index += used;
            }
        }

        starts.Add(text.Length);
        Bidi.Resolve(Characters, levels);
        IsRightToLeft = Bidi.IsRightToLeft(Characters);
        glyphs.Clear();
        glyphsOf.Clear();
        glyphsOf.AddRange(Enumerable.Repeat((0, 0), Characters.Count));
        for (int first = 0; first < Characters.Count;)
        {
            int last = first;
            while (last < Characters.Count && levels[last] == levels[first])
            {
                last++;
            }

            int shapedFrom = glyphs.Count;
            cache.Shape(text, starts[first], starts[last], levels[first] % 2 == 1, glyphs);
            for (int at = shapedFrom; at < glyphs.Count;)
            {
                int next = at;
                while (next < glyphs.Count && glyphs[next].Cluster == glyphs[at].Cluster)
                {
                    next++;
                }

                int character = starts.BinarySearch(first, last - first, glyphs[at].Cluster, null);
                if (character >= 0)
                {
                    glyphsOf[character] = (at, next - at);
                }

                at = next;
            }

            first = last;
        }

        for (int index = 0; index < Characters.Count; index++)
        {
            (int codePoint, _) = Characters[index];
            (int firstGlyph, int count) = glyphsOf[index];
            if (Rune.IsValid(codePoint) && Rune.IsControl(new Rune(codePoint)))
            {
                glyphsOf[index] = (firstGlyph, 0);
                continue;
            }

            float advance = 0;
            for (int at = firstGlyph; at < firstGlyph + count; at++)
            {
                advance += glyphs[at].Advance;
            }

            float gap = count == 0 || Joins(codePoint) ? 0 : codePoint == ' ' ? tracking * SpaceTracking : tracking;
            Characters[index] = (codePoint, advance + gap);
        }
    }

    // Spaced out, the letters of a script whose letters join would come apart.
    private static bool Joins(int codePoint) =>
        codePoint is (>= 0x0600 and <= 0x08FF) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF);

    private static IEnumerable<(int Start, int Length)> Clusters(string text)
    {
        for (int start = 0; start < text.Length;)
        {
            int length = StringInfo.GetNextTextElementLength(text, start);
            yield return (start, length);
            start += length;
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
            if (index > start && !continues[index] && LineBreaks.IsAllowed(Characters[index - 1].CodePoint, codePoint))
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
