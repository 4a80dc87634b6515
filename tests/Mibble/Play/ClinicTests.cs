using static GameItemId;

namespace Mibble.Game.Tests;

/// <summary>Play-throughs of the clinic: its tools, the bug plate and the bone boards, and leaving them early.</summary>
public sealed class ClinicTests
{
    private const int MostVisits = 25;
    private const int MostSteps = 200;

    /// <summary>How near a spot's middle the hint's fingertip rests, in screen units.</summary>
    private const float OnTheMiddle = 1;

    /// <summary>The tools' sounds, the faded scratch, and the patient's ouches and gulp.</summary>
    private static readonly string[] TreatmentSounds =
        ["5.01", "5.02", "5.03", "5.04", "5.05", "5.07", "5.08", "5.13", "1.09", "2.09", "2.10", "2.11"];

    /// <summary>The three notes of a bone that fits, of which each piece draws one.</summary>
    private static readonly string[] BoneNotes = ["5.06", "5.11", "5.12"];

    [Fact]
    public void TheTourTreatsThePatientWithAllEightToolsOnTwoVisitsAndEveryTreatmentIsHeard()
    {
        Player? played = null;
        Tour.Of(GameSceneId.Clinic).Run(new PlayerSetup(), player => played = player);
        Assert.Empty(TreatmentSounds.Except(played!.Heard));
        Assert.NotEmpty(BoneNotes.Intersect(played.Heard));
    }

    /// <summary>
    /// A small hand holds each tool's working end, where it is drawn, on its spot but strays from it by as much as 30
    /// units in some direction; every step of the clinic still finishes.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 0)]
    [InlineData(-30, 0)]
    [InlineData(0, 30)]
    [InlineData(0, -30)]
    [InlineData(21, 21)]
    [InlineData(-21, -21)]
    public void EveryToolWorksWithItsEndHeldNearItsSpot(int x, int y)
    {
        var stray = new Vector2(x, y);
        using var player = Player.InScene(GameSceneId.Clinic);
        player.WaitForPatient();

        // The tools that test a line go first, while every other spot still lies about theirs.
        foreach (var tool in new[] { Clinic_Heartbeat, Clinic_Medication, Clinic_Thermometer })
        {
            player.Treat(tool, stray: stray);
        }

        player.SprayScratches(stray);
        player.Treat(Clinic_Syringes, stray: stray);
        player.FindBugs(pictures: false, stray: stray);
        player.WaitUntil(() => player.Item(Clinic_Magnifier).IsCompleted, what: "the magnifier to finish");
        player.PullThorns(stray);
        player.MendBone(pictures: false, stray: stray);
        player.WaitUntil(() => player.Item(Clinic_XrayMachine).IsCompleted, what: "the X-ray machine to finish");
        player.CollectStars();
        player.WaitUntilShown("100/100");
    }

    /// <summary>
    /// Taken by an edge of its button, each tool with a spot of its own is put to work by a finger that goes where the
    /// hint's fingertip shows, the spot.
    /// </summary>
    [Fact]
    public void AFingerThatFollowsTheHintPutsEachToolToWork()
    {
        using var player = Player.InScene(GameSceneId.Clinic);
        player.WaitForPatient();
        var finger = player.Find("Finger").Get<Sprite>()!;
        foreach (var tool in new[] { Clinic_Syringes, Clinic_Heartbeat, Clinic_Medication, Clinic_Thermometer })
        {
            var item = player.TakeOut(tool);
            player.Press(Player.Project(item.Node, new(-45, 45, 0)));
            player.WaitUntil(() => finger.Enabled, 1, "the hint's finger");

            // The finger slides from the button for 0.8 s, then rests on its goal for 0.5 s; its fingertip is its picture's middle.
            player.Wait(1);
            var fingertip = Player.Project(finger.Node);
            Assert.InRange(Vector2.Distance(fingertip, Player.Project(player.Find(ClinicMoves.Spots[tool]))), 0, OnTheMiddle);
            player.MoveTo(fingertip, 0.25f);
            player.WaitUntil(() => item.IsUsing || item.IsCompleted, 1, $"the {tool} to start");
            player.WaitUntil(() => item.IsCompleted, what: $"the {tool} to finish");
            player.Release();
            player.CollectStars();
        }
    }

