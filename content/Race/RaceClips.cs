namespace Mibble.Content;

/// <summary>The camera's sweeps at the start and the finish, and what moves on the track and in the result.</summary>
public static class RaceClips
{
    /// <summary>Where the race's camera sits behind the runner, and the point it looks at.</summary>
    private static readonly Vector3 Behind = new(0.2f, 25.9f, -51.7f);
    private static readonly Vector3 Ahead = new(0.2f, 0, 44.9f);

    /// <summary>From the runners' faces round to behind them, arriving where the race's camera takes over.</summary>
    [Recipe("race/start")]
    public static Clip Start() => new Clip(2.7f)
        .Key(0, Eye(4, 11, 44) + Focus(0, 6, 0))
        .Key(1.1f, Eye(28, 30, 22) + Focus(0, 6, 0), Ease.InOutSine)
        .Key(1.9f, Eye(26, 17, -30) + Focus(0, 5, 10), Ease.InOutSine)
        .Key(2.7f, Eye(Behind) + Focus(Ahead), Ease.InOutSine).Stay();

    /// <summary>From behind the runner round to its face, to see it cheer; the offsets follow the runner.</summary>
    [Recipe("race/end")]
    public static Clip End() => new Clip(2.6f)
        .Key(0, Eye(Behind) + Focus(Ahead))
        .Key(1, Eye(30, 18, -18) + Focus(0, 6, 0), Ease.InOutSine)
        .Key(2.6f, Eye(12, 12, 40) + Focus(0, 7, 0), Ease.InOutSine).Stay();

    /// <summary>A radish turns and bobs, to be noticed.</summary>
    [Recipe("race/radish_spin")]
    public static Clip RadishSpin() => new Clip(2).Loop()
        .Track(clip => clip.Key(2, Pose.Turn("Radish", y: 360), Ease.Linear).Stay())
        .Wave(Pose.Move("Radish", y: 0.6f));

    /// <summary>The flower's pad squashes down and springs up, wobbling.</summary>
    [Recipe("race/flower_bounce")]
    public static Clip FlowerBounce() => new Clip(0.9f)
        .Key(0.1f, Pose.Squash("Pad", 0.5f), Ease.OutQuad)
        .Key(0.3f, Pose.Squash("Pad", -0.3f), Ease.OutBack)
        .Key(0.5f, Pose.Squash("Pad", 0.12f))
        .Key(0.7f, Pose.Squash("Pad", -0.05f));

    /// <summary>A gift leaps from the radish count to the gift count.</summary>
    [Recipe("race/UI_Race_GetGift")]
    public static Clip GetGift() => new Clip(0.75f)
        .Key(0, Pose.Move(".", -150, 20, 0) + Pose.Scale(".", 0.4f))
        .Key(0.35f, Pose.Move(".", -20, 150, 0) + Pose.Scale(".", 1.3f), Ease.OutQuad)
        .Key(0.75f, Pose.Move(".", 150, 20, 0) + Pose.Scale(".", 0.8f), Ease.InQuad).Stay();

    private static Pose Eye(float x, float y, float z) => Pose.Move("Pos", x, y, z);

    private static Pose Eye(Vector3 at) => Pose.Move("Pos", at.X, at.Y, at.Z);

    private static Pose Focus(float x, float y, float z) => Pose.Move("Focus", x, y, z);

    private static Pose Focus(Vector3 at) => Pose.Move("Focus", at.X, at.Y, at.Z);
}
