using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Mibble.Desktop.Tests;

/// <summary>Names as a family types them, drawn in the real renderer and set beside Skia's own shaped drawing of them.</summary>
public sealed class ShapedTextTests : PictureTest
{
    private const int Wide = 400;
    private const int High = 100;

    // How far apart two pictures of a text may be, in mean difference per channel over a coarse grid of their ink.
    private const float MostDifference = 0.11f;

    public ShapedTextTests()
    {
        Screen.Resize(Wide, High);
        Camera.Background = "#000000";
    }

    [Theory]
    [InlineData("שלום", "language_en")]
    [InlineData("سلام عليكم", "language_en")]
    [InlineData("🇫🇷🇫🇷", "language_en")]
    [InlineData("👍🏽", "language_en")]
    [InlineData("👨‍👩‍👧", "language_en")]
    [InlineData("Zoe\u0301", "language_en")]
    [InlineData("Biscuit", "language_en")]

    // A cluster of several glyphs, each placed after the ones before it: marks on their letter, letters reordered,
    // conjuncts and vowels in two parts, and marks that have no composed letter or stand on one another.
    [InlineData("น้ำใจ", "language_en")]
    [InlineData("นกิ่", "language_en")]
    [InlineData("ແກ້ວ", "language_en")]
    [InlineData("श्री", "language_en")]
    [InlineData("क्षिति", "language_en")]
    [InlineData("শ্রী", "language_en")]
    [InlineData("কিরণ", "language_en")]
    [InlineData("கௌரி", "language_en")]
    [InlineData("ស្រី", "language_en")]
    [InlineData("မြင့်", "language_en")]
    [InlineData("x\u0301q\u0303", "language_en")]
    [InlineData("O\u0323\u0300la\u0301", "language_en")]
    [InlineData("О\u0301ля", "language_ru")]
    [InlineData("Α\u0304\u0301ννα", "language_en")]
    [InlineData("小猫咪", "language_zh_hans")]
    [InlineData("小貓咪", "language_zh_hant")]
    [InlineData("ミケちゃん", "language_ja")]
    [InlineData("나비야", "language_ko")]
    [InlineData("Мурка", "language_ru")]
    public void ANameLooksAsSkiaShapesIt(string name, string language)
    {
        Localization.Language = language;
        var root = new Node("Root") { Layer = Layer.UI };
        root.Add<UiRoot>();
        new Node("Camera", root).Add(new Camera { Orthographic = true, Near = -10, Far = 10, Layers = Layer.UI, Depth = 1 });
        var label = new Node("Name", root).Add(new Label { Text = name, FontSize = 500, Stroke = 0, Wraps = false });

        Texture drawn = Host.TakePicture();
        float em = label.FittedFontSize * High / UiRoot.ActiveHeight;
        float[] ours = Grid(Enumerable.Range(0, Wide * High).Select(at => drawn.GetPixel(at % Wide, High - 1 - (at / Wide))).ToArray());
        float[] skia = Grid(Reference(name, language, em));

        float difference = ours.Zip(skia, (a, b) => MathF.Abs(a - b)).Average();
        Assert.True(difference < MostDifference, $"{name} is {difference:F3} away from Skia's drawing of it.");
    }

    /// <summary>Skia's drawing of the text, in the face that the system offers for its first character, as pixels from the top.</summary>
    private static Color32[] Reference(string name, string language, float em)
    {
        int first = char.ConvertToUtf32(name, 0);
        bool isPicture = first >= 0x1F000;
        SKTypeface face = isPicture
            ? SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ["und-Zsye"], first)
            : SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, [Tag(language)], first);
        using var font = new SKFont(face, em);
        using var bitmap = new SKBitmap(new SKImageInfo(Wide, High, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var shaper = new SKShaper(face);
        canvas.Clear(SKColors.Black);
        canvas.DrawShapedText(shaper, name, Wide / 2f, High * 0.7f, SKTextAlign.Center, font, paint);
        return [.. bitmap.Pixels.Select(pixel => new Color32(pixel.Red, pixel.Green, pixel.Blue))];
    }

    private static string Tag(string language) => language switch
    {
        "language_zh_hans" => "zh-CN",
        "language_zh_hant" => "zh-TW",
        _ => language.Replace("language_", ""),
    };

    /// <summary>The ink's bounding box, cut into a grid of 24 by 8, each cell's mean red, green and blue.</summary>
    private static float[] Grid(Color32[] pixels)
    {
        const int Columns = 24;
        const int Rows = 8;
        bool Inked(int x, int y) => pixels[(y * Wide) + x] is var pixel && pixel.R + pixel.G + pixel.B > 60;
        var inked = Enumerable.Range(0, Wide * High).Where(at => Inked(at % Wide, at / Wide)).ToArray();
        Assert.NotEmpty(inked);
        (int left, int right) = (inked.Min(at => at % Wide), inked.Max(at => at % Wide) + 1);
        (int top, int bottom) = (inked.Min(at => at / Wide), inked.Max(at => at / Wide) + 1);
        var cells = new float[Columns * Rows * 3];
        var counts = new int[Columns * Rows];
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                int cell = ((y - top) * Rows / (bottom - top) * Columns) + ((x - left) * Columns / (right - left));
                Color32 pixel = pixels[(y * Wide) + x];
                cells[3 * cell] += pixel.R / 255f;
                cells[(3 * cell) + 1] += pixel.G / 255f;
                cells[(3 * cell) + 2] += pixel.B / 255f;
                counts[cell]++;
            }
        }

        return [.. cells.Select((sum, index) => counts[index / 3] == 0 ? 0 : sum / counts[index / 3])];
    }
}
