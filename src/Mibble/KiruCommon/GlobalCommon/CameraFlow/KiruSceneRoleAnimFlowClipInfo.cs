namespace KiruCommon.GlobalCommon;

/// <summary>One stage of a flow: clips to draw from, how many of them to play, and one way for each camera follower.</summary>
public class KiruSceneRoleAnimFlowClipInfo(
    KiruSceneRoleAnimClipInfo[] pRoleAnimInfos,
    KiruSceneRoleAnimFlowFollowInfoBase[] pCameraFollowInfos,
    int pPlayCountMin,
    int pPlayCountMax)
{
    public readonly KiruSceneRoleAnimClipInfo[] mRoleAnimInfos = pRoleAnimInfos;
    public readonly KiruSceneRoleAnimFlowFollowInfoBase[] mCameraFollowInfos = pCameraFollowInfos;
    public readonly int mRoleAnimPlayCountMin = pPlayCountMin;
    public readonly int mRoleAnimPlayCountMax = pPlayCountMax;

    public int RoleAnimationRandomPlayCount => Dice.Range(mRoleAnimPlayCountMin, mRoleAnimPlayCountMax + 1);
}
