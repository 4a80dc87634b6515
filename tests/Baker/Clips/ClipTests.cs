/*
 * Checks the poses, clips and baked animations of a small doll. Reaches are measured on a solved
 * stance, key timing is sampled from a clip in memory, and loops are read back from the baked GLB,
 * so that test covers the export as well.
 */
using SharpGLTF.Schema2;

namespace Mibble.Baker.Tests;

public sealed class ClipTests
{
    private static readonly Vector3 LeftPaw = new(3, 0, 0);

    /// <summary>
    /// Only left limbs are written out. The tests address "Paw R" too, at the mirrored place (-3,
    /// 0, 0), which AddPair must provide.
    /// </summary>
    private static readonly Rig Doll = new Rig()
        .Add("Body")
        .AddPair("Arm L", "Body", new(1, 0, 0))
        .AddPair("Elbow L", "Arm L", new(2, 0, 0))
        .AddPair("Paw L", "Elbow L", LeftPaw)
        .Add("Tail", "Body", new(0, 0, -1))
        .Limb("Paw L", -Vector3.UnitY)
        .Trail("Tail", new(0, 0, -3));

    [Theory]
    [InlineData(1.5f, 0.5f, 1)]
    [InlineData(0, 2, 1.5f)]
    public void PawsReachTheirTargetsOnBothSidesWhileTheBodyMoves(float x, float y, float z)
    {
        var body = Pose.Turn("Body", x: 10) + Pose.Squash("Body", 0.1f);

        // Mirrored adds the right paw's reach, with x negated: (1.5, 0.5, 1) on the left is (-1.5,
        // 0.5, 1) on the right.
        var stance = new Stance(Doll, body + Pose.Reach("Paw L", new(x, y, z)).Mirrored);

        Assert.InRange(Vector3.Distance(stance.Carry("Paw L", LeftPaw), new(x, y, z)), 0, 0.01f);
        Assert.InRange(Vector3.Distance(stance.Carry("Paw R", -LeftPaw), new(-x, y, z)), 0, 0.01f);
    }

    [Theory]
    [InlineData(false, 0.5f, 2)]
    [InlineData(false, 1.5f, 4)]
    [InlineData(false, 3, 0)]
    [InlineData(true, 3, 4)]
    public void KeysHoldAndThenReturnUnlessTheyStay(bool stays, float time, float expected)
    {
        // The dial climbs from 0 to 4 in the first second, so it is 2 at 0.5 and still 4 at 1.5.
        // At the end, 3, it is back at 0 unless the clip stays.
        var clip = new Clip(3).Key(1, Pose.Dial("a", 4), Ease.Linear).Hold(2);

        Assert.Equal(expected, (stays ? clip.Stay() : clip).PoseAt(time)["a"], 0.001f);
    }

    [Fact]
    public void ALoopHasOnlyTheTracksThatMoveAndItsTrailingTailCloses()
    {
        var clip = new Clip(Doll, 1).Wave(Pose.Move("Body", y: 1), 2).Loop();

        var channels = ModelRoot.ParseGLB(clip.Bake("bob")).LogicalAnimations[0].Channels;

        // Body is moved by the wave and Tail trails after it; the still arms must get no channels.
        Assert.Equal(["Body", "Tail"], channels.Select(channel => channel.TargetNode.Name));
        var swing = channels[1].GetRotationSampler().GetLinearKeys().Select(key => key.Value.X).ToList();
        // A tail that never moved would also pass the closing check below, so it must first be
        // seen to swing.
        Assert.True(swing.Max() - swing.Min() > 0.1f);
        Assert.Equal(swing[0], swing[^1], 0.001f);
    }

    [Fact]
    public void AMisspeltBoneFailsTheBake() =>
        Assert.Throws<KeyNotFoundException>(() => new Clip(Doll, 1).With(Pose.Turn("Tale", 5)).Bake("wag"));
}
