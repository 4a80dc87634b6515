using System.Security.Cryptography;
using System.Xml.Linq;
using SkiaSharp;
using static Mibble.Baker.Sprites.SvgFile;

namespace Mibble.Baker.Sprites;

/// <summary>One sprite or texture, ready to be drawn.</summary>
/// <param name="Name">Its name in the atlas or among the textures.</param>
/// <param name="File">The file that it comes from.</param>
/// <param name="Fingerprint">Changes whenever the pixels would.</param>
/// <param name="Border">The 9-slice borders in pixels (left, top, right, bottom), if it has any.</param>
/// <param name="Draw">Makes the pixels.</param>
internal sealed record Artwork(string Name, string File, string Fingerprint, int[]? Border, Func<Raster> Draw)
{
    /// <summary>Pixels to a UI unit.</summary>
    public const int Density = 2;

    public static Artwork FromSvg(string name, XElement source, SvgLibrary library)
    {
        var view = View(source);
        float density = Number(source, "density", Density);
        int Pixels(float units) => (int)MathF.Round(units * density);
        int[]? border = Numbers(source, "border").Select(Pixels).ToArray() switch
        {
            [] => null,
            [var all] => [all, all, all, all],
            [var sides, var ends] => [sides, ends, sides, ends],
            [_, _, _, _] each => each,
            _ => throw Fault(source, "a border is one number, two (sides, top and bottom) or four (left, top, right, bottom)"),
        };
        var (width, height) = (Pixels(view.Width), Pixels(view.Height));
        if (width <= 0 || height <= 0)
        {
            throw Fault(source, $"'{name}' needs a size or a viewBox");
        }

        if (border is [var left, var top, var right, var bottom] && (left + right >= width || top + bottom >= height))
        {
            throw Fault(source, $"the borders of '{name}' leave no middle to stretch");
        }

        string document = SvgExpander.Expand(source, view, library);
        string fingerprint = $"{name} {density} {string.Join(' ', border ?? [])} {document}";
        return new Artwork(name, Of(source).Path, fingerprint, border, () => Raster.Draw(document, width, height).Bleed());
    }

    /// <summary>A finished picture; it keeps the borders of the drawing that it replaces.</summary>
    public static Artwork FromPng(string name, string file, Artwork? replaced)
    {
        byte[] bytes = System.IO.File.ReadAllBytes(file);
        string fingerprint = $"{name} {Convert.ToHexString(SHA256.HashData(bytes))} {replaced?.Fingerprint}";
        Raster Read() => Raster.Decode(bytes)?.Bleed() ?? throw new ContentException(file, 1, "this is not a PNG picture");
        return new Artwork(name, file, fingerprint, replaced?.Border, Read);
    }

    private static SKRect View(XElement source) => (Numbers(source, "viewBox"), Numbers(source, "size")) switch
    {
        ([var x, var y, var width, var height], _) => SKRect.Create(x, y, width, height),
        (_, [_, ..] size) => SKRect.Create(-size[0] / 2, -size[^1] / 2, size[0], size[^1]),
        _ => SKRect.Create(Number(source, "width"), Number(source, "height")),
    };
}
