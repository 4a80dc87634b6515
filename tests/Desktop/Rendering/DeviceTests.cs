/*
 * Draws small scenes and compares single pixels of the result, mostly through ColorAt and
 * Host.TakePicture. The view is 100 pixels square at scale 1 and two units wide around the origin,
 * with row 0 at the bottom and Blue wherever nothing is drawn. Encoded textures may be decoded in
 * the background, so tests that depend on this either draw at once or wait with DrawUntil.
 */
namespace Mibble.Desktop.Tests;

public sealed class DeviceTests : PictureTest
{
    [Theory]
    [InlineData(BlendMode.Alpha, "#80007f")]
    [InlineData(BlendMode.Additive, "#8000ff")]
    [InlineData(BlendMode.Multiply, "#00007f")]
    public void BatchesBlendAndAreClippedInTheirOwnSpace(BlendMode blend, string expected)
    {
        // The scale shrinks quad and clip alike: the quad spans -1 to 1 and the clip keeps -1 to
        // 0. The cut therefore falls between pixels 49 and 50. Half-transparent red over blue
        // gives 80007f when mixed, keeps the full blue when added, and only halves the blue when
        // multiplied.
        var batch = new QuadBatch { Blend = blend, Clip = new Rect(-10, -10, 10, 20), Transform = Matrix4x4.CreateScale(0.1f) };
        batch.AddQuad(new Rect(-10, -10, 20, 20), Rect.Unit, new Color(1, 0, 0, 0.5f));
        Graphics.Add(new BatchSource(batch));
        AssertColor(expected, ColorAt(49, 50));
        AssertColor(Blue, ColorAt(50, 50));
    }