    [Fact]
    public void FinishingTheFirstHalfSlidesTheBarToTheSecondAndATapMakesThePatientGiggle()
    {
        using var player = Player.InScene(GameSceneId.Clinic);
        var clinic = player.WaitForPatient();
        var bar = player.Find("UI - Obj - Foods");
        Assert.Equal(770, bar.LocalPosition.X);
        player.Treat(Clinic_Syringes);
        player.Treat(Clinic_Heartbeat);
        player.Treat(Clinic_Medication);
        player.FindBugs();
        player.WaitUntil(() => bar.LocalPosition.X == 0, 2, "the bar to show its second half");

        var animations = clinic.TempCharacter!.Get<KiruCommon.GlobalCommon.KiruRoleIdleAnimationPlayer>()!;
        player.Tap(Player.Project(player.Find("Spot_Mouth")) + new Vector2(0, 120));
        player.WaitUntil(() => animations.CurrAnimData?.AnimName == "hoshit", 1, "the patient to giggle");
    }

    [Fact]
    public void TheCloseButtonsPutThePlateAndTheBoardAwayUnfinished()
    {
        using var player = Player.InScene(GameSceneId.Clinic);
        player.WaitForPatient();
        var magnifier = player.FindBugs(0, pictures: false);
        player.Tap(player.Find("magnigier_Bugs_parent").Descendant("Close")!);
        player.WaitUntil(() => !magnifier.IsPlateShown, 1, "the plate to close");

        var xray = player.MendBone(0, pictures: false);
        player.Tap(xray.Board!.Descendant("Close")!);
        player.WaitUntil(() => !xray.IsBoardShown, 1, "the board to close");
        Assert.False(magnifier.IsCompleted || xray.IsCompleted);
        Assert.Equal(0, player.Bar().StatusValue);
    }

    [Fact]
    public void BugsKilledBeforeLeavingThePlateStayKilledAndTheLastPaysOnce()
    {
        using var player = Player.InScene(GameSceneId.Clinic);
        player.WaitForPatient();
        var magnifier = player.FindBugs(4, pictures: false);
        player.PressBack();
        player.WaitUntil(() => !magnifier.IsPlateShown, what: "the plate to close");
        Assert.Equal(GameSceneId.Clinic, Player.Scene);
        Assert.False(magnifier.IsCompleted);

        // The last bug closes the plate, and closing it again while it closes changes nothing.
        player.FindBugs(1, pictures: false);
        Assert.True(magnifier.IsPlateShown);
        player.PressBack();
        player.PressBack();
        player.WaitUntil(() => magnifier.IsCompleted, what: "the magnifier to finish");
        player.CollectStars();
        player.Wait(1);
        Assert.Equal(20, player.Bar().StatusValue);
        Assert.Equal(GameSceneId.Clinic, Player.Scene);
    }

    /// <summary>
    /// A bug tapped away shrinks to nothing and stays so while it goes on wriggling through its frames, so that only the
    /// bugs still to find are seen on the plate.
    /// </summary>
    [Fact]
    public void ABugTappedAwayIsDrawnShrunkToNothingWhileTheOthersStayWhole()
    {
        using var player = Player.InScene(GameSceneId.Clinic);
        player.WaitForPatient();
        player.FindBugs(2, pictures: false);

        // Long past the shrink, over several of the frames' changes.
        player.Wait(1);
        var bugs = Node.FindComponents<GameClinicBugData>();
        static float DrawnWidth(GameClinicBugData bug)
        {
            var drawn = bug.Get<Sprite>()!.Area;
            return Player.Project(bug.Node, drawn.Max.WithZ(0)).X - Player.Project(bug.Node, drawn.Min.WithZ(0)).X;
        }

        Assert.All(bugs.Where(bug => !bug.mIsCanMove), bug => Assert.InRange(DrawnWidth(bug), 0, 1));
        Assert.All(bugs.Where(bug => bug.mIsCanMove), bug => Assert.InRange(DrawnWidth(bug), 40, 400));
        Assert.Equal(3, bugs.Count(bug => bug.mIsCanMove));
    }

