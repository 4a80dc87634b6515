using static Mibble.Content.PetClip;
using static Mibble.Content.PetFaces;
using static Mibble.Content.PetPoses;

namespace Mibble.Content;

/// <summary>The patient. It looks a little poorly, winces bravely at each treatment, and ends up bouncing with health.</summary>
public static class ClinicPetClips
{
    /// <summary>Not quite itself: droopy ears, worried brows, a slow sway and a sigh, then a sniffle and a shiver.</summary>
    [Recipe("pet/hostand")]
    public static Clip Poorly()
    {
        var droopy = Lids(0.35f) + Worry(0.8f) + Ears(-28) + TailUp(-18) + PawOnBelly.Mirrored * 0.6f;
        return Standing(3.2f).With(droopy)
            .Key(1.1f, Nod(10) + Tilt(9) + Open(0.2f) + Lids(0.25f), Ease.InOutSine)
            .Key(2.2f, Nod(-3) + Tilt(-4) + Squash(0.03f), Ease.InOutSine)
            .Wave(Sway(0.3f), 1)
            .Pulse(2.3f, 2.6f, Sniff + Nod(-5) + EyesSqueezed, 2)
            .Wiggle(2.6f, 3.0f, Squash(0.02f) + Tilt(2) + Ears(-6), 5);
    }

    /// <summary>The little prick of the syringe: a start, eyes squeezed, then a brave little nod.</summary>
    [Recipe("pet/hospain01")]
    public static Clip Prick() => Standing(2.2f, blinks: false)
        .Key(0.12f, Squash(0.08f) + EyesSqueezed + Round(0.4f) + Ears(-35) + PawOnChest.Mirrored, Ease.OutQuad).Hold(0.7f)
        .Key(1.1f, Worry(0.6f) + Open(0.15f) + Ears(-15) + PawOnChest.Mirrored * 0.5f)
        .Key(1.7f, Pleased + Nod(-8) + Ears(6), Ease.OutBack)
        .Wiggle(0.15f, 0.7f, Lean(3), 4);

    /// <summary>An ouch and a rub: a thorn pulled, a scratch that stings under the spray.</summary>
    [Recipe("pet/hospain02")]
    public static Clip Ouch() => Standing(1.8f, blinks: false)
        .Key(0.1f, Hurt + Lean(-6) + Tilt(-8) + PawOnCheek, Ease.OutQuad).Hold(0.55f)
        .Key(0.9f, Worry(0.5f) + Lean(-3) + PawOnBelly, Ease.InOutSine)
        .Key(1.5f, Glad + Ears(4))
        .Wiggle(0.1f, 0.55f, Squash(0.03f), 3);

    /// <summary>The pill: a big gulp, a surprised blink, and a lick of the lips because it tasted of strawberries.</summary>
    [Recipe("pet/hosmedic")]
    public static Clip Medicine() => Standing(2.4f, blinks: false)
        .Key(0.25f, Open(0.9f) + Nod(-10) + EyesWide + PawOnBelly.Mirrored * 0.5f, Ease.OutQuad)
        .Key(0.55f, Squash(0.06f) + EyesShut + Cheeks(1) + Nod(8), Ease.OutQuad).Hold(0.9f)
        .Key(1.3f, Surprised + Brows(1) + Ears(10), Ease.OutBack)
        .Key(1.9f, Laughing + TongueOut + PawOnBelly.Mirrored, Ease.OutBack)
        .Pulse(1.9f, 2.3f, Squash(0.03f), 2);

    /// <summary>A treatment done: a grateful smile, paws together, a little bounce.</summary>
    [Recipe("pet/hosmile")]
    public static Clip Smile() => Standing(1.8f, blinks: false)
        .Key(0.2f, Glad + PawOnChest.Mirrored + Ears(8), Ease.OutQuad)
        .Key(0.55f, Laughing + Tilt(8) + Squash(-0.04f) + PawOnCheek.Mirrored + Ears(14), Ease.OutBack).Hold(1.1f)
        .Key(1.5f, Pleased + Tilt(-3))
        .Pulse(0.5f, 1.1f, Squash(0.03f), 2)
        .Wagging(0.3f, 1.6f);

    /// <summary>Tapped on the table: a start, a giggle, a shy look.</summary>
    [Recipe("pet/hoshit")]
    public static Clip Tapped() => Standing(1.8f, blinks: false)
        .Key(0.1f, Squash(0.1f) + Surprised + Ears(-20) + PawUp.Mirrored * 0.5f, Ease.OutQuad)
        .Key(0.45f, Laughing + Tilt(10) + PawOnMouth + Look(0.6f), Ease.OutBack).Hold(1.1f)
        .Key(1.5f, Pleased + Ears(6))
        .Wiggle(0.45f, 1.1f, Sway(0.3f), 3);

    /// <summary>All better: a stretch, a jump for joy with paws up, and a proud wag.</summary>
    [Recipe("pet/hosrecover")]
    public static Clip Recover() => Standing(3.2f, blinks: false)
        .Key(0.4f, Crouch(0.6f) + EyesHappy + PawOut.Mirrored, Ease.OutQuad)
        .Key(0.9f, Laughing + PawUp.Mirrored + Ears(18) + TailUp(20), Ease.OutBack).Hold(1.8f)
        .Key(2.3f, Glad + PawOnHip.Mirrored + Tilt(6) + Wink, Ease.OutBack).Hold(2.9f)
        .Hop(0.75f, 1.45f, 2.2f)
        .Wagging(1.4f, 3);
}
