using static GameItemId;

namespace Mibble.Game.Tests;

/// <summary>Play-throughs of the clinic: its tools, the bug plate and the bone boards, and leaving them early.</summary>
public sealed class ClinicTests
{
    private const int MostVisits = 25;

    [Fact]
    public void TheTourTreatsThePatientWithAllEightToolsOnTwoVisits() => Tour.Of(GameSceneId.Clinic).Run(new PlayerSetup());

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

    [Fact]
    public void APieceStillSnappingInWhenTheBoardIsLeftCountsAndTheBoneCanBeFinished()
    {
        using var player = Player.InScene(GameSceneId.Clinic);
        player.WaitForPatient();
        var xray = player.MendBone(2, pictures: false);
        var last = xray.Board!.GetAllInChildren<GameClinicSpliceBoneController>().Single(piece => !piece.mIsComplete);
        player.Press(player.Aim(last.Node));
        player.MoveTo(Player.Project(last.targetBoneAreaObj!) + (player.Pointer - Player.Project(last.Node)), 0.3f);
        player.WaitUntil(() => last.mIsComplete, what: "the last piece to snap");
        player.Release();
        player.PressBack();
        player.PressBack();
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
    public void AToolLeftAsItPaysIsDoneOnTheNextVisitAndTheEatenPillIsGone()
    {
        using var player = Player.InScene(GameSceneId.Clinic);
        player.WaitForPatient();
        var pill = player.TakeOut(Clinic_Medication);
        var mouth = player.Find("Spot_Mouth");
        player.Carry(pill, Vector3.Zero, () => Player.Project(mouth), () => pill.IsCompleted);
        player.Release();
        player.PressBack();
        player.WaitForScene(GameSceneId.Main);

        player.Visit(GameSceneId.Clinic);
        player.WaitForPatient();
        player.CollectStars();
        player.Wait(1);
        Assert.True(player.Item(Clinic_Medication).IsCompleted);
        Assert.Null(Player.TryAim(player.Item(Clinic_Medication).Node));
        Assert.Equal(8, player.Bar().StatusValue);
    }

    [Fact]
    public void TheTweezersReachAThornThroughWhateverLiesOverIt()
    {
        using var player = Player.InScene(GameSceneId.Clinic);
        player.WaitForPatient();
        var thorn = player.Find("Spot_Thorn_0");
        var cover = new Node("Cover", thorn) { Layer = Layer.UI, LocalPosition = new(0, 0, -0.5f) };
        cover.Add(new BoxCollider { Size = new(120, 120, 0) });
        var clips = player.TakeOut(Clinic_Clips);
        var tool = clips.Get<ClinicAnimationClips>()!;
        player.Carry(clips, new(-40, -30, 0), () => Player.Project(thorn), () => tool.mTouchState == ClinicAnimationClips.ClipTouchState.Touch_Thorn);
        player.Release();
        player.WaitUntil(() => thorn.Active, what: "the thorn to go back when let go");
    }
}
