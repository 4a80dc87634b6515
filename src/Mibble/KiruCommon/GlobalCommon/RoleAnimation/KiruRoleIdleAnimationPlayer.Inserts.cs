namespace KiruCommon.GlobalCommon;

// Entries that interrupt the idle loop. Inserts may overlap: the latest shows, and the first to end frees the loop.
public partial class KiruRoleIdleAnimationPlayer
{
    /// <summary>
    /// Inserts an entry. When its clip is the current one, that is ignored unless forced, which starts it over.
    /// </summary>
    public void StartInsetAnimations(KiruRoleIdleAnimData? pData, bool switchImmediately)
    {
        bool isCurrent = pData != null && pData.AnimName == mCurrAnimData?.AnimName;
        if (isCurrent && !switchImmediately)
        {
            return;
        }

        if (isCurrent)
        {
            StopTargetAnimations(pData!.AnimName);
        }

        StartRoutine(InsertTargetAnimations(pData));
    }

    public void StartInsetAnimations(List<KiruRoleIdleAnimData> pDatas) => StartRoutine(InsertTargetAnimations(pDatas));

    /// <summary>Plays an entry and waits for its length; a looping entry takes one frame and then stays.</summary>
    public IEnumerator<Wait> InsertTargetAnimations(KiruRoleIdleAnimData? pData)
    {
        if (pData == null)
        {
            yield break;
        }

        mAutoSwitch = false;
        yield return PlayInsert(pData);
        EndInsert();
    }

    /// <summary>Plays entries one after another.</summary>
    public IEnumerator<Wait> InsertTargetAnimations(List<KiruRoleIdleAnimData> pDatas)
    {
        mAutoSwitch = false;
        mAnimDataList = [.. pDatas];
        foreach (var data in pDatas.ToArray())
        {
            mAnimDataList.Remove(data);
            yield return PlayInsert(data);
        }

        EndInsert();
    }

    /// <summary>Inserts the chooser's answer to a touch and waits for it.</summary>
    public IEnumerator<Wait> InsertTouchAnimation(CharacterTapPart pPart)
    {
        yield return StartRoutine(InsertTargetAnimations(mCurrAnimPlayerData?.GetTouchData(pPart)));
    }

    private Wait PlayInsert(KiruRoleIdleAnimData pData)
    {
        mCurrAnimData = pData;
        return Wait.Seconds(PlayAnimationDta(pData));
    }

    private void EndInsert() => mAutoSwitch = mAnimDataList.Count == 0 || mCurrAnimData?.mWrapMode != ClipWrap.Loop;
}
