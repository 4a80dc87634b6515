/*
 * Builds the pet's standing, sitting and idle scenes as chains of layers on a new clip. Each chain
 * starts from Standing or Sitting, which supply the breath and the gentle wag. Key then places
 * poses for the whole body at times in seconds, while Wave, Wiggle, Pulse, During and Track add
 * smaller movements on top. Poses are offsets from that base, so they are summed with +, and
 * one-sided ones are sent to the right or to both sides with Flipped and Mirrored. Acted scenes
 * pass blinks: false, because they time the eyes themselves.
 */
using static Mibble.Content.PetClip;
using static Mibble.Content.PetFaces;
using static Mibble.Content.PetPoses;

namespace Mibble.Content;

/// <summary>Standing, sitting, and the little scenes that the pet plays when it is left alone.</summary>
public static class PetIdleClips
{
    /// <summary>
    /// At 4.4 seconds Standing gives two whole breaths (4.4 / 2.2) and blinks at 1.3 and 3.9. The
    /// glance from 1.9 to 3.3 lies between those blinks, so check both if the length or the times
    /// change.
    /// </summary>
    [Recipe("pet/standby")]
    public static Clip Standby() => Standing(4.4f)
        .Wave(Sway(0.22f) + Tilt(3.5f))
        .Wave(PawBy(0.06f, 0.1f).Mirrored, 2)
        .During(1.9f, 3.3f, Look(-0.6f, 0.2f) + Face(-5), fade: 0.25f)
        .Pulse(3.3f, 3.8f, OneEar(-16), 2);

    /// <summary>
    /// Sitting already adds Sit underneath, so the layers here leave it out; adding it again would
    /// sink the hips twice. The look down from 1.8 to 3.3 falls between the blinks at 1.3 and 3.9.
    /// </summary>
    [Recipe("pet/sitby")]
    public static Clip SitBy() => Sitting(4.4f)
        .Wave(Lean(2.5f) + Tilt(4))
        .Wiggle(0.3f, 4.1f, Pose.Turn(PetBones.Foot, y: 16).Mirrored, 4)
        .During(1.8f, 3.3f, Look(0, -1) + Nod(9), fade: 0.35f);

    /// <summary>
    /// Starts from Standing, so each key has to carry its own share of Sit: 0.6 of it in the air,
    /// then all of it from 0.6 seconds on. The last key is plain Sit at the clip's full length, the
    /// same pose that SitBy rests on. The clip is too short for Standing to add a blink.
    /// </summary>
    [Recipe("pet/stan_sit")]
    public static Clip SitDown() => Standing(1.1f)
        .Key(0.2f, Crouch(0.5f) + Look(0, -1))
        .Key(0.42f, Sit * 0.6f + Rise(1.2f) + PawOut.Mirrored + Glad, Ease.OutQuad)
        .Key(0.6f, Sit + PawOut.Mirrored * 0.7f + Glad, Ease.InQuad)
        .Key(0.7f, Sit + Squash(0.13f) + Nod(7) + EyesSqueezed, Ease.OutQuad)
        .Key(1.1f, Sit, Ease.OutBack);

    /// <summary>
    /// The key at 0 puts the pet in Sit although the base is standing, and Pose.Rest at 1.2, the
    /// full length, brings it back to that base. Sit fades to 0.8 for the push and is gone by the
    /// leap at 0.72.
    /// </summary>
    [Recipe("pet/sit_stan")]
    public static Clip StandUp() => Standing(1.2f)
        .Key(0, Sit)
        .Key(0.25f, Sit + Bow(-14) + PawForward.Mirrored + Step(y: 0.4f).Mirrored)
        .Key(0.48f, Sit * 0.8f + Bow(15) + Squash(0.08f) + PawBack.Mirrored + Worry(-0.6f) + Cheeks(0.8f))
        .Key(0.72f, Rise(1) + Leap + PawOut.Mirrored + Glad, Ease.OutQuad)
        .Key(0.88f, PawOut.Mirrored * 0.5f + Glad, Ease.InQuad)
        .Key(0.98f, Crouch(0.6f), Ease.OutQuad)
        .Key(1.2f, Pose.Rest);

