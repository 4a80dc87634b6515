/*
 * Checks the shapes of the eases and how tweens on nodes start, overlap, wait and end. A test
 * begins tweens on new nodes, lets the world run with Run in seconds or Step in frames, 60 to the
 * second, and reads the nodes back. Values in mid-course are compared loosely or with a linear
 * ease, but end values often exactly, since a tween must land on its target. Where a tween must
 * not complete, its callback logs an error.
 */
namespace Mibble.Engine.Tests;

public class TweenTests : WorldTest
{
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutExpo, 0.1f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void EasesHaveTheirShapes(Ease ease, float t, float expected) => Assert.Equal(expected, ease.Apply(t), 1e-3f);

    [Fact]
    public void NoEaseJumps()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Covers the range from 0 to 1 in steps of a thousandth. Between neighbours an ease
            // may change by 0.02 at most, which shows up pieces that do not meet.
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.Apply(i / 1000f), ease.Apply((i + 1) / 1000f), 0.02f));
        }
    }

    [Fact]
    public void AMoveIsInWorldSpaceUnlessLocalAndEndsExactlyOnTime()
    {
        var parent = new Node("parent") { Position = new(100, 0, 0) };
        var (inWorld, inParent) = (new Node("a", parent), new Node("b", parent));
        int completions = 0;
        inWorld.MoveTo(new(110, 0, 0), 1);
        inParent.MoveTo(new(0.1f, 0.7f, 0), 0.3f).Local().OnComplete(() => completions++);

        Run(0.1f);
        // Half of the way after a tenth of the time: with no ease named, the move follows the
        // shape of OutExpo, which gives 0.5 at 0.1.
        AssertNear(new(105, 0, 0), inWorld.Position);
        Run(0.2f);
        // The target is compared without a tolerance, and 0.3 seconds in all have passed: the
        // local move has ended, completed once and no longer counts as running.
        Assert.Equal((new Vector3(0.1f, 0.7f, 0), 1, false), (inParent.LocalPosition, completions, inParent.IsTweening()));
        Assert.True(inWorld.IsTweening());
    }

    [Fact]
    public void ATweenReplacesOnlyWhatItOverlapsAndTheReplacedNeverCompletes()
    {
        var node = new Node("node");
        node.MoveToX(5, 1);
        node.ScaleTo(new(2), 1);
        node.MoveToY(9, 0.5f).OnComplete(() => Log.Error("completed"));
        // One frame short of the 30 that the first Y move takes, so it is replaced just before it
        // would complete. The X move and the scaling share nothing with it and go on.
        Step(29);
        node.MoveToY(-3, 0.1f);
        Run(1);
        Assert.Equal((new Vector3(5, -3, 0), new Vector3(2)), (node.Position, node.LocalScale));
    }

    [Fact]
    public void DelayedValueTweensFollowOneAnother()
    {
        var node = new Node("node");
        var values = new List<float>();
        node.TweenValue(0, 10, 0.5f, values.Add).Ease(Ease.Linear);
        node.TweenValue(10, 4, 0.5f, values.Add).Ease(Ease.Linear).Delay(0.5f);
        Run(2);
        // Each tween gives one value per frame for 30 frames. The delayed one gives none while it
        // waits, so there are 60 in all, and number 29 is the last of the first tween.
        Assert.Equal((60, 10f, 4f), (values.Count, values[29], values[^1]));
    }

    [Fact]
    public void OnlyRealTimeTweensRunInAPause()
    {
        var (popup, pet) = (new Node("popup") { LocalScale = new(2) }, new Node("pet"));
        Time.Scale = 0;
        popup.ScaleFrom(new(0.01f), 1).RealTime();
        pet.MoveToX(1, 1);
        // The starting scale is set by the call itself, before any frame runs, so the popup never
        // shows at full size first.
        Assert.Equal(new(0.01f), popup.LocalScale);
        Run(1);
        Assert.Equal((new Vector3(2), Vector3.Zero), (popup.LocalScale, pet.Position));
    }

    [Fact]
    public void RotationTakesTheShortestArcAndASpinTheWholeWay()
    {
        var (turned, spun) = (new Node("a") { EulerAngles = new(0, 350, 0) }, new Node("b"));
        turned.RotateTo(new(0, 30, 0), 1).Ease(Ease.Linear);
        spun.SpinBy(new(0, 1, 0), 1).Ease(Ease.Linear);
        Run(0.5f);
        // From 350 to 30 degrees the short way is 40 through zero, so the middle is at 10; the
        // long way would pass 190.
        Assert.Equal(10, turned.EulerAngles.Y, 0.01f);
        // The spin is given in turns, and half of one faces backwards. As a rotation a whole turn
        // ends where it began, so taking the shortest arc would not move at all.
        AssertNear(-Vector3.UnitZ, spun.Forward);
        Run(0.5f);
        Assert.Equal(new(0, 30, 0), turned.EulerAngles);
    }

    [Fact]
    public void APathCurvesThroughItsPointsAndAPunchComesBack()
    {
        var ball = new Node("ball");
        ball.MoveAlong([Vector3.Zero, new(5, 4, 0), new(10, 0, 0)], 1).Ease(Ease.Linear);
        Run(0.25f);
        // A straight line to the first peak would be at height 2 after a quarter of the time, so
        // more than 2.1 shows the curve.
        Assert.True(ball.Position.Y > 2.1f);
        Run(0.25f);
        AssertNear(new(5, 4, 0), ball.Position);
        Run(0.5f);
        ball.Punch(Vector3.UnitY, 1);
        Step(4);
        // Early in the punch the ball is off its place in the given direction, and by the end it
        // must be back exactly where it started.
        Assert.InRange(ball.Position.Y, 0.3f, 1);
        Run(1);
        Assert.Equal(new(10, 0, 0), ball.Position);
    }

    [Fact]
    public void TweensWaitOnAnInactiveNodeEndWithItAndSurviveAFailingNeighbour()
    {
        var (hidden, doomed, plain) = (new Node("hidden") { Active = false }, new Node("doomed"), new Node("plain"));
        // Throws on its first value. The move on the same node must still reach its end.
        plain.TweenValue(0, 1, 1, _ => throw new InvalidOperationException("broken"));
        plain.MoveToX(1, 0.5f);
        hidden.MoveToX(1, 0.5f);
        doomed.MoveToX(1, 0.5f).OnComplete(() => Log.Error("completed"));
        // Destroyed before the first frame, so its tween must end without completing.
        doomed.Destroy();
        Run(1);
        AssertError("broken");
        Assert.Equal((1f, 0f), (plain.Position.X, hidden.Position.X));
        // The hidden node has not moved for a whole second. Once active, its tween runs to the end
        // within its own half second.
        hidden.Active = true;
        Run(0.5f);
        Assert.Equal(1, hidden.Position.X);
    }
}
