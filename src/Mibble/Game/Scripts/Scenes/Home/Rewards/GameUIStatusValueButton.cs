/// <summary>A collectible star: it drops into a slot, bobs until it is tapped, and flies into the progress bar.</summary>
public class GameUIStatusValueButton : Component
{
    private const string StatusIconTag = "Scene_StatusIcon";
    private const string StatusObjectTag = "Scene_StatusObj";
    private const float DropSeconds = 0.3f;
    private const float WaitingSeconds = 8;
    private const float FlightSeconds = 0.6f;

    // The curves are laid out in world units, in which the UI is 2 high and centred on this x.
    private const float UICenterX = 100;
    private const float DropDipY = -0.4f;
    private const float DropSwing = 0.2f;
    private const float FlightSwing = -0.3f;

    public SoundClip? starDropAudio;
    public ParticleEmitter? shineParticle;

    /// <summary>The picture that takes the tap.</summary>
    public Sprite mStatusValueSpr = null!;
    public Template? mStrengthStarEffectPerfab;
    public int mStatusValue;
    public Vector3 mKey;

    /// <summary>The slot that the star occupies.</summary>
    public int KeyIndex;

    /// <summary>Whether the value has been delivered.</summary>
    public bool isAdded;

    private Vector3 mInitPos;
    private Vector3 mStartPos;
    private Vector3 mFinishPos = new(100, 100, 0);
    private bool mIsFinished;
    private bool mIsCanPress;
    private bool mIsRemoved;

    /// <summary>Raised when any star lands, with its value, key and <see cref="IsRemoved"/>.</summary>
    public static event Action<int, Vector3, bool>? sendStatusValue;

    public event Action<GameUIStatusValueButton>? StartMoveEvent;

    public event Action<int>? EndMoveEvent;

    public bool IsRemoved
    {
        get => mIsRemoved;
        set => mIsRemoved = value;
    }

    /// <summary>Whether the star lies in its slot and would answer a tap.</summary>
    public bool IsWaiting => mIsCanPress;

    /// <summary>Drops the star from one local position to another.</summary>
    public void init(Vector3 pInitPos, Vector3 pStartPos, Vector3 pFinishPos, int starValue, int index)
    {
        (mInitPos, mStartPos, mFinishPos, mStatusValue, KeyIndex) = (pInitPos, pStartPos, pFinishPos, starValue, index);
        Node.LocalPosition = mInitPos;
        mIsFinished = mIsCanPress = false;
        StartRoutine(nameof(Drop), Drop());
    }

    /// <summary>Sends the star to the bar, once.</summary>
    public void showFinishAni()
    {
        if (!mIsFinished)
        {
            mIsFinished = true;
            StartMoveEvent?.Invoke(this);
            StartRoutine(FlyToIcon());
        }
    }

    public void onButtonPress(Node pObj, bool pPressed)
    {
        Log.Warning($"onButtonPress !!!{pPressed} mIsCanPress:{mIsCanPress} mIsFinished:{mIsFinished}");
        if (pPressed && mIsCanPress)
        {
            showFinishAni();
        }
    }

    protected override void OnFirstFrame() => PointerListener.Of(mStatusValueSpr.Node).Pressed = onButtonPress;

    private IEnumerator<Wait> Drop()
    {
        shineParticle?.Play();
        UISoundTools.PlaySound(starDropAudio);
        if (mStartPos.X != 0)
        {
            var end = Node.Parent?.ToWorldPoint(mStartPos) ?? mStartPos;
            CurveTo(end, end.X < UICenterX ? -DropSwing : DropSwing, DropDipY, DropSeconds);
        }
        else
        {
            Node.MoveTo(mStartPos, 0.5f).Ease(Ease.OutQuad).Local();
        }

        yield return Wait.Seconds(DropSeconds);
        Node.Punch(new(0, 0.05f, 0), 0.5f);
        mIsCanPress = true;
        StartRoutine(nameof(playShakePosition), playShakePosition());
        yield return Wait.Seconds(WaitingSeconds);
        showFinishAni();
    }

    private IEnumerator<Wait> playShakePosition()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(3, 5));
            Node.Punch(new(0, 0.1f, 0), 1);
        }
    }

    private IEnumerator<Wait> FlyToIcon()
    {
        // A star can be sent off while it still falls; its landing bounce would cut the flight short.
        StopRoutines(nameof(Drop));
        StopRoutines(nameof(playShakePosition));
        mIsCanPress = false;
        CurveTo(Node.FindByTag(StatusIconTag)?.Position ?? mFinishPos, FlightSwing, 0, FlightSeconds);
        yield return Wait.Seconds(FlightSeconds);

        isAdded = true;
        sendStatusValue?.Invoke(mStatusValue, mKey, mIsRemoved);
        EndMoveEvent?.Invoke(mStatusValue);
        GameStrengthStarEffect.Show(mStrengthStarEffectPerfab, Node.FindByTag(StatusObjectTag), mStatusValue);
        Node.Destroy();
    }

    private void CurveTo(Vector3 pEnd, float pSwingX, float pMiddleY, float pSeconds)
    {
        var middle = Node.Position with { X = ((Node.Position.X + pEnd.X) / 2) + pSwingX, Y = pMiddleY };
        Node.MoveAlong([middle, pEnd], pSeconds).Ease(Ease.Linear);
    }
}
