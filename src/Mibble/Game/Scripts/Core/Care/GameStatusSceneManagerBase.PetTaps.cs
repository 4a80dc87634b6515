using KiruCommon.GlobalCommon;

// The pet's answer to a tap, in the rooms where it plays one.
public partial class GameStatusSceneManagerBase
{
    /// <summary>Whether a tap animation of the pet is running.</summary>
    protected bool isPlayTapingAnimation;

    /// <summary>
    /// Plays the pet's reaction to a tap on it, unless one is playing, an item is in use or the scene is completed.
    /// Answers whether the tap was consumed.
    /// </summary>
    protected bool AnswerPetTap(TapGesture pTapGesture, Func<KiruRoleIdleAnimData?> pReaction)
    {
        if (base.ProcessSceneTapAfterBase(pTapGesture) || SelectedItemIsInUse)
        {
            return true;
        }

        if (KRTool.GetTouchTransform() == mCharacterRootTrans && !isPlayTapingAnimation && mPlayStatus != CompletedStatus
            && pReaction() is { } reaction)
        {
            StartRoutine(PlayTapAnimation(reaction));
        }

        return false;
    }

    private IEnumerator<Wait> PlayTapAnimation(KiruRoleIdleAnimData pReaction)
    {
        isPlayTapingAnimation = true;
        yield return mCharacterAnimPlayer.StartRoutine(mCharacterAnimPlayer.InsertTargetAnimations(pReaction));
        isPlayTapingAnimation = false;
    }
}