    [Fact]
    public void APieceStillSnappingInWhenTheBoardIsLeftCountsAndTheBoneCanBeFinished()
    {
        using var player = Player.InScene(GameSceneId.Clinic);
        player.WaitForPatient();
        var xray = player.MendBone(2, pictures: false);
        var last = xray.Board!.GetAllInChildren<GameClinicSpliceBoneController>().Single(piece => !piece.mIsComplete);
        player.Press(player.Aim(last.Node));
        for (int step = 0; step < MostSteps && !last.mIsComplete; step++)
        {
            var error = Player.Project(last.targetBoneAreaObj!) - Player.Project(last.Node);
            player.MoveTo(player.Pointer + (error * Math.Min(1, 8 / Math.Max(8, error.Length()))), 1 / 60f);
        }

        Assert.True(last.mIsComplete);

        // Gone before the piece has settled in its place; the second press comes while the board closes.
        player.PressBack();
        player.PressBack();
        player.Release();
        player.WaitUntil(() => player.Item(Clinic_XrayMachine).IsCompleted, what: "the X-ray machine to finish");
        Assert.Equal(3, xray.xRayCompleteNum);
        player.CollectStars();
        player.Wait(1);
        Assert.Equal(20, player.Bar().StatusValue);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EachHidingPlaceAndEachBoardCanBeFinished(int draw)
    {
        // Both are drawn again on every visit, so the player comes back until the wanted ones come up.
        using var player = Player.InScene(GameSceneId.Clinic);
        for (int visit = 1; visit <= MostVisits; visit++)
        {
            player.WaitForPatient();
            var magnifier = ClinicAnimationMagnifier.SharedControl!;
            var xray = ClinicAnimationXrayMachine.SharedControl!;
            if (!magnifier.IsCompleted && magnifier.HidingPlace == magnifier.Magcheck[draw])
            {
                player.FindBugs(pictures: false);
                player.WaitUntil(() => magnifier.IsCompleted, what: "the magnifier to finish");
            }

            if (!xray.IsCompleted && xray.mRandomBreakBoneIndex == draw)
            {
                Assert.Equal($"SpliceBonesParent_{draw}(Clone)", xray.Board!.Name);
                player.MendBone(pictures: false);
                player.WaitUntil(() => xray.IsCompleted, what: "the X-ray machine to finish");
            }

            if (magnifier.IsCompleted && xray.IsCompleted)
            {
                return;
            }

            player.CollectStars();
            player.PressBack();
            player.Visit(GameSceneId.Clinic);
        }

        Assert.Fail($"hiding place and board {draw} did not both come up in {MostVisits} visits");
    }

    [Fact]
    public void AToolLeftAsItPaysIsDoneOnTheNextVisit()
    {
        using var player = Player.InScene(GameSceneId.Clinic);
        FeedThePill(player);
        ComeBack(player);
        Assert.True(player.Item(Clinic_Medication).IsCompleted);
        Assert.Equal(8, player.Bar().StatusValue);
    }

    [Fact]
    public void TheCheckListButtonHopsWhenAToolIsDone()
    {
        using var player = Player.InScene(GameSceneId.Clinic);
        FeedThePill(player);
        var button = player.Find(GameButtonId.Main_Start);
        player.WaitUntil(() => button.LocalScale.X > 1.2f, 1, "the check-list button to hop");
    }

    [Fact]
    public void TheEatenPillCannotBeTakenAgain()
    {
        using var player = Player.InScene(GameSceneId.Clinic);
        var pill = FeedThePill(player);
        player.Wait(1);
        Assert.Null(Player.TryAim(pill.Node));
        ComeBack(player);
        Assert.Null(Player.TryAim(player.Item(Clinic_Medication).Node));
    }

    [Fact]
    public void TheTweezersReachAThornThroughWhateverLiesOverIt()
    {
        using var player = Player.InScene(GameSceneId.Clinic);
        player.WaitForPatient();
        var thorns = Enumerable.Range(0, 3).Select(thorn => player.Find("Spot_Thorn_" + thorn)).ToList();
        foreach (var thorn in thorns)
        {
            new Node("Cover", thorn) { Layer = Layer.UI, LocalPosition = new(0, 0, -0.5f) }.Add(new BoxCollider { Size = new(120, 120, 0) });
        }

        var clips = player.TakeOut(Clinic_Clips);
        var tool = clips.Get<ClinicAnimationClips>()!;
        player.Carry(clips, () => Player.Project(thorns[0]), () => tool.mTouchState == ClinicAnimationClips.ClipTouchState.Touch_Thorn);
        var held = thorns.Single(thorn => !thorn.Active);
        player.Release();
        player.WaitUntil(() => held.Active, what: "the thorn to go back when let go");
    }

    /// <summary>
    /// The plate's tray lies clipped away over the patient's top thorn. A child who sweeps the tweezers across that thorn
    /// from the right, so that they take it while over the tray, and then goes after the plate as it slides out, drops the
    /// thorn only on the plate where it is seen, never into the tray under the tweezers.
    /// </summary>
    [Fact]
    public void AThornIsDroppedOnlyWhereThePlateIsSeen()
    {
        const float Sweep = 400;
        const int SweepSteps = 80;
        using var player = Player.InScene(GameSceneId.Clinic);
        player.WaitForPatient();
        var item = player.TakeOut(Clinic_Clips);
        var clips = item.Get<ClinicAnimationClips>()!;
        var thorn = Player.Project(player.Find("Spot_Thorn_0"));
        var plate = player.Find("Sprite_Plate");
        var panel = plate.Get<Sprite>()!.Owner!;
        bool SeenUnderTip() => panel.ShowsAt(item.Node.ToWorldPoint(clips.WorkingEnd with { Z = 0 }));

        // Up the patient's right, clear of every thorn, to the top thorn's height.
        var start = thorn + new Vector2(Sweep / 2, 0);
        var below = start with { Y = Player.Project(item.Node).Y };
        player.Carry(item, () => below, () => Vector2.Distance(ClinicMoves.WorkingEnd(item), below) < 3);
        player.MoveTo(player.Pointer + start - ClinicMoves.WorkingEnd(item), 0.5f);
        Assert.Equal((ClinicAnimationClips.ClipTouchState.Touch_None, 0), (clips.mTouchState, clips.mClipCompleteNum));

        for (int step = 0; step < SweepSteps && clips.mClipCompleteNum == 0; step++)
        {
            player.MoveTo(player.Pointer - new Vector2(Sweep / SweepSteps, 0), 1 / 60f);
        }

        Assert.Equal((ClinicAnimationClips.ClipTouchState.Touch_Thorn, 0), (clips.mTouchState, clips.mClipCompleteNum));
        bool seen = false;
        player.WaitUntil(
            () =>
            {
                player.MoveTo(player.Pointer + Player.Project(plate) - ClinicMoves.WorkingEnd(item), 0.1f);
                seen = SeenUnderTip();
                return clips.mClipCompleteNum > 0;
            },
            2,
            "the thorn on the plate");
        Assert.True(seen);
    }

    /// <summary>Leaves for the town and comes back, and collects the stars that were still to land.</summary>
    private static void ComeBack(Player player)
    {
        player.PressBack();
        player.WaitForScene(GameSceneId.Main);
        player.Visit(GameSceneId.Clinic);
        player.WaitForPatient();
        player.CollectStars();
        player.Wait(1);
    }

    /// <summary>Carries the pill to the patient's mouth, and lets go once it is swallowed.</summary>
    private static GameUIDragDropItem FeedThePill(Player player)
    {
        player.WaitForPatient();
        var pill = player.TakeOut(Clinic_Medication);
        var mouth = player.Find("Spot_Mouth");
        var tool = pill.Get<ClinicAnimationMadication>()!;
        player.Carry(pill, () => Player.Project(mouth), () => tool.IsCompleted);
        player.Release();
        return pill;
    }
}
