namespace KiruCommon.GlobalCommon;

/// <summary>A clip player of a character, with the nodes under it by name.</summary>
public class KiruRoleIdleAnimTarget(ClipPlayer pTargetAnim, Dictionary<string, List<Node>> pTargetTransforms)
{
    public ClipPlayer TargetAnim { get; } = pTargetAnim;

    public Dictionary<string, List<Node>> TargetTransforms { get; } = pTargetTransforms;
}
