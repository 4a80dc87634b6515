namespace Mibble.Content;

/// <summary>The bathroom's own moving parts.</summary>
public static class BathClips
{
    /// <summary>The check-list button hops when a step is ticked.</summary>
    [Recipe("bath/checklist_pop")]
    public static Clip ChecklistPop() => new Clip(0.6f)
        .Key(0.15f, Pose.Scale(".", 1.3f) + Pose.Turn(".", z: -10), Ease.OutQuad)
        .Key(0.35f, Pose.Scale(".", 0.92f) + Pose.Turn(".", z: 6))
        .Key(0.6f, Pose.Scale(".", 1), Ease.OutBack);
}
