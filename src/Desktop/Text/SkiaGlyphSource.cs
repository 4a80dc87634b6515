using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Mibble.Desktop;

/// <summary>
/// Shapes and draws text with the system's fonts: each cluster in the first rounded bold face that has it, else any that
/// does, and a picture such as an emoji in a font of colour pictures where the system has one.
/// </summary>
public sealed class SkiaGlyphSource : IGlyphSource, IDisposable
{
    private const float OutlineSize = 256;

    // In order of preference, each with the thickening, in font sizes, that brings its bold up to a picture book's.
    private static readonly (string Family, float ExtraWeight)[] RoundedFamilies =
    [
        ("Fredoka", 0), ("Baloo 2", 0.008f), ("Nunito", 0.012f), ("Arial Rounded MT Bold", 0.008f), ("Quicksand", 0.018f),
        ("Varela Round", 0.03f), ("Comfortaa", 0.028f), ("M PLUS Rounded 1c", 0.008f), ("Comic Sans MS", 0.012f),
    ];

    // The tables that hold glyphs in colour: bitmaps, layers and pictures.
    private static readonly uint[] ColorTables = [Tag("CBDT"), Tag("COLR"), Tag("sbix"), Tag("SVG ")];

    // Kerning would move the letters of the game's own texts from where they have always stood, and in Chinese,
    // Japanese and Korean a font's contextual forms swap in wider spaces and stops, which need no shaping anyway.
    private static readonly Feature[] Plain = [Feature.Parse("-kern")];
    private static readonly Feature[] PlainForCjk =
        [.. Plain, Feature.Parse("-calt"), Feature.Parse("-rclt"), Feature.Parse("-locl")];

    private readonly SKFontManager fonts = SKFontManager.Default;
    private readonly List<Face> faces = [];
    private readonly Dictionary<SKTypeface, int> faceOf = [];
    private readonly Dictionary<string, int> facesByFamily = [];
    private readonly List<int> fallbacks = [];

    // The characters that no font has, with the face that stands in for them, or every text with one would search again.
    private readonly Dictionary<int, int> unfound = [];
    private readonly HashSet<string> languagesLackingFonts = [];
    private readonly List<int> codePoints = [];
    private string fallbackLanguage = "";
    private int? colorFace;

    /// <summary>How often the system's fonts have been searched for a character that the faces found so far lack.</summary>
    internal int Searches { get; private set; }

    public void Shape(string text, int start, int end, bool rightToLeft, string language, List<ShapedGlyph> glyphs)
    {
        int runStart = start;
        int runFace = -1;
        for (int cluster = start; cluster < end;)
        {
            int length = StringInfo.GetNextTextElementLength(text.AsSpan(cluster, end - cluster));
            int face = FaceFor(text.AsSpan(cluster, length), language);
            if (face != runFace && runFace >= 0)
            {
                ShapeRun(text, runStart, cluster, runFace, rightToLeft, language, glyphs);
                runStart = cluster;
            }

            runFace = face;
            cluster += length;
        }

        if (runFace >= 0)
        {
            ShapeRun(text, runStart, end, runFace, rightToLeft, language, glyphs);
        }
    }

    public GlyphImage Draw(int face, int glyph, int fontSize, float swell)
    {
        Face drawn = faces[face];
        if (drawn.IsColored)
        {
            // A picture in colour is drawn as it is; it has no outline to thicken.
            return swell > 0 ? default : DrawInColor(drawn, glyph, fontSize);
        }

        using SKPath? outline = drawn.Outlines.GetGlyphPath((ushort)glyph);
        if (outline is null || outline.IsEmpty)
        {
            return default;
        }

        float reach = swell + (drawn.ExtraWeight * fontSize);
        float scale = fontSize / OutlineSize;
        SKRect ink = SKMatrix.CreateScale(scale, scale).MapRect(outline.Bounds);
        ink.Inflate(reach, reach);
        SKRectI area = SKRectI.Ceiling(ink, outwards: true);

        using var bitmap = new SKBitmap(new SKImageInfo(area.Width, area.Height, SKColorType.Alpha8), area.Width);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * reach / scale };
        canvas.Clear();
        canvas.Translate(-area.Left, -area.Top);
        canvas.Scale(scale);
        canvas.DrawPath(outline, paint);
        if (reach > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            canvas.DrawPath(outline, paint);
        }

