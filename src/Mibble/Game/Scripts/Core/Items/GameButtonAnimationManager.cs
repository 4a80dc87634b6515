using KiruCommon.GlobalCommon;

/// <summary>The base of a bedroom item, which plays once it is dropped in its place and answers taps meanwhile.</summary>
public class GameButtonAnimationManager : Component
{
    private const float TapReach = 1000;

    public Action? mOnFinished;

    /// <summary>Raised with the item's profit when its play ends.</summary>
    public Action<int>? mOnPlayStar;

    protected Vector3 mAppearPostion;
    protected GameUIDragDropItem mStartButton = null!;
    protected GameData mGameData = null!;
    protected ConsumeItemData? mItemData;
    protected KRBedroomAniData? mButtonAniData;
    protected GameItemId mItemID;
    protected KiruRoleIdleAnimationPlayer mCharacterAnimationPlayer = null!;

    /// <summary>The animated object that a derived item makes.</summary>
    protected Node? mItemObject;

    protected bool mEnableTouch;

    /// <summary>Where a derived item makes its object appear.</summary>
    public Vector3 AppearPostion
    {
        set => mAppearPostion = value;
    }

    public bool IsCompleted { get; set; }

    public virtual void PlayEnd()
    {
        RemoveItemObject();
        IsCompleted = true;
        mOnPlayStar?.Invoke(mItemData?.Profit ?? 0);
        mOnFinished?.Invoke();
    }

    public virtual void Play() => mEnableTouch = true;

    /// <summary>Plays the touch animation if the pointer is on the item's object.</summary>
    public virtual void PlayTap()
    {
        if (mEnableTouch && mItemObject.IfAlive()?.Get<Collider>() is { } collider && Camera.Main is { } camera
            && collider.CastRay(camera.RayThrough(Input.PointerPosition), out _, TapReach))
        {
            PlayTouchAnimation();
        }
    }

    public virtual void PlayTouchAnimation()
    {
    }

    /// <summary>Breaks the play off, without stars or callbacks.</summary>
    public virtual void StopGame() => RemoveItemObject();

    protected override void OnFirstFrame()
    {
        mStartButton = Node.Require<GameUIDragDropItem>();
        mItemID = mStartButton.mItemId;
        mGameData = GameData.SharedData;
        mItemData = mGameData.getConsumeItemData(mItemID);
        mButtonAniData = mGameData.GetBedroomButtonAniData(mItemID);
        Node pet = GameMainController.SharedController.SceneCharacterTrans;
        mCharacterAnimationPlayer = pet.Require<KiruRoleIdleAnimationPlayer>();
    }

    private void RemoveItemObject()
    {
        mEnableTouch = false;
        mItemObject?.Destroy();
    }
}
