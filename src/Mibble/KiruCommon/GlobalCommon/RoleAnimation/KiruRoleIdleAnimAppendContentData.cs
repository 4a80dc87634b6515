namespace KiruCommon.GlobalCommon;

/// <summary>A template that is attached to bones while an animation entry plays.</summary>
public class KiruRoleIdleAnimAppendContentData(string pResourceName, Dictionary<string, string[]> pAppendTargets)
{
    public string ResourceName { get; set; } = pResourceName;

    /// <summary>The bone names, by the name of the animation target that they are under.</summary>
    public Dictionary<string, string[]> AppendTargets { get; set; } = pAppendTargets;
}
