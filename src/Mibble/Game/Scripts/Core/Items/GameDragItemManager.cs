using KiruCommon.GlobalCommon;

/// <summary>The base of a toy's own play, behind the drag item on the same node.</summary>
public class GameDragItemManager : Component
{
    private const float PressedScale = 1.1f;

    /// <summary>Raised by a toy when its game starts.</summary>
    public Action? ActionStart;

    public Action<GameUIDragDropItem>? mOnCompleted;

    /// <summary>Hears the stars that a toy earned.</summary>
    public delegate void OnPlayStar(int stars);

    /// <summary>Raised by a toy with the stars that it earned.</summary>
    public OnPlayStar? mOnPlayStar;

    protected GameData mGameData = null!;
    protected Camera mUICamera = null!;
    protected ConsumeItemData? mItemData;
    protected KRButtonAniData? mButtonAniData;
    protected GameItemId mItemID;
    protected GameUIDragDropItem mStartButton = null!;
    protected GameProcessBarManager? mProcessManager;
    protected KiruRoleIdleAnimationPlayer mCharacterAnimationPlayer = null!;

    public bool IsCompleted { get; set; }

    public virtual void Init()
    {
    }

    public virtual void InitUI()
    {
    }

    public virtual void OnItemPressed(bool isPress) => Node.LocalScale = new Vector3(isPress ? PressedScale : 1);

    public virtual void OnItemDragStart()
    {
    }

    public virtual void OnItemDragMove()
    {
    }

    public virtual void OnItemDragRelease()
    {
    }

    public virtual void onItemDragBack()
    {
    }

    /// <summary>Whether the toy took the back key.</summary>
    public virtual bool ProcessBackEvent() => false;

    public virtual bool ProcessScenePress(FingerEvent pEvent) => true;

    public virtual bool ProcessSceneUp(FingerEvent pEvent) => true;

    public virtual void PlayCompleted()
    {
        mStartButton.IsUsing = false;
        IsCompleted = true;
        mOnCompleted?.Invoke(mStartButton);
    }

    protected override void OnFirstFrame()
    {
        if (Get<GameUIDragDropItem>() is { } button)
        {
            (mStartButton, mItemID) = (button, button.mItemId);
        }

        GameMainController controller = GameMainController.SharedController;
        mGameData = GameData.SharedData;
        mUICamera = controller.SceneUICamera;
        mItemData = mGameData.getConsumeItemData(mItemID);
        mButtonAniData = mGameData.GetButtonAniData(mItemID);
        mCharacterAnimationPlayer = controller.SceneCharacterTrans.Require<KiruRoleIdleAnimationPlayer>();
        mProcessManager = controller.UIRootTrans.GetInChildren<GameProcessBarManager>();
        Init();
    }
}
