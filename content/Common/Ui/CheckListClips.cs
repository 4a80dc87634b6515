namespace Mibble.Content;

/// <summary>How a care scene's check list answers.</summary>
public static class CheckListClips
{
    /// <summary>The check-list button hops when a step is ticked.</summary>
    [Recipe("checklist_pop")]
    public static Clip ChecklistPop() => new Clip(0.6f)
        .Key(0.15f, Pose.Scale(".", 1.3f) + Pose.Turn(".", z: -10), Ease.OutQuad)
        .Key(0.35f, Pose.Scale(".", 0.92f) + Pose.Turn(".", z: 6))
        .Key(0.6f, Pose.Scale(".", 1), Ease.OutBack);
}
