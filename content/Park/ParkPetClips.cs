using static Mibble.Content.PetClip;
using static Mibble.Content.PetFaces;
using static Mibble.Content.PetPoses;

namespace Mibble.Content;

/// <summary>The pet at play in the park: with the toys, catching the ball, blowing bubbles, carrying the basket, skipping.</summary>
public static class ParkPetClips
{
    /// <summary>Bends to the flower that grows before it, sniffs, and beams.</summary>
    [Recipe("pet/park_flower")]
    public static Clip Flower() => Standing(3.6f, blinks: false)
        .Key(0.6f, Surprised + PawOnChest.Mirrored + Ears(10), Ease.OutBack)
        .Key(1.3f, Bow(16) + Nod(14) + EyesShut + Sniff + PawOnBelly.Mirrored).Hold(2.2f)
        .Key(2.6f, Laughing + PawOnCheek.Mirrored + Tilt(8) + Ears(12), Ease.OutBack).Hold(3.2f)
        .Pulse(1.4f, 2.2f, Nod(-4), 3)
        .Wagging(2.4f, 3.4f);

    /// <summary>Holds the balloon's string high and is lifted off its feet for a moment.</summary>
    [Recipe("pet/park_qiqiu")]
    public static Clip Balloon() => Standing(3.6f, blinks: false)
        .Key(0.5f, PawUp + Look(0.4f, 1) + Glad, Ease.OutBack)
        .Key(1.4f, PawUp + PawOut.Flipped + Rise(2.6f) + Look(0.4f, 1) + Laughing + TailUp(20)).Hold(2.4f)
        .Key(3.1f, PawUp + Glad + Crouch(0.4f), Ease.InQuad)
        .Key(3.6f, PawOut.Mirrored * 0.6f + Look(0.5f, 1) + Surprised)
        .Wave(Sway(0.4f) + Tilt(5), 3);

    /// <summary>Bounces on the little trampoline, higher and higher.</summary>
    [Recipe("pet/park_tiao")]
    public static Clip Trampoline() => Standing(3.2f, blinks: false).With(Rise(2.2f) + Glad)
        .Hop(0.7f, 1.15f, 2.5f)
        .Hop(1.3f, 1.8f, 3.5f)
        .Hop(1.95f, 2.6f, 5)
        .During(0.6f, 2.7f, PawUp.Mirrored + Laughing + Ears(14), fade: 0.2f)
        .Track(spin => spin.Hold(1.95f).Key(2.6f, Spin(360)).Stay());

    /// <summary>Hops across the three stepping stones and back.</summary>
    [Recipe("pet/park_jump")]
    public static Clip Stones() => Standing(3.4f, blinks: false)
        .Key(0.7f, Travel(0, 0.2f) + Glad, Ease.OutQuad)
        .Key(1.2f, Travel(0.4f, 0.5f) + Laughing + PawOut.Mirrored)
        .Key(1.8f, Travel(-0.4f, 0.5f) + Laughing + PawOut.Mirrored).Hold(2.2f)
        .Key(2.8f, Travel(0, 0) + Pleased)
        .Hop(0.55f, 0.95f, 1.6f)
        .Hop(1.05f, 1.45f, 1.6f)
        .Hop(1.6f, 2, 1.6f)
        .Hop(2.45f, 2.85f, 1.2f)
        .Wagging(2.8f, 3.3f);

    /// <summary>Peeks at the rocking pumpkin, jumps when its lid pops, and laughs.</summary>
    [Recipe("pet/park_pumpkin")]
    public static Clip Pumpkin() => Standing(3.6f, blinks: false)
        .Key(0.6f, Bow(10) + Look(0, -0.5f) + Round(0.3f) + PawOnBelly.Mirrored)
        .Key(1.45f, Bow(14) + Nod(8) + Look(0, -0.6f) + EyesWide).Hold(1.55f)
        .Key(1.75f, Surprised + PawUp.Mirrored + Squash(-0.06f) + Ears(-20), Ease.OutBack)
        .Key(2.5f, Laughing + PawOnCheek.Mirrored + Ears(14)).Hold(3.3f)
        .Hop(1.6f, 2, 1.5f)
        .Wagging(2.4f, 3.4f);

