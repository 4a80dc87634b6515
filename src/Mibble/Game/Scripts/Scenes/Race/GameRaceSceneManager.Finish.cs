/*
 * Carries the race from the finish line to the next scene and handles interruptions on the way.
 * GameOverEffect brakes the runner, starts the end camera beside itself and, after the
 * celebration, calls showFinishPopup; closing that popup pays the gifts, shrinks it and enters the
 * main scene once the tween completes. The pause popup works alike: hiding it only starts a tween,
 * and HidePausePopupComplete does the restoring. mPlayStatus decides which popup a button or the
 * back key may act on, and mPause keeps a second pause popup from opening.
 */
using KiruCommon.GlobalCommon;

// The finish with its camera, fireworks and popup, the pause popup, the buttons and the back key.
public partial class GameRaceSceneManager
{
    /// <summary>
    /// Serves both as the length of the braking tween and as the wait that follows its start, so
    /// the braking is over when the celebration or the popup begins.
    /// </summary>
    private const float CoastSeconds = 2;
    private const float WinCelebrationSeconds = 3.5f;
    private const float PopupGrowSeconds = 1;
    private const float PopupShrinkSeconds = 0.5f;
    private const float PopupSmallScale = 0.01f;
    private const float PauseMaskFadeSeconds = 0.3f;
    private static readonly Vector3 FireworkPosition = new(0, 100, 0);

    private bool mGiftsPaid;

    /// <summary>Whether the gifts of this race have been added to the player's.</summary>
    public bool GiftsPaid => mGiftsPaid;

    /// <summary>
    /// Looked up again at each read, also while the popup is still inactive; null when
    /// mRaceFinishObj is missing, so callers test it before they act.
    /// </summary>
    private GameUIRaceFinishePopup? FinishPopup => mRaceFinishObj?.Get<GameUIRaceFinishePopup>();

    /// <summary>
    /// Expects mPlayStatus to be Race_Finish already: ChangeThumbnail then leaves mCurPuppyOrder
    /// alone, and the place read here and in showFinishPopup is the last one shown during play. A
    /// winner gets the popup after 2 + 3.5 = 5.5 seconds, the others after 2.
    /// </summary>
    public IEnumerator<Wait> GameOverEffect()
    {
        KRAudioPlayer.PlayAudio(GameAudioType.Race_Finished);
        mCurSpeed = 0;
        Node.TweenValue(mRealSpeed, 0, CoastSeconds, CollideSpeedDown);
        bool won = mCurPuppyOrder == 1;
        if (won)
        {
            var firework = KiruGlobalDefs.AddChild(Node.FindByName("Anchor (Center)"), mFireWorkPrefab);
            firework.LocalPosition = FireworkPosition;
            KRAudioPlayer.PlayAudio(GameAudioType.FireWork_Audio);
        }

        // Not awaited, so the camera moves while this routine counts its own seconds, and the
        // popup does not wait for the clip to end.
        StartRoutine(showEndCamera());
        yield return Wait.Seconds(CoastSeconds);
        if (won)
        {
            if (mCharacterAnimPlayer != null)
            {
                StartRoutine(mCharacterAnimPlayer.InsertTargetAnimations(mData.mCharacterAnimData_Race_Win));
            }

            CreateCompletePaperEffectObjs();
            yield return Wait.Seconds(WinCelebrationSeconds);
        }
        else
        {
            InsertAnimation(mData.mCharaterAni_Race_Idle);
        }

        showFinishPopup();
    }

    /// <summary>
    /// Copies the path of the rig's "end" clip onto the main camera, shifted by the runner's
    /// position, so the shot travels with a runner who is still coasting.
    /// </summary>
    public IEnumerator<Wait> showEndCamera()
    {
        var (rig, eye, focus) = FindCameraRig();
        var clips = rig?.Get<ClipPlayer>();
        clips?.Play("end");
        yield return Wait.EndOfFrame;
        while (clips is { IsPlaying: true } && eye != null && focus != null)
        {
            // Height is dropped so that a runner who crosses the line in mid-jump does not lift
            // the camera too.
            var runner = mCharacterRootTrans.LocalPosition with { Y = 0 };
            mMainCamera.Node.Position = eye.Position + runner;
            mMainCamera.Node.LookAt(focus.Position + runner);
            yield return Wait.EndOfFrame;
        }
    }

