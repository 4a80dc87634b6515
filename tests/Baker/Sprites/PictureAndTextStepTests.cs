/*
 * Runs the picture and text steps on small content trees in a temporary folder and checks the
 * files they write. Write puts sources under content, Bake runs both steps into out, and Json and
 * Picture read the results from there. Drawings are baked at two pixels a unit with the origin in
 * the middle, which the pixel positions in the tests rely on.
 */
using System.Text.Json.Nodes;
using Mibble.Baker.Sprites;
using Mibble.Baker.Texts;

namespace Mibble.Baker.Tests;

public sealed class PictureAndTextStepTests : IDisposable
{
    /// <summary>
    /// Pixels hold alpha in the highest byte, then blue, green and red.
    /// </summary>
    private const uint Red = 0xff0000ff;
    private const uint Blue = 0xffff0000;
    private const string Six = "{en: a, zh_hans: b, zh_hant: c, ja: d, ko: e, ru: f}";

    private readonly string root = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void SpritesOfSeveralFoldersShareAnAtlasWithoutTouching()
    {
        // Each sprite has its own number as its red value, so a pixel tells which sprite it came
        // from. Sprite 40 is 120 by 90 units and must come out as 240 by 180 pixels.
        var squares = Enumerable.Range(1, 40)
            .Select(n => $"<sprite id='s{n}' size='{n * 3} {130 - n}'><rect size='200' fill='#{n:x2}0000'/></sprite>");
        Write("A/Sprites/Kit/sheet.svg", $"<svg>{string.Concat(squares)}</svg>");
        Write("B/Sprites/Kit/bugs/one.svg", "<svg viewBox='0 0 20 10' border='3 2'/>");

        Assert.Empty(Bake().Errors);

        var sprites = Json("atlases/Kit.json")["sprites"]!;
        var page = Picture("Kit_atlas_0");
        for (int n = 1; n <= 40; n++)
        {
            var sprite = sprites[$"s{n}"]!;
            Assert.Equal((n * 6, 260 - n * 2), ((int)sprite["width"]!, (int)sprite["height"]!));
            // The stored position is that of the sprite itself. Its margin repeats the edge
            // colour, so the outermost corners of the margin are tested: a neighbour placed too
            // close would have overwritten one of them.
            int left = (int)sprite["x"]! - AtlasPacker.Margin;
            int top = (int)sprite["y"]! - AtlasPacker.Margin;
            Assert.Equal(0xff000000 + n, page.Pixels[top * page.Width + left]);
            // The far corner lies at the sprite's size plus 7, which holds for a margin of 4: 4 +
            // size + 4 - 1.
            Assert.Equal(0xff000000 + n, page.Pixels[(top + 267 - n * 2) * page.Width + left + n * 6 + 7]);
        }

        Assert.Equal("[6,4,6,4]", sprites["bugs/one"]!["border"]!.ToJsonString());
    }

    [Fact]
    public void APartIsTintedPlacedMirroredAndEdgedAndItsChangeRebakesOnlyItsUsers()
    {
        Write("Common/Library/parts.svg", "<svg><symbol id='dot'><circle r='2' fill='tint'/></symbol></svg>");
        Write(
            "A/Textures/pair.svg",
            "<svg size='40 20'><use href='#dot' tint='#f00' x='10' scale='2' mirror='x' edge='#00f 2'/></svg>");
        Write("A/Textures/other.svg", "<svg size='8'/>");
        Bake();

        // The middle row of an 80 by 40 picture. The part stands at 40 + 10 * 2 = 60 with a radius
        // of 2 * 2 * 2 = 8, so red ends at 68 and the edge at 72. Pixel 20 is the mirrored copy.
        // Pixel 74 is clear but still carries the edge's blue.
        var row = Picture("pair").Pixels.AsSpan(20 * 80, 80);
        uint[] seen = [row[20], row[60], row[66], row[69], row[74]];
        Assert.Equal([Red, Red, Red, Blue, Blue & 0xffffff], seen);

        Write("Common/Library/parts.svg", "<svg><symbol id='dot'><circle r='3' fill='tint'/></symbol></svg>");
        // Needs the earlier Bake, which left both pictures up to date. Only the one that uses the
        // part may be baked again.
        Assert.EndsWith("pair", Assert.Single(Bake().Baked).Name);
    }