    /// <summary>Ready for the ball: crouched a little, paws out, eyes on the sky.</summary>
    [Recipe("pet/p_b_standby")]
    public static Clip BallReady() => Standing(2.2f)
        .With(Crouch(0.25f) + PawForward.Mirrored * 0.6f + Look(0, 0.6f) + Glad)
        .Wave(Sway(0.3f) + Tilt(3), 2);

    /// <summary>Runs sideways towards +x, to the screen's left.</summary>
    [Recipe("pet/p_b_move_left")]
    public static Clip RunLeft() => Run(1);

    [Recipe("pet/p_b_move_right")]
    public static Clip RunRight() => Run(-1);

    [Recipe("pet/p_b_jump_left")]
    public static Clip JumpLeft() => Catch(1);

    [Recipe("pet/p_b_jump_right")]
    public static Clip JumpRight() => Catch(-1);

    [Recipe("pet/p_b_jump_up")]
    public static Clip JumpUp() => Catch(0);

    [Recipe("pet/skipping_standby")]
    public static Clip SkipReady() => Standing(0.8f)
        .With(PawOut.Mirrored * 0.8f + Glad)
        .Pulse(0, 0.8f, Crouch(0.15f), 2)
        .Loop();

    [Recipe("pet/skipping_jump_l")]
    public static Clip SkipLeft() => Skip(Tilt(8) + Step(y: 1, z: 0.4f) + Step(y: 0.4f, z: -0.3f).Flipped + Wink);

    [Recipe("pet/skipping_jump_r")]
    public static Clip SkipRight() => Skip(Tilt(-8) + (Step(y: 1, z: 0.4f) + Step(y: 0.4f, z: -0.3f).Flipped).Flipped + Wink.Flipped);

    [Recipe("pet/skipping_bigjump")]
    public static Clip SkipBig() => Skip(Step(y: 1.2f, z: -0.5f).Mirrored + PawUp.Mirrored + Laughing + TailUp(25));

    /// <summary>Caught by the rope: tumbles onto its bottom, dizzy, and gets up again.</summary>
    [Recipe("pet/skipping_falldown")]
    public static Clip Trip() => Standing(1.6f, blinks: false)
        .Key(0.15f, Lean(8) + Surprised + PawOut.Mirrored + Ears(-25), Ease.OutQuad)
        .Key(0.45f, Sit + Tilt(10) + EyesDizzy + Round(0.5f) + PawOnHip.Mirrored, Ease.OutBounce).Hold(1.1f)
        .Key(1.6f, Pose.Rest + Glad)
        .Wiggle(0.5f, 1.1f, Look(0.6f, 0) + Tilt(5), 2);

    /// <summary>Waits with the wand held up, turning it a little and glancing at it, keen for the next puff.</summary>
    [Recipe("pet/park_bubble_standby")]
    public static Clip BubbleReady() => Standing(2.2f)
        .With(PawUp * 0.8f + Look(0.3f, 0.5f) + Pleased)
        .Wave(Sway(0.25f) + Tilt(3))
        .Wave(PawBy(x: 0.25f, y: 0.15f) + Face(6), 2)
        .Pulse(1.2f, 1.7f, Ears(10) + Brows(0.5f) + Squash(-0.02f));

    /// <summary>Breathes in, puffs its cheeks and blows into the wand.</summary>
    [Recipe("pet/park_bubble")]
    public static Clip Blow()
    {
        var holding = PawUp * 0.8f + Look(0.3f, 0.5f);
        return Standing(1.6f, blinks: false).With(holding)
            .Key(0.25f, Squash(-0.03f) + Brows(0.6f) + Nod(-4), Ease.OutQuad)
            .Key(0.55f, Cheeks(1) + Round(0.8f) + Nod(3) + EyesSqueezed).Hold(0.85f)
            .Key(1.2f, Glad + Ears(8));
    }

