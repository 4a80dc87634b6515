using KiruCommon.GlobalCommon;

/// <summary>The behaviour of one clinic tool, on the tool's drag item. The clinic forwards the item's events to it.</summary>
public class ClinicAnimationBtnManager : Component
{
    protected const float PressedScale = 1.1f;

    /// <summary>How far a line test reaches on each side of the tool's plane, in its own units.</summary>
    protected const float LineReach = 20;

    /// <summary>How far beyond the finger a held tool's working end sits, in its own units: near, and not under it.</summary>
    private const float HoldReach = 24;

    protected GameData mGameData = null!;
    protected Camera mUICamera = null!;
    protected ConsumeItemData? mItemData;
    protected GameItemId mItemID;
    protected GameUIDragDropItem mStartButton = null!;
    protected PlayCheckItemType mCheckType;
    protected List<Collider> mColliderList = [];

    private readonly List<Hit> mHits = [];

    public event Action<GameUIDragDropItem>? mOnCompleted;

    public event Action<GameUIDragDropItem, bool>? mStartTip;

    public event Action? mStopTip;

    /// <summary>The pet's idle player: the scene pet's at first, then its copy's.</summary>
    public KiruRoleIdleAnimationPlayer? mCharacterAnimationPlayer { get; set; }

    public GameClinicSceneManager? mSceneManager { get; set; }

    public bool IsCompleted { get; protected set; }

    public GameUIDragDropItem StartButton => mStartButton;

    /// <summary>The point of the drag item's space where the tool works: where its test reaches, and its working end is drawn.</summary>
    public virtual Vector3 WorkingEnd => Vector3.Zero;

    public virtual void Init()
    {
        IsCompleted = mStartButton.IsCompleted;
        mStartButton.selfToolTipController?.Enabled = !IsCompleted;
    }

    /// <summary>Called once the scene has come in.</summary>
    public virtual void LoadInitResource()
    {
    }

    public virtual void OnItemPressed(bool pIsPress)
    {
        if (pIsPress)
        {
            Node.LocalScale = new Vector3(PressedScale);
            mStartTip?.Invoke(mStartButton, IsCompleted);
        }
        else
        {
            mStopTip?.Invoke();
        }
    }

    public virtual void OnItemDragStart() => mStartButton.selfChangeUIDepth?.ChangeUIDepth(true);

    public virtual void OnItemDragMove()
    {
    }

    public virtual void OnItemDragRelease() => mStartButton.selfChangeUIDepth?.ChangeUIDepth(false);

    public virtual void onItemDragBack() => Node.LocalScale = Vector3.One;

    /// <summary>Answers whether the tool took the back key.</summary>
    public virtual bool ProcessBackEvent() => false;

    public virtual void PlayCompleted()
    {
        // Marked before the scene pays, so that leaving in the meantime cannot pay for it again.
        mStartButton.IsUsing = false;
        mStartButton.IsCompleted = IsCompleted = true;
        mOnCompleted?.Invoke(mStartButton);
    }

    public void SetCheckType(PlayCheckItemType pType)
    {
        mCheckType = pType;
        mColliderList.AddRange(SpotsOf(pType, includeHidden: true).Select(spot => spot.Get<Collider>()).OfType<Collider>());
    }

    /// <summary>Hides every spot of a kind, once the tool is finished.</summary>
    public void SetColliderEnable(PlayCheckItemType pType)
    {
        if (!IsCompleted)
        {
            return;
        }

        foreach (var spot in SpotsOf(pType, includeHidden: false))
        {
            spot.Node.Active = false;
        }
    }

    /// <summary>Plays one of the game data's pet animations on top of the idle loop.</summary>
    protected void InsertAnimation(KiruRoleIdleAnimData pData) => mCharacterAnimationPlayer?.StartInsetAnimations(pData, true);

    protected static void StopPain() => ClinicCharacterAnimPlayerData.canPlayPain = false;

    protected void StopTips() => mStartButton.selfToolTipController?.ShowOrStopTips(false);

    /// <summary>The spot of a kind that a line through two points of the tool meets first, if that is a spot.</summary>
    protected GameClinicSickItemData? LineSpot(Node pFrom, Vector3 pLocalFrom, Vector3 pLocalTo, PlayCheckItemType pType)
    {
        if (!Physics.CastLine(pFrom.ToWorldPoint(pLocalFrom), pFrom.ToWorldPoint(pLocalTo), out var hit))
        {
            return null;
        }

        return hit.Node.Get<GameClinicSickItemData>() is { selfItemType: var type } spot && type == pType ? spot : null;
    }

    /// <summary>Every spot that a ray meets, nearest first.</summary>
    protected IEnumerable<GameClinicSickItemData> RaySpots(Vector3 pWorldFrom, Vector3 pWorldDirection, float pDistance = float.PositiveInfinity)
    {
        mHits.Clear();
        Physics.CastRayAll(new Ray(pWorldFrom, Vector3.Normalize(pWorldDirection)), mHits, pDistance);
        return mHits
            .Where(IsSeen)
            .OrderBy(hit => hit.Distance)
            .Select(hit => hit.Node.Get<GameClinicSickItemData>())
            .OfType<GameClinicSickItemData>()
            .ToList();
    }

    /// <summary>
    /// Whether the spot is seen where the ray meets it: a spot that its panel clips away there (the thorns' plate still in
    /// its tray, or only half slid out) is not touched, as a finger could not press it there.
    /// </summary>
    private static bool IsSeen(Hit pHit) => pHit.Node.GetInParents<Panel>()?.ShowsAt(pHit.Point) != false;

    protected GameClinicSickItemData? RaySpot(Vector3 pWorldFrom, Vector3 pWorldDirection, float pDistance, PlayCheckItemType pType) =>
        RaySpots(pWorldFrom, pWorldDirection, pDistance).FirstOrDefault(spot => spot.selfItemType == pType);

    /// <summary>Moves the tool so that a point of its own lands on a point of the spot's.</summary>
    protected void MoveToSpot(GameClinicSickItemData pSpot, Vector3 pSpotLocal, float pSeconds) =>
        Node.MoveTo(pSpot.Node.ToWorldPoint(pSpotLocal), pSeconds);

    protected override void OnFirstFrame()
    {
        mColliderList = [];
        mStartButton = Node.Require<GameUIDragDropItem>();
        mItemID = mStartButton.mItemId;
        mGameData = GameData.SharedData;
        mUICamera = GameMainController.SharedController.SceneUICamera;
        mItemData = mGameData.getConsumeItemData(mItemID);
        mCharacterAnimationPlayer ??= GameMainController.SharedController.SceneCharacterTrans.Get<KiruRoleIdleAnimationPlayer>();
        HoldByWorkingEnd();
        Init();
    }

    /// <summary>
    /// However the button was taken, the tool is held with its working end just beyond the finger, in the direction
    /// that the end points from the tool, so that the end goes where the finger goes and stays in sight.
    /// </summary>
    private void HoldByWorkingEnd()
    {
        var end = WorkingEnd with { Z = 0 };
        var towards = end.LengthSquared() > 0 ? Vector3.Normalize(end) : Vector3.UnitY;
        mStartButton.isNeedOffSetPos = true;
        mStartButton.offSetLocalPos = (towards * HoldReach) - end;
    }

    private static IEnumerable<GameClinicSickItemData> SpotsOf(PlayCheckItemType pType, bool includeHidden) =>
        GameMainController.SharedController.UIRootTrans.GetAllInChildren<GameClinicSickItemData>(includeHidden)
            .Where(spot => spot.selfItemType == pType);
}
