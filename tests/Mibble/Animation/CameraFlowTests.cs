/*
 * Runs the camera flow controller over a one-second dance and checks where the camera goes, what
 * the callbacks report and what is left afterwards. StartFlow queues a stage with one follower and
 * a stage with two, and both callbacks write into the shared heard list, so the tests read the
 * order of events from it. AssertEnded then checks that the borrowed camera and the dancer are
 * back as they were. The last test drives the follow rig directly, without the flow.
 */
using KiruCommon.GlobalCommon;

namespace Mibble.Game.Tests;

public class CameraFlowTests : WorldTest
{
    private readonly ClipPlayer dancer;
    private readonly Camera camera;
    private readonly KiruSceneRoleAnimationFlowController flow;
    private readonly List<string> heard = [];

    public CameraFlowTests()
    {
        dancer = Puppet.With(("dance", 1));
        camera = new Node("camera", new Node("rig")).Add<Camera>();
        flow = new Node("flow").Add<KiruSceneRoleAnimationFlowController>();
    }

    [Fact]
    public void AStageLastsForAllItsClipsAndThenGivesTheCameraBack()
    {
        // The path runs from x 0 to x 10 and the camera is at x 5 after 1 s of unpaused time, so
        // the 5 s of pause must not count.
        StartFlow();
        Run(0.5f);
        flow.AnimFlowPause(true);
        Run(5);
        flow.AnimFlowPause(false);
        Run(0.5f);
        AssertNear(new(5, 0, 10), camera.Node.Position, 0.01f);
        // The dancer stands at the origin, so looking at it means facing along the negated
        // position.
        AssertNear(-camera.Node.Position.Normalized(), camera.Node.Forward);
        Run(0.5f);
        // The clip lasts 1 s but the stage 2 s, so at 1.5 s the dance must still be going.
        Assert.True(dancer.IsPlaying);
        Assert.Equal(["several cameras: False"], heard);
        Run(0.6f);
        Assert.Equal(["several cameras: False", "several cameras: True"], heard);

        var follower = camera.Node.Parent;
        flow.AnimFlowSwitchCamera();
        Assert.NotSame(follower, camera.Node.Parent);
        Run(1.1f);
        AssertEnded();
    }

    [Fact]
    public void DestroyingTheControllerEndsAPausedFlow()
    {
        // Ending while paused must also restore the clip's speed, or its next play would keep the
        // paused one.
        StartFlow();
        flow.AnimFlowPause(true);
        flow.Destroy();
        Step(2);
        AssertEnded();
        Assert.Equal(1, dancer.Find("dance")!.Speed);
    }

    [Fact]
    public void TheFollowRigKeepsItsLimitsAndStepsInFrontOfAWall()
    {
        camera.Node.Position = new(0, 0, -15);
        var rig = camera.Node.Add(new KiruSceneObjectFollow { obstructionLayerMask = LayerMask.All });
        rig.SetFollowTarget(dancer.Node, Vector3.Zero);
        Step();
        // From 15 away the zoom stops at 20, and the downward turn leaves the height at 0.
        rig.Zoom(50);
        rig.Rotate(0, -30);
        rig.Rotate(90, 0);
        Run(3);
        AssertNear(new(-20, 0, 0), camera.Node.Position, 0.01f);

        // The box reaches from x -9 to x -7, so the camera belongs on the face nearer the dancer.
        new Node("wall") { Position = new(-8, 0, 0) }.Add(new BoxCollider { Size = new(2) });
        Run(3);
        AssertNear(new(-7, 0, 0), camera.Node.Position, 0.01f);
    }

    private void StartFlow()
    {
        new Node("path").Add(new TweenPath { PathName = "pan", Points = [new(0, 0, 10), new(10, 0, 10)] });
        var pan = new KiruSceneRoleAnimFlowFollowInfoByPath("pan", Ease.Linear);
        var onRole = new KiruSceneRoleAnimFlowFollowInfoByRole("puppet", "", Vector3.Zero, true);
        KiruSceneRoleAnimClipInfo[] clips = [new(["dance"], onRole, 0)];
        flow.AnimFlowPlay(
            [new(dancer.Node, "bone")],
            camera,
            [new(clips, [pan], 2, 2), new(clips, [pan, onRole], 1, 1)],
            false,
            false,
            () => heard.Add("end"),
            several => heard.Add($"several cameras: {several}"));
    }

    private void AssertEnded()
    {
        Assert.Equal(("end", "rig", false), (heard[^1], camera.Node.Parent?.Name, dancer.IsPlaying));
        var nodes = World.Roots.SelectMany(root => root.SelfAndDescendants());
        Assert.DoesNotContain(nodes, node => node.Name.StartsWith("anim_flow"));
    }
}
