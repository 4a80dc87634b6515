/*
 * Checks the pet's poses and clips on PetRig.Skeleton by building a Stance and reading its bones,
 * without drawing anything.
 */
using Mibble.Content;

namespace Mibble.Baker.Tests;

public sealed class PetTests
{
    [Fact]
    public void OneDrawingOfEachEyeShowsOnTheWayBetweenAnyTwoExpressions()
    {
        Pose[] faces =
            [Pose.Rest, PetFaces.Laughing, PetFaces.Crying, PetFaces.Yawning, PetFaces.Wink.Flipped, PetFaces.EyesDizzy];
        string[] left = [PetBones.Eye, PetBones.EyeShut, PetBones.EyeHappy, PetBones.EyeSqueezed, PetBones.EyeDizzy];

        // Pairs each face with each, itself included, and samples the blend between them, because
        // two drawings could overlap or both vanish halfway.
        foreach (var pose in faces.SelectMany(from => faces.SelectMany(to => Curves.Sample(6, t => Pose.Lerp(from, to, t)))))
        {
            var stance = new Stance(PetRig.Skeleton, pose);
            // Exactly one must pass: none leaves the pet without an eye, two draw one over the
            // other.
            Assert.Single(left, IsShown);
            Assert.Single(left.Select(Rig.OtherSide), IsShown);

            bool IsShown(string bone) => stance.Locals[PetRig.Skeleton.IndexOf(bone)].Scale.Y > 0.1f;
        }
    }

    [Fact]
    public void ClipsThatFollowOneAnotherMeetWithoutAJump()
    {
        Clip[] chain =
        [
            PetIdleClips.Standby(), PetIdleClips.SitDown(), PetIdleClips.SitBy(), PetIdleClips.StandUp(), PetIdleClips.Hello(),
            PetIdleClips.Mope(), PetIdleClips.Clap(), PetIdleClips.Peek(), PetIdleClips.Dance(), PetIdleClips.Win(),
            PetTouchClips.Booped(), PetTouchClips.Tickled(), PetTouchClips.Stroked(), PetTouchClips.RightFoot(),
                PetIdleClips.Standby(),
        ];

        // Zipping the chain with itself shifted by one gives neighbours, 14 pairs from 15 clips.
        // The order matters, since SitBy has to start where SitDown ends.
        Assert.All(chain.Zip(chain.Skip(1)), pair =>
        {
            var (end, start) = (pair.First.StanceAt(pair.First.Length), pair.Second.StanceAt(0));
            Assert.All(PetRig.Skeleton.Bones, bone =>
                Assert.InRange(
                    Vector3.Distance(end.Carry(bone.Name, bone.Pivot), start.Carry(bone.Name, bone.Pivot)), 0, 0.02f));
        });
    }
}
