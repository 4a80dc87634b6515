namespace Mibble.Content;

/// <summary>What moves in the town and on its cover.</summary>
public static class TownClips
{
    private static Pose Tiny => Pose.Scale(".", 0.01f);

    private static Pose Whole => Pose.Scale(".", 1);

    /// <summary>From the cover down to a spot on the scroll line from which the pet and the first buildings show.</summary>
    [Recipe("town/descent")]
    public static Clip Descent()
    {
        const float seconds = 5.2f;
        var cover = Pose.Move(".", 0, 35.5f, 15.65f) + Pose.Turn(".", 5, 180);
        var town = Pose.Move(".", 0, 8.57f, 15.7785f) + Pose.Turn(".", 5.55f, 180);
        return new Clip(seconds).Key(0, cover).Key(seconds, town).Stay();
    }

    [Recipe("town/bedroom_basic_001_hit")]
    public static Clip Bounce() => new Clip(1)
        .Key(0.12f, Pose.Squash(".", 0.2f), Ease.OutQuad).Key(0.32f, Pose.Squash(".", -0.17f))
        .Key(0.52f, Pose.Squash(".", 0.09f)).Key(0.74f, Pose.Squash(".", -0.04f));

    [Recipe("town/start_appear")]
    public static Clip StartAppear() => new Clip(0.5f).Key(0, Tiny).Key(0.5f, Whole, Ease.OutBack).Stay();

    [Recipe("town/start_disappear")]
    public static Clip StartDisappear() => new Clip(0.4f).Key(0, Whole).Key(0.35f, Tiny, Ease.InBack).Stay()
        .Field(".", "Active", (0, 1), (0.36f, 0));

    /// <summary>The guide's button beckons for as long as the guide waits.</summary>
    [Recipe("town/FirstSelectButtonShow")]
    public static Clip Beckon() => new Clip(5).Pulse(0.4f, 5, Pose.Scale(".", 1.12f), times: 5);

    /// <summary>A butterfly flutters its wings and wanders in a small loop about where it lives.</summary>
    [Recipe("town/bedroom_basic_005")]
    public static Clip Flutter() => new Clip(4)
        .Wave(Pose.Move(".", x: 0.7f), cycles: 1)
        .Wave(Pose.Move(".", y: 0.3f, z: 0.4f), cycles: 1, phase: 0.25f)
        .Wave(Pose.Move(".", y: 0.12f), cycles: 6)
        .Pulse(0, 4, Pose.Scale(".", 0.25f, 1, 1), times: 16)
        .Loop();

    /// <summary>A cloud drifts to one side and back.</summary>
    [Recipe("town/bedroom_basic_整体_004")]
    public static Clip Drift() => new Clip(12).Wave(Pose.Move(".", x: 3, y: 0.4f), cycles: 1).Loop();
}
