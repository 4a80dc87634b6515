using static Mibble.Content.PetClip;
using static Mibble.Content.PetFaces;
using static Mibble.Content.PetPoses;

namespace Mibble.Content;

/// <summary>The pet in the tub. It keeps to its spot, because the foam and the bubbles on it do not follow.</summary>
public static class BathPetClips
{
    /// <summary>A step well done: paws to the cheeks, and a giggle.</summary>
    [Recipe("pet/bath_smile")]
    public static Clip Smile() => Standing(1.6f, blinks: false)
        .Key(0.15f, Squash(0.06f) + Pleased + PawOnChest.Mirrored + Ears(-12), Ease.OutQuad)
        .Key(0.42f, Squash(-0.04f) + Laughing + Open(-0.2f) + PawOnCheek.Mirrored + Tilt(8) + Ears(12), Ease.OutBack)
        .Key(0.9f, Laughing + Open(-0.35f) + PawOnCheek.Mirrored + Tilt(-7) + Ears(6))
        .Key(1.25f, Glad + PawOut.Mirrored * 0.5f)
        .Pulse(0.45f, 1, Squash(0.03f) + Open(0.2f), 3)
        .Wagging(0.2f, 1.4f);

    /// <summary>Face up into the warm water, scrubbing cheek and tummy. It follows itself for as long as the water runs.</summary>
    [Recipe("pet/bath_wash")]
    public static Clip Wash()
    {
        var basking = EyesHappy + Brows(0.7f) + Nod(-9) + Ears(-26) + TailUp(-12) + PawOnCheek + PawOnBelly.Flipped;
        return Standing(2.4f, blinks: false).With(basking)
            .Key(0.5f, Open(0.7f) + Nod(-4) + Squash(-0.03f)).Hold(1)
            .Key(1.6f, Cheeks(0.5f) + Squash(0.03f))
            .Wave(Sway(0.45f) + Tilt(7))
            .Wave(PawBy(y: 0.3f) + PawBy(x: 0.4f).Flipped, 5)
            .Wave(PawBy(x: 0.2f) + PawBy(y: 0.35f).Flipped, 5, phase: 0.25f);
    }

    /// <summary>Shakes the water out of its coat, and then out of one ear after the other.</summary>
    [Recipe("pet/bath_shuaishui")]
    public static Clip ShakeDry() => Standing(3, blinks: false)
        .Key(0.18f, Crouch(0.5f) + EyesSqueezed + Cheeks(1) + PawOut.Mirrored, Ease.OutQuad).Hold(1.1f)
        .Key(1.4f, Squash(-0.04f) + Surprised + Ears(-25) + PawOut.Mirrored * 0.6f, Ease.OutBack)
        .Key(1.7f, Tilt(17) + Lean(5) + Wink + Round(0.3f) + PawOnTemple.Flipped).Hold(2)
        .Key(2.2f, Tilt(-17) + Lean(-5) + Wink.Flipped + Round(0.3f) + PawOnTemple).Hold(2.5f)
        .Key(2.75f, Pleased + Ears(12), Ease.OutBack)
        .Wiggle(0.15f, 1.25f, Twist(22) + Face(16) + Wag(25), 6)
        .Wiggle(0.15f, 1.25f, Sway(0.5f) + Tilt(6), 6, phase: 0.25f)
        .Wiggle(1.6f, 2.6f, Ears(22) + Tilt(3), 7);

    /// <summary>Arms out for the towel or the perfume, squirming because it tickles.</summary>
    [Recipe("pet/bath_wipe")]
    public static Clip Wipe() => Standing(2, blinks: false).With(Pleased + PawOut.Mirrored + Ears(-8)).Loop()
        .Wave(Sway(0.6f) + Tilt(8) + PawBy(y: 0.6f) + PawBy(y: -0.6f).Flipped + Wag(16), 2)
        .Wave(Twist(8), 2, phase: 0.25f)
        .During(1, 1.8f, Open(0.8f) + Brows(0.5f) + Nod(-4))
        .Pulse(1.05f, 1.75f, Squash(0.03f), 4);

    /// <summary>Poked in the bath: starts, reels, and stamps in the water for fun.</summary>
    [Recipe("pet/bath_hit")]
    public static Clip Poked()
    {
        var stamp = Step(0.2f, 0.8f, 0.5f, -20) + Lean(-5) + PawBy(y: 0.8f);
        return Standing(2.6f, blinks: false)
            .Key(0.1f, Squash(0.13f) + EyesSqueezed + Round(0.5f) + Ears(-35) + PawOnChest.Mirrored, Ease.OutQuad)
            .Key(0.45f, Surprised + PawUp.Mirrored + Squash(-0.04f), Ease.OutBack).Hold(1.2f)
            .Key(1.5f, Laughing + PawOut.Mirrored).Hold(2.2f)
            .Wiggle(0.4f, 1.45f, Lean(6) + Tilt(6) + Look(1), 2)
            .Pulse(1.45f, 1.8f, stamp)
            .Pulse(1.8f, 2.15f, stamp.Flipped)
            .Wagging(1.4f, 2.4f);
    }

    /// <summary>Admires its clean paws, giggles, and twirls into the air to show off its coat.</summary>
    [Recipe("pet/bath_win")]
    public static Clip Win()
    {
        var admiring = PawUp + PawOnHip.Flipped + Face(18) + Tilt(-6) + Look(1) + EyesWide + Round(0.6f) + Brows(1);
        var showingOff = PawUp.Mirrored + Open(0.9f) + Brows(0.8f) + Ears(14) + TailUp(20);
        return Standing(3.8f, blinks: false)
            .Key(0.3f, admiring, Ease.OutBack).Hold(0.5f)
            .Key(0.8f, admiring.Flipped).Hold(0.95f)
            .Key(1.2f, Laughing + PawOnCheek.Mirrored).Hold(1.55f)
            .Key(1.95f, Laughing + PawOut.Mirrored).Hold(2.4f)
            .Key(2.75f, showingOff + Wink + Tilt(9) + Sway(0.6f), Ease.OutBack).Hold(3.4f)
            .Pulse(1.1f, 1.6f, Squash(0.03f), 4)
            .Hop(1.8f, 2.45f, 2)
            .Track(spin => spin.Hold(1.8f).Key(2.45f, Spin(360)).Stay())
            .Wagging(2.5f, 3.6f);
    }
}
