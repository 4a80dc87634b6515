using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

// The scene table, the list of visited scenes and the reports of the scene managers.
public partial class GameMainController
{
    private const int VisitsBeforeRateUs = 3;

    /// <summary>The current scene manager; there is none in the middle of a switch.</summary>
    public GameSceneManagerBase? mCurrSceneManager;

    /// <summary>The current scene; during a switch, already its target.</summary>
    public GameSceneId mCurSceneID;

    public GameSceneId mPreSceneID;

    /// <summary>Set by the hub once it has shown the rate-us popup.</summary>
    public bool mHaveShowedRateUs;

    private readonly Dictionary<GameSceneId, GameSceneManagerBase> mRetainedSceneManagers = [];
    private readonly List<GameSceneId> mPassedSceneIds = [];
    private Dictionary<GameSceneId, GameSceneData> mSceneManagerDatas = [];
    private GameSceneId mWillEnteredSceneId;
    private int mEnterSceneCount;

    /// <summary>The current scene manager's id; in the middle of a switch, the target's.</summary>
    public static GameSceneId CurSceneId => SharedController.mCurrSceneManager?.SceneId ?? SharedController.mCurSceneID;

    /// <summary>The current scene's name in analytics.</summary>
    public static string CurSceneName => GameData.SharedData.mSceneName.GetValueOrDefault(CurSceneId, "");

    public GameSceneId PreSceneID => mPreSceneID;

    /// <summary>The way from the hub to the current scene.</summary>
    public IReadOnlyList<GameSceneId> PassedSceneIds => mPassedSceneIds;

    /// <summary>Records where to go next. The caller then ends its scene's play.</summary>
    public void WillSwitchNextScene(GameSceneId pSceneId)
    {
        // The first choice holds: a child's second click must not count as a visit, nor redirect a running switch.
        if (mCurrSceneManager is { Status: > KiruSceneManagerBase.SceneStatus.ScenePlay })
        {
            return;
        }

        mWillEnteredSceneId = pSceneId;
        if (mCurSceneID != GameSceneId.Non)
        {
            mPreSceneID = mCurSceneID;
        }

        mCurSceneID = pSceneId;
        if (mPreSceneID is not (GameSceneId.Non or GameSceneId.Main) && mEnterSceneCount <= VisitsBeforeRateUs)
        {
            mEnterSceneCount++;
        }

        if (pSceneId == GameSceneId.Main)
        {
            bool isDue = mEnterSceneCount >= VisitsBeforeRateUs;
            GameData.SharedData.CanShowRetausPopup = isDue;
            mEnterSceneCount = isDue ? 0 : mEnterSceneCount;
        }
    }

    /// <summary>Targets the scene visited before this one, or the hub. The caller then ends its scene's play.</summary>
    public void WillReturnPrevScene()
    {
        if (mPassedSceneIds.Count < 2)
        {
            mPassedSceneIds.Clear();
            WillSwitchNextScene(GameSceneId.Main);
            return;
        }

        mPassedSceneIds.RemoveAt(mPassedSceneIds.Count - 1);
        WillSwitchNextScene(mPassedSceneIds[^1]);
    }

    /// <summary>Makes the scene manager of the recorded target current, creating it unless it was retained.</summary>
    public void ActivateWillEnteredScene()
    {
        var sceneId = mWillEnteredSceneId;
        RecordVisit(sceneId);
        mNewSceneWillEnter = false;
        mNewSceneDidEnter = false;
        if (mRetainedSceneManagers.Remove(sceneId, out var retained))
        {
            mCurrSceneManager = retained;
            retained.Node.Active = true;
            Log.Info($"{Time.Frame} activate existed scene :{sceneId}");
        }
        else if (CreateSceneManager(sceneId) is { } created)
        {
            mCurrSceneManager = created;
            created.MainController = this;
            created.SceneId = sceneId;
            mWillEnteredSceneId = GameSceneId.Non;
            Log.Info($"{Time.Frame} create new scene :{sceneId}");
        }
    }

    public void OnSceneWillEnter(KiruSceneManagerBase pSceneManager) => mNewSceneWillEnter = true;

    public void OnSceneDidEnter(KiruSceneManagerBase pSceneManager) => mNewSceneDidEnter = true;

    public void OnSceneWillExit(KiruSceneManagerBase pSceneManager)
    {
        if (pSceneManager != mCurrSceneManager)
        {
            return;
        }

        if (mSceneManagerDatas.TryGetValue(mWillEnteredSceneId, out var target))
        {
            pSceneManager.IsSceneRetained = target.isAdditive;
        }

        mOldSceneDidExit = false;
        mOldSceneCleanEnd = false;
        StartSceneTransition();
    }

    public void OnSceneDidExit(KiruSceneManagerBase pSceneManager)
    {
        pSceneManager.Node.Active = false;
        if (pSceneManager == mCurrSceneManager)
        {
            mOldSceneDidExit = true;
        }
        else
        {
            pSceneManager.Node.Destroy();
        }
    }

    public void OnSceneCleanEnd(KiruSceneManagerBase pSceneManager) => mOldSceneCleanEnd = true;

    public void EnterMap() => mCurrSceneManager?.EnterGameScene(GameSceneId.Main);

    private void InitSceneTable()
    {
        GameSceneData[] rows =
        [
            new(GameSceneId.Main, "scene_manager_main", false),
            new(GameSceneId.Dress, "scene_manager_dress", false),
            new(GameSceneId.Photo, "scene_manager_photo", false),
            new(GameSceneId.Feed, "scene_manager_feed", false),
            new(GameSceneId.Bedroom, "scene_manager_bedroom", false),
            new(GameSceneId.Bathroom, "scene_manager_bathroom", false),
            new(GameSceneId.Clinic, "scene_manager_clinic", false),
            new(GameSceneId.Park, "scene_manager_park", false),
            new(GameSceneId.Race, "scene_manager_race", false),
            new(GameSceneId.Select, "scene_manager_select", false),
            new(GameSceneId.Singroom, "scene_manager_singroom", false),
        ];
        mSceneManagerDatas = rows.ToDictionary(row => row.sceneId);
    }

    /// <summary>Coming back to a scene cuts the list back to it.</summary>
    private void RecordVisit(GameSceneId pSceneId)
    {
        if (!mPassedSceneIds.Contains(pSceneId))
        {
            mPassedSceneIds.Add(pSceneId);
        }

        while (mPassedSceneIds[^1] != pSceneId)
        {
            if (mRetainedSceneManagers.Remove(mPassedSceneIds[^1], out var retained))
            {
                retained.Node.Destroy();
            }

            mPassedSceneIds.RemoveAt(mPassedSceneIds.Count - 1);
        }
    }

    private GameSceneManagerBase? CreateSceneManager(GameSceneId pSceneId)
    {
        if (!mSceneManagerDatas.TryGetValue(pSceneId, out var row))
        {
            Log.Error($"GameMainController->ActivateWillEnteredScene: {pSceneId} is not a scene that can be entered.");
            return null;
        }

        return Resources.Load<Template>(row.managerNameInResources) is { } template
            ? KiruGlobalDefs.AddChild(Node, row.managerNameInResources, template).Require<GameSceneManagerBase>()
            : null;
    }
}
