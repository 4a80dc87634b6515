/*
 * Plays clips on a small tree, pet with body/paw and ear, and checks poses, events and errors
 * after a set stretch of stepped time. The constructor builds the tree and a player with two
 * one-second clips, "wave" for the paw and "twitch" for the ear. Both come from Slide, so the
 * paw's or ear's X tells how far a clip has got.
 */
namespace Mibble.Engine.Tests;

public class ClipPlayerTests : WorldTest
{
    /// <summary>
    /// Differs from zero in Y because Slide writes Y as 0, so a keyed ear and one at rest can be
    /// told apart.
    /// </summary>
    private static readonly Vector3 EarAtRest = new(0, 3, 0);

    private readonly ClipPlayer player;
    private readonly Node paw;
    private readonly List<string> heard = [];

    public ClipPlayerTests()
    {
        var pet = new Node("pet");
        paw = new Node("paw", new Node("body", pet));
        _ = new Node("ear", pet) { LocalPosition = EarAtRest };
        player = pet.Add(new ClipPlayer
        {
            Clips =
            [
                new("pet/wave", 1, [Slide("paw")]) { Events = [new(0, "start"), new(0.5f, "middle"), new(1, "end")] },
                new("pet/twitch", 1, [Slide("ear")]),
            ],
        });
        // Events and finishes go into one list, so their order relative to each other is checked
        // too.
        player.EventReached += heard.Add;
        player.Finished += name => heard.Add("finished " + name);
    }

    [Fact]
    public void AFinishedClipShowsItsLastPoseReportsAndStopsWriting()
    {
        player.Play();
        Run(0.5f);
        // Fades to the clip that is already playing, which must carry on: a restart would put a
        // second "start" in the list and leave the paw short of 10.
        player.CrossFade("wave", 0.1f);
        Run(0.5f);
        Assert.Equal((10f, false), (paw.LocalPosition.X, player.IsPlaying));
        Assert.Equal(["start", "middle", "end", "finished wave"], heard);
        // Overwrites the pose after the end. A player that still wrote its last pose would put X
        // back to 10 in the next step.
        paw.LocalPosition = Vector3.One;
        Step();
        Assert.Equal(Vector3.One, paw.LocalPosition);
    }

    /// <summary>
    /// The clip is 0.25 into its third round when the mode changes. Half a second later it stands
    /// at 0.75, and after another quarter it ends at 3 seconds, hence three starts and three ends.
    /// </summary>
    [Fact]
    public void ALoopEndsAfterItsRoundWhenTheWrapModeChanges()
    {
        player.Wrap = ClipWrap.Loop;
        player.Play("wave");
        Run(2.25f);
        player.Wrap = ClipWrap.Once;
        Run(0.5f);
        Assert.Equal(0.75f, player.Current!.NormalizedTime, 0.01f);
        Run(0.25f);
        Assert.False(player.IsPlaying);
        Assert.Equal(3, heard.Count(name => name == "start"));
        Assert.Equal(3, heard.Count(name => name == "end"));
    }