    public void CreateCompletePaperEffectObjs()
    {
        var anchor = Node.FindByName("Anchor (Top)");
        var confetti = KiruGlobalDefs.AddChild(anchor, mCongratulationPrefab);
        confetti.LocalPosition = Vector3.Zero;
        confetti.LocalEulerAngles = Vector3.Zero;
        confetti.LocalScale = Vector3.One;
        if (anchor != null)
        {
            // The confetti takes over the anchor's layer, children included, so whatever shows
            // that layer shows the confetti as well.
            confetti.SetLayerDeep(anchor.Layer);
        }
    }

    public void showFinishPopup()
    {
        if (FinishPopup is not { } popup)
        {
            return;
        }

        mMaskObj?.Active = true;
        KRAudioPlayer.PlayAudio(GameAudioType.Race_ShowPopup);
        popup.Node.Active = true;
        // hideFinishPopup takes this handler off again; keep the two in step.
        popup.onPlayAudio += PlayAddScoreAudio;
        bool won = mCurPuppyOrder == 1;
        int unit = won ? BoneUnit_Win : BoneUnit_Lost;
        // The last argument is the number of gifts: with a unit of 10, say, 20 radishes make 2.
        // The unit depends on winning, so the same radishes can be worth a different number of
        // gifts.
        popup.setFinishPopup(won, unit, mBoneNum, mBoneNum / unit);
        popup.Node.ScaleFrom(popup.Node.LocalScale * PopupSmallScale, PopupGrowSeconds).Ease(Ease.OutBounce);
    }

    public void hideFinishPopup()
    {
        if (FinishPopup is not { } popup)
        {
            return;
        }

        popup.onPlayAudio -= PlayAddScoreAudio;
        popup.Node.ScaleTo(popup.Node.LocalScale * PopupSmallScale, PopupShrinkSeconds).Ease(Ease.InBack)
            .OnComplete(HideFinishPopupComplete);
    }

    /// <summary>
    /// Runs from the shrink tween's OnComplete, so the scene changes only after the popup has had
    /// its half second.
    /// </summary>
    public void HideFinishPopupComplete()
    {
        mMaskObj?.Active = false;
        mRaceFinishObj?.Active = false;
        EnterGameScene(GameSceneId.Main);
    }

    public void showPausePopup()
    {
        if (mPause)
        {
            return;
        }

        // The countdown may be running when the pause begins; HidePausePopupComplete plays it
        // again under the same condition.
        if (mPlayStatus != PlayStatus.Race_Finish)
        {
            mReadyCountDown?.Stop();
        }

        mPause = true;
        KRAudioPlayer.PlayAudio(GameAudioType.Race_ShowPopup);
        mRacePauseObj = KiruGlobalDefs.AddChild(mGameMainController.ScreenRootTrans, mPopupRacePausePrefab);
        // Real time keeps the popup growing whatever Time.Scale is during the pause; the shrink in
        // hidePausePopup does the same, as the scale is restored only after it.
        mRacePauseObj.ScaleFrom(mRacePauseObj.LocalScale * PopupSmallScale, PopupGrowSeconds).Ease(Ease.OutBounce).RealTime();
        // The popup is created anew for each pause, so its buttons have to be connected each time.
        ConnectButtons(mRacePauseObj);
        mGameMainController.ScreenFadeMask(Color.Black.WithAlpha(0.5f), PauseMaskFadeSeconds);
        mGameMainController.MainScreenMask.ColliderEnabled = true;
        GameMainController.PauseGame();
    }

