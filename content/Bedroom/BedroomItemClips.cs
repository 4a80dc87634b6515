namespace Mibble.Content;

/// <summary>The items' clips, timed to the pet's: asleep at 1.8 s, getting up at 5 s.</summary>
public static class BedroomItemClips
{
    public const float AsleepAt = BedroomPetClips.SitSleepSeconds;
    public const float WakeAt = BedroomPetClips.SitSleepSeconds + BedroomPetClips.SleepSeconds;
    public const float UpAt = WakeAt + BedroomPetClips.SleepSitSeconds;

    private static Pose Tiny => Pose.Scale("Item", 0.01f);

    private static Pose Whole => Pose.Scale("Item", 1);

    [Recipe("bedroom/musicbox")]
    public static Clip MusicBox() => new Clip(UpAt)
        .Key(0, Tiny).Key(0.4f, Whole, Ease.OutBack).Hold(UpAt - 0.3f).Key(UpAt, Tiny, Ease.InBack).Stay()
        .Track(lid => lid.Key(0.4f, Pose.Turn("Lid", 0)).Key(0.9f, Pose.Turn("Lid", -70), Ease.OutBack).Hold(WakeAt).Key(WakeAt + 0.5f, Pose.Turn("Lid", 0)))
        .Wave(Pose.Turn("Dancer", y: 60), 8)
        .Pulse(0.9f, WakeAt, Pose.Squash("Item", 0.04f), 8);

    [Recipe("bedroom/recorder_appear")]
    public static Clip RecorderAppear() => new Clip(0.6f).Key(0, Tiny).Key(0.6f, Whole, Ease.OutBack).Stay();

    [Recipe("bedroom/recorder_idle")]
    public static Clip RecorderIdle() => new Clip(1).With(Whole)
        .Pulse(0, 0.5f, Pose.Squash("Body", 0.08f)).Pulse(0.5f, 1, Pose.Squash("Body", 0.06f) + Pose.Turn("Body", z: 5));

    [Recipe("bedroom/recorder_disappear")]
    public static Clip RecorderDisappear() => new Clip(0.5f).Key(0, Whole).Key(0.5f, Tiny, Ease.InBack).Stay();

    [Recipe("bedroom/nipple")]
    public static Clip Bottle() => new Clip(BedroomPetClips.NippleSeconds)
        .Key(0, Tiny).Key(0.35f, Whole, Ease.OutBack).Hold(BedroomPetClips.NippleSeconds - 0.3f)
        .Key(BedroomPetClips.NippleSeconds, Tiny, Ease.InBack).Stay()
        .Pulse(0.5f, 2, Pose.Turn("Item", x: -8), 4);

    [Recipe("bedroom/clock")]
    public static Clip Clock()
    {
        float end = WakeAt + BedroomPetClips.ClockSeconds;
        return new Clip(end)
            .Key(0, Tiny).Key(0.4f, Whole, Ease.OutBack).Hold(end - 0.3f).Key(end, Tiny, Ease.InBack).Stay()
            .Wiggle(0.5f, WakeAt, Pose.Turn("Clock", z: 4), 5)
            .Wiggle(WakeAt, end - 0.4f, Pose.Turn("Clock", z: 12) + Pose.Move("Clock", y: 0.15f), 22);
    }

    /// <summary>A finger on the clock: it hops and rattles, as if it wanted to ring. It plays on a node of its own, so the clip
    /// that brought the clock goes on beneath it.</summary>
    [Recipe("bedroom/clock_touch")]
    public static Clip ClockTouched() => new Clip(0.7f)
        .Bounce(0, 0.45f, Pose.Move(".", y: 0.6f))
        .Wiggle(0, 0.65f, Pose.Turn(".", z: 10), 4);

    /// <summary>A finger on a cuddly toy: it is squeezed and wags, on a node of its own, wherever the hug has taken it.</summary>
    [Recipe("bedroom/toy_touch")]
    public static Clip ToyTouched() => new Clip(0.8f)
        .Pulse(0, 0.5f, Pose.Scale(".", 1.12f, 0.86f, 1.12f))
        .Wiggle(0.2f, 0.8f, Pose.Turn(".", z: 7), 2);

    [Recipe("bedroom/toy")]
    public static Clip Teddy() => Cuddled(Pose.Turn("Item", z: 8));

    [Recipe("bedroom/toy002")]
    public static Clip Bunny() => Cuddled(Pose.Turn("Item", z: -8, y: 15));

    [Recipe("bedroom/blankets")]
    public static Clip Blanket() => Tucked(Pose.Turn("Item", z: 2));

    [Recipe("bedroom/blankets002")]
    public static Clip Quilt() => Tucked(Pose.Turn("Item", z: -2, y: 4));

    /// <summary>Into the pet's arms, hugged, lower with the pet as it sits down, and set down as it gets up.</summary>
    private static Clip Cuddled(Pose leaning)
    {
        float hug = BedroomPetClips.ToySeconds, sitting = hug + AsleepAt, end = hug + UpAt;
        var lap = Pose.Move("Item", 0, -1.1f, 0.3f);
        return new Clip(end)
            .Key(0, Tiny + leaning).Key(0.4f, Whole + leaning, Ease.OutBack).Hold(hug)
            .Key(sitting, Whole + leaning + lap).Hold(hug + WakeAt).Key(end - 0.2f, Tiny + lap, Ease.InBack).Stay()
            .Pulse(0.5f, hug, Pose.Squash("Item", 0.1f), 3);
    }

    /// <summary>Floats down onto the pet's lap, rises and falls with its breath, and slides off as it gets up.</summary>
    private static Clip Tucked(Pose lying)
    {
        var above = Pose.Move("Item", 0, 5, 1);
        return new Clip(UpAt)
            .Key(0, Tiny + above).Key(0.3f, Whole + above).Key(0.9f, Whole + lying, Ease.OutBounce).Hold(WakeAt)
            .Key(UpAt - 0.2f, Tiny + Pose.Move("Item", 0, -0.5f, 3), Ease.InBack).Stay()
            .Wave(Pose.Scale("Item", 1, 1.06f, 1), 3);
    }
}
