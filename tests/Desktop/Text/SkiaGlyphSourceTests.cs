namespace Mibble.Desktop.Tests;

public class SkiaGlyphSourceTests
{
    [Fact]
    public void AnOutlineSurroundsItsLetterOnTheBaseline()
    {
        using var source = new SkiaGlyphSource();
        GlyphImage letter = source.Draw('L', "en", 100, 0);
        GlyphImage outline = source.Draw('L', "en", 100, 10);

        Assert.InRange(letter.Height, 60, 95);
        Assert.InRange(letter.Bottom, -8, 0);
        Assert.Equal((letter.Left - 10, letter.Bottom - 10), (outline.Left, outline.Bottom));
        Assert.True(InkOfRow(letter, letter.Height - 8) > 1.5 * InkOfRow(letter, 8), "The L stands on its head.");
        Assert.Equal(0, source.Draw(' ', "en", 100, 10).Width);
    }

    private static int InkOfRow(GlyphImage image, int row) =>
        image.Coverage.Skip(row * image.Width).Take(image.Width).Sum(coverage => coverage);
}
