/*
 * Checks the geometry, batching and upkeep of widgets by reading the vertices and batches that the
 * UI system builds. Most tests set up a sprite or label, ask for the batches, and compare corners
 * or counts with values taken from the atlas in UiTest. Asking is also what brings a widget's own
 * quads up to date, so some tests do it and ignore the result.
 */
namespace Mibble.Engine.Tests;

public class WidgetTests : UiTest
{
    /// <summary>
    /// Copied to an array, so that a test can hold on to the result.
    /// </summary>
    private UiBatch[] Batches() => World.Get<UiSystem>().CurrentBatches().ToArray();

    [Fact]
    public void ASpriteShowsItsPartOfThePageAtHalfItsPixelSize()
    {
        AddSprite(x: 100).FlipX = true;

        var corners = Assert.Single(Batches()).Quads.Vertices;
        // Outside a panel the corners are in world space, where a UI unit is 1/512 and the
        // interface stands 100 to the right. The sprite's own 100 minus half its width gives the
        // 50.
        AssertNear(new Vector3(100 + (50 / 512f), -25 / 512f, 0), corners[0].Position);
        AssertNear(new Vector3(100 + (150 / 512f), 25 / 512f, 0), corners[2].Position);
        // The picture takes the left half and top quarter of the page. Flipped, its lower left
        // corner shows the right edge, 0.5.
        Assert.Equal((new Vector2(0.5f, 0.75f), new Vector2(0, 1)), (corners[0].Uv, corners[2].Uv));
    }

    [Theory]
    [InlineData(1, new float[] { 0, 10, 280, 300 })]
    [InlineData(0.5f, new float[] { 0, 10, 130, 150 })]
    [InlineData(0.05f, new float[] { 0, 5, 15 })]
    public void BordersKeepTheirWidthUntilThereIsNoRoom(float fill, float[] columns)
    {
        // Borders are 10 on the left and 20 on the right. At a fill of 0.05 only 15 units remain
        // for those 30, so both are halved and the middle column disappears.
        var sprite = AddSprite(picture: "frame");
        (sprite.Size, sprite.Pivot, sprite.Fill) = (new Vector2(300, 100), Side.BottomLeft, fill);
        Batches();

        var corners = sprite.Quads.Vertices.ToArray();
        Assert.Equal(columns, corners.Select(corner => MathF.Round(corner.Position.X)).Distinct().Order());
        Assert.Equal([0, 15, 95, 100], corners.Select(corner => corner.Position.Y).Distinct().Order());
    }

    [Fact]
    public void AFilledPictureIsCutOffNotSqueezed()
    {
        var sprite = AddSprite();
        (sprite.Fill, sprite.FillDirection) = (0.2f, FillDirection.Down);
        Batches();

        // A fifth of the height of 50 is left at the top, from 15 to 25. The texture is cut by the
        // same share: 1 - 0.2 * 0.25 = 0.95.
        AssertNear(new Vector3(-50, 15, 0), sprite.Quads.Vertices[0].Position);
        Assert.Equal(0.95f, sprite.Quads.Vertices[0].Uv.Y, 3);
    }

    [Fact]
    public void LabelledButtonsShareTwoDrawCallsUntilOneCoversAnother()
    {
        for (int i = 0; i < 6; i++)
        {
            // Depths alternate between picture and text, but the buttons are 80 apart and 50 high,
            // so none overlap and all the pictures can be drawn before all the texts.
            new Node("Text", AddSprite(y: i * 80, depth: 2 * i).Node).Add(new Label { Text = "Go", Depth = (2 * i) + 1 });
        }

        Assert.Equal(2, Batches().Length);

        // This one lies over the first button and its text, so it cannot join the earlier pictures
        // and needs a third batch.
        AddSprite(depth: 20);
        var batches = Batches();
        Assert.Equal([6, 36, 1], batches.Select(batch => batch.Quads.QuadCount));
        Assert.True(batches[2].Quads.Order > batches[1].Quads.Order);
    }

    [Fact]
    public void APanelFadesAndClipsWhatIsMovedUnderIt()
    {
        var panel = new Node("Panel", Root).Add(new Panel { Alpha = 0.5f, Clip = new Vector2(40, 20) });
        var sprite = AddSprite();
        sprite.Alpha = 0.5f;
        Assert.Null(Assert.Single(Batches()).Quads.Clip);

        sprite.Node.SetParent(panel.Node);
        panel.ClipOffset = new Vector2(5, 0);
        var quads = Assert.Single(Batches()).Quads;
        // Both alphas multiply: 0.5 * 0.5 * 255 is 63.75, rounded to 64.
        Assert.Equal(64, quads.Vertices[0].Color.A);
        // The clip is 40 wide around its offset of 5, and like the corners it is in the panel's
        // own units.
        Assert.Equal(new Rect(-15, -10, 40, 20), quads.Clip);
        AssertNear(new Vector3(-50, -25, 0), quads.Vertices[0].Position, 0.05f);

        panel.Node.Active = false;
        Assert.Empty(Batches());
    }

    [Fact]
    public void AMovingScreenAllocatesNothing()
    {
        var sprite = AddSprite();
        sprite.Node.Add(new PositionTween { To = new Vector3(100, 0, 0), Repeat = TweenRepeat.PingPong });
        new Node("Text", sprite.Node).Add(new Label { Text = "Hello" });
        Press(0, 0);
        // The first round lets buffers grow and code compile, so that only the steady state is
        // measured.
        Frames();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frames()
        {
            for (int i = 0; i < 10; i++)
            {
                Step();
                World.Get<UiSystem>().CurrentBatches();
            }
        }
    }

    [Fact]
    public void OnlyANameThatStaysWrongIsReported()
    {
        var sprite = AddSprite();
        sprite.SpriteName = "nonsense";
        // The wrong name is replaced before any step, so only "gone" may be reported, and only
        // once over its two steps.
        sprite.SpriteName = "b";
        Step();
        sprite.SpriteName = "gone";
        Step(2);

        AssertError("Missing sprite");
    }

    [Fact]
    public void AnAnimationRunsThroughThePicturesOfItsPrefix()
    {
        var sprite = AddSprite();
        var animation = sprite.Node.Add(new SpriteAnimation { Loops = false });
        Run(0.25f);
        Assert.Equal("c", sprite.SpriteName);

        Run(1);
        // All five pictures of the kit are run through in order of name; without looping the
        // animation stops on the last.
        Assert.Equal(("frame", false), (sprite.SpriteName, animation.IsPlaying));
    }
}
