/*
 * Connects the clinic scene to its tools. Drag and press events are passed on to the
 * ClinicAnimationBtnManager of the item concerned, while the scene keeps its prompt, tool shield
 * and pet touch in step with them. A finished tool arrives at OnToolCompleted, which pays out,
 * celebrates and updates the counters that slide the tool bar. MakePetCopy replaces the pet with a
 * dressed copy, gives each tool in mBtnAnitItems its animation player and, after the scene
 * transition, lets the tools load their resources.
 */
using KiruCommon.GlobalCommon;

// The pet's copy, the tools' events, what a finished tool brings, and the buttons and back key.
public partial class GameClinicSceneManager
{
    private const float PaySeconds = 0.4f;

    private static readonly Vector3 CopyCapsuleCentre = new(0, 3.9f, 0);
    private const float CopyCapsuleRadius = 3.3f;
    private const float CopyCapsuleHeight = 8.43f;

    public override bool ProcessBackEvent()
    {
        // The back key closes one thing at a time: whatever the base handles, then the cure list,
        // then the first tool that takes it, such as an open X-ray board. Only if none does is the
        // scene left.
        if (base.ProcessBackEvent())
        {
            return true;
        }

        if (mClinicListData?.IsCheckListShow == true)
        {
            mClinicListData.ShowOrHideCureList(false);
            return true;
        }

        if (mBtnAnitItems.Any(tool => tool.ProcessBackEvent()))
        {
            return true;
        }

        GameMainController.SharedController.WillSwitchNextScene(GameSceneId.Main);
        PlayEnd();
        return true;
    }

    protected override bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        if (mPlayStatus == 0)
        {
            return false;
        }

