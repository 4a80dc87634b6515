/// <summary>What the ticket and gift popups share: they grow at the screen's centre before turning rays, and fly off once.</summary>
public abstract class GameRewardEffectBase : Component
{
    private const float AutoCollectSeconds = 10;
    private const float FlightSeconds = 1;
    private const float SmallScale = 0.1f;

    /// <summary>The picture of the ticket or the gift.</summary>
    public Node mPicture = null!;

    /// <summary>Two ray images that turn against each other.</summary>
    public Node background1Trans = null!;
    public Node background2Trans = null!;

    /// <summary>How fast the rays turn, in degrees a second.</summary>
    public float speed = 30;

    /// <summary>The dark backdrop.</summary>
    public Node grayTexture = null!;
    public Node? mFingerTips;
    public bool isFeed;

    /// <summary>What is added to the player's stock on collection.</summary>
    public GameItemId mGameItemId;
    public int mAddCount;

    protected Node? mDisappearTransform;

    private bool mIsGiftEffectHide;
    private bool mIsRewardAdded;

    public delegate void OnGiftFinished();

    /// <summary>Raised when the popup has been collected.</summary>
    public event OnGiftFinished? mOnGiftFinished;

    public bool IsGiftEffectHide => mIsGiftEffectHide;

    /// <summary>Where the popup flies when it is collected.</summary>
    public Node? DisappearTransform
    {
        set => mDisappearTransform = value;
    }

    /// <summary>Collects the reward; every call after the first does nothing.</summary>
    public IEnumerator<Wait> StartGiftDisappear()
    {
        if (mIsGiftEffectHide)
        {
            yield break;
        }

        mIsGiftEffectHide = true;
        if (background1Trans.Active)
        {
            background1Trans.Active = background2Trans.Active = grayTexture.Active = false;
        }

        if (mDisappearTransform.IsAlive())
        {
            Node.MoveTo(mDisappearTransform.Position, FlightSeconds).Ease(Ease.OutCubic);
            Node.ScaleTo(new(SmallScale), FlightSeconds).Ease(Ease.OutCubic);
            yield return Wait.Seconds(FlightSeconds);
            Log.Info($"mDisappearTransform.position{mDisappearTransform.Position}");
            OnArrived();
        }

        AddReward();
        mOnGiftFinished?.Invoke();
        Node.Destroy();
    }

    public IEnumerator<Wait> autoDestory()
    {
        yield return Wait.Seconds(AutoCollectSeconds);
        StartRoutine(StartGiftDisappear());
    }

    public IEnumerator<Wait> DelayDestory()
    {
        yield return Wait.Until(() => mIsGiftEffectHide);
        Node.Destroy();
    }

    /// <summary>A popup that goes with its scene in the middle of its flight still adds what it carries.</summary>
    protected override void OnDestroy()
    {
        if (mIsGiftEffectHide)
        {
            AddReward();
        }
    }

    protected override void OnFirstFrame()
    {
        foreach (var button in Node.GetAllInChildren<GameUISpriteIDButton>())
        {
            button.onWidgetClicked += _ => OnClicked();
            button.onWidgetPressed += (pButton, pIsDown) => pButton.Pressed = pIsDown;
        }
    }

    protected override void OnUpdate()
    {
        background1Trans.Turn(new(0, 0, speed * Time.Delta));
        background2Trans.Turn(new(0, 0, -speed * Time.Delta));
    }

    protected virtual void OnClicked()
    {
        if (isFeed)
        {
            mFingerTips.IfAlive()?.Destroy();
        }

        StartRoutine(StartGiftDisappear());
    }

    private void AddReward()
    {
        if (!mIsRewardAdded)
        {
            mIsRewardAdded = true;
            GameData.SharedData.AddConsumeRemainingCount(mGameItemId, mAddCount);
        }
    }

    /// <summary>The flight to the target is over, and the reward is about to be added.</summary>
    protected virtual void OnArrived()
    {
    }

    protected void GrowAtScreenCenter()
    {
        var center = Camera.ForLayer(Node.Layer)!.ScreenToWorld(new(Screen.Width / 2, Screen.Height / 2, 0));
        Node.MoveTo(center with { Z = 0 }, FlightSeconds);
        Node.LocalScale = new(SmallScale);
        Node.ScaleTo(Vector3.One, FlightSeconds);
    }
}
