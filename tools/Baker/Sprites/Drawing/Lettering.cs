/*
 * Turns text into one outline by drawing with a pen instead of a font. Of gets a centre line for
 * each character from Glyph, measures them to find the total width, and sets them side by side on
 * a straight line or an arc. Outlines.Thicken then gives the joined line its body, and a last
 * scaling makes it fit.
 */
using System.Xml.Linq;
using SkiaSharp;
using static Mibble.Baker.Sprites.SvgFile;

namespace Mibble.Baker.Sprites;

/// <summary>Sets a line of the <see cref="StrokeAlphabet"/>, centred on the origin, as one fillable outline.</summary>
internal static class Lettering
{
    private const float SpaceWidth = 1.5f;

    public static SKPath Of(XElement letters)
    {
        float size = Number(letters, "size", 40);
        float unit = size / StrokeAlphabet.CapitalHeight;
        float thick = Number(letters, "thick", size * 0.26f);
        float gap = thick + size * 0.09f + Number(letters, "spacing");
        var glyphs = ((string?)letters.Attribute("text") ?? "").Select(letter => Glyph(letters, letter)).ToList();
        float Width(SKPath glyph) => (glyph.IsEmpty ? SpaceWidth : glyph.TightBounds.Width) * unit;
        float total = glyphs.Sum(Width) + gap * (glyphs.Count - 1);
        float bend = float.DegreesToRadians(Number(letters, "bend"));
        float bounce = Number(letters, "bounce");

        using var line = new SKPathBuilder();
        float left = -total / 2;
        foreach (var glyph in glyphs)
        {
            float middle = left + Width(glyph) / 2;
            float angle = bend == 0 ? 0 : bend * middle / total;
            // The arc has radius total / bend and its top at the origin, so with a positive bend
            // the outer letters sink, as y points down.
            var place = bend == 0
                ? new SKPoint(middle, 0)
                : new SKPoint(MathF.Sin(angle) * total / bend, (1 - MathF.Cos(angle)) * total / bend);
            bounce = -bounce;
            // The rightmost matrix acts first: centre the glyph, scale, turn, then move.
            glyph.Transform(SKMatrix.CreateTranslation(place.X, place.Y + bounce)
                .PreConcat(SKMatrix.CreateRotation(angle + bounce / size))
                .PreConcat(SKMatrix.CreateScale(unit, unit))
                .PreConcat(SKMatrix.CreateTranslation(-glyph.TightBounds.MidX, -StrokeAlphabet.CapitalHeight / 2)));
            line.AddPath(glyph);
            // Reuses the half width from before, because Transform has changed the glyph and Width
            // would now misjudge it.
            left = middle + (middle - left) + gap;
        }

        var outline = Outlines.Thicken(line.Detach(), thick);
        // The pen adds half its width at both ends: total 200, thick 10 and fit 105 give 0.5.
        float shrink = Math.Min(1, Number(letters, "fit", float.MaxValue) / (total + thick));
        outline.Transform(SKMatrix.CreateScale(shrink, shrink));
        return outline;
    }

    private static SKPath Glyph(XElement letters, char letter) =>
        letter == ' '
            ? new SKPath()
            : SKPath.ParseSvgPathData(StrokeAlphabet.Find(letter) ?? throw Fault(letters, $"the alphabet has no '{letter}'"));
}
