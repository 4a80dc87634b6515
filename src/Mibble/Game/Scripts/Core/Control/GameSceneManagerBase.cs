using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

/// <summary>
/// The base of every scene of the game: its id, music and visit timer, the back key and the way to other scenes.
/// </summary>
public partial class GameSceneManagerBase : KiruSceneManagerBase
{
    protected GameMainController mGameMainController = null!;

    /// <summary>The scene's name in analytics, from the start of play.</summary>
    protected string? mSceneName;

    private readonly List<Node> mDynamicGenerateObjects = [];
    private bool mRecordedActivitiesTimeCount;

    public GameSceneId SceneId { get; set; }

    public override IKiruSceneManagerController MainController
    {
        set
        {
            base.MainController = value;
            if (value is GameMainController controller)
            {
                mGameMainController = controller;
            }
        }
    }

    /// <summary>Scenes ask this first, and act on the key only when it returns false.</summary>
    public override bool ProcessBackEvent()
    {
        if (Device.Platform == DevicePlatform.Android && Harvel.Plugins.VESK.VESKMgr.Instance.OnBackPressed())
        {
            return true;
        }

        if (!mGameMainController.SceneSwitchTransitionFinished)
        {
            return true;
        }

        if (mGameMainController.IsTipShow)
        {
            mGameMainController.Controller?.ProgressBackEvent();
            return true;
        }

        return base.ProcessBackEvent();
    }

    /// <summary>Leaves this scene for another. Once it is leaving, further calls do nothing.</summary>
    public virtual void EnterGameScene(GameSceneId pSceneId)
    {
        if (!HasPlayEnded)
        {
            GameMainController.SharedController.WillSwitchNextScene(pSceneId);
            PlayEnd();
        }
    }

    /// <summary>As <see cref="EnterGameScene"/>; the hub flies its camera first.</summary>
    public virtual void EnterGameSceneWithAnimation(GameSceneId pSceneId) => EnterGameScene(pSceneId);

    /// <summary>Switches the town's gestures and buttons on or off around a dialog. Only the hub has them.</summary>
    public virtual void SetMapGestureActive(bool shouldact)
    {
    }

    public void ShowDarkMask() => mGameMainController.ShowScreenMask();

    public void HideDarkMask()
    {
        mGameMainController.MainScreenMask.ColliderEnabled = false;
        mGameMainController.ScreenFadeMask(Color.Clear, GameMainController.MaskFadeSeconds);
    }

    /// <summary>Makes a copy of a template that is destroyed with this scene, and returns its component.</summary>
    public T? AddDynamicChildObject<T>(Node? pParent, Template? pPrefab)
        where T : class
    {
        if (pPrefab == null)
        {
            Log.Error("Dynamic Object Prefab is null");
            return null;
        }

        var child = KiruGlobalDefs.AddChild(pParent, pPrefab);
        mDynamicGenerateObjects.Add(child);
        return child.Get<T>();
    }

    public void RemoveDynamicChildObject(Node pObject)
    {
        if (mDynamicGenerateObjects.Remove(pObject))
        {
            pObject.Destroy();
        }
    }

    public void CleanDynamicChildObjects()
    {
        mDynamicGenerateObjects.ForEach(child => child.Destroy());
        mDynamicGenerateObjects.Clear();
    }

    protected override void Init()
    {
        base.Init();
        mRecordedActivitiesTimeCount = false;
    }

    protected override void Clean()
    {
        CleanDynamicChildObjects();
        base.Clean();
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        mGameMainController.PlayBgMusic(GameData.SharedData.BgMusicResourceBySceneID(SceneId), pIsLooped: true);
        StartRoutine(FixedUIPosition());
        mSceneName = GameData.SharedData.mSceneName.GetValueOrDefault(SceneId);
    }

    protected override void PlayUpdate()
    {
        base.PlayUpdate();
        if (mRecordedActivitiesTimeCount)
        {
            return;
        }

        mRecordedActivitiesTimeCount = true;
        if (!string.IsNullOrEmpty(mSceneName))
        {
            Log.Warning("Scene time start -> " + mSceneName);
            KRTool.FlurryTimeStart(mSceneName);
        }
    }

    protected override void PlayEnd()
    {
        if (HasPlayEnded)
        {
            return;
        }

        base.PlayEnd();
        if (!string.IsNullOrEmpty(mSceneName))
        {
            Log.Warning("Scene time end -> " + mSceneName);
            KRTool.FlurryTimeEnd(mSceneName);
        }
    }

    /// <summary>Lifts what is anchored to the bottom of the screen above the advertising banner, when one shows.</summary>
    protected IEnumerator<Wait> FixedUIPosition()
    {
        yield return Wait.Until(() => mGameMainController.SceneSwitchTransitionFinished);
        var ads = KiruAdRewardController.SharedController;
        if (!ads.mIsBannerShowing || !mUiRootTrans.IsAlive())
        {
            yield break;
        }

        var lift = new Vector3(0, ads.getBannersHight(), 0);
        foreach (var anchor in mUiRootTrans.GetAllInChildren<Anchor>())
        {
            if (anchor.Side is Side.BottomLeft or Side.Bottom or Side.BottomRight)
            {
                anchor.Node.Position = mUICamera.ScreenToWorld(mUICamera.WorldToScreen(anchor.Node.Position) + lift);
            }
        }
    }
}
