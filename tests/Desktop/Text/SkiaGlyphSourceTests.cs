/*
 * Checks glyph shaping and drawing directly on the source, without a window. Shape fills a list
 * with faces and glyphs, and Draw turns one of them into a coverage image at a given size and
 * outline width.
 */
namespace Mibble.Desktop.Tests;

public class SkiaGlyphSourceTests
{
    [Fact]
    public void AnOutlineSurroundsItsLetterOnTheBaseline()
    {
        using var source = new SkiaGlyphSource();
        var shaped = new List<ShapedGlyph>();
        source.Shape("L ", 0, 2, rightToLeft: false, "en", shaped);
        GlyphImage letter = source.Draw(shaped[0].Face, shaped[0].Glyph, 100, 0);
        GlyphImage outline = source.Draw(shaped[0].Face, shaped[0].Glyph, 100, 10);

        Assert.InRange(letter.Height, 60, 95);
        Assert.InRange(letter.Bottom, -8, 0);
        // An outline of 10 reaches 10 farther out on the left and at the bottom.
        Assert.Equal((letter.Left - 10, letter.Bottom - 10), (outline.Left, outline.Bottom));
        // Rows run from the top down, so the L's wide bar must show near the last row.
        Assert.True(InkOfRow(letter, letter.Height - 8) > 1.5 * InkOfRow(letter, 8), "The L stands on its head.");
        // A space has no ink, so even with an outline its image is empty.
        Assert.Equal(0, source.Draw(shaped[1].Face, shaped[1].Glyph, 100, 10).Width);
    }

    // No font has a character of the private use area: searching all of them again for every text would cost each frame.
    [Fact]
    public void ACharacterThatNoFontHasIsSearchedForOnce()
    {
        using var source = new SkiaGlyphSource();
        int SearchesToShape(params string[] texts)
        {
            int before = source.Searches;
            foreach (string text in texts)
            {
                source.Shape(text, 0, text.Length, rightToLeft: false, "en", []);
            }

            return source.Searches - before;
        }

        // Gets the searches for the plain letters over with, so that the next count is owed to the
        // new character alone.
        SearchesToShape("Pip");
        Assert.True(SearchesToShape("Pip\uE000") > 0, "The character was never searched for.");
        // The second text is new, so the answer must be remembered by character, not by text.
        Assert.Equal(0, SearchesToShape("Pip\uE000", "\uE000 Pip \uE000"));
    }

    private static int InkOfRow(GlyphImage image, int row) =>
        image.Pixels.Skip(row * image.Width).Take(image.Width).Sum(coverage => coverage);
}