        return new GlyphImage(bitmap.Bytes, area.Width, area.Height, area.Left, -area.Bottom);
    }

    public void Dispose()
    {
        foreach (Face face in faces)
        {
            face.Dispose();
        }
    }

    private static bool IsChineseJapaneseOrKorean(Script script) =>
        script == Script.Han || script == Script.Hiragana || script == Script.Katakana || script == Script.Hangul
        || script == Script.Bopomofo;

    private static uint Tag(string name) => (uint)((name[0] << 24) | (name[1] << 16) | (name[2] << 8) | name[3]);

    private static GlyphImage DrawInColor(Face face, int glyph, int fontSize)
    {
        using var font = new SKFont(face.Outlines.Typeface, fontSize) { Subpixel = true };
        ReadOnlySpan<ushort> ids = [(ushort)glyph];
        font.MeasureText(ids, out SKRect bounds);
        SKRectI area = SKRectI.Ceiling(bounds, outwards: true);
        if (area.Width <= 0 || area.Height <= 0)
        {
            return default;
        }

        var info = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        using var blob = SKTextBlob.Create(
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(ids), SKTextEncoding.GlyphId, font, new SKPoint(-area.Left, -area.Top));
        canvas.Clear(SKColors.Transparent);
        canvas.DrawText(blob, 0, 0, paint);
        return new GlyphImage(bitmap.Bytes, area.Width, area.Height, area.Left, -area.Bottom, IsColored: true);
    }

    // Spaces and joiners leave no ink, so a font may well lack them; so do the selectors of a picture's look.
    private static bool IsInked(int codePoint) =>
        Rune.IsValid(codePoint) && new Rune(codePoint) is var rune && !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune)
        && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format && codePoint is not (>= 0xFE00 and <= 0xFE0F);

    /// <summary>Whether a cluster is a picture that is meant to be in colour: an emoji, a flag, a skin tone, a family.</summary>
    private static bool IsPicture(List<int> cluster) =>
        !cluster.Contains(0xFE0E) && cluster.Exists(codePoint => codePoint is 0xFE0F or 0x20E3 or (>= 0x1F000 and <= 0x1FAFF));

    private static string NameOf(string language)
    {
        try
        {
            return $"{CultureInfo.GetCultureInfo(language).EnglishName} ({language})";
        }
        catch (CultureNotFoundException)
        {
            return $"the language \"{language}\"";
        }
    }

    private void ShapeRun(string text, int start, int end, int face, bool rightToLeft, string language, List<ShapedGlyph> glyphs)
    {
        Face shaping = faces[face];
        using var buffer = new HarfBuzzSharp.Buffer();

        // The whole text goes in, so that letters that join see their neighbours in other fonts.
        buffer.AddUtf16(text.AsSpan(), start, end - start);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Language = new Language(language);
        buffer.GuessSegmentProperties();

        shaping.Shaper.Shape(buffer, IsChineseJapaneseOrKorean(buffer.Script) ? PlainForCjk : Plain);
        ReadOnlySpan<GlyphInfo> infos = buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> positions = buffer.GetGlyphPositionSpan();
        float unit = 1f / shaping.UnitsPerEm;
        for (int index = 0; index < infos.Length; index++)
        {
            GlyphPosition position = positions[index];
            int cluster = (int)infos[index].Cluster;
            float advance = position.XAdvance * unit;
            glyphs.Add(new ShapedGlyph(
                face, (int)infos[index].Codepoint, cluster, advance > 0 ? advance + shaping.ExtraWeight : advance,
                new Vector2(position.XOffset * unit, position.YOffset * unit)));
        }
    }

    /// <summary>The face for a cluster: the first that has all its characters, and one in colour for a picture.</summary>
    private int FaceFor(ReadOnlySpan<char> cluster, string language)
    {
        codePoints.Clear();
        foreach (Rune rune in cluster.EnumerateRunes())
        {
            codePoints.Add(rune.Value);
        }

        int first = codePoints[0];
        if (IsPicture(codePoints) && ColorFace(first) is { } picture)
        {
            return picture;
        }

        // A letter with a mark is also drawn where the font has the two as one.
        string composed = cluster.ToString().Normalize(NormalizationForm.FormC);
        foreach ((string family, float extraWeight) in RoundedFamilies)
        {
            if (Installed(family, extraWeight) is { } face && (HasAll(face, codePoints) || HasComposed(face, composed)))
            {
                return face;
            }
        }

        int fallback = FallbackFor(first, language);
        if (!HasAll(fallback, codePoints))
        {
            foreach (int codePoint in codePoints.Where(IsInked).Skip(1))
            {
                int other = FallbackFor(codePoint, language);
                if (HasAll(other, codePoints))
                {
                    return other;
                }
            }
        }

        return fallback;
    }

    private bool HasAll(int face, List<int> cluster) =>
        cluster.TrueForAll(codePoint => !IsInked(codePoint) || faces[face].Outlines.ContainsGlyph(codePoint));

    private bool HasComposed(int face, string composed) =>
        composed.EnumerateRunes().All(rune => !IsInked(rune.Value) || faces[face].Outlines.ContainsGlyph(rune.Value));

    private int FaceOf(SKTypeface typeface, float extraWeight = 0)
    {
        if (!faceOf.TryGetValue(typeface, out int index))
        {
            index = faces.Count;
            faces.Add(new Face(typeface, extraWeight, IsColored(typeface)));
            faceOf[typeface] = index;
        }

        return index;
    }

    private static bool IsColored(SKTypeface typeface) =>
        typeface.TryGetTableTags(out uint[] tags) && tags.Any(ColorTables.Contains);

    private int? Installed(string family, float extraWeight)
    {
        if (!facesByFamily.TryGetValue(family, out int face))
        {
            // Asked for a family it lacks, the system may answer with a substitute.
            SKTypeface? typeface = fonts.MatchFamily(family, SKFontStyle.Bold);
            face = typeface?.FamilyName.StartsWith(family, StringComparison.OrdinalIgnoreCase) == true
                ? FaceOf(typeface, extraWeight) : -1;
            facesByFamily[family] = face;
        }

        return face >= 0 ? face : null;
    }

    /// <summary>The system's font of colour pictures: the one it offers for emoji, or else any installed one.</summary>
    private int? ColorFace(int codePoint)
    {
        if (colorFace is null)
        {
            SKTypeface? offered = fonts.MatchCharacter(null, SKFontStyle.Normal, ["und-Zsye"], codePoint);
            SKTypeface? found = offered is not null && IsColored(offered) ? offered
                : fonts.FontFamilies.Select(family => fonts.MatchFamily(family)).FirstOrDefault(face => face is not null && IsColored(face));
            colorFace = found is null ? -1 : FaceOf(found);
        }

        return colorFace >= 0 && faces[colorFace.Value].Outlines.ContainsGlyph(codePoint) ? colorFace : null;
    }

    /// <summary>
    /// A system's own fallback names only the faces that it ships, and finds none when those are missing although
    /// other installed fonts have the character; then an installed family that has it serves, a sans serif first.
    /// </summary>
    private SKTypeface? InstalledFaceWith(int codePoint)
    {
        foreach (string family in fonts.FontFamilies.OrderBy(family => !family.Contains("Sans", StringComparison.OrdinalIgnoreCase)))
        {
            if (fonts.MatchFamily(family, SKFontStyle.Bold) is { } face)
            {
                using var font = new SKFont(face);
                if (font.ContainsGlyph(codePoint))
                {
                    return face;
                }
            }
        }

        return null;
    }

    private int FallbackFor(int codePoint, string language)
    {
        if (language != fallbackLanguage)
        {
            fallbacks.Clear();
            unfound.Clear();
            fallbackLanguage = language;
        }

        int known = fallbacks.FindIndex(face => faces[face].Outlines.ContainsGlyph(codePoint));
        if (known >= 0)
        {
            return fallbacks[known];
        }

        if (unfound.TryGetValue(codePoint, out int standIn))
        {
            return standIn;
        }

        Searches++;
        SKTypeface typeface = fonts.MatchCharacter("sans-serif", SKFontStyle.Bold, [language], codePoint)
            ?? InstalledFaceWith(codePoint) ?? SKTypeface.Default;
        int found = FaceOf(typeface);
        if (!fallbacks.Contains(found))
        {
            fallbacks.Add(found);
        }

        if (!faces[found].Outlines.ContainsGlyph(codePoint))
        {
            unfound[codePoint] = found;
            if (IsInked(codePoint) && languagesLackingFonts.Add(language))
            {
                Log.Warning($"No font on this system draws U+{codePoint:X4} of a text in {NameOf(language)}, "
                    + "so labels in it show gaps.");
            }
        }

        return found;
    }

    /// <summary>A typeface with what it takes to shape and draw it.</summary>
    private sealed class Face : IDisposable
    {
        private readonly Blob? blob;
        private readonly HarfBuzzSharp.Face? face;

        public Face(SKTypeface typeface, float extraWeight, bool isColored)
        {
            Outlines = new SKFont(typeface, OutlineSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
            ExtraWeight = extraWeight;
            IsColored = isColored;
            // The blob holds on to the stream, and lets go of it with itself. A system without fonts has none to open.
            SKStreamAsset? stream = typeface.OpenStream(out int index);
            blob = stream?.ToHarfBuzzBlob();
            face = blob is null ? null : new HarfBuzzSharp.Face(blob, index);
            UnitsPerEm = Math.Max(1, face?.UnitsPerEm ?? 1);
            Shaper = new Font(face ?? HarfBuzzSharp.Face.Empty);
        }

        public SKFont Outlines { get; }

        public Font Shaper { get; }

        public float ExtraWeight { get; }

        public bool IsColored { get; }

        public int UnitsPerEm { get; }

        public void Dispose()
        {
            Shaper.Dispose();
            face?.Dispose();
            blob?.Dispose();
            Outlines.Dispose();
        }
    }
}
