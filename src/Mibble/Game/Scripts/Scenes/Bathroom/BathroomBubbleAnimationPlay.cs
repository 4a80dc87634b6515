/// <summary>A soap bubble over the pet: it opens, swells when rubbed, and shrinks away by itself 10 s after it opened.</summary>
public class BathroomBubbleAnimationPlay : Component
{
    private const float OpenSeconds = 0.9f;
    private const float PumpSeconds = 0.3f;
    private const float PumpGrowth = 0.15f;
    private const float ShrinkSeconds = 1;
    private const float LifeSeconds = 10;

    public static readonly Vector3 ClosedScale = new(0.01f, 0.01f, 1);

    /// <summary>The bubble's open size.</summary>
    public Vector3 targetScale = Vector3.One;

    /// <summary>From the start of a shrink until the bubble opens again.</summary>
    public bool IsShrinking { get; private set; }

    public void PlayStartAnimation()
    {
        IsShrinking = false;
        StopRoutines(nameof(delaySetFalse));
        StartRoutine(nameof(delaySetFalse), delaySetFalse());
        Node.ScaleTo(targetScale, OpenSeconds).Ease(Ease.OutCubic).Local();
    }

    /// <summary>The pump. A shrink that begins meanwhile wins: the bubble is not swollen back to its open size.</summary>
    public IEnumerator<Wait> PlayToBigAnimation()
    {
        Node.ScaleTo(new Vector3(targetScale.X + PumpGrowth, targetScale.Y + PumpGrowth, targetScale.Z), PumpSeconds).Ease(Ease.OutCubic).Local();
        yield return Wait.Seconds(PumpSeconds);
        if (!IsShrinking && Node.IsAlive())
        {
            Node.ScaleTo(targetScale, PumpSeconds).Ease(Ease.OutCubic).Local();
        }
    }

    public IEnumerator<Wait> PlayToSmallAnimation()
    {
        IsShrinking = true;
        StopRoutines(nameof(delaySetFalse));
        Node.ScaleTo(ClosedScale, ShrinkSeconds).Ease(Ease.OutCubic).Local();
        yield return Wait.Seconds(ShrinkSeconds);
        if (IsShrinking && Node.IsAlive())
        {
            // A hidden bubble must read as closed, whatever tween last touched it.
            Node.StopTweens();
            Node.LocalScale = ClosedScale;
            Node.Active = false;
        }
    }

    public IEnumerator<Wait> delaySetFalse()
    {
        yield return Wait.Seconds(LifeSeconds);
        StartRoutine(PlayToSmallAnimation());
    }

    protected override void OnFirstFrame() => StartRoutine(nameof(delaySetFalse), delaySetFalse());
}
