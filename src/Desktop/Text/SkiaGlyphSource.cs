using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Mibble.Desktop;

/// <summary>Draws characters with the system's fonts: the first rounded bold face that has them, else any that does.</summary>
public sealed class SkiaGlyphSource : IGlyphSource, IDisposable
{
    private const float OutlineSize = 256;

    // In order of preference, each with the thickening, in font sizes, that brings its bold up to a picture book's.
    private static readonly (string Family, float ExtraWeight)[] RoundedFamilies =
    [
        ("Fredoka", 0), ("Baloo 2", 0.008f), ("Nunito", 0.012f), ("Arial Rounded MT Bold", 0.008f), ("Quicksand", 0.018f),
        ("Varela Round", 0.03f), ("Comfortaa", 0.028f), ("M PLUS Rounded 1c", 0.008f), ("Comic Sans MS", 0.012f),
    ];

    private readonly SKFontManager fonts = SKFontManager.Default;
    private readonly Dictionary<string, SKFont?> fontsByFamily = [];
    private readonly List<SKFont> fallbacks = [];
    private readonly HashSet<string> languagesLackingFonts = [];
    private string fallbackLanguage = "";

    public float Advance(int codePoint, string language)
    {
        (SKFont font, float extraWeight) = FontFor(codePoint, language);
        return (font.MeasureText([font.GetGlyph(codePoint)]) / OutlineSize) + extraWeight;
    }

    public GlyphImage Draw(int codePoint, string language, int fontSize, float swell)
    {
        (SKFont font, float extraWeight) = FontFor(codePoint, language);
        using SKPath? outline = font.GetGlyphPath(font.GetGlyph(codePoint));
        if (outline is null || outline.IsEmpty)
        {
            return new GlyphImage([], 0, 0, 0, 0);
        }

        float reach = swell + (extraWeight * fontSize);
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
        ForgetFallbacks();
        foreach (SKFont? font in fontsByFamily.Values)
        {
            font?.Dispose();
        }
    }

    private static SKFont OutlinesOf(SKTypeface face) =>
        new(face, OutlineSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private (SKFont Font, float ExtraWeight) FontFor(int codePoint, string language)
    {
        foreach ((string family, float extraWeight) in RoundedFamilies)
        {
            if (Installed(family) is { } font && font.ContainsGlyph(codePoint))
            {
                return (font, extraWeight);
            }
        }

        return (FallbackFor(codePoint, language), 0);
    }

    private SKFont? Installed(string family)
    {
        if (!fontsByFamily.TryGetValue(family, out SKFont? font))
        {
            // Asked for a family it lacks, the system may answer with a substitute.
            SKTypeface? face = fonts.MatchFamily(family, SKFontStyle.Bold);
            font = face?.FamilyName.StartsWith(family, StringComparison.OrdinalIgnoreCase) == true ? OutlinesOf(face) : null;
            fontsByFamily[family] = font;
        }

        return font;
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

    private SKFont FallbackFor(int codePoint, string language)
    {
        if (language != fallbackLanguage)
        {
            ForgetFallbacks();
            fallbackLanguage = language;
        }

        if (fallbacks.Find(font => font.ContainsGlyph(codePoint)) is { } known)
        {
            return known;
        }

        SKTypeface face = fonts.MatchCharacter("sans-serif", SKFontStyle.Bold, [language], codePoint)
            ?? InstalledFaceWith(codePoint) ?? SKTypeface.Default;
        SKFont? found = fallbacks.Find(font => font.Typeface == face);
        if (found is null)
        {
            found = OutlinesOf(face);
            fallbacks.Add(found);
        }

        if (!found.ContainsGlyph(codePoint) && IsInked(codePoint) && languagesLackingFonts.Add(language))
        {
            Log.Warning($"No font on this system draws U+{codePoint:X4} of a text in {NameOf(language)}, "
                + "so labels in it show gaps.");
        }

        return found;
    }

    // Spaces and joiners leave no ink, so a font may well lack them.
    private static bool IsInked(int codePoint) =>
        Rune.IsValid(codePoint) && new Rune(codePoint) is var rune && !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune)
        && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format;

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

    private void ForgetFallbacks()
    {
        fallbacks.ForEach(font => font.Dispose());
        fallbacks.Clear();
    }
}
