using KiruCommon.GlobalCommon;

// The routine that replaces one scene manager by the next behind the transition overlay.
public partial class GameMainController
{
    private const string TransitionOverlayName = "UI Root (2D) - Transition";
    private const float SecondsBetweenScenes = 0.5f;
    private const float SecondsBeforeUncovering = 1;

    /// <summary>The dress data and the pet's basic dress have been asked for, by the hub or by the first switch.</summary>
    public bool mBasicDressStartPrepared;

    /// <summary>
    /// A scene that dresses its own copy of the pet clears this in its Init; the switch waits until it is set again.
    /// </summary>
    public bool mCopyDressStartPrepared = true;

    /// <summary>The progress number of the overlay.</summary>
    public int mCurTransitionNum;

    private bool mSceneTransitionIsPlaying;
    private bool mOldSceneDidExit;
    private bool mOldSceneCleanEnd;
    private bool mNewSceneWillEnter;
    private bool mNewSceneDidEnter;
    private Routine? mTransition;
    private Node? mTransitionOverlay;

    /// <summary>False while a scene switch runs.</summary>
    public bool SceneSwitchTransitionFinished { get; set; }

    private bool EntersWithInterstitial =>
        mCurSceneID is (>= GameSceneId.Dress and <= GameSceneId.Park) or GameSceneId.Singroom
        || (mCurSceneID == GameSceneId.Main && mPreSceneID == GameSceneId.Select);

    private static IEnumerator<Wait> WaitUntil(Func<bool> pCondition)
    {
        while (!pCondition())
        {
            yield return Wait.EndOfFrame;
        }
    }

    private void StartSceneTransition()
    {
        // A scene can be left before the switch that brought it is over; the two must not share the flags.
        mTransition?.Stop();
        RemoveTransitionOverlay();
        mTransition = StartRoutine(SceneTransition());
    }

    private IEnumerator<Wait> SceneTransition()
    {
        SceneSwitchTransitionFinished = false;
        KiruAdRewardController.SharedController.hideBannersCoro();
        mTransitionOverlay = Resources.Load<Template>(TransitionOverlayName)?.Instantiate();
        mTransitionOverlay?.KeptAcrossLevels = true;
        mCurTransitionNum = 0;
        PlayBgMusic();

        yield return Wait.For(DisposeOldScene());
        ActivateWillEnteredScene();
        if (mCurrSceneManager == null && mCurSceneID != GameSceneId.Main)
        {
            // Rather the town than an overlay that never lifts.
            mWillEnteredSceneId = mCurSceneID = GameSceneId.Main;
            ActivateWillEnteredScene();
        }

        yield return Wait.For(UncoverNewScene());
        SceneSwitchTransitionFinished = true;

        // From here the scene takes the player's input: the mark that watchers of the log wait for.
        Log.Info($"{Time.Frame} scene switch ended :{CurSceneId}");
    }

    private IEnumerator<Wait> DisposeOldScene()
    {
        yield return Wait.For(WaitUntil(() => mOldSceneDidExit));
        mOldSceneDidExit = false;
        var oldScene = mCurrSceneManager!;
        mCurrSceneManager = null;
        if (oldScene.IsSceneRetained)
        {
            mRetainedSceneManagers[oldScene.SceneId] = oldScene;
        }
        else
        {
            oldScene.Node.Destroy();
        }

        if (GamePluginManager.ShareManager.ShouldCleanAssetsAfterSceneExited)
        {
            yield return StartRoutine(KiruGlobalDefs.CleanUnusedAssets());
        }

        mSceneTransitionIsPlaying = true;
        yield return Wait.Seconds(SecondsBetweenScenes);
        mSceneTransitionIsPlaying = false;
        if (!mBasicDressStartPrepared)
        {
            yield return Wait.For(PutOnBasicDress());
            mSceneCharacterRootTrans.Active = false;
        }

        mScreenMask.MaskColor = Color.Clear;
        mGesturePanel.ResetShowedGestureTypes(null);
        yield return Wait.For(WaitUntil(() => mOldSceneCleanEnd || oldScene.IsSceneRetained));
        mOldSceneCleanEnd = false;
    }

    /// <summary>Shows the pet, loads the wardrobe and dresses the pet for the first time.</summary>
    internal IEnumerator<Wait> PutOnBasicDress()
    {
        var dress = mDressController!;
        mSceneCharacterRootTrans.Active = true;
        mSceneMainCharacterTrans.Active = true;
        mBasicDressStartPrepared = true;
        dress.PrepareDressDatas();
        yield return Wait.For(WaitUntil(() => dress.AllsDressDataPrepareIsReady));

        dress.SetDressCharacter(mSceneMainCharacterTrans, GameData.SharedData.CharacterRootBoneName);
        dress.PrepareBasicDress();
        yield return Wait.For(WaitUntil(() => dress.AllBasicDressPrepareIsReady));

        dress.UpdateStyleItems(false, false, true);
    }

    private IEnumerator<Wait> UncoverNewScene()
    {
        yield return Wait.For(WaitUntil(() => mNewSceneWillEnter));
        mNewSceneWillEnter = false;
        yield return Wait.For(WaitUntil(() => mCopyDressStartPrepared));

        var ads = KiruAdRewardController.SharedController;
        if (EntersWithInterstitial && ads.ShowSceneTransitionLocation())
        {
            ads.isSceneTransitionLocationEnd = false;
            yield return Wait.For(WaitUntil(() => ads.isSceneTransitionLocationEnd));
        }

        mSceneTransitionIsPlaying = true;

        // The overlay fades out towards the end of this wait.
        mTransitionOverlay?.Get<TweenPlayer>()?.Play();
        yield return Wait.Seconds(SecondsBeforeUncovering);
        RemoveTransitionOverlay();

        yield return Wait.For(WaitUntil(() => !Level.IsLoading));
        yield return Wait.For(WaitUntil(() => mNewSceneDidEnter));
        mNewSceneDidEnter = false;
        yield return StartRoutine(KiruGlobalDefs.CleanUnusedAssets());
    }

    private void RemoveTransitionOverlay()
    {
        mTransitionOverlay.IfAlive()?.Destroy();
        mTransitionOverlay = null;
        mSceneTransitionIsPlaying = false;
    }
}
