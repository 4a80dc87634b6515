namespace KiruCommon.GlobalCommon;

/// <summary>A character that takes part in an animation flow.</summary>
public class KiruAnimationFlowRole(Node pRoleObj, string pRootBoneName)
{
    public Node RoleObject { get; } = pRoleObj;

    public Node? RoleBone { get; } = pRoleObj.Child(pRootBoneName);

    public ClipPlayer? RoleAnimation { get; } = pRoleObj.Get<ClipPlayer>();
}
