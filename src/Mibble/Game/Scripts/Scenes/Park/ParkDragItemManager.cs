using KiruCommon.GlobalCommon;

/// <summary>
/// The base of every park toy: it starts the toy when the dragged button is over the pet, and pays the toy's stars.
/// </summary>
public class ParkDragItemManager : GameDragItemManager
{
    public const string CharacterRootTag = "Scene_Character_Root";

    protected Camera mMainCamera = null!;
    protected Node? mItemSceneObject;

    public GameUIRaceReadyGO? ReadyCountDown;
    public GameUIControl? SceneUI;
    protected GameUIControl? mGameUI;
    protected GameParkTimeProcessBar? mGameUIProcess;
    protected ParkScoreManager? scoreMananger;

    public GameUIControl? GameUI
    {
        get => mGameUI;
        set
        {
            mGameUI = value;
            mGameUIProcess = value?.Get<GameParkTimeProcessBar>();
        }
    }

    public override void Init()
    {
        base.Init();
        mMainCamera = GameMainController.SharedController.SceneMainCamera;
        scoreMananger = Node.FindComponents<ParkScoreManager>().FirstOrDefault();
    }

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        mStartButton.IsBackImmediately = false;
    }

    public override void OnItemDragMove()
    {
        if (IsDragNearCharacter() && !mStartButton.IsUsing)
        {
            TakeButton();
            StartPlayGame();
        }
    }

    public virtual void StartPlayGame()
    {
    }

    /// <summary>Whether the dragged button is over the pet. Being over it stops the scene's hints.</summary>
    public virtual bool IsDragNearCharacter()
    {
        var screen = KRTool.GetUIToScreenPos(Node.Position);
        if (Physics.CastRay(mMainCamera.RayThrough(screen.XY()), out var hit) && hit.Node.Tag == CharacterRootTag)
        {
            ActionStart?.Invoke();
            return true;
        }

        return false;
    }

    public virtual void PlayEnd()
    {
        if (mItemSceneObject.IsAlive())
        {
            mItemSceneObject.Destroy();
            mItemSceneObject = null;
        }

        if (IsCompleted)
        {
            mOnPlayStar?.Invoke(mItemData?.Profit ?? 0);
        }
    }

    /// <summary>Whether a game was running and stops.</summary>
    public virtual bool StopGame() => false;

    /// <summary>Plays the three, two, one, go, and ends when it has finished.</summary>
    public IEnumerator<Wait> TimeCountDown()
    {
        ReadyCountDown?.Play();
        while (ReadyCountDown != null && !ReadyCountDown.CountDownFinished)
        {
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>The button is in use from now on: hidden, and it comes straight home when it is given back.</summary>
    protected void TakeButton()
    {
        mStartButton.IsBackImmediately = true;
        mStartButton.SelfUISprite?.Enabled = false;
        mStartButton.IsUsing = true;
    }

    /// <summary>A point of the scene, seen on the interface's plane.</summary>
    protected static Vector3 SceneToUi(Vector3 pWorld) => KRTool.GetUIWorldPos(KRTool.GetMainScreenPos(pWorld)) with { Z = 0 };

    protected void PlayPose(int pCount, int pGoodNum) => mCharacterAnimationPlayer.StartInsetAnimations(
        pCount > pGoodNum ? mGameData.mCharaterAni_ParkGame_Happy : mGameData.mCharaterAni_ParkGame_Sad, true);

    protected static int Stars(int pCount, float pRatio) => (int)MathF.Round(pCount * pRatio, MidpointRounding.AwayFromZero);
}