    [Fact]
    public void SlantedEdgesAreSmooth()
    {
        Add(Mesh.Quad, Unlit("#ff0000")).LocalEulerAngles = new(0, 0, 20);
        // Without smoothing, each pixel would be fully red or not red at all, and the count would
        // be 0.
        Assert.InRange(Host.TakePicture().Pixels.ToArray().Count(pixel => pixel.R is > 0 and < 255), 100, 400);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.1f)]
    public void APictureStandsUprightAndItsClearPixelsLeaveNoDarkFringe(float size)
    {
        var drawn = new Texture(32, 32);
        // Fills the upper left with magenta and leaves the rest clear. Magenta and the background
        // both have full blue, so a pixel with less blue can only come from the colour of clear
        // pixels bleeding in.
        drawn.SetPixels(0, 15, 15, 17, [.. Enumerable.Repeat(new Color32(255, 0, 255), 15 * 17)]);
        new Node("Picture").Add(new QuadRenderer { Texture = Texture.FromEncoded(drawn.EncodePng()), Size = new(size) });
        var picture = Host.TakePicture();
        Assert.All(picture.Pixels.ToArray(), pixel => Assert.InRange(pixel.B, 253, 255));
        // Size 2 tests pixel (25, 74) and size 0.1 tests (48, 51), both up and to the left of the
        // middle, where the block must be if the picture is upright.
        Assert.True(picture.GetPixel(49 - (int)(size * 12), 50 + (int)(size * 12)).R > 200);
        AssertColor(Blue, picture.GetPixel(25, 25));
    }

    [Fact]
    public void PicturesLoadedTogetherShowWhetherDrawnBeforeOrAfterTheirTurnToDecode()
    {
        var quad = new QuadRenderer { Size = new(2) };
        new Node("Picture").Add(quad);
        var pictures = Enumerable.Range(0, 12).Select(shade =>
        {
            var drawn = new Texture(64, 64);
            drawn.SetPixels([.. Enumerable.Repeat(new Color32((byte)(shade * 20), 0, 0), 64 * 64)]);
            return Texture.FromEncoded(drawn.EncodePng())!;
        }).ToArray();

        // Begins with the last picture, whose turn is furthest off, and comes back to it after
        // others have been shown.
        foreach (int shade in (int[])[11, 0, 5, 11, 3])
        {
            quad.Texture = pictures[shade];
            Assert.Equal(shade * 20, ColorAt(50, 50).R * 255, tolerance: 2);
        }
    }

    [Fact]
    public void APictureDrawnBeforeItsTurnToDecodeKeepsNoCopyInTheCollectedHeap()
    {
        const int Side = 512;
        var drawn = new Texture(Side, Side);
        drawn.SetPixels([.. Enumerable.Repeat(new Color32(200, 0, 0), Side * Side)]);
        byte[] file = drawn.EncodePng();
        var pictures = Enumerable.Range(0, 8).Select(_ => Texture.FromEncoded(file)!).ToArray();
        var quad = new QuadRenderer { Size = new(2), Texture = pictures[^1] };
        new Node("Picture").Add(quad);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(200, ColorAt(50, 50).R * 255, tolerance: 2);
        // The decoded pixels take 512 * 512 * 4 bytes, so a limit of a quarter of that fails if
        // they pass through a managed array. Only allocations of this thread are counted, and the
        // file was encoded before counting began.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, Side * Side);
    }

    [Fact]
    public void APictureKeepsTheLevelsThatTheScreensDensityShowsAndDecodesAgainWhenItGrows()
    {
        // Red on the left, green on the right, and in the green half columns of black and white a pixel wide.
        var drawn = new Texture(64, 64);
        // The stripes fill columns 48 to 63, the last quarter of the width, and vanish into grey
        // when the picture is shrunk.
        drawn.SetPixels([.. Enumerable.Range(0, 64 * 64).Select(i => (i % 64) switch
        {
            < 32 => new Color32(255, 0, 0),
            < 48 => new Color32(0, 255, 0),
            var x => x % 2 == 0 ? new Color32(0, 0, 0) : new Color32(255, 255, 255),
        })]);
        var picture = Texture.FromEncoded(drawn.EncodePng())!;
        picture.PixelsPerUnit = 2;
        new Node("Picture").Add(new QuadRenderer { Texture = picture, Size = new(2) });
        var device = Device;

        // Drawn at a quarter of its pixels it keeps its quarter size, and each half still shows where it belongs.
        DrawUntil(0.5f, () => device.FirstLevelOf(picture) == 2);
        var small = Host.TakePicture(0.5f);
        AssertColor("#ff0000", small.GetPixel(12, 25));
        AssertColor("#00ff00", small.GetPixel(31, 25));

        // A little denser, it keeps a size between the quarter and the half.
        DrawUntil(0.6f, () => device.FirstLevelOf(picture) == 1.625f);
        var between = Host.TakePicture(0.6f);
        AssertColor("#ff0000", between.GetPixel(14, 30));
        AssertColor("#00ff00", between.GetPixel(37, 30));

        // At four times the density it shows the columns sharp once its whole file is decoded again.
        DrawUntil(2, () => device.FirstLevelOf(picture) == 0);
        var large = Host.TakePicture(2);
        // At scale 2 the view is 200 pixels wide and the stripes begin at pixel 150, each about 3
        // pixels wide. Grey values alone would mean that a shrunken copy is still in use.
        var stripes = Enumerable.Range(152, 40).Select(x => large.GetPixel(x, 100).R).ToArray();
        Assert.Contains(stripes, red => red < 20);
        Assert.Contains(stripes, red => red > 235);

        // Pixels written later go up whole.
        DrawUntil(0.5f, () => device.FirstLevelOf(picture) == 2);
        picture.SetPixels(0, 0, 64, 64, [.. Enumerable.Repeat(new Color32(0, 0, 255), 64 * 64)]);
        AssertColor("#0000ff", Host.TakePicture(0.5f).GetPixel(12, 25));
        // No waiting is needed here: the written pixels are there in the very next picture, at
        // full size.
        Assert.Equal(0, device.FirstLevelOf(picture));
    }

    [Fact]
    public void ChangedAndReleasedResourcesShowInTheNextFrame()
    {
        var texture = new Texture(1, 8);
        var mesh = new Mesh { Positions = Mesh.Quad.Positions, Uvs = Mesh.Quad.Uvs, Indices = Mesh.Quad.Indices };
        Add(mesh, new Material(Shader.UnlitTransparent) { MainTexture = texture });
        AssertColor(Blue, ColorAt(50, 70));
        // Rows 6 and 7 of 8 are the top quarter. The quad spans pixels 25 to 75, so height 70
        // falls in row 7.
        texture.SetPixels(0, 6, 1, 2, [new(255, 0, 0), new(255, 0, 0)]);
        AssertColor("#ff0000", ColorAt(50, 70));
        // Doubling the positions makes the quad fill the view, so a corner that was outside it now
        // shows the red rows.
        mesh.Positions = [.. mesh.Positions.Select(point => point * 2)];
        AssertColor("#ff0000", ColorAt(5, 95));
        texture.Release();
        // A released texture draws as plain white, even here at the bottom where its pixels were
        // clear.
        AssertColor(Color.White, ColorAt(5, 5));
    }

    [Fact]
    public void CamerasStackByDepthWithinTheirViewportsUnderTheOverlay()
    {
        Camera.Layers = Layer.Default;
        Add(Mesh.Quad, Unlit("#ff0000"), new(0, 0, -5), scale: 2);
        var corner = new Rect(0, 0, 0.3f, 0.3f);
        // Sees no layers, so it only paints its yellow background, and only in the lowest 30 by 30
        // pixels. Its greater depth puts it over the other two cameras.
        Camera.Node.Add(new Camera { Depth = 2, Layers = LayerMask.None, Viewport = corner, Background = "#ffff00" });
        // Clearing depth alone keeps the red picture beneath, while nothing drawn before can hide
        // the green sprite.
        Camera.Node.Add(new Camera { Depth = 1, Layers = Layer.UI, Clear = ClearMode.Depth, Orthographic = true });
        new Node("Sprite") { Layer = Layer.UI }.Add(new QuadRenderer { Color = "#00ff00" });
        Overlay.Add(Camera, overlay =>
        {
            overlay.DrawTexture(new Rect(90, 90, 10, 10), null, new Color(0, 0, 0, 0.5f));
            overlay.DrawText(new Rect(0, 76, 50, 24), "Wait", 20, Color.White);
        });

        var picture = Host.TakePicture();
        AssertColor("#ff0000", picture.GetPixel(90, 10));
        AssertColor("#00ff00", picture.GetPixel(50, 50));
        AssertColor("#ffff00", picture.GetPixel(28, 28));
        // Half-transparent black halves the red, which shows that the overlay lies above the
        // cameras.
        AssertColor("#800000", picture.GetPixel(95, 95));
        Assert.Contains(Color32.White, picture.GetPixels(0, 76, 50, 24));
    }

    [Fact]
    public void ARenderTextureCanBeReadBackAndShown()
    {
        var shape = Add(Mesh.Quad, Unlit("#ff0000"), new(0.5f, 0.5f, 0));
        var photo = new RenderTexture(40, 20);
        Camera.RenderTo(photo);
        var copy = photo.ReadBack();
        // The photo is 20 pixels high for two units, so the quad covers columns 20 to 30 and rows
        // 10 to 20. The two blue pixels would turn red if the picture were stretched or upside
        // down.
        AssertColor("#ff0000", copy.GetPixel(25, 15));
        AssertColor(Blue, copy.GetPixel(35, 15));
        AssertColor(Blue, copy.GetPixel(25, 5));

        // With the shape gone, red on the screen can only come from the photo.
        shape.DestroyNow();
        new Node("Print").Add(new QuadRenderer { Texture = photo, Size = new(2) });
        AssertColor("#ff0000", ColorAt(62, 75));
    }

    [Fact]
    public void ADamagedPictureIsLoggedAndLeftBlank()
    {
        var warnings = new List<LogEntry>();
        Host.World.Logged += warnings.Add;
        byte[] file = Host.TakePicture().EncodePng();
        // The first 50 bytes cannot hold the whole picture. The name given here is what lets the
        // warning say which file is damaged.
        new Node("Picture").Add(new QuadRenderer { Texture = Texture.FromEncoded(file[..50], "torn") });
        // Comes before the check of the warnings, since drawing makes sure that decoding has been
        // attempted.
        AssertColor(Blue, ColorAt(50, 50));
        Assert.Contains("torn", Assert.Single(warnings).Message);
    }

    /// <summary>
    /// Orientation 6 is shown turned a quarter clockwise: the stored top left, red, goes to the top
    /// right, and the stored top right, green, goes to the bottom right. From 5 onwards width and
    /// height change places.
    /// </summary>
    [Theory]
    [InlineData(1, false, Corner.TopLeft, Corner.TopRight)]
    [InlineData(2, false, Corner.TopRight, Corner.TopLeft)]
    [InlineData(3, false, Corner.BottomRight, Corner.BottomLeft)]
    [InlineData(4, false, Corner.BottomLeft, Corner.BottomRight)]
    [InlineData(5, true, Corner.TopLeft, Corner.BottomLeft)]
    [InlineData(6, true, Corner.TopRight, Corner.BottomRight)]
    [InlineData(7, true, Corner.BottomRight, Corner.TopRight)]
    [InlineData(8, true, Corner.BottomLeft, Corner.TopLeft)]
    public void AJpegStandsTheWayItsCameraWasHeld(int orientation, bool isTurned, Corner red, Corner green)
    {
        // As stored, the first row begins red and ends green. Phones write EXIF data in either byte order.
        var quad = new QuadRenderer { Size = new(2) };
        new Node("Picture").Add(quad);
        foreach (bool isBigEndian in (bool[])[false, true])
        {
            byte[] file = TurnedPhoto.Make(orientation, isBigEndian);
            var picture = Texture.TryDecode(file)!;
            var (wide, high) = (TurnedPhoto.Mark * 4, TurnedPhoto.Mark * 2);
            Assert.Equal(isTurned ? (high, wide) : (wide, high), (picture.Width, picture.Height));
            AssertColor("#ff0000", At(picture, red));
            AssertColor("#00ff00", At(picture, green));

            // The same file also goes through the path for drawing. The square quad stretches it
            // over the whole view, so the corners can be looked up on the screen in the same way.
            quad.Texture = Texture.FromEncoded(file);
            var screen = Host.TakePicture();
            AssertColor("#ff0000", At(screen, red));
            AssertColor("#00ff00", At(screen, green));
        }
    }

    [Theory]
    [InlineData(TurnedPhoto.Oddity.CountOfTwo)]
    [InlineData(TurnedPhoto.Oddity.InvalidFirst)]
    [InlineData(TurnedPhoto.Oddity.AfterFrame)]
    public void AJpegWhoseExifDataIsOddStillLoadsAndStandsAsItsSizeSays(TurnedPhoto.Oddity oddity)
    {
        // However the orientation is read, the picture is turned just when its sides are swapped.
        byte[] file = TurnedPhoto.Make(orientation: 6, oddity: oddity);
        // Both ways of decoding are held to the same rule, and a null from either fails at the
        // check below.
        foreach (var picture in new[] { Texture.TryDecode(file), Texture.DecodeShrunk(file, new Vector2(TurnedPhoto.Mark))?.ToTexture("") })
        {
            Assert.NotNull(picture);
            bool isTurned = picture.Width < picture.Height;
            AssertColor("#ff0000", At(picture, isTurned ? Corner.TopRight : Corner.TopLeft));
            AssertColor("#00ff00", At(picture, isTurned ? Corner.BottomRight : Corner.TopRight));
        }
    }

    public enum Corner
    {
        TopLeft,
        TopRight,
        BottomLeft,
        BottomRight,
    }

    // Well inside a corner's mark, which covers a quarter of one side and half of the other.
    private static Color At(Texture picture, Corner corner)
    {
        // An eighth of each side lies inside the mark whether the picture is turned or not, since
        // the mark covers at least a quarter of either side. At 100 pixels this gives 12 or 87.
        var (x, y) = (picture.Width / 8, picture.Height / 8);
        bool isLeft = corner is Corner.TopLeft or Corner.BottomLeft;
        bool isTop = corner is Corner.TopLeft or Corner.TopRight;
        return picture.GetPixel(isLeft ? x : picture.Width - 1 - x, isTop ? picture.Height - 1 - y : y);
    }

    /// <summary>Takes pictures at a density until a file decoded meanwhile has reached the card.</summary>
    private void DrawUntil(float scale, Func<bool> done)
    {
        // The condition is tested before each picture, so nothing is drawn if it already holds.
        // The pauses give decoding time to finish, and 500 of them limit the wait to a few seconds
        // before the test fails.
        for (int frame = 0; frame < 500 && !done(); frame++)
        {
            Host.TakePicture(scale);
            Thread.Sleep(5);
        }

        Assert.True(done());
    }

    /// <summary>
    /// Hands the same batch to the draw list whenever a picture is taken, so the batch's own
    /// Transform alone decides where it appears.
    /// </summary>
    private sealed class BatchSource(QuadBatch batch) : IDrawSource
    {
        public void Draw(DrawList list) => list.Add(batch, Vector3.Zero);
    }
}