    [Fact]
    public void AShadowLeavesThePaintAndTheDetailsOfItsShapeAlone()
    {
        const string Ball = "<circle r='10' paint='pink'><rect size='40 4' fill='#00f'/></circle>";
        Write("A/Textures/plain.svg", $"<svg size='40'>{Ball}</svg>");
        Write("A/Textures/raised.svg", $"<svg size='40'><g shadow='4'>{Ball}</g></svg>");
        Bake();

        var (plain, raised) = (Picture("plain").Pixels, Picture("raised").Pixels);
        // Four units above the middle there is only the circle's paint, clear of the blue bar.
        Assert.Equal(plain[32 * 80 + 40], raised[32 * 80 + 40]);
        Assert.Equal(Blue, raised[40 * 80 + 40]);
        // The bar is 40 units wide but is cut off at the circle's radius of 10, so 18 units to the
        // right stays empty.
        Assert.Equal(0u, raised[40 * 80 + 76] >> 24);
        // 14 units below the middle is outside the circle, so what shows there is shadow.
        Assert.True(raised[68 * 80 + 40] >> 24 > 0);
    }

    [Fact]
    public void APngReplacesTheDrawingOfItsName()
    {
        Write("A/Textures/wall.svg", "<svg size='8'/>");
        var painted = new Raster(3, 3);
        Array.Fill(painted.Pixels, Red);
        File.WriteAllBytes(Path.Combine(root, "content/A/Textures/wall.png"), painted.ToPng());

        Assert.Empty(Bake().Errors);
        Assert.Equal(painted.Pixels, Picture("wall").Pixels);
    }

    [Fact]
    public void EachLanguageGetsOneTableOfAllFolders()
    {
        Write("A/texts.yaml", $"hello: {Six}");
        Write("B/texts.yaml", "name: Mibble");
        Bake();

        // A text given without languages goes into each table as it stands.
        Assert.Equal("""{"hello":"d","name":"Mibble"}""", Json("texts/language_ja.json").ToJsonString());
    }

    [Theory]
    [InlineData("B/texts.yaml", "x: y\nbye: {en: a, zh_hans: b, zh_hant: c, ja: d, ru: f}", "no text for ko")]
    [InlineData("B/texts.yaml", "x: y\nhello: again", "'hello' is also at")]
    [InlineData("B/texts.yaml", "bye:\n  de: a", "language 'de'")]
    [InlineData("B/Textures/t.svg", "<svg size='8'>\n<use href='#nothing'/></svg>", "no part or sprite 'nothing'")]
    [InlineData("B/Textures/t.svg", "<svg size='8'>\n<use href='#t'/></svg>", "uses itself")]
    [InlineData("B/Textures/t.svg", "<svg size='8'>\n<circle r='2' paint='pinkish'/></svg>", "unknown colour")]
    [InlineData("B/Textures/t.svg", "<svg>\n<sprite id='a' size='8' border='4'/></svg>", "no middle")]
    [InlineData("B/Textures/t.svg", "<svg size='8'>\n<g></svg>", "does not match")]
    public void AFaultNamesItsFileAndLine(string file, string text, string message)
    {
        // A valid table gives the repeated 'hello' something to collide with. Each faulty text has
        // its mistake on the second line, which the expected (2) relies on.
        Write("A/texts.yaml", $"hello: {Six}");
        Write(file, text);

        string error = Assert.Single(Bake().Errors);
        Assert.Contains($"{Path.GetFileName(file)}(2): error", error);
        Assert.Contains(message, error);
    }

    private void Write(string file, string text)
    {
        string path = Path.Combine(root, "content", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Each call makes a new Bakery over the same folders, so a second call in a test meets the
    /// output of the first.
    /// </summary>
    private BakeReport Bake() =>
        new Bakery(new BakeContext(root, Path.Combine(root, "out"))).Bake([new PictureStep(), new TextStep()]);

    private JsonNode Json(string file) => JsonNode.Parse(File.ReadAllText(Path.Combine(root, "out", file)))!;

    private Raster Picture(string name) => Raster.Decode(File.ReadAllBytes(Path.Combine(root, "out/textures", name + ".png")))!;
}
