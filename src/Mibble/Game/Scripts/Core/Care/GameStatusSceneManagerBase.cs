using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;

/// <summary>The base of the scenes in which stars are earned: their level, camera and pet, the bar, and the completion.</summary>
public partial class GameStatusSceneManagerBase : GameSceneManagerBase
{
    /// <summary>The value of <see cref="mPlayStatus"/> once the scene is completed; scenes use the lower ones.</summary>
    protected const int CompletedStatus = 3;

    private const string EmptyLevel = "Empty";

    /// <summary>Screens at least this wide for their height take the second camera pose.</summary>
    private const float WideScreenRate = 0.67f;

    /// <summary>The screen's width over its height, as last measured.</summary>
    public static float windowRate;

    public string SceneLevelName = EmptyLevel;

    /// <summary>The field of view when the level has no camera pose.</summary>
    public float mCurFieldView = 35;

    protected int mPlayStatus;
    protected Node mCharacterRootTrans = null!;
    protected Node mCharacterTrans = null!;
    protected GameData mData = null!;
    protected KiruDressController mDressController = null!;
    protected KiruRoleIdleAnimationPlayer mCharacterAnimPlayer = null!;
    protected GameProcessBarManager mProcessBar = null!;

    /// <summary>The item in the player's hand. Scenes set it when a drag starts.</summary>
    protected GameUIDragDropItem? mCurSelectItem;

    /// <summary>What an item pays in the first plays of the scenes that have more items than they need.</summary>
    private static readonly int[] EarlyAwards = [29, 22, 18];

    private float mOldFieldView;
    private Vector3 mOldMainCameraPos;
    private Vector3 mOldMainCameraAng;

    private bool SelectedItemIsInUse => mCurSelectItem.IsAlive() && mCurSelectItem.IsUsing;

    public static void GetWindowRate() => windowRate = (float)Screen.Width / Screen.Height;

    public void PlayStarAnimation(int allStarProfit) => StartRoutine(mProcessBar.PlayStar(ModifeStarByPalyedCount(allStarProfit)));

    public int ModifeStarByPalyedCount(int allStarProfit) =>
        SceneId is GameSceneId.Feed or GameSceneId.Bedroom or GameSceneId.Park
        && (uint)mProcessBar.ItemPlayedCount < EarlyAwards.Length
            ? EarlyAwards[mProcessBar.ItemPlayedCount]
            : allStarProfit;

    public void EventStarCompleted() => StartRoutine(StartCompleted());

    public IEnumerator<Wait> StartCompleted()
    {
        yield return Wait.Until(() => !SelectedItemIsInUse);

        // A star that lands while the scene is leaving has already been kept for the next visit.
        if (!HasPlayEnded && !mProcessBar.StarCompleted)
        {
            OnStarCompleted();
            KRTool.FlurryNumberCount(mSceneName + "_Completed", "Completed", "Completed");
        }
    }

    /// <summary>The reward has flown off, and the scene is about to return to the town.</summary>
    public virtual void OnRewardCollected()
    {
    }

    protected virtual void OnStarCompleted()
    {
        mProcessBar.StarCompleted = true;
        mPlayStatus = CompletedStatus;
        AllowShowPrompt = false;
        StartRoutine(HidePrompt());
        hideHomePopup(mCloseBtn);
        GameSceneCompleteManger.PlayComplete();
    }

    protected override void Init()
    {
        base.Init();
        mCharacterRootTrans = mGameMainController.SceneCharacterRootTrans;
        mCharacterTrans = mGameMainController.SceneCharacterTrans;
        mDressController = KiruDressController.SharedController!;
        mData = GameData.SharedData;
        Level.Load(SceneLevelName);
    }

    protected override void InitSceneElementTypes()
    {
        base.InitSceneElementTypes();
        mOwnedSceneElementTypes |= SceneElementType.UI | SceneElementType.Content;
    }

    protected override void InitContent()
    {
        base.InitContent();
        PlaceCamera();
        mCharacterRootTrans.Active = mCharacterTrans.Active = true;
        mDressController.UpdateStyleItems(true, false, true);
        mDressController.StopCharacterIdleAnimation(false);
        mCharacterAnimPlayer = mCharacterTrans.Require<KiruRoleIdleAnimationPlayer>();
        mCharacterAnimPlayer.StopAnimation();
        mCharacterAnimPlayer.Enabled = false;
    }

    protected override void CleanContent()
    {
        mMainCamera.FieldOfView = mOldFieldView;
        mMainCamera.Node.Position = mOldMainCameraPos;
        mMainCamera.Node.LocalEulerAngles = mOldMainCameraAng;
        mCharacterRootTrans.Active = false;
        mCharacterRootTrans.LocalPosition = Vector3.Zero;
        mCharacterTrans.LocalEulerAngles = Vector3.Zero;
        mCharacterTrans.Active = false;
        mDressController.StopCharacterIdleAnimation(true);
        mCharacterAnimPlayer.Enabled = false;
        base.CleanContent();
        Level.Load(EmptyLevel);
    }

    protected override void InitUI()
    {
        base.InitUI();
        mUiPromptPanel = Node.FindByTag("UIPanel_FeedPrompt");
        mProcessBar = mUiRootTrans!.GetInChildren<GameProcessBarManager>()!;
        mProcessBar.onProcessFinished += EventStarCompleted;
    }

    protected override void CleanUI()
    {
        mProcessBar.onProcessFinished -= EventStarCompleted;
        base.CleanUI();
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        if (SceneId is GameSceneId.Feed or GameSceneId.Bedroom or GameSceneId.Bathroom or GameSceneId.Clinic or GameSceneId.Park)
        {
            StartSHowPrompt();
        }

        if (mProcessBar.StatusValue == GameProcessBarManager.FullValue)
        {
            EventStarCompleted();
        }
    }

    protected override void PlayEnd()
    {
        if (!HasPlayEnded)
        {
            base.PlayEnd();
            RemoveHomePopup();
            mProcessBar.SaveProcess();
        }
    }

    private void PlaceCamera()
    {
        var camera = mMainCamera.Node;
        (mOldFieldView, mOldMainCameraPos, mOldMainCameraAng) = (mMainCamera.FieldOfView, camera.Position, camera.LocalEulerAngles);
        mMainCamera.FieldOfView = mCurFieldView;
        GetWindowRate();
        if (((windowRate >= WideScreenRate ? Node.FindByName("CameraPos2") : null) ?? Node.FindByName("CameraPos")) is { } pose)
        {
            // A pose carries its field of view as its scale.
            (mMainCamera.FieldOfView, camera.Position, camera.LocalEulerAngles) = (pose.LocalScale.X, pose.Position, pose.LocalEulerAngles);
        }
    }
}
