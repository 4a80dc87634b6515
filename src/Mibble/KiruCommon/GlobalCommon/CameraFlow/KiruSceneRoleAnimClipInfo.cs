namespace KiruCommon.GlobalCommon;

/// <summary>Clips that the roles of a flow play together, and where the cameras look meanwhile.</summary>
public class KiruSceneRoleAnimClipInfo(string[] pRoleAnims, KiruSceneRoleAnimFlowFollowInfoBase pFocusFollowInfo, float pLength)
{
    /// <summary>One clip name for each role, by index; an empty name plays nothing.</summary>
    private readonly string[] mRoleAnims = pRoleAnims;
    private readonly KiruSceneRoleAnimFlowFollowInfoBase mFocusFollowInfo = pFocusFollowInfo;

    /// <summary>Seconds; the flow raises it to the longest of the clips.</summary>
    private float mAnimLength = pLength;

    public string[] Animations => mRoleAnims;

    public KiruSceneRoleAnimFlowFollowInfoBase FocusFollowInfo => mFocusFollowInfo;

    public float Length
    {
        get => mAnimLength;
        set => mAnimLength = value;
    }
}
