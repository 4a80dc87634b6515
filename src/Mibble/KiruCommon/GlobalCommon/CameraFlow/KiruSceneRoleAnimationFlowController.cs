namespace KiruCommon.GlobalCommon;

/// <summary>Plays stages of randomly drawn clips on a group of characters while a camera rides on moving followers.</summary>
public partial class KiruSceneRoleAnimationFlowController : Component
{
    private KiruAnimationFlowRole[] mRoles = [];
    private KiruSceneRoleAnimFlowClipInfo[] mFlowClips = [];
    private Action? mOnEnd;
    private Action<bool>? mOnClipChanged;
    private bool mEasingOnStart;
    private bool mEasingOnEnd;
    private bool mIsPaused;
    private int mFlowClipIndex;

    public bool IsFlowRunning { get; private set; }

    /// <summary>Whether the stage that plays is the first of a flow that asked for easing on its start.</summary>
    public bool IsEasingOnStart => mEasingOnStart && mFlowClipIndex == 0;

    /// <summary>Whether the stage that plays is the last of a flow that asked for easing on its end.</summary>
    public bool IsEasingOnEnd => mEasingOnEnd && mFlowClipIndex == mFlowClips.Length - 1;

    /// <summary>
    /// Starts a flow. <paramref name="pOnClipChanged"/> hears at each stage whether there is a camera to switch to.
    /// </summary>
    public void AnimFlowPlay(
        KiruAnimationFlowRole[] pRoles,
        Camera pCamera,
        KiruSceneRoleAnimFlowClipInfo[] pFlowClips,
        bool pEasingOnStart,
        bool pEasingOnEnd,
        Action? pOnEnd,
        Action<bool>? pOnClipChanged)
    {
        // A running flow holds the camera, whose true parent would otherwise be lost.
        AnimFlowStop();
        (mRoles, mFlowClips, mOnEnd, mOnClipChanged) = (pRoles, pFlowClips, pOnEnd, pOnClipChanged);
        (mEasingOnStart, mEasingOnEnd) = (pEasingOnStart, pEasingOnEnd);
        (mCameraNode, mCameraParent) = (pCamera.Node, pCamera.Node.Parent);
        mFlowClipIndex = -1;
        mFocusFollower = new Node("anim_flow_focus_follower") { Active = false };
        PlayNextFlowClip();
    }

    /// <summary>Ends a running flow, with its end callback.</summary>
    public void AnimFlowStop()
    {
        if (IsFlowRunning)
        {
            AnimFlowPause(false);
            mFlowClipIndex = mFlowClips.Length - 1;
            OnAnimFlowFocusFollowCompleted();
        }
    }

    public void AnimFlowPause(bool pPaused)
    {
        if (!IsFlowRunning || pPaused == mIsPaused)
        {
            return;
        }

        mIsPaused = pPaused;
        foreach (var role in mRoles)
        {
            role.RoleAnimation?.Current?.Speed = pPaused ? 0 : 1;
        }

        mFocusFollower.PauseTweens(pPaused);
        mCameraFollowers.ForEach(follower => follower.PauseTweens(pPaused));
    }

    protected override void OnDestroy() => AnimFlowStop();

    private void PlayNextFlowClip()
    {
        if (++mFlowClipIndex >= mFlowClips.Length)
        {
            mFocusFollower.Destroy();
            KeepCameraFollowers(0);
            mOnEnd?.Invoke();
            return;
        }

        IsFlowRunning = true;
        var flowClip = mFlowClips[mFlowClipIndex];
        var chosen = new KiruSceneRoleAnimClipInfo[Math.Max(1, flowClip.RoleAnimationRandomPlayCount)];
        for (int i = 0; i < chosen.Length; i++)
        {
            chosen[i] = Dice.Pick(flowClip.mRoleAnimInfos);
            chosen[i].Length = LongestLength(chosen[i]);
        }

        StartRoutine(PlayRoleClips(chosen));
        LaunchCameraFollowers(flowClip.mCameraFollowInfos, chosen.Sum(info => info.Length));
        mOnClipChanged?.Invoke(mCameraFollowers.Count > 1);
    }

    private IEnumerable<(KiruAnimationFlowRole Role, string Clip)> CastOf(KiruSceneRoleAnimClipInfo pInfo) =>
        mRoles.Zip(pInfo.Animations).Where(part => !string.IsNullOrEmpty(part.Second));

    private float LongestLength(KiruSceneRoleAnimClipInfo pInfo) =>
        CastOf(pInfo).Select(part => part.Role.RoleAnimation?.LengthOf(part.Clip) ?? 0).Append(pInfo.Length).Max();

    private IEnumerator<Wait> PlayRoleClips(KiruSceneRoleAnimClipInfo[] pInfos)
    {
        for (int i = 0; i < pInfos.Length; i++)
        {
            foreach (var (role, clip) in CastOf(pInfos[i]))
            {
                role.RoleObject.Active = true;
                role.RoleAnimation?.Play(clip);
            }

            // The stage lasts for all of its clips, so only the last one's focus ends it.
            Action? onEnd = i == pInfos.Length - 1 ? OnAnimFlowFocusFollowCompleted : null;
            Launch(mFocusFollower, pInfos[i].FocusFollowInfo, pInfos[i].Length, null, onEnd);
            yield return Wait.For(CountUnpausedTime(pInfos[i].Length, null));
            StopRoleClips();
        }
    }

    private IEnumerator<Wait> CountUnpausedTime(float pSeconds, Action? pEachFrame)
    {
        float elapsed = 0;
        do
        {
            pEachFrame?.Invoke();
            yield return Wait.NextFrame;
            elapsed += mIsPaused ? 0 : Time.Delta;
        }
        while (elapsed < pSeconds);
    }

    private void StopRoleClips() => Array.ForEach(mRoles, role => role.RoleAnimation?.Stop());

    private void OnAnimFlowFocusFollowCompleted()
    {
        StopAllRoutines();
        StopRoleClips();
        mFocusFollower.StopTweens();
        mCameraFollowers.ForEach(follower => follower.StopTweens());
        IsFlowRunning = false;
        mCameraNode.IfAlive()?.SetParent(mCameraParent.IfAlive());
        mVisibleCameraIndex = -1;
        PlayNextFlowClip();
    }
}