        switch (pButton.ButtonId)
        {
            case GameButtonId.Common_Popup_Close:
                mClinicListData?.ShowOrHideCureList(false);
                // The prompt may return only while the progress bar is not yet full.
                AllowShowPrompt = mProcessBar.StatusValue < GameProcessBarManager.FullValue;
                return true;
            case GameButtonId.Common_Scene_Down:
                SlideToolBarArraw(true);
                return true;
            case GameButtonId.Common_Scene_Up:
                SlideToolBarArraw(false);
                return true;
            case GameButtonId.Main_Start:
                StartRoutine(HidePrompt());
                AllowShowPrompt = false;
                mClinicListData?.ShowOrHideCureList(true);
                return true;
            default:
                return base.ProcessButtonClick(pButton);
        }
    }

    protected override void OnItemDragDropStart(GameUIDragDropItem pItem)
    {
        if (!AllowUITouch)
        {
            return;
        }

        base.OnItemDragDropStart(pItem);
        // Given back in onDragDorpMoveBack and not on release, so the pet stays untouchable while
        // the tool travels home.
        canTouchCharacter = false;
        SetToolsShieldStatus(true);
        StartRoutine(HidePrompt());
        AllowShowPrompt = false;
        pItem.selfChangeUIDepth?.ChangeUIDepth(true);
        mCurSelectItem = pItem;
        pItem.Get<ClinicAnimationBtnManager>()?.OnItemDragStart();
    }

    protected override void OnItemDragDorp(GameUIDragDropItem pItem)
    {
        if (AllowUITouch)
        {
            pItem.Get<ClinicAnimationBtnManager>()?.OnItemDragMove();
        }
    }

    protected override void OnItemDragDropRelease(GameUIDragDropItem pItem)
    {
        // A tool at work has set IsUsing, so letting go of it changes nothing here: the shield
        // stays up and the tool gets no release call. The shield is lowered when the tool moves
        // back.
        if (mPlayStatus == 0 || pItem.IsUsing)
        {
            return;
        }

        AllowShowPrompt = true;
        SetToolsShieldStatus(false);
        pItem.Get<ClinicAnimationBtnManager>()?.OnItemDragRelease();
    }

    protected override void onDragDorpMoveBack(GameUIDragDropItem pItem)
    {
        SetToolsShieldStatus(false);
        canTouchCharacter = true;
        pItem.Get<ClinicAnimationBtnManager>()?.onItemDragBack();
    }

    /// <summary>
    /// Also guarantees that the tooltip controller exists, on which the null-forgiving uses in
    /// OnItemPressed rely. Finished tools give no tips, as their controller is disabled on
    /// completion.
    /// </summary>
    private static bool ShowsTips(GameUIDragDropItem pItem) =>
        pItem.mItemId is not (GameItemId.Clinic_Magnifier or GameItemId.Clinic_XrayMachine)
        && pItem.selfToolTipController is { Enabled: true };

    private void OnItemPressed(GameUIDragDropItem pItem, bool pPressed)
    {
        pItem.Get<ClinicAnimationBtnManager>()?.OnItemPressed(pPressed);
        if (!pPressed)
        {
            // A tool in use keeps its scale, so letting go does not disturb the animation it is
            // in.
            if (!pItem.IsUsing)
            {
                pItem.Node.LocalScale = Vector3.One;
            }

            if (ShowsTips(pItem))
            {
                pItem.selfToolTipController!.ShowOrStopTips(false);
            }
        }
        else if (ShowsTips(pItem))
        {
            pItem.selfToolTipController!.ShowOrStopTips(true);
            pItem.selfToolTipController.StartFingerTip(pItem.Node.Position);
        }
    }

    private void OnToolCompleted(GameUIDragDropItem pItem) => StartRoutine(PlayToolCompleted(pItem));

    private IEnumerator<Wait> PlayToolCompleted(GameUIDragDropItem pItem)
    {
        // Pays the item's profit, or 0 if the item has no data, before the pause; the celebration
        // follows 0.4 seconds later.
        PlayStarAnimation(mData.getConsumeItemData(pItem.mItemId)?.Profit ?? 0);
        pItem.StopDraging();
        yield return Wait.Seconds(PaySeconds);

        pItem.selfChangeUIDepth?.ChangeUIDepth(false);
        pItem.selfUIPlayTween?.Play(true);
        KRTool.LoadSceneObject("Particle_star_BigComplete", pItem.Node.Parent, Vector3.Zero);
        KRAudioPlayer.PlayAudio(GameAudioType.Button_Complete);
        mCharacterAnimationPlayer?.StartInsetAnimations(mData.mCharaterAni_Clinic_Smile, true);
        if (mFinishedParitlce.IsAlive())
        {
            mFinishedParitlce.Play();
            KRAudioPlayer.PlayAudio(GameAudioType.common_GiftEffect);
        }

        pItem.selfToolTipController?.Enabled = false;
        pItem.Node.GetInChildren<GameFeedButtonData>()?.SetCompleteState(false);
        // IsCompleted turns true only here, after the pause, so code that runs earlier in the
        // completion still sees the tool as unfinished.
        pItem.IsCompleted = true;
        CompleteCountProcess(pItem);
        ClinicCharacterAnimPlayerData.canPlayPain = false;
    }

    private void CompleteCountProcess(GameUIDragDropItem pItem)
    {
        if (IsFirstHalf(pItem.mItemId))
        {
            firtPartMessionCompleteNum++;
        }
        else
        {
            secondPartMessionCompleteNum++;
        }

        totalMessionCompleteNum++;
        mClinicListData?.ActiveCureStepFinishedObj(pItem);
        mCheckListButton?.Get<ClipPlayer>()?.Play();
        // After the last tool there is nothing left to prompt for or slide to, so the steps below
        // are skipped.
        if (totalMessionCompleteNum == mBtnAnitItems.Count)
        {
            return;
        }

        AllowShowPrompt = true;
        // A finished half keeps its counter at HalfTools, so each later completion except the last
        // asks for the same slide again.
        if (firtPartMessionCompleteNum == HalfTools)
        {
            SlideToolBarArraw(false);
        }

        if (secondPartMessionCompleteNum == HalfTools)
        {
            SlideToolBarArraw(true);
        }
    }

    private IEnumerator<Wait> MakePetCopy()
    {
        if (mPuppyDollPrefab is null)
        {
            Log.Error("GameClinicSceneManager->MakePetCopy: no doll template");
            // Raised on this way out too, since code waiting for the flag would otherwise never go
            // on.
            mGameMainController.mCopyDressStartPrepared = true;
            yield break;
        }

        var copy = mPuppyDollPrefab.Instantiate(mCharacterRootTrans);
        (copy.Position, copy.Rotation) = (mCharacterTrans.Position, mCharacterTrans.Rotation);
        mTempCharacter = copy;
        mDressController.SetDressCharacter(copy, mData.CharacterRootBoneName);
        mDressController.PrepareCopyOf(mCharacterTrans);
        // The original pet stays active until the copy's style items are ready and applied, so
        // there is no moment without a dressed pet.
        while (!mDressController.AllWillAddedStyleItemsIsReady)
        {
            yield return Wait.NextFrame;
        }

        copy.LocalPosition = Vector3.Zero;
        mDressController.UpdateStyleItems(false, false, true);
        mCharacterTrans.Active = false;
        if (copy.Get<ClipPlayer>() is { } clips)
        {
            // Stops the template's own clip, so that it does not compete with the idle player set
            // up below.
            clips.PlayAutomatically = false;
            clips.Stop();
        }

        yield return Wait.NextFrame;

        var capsule = copy.GetOrAdd<CapsuleCollider>();
        (capsule.Center, capsule.Radius, capsule.Height) = (CopyCapsuleCentre, CopyCapsuleRadius, CopyCapsuleHeight);
        mCharacterAnimationPlayer = copy.GetOrAdd<KiruRoleIdleAnimationPlayer>();
        mCharacterAnimationPlayer.Enabled = true;
        mCharacterAnimationPlayer.SetPlayerData(mData.mCharacterClinicAnimPlayerData, true);
        // From here on the tools animate the copy; the syringe, for instance, stops the clip on
        // this player before the pain animation.
        mBtnAnitItems.ForEach(tool => tool.mCharacterAnimationPlayer = mCharacterAnimationPlayer);
        // Must come before the wait for the transition: if the transition itself waits for this
        // flag, the other order would block both.
        mGameMainController.mCopyDressStartPrepared = true;

        while (!mGameMainController.SceneSwitchTransitionFinished)
        {
            yield return Wait.NextFrame;
        }

        // Inactive tools are included, so those hidden at this moment also get their resources.
        // The X-ray machine picks its break and builds its board in this call.
        mUiRootTrans?.GetAllInChildren<ClinicAnimationBtnManager>(includeInactive: true).ForEach(tool => tool.LoadInitResource());
    }
}
