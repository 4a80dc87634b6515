using static Mibble.Content.PetClip;
using static Mibble.Content.PetFaces;
using static Mibble.Content.PetPoses;

namespace Mibble.Content;

/// <summary>The pet at bedtime: it sits down on the bed and nods off, sleeps, and wakes up, each in its own way.</summary>
public static class BedroomPetClips
{
    public const float SitSleepSeconds = 1.8f;
    public const float SleepSeconds = 3.2f;
    public const float SleepSitSeconds = 1.6f;
    public const float ClockSeconds = 2.2f;
    public const float ToySeconds = 2;
    public const float NippleSeconds = 2.4f;

    /// <summary>Sitting, chin on its chest, paws folded on its tummy.</summary>
    private static Pose Asleep => Sit + Nod(20) + Tilt(12) + EyesShut + Brows(0.3f) + Ears(-24) + TailUp(-10)
        + PawOnBelly.Mirrored + Squash(0.03f);

    [Recipe("pet/sit_sleep")]
    public static Clip SitSleep() => Standing(SitSleepSeconds, blinks: false)
        .Key(0.5f, Yawning + PawUp.Mirrored + Squash(-0.04f), Ease.OutQuad)
        .Key(1.1f, Sit + Sleepy + PawOnBelly.Mirrored, Ease.InOutSine)
        .Key(SitSleepSeconds, Asleep).Stay();

    [Recipe("pet/sleep")]
    public static Clip Sleep() => Standing(SleepSeconds, blinks: false).With(Asleep)
        .Wave(Pose.Scale(PetBones.Belly, 1.05f, 1, 1.06f) + Nod(3), 2)
        .Pulse(1, 2.2f, Round(0.3f) + Cheeks(0.2f));

    [Recipe("pet/sleep_sit")]
    public static Clip SleepSit() => Standing(SleepSitSeconds, blinks: false)
        .Key(0, Asleep)
        .Key(0.5f, Sit + Lids(0.5f) + PawOnEye.Mirrored + Ears(-10), Ease.OutQuad)
        .Key(1, Yawning + PawUp.Mirrored + Squash(-0.05f), Ease.OutBack)
        .Key(1.35f, Glad)
        .Key(SleepSitSeconds, Pose.Rest).Stay();

    /// <summary>Woken by the ringing alarm: starts up with its paws over its ears, then laughs.</summary>
    [Recipe("pet/clock")]
    public static Clip Clock() => Standing(ClockSeconds, blinks: false)
        .Key(0, Asleep)
        .Key(0.25f, Surprised + PawOnTemple.Mirrored + Squash(-0.06f), Ease.OutBack).Hold(1.2f)
        .Key(1.6f, Laughing + PawOut.Mirrored)
        .Key(ClockSeconds, Pose.Rest).Stay()
        .Wiggle(0.3f, 1.2f, Tilt(10) + Face(8), 5)
        .Hop(0.25f, 0.6f, 1.2f);

    /// <summary>Hugs the cuddly toy and rocks it.</summary>
    [Recipe("pet/toy")]
    public static Clip Toy() => Standing(ToySeconds, blinks: false)
        .Key(0.3f, PawOnChest.Mirrored + Pleased + Tilt(10), Ease.OutBack).Hold(ToySeconds - 0.2f)
        .Wave(Sway(0.5f) + Tilt(6), 2)
        .Wagging(0.4f, 1.8f);

    /// <summary>Drinks the warm milk with both paws on the bottle.</summary>
    [Recipe("pet/nipple")]
    public static Clip Nipple() => Standing(NippleSeconds, blinks: false)
        .Key(0.3f, PawOnMouth.Mirrored + Nod(-12) + Round(0.4f) + Lids(0.6f), Ease.OutBack).Hold(NippleSeconds - 0.4f)
        .Key(NippleSeconds - 0.1f, Pleased + Tummy(0.3f))
        .Pulse(0.5f, 2, Cheeks(-0.3f), 5);

    /// <summary>Lowers the bottle and licks the milk off its lips.</summary>
    [Recipe("pet/nipple_out")]
    public static Clip NippleOut() => Standing(1.2f)
        .Key(0.3f, PawOnBelly.Mirrored + TongueOut + Pose.Move(PetBones.Tongue, x: 0.25f, y: 0.1f) + EyesHappy)
        .Key(0.9f, Pleased + Tummy(0.2f));

    [Recipe("pet/bedroomsmile")]
    public static Clip Smile() => Standing(1.6f, blinks: false)
        .Key(0.3f, Laughing + PawOnCheek.Mirrored + Tilt(9) + Ears(12), Ease.OutBack)
        .Key(1, Glad + PawOut.Mirrored * 0.5f + Tilt(-5))
        .Wagging(0.3f, 1.4f);

    /// <summary>Rested and proud: stretches tall and bounces on the bed.</summary>
    [Recipe("pet/bedroom_win")]
    public static Clip Win() => Standing(3, blinks: false)
        .Key(0.4f, PawUp.Mirrored + Yawning + Squash(-0.06f), Ease.OutBack).Hold(0.9f)
        .Key(1.3f, Laughing + PawOut.Mirrored).Hold(2.5f)
        .Hop(1.3f, 1.75f, 1.6f).Hop(1.95f, 2.4f, 1.6f)
        .Wagging(1.2f, 2.8f);

    /// <summary>Sways, sleepy, in its pyjama mood, nods off and wakes with a start; it closes as it starts.</summary>
    [Recipe("pet/bedroom_standby")]
    public static Clip Standby() => Standing(2.6f).With(Sleepy * 0.5f).Wave(Sway(0.3f) + Tilt(4))
        .Key(1.3f, Nod(12) + Bow(4) + Lids(0.5f) + Ears(-8), Ease.InOutQuad)
        .Key(1.55f, Nod(-4) + EyesWide + Brows(0.8f) + Ears(10), Ease.OutBack)
        .Key(2.2f, Pose.Rest);

    /// <summary>A big yawn with a stretch.</summary>
    [Recipe("pet/bedroom_standby_002")]
    public static Clip Yawn() => Standing(2.4f, blinks: false)
        .Key(0.5f, Yawning + PawUp.Mirrored + Squash(-0.06f) + Ears(-14), Ease.OutQuad).Hold(1.3f)
        .Key(1.8f, Sleepy + PawOnEye)
        .Wiggle(1.8f, 2.3f, PawBy(y: 0.2f), 3);

    /// <summary>Poked at bedtime: giggles and rubs its eyes.</summary>
    [Recipe("pet/bedroom_hit")]
    public static Clip Poked() => Standing(1.6f, blinks: false)
        .Key(0.12f, Squash(0.1f) + EyesSqueezed + Round(0.4f) + Ears(-20), Ease.OutQuad)
        .Key(0.5f, Laughing + PawOnEye.Mirrored, Ease.OutBack).Hold(1.2f)
        .Wiggle(0.5f, 1.2f, Tilt(6), 3);
}
