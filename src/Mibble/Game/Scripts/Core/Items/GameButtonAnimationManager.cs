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

    /// <summary>The part of the placed item that the last answered press was on.</summary>
    protected Node? mTouchedPart;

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
        // The collider is on the part that a finger should press, which is seldom the item's root.
        if (mEnableTouch && mItemObject.IfAlive() is { } item && Camera.Main is { } camera)
        {
            var ray = camera.RayThrough(Input.PointerPosition);
            if (item.GetAllInChildren<Collider>().Find(collider => collider.IsRunning && collider.CastRay(ray, out _, TapReach)) is { } pressed)
            {
                mTouchedPart = pressed.Node;
                PlayTouchAnimation();
            }
        }
    }

    public virtual void PlayTouchAnimation()
    {
    }

    /// <summary>Breaks the play off, without stars or callbacks; the sequence ends with its item.</summary>
    public virtual void StopGame()
    {
        StopAllRoutines();
        RemoveItemObject();
    }

    /// <summary>Ends a sequence whose item could not be made: nothing is placed and no stars drop, but the end is reported.</summary>
    protected void GiveUp()
    {
        Log.Warning($"{GetType().Name}({Node.Name})->GiveUp: no item could be made from {mButtonAniData?.SceneObjectName}");
        mEnableTouch = false;
        mOnFinished?.Invoke();
    }

    /// <summary>Turns touches on and runs an item's sequence, under the name by which it is known.</summary>
    protected void StartSequence(IEnumerator<Wait> pSequence)
    {
        mEnableTouch = true;
        StartRoutine("PlayAnimation", pSequence);
    }

    /// <summary>Makes the item, or reports the end at once when it cannot be made.</summary>
    protected bool PlaceItem(bool pOnPet)
    {
        if (CreateItem(pOnPet) != null)
        {
            return true;
        }

        GiveUp();
        return false;
    }

    /// <summary>Makes the item from its record where it appears, or on the pet; none when its template is missing.</summary>
    protected Node? CreateItem(bool pOnPet)
    {
        mItemObject = null;
        if (mButtonAniData == null || Resources.TryLoad<Template>(mButtonAniData.SceneObjectName) == null)
        {
            return null;
        }

        mItemObject = KRTool.LoadSceneObject(mButtonAniData.SceneObjectName, mAppearPostion);
        if (pOnPet)
        {
            mItemObject.SetParent(GameMainController.SharedController.SceneCharacterTrans, keepWorldPose: false);
            mItemObject.LocalPosition = Vector3.Zero;
        }

        return mItemObject;
    }

    /// <summary>Plays clips of the item one after another, once, on a new sequence player.</summary>
    protected KRSequencePlayer? PlayItemClips(params KRAniData?[] pClips)
    {
        if (!mItemObject.IsAlive())
        {
            return null;
        }

        var player = KRSequencePlayer.Create(mItemObject);
        player.InitItems(pClips.Where(clip => clip != null).Select(clip => new KRItemAniData(mItemObject, clip, true)));
        player.Play(false);
        return player;
    }

    /// <summary>
    /// A new sequence player with the record's touch clip, on the nearest clip player to the pressed part. A part with a player
    /// of its own plays it over the item's clip, which goes on; none without a touch clip or a pressed part.
    /// </summary>
    protected KRSequencePlayer? TouchClipPlayer()
    {
        if (mTouchedPart.IfAlive()?.GetInParents<ClipPlayer>()?.Node is not { } part || mButtonAniData?.mAnimation_Touch is not { } touch)
        {
            return null;
        }

        var player = KRSequencePlayer.Create(part);
        player.InitItems(new KRItemAniData(part, touch, true));
        return player;
    }

    /// <summary>The pet plays an animation, and the sequence waits for it.</summary>
    protected Wait PetPlays(KiruRoleIdleAnimData pEntry) =>
        mCharacterAnimationPlayer.StartRoutine(mCharacterAnimationPlayer.InsertTargetAnimations(pEntry));

    protected Wait PetPlays(List<KiruRoleIdleAnimData> pEntries) =>
        mCharacterAnimationPlayer.StartRoutine(mCharacterAnimationPlayer.InsertTargetAnimations(pEntries));

    /// <summary>The pet smiles, without waiting, and the sequence ends.</summary>
    protected void SmileAndEnd()
    {
        mCharacterAnimationPlayer.StartInsetAnimations(mGameData.mCharacterAnimData_Bedroom_Smile, true);
        PlayEnd();
    }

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
