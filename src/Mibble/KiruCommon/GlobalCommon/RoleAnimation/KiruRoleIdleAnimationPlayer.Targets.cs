namespace KiruCommon.GlobalCommon;

// The character's clip players, driven together by clip name.
public partial class KiruRoleIdleAnimationPlayer
{
    /// <summary>Finds the clip players, once. Of several on nodes of one name, the first counts.</summary>
    public void UpdateAnimationTargets()
    {
        if (mAnimTargets != null)
        {
            return;
        }

        mAnimTargets = [];
        foreach (var player in Node.GetAllInChildren<ClipPlayer>(includeInactive: true).Where(player => player.HasClips))
        {
            var nodes = player.Node.SelfAndDescendants().GroupBy(node => node.Name)
                .ToDictionary(same => same.Key, same => same.ToList());
            mAnimTargets.TryAdd(player.Node.Name, new KiruRoleIdleAnimTarget(player, nodes));
        }
    }

    /// <summary>
    /// Plays an entry on every target that has its clip. Returns its seconds; 0 when it loops or nothing played.
    /// </summary>
    public float PlayAnimationDta(KiruRoleIdleAnimData? pData)
    {
        if (pData == null || mAnimTargets == null || mCurrAnimData == null)
        {
            return 0;
        }

        ClipState? played = null;
        foreach (var target in mAnimTargets.Values)
        {
            if (FindClip(target, pData.AnimName) != null)
            {
                target.TargetAnim.Wrap = pData.mWrapMode;
                played = target.TargetAnim.CrossFade(pData.AnimName, FadeSeconds);
            }
        }

        if (played == null)
        {
            return 0;
        }

        PlayAnimAudio(pData.AnimAudioType);
        AddAppendObjectToTargets(pData.AppendContents);
        if (pData.mWrapMode != ClipWrap.Loop)
        {
            return played.Length;
        }

        SoundTime = Time.Now;
        AniLength = played.Length;
        return 0;
    }

    /// <summary>The seconds of an entry's clip; 0 without the clip, or before anything has been played.</summary>
    public float GetAnimationLength(KiruRoleIdleAnimData? pData) =>
        pData == null || mAnimTargets == null || mCurrAnimData == null
            ? 0
            : mAnimTargets.Values.Select(target => FindClip(target, pData.AnimName))
                .FirstOrDefault(clip => clip != null)?.Length ?? 0;

    public void StopTargetAnimations(string clipName)
    {
        if (mAnimTargets == null)
        {
            return;
        }

        foreach (var target in mAnimTargets.Values)
        {
            target.TargetAnim.Stop(clipName);
        }
    }

    private static ClipState? FindClip(KiruRoleIdleAnimTarget pTarget, string pAnimName) =>
        pTarget.TargetAnim.IfAlive()?.Find(pAnimName);

    private bool AnyTargetPlays(string pAnimName)
    {
        foreach (var target in mAnimTargets!.Values)
        {
            if (target.TargetAnim.IsPlayingClip(pAnimName))
            {
                return true;
            }
        }

        return false;
    }
}
