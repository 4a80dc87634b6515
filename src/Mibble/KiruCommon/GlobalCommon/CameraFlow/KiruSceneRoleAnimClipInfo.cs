namespace KiruCommon.GlobalCommon;

/// <summary>Clips that the roles of a flow play together, and where the cameras look meanwhile.</summary>
public class KiruSceneRoleAnimClipInfo(string[] pRoleAnims, KiruSceneRoleAnimFlowFollowInfoBase pFocusFollowInfo, float pLength)
{
    /// <summary>One clip name for each role, by index; an empty name plays nothing.</summary>
    public string[] Animations { get; } = pRoleAnims;

    public KiruSceneRoleAnimFlowFollowInfoBase FocusFollowInfo { get; } = pFocusFollowInfo;

    /// <summary>Seconds; the flow raises it to the longest of the clips.</summary>
    public float Length { get; set; } = pLength;
}
