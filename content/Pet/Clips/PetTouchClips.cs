/*
 * Builds the pet's answers to being booped, tickled, stroked and caught by a foot. Each clip
 * starts from Standing with blinks off and reaches a strong first pose early, from 0.1 to 0.25
 * seconds in, so that the touch is seen to land. Later keys carry the mood through and ease it
 * off, while wiggles, pulses and bounces shake the pose in between. The right foot's clip is made
 * from the left one.
 */
using static Mibble.Content.PetClip;
using static Mibble.Content.PetFaces;
using static Mibble.Content.PetPoses;

namespace Mibble.Content;

/// <summary>What the pet does when it is touched. Each answers within a tenth of a second.</summary>
public static class PetTouchClips
{
    /// <summary>Booped on the head: ducks, reels and shakes it off.</summary>
    [Recipe("pet/hitt")]
    public static Clip Booped() => Standing(2.7f, blinks: false)
        .Key(0.1f, Squash(0.17f) + Pose.Squash(PetBones.Head, 0.1f) + EyesSqueezed + Round(0.4f) + Ears(-40)
        + PawOut.Mirrored, Ease.OutQuad)
        .Key(0.45f, EyesDizzy + Round(0.45f) + Worry(0.7f) + Ears(-18) + PawOut.Mirrored * 0.7f, Ease.OutBack).Hold(1.45f)
        .Key(1.7f, EyesSqueezed + Cheeks(0.7f) + PawOnTemple.Mirrored).Hold(2.05f)
        .Key(2.35f, Glad + Ears(10), Ease.OutBack)
        .Layer(time => Whirl(720 * Maths.InverseLerp(0.1f, 1.75f, time)))
        .Wiggle(0.3f, 1.65f, Lean(8) + Tilt(8), 2)
        .Wiggle(0.3f, 1.65f, Bow(5) + Nod(5), 2, phase: 0.25f)
        .Wiggle(1.65f, 2.2f, Face(18), 3);

    /// <summary>Tickled: clutches its tummy and shakes with laughter.</summary>
    [Recipe("pet/belly")]
    public static Clip Tickled() => Standing(2.4f, blinks: false)
        .Key(0.1f, Hips(0, -0.2f, -0.5f) + Bow(12) + Tummy(-0.7f) + Surprised + PawForward.Mirrored, Ease.OutQuad)
        .Key(0.4f, Bow(9) + Hips(y: -0.25f) + EyesSqueezed + Open(0.7f) + PawOnBelly.Mirrored + Tilt(6)).Hold(0.8f)
        .Key(1.15f, Bow(-9) + Nod(-9) + Laughing + Open(-0.3f) + PawOnBelly.Mirrored + Tilt(-6)
        + Step(0, 0.45f, 0.5f, -25)).Hold(1.6f)
        .Key(2, Pleased + PawOnBelly.Mirrored)
        .Pulse(0.3f, 1.9f, Squash(0.04f) + Tummy(0.4f) + Open(0.3f), 7)
        .Wiggle(0.3f, 1.9f, Twist(11), 3)
        .Wagging(0.3f, 2.1f);

    /// <summary>Stroked: leans into the hand and purrs.</summary>
    [Recipe("pet/touch")]
    public static Clip Stroked()
    {
        // Kept apart from bliss so that it alone can be flipped: the pet rubs to one side and then
        // the other without its paws changing places.
        var nuzzle = Lean(6) + Tilt(13) + Face(9) + Nod(-6) + Sway(-0.4f);
        // The left paw stays on the cheek and the right on the belly through both nuzzles.
        var bliss = Pleased + Ears(-22) + PawOnCheek + PawOnBelly.Flipped + TailUp(15);
        // The purr is a squash of only 0.006, twelve times in 1.7 seconds, or about seven a
        // second: a tremble rather than a movement.
        return Standing(3, blinks: false)
            .Key(0.25f, bliss + Squash(0.06f), Ease.OutQuad)
            .Key(0.85f, bliss + nuzzle + Squash(-0.03f))
            .Key(1.65f, bliss + nuzzle.Flipped + Squash(-0.03f) + Open(0.4f))
            .Key(2.4f, Glad + Tilt(8) + PawOut.Mirrored * 0.6f + Look(0, 0.5f))
            .Wiggle(0.4f, 2.1f, Squash(0.006f), 12)
            .Wagging(0.3f, 2.8f);
    }

    /// <summary>Snatches the tickled foot away and hops about on the other.</summary>
    [Recipe("pet/footl")]
    public static Clip LeftFoot()
    {
        // Lifts the left foot up and forwards, toes up because the angle is negative. The hips
        // shift and the body leans to the right, which puts the weight over the foot that stays
        // down.
        var lifted = Step(0.75f, 1.1f, 1.3f, -65) + Pose.Move(PetBones.Thigh, 0.15f, 0.1f, 0.3f) + Hips(x: -0.45f) + Lean(-8);
        // Three hops fill 0.5 to 1.55, about 0.35 seconds each. Rise moves the whole pet and the
        // feet are placed relative to it, so the standing foot leaves the ground too. The lifted
        // pose must last beyond the hops; it is dropped only in the crouch at 2.05. The last
        // wiggle turns the left foot alone.
        return Standing(2.4f, blinks: false)
            .Key(0.14f, lifted + Surprised + Look(0.7f, -1) + PawUp.Mirrored * 0.7f + Squash(-0.05f), Ease.OutBack).Hold(0.35f)
            .Key(0.55f, lifted + EyesSqueezed + Open(0.9f) + PawOut.Mirrored + Tilt(-5)).Hold(1.5f)
            .Key(1.75f, lifted * 0.8f + Glad + Look(0.7f, -1) + Nod(9) + Face(12) + PawOut.Mirrored * 0.5f)
            .Key(2.05f, Crouch(0.4f) + Pleased, Ease.InQuad)
            .Bounce(0.5f, 1.55f, Rise(0.75f) + Squash(-0.06f) + PawBy(0, 1.1f).Mirrored, 3)
            .During(0.4f, 1.65f, Squash(0.04f), fade: 0.1f)
            .Wiggle(0.4f, 1.9f, Pose.Turn(PetBones.Foot, y: 22), 6);
    }

    /// <summary>
    /// Flips the finished clip, so foot, weight, gaze and paws all change sides and any edit to
    /// LeftFoot shows here too.
    /// </summary>
    [Recipe("pet/footr")]
    public static Clip RightFoot() => LeftFoot().Flip();
}