    /// <summary>
    /// Starting at 0.5 with half speed, 1.5 seconds lead to 0.5 + 0.75 = 1.25 rounds. Loop wraps
    /// that to 0.25 (X 2.5), PingPong turns back to 0.75 (X 7.5) and Hold stays at the end (X 10).
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Loop, 2.5f)]
    [InlineData(ClipWrap.PingPong, 7.5f)]
    [InlineData(ClipWrap.Hold, 10)]
    public void SpeedAndStartTimeCarryIntoEachWrapMode(ClipWrap wrap, float expected)
    {
        var wave = player.Find("wave")!;
        (wave.Wrap, wave.Speed, wave.NormalizedTime) = (wrap, 0.5f, 0.5f);
        player.Play("wave");
        Run(1.5f);
        Assert.Equal(expected, paw.LocalPosition.X, 0.02f);
        Assert.True(player.IsPlayingClip("wave"));
    }

    [Fact]
    public void AClipPlayedAgainInItsLastStepStartsOver()
    {
        player.Play("wave");
        // A step is a sixtieth of a second, so one more would end the clip. Without a fresh start
        // the paw would be at 10 after the next half second, not at 5.
        Step(59);
        player.Play("wave");
        Run(0.5f);
        Assert.Equal(5, paw.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void UnkeyedBonesFadeBackToRestAlsoOnACloneMadeInMidPose()
    {
        player.Play("twitch");
        Run(0.5f);
        // The clone is made with its ear at (5, 0, 0), and its rest pose must still be (0, 3, 0),
        // not the pose it was copied in.
        var copy = player.Node.Clone().Require<ClipPlayer>();
        var ear = copy.Node.Child("ear")!;
        copy.CrossFade("wave", 0.2f);
        Run(0.1f);
        // Half way through the fade the ear is midway between the copied pose and rest: X (5 + 0)
        // / 2 and Y (0 + 3) / 2. The wave has no track for it, so rest is where it ends.
        AssertNear(new(2.5f, 1.5f, 0), ear.LocalPosition, 0.01f);
        Run(0.4f);
        Assert.Equal(EarAtRest, ear.LocalPosition);
        Assert.Equal(5, copy.Node.Child("body/paw")!.LocalPosition.X, 0.01f);
        // The original's paw must stay put, which shows that the clone's tracks are bound to its
        // own nodes.
        Assert.Equal(Vector3.Zero, paw.LocalPosition);
    }

    [Fact]
    public void FolderClipsLoadOnFirstUseAndQueueAndAMissingOneIsAnError()
    {
        player.Play("fly");
        AssertError("fly");
        Resources.Provide("extra/hop", new AnimationClip("extra/hop", 1, [Slide("body/paw")]));
        player.Folder = "extra";
        player.Play("twitch");
        player.PlayNext("hop");
        player.PlayNext("swim");
        // One second of twitch and half a second of hop, so X 5 shows that the queued clip waited
        // for its turn.
        Run(1.5f);
        Assert.Equal(5, paw.LocalPosition.X, 0.01f);
        AssertError("swim");
    }

    [Fact]
    public void FieldTracksDriveComponentsAndActivityWithoutAllocating()
    {
        var camera = player.Node.Add<Camera>();
        player.Clips =
        [
            new("zoom", 1,
            [
                new(ClipTrack.Self, ClipChannel.Field, [0, 1], [20, 40], "FieldOfView"),
                new(ClipTrack.Self, ClipChannel.Field, [0], [1, 0, 0, 1], "Background"),
                new("paw", ClipChannel.Field, [0, 0.1f], [1, 0], "Active") { Stepped = true },
                Slide("ear"),
            ]),
        ];
        player.Play();
        // Lets the clip start and passes the paw's switch at 0.1 seconds before measuring, so the
        // count covers steady playing only.
        Run(0.25f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(0.25f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(30, camera.FieldOfView, 0.01f);
        Assert.Equal((new Color(1, 0, 0), false), (camera.Background, paw.Active));
    }

    [Fact]
    public void AFlagStartsAtTheEndOfItsClearClipAndPlaysOnlyOnAChange()
    {
        var flag = new AnimatorFlag { Name = "up", SetClip = "twitch", ClearClip = "wave" };
        var animator = player.Node.Add(new FlagAnimator { Flags = [flag] });
        // Clearing a flag that was never set must not play the wave: the paw is at the wave's last
        // pose at once, without a step.
        animator.SetFlag("up", false);
        Assert.Equal((10f, false), (paw.LocalPosition.X, player.IsPlaying));
        animator.SetFlag("up", true);
        Assert.True(player.IsPlayingClip("twitch") && animator.GetFlag("up"));
    }

    /// <summary>
    /// The three keys lie on one line, so X is 10 times the clip's time in seconds: 2.5 at 0.25 and
    /// 5 at 0.5.
    /// </summary>
    private static ClipTrack Slide(string target) =>
        new(target, ClipChannel.Position, [0, 0.1f, 1], [0, 0, 0, 1, 0, 0, 10, 0, 0]);
}
