namespace Mibble.Content;

/// <summary>What the park's toys do while the pet plays with them. Each lasts as long as the pet's own clip.</summary>
public static class ParkClips
{
    /// <summary>The rope is at the pet's feet this far into its turn.</summary>
    private const float FeetShare = 0.04f;

    private const float LoopSeconds = 1;

    private static float FeetAngle => -FeetShare * 360;

    private static Pose Hidden(string node) => Pose.Scale(node, 0.01f);

    // A prop's clip places its nodes where they stand in their parents, so a move starts from the node's own place.
    private static Pose BalloonAt(float x = 0, float y = 0, float z = 0) => Pose.Move("Balloon", 5.2f + x, 8.3f + y, 1.6f + z);

    private static Pose WandAt(float x = 0, float y = 0, float z = 0) => Pose.Move("Wand", 3.4f + x, 6.4f + y, 3.2f + z);

    private static Pose LidAt(float x = 0, float y = 0) => Pose.Move("Lid", x, 2.6f + y, 0);

    [Recipe("park/flower")]
    public static Clip Flower() => new Clip(3.6f)
        .Key(0, Hidden("Stem"))
        .Key(0.8f, Pose.Scale("Stem", 1.05f), Ease.OutBack)
        .Key(1.1f, Pose.Rest)
        .Key(1.5f, Pose.Turn("Bloom", x: 25) + Pose.Scale("Bloom", 1.2f), Ease.OutBack).Hold(3)
        .Key(3.6f, Hidden("Stem"), Ease.InBack)
        .Wiggle(1.5f, 3, Pose.Turn("Stem", z: 6), 3);

    [Recipe("park/qiqiu")]
    public static Clip Balloon() => new Clip(3.6f)
        .Key(0, Hidden("Balloon") + BalloonAt())
        .Key(0.5f, BalloonAt(), Ease.OutBack)
        .Key(1.4f, BalloonAt(y: 3)).Hold(2.4f)
        .Key(3.1f, BalloonAt())
        .Key(3.6f, BalloonAt(2, 24, -2) + Pose.Scale("Balloon", 0.6f), Ease.InQuad)
        .Wave(Pose.Turn("Balloon", z: 7), 3);

    [Recipe("park/tiao")]
    public static Clip Trampoline() => new Clip(3.2f)
        .Key(0, Hidden("Trampoline"))
        .Key(0.4f, Pose.Rest, Ease.OutBack).Hold(0.6f)
        .Pulse(0.6f, 2.8f, Pose.Squash("Trampoline", 0.25f), 4)
        .Key(3.2f, Hidden("Trampoline"), Ease.InBack);

    [Recipe("park/jump")]
    public static Clip Stones() => new Clip(3.4f)
        .Key(0, Hidden("Stones"))
        .Key(0.4f, Pose.Rest, Ease.OutBack).Hold(3)
        .Key(3.4f, Hidden("Stones"), Ease.InBack)
        .Pulse(0.9f, 2.7f, Pose.Squash("Stones", 0.12f), 3);

    [Recipe("park/pumpkin")]
    public static Clip Pumpkin() => new Clip(3.6f)
        .Key(0, Hidden("Pumpkin") + LidAt())
        .Key(0.5f, LidAt(), Ease.OutBack)
        .Key(1.45f, Pose.Squash("Pumpkin", 0.15f) + LidAt())
        .Key(1.6f, Pose.Squash("Pumpkin", -0.1f) + LidAt(0.6f, 3.5f) + Pose.Turn("Lid", z: -40), Ease.OutQuad)
        .Key(2.6f, LidAt(1.6f, -1.2f) + Pose.Turn("Lid", z: -80), Ease.OutBounce).Hold(3.1f)
        .Key(3.6f, Hidden("Pumpkin") + LidAt(), Ease.InBack)
        .Wiggle(0.5f, 1.45f, Pose.Turn("Pumpkin", z: 8), 3);

    /// <summary>The wand goes up to the pet's mouth, stays for the blow, and comes down a little.</summary>
    [Recipe("park/bubble0")]
    public static Clip Wand() => new Clip(1.6f)
        .Key(0, WandAt())
        .Key(0.25f, WandAt(0, 0.5f, 0.3f) + Pose.Turn("Wand", x: -10), Ease.OutQuad).Hold(0.9f)
        .Key(1.6f, WandAt())
        .Wiggle(0.25f, 0.9f, Pose.Turn("Wand", z: 5), 3);

    [Recipe("park/bubble_zuiba")]
    public static Clip MouthBubble() => new Clip(1.6f)
        .Key(0, Hidden("Bubble"))
        .Key(0.3f, Pose.Scale("Bubble", 0.6f))
        .Key(0.8f, Pose.Scale("Bubble", 1.3f), Ease.OutQuad)
        .Key(0.85f, Hidden("Bubble"), Ease.Linear).Stay();

    /// <summary>The skipping rope swings up and over, and comes round to the pet's feet.</summary>
    [Recipe("park_rope/start")]
    public static Clip RopeStart()
    {
        var clip = new Clip(1.2f);
        foreach (int quarter in (int[])[1, 2, 3, 4])
        {
            clip.Key(1.2f * quarter / 4, Pose.Turn("Rope", x: (FeetAngle * quarter / 4) - (90 * quarter)), quarter == 1 ? Ease.InQuad : Ease.Linear);
        }

        return clip.Stay();
    }

    /// <summary>One turn, which passes the feet at a share of its length.</summary>
    [Recipe("park_rope/loop")]
    public static Clip RopeLoop()
    {
        var clip = new Clip(LoopSeconds).Key(0, Pose.Turn("Rope", x: FeetAngle), Ease.Linear);
        for (int step = 1; step <= 8; step++)
        {
            clip.Key(LoopSeconds * step / 8, Pose.Turn("Rope", x: FeetAngle - (45 * step)), Ease.Linear);
        }

        return clip.Stay();
    }

    /// <summary>Caught on the feet: the rope stops with a wobble and lies on the ground.</summary>
    [Recipe("park_rope/mistake")]
    public static Clip RopeMistake() => new Clip(1.4f)
        .Key(0, Pose.Turn("Rope", x: FeetAngle))
        .Key(0.2f, Pose.Turn("Rope", x: 12) + Pose.Scale("Rope", 1, 0.9f, 1), Ease.OutQuad)
        .Key(0.5f, Pose.Turn("Rope", x: -6))
        .Key(0.8f, Pose.Turn("Rope", x: 3)).Hold(1.4f).Stay();

    [Recipe("park/score_rise")]
    public static Clip ScoreRise() => new Clip(1.1f)
        .Key(0, Pose.Scale(".", 0.3f))
        .Key(0.25f, Pose.Scale(".", 1.15f) + Pose.Move(".", y: 30), Ease.OutBack)
        .Key(1.1f, Pose.Move(".", y: 110), Ease.OutQuad).Stay();

    [Recipe("park/Dance_UI_Cool_Effect")]
    public static Clip PopEffect() => new Clip(0.8f)
        .Key(0, Pose.Scale(".", 0.2f))
        .Key(0.3f, Pose.Scale(".", 1.3f) + Pose.Move(".", y: 40), Ease.OutBack)
        .Key(0.8f, Pose.Scale(".", 0.01f) + Pose.Move(".", y: 90)).Stay();
}
