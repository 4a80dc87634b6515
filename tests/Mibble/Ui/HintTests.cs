/*
 * Checks the hints that point a player at something: blinking circles and arrows, sliding fingers
 * and a widget lifted above others. Blinks are counted by stepping the world for a while and
 * noting each time a node goes from hidden to shown, so a test states how many showings fit in a
 * span. Positions are compared in UI units under Root, while some calls take world points. Tests
 * also check what is left when a hint ends or is stopped.
 */
namespace Mibble.Game.Tests;

public class HintTests : GameUiTest
{
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 6)]
    public void TheGuideBlinksFourTimesInRealTimeUnlessToldToGoOn(bool goesOn, int showings)
    {
        var guide = AddGuide();
        // Game time stands still, so whatever blinks below runs on real time.
        Time.Scale = 0;
        guide.SetIgnoreNum(goesOn);
        guide.SetAutoDestory(true);
        guide.SetTipPosition(Root.ToWorldPoint(new Vector3(200, 50, 0)), GuideArrowType.Left);
        guide.ShowGuide();
        // A Left arrow swings between 80 and 100 units left of the target at x 200, turned so that
        // its up side faces the target.
        AssertNear(new Vector3(120, 50, 0), guide.ArrowTweenPos.From, 0.05f);
        AssertNear(new Vector3(100, 50, 0), guide.ArrowTweenPos.To, 0.05f);
        AssertNear(Vector3.UnitX, guide.targetArrow.Up);

        Assert.Equal(showings, CountShowings(guide.targetCircle, 6));
        // After four blinks the guide hides and destroys itself. One told to go on is still there,
        // with its arrow, after six seconds.
        Assert.Equal((goesOn, goesOn, goesOn), (guide.IsTipShowing, guide.targetArrow.Active, guide.IsAlive()));
    }

    [Fact]
    public void TheGuidesFingerSlidesAnewOnEveryPass()
    {
        var guide = AddGuide();
        guide.StartFingerTip(Root.Position, new Vector3(80, 0, 0));
        Run(1.7f);
        // Halfway along its 80 units at 1.7 s; by 9.3 s the finger has hidden without being told
        // to.
        Assert.Equal(40, guide.targetFinger.LocalPosition.X, 4f);

        Run(7.6f);
        Assert.False(guide.targetFinger.Active);
    }

    [Fact]
    public void TheBedroomsFingerTakesItsTimeFromTheDistanceAndStopsWithTheTip()
    {
        Controller.mCurSceneID = GameSceneId.Bedroom;
        Node target = Hidden("Target");
        var tip = Root.Add(new GameTipController { Tip = target, targetTipObj = target, fingerObj = Hidden("Finger") });
        Node finger = tip.fingerObj!;
        tip.setTipPosition(new Vector3(0, 2, 7));
        // World y 2 becomes 200 units, and the depth of 7 is dropped so that the tip stays in the
        // interface's plane.
        AssertNear(new Vector3(0, 200, 0), target.LocalPosition, 0.05f);

        tip.StartRoutine(tip.StartTipEffect());
        tip.StartFingerTip(target.Position - new Vector3(0, 3.2f, 0));
        Assert.Equal(3, CountShowings(target, 2.2f));
        AssertNear(target.Position, finger.Position);
        Run(1.3f);
        // The finger was on the target a moment ago and is now 1.5 units below it, so it is on its
        // way again.
        Assert.Equal(-1.5f, finger.Position.Y - target.Position.Y, 0.1f);

        tip.StopTipEffect();
        // A tween left running would go on moving the hidden finger, so both are checked.
        Assert.False(finger.Active || finger.IsTweening());
    }

    [Fact]
    public void AClinicTipBlinksThreeTimesAndAStopInTheSameFrameHolds()
    {
        (Node spot, Node arrow) = (Hidden("Spot"), Hidden("Arrow"));
        // The arrow list has an empty place, which the blinking must pass over.
        var tip = Root.Add(new GameClinicTipController { targetToolTips = [spot], targetArrows = [arrow, null] });
        tip.ShowOrStopTips(true);
        // A second show must not add a second round: the count stays at three.
        tip.ShowOrStopTips(true);
        Assert.Equal(3, CountShowings(spot, 2));
        Assert.False(spot.Active || arrow.Active);

        tip.ShowOrStopTips(true);
        // No step lies between show and stop, so the arrow must not appear even once.
        tip.ShowOrStopTips(false);
        Assert.Equal(0, CountShowings(arrow, 1));
    }

    [Fact]
    public void ADepthSwitchWithoutAListLiftsItsOwnWidget()
    {
        var sprite = AddSprite(depth: 4);
        var depths = sprite.Node.Add<GameUIChangeWidgetDepth>();
        Step();
        // With no list given, the component's own sprite is raised by 10 and later put back to 4.
        depths.ChangeUIDepth(true);
        Assert.Equal(14, sprite.Depth);

        depths.ChangeUIDepth(false);
        Assert.Equal(4, sprite.Depth);
    }

    private KRGuideManager AddGuide()
    {
        // The tween sits on the arrow's own node, so moving it moves the arrow that the guide
        // shows and hides.
        var arrow = Hidden("Arrow").Add<PositionTween>();
        return new Node("Guide", Root).Add(new KRGuideManager
        {
            ArrowTweenPos = arrow,
            targetArrow = arrow.Node,
            targetCircle = Hidden("Circle"),
            targetFinger = Hidden("Finger"),
        });
    }
}
