/*
 * Builds each helper under the test's root, from shipped templates or by hand, and runs game time
 * to moments just before and just after an animation should end. The spans passed to Run are
 * therefore part of what is checked, and changing a helper's duration means changing them too. The
 * list reads its progress from the shared game data, which the constructor prepares together with
 * the current scene.
 */
using KiruCommon.GlobalCommon;

namespace Mibble.Game.Tests;

/// <summary>What helps in the bathroom and the clinic: the check list, the brush's leaf marks and the soap bubbles.</summary>
public sealed class BathHelpTests : GameUiTest
{
    /// <summary>
    /// Five steps make each one worth 20 percent of the check list.
    /// </summary>
    private static readonly GameItemId[] BathSteps =
        [GameItemId.Bathroom_Brush, GameItemId.Bathroom_Sponge, GameItemId.Bathroom_Showers, GameItemId.Bathroom_Tower, GameItemId.Bathroom_Perfume];

    public BathHelpTests()
    {
        GameData.SharedData.Init();
        Controller.mCurSceneID = GameSceneId.Bathroom;
    }

    [Fact]
    public void TheCheckListTicksWhatWasDoneCountsItOnceAndStaysOpenUntilItHasClosed()
    {
        // Progress is stored before the list exists and the rows are added before the first Run,
        // so the list finds both when it starts.
        GameData.SharedData.GetProcessData(GameSceneId.Bathroom).SetFinishedItem([GameItemId.Bathroom_Brush, GameItemId.Bathroom_Sponge]);
        var list = Resources.Load<Template>("kit_check_list")!.Instantiate(Root).Get<GameCheckListControl>()!;
        var rows = list.Node.Descendant("Rows")!;
        foreach (var step in BathSteps)
        {
            Resources.Load<Template>("kit_check_row")!.Instantiate(rows).Descendant("Tick")!.Get<GameCheckItemID>()!.itemID = step;
        }

        Run(0.4f);
        // Ticks of open steps are inactive, so the search has to include inactive nodes.
        Assert.Equal([true, true, false, false, false], rows.GetAllInChildren<GameCheckItemID>(includeInactive: true).Select(tick => tick.Node.Active));
        Assert.Equal((0.4f, "40%"), (list.targetProgressSlider.Value, list.targetProgressLabel.Text));

        // The label cuts and does not round: 37.5 becomes 37%. This also moves it off 40, so the
        // next check can see it being set again.
        list.TweenSliderValue(0.375f);
        Assert.Equal("37%", list.targetProgressLabel.Text);
        // The sponge is already finished. Reporting it again must lead back to 2 of 5, or 40%, and
        // not on to 60%.
        list.ActiveCureStepFinishedObj(new Node("Soap", Root).Add(new GameUIDragDropItem { mItemId = GameItemId.Bathroom_Sponge }));
        Run(0.4f);
        Assert.Equal("40%", list.targetProgressLabel.Text);

        list.ShowOrHideCureList(true);
        Run(0.6f);
        var cover = list.Node.GetInChildren<KiruUIScreenMask>();
        list.ShowOrHideCureList(false);
        // Halfway through closing the list still counts as shown; only at the end do the flag and
        // the list's parent go off.
        Run(0.3f);
        Assert.True(list.isCheckListShow);
        Run(0.3f);
        Assert.False(list.isCheckListShow || list.targetListParentObj.Active);

        list.ShowOrHideCureList(true);
        Run(0.6f);
        // Opening again must reuse the first screen cover and not stack a second one.
        Assert.Same(cover, Assert.Single(list.Node.GetAllInChildren<KiruUIScreenMask>()));
    }

    [Fact]
    public void TheBrushMarksOnlyTheLeavesStillOnThePetBlinkingThreeTimes()
    {
        var marks = new Node[4];
        var arrows = new Node[4];
        for (int leaf = 1; leaf <= 4; leaf++)
        {
            new Node("Leaf_0" + leaf) { Position = new Vector3(leaf - 2.5f, 1, 0) };
            var place = new Node("tip0" + leaf, Root);
            (marks[leaf - 1], arrows[leaf - 1]) = (new Node("Mark", place) { Active = false }, new Node("Arrow", place) { Active = false });
        }

        Node.FindByName("Leaf_02")!.Destroy();
        Node.FindByName("Leaf_03")!.Destroy();
        // Lets the two destroyed leaves really disappear before the tips look for them.
        Step();
        var tips = Root.Add(new GameBathroomTipController
        {
            targetBrushTipObjs = marks, BrushArrowTipSprite = arrows, fingerObj = Hidden("Finger"), targetTipObj = Hidden("Target"),
        });
        tips.startBrushTip();

        Assert.Equal([true, false, false, true], arrows.Select(arrow => arrow.Active));
        // Leaf 1 stands at x = 1 - 2.5 = -1.5 and y = 1, and one world unit is 100 units here,
        // which gives -150 and 100.
        AssertNear(new Vector3(-150, 100, 0), Node.FindByName("tip01")!.LocalPosition, 0.5f);
        Assert.Equal(3, CountShowings(marks[3], 2));
        Assert.Equal(0, CountShowings(marks[1], 0.5f));
        Assert.False(arrows[0].Active || marks[0].Active);

        tips.StartRoutine(tips.StartTipEffect());
        // The target is still visible at 1.4 seconds and hidden by 1.6.
        Run(1.4f);
        Assert.True(tips.targetTipObj!.Active);
        Run(0.2f);
        Assert.False(tips.targetTipObj.Active);
    }

    [Fact]
    public void ASoapBubbleShrinksTenSecondsAfterItOpenedThoughItWasPumpedMeanwhile()
    {
        var bubble = new Node("SamllBubble", Root) { LocalScale = BathroomBubbleAnimationPlay.ClosedScale, Active = false }
            .Add(new BathroomBubbleAnimationPlay { targetScale = new Vector3(0.8f, 0.8f, 1) });
        bubble.Node.Active = true;
        bubble.PlayStartAnimation();
        Run(9);
        // The pump starts at 9 seconds and swells the bubble by 0.15 over its target scale of 0.8.
        bubble.StartRoutine(bubble.PlayToBigAnimation());
        Run(0.3f);
        AssertNear(new Vector3(0.95f, 0.95f, 1), bubble.Node.LocalScale, 0.01f);

        // This makes 10.1 seconds since opening. Had the pump restarted the wait, the bubble would
        // not be shrinking yet.
        Run(0.8f);
        Assert.True(bubble.IsShrinking && bubble.Node.Active);
        Run(2);
        Assert.False(bubble.Node.Active);
        // Back at its closed scale, the bubble can be opened again from the same state as before.
        Assert.Equal(BathroomBubbleAnimationPlay.ClosedScale, bubble.Node.LocalScale);
    }
}