    public void hidePausePopup(bool pIsGoMap)
    {
        if (mRacePauseObj is not { } popup)
        {
            return;
        }

        popup.ScaleTo(popup.LocalScale * PopupSmallScale, PopupShrinkSeconds).Ease(Ease.InBack).RealTime()
            .OnComplete(() => HidePausePopupComplete(pIsGoMap));
    }

    /// <summary>
    /// Until this runs mPause stays true, so showPausePopup refuses to open another popup during
    /// the shrink. In Race_Start time resumes here at once; in Race_Play only the countdown is
    /// played, and ReadyGOFinish is what sets Time.Scale back to 1.
    /// </summary>
    public void HidePausePopupComplete(bool pIsGoMap)
    {
        mRacePauseObj.IfAlive()?.Destroy();
        mRacePauseObj = null;
        mPause = false;
        mGameMainController.ScreenFadeMask(Color.Clear, 0);
        mGameMainController.MainScreenMask.ColliderEnabled = false;
        if (pIsGoMap)
        {
            Time.Scale = 1;
            EnterGameScene(GameSceneId.Main);
        }
        else if (mPlayStatus != PlayStatus.Race_Finish)
        {
            mReadyCountDown?.Play();
            if (mPlayStatus == PlayStatus.Race_Start)
            {
                Time.Scale = 1;
            }
        }
    }

    /// <summary>
    /// Returns true in each case, so the key is used up even when nothing happens, as between the
    /// finish line and the popup, or while the popup's mIsAddGiftNum is set.
    /// </summary>
    public override bool ProcessBackEvent()
    {
        Log.Warning("ProcessBackEvent");
        if (base.ProcessBackEvent())
        {
            return true;
        }

        if (mPlayStatus == PlayStatus.Race_Finish && mRaceFinishObj is { Active: true } && FinishPopup is { mIsAddGiftNum: false })
        {
            PayGifts();
            hideFinishPopup();
        }
        else if (mRacePauseObj.IsAlive())
        {
            hidePausePopup(false);
        }
        else if (mPlayStatus != PlayStatus.Race_Finish)
        {
            showPausePopup();
        }

        return true;
    }

    protected override bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        switch (pButton.ButtonId)
        {
            // Past the line the gifts are won but not yet counted: the map waits for the result, and then pays them.
            case GameButtonId.Common_Map when mPlayStatus == PlayStatus.Race_Finish && FinishPopup is { Node.Active: false }:
                break;
            case GameButtonId.Common_Map:
                if (mPlayStatus == PlayStatus.Race_Finish)
                {
                    PayGifts();
                }

                EnterGameScene(GameSceneId.Main);
                break;
            case GameButtonId.Race_Pause when mPlayStatus != PlayStatus.Race_Finish:
                showPausePopup();
                break;
            // Past the line the pause button is swallowed here instead of being passed to the base
            // class.
            case GameButtonId.Race_Pause:
                break;
            case GameButtonId.Race_Pause_Continue or GameButtonId.Race_Pause_Close:
                hidePausePopup(false);
                break;
            case GameButtonId.Race_Pause_Map:
                hidePausePopup(true);
                break;
            case GameButtonId.Race_Finish_Close or GameButtonId.Race_Finish_OK:
                PayGifts();
                hideFinishPopup();
                break;
            case GameButtonId.Race_Finish_Reset:
                EnterGameScene(GameSceneId.Race);
                break;
            default:
                return base.ProcessButtonClick(pButton);
        }

        return true;
    }

    /// <summary>
    /// Adds the gifts that the radishes earned, once, however the popup is left. They are reckoned from the radishes rather than
    /// from the popup's count, which lags behind a gift still in flight.
    /// </summary>
    private void PayGifts()
    {
        // A unit of zero would make the division below fail. Such a call leaves mGiftsPaid false,
        // so a later call can still pay.
        if (mGiftsPaid || FinishPopup is not { mBoneUnit: > 0 } popup)
        {
            return;
        }

        mGiftsPaid = true;
        mData.GiftAdd(popup.mBoneNum / popup.mBoneUnit);
    }
}
