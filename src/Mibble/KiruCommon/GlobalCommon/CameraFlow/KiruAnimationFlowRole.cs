/*
 * Looks up a character's root bone and clip player once, on construction; callers must allow for
 * either being null.
 */
namespace KiruCommon.GlobalCommon;

/// <summary>A character that takes part in an animation flow.</summary>
public class KiruAnimationFlowRole(Node pRoleObj, string pRootBoneName)
{
    private readonly Node mRoleObj = pRoleObj;
    private readonly Node? mRoleBone = pRoleObj.Child(pRootBoneName);
    private readonly ClipPlayer? mRoleAnim = pRoleObj.Get<ClipPlayer>();

    public Node RoleObject => mRoleObj;

    public Node? RoleBone => mRoleBone;

    public ClipPlayer? RoleAnimation => mRoleAnim;
}