    /// <summary>Waves hello and ends with a wink.</summary>
    [Recipe("pet/pose_01")]
    public static Clip Hello() => Standing(3, blinks: false)
        .Key(0.2f, Crouch(0.3f))
        .Key(0.55f, PawUp + PawOnHip.Flipped + Lean(-7) + Tilt(-9) + Sway(0.5f) + Glad + Ears(8), Ease.OutBack).Hold(2.45f)
        .Wiggle(0.5f, 2, PawBy(0.3f, -0.55f, 0.1f) + Tilt(2.5f), 4)
        .During(1.85f, 2.6f, Wink.Flipped + Open(0.3f) + Tilt(-4), fade: 0.1f)
        .Wagging(0.4f, 2.6f);

    /// <summary>Hangs its head, sniffles and wipes away a tear.</summary>
    [Recipe("pet/pose_02")]
    public static Clip Mope()
    {
        // Shared by all four keys, so that the droop stays steady while only the paws, gaze and
        // tilt change.
        var slumped = Sad + Bow(5) + Nod(6) + Hips(y: -0.15f);
        // The tears show from 0.7 to 2.9. Their fall runs on a track of its own and is held until
        // 3, so they do not jump back while still visible. The rubbing from 1.8 to 2.7 spans just
        // the time that the left paw is held on the eye; move those times together.
        return Standing(3.8f, blinks: false)
            .Key(0.6f, slumped + Look(0, -0.8f) + PawOnBelly.Mirrored)
            .Key(1.3f, slumped + Look(0, 0.6f) + Tilt(7) + PawOnChest + PawOnBelly.Flipped)
            .Key(1.8f, slumped + EyesShut + Tilt(9) + PawOnEye + PawOnBelly.Flipped).Hold(2.7f)
            .Key(3.15f, slumped + Squash(0.04f) + Round(0.3f))
            .During(0.7f, 2.9f, Tears)
            .Track(tears => tears.Hold(1.1f).Key(2.7f, TearsFall(1)).Hold(3))
            .Pulse(0.75f, 1.45f, Sniff + Squash(-0.025f) + Nod(-4), 2)
            .Wiggle(1.8f, 2.7f, PawBy(0.3f, 0.1f) + Face(3), 3);
    }

    /// <summary>Claps and hops from side to side for joy.</summary>
    [Recipe("pet/pose_03")]
    public static Clip Clap() => Standing(2.9f, blinks: false)
        .Key(0.3f, Paw(2.3f, 4.6f, 2.2f).Mirrored + Glad).Hold(1.3f)
        .Key(1.6f, PawUp.Mirrored + Laughing + Lean(7) + Tilt(7))
        .Key(2.2f, PawUp.Mirrored + Laughing + Lean(-7) + Tilt(-7))
        .Pulse(0.3f, 1.3f, PawBy(-1.7f, 0, 0.5f).Mirrored + Hips(y: -0.15f) + Nod(3) + Open(0.3f), 3)
        .Hop(1.4f, 1.75f, 1.1f).Hop(2.02f, 2.37f, 1.1f)
        .Wagging(0.2f, 2.7f);

    /// <summary>Looks about, curious, spots the player and goes shy.</summary>
    [Recipe("pet/pose_04")]
    public static Clip Peek()
    {
        // A peek to the left: body, head, pupils and ear all go that way, with the left paw back
        // and the right one on the mouth. The second look is this pose flipped, so an edit here
        // changes both.
        var peering = Twist(14) + Face(22) + Lean(5) + Look(1) + OneEar(14) + Round(0.3f) + Brows(0.8f)
            + PawBack + PawOnMouth.Flipped;
        // The only blink is placed by hand at 1 second, while the head swings over between the
        // hold that ends at 0.9 and the key at 1.4.
        return Standing(4, blinks: false)
            .Key(0.45f, peering, Ease.OutCubic).Hold(0.9f)
            .Key(1.4f, peering.Flipped, Ease.InOutCubic).Hold(1.8f)
            .Key(2.05f, Surprised + Squash(-0.05f) + PawOut.Mirrored * 0.7f, Ease.OutBack).Hold(2.25f)
            .Key(2.55f, Pleased + Open(0.4f) + PawOnCheek.Mirrored + Ears(-12) + Crouch(0.2f)).Hold(3.55f)
            .Blink(1)
            .Wiggle(2.5f, 3.7f, Twist(12) + Tilt(8), 2);
    }

