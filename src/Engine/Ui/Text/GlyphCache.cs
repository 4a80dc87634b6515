namespace Mibble.Engine;

/// <summary>The one texture on which all labels' characters are drawn as they are needed, so that labels batch.</summary>
public sealed class GlyphCache : WorldSystem
{
    private const int FirstPageSide = 1024;
    private const int LargestPageSide = 4096;
    private const int Gap = 2;

    // Drawn a little larger than shown, characters stay crisp between pixels and on a button that swells.
    private const float Oversampling = 1.25f;

    private static readonly int[] PixelSizes = [16, 24, 32, 44, 60, 80, 108, 144, 192, 256];

    private readonly Dictionary<(int Face, int Glyph, int Pixels, float Swell), Glyph> glyphs = [];
    private IGlyphSource source = new BlockGlyphSource();
    private string language = "en";
    private float pixelsPerUnit = 1;
    private int pageSide = FirstPageSide;
    private Texture? page;
    private (int X, int Y, int Height) shelf;
    private int overflowedInFrame = -1;

    /// <summary>The typeface. The host sets it; without one, characters are blocks.</summary>
    public IGlyphSource Source
    {
        get => source;
        set
        {
            source = value;
            ShapingGeneration++;
            Forget();
        }
    }

    /// <summary>Changes whenever the glyphs handed out so far are no longer good.</summary>
    internal int Generation { get; private set; }

    /// <summary>Changes whenever texts shaped so far would be shaped differently: another typeface or language.</summary>
    internal int ShapingGeneration { get; private set; }

    internal Texture Page => page ??= new Texture(pageSide, pageSide) { Name = "Glyphs" };

    internal void SetLanguage(string tag)
    {
        if (tag != language)
        {
            language = tag;
            ShapingGeneration++;
            Forget();
        }
    }

    /// <summary>Sets how many of the window's pixels a UI unit covers.</summary>
    internal void SetDensity(float density)
    {
        if (density != pixelsPerUnit)
        {
            pixelsPerUnit = density;
            Generation++;
        }
    }

    internal int PixelSizeFor(float fontSize)
    {
        int index = PixelSizes.AsSpan().BinarySearch((int)(fontSize * pixelsPerUnit * Oversampling));
        return PixelSizes[Math.Min(index < 0 ? ~index : index, PixelSizes.Length - 1)];
    }

    /// <summary>Adds the glyphs of a stretch of one direction; see <see cref="IGlyphSource.Shape"/>.</summary>
    internal void Shape(string text, int start, int end, bool rightToLeft, List<ShapedGlyph> into) =>
        source.Shape(text, start, end, rightToLeft, language, into);

    /// <summary>A glyph at a size in pixels, thickened by a share of that size.</summary>
    internal Glyph Find(int face, int glyph, int pixels, float swell)
    {
        if (!glyphs.TryGetValue((face, glyph, pixels, swell), out Glyph found))
        {
            GlyphImage image = source.Draw(face, glyph, pixels, swell * pixels);
            found = image.Width == 0 || image.Height == 0 ? default : Store(image, pixels);
            glyphs[(face, glyph, pixels, swell)] = found;
        }

        return found;
    }

    private Glyph Store(GlyphImage image, int pixels)
    {
        (int width, int height) = (image.Width + (2 * Gap), image.Height + (2 * Gap));
        (int x, int y) = Reserve(width, height);

        // The margin is clear white, not clear black, or filtering would darken the edges.
        var block = new Color32[width * height];
        Array.Fill(block, Color32.White with { A = 0 });
        for (int row = 0; row < image.Height; row++)
        {
            for (int column = 0; column < image.Width; column++)
            {
                int at = (row * image.Width) + column;
                block[((height - 1 - Gap - row) * width) + Gap + column] = image.IsColored
                    ? new Color32(image.Pixels[4 * at], image.Pixels[(4 * at) + 1], image.Pixels[(4 * at) + 2], image.Pixels[(4 * at) + 3])
                    : Color32.White with { A = image.Pixels[at] };
            }
        }

        Page.SetPixels(x, y, width, height, block);
        var size = new Vector2(image.Width + Gap, image.Height + Gap);
        Vector2 corner = new Vector2(image.Left, image.Bottom) - new Vector2(Gap / 2f);
        Vector2 onPage = new Vector2(x, y) + new Vector2(Gap / 2f);
        return new Glyph(
            Rect.FromCorners(corner / pixels, (corner + size) / pixels),
            Rect.FromCorners(onPage / pageSide, (onPage + size) / pageSide),
            image.IsColored);
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        if (shelf.X + width > pageSide)
        {
            shelf = (0, shelf.Y + shelf.Height, 0);
        }

        if (shelf.Y + height > pageSide)
        {
            StartOver();
        }

        (int x, int y, _) = shelf;
        shelf = (x + width, y, Math.Max(shelf.Height, height));
        return (x, y);
    }

    // A full page mostly holds texts that are gone. It only grows when one frame's texts fill it again.
    private void StartOver()
    {
        if (overflowedInFrame == Time.Frame && pageSide < LargestPageSide)
        {
            pageSide *= 2;
            page?.Release();
            page = null;
        }

        overflowedInFrame = Time.Frame;
        Forget();
    }

    private void Forget()
    {
        glyphs.Clear();
        shelf = default;
        Generation++;
    }

    /// <summary>A glyph's rectangle, in font sizes from the pen, its place on the page, and whether it has its own colours.</summary>
    internal readonly record struct Glyph(Rect Area, Rect Uv, bool IsColored);
}
