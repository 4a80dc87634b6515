using KiruCommon.GlobalCommon;

/// <summary>
/// What the four timed games share: the camera pose they leave, the one-time guide, and a finish that runs once.
/// </summary>
public abstract class ParkGameBase : ParkDragItemManager
{
    public int SuccessCount;
    public bool EnableGuide;
    public bool IsGuideShowing;
    protected KRGuideManager? mGuide;

    private Vector3? SceneCameraPos;
    private Vector3 SceneCameraAngle;

    /// <summary>From a stop or a time up until the button is home again.</summary>
    public bool IsFinishing { get; private set; }

    /// <summary>The game's running, from the drag onto the pet until its finish.</summary>
    public bool IsPlaying => mStartButton.IsUsing && !IsFinishing;

    protected abstract string GuideKey { get; }

    protected abstract string EventWord { get; }

    /// <summary>The analytics events of a press on the toy, the game's start and its completion.</summary>
    protected abstract ParkToolEvents Events { get; }

    public override void OnItemPressed(bool isPress)
    {
        base.OnItemPressed(isPress);
        if (isPress)
        {
            KRTool.FlurryNumberCount(Events.Click, "Click", EventWord);
        }
    }

    public override void OnItemDragMove()
    {
        if (IsDragNearCharacter() && !mStartButton.IsUsing)
        {
            IsFinishing = false;
            RecordCamera();
            StartRoutine(nameof(PlayGame), PlayGame());
            KRTool.FlurryNumberCount(Events.GameStart, "Game_Start", EventWord);
        }
    }

    /// <summary>Ends a running game at once, without stars. A second stop while it finishes changes nothing.</summary>
    public override bool StopGame()
    {
        if (IsCompleted || IsFinishing)
        {
            return IsFinishing;
        }

        if (!mStartButton.IsUsing)
        {
            return false;
        }

        StopPlay();
        Finish();
        return true;
    }

    public override void PlayEnd()
    {
        if (IsCompleted && mOnPlayStar != null)
        {
            mOnPlayStar(Stars(SuccessCount, StarRatio));
            PlayTimeUpAnimation();
        }
    }

    public abstract void PlayTimeUpAnimation();

    protected abstract float StarRatio { get; }

    protected abstract IEnumerator<Wait> PlayGame();

    /// <summary>Stops the game's own routines and handlers for a stop.</summary>
    protected abstract void StopPlay();

    protected abstract IEnumerator<Wait> GameFinished();

    /// <summary>Runs the finish, once a game.</summary>
    protected void Finish()
    {
        if (!IsFinishing)
        {
            IsFinishing = true;
            StartRoutine(nameof(GameFinished), FinishOnce());
        }
    }

    protected void CountOne(int pAdd = 1) => SetCount(SuccessCount + pAdd);

    protected void SetCount(int pCount)
    {
        SuccessCount = pCount;
        mGameUIProcess?.Count = SuccessCount;
        Log.Warning($"{EventWord} count = {SuccessCount}");
    }

    protected void OnTimeUp()
    {
        IsCompleted = true;
        mGameUIProcess?.onTimeUp -= OnTimeUp;
        TimeUp();
        Finish();
        KRTool.FlurryNumberCount(Events.GameCompleted, "Game_Completed", EventWord);
    }

    /// <summary>What the game ends at time up, before its finish starts.</summary>
    protected virtual void TimeUp()
    {
    }

    /// <summary>Takes the time bar, shows the game's icon, and hears the time up.</summary>
    protected void TakeTimeBar(string pIcon)
    {
        mGameUIProcess?.onTimeUp += OnTimeUp;
        mGameUIProcess?.SetIcon(pIcon);
    }

    // A guide holds the clock; it must not go on holding it once the game is gone, or nothing timed would run again.
    protected override void OnDestroy()
    {
        if (IsGuideShowing)
        {
            IsGuideShowing = false;
            GameMainController.ResumeGame();
        }

        base.OnDestroy();
    }

    protected void LoadGuide()
    {
        mGuide = KRGuideManager.LoadSceneObject();
        EnableGuide = GameData.GetGuideEnable(GuideKey);
        IsGuideShowing = false;
    }

    protected void StartGuide(Vector3 pUiPos)
    {
        mGuide?.ShowTouch(pUiPos);
        GameMainController.PauseGame();
        IsGuideShowing = true;
    }

    /// <summary>The child did what the guide asked: it is not shown again.</summary>
    protected void GuideDone()
    {
        GameData.SetGuideEnable(GuideKey, false);
        StopGuide();
    }

    protected void StopGuide()
    {
        if (mGuide.IsAlive())
        {
            mGuide.HideTouch();
        }

        if (IsGuideShowing)
        {
            GameMainController.ResumeGame();
        }

        EnableGuide = IsGuideShowing = false;
    }

    protected void DestroyGuide()
    {
        mGuide.IfAlive()?.Node.Destroy();
        mGuide = null;
    }

    protected void CameraBack(float pSeconds, bool pTurns)
    {
        if (SceneCameraPos is { } position)
        {
            KRTool.MoveTo(mMainCamera.Node, position, pSeconds, Ease.Linear, true);
            if (pTurns)
            {
                KRTool.RotateTo(mMainCamera.Node, SceneCameraAngle, pSeconds, Ease.Linear, true);
            }
        }
    }

    protected IEnumerator<Wait> PanelsBack()
    {
        if (mGameUI.IsAlive())
        {
            yield return Wait.For(mGameUI.StartHide());
        }

        if (SceneUI.IsAlive())
        {
            yield return Wait.For(SceneUI.StartShow());
        }
    }

    protected IEnumerator<Wait> PanelsIn()
    {
        if (SceneUI.IsAlive())
        {
            yield return Wait.For(SceneUI.StartHide());
        }

        if (mGameUI.IsAlive())
        {
            yield return Wait.For(mGameUI.StartShow());
        }
    }

    protected IEnumerator<Wait> WaitStarsLanded()
    {
        if (mProcessManager.IsAlive())
        {
            yield return Wait.For(mProcessManager.PlayAllFinish());
        }
    }

    protected IEnumerator<Wait> TimeOverBanner()
    {
        if (IsCompleted && ReadyCountDown.IsAlive())
        {
            yield return Wait.For(ReadyCountDown.PlayTimeOver());
        }
    }

    // The stars are paid before the button comes home, so that leaving at once cannot lose them.
    private IEnumerator<Wait> FinishOnce()
    {
        yield return Wait.For(GameFinished());
        PlayEnd();
        mStartButton.StopDraging();
        IsFinishing = false;
    }

    /// <summary>Kept from the game's first moment, so that a stop at any time finds the pose to go back to.</summary>
    protected virtual void RecordCamera() =>
        (SceneCameraPos, SceneCameraAngle) = (mMainCamera.Node.LocalPosition, mMainCamera.Node.LocalEulerAngles);
}
