namespace KiruCommon.GlobalCommon;

/// <summary>How a follower of an animation flow moves.</summary>
public abstract class KiruSceneRoleAnimFlowFollowInfoBase;

/// <summary>Moves a follower along a named <see cref="TweenPath"/>.</summary>
public class KiruSceneRoleAnimFlowFollowInfoByPath(string pFollowPath, Ease pEasyType) : KiruSceneRoleAnimFlowFollowInfoBase
{
    public readonly string mFollowPath = pFollowPath;
    public readonly Ease mEasyType = pEasyType;
}

/// <summary>Keeps a follower at an offset from a role's root bone.</summary>
public class KiruSceneRoleAnimFlowFollowInfoByRole : KiruSceneRoleAnimFlowFollowInfoBase
{
    public readonly string mFollowRole;
    public readonly Vector3 mFollowOffset;

    /// <summary>Whether the offset turns with the bone.</summary>
    public readonly bool mIsLocal;

    /// <summary>The bone name is ignored: a follower always rides on the role's root bone.</summary>
    public KiruSceneRoleAnimFlowFollowInfoByRole(string pFollowRole, string pBoneName, Vector3 pFollowOffset, bool pIsLocal)
    {
        mFollowRole = pFollowRole;
        mFollowOffset = pFollowOffset;
        mIsLocal = pIsLocal;
    }
}