    [Recipe("pet/radish_stand_l")]
    public static Clip BasketLeft() => Basket(1, 1.6f).Loop();

    [Recipe("pet/radish_stand_r")]
    public static Clip BasketRight() => Basket(-1, 1.6f).Loop();

    [Recipe("pet/radish_left_loop")]
    public static Clip WalkLeft() => Walk(1);

    [Recipe("pet/radish_right_loop")]
    public static Clip WalkRight() => Walk(-1);

    [Recipe("pet/radish_l_r")]
    public static Clip TurnToRight() => Turn(1, -1);

    [Recipe("pet/radish_r_l")]
    public static Clip TurnToLeft() => Turn(-1, 1);

    [Recipe("pet/radish_standby_left")]
    public static Clip StandToLeft() => Turn(0, 1);

    [Recipe("pet/radish_standby_right")]
    public static Clip StandToRight() => Turn(0, -1);

    private static Pose Facing(float side) => Twist(22 * side) + Face(18 * side);

    private static Pose Holding => PawUp.Flipped + Look(0, 0.7f) + Glad;

    private static Clip Run(float side) => Standing(0.5f)
        .With(Facing(side) + Lean(-6 * side) + Glad + Ears(-12))
        .Wave(Step(y: 0.7f, z: 0.4f) + Step(y: 0.0f, z: -0.4f).Flipped + Squash(0.04f), 1)
        .Wave(Step(y: 0.7f, z: 0.4f).Flipped + Step(z: -0.4f), 1, phase: 0.5f)
        .Wave(PawBy(z: 0.5f) + PawBy(z: -0.5f).Flipped, 1)
        .Loop();

    // The game only slides the pet sideways under the ball, so the clip itself leaves the ground for the catch.
    private static Clip Catch(float side) => Standing(0.5f, blinks: false)
        .Key(0.15f, PawUp.Mirrored + Look(side * 0.5f, 1) + Lean(10 * side) + Surprised, Ease.OutQuad)
        .Key(0.35f, PawUp.Mirrored + Lean(6 * side) + Laughing)
        .Key(0.5f, Glad)
        .Hop(0.08f, 0.4f, 1.4f);

    // The game lifts the pet from the first frame and sets it down on the last: it pushes off stretched, draws its
    // feet up while the rope passes under it, and reaches for the ground again.
    private static Clip Skip(Pose style) => Standing(0.7f, blinks: false)
        .Key(0.07f, Leap + PawOut.Mirrored * 0.5f, Ease.OutQuad)
        .Key(0.3f, style + Hips(0, 0.25f, 0) + PawOut.Mirrored, Ease.OutQuad).Hold(0.45f)
        .Key(0.64f, Leap * 0.6f + Glad, Ease.InQuad)
        .Key(0.7f, Glad);

    private static Clip Basket(float side, float seconds) => Standing(seconds).With(Holding + Facing(side))
        .Wave(Sway(0.2f) + Tilt(2));

    private static Clip Walk(float side) => Standing(0.6f).With(Holding + Facing(side) + Lean(-4 * side))
        .Wave(Step(y: 0.6f, z: 0.35f) + Step(z: -0.35f).Flipped + Squash(0.03f))
        .Wave(Step(y: 0.6f, z: 0.35f).Flipped + Step(z: -0.35f), 1, phase: 0.5f)
        .Loop();

    private static Clip Turn(float from, float to) => Standing(0.6f, blinks: false)
        .Key(0, Holding + Facing(from))
        .Key(0.3f, Holding + Squash(0.04f) + Facing((from + to) / 2), Ease.OutQuad)
        .Key(0.6f, Holding + Facing(to)).Stay();
}
