/*
 * Carries the camera and its aim point on nodes of their own while a flow runs. For a stage,
 * LaunchCameraFollowers matches the number of followers to the follow infos, sets them moving with
 * Launch and hangs the camera on a randomly drawn one, from which AnimFlowSwitchCamera steps round
 * the rest. The focus follower goes through the same Launch, and its end callback moves the flow
 * on to the next stage. A pause holds path followers through their tweens, and role followers
 * through the unpaused clock of their routine.
 */
namespace KiruCommon.GlobalCommon;

// The nodes that carry the camera and the point that it looks at.
public partial class KiruSceneRoleAnimationFlowController
{
    private readonly List<Node> mCameraFollowers = [];
    private Node mFocusFollower = null!;
    private Node mCameraNode = null!;
    private Node? mCameraParent;
    private int mVisibleCameraIndex = -1;

    /// <summary>Moves the camera on to the next follower, when the stage has several.</summary>
    public void AnimFlowSwitchCamera()
    {
        if (mCameraFollowers.Count > 1)
        {
            AttachCamera((mVisibleCameraIndex + 1) % mCameraFollowers.Count);
        }
    }

    private void AttachCamera(int pIndex)
    {
        mVisibleCameraIndex = pIndex;
        mCameraNode.SetParent(mCameraFollowers[pIndex]);
        mCameraNode.LocalPosition = Vector3.Zero;
        mCameraNode.LocalRotation = Quaternion.Identity;
    }

    private void KeepCameraFollowers(int pCount)
    {
        while (mCameraFollowers.Count < pCount)
        {
            mCameraFollowers.Add(new Node("anim_flow_camera_follower_" + mCameraFollowers.Count));
        }

        // The loop above leaves at least pCount followers, so the range is valid; a count of 0, as
        // at the end of a flow, destroys them all.
        mCameraFollowers[pCount..].ForEach(follower => follower.Destroy());
        mCameraFollowers.RemoveRange(pCount, mCameraFollowers.Count - pCount);
    }

    private void LaunchCameraFollowers(KiruSceneRoleAnimFlowFollowInfoBase[] pInfos, float pSeconds)
    {
        KeepCameraFollowers(pInfos.Length);
        for (int i = 0; i < pInfos.Length; i++)
        {
            Launch(mCameraFollowers[i], pInfos[i], pSeconds, mFocusFollower, null);
        }

        AttachCamera(Dice.Range(0, pInfos.Length));
    }

    private void Launch(Node pFollower, KiruSceneRoleAnimFlowFollowInfoBase pInfo, float pSeconds, Node? pLookAt, Action? pOnEnd)
    {
        // The follower may still be moving or hang on a bone from an earlier launch. Its routine
        // bears its name, so it can be restarted without stopping the other followers.
        StopRoutines(pFollower.Name);
        pFollower.StopTweens();
        pFollower.SetParent(null);
        pFollower.Active = true;
        if (pInfo is KiruSceneRoleAnimFlowFollowInfoByPath byPath)
        {
            var points = TweenPath.Find(byPath.mFollowPath);
            pFollower.Position = points.FirstOrDefault(pFollower.Position);
            pFollower.MoveAlong(points, pSeconds, pLookAt).Ease(byPath.mEasyType).OnComplete(() => pOnEnd?.Invoke());
        }
        else if (pInfo is KiruSceneRoleAnimFlowFollowInfoByRole byRole)
        {
            StartRoutine(pFollower.Name, FollowRole(pFollower, byRole, pSeconds, pLookAt, pOnEnd));
        }
    }

    private IEnumerator<Wait> FollowRole(
        Node pFollower, KiruSceneRoleAnimFlowFollowInfoByRole pInfo, float pSeconds, Node? pLookAt, Action? pOnEnd)
    {
        // Without a living bone the follower stays where it is, yet the time still runs and the
        // callback still comes, so the stage can end.
        var bone = Array.Find(mRoles, role => role.RoleObject.Name == pInfo.mFollowRole)?.RoleBone;
        if (bone.IsAlive() && pInfo.mIsLocal)
        {
            pFollower.SetParent(bone);
            (pFollower.LocalPosition, pFollower.LocalRotation) = (pInfo.mFollowOffset, Quaternion.Identity);
        }

        yield return Wait.For(CountUnpausedTime(pSeconds, Place));
        pOnEnd?.Invoke();

        void Place()
        {
            if (bone.IsAlive() && !pInfo.mIsLocal)
            {
                (pFollower.Position, pFollower.Rotation) = (bone.Position + pInfo.mFollowOffset, Quaternion.Identity);
            }

            // Comes after the move, so that the aim is taken from this frame's position.
            if (pLookAt != null)
            {
                pFollower.LookAt(pLookAt.Position);
            }
        }
    }
}
