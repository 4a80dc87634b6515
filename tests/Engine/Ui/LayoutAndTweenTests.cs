/*
 * Builds small node trees under a UI root and compares the positions, scales and alpha they end
 * with to numbers worked out by hand. Layout is read at once or after one step, while tweens are
 * first run for a span of seconds.
 */
namespace Mibble.Engine.Tests;

public class LayoutAndTweenTests : UiTest
{
    [Fact]
    public void AGridSortsByNameSkipsWhatIsHiddenAndCentresItsCells()
    {
        var grid = new Node("Grid", Root).Add(new Grid { PerLine = 2, Vertical = true, SortsByName = true, Pivot = Side.Left });
        Node[] cells = [.. new[] { "_Cap", "_bow", "__Clear" }.Select(name => new Node(name, grid.Node))];
        new Node("_apron", grid.Node).Active = false;
        Step();

        // Sorted, the cells run __Clear, _bow, _Cap: an underscore comes before letters and case
        // does not count. The first two fill the left column and the third starts the next; had
        // the hidden _apron counted, it would have pushed _bow out of second place.
        Assert.Equal([new(100, 50, 0), new(0, -50, 0), new Vector3(0, 50, 0)], cells.Select(cell => cell.LocalPosition));
    }

    [Fact]
    public void AnAnchorFindsItsCornerOfAnyScreen()
    {
        Screen.Resize(1080, 2160);
        var node = new Node("Corner", Root).Add(new Anchor { Side = Side.BottomRight, Offset = new Vector2(-6, 12) }).Node;

        // This screen is 512 by 1024 UI units, so the corner is (256, -512) before the offset.
        AssertNear(new Vector3(250, -500, 0), node.LocalPosition);
    }

    [Theory]
    [InlineData(TweenRepeat.Once, 100, false)]
    [InlineData(TweenRepeat.Loop, 25, true)]
    [InlineData(TweenRepeat.PingPong, 75, true)]
    public void ATweenGoesOnWhileTheGameIsPaused(TweenRepeat repeat, float x, bool isRunning)
    {
        Time.Scale = 0;
        var tween = new Node("Arrow").Add(new PositionTween { To = new Vector3(100, 0, 0), Repeat = repeat, Delay = 0.5f });
        Run(1.75f);

        // After the delay 1.25 seconds are left: a quarter of the second pass for Loop, a quarter
        // of the way back for PingPong.
        Assert.Equal(x, tween.Node.LocalPosition.X, 2f);
        Assert.Equal(isRunning, tween.Enabled);
    }

    [Fact]
    public void APlayerRunsItsGroupEitherWayAndFinishesOnceWithTheLast()
    {
        var sprite = AddSprite();
        Node node = sprite.Node;
        node.Add(new AlphaTween { From = 0, Duration = 0.2f, Enabled = false });
        node.Add(new ScaleTween { To = new Vector3(2), Duration = 0.6f, Enabled = false });
        node.Add(new PositionTween { To = Vector3.One, Group = 1, Enabled = false });
        var player = node.Add<TweenPlayer>();
        int finished = 0;
        player.Finished += () => finished++;

        player.Play();
        player.Play();
        Run(0.4f);
        Assert.Equal((1, 0), (sprite.Alpha, finished));
        Run(0.4f);
        // The position tween is in group 1, which this player does not run, so the node has not
        // moved.
        Assert.Equal((new Vector3(2), Vector3.Zero, 1), (node.LocalScale, node.LocalPosition, finished));

        player.Play(forward: false);
        Run(1);
        Assert.Equal((Vector3.One, 0, 2), (node.LocalScale, sprite.Alpha, finished));
    }
}
