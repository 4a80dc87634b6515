using System.Globalization;
using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

/// <summary>The one controller of a run: it starts the game, switches its scenes and offers them shared services.</summary>
public partial class GameMainController : Component, IKiruSceneManagerController
{
    public enum GameStatus
    {
        Non,
        Init,
        Prepare,
        SwitchScene,
        Play,
    }

    private const float InitialMusicVolume = 0.7f;
    private const float OpeningFadeSeconds = 1;
    private const float SecondsInMinute = 60;

    private static GameMainController? mSharedController;

    private GameStatus mGameStatus;
    private GameData? mData;
    private GamePluginManager? mPluginManager;
    private KiruDressController? mDressController;
    private bool mGameQuitIsProcessing;
    private float mGameTime;

    // Where the pictures stood when the level came: the start waits for the next, as one frame cannot hold both.
    private PictureMark mLoadedAt;

    /// <summary>There is none before the game's level: only code that can run earlier need ask <c>IsAlive()</c>.</summary>
    public static GameMainController SharedController => mSharedController!;

    public bool ShouldCheckDailyPresent { get; set; }

    public bool IsLowEndDevice { get; set; }

    public bool IsHeighEndDevice { get; set; }

    /// <summary>Set by the race when it ends, until the hub has suggested what to do next.</summary>
    public bool IsEnterRace { get; set; }

    public float RoleHairColorValue { get; set; }

    public bool IsReadyForSceneInit => mGameStatus is GameStatus.Prepare or GameStatus.Play;

    public bool IsReadyForScenePlay => mGameStatus == GameStatus.Play && !mSceneTransitionIsPlaying;

    public bool IsReadyForSceneExit => IsReadyForScenePlay;

    public void WantEndGame()
    {
        if (!mGameQuitIsProcessing)
        {
            mData?.SaveRecord();
            mGameQuitIsProcessing = true;
            AskForGameQuitPromptFinished(pQuitCancelled: false);
        }
    }

    public void AskForGameQuitPromptFinished(bool pQuitCancelled)
    {
        if (pQuitCancelled)
        {
            mGameQuitIsProcessing = false;
            return;
        }

        mPluginManager?.Clean();
        Device.Quit();
    }

    protected override void OnCreate()
    {
        CultureInfo.DefaultThreadCurrentCulture = new CultureInfo("en-US");
        if (mSharedController.IsAlive())
        {
            Enabled = false;
            Destroy();
            return;
        }

        Node.Root.KeptAcrossLevels = true;
        mSharedController = this;
        MusicSource?.Volume = InitialMusicVolume;
    }

    protected override void OnFirstFrame()
    {
        FindSceneGraph();
        mScreenMask.MaskColor = Color.White;
        mScreenMask.ColliderEnabled = true;
        mGameStatus = GameStatus.Init;
        mGameTime = Time.Delta;
        mLoadedAt = Graphics.Mark();
    }

    protected override void OnUpdate()
    {
        // The level's loading has filled this frame; the game's start, as heavy again, fills the next.
        if (mGameStatus == GameStatus.Init && Graphics.HasDrawnSince(mLoadedAt))
        {
            StartGame();
        }

        if (mPluginManager.IsAlive() && mPluginManager.BackKeyIsTouched && mGameStatus == GameStatus.Play)
        {
            mCurrSceneManager.IfAlive()?.ProcessBackEvent();
        }

        if (mData != null && Time.Now - mGameTime > SecondsInMinute)
        {
            mGameTime = Time.Now;
            mData.GameDuration++;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            mData?.SaveRecord();
            mPluginManager?.CleanLocalNotifications();
        }
    }

    private void StartGame()
    {
        InitSceneTable();
        mGesturePanel.ResetShowedGestureTypes(null);
        InitRecognizers();
        ConfigureData();

        mWillEnteredSceneId = mCurSceneID = GameSceneId.Main;
        ActivateWillEnteredScene();

        mGameStatus = GameStatus.Prepare;
        ScreenFadeMask(Color.White.WithAlpha(0), OpeningFadeSeconds);
        mScreenMask.ColliderEnabled = false;
        mGameStatus = GameStatus.Play;
    }

    /// <summary>The order matters: the advertising facade reads the records' first-start flag.</summary>
    private void ConfigureData()
    {
        KiruGlobalDefs.Settings_MusicIsOn = true;
        ScreenPopupIsShowing = false;
        mGameQuitIsProcessing = false;
        mData = GameData.SharedData;
        mData.Init();
        KiruAdRewardController.SharedController.InitAdReward();
        mPluginManager = GamePluginManager.ShareManager;
        mPluginManager.Init();
        mPluginManager.InitLocalNotifications(pCancelAllOldOnes: true);
        KiruAdRewardController.SharedController.showBannersCoro();
        mDressController = KiruDressController.SharedController;
        mDressController?.MainCharacterSuitEffect = mSceneMainCharacterSuitEffect;
        mBasicDressStartPrepared = false;
    }
}