    /// <summary>A wiggly dance with a twirl and a bow.</summary>
    [Recipe("pet/pose_05")]
    public static Clip Dance()
    {
        // One dance step to the left, with the right foot lifted; its flipped form is the step to
        // the right.
        var beat = Sway(1.3f) + Paw(3.9f, 5.6f, 1.2f) + PawOnBelly.Flipped + Step(0.2f, 0.3f, 0.3f, -20).Flipped + Glad;
        // The four beats are 0.4 seconds apart, and three pulses from 0.35 to 1.55 also last 0.4
        // each, so the dips keep time with the steps. The twirl winds back to -25 degrees, then
        // turns to 360, which faces the same way as 0, so it can stay there without a visible turn
        // back. It starts at 1.7, just when Hop begins its crouch for the jump at 2.
        return Standing(3.9f, blinks: false)
            .Key(0.35f, beat).Key(0.75f, beat.Flipped).Key(1.15f, beat + EyesHappy).Key(1.55f, beat.Flipped + EyesHappy)
            .Key(2, PawOut.Mirrored + Laughing).Hold(2.5f)
            .Key(2.85f, PawUp + PawOut.Flipped + Lean(-8) + Tilt(-8) + Step(0.5f, 0.15f, 0.5f, -35) + Glad
            + Wink, Ease.OutBack).Hold(3.45f)
            .Pulse(0.35f, 1.55f, Hips(y: -0.3f) + Nod(4), 3)
            .Track(twirl => twirl.Hold(1.7f).Key(1.9f, Spin(-25)).Key(2.6f, Spin(360)).Stay())
            .Hop(2, 2.5f, 1.3f);
    }

    /// <summary>The big cheer: a spinning leap, two fist pumps and a star pose.</summary>
    [Recipe("pet/win")]
    public static Clip Win()
    {
        // A punch with the left paw, the other held on the chest and the left foot kicked up;
        // flipped for the second punch.
        var pump = PawUp + PawOnChest.Flipped + Lean(-8) + Tilt(-6) + Step(0.3f, 0.7f, 0.4f, -15) + Laughing;
        // The spin runs from 0.5 to 1.2, the same moments between which Hop has the pet in the
        // air, so it does not turn on planted feet. A height of 3 would give an effort of 1.3,
        // which Hop caps at 1. The crouch between punches deepens from 0.5 to 0.7 to build up to
        // the star pose at 2.6.
        return Standing(3.6f, blinks: false)
            .Key(0.35f, PawBack.Mirrored + Crouch(0.15f) + EyesSqueezed)
            .Key(0.65f, PawUp.Mirrored + Laughing + Step(0.5f, 0.3f).Mirrored, Ease.OutQuad).Hold(1.1f)
            .Key(1.35f, PawOnChest.Mirrored + Glad)
            .Key(1.65f, pump, Ease.OutBack).Key(1.85f, PawOnChest.Mirrored + Laughing + Crouch(0.5f))
            .Key(2.1f, pump.Flipped, Ease.OutBack).Key(2.3f, PawOnChest.Mirrored + Laughing + Crouch(0.7f))
            .Key(2.6f, PawUp.Mirrored + Open(1) + Brows(1) + Ears(12) + Bow(-5) + Step(0.35f).Mirrored, Ease.OutBack).Hold(3.15f)
            .Hop(0.5f, 1.2f, 3)
            .Track(twirl => twirl.Hold(0.5f).Key(1.2f, Spin(360)).Stay())
            .Wiggle(2.6f, 3.2f, PawBy(0.25f, -0.2f).Mirrored, 3)
            .Wagging(1.3f, 3.4f);
    }
}
