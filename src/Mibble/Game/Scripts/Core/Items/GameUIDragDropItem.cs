/// <summary>A tool, food or toy that is dragged from its bar onto the pet, and goes home when it is let go.</summary>
public class GameUIDragDropItem : DragItem
{
    private const float GlideHomeSeconds = 0.2f;
    private const float RegrowSeconds = 0.3f;
    private const float RegrowFromScale = 0.1f;

    public int targetUIDepth = 9;
    public int resumeUIDepth = 6;
    public GameItemId mItemId;

    /// <summary>While set, the item neither follows the finger nor goes home.</summary>
    public bool mIsCollision;

    public bool isAutoMoveback = true;
    public bool isNeedOffSetPos;

    /// <summary>Where the item is held, from the finger, in its own space.</summary>
    public Vector3 offSetLocalPos;

    public Camera? mUICamera;
    public GameUIChangeWidgetDepth? selfChangeUIDepth;
    public ProgressBar? selfEffectUISlicder;
    public TweenPlayer? selfUIPlayTween;
    public ParticleEmitter? selfParticleSystem;
    public Sprite? selfUISprite;
    public Node? childEffectObj;
    public GameClinicPlayToolEffect? selfPlayToolEffect;
    public GameClinicTipController? selfToolTipController;

    private GameDragItemManager? mDragManager;
    private Tween? mGlideHome;

    public event Action<GameUIDragDropItem>? onDragDorpItemStart;

    public event Action<GameUIDragDropItem>? onDragDorpItem;

    public event Action<GameUIDragDropItem>? onDragDorpItemRelease;

    public event Action<GameUIDragDropItem>? onDragDorpItemMoveBack;

    public bool IsCompleted { get; set; }

    /// <summary>Whether the item's tool is running; every step of a drag is ignored meanwhile.</summary>
    public bool IsUsing { get; set; }

    /// <summary>Whether a release snaps the item home instead of gliding it there.</summary>
    public bool IsBackImmediately { get; set; }

    /// <summary>True from the start of a drag until the item is back home.</summary>
    public bool InDraging { get; set; }

    public bool IsCollision
    {
        set => mIsCollision = value;
    }

    public GameUIChangeWidgetDepth? SelfChangeUIDepth => selfChangeUIDepth;

    public ProgressBar? SelfUISlider => selfEffectUISlicder;

    public TweenPlayer? SelfUIPlayTween => selfUIPlayTween;

    public ParticleEmitter? SelfParticleSystem => selfParticleSystem;

    public Sprite? SelfUISprite => selfUISprite;

    public GameClinicPlayToolEffect? SelfPlayToolEffect => selfPlayToolEffect;

    public GameClinicTipController? SelfToolTipController => selfToolTipController;

    public GameDragItemManager? DragManager => mDragManager ??= Get<GameDragItemManager>();

    /// <summary>Ends the item's use and its drag, and sends it home.</summary>
    public void StopDraging()
    {
        IsUsing = false;
        IsDragging = false;
        OnDragDropRelease(Node.Parent);
    }

    /// <summary>Ends the drag and leaves the item where it is.</summary>
    public void ForceResume()
    {
        IsDragging = false;
        if (!mIsCollision)
        {
            base.OnDragDropRelease(null);
        }
    }

    public void OnMoveBack()
    {
        InDraging = false;
        onDragDorpItemMoveBack?.Invoke(this);
    }

    // Found at creation too, because a companion's first frame may come before this one's.
    protected override void OnCreate() => FindCompanions();

    protected override void OnFirstFrame() => FindCompanions();

    protected override void OnDragDropStart()
    {
        if (IsUsing)
        {
            return;
        }

        // Caught on its way home, the item would be pulled from under the finger and then count as being home.
        if (mGlideHome is { IsRunning: true })
        {
            mGlideHome.Stop();
            OnMoveBack();
        }

        mIsCollision = false;
        InDraging = true;
        Get<Widget>()?.Depth = targetUIDepth;
        onDragDorpItemStart?.Invoke(this);
        if (IsDragging)
        {
            base.OnDragDropStart();
        }
    }

    protected override void OnDragDropMove(Vector2 pDelta)
    {
        if (IsUsing || mIsCollision)
        {
            return;
        }

        base.OnDragDropMove(pDelta);
        onDragDorpItem?.Invoke(this);

        // A listener may have sent the item home, where it must stay.
        if (isNeedOffSetPos && IsDragging && mUICamera is not null)
        {
            Node.Position = mUICamera.ScreenToWorld(UiPointer.Position.WithZ(0));
            Node.Position = Node.ToWorldPoint(offSetLocalPos);
        }
    }

    protected override void OnDragDropRelease(Node? pSurface)
    {
        if (IsUsing)
        {
            return;
        }

        if (pSurface is not null && !mIsCollision && isAutoMoveback)
        {
            GoHome();
        }

        Get<Widget>()?.Depth = resumeUIDepth;
        onDragDorpItemRelease?.Invoke(this);
        if (!mIsCollision)
        {
            base.OnDragDropRelease(pSurface);
        }

        mIsCollision = false;
    }

    private void FindCompanions()
    {
        // A scene's interface hangs under no camera of its own: the game's interface camera is the one that shows it.
        mUICamera = Node.GetInParents<Camera>()
            ?? (GameMainController.SharedController.IsAlive() ? GameMainController.SharedController.SceneUICamera : null);
        selfChangeUIDepth = Get<GameUIChangeWidgetDepth>();
        selfUIPlayTween = Node.GetInParents<TweenPlayer>();
        selfParticleSystem = Node.GetInChildren<ParticleEmitter>(includeInactive: true);
        selfUISprite = Get<Sprite>();
        selfPlayToolEffect = Get<GameClinicPlayToolEffect>();
        selfToolTipController = Get<GameClinicTipController>();
    }

    private void GoHome()
    {
        if (IsBackImmediately)
        {
            selfUISprite?.Enabled = true;
            Node.LocalPosition = Vector3.Zero;
            Node.LocalScale = new Vector3(RegrowFromScale);
            Node.ScaleTo(Vector3.One, RegrowSeconds).Ease(Ease.OutBack);
            OnMoveBack();
        }
        else
        {
            Node.LocalScale = Vector3.One;
            mGlideHome = Node.MoveTo(Vector3.Zero, GlideHomeSeconds).Ease(Ease.OutQuad).Local().OnComplete(OnMoveBack);
        }
    }
}
