namespace Mibble.Engine;

/// <summary>What a tween writes. One that begins replaces the running tweens of its node that write any of the same.</summary>
[Flags]
internal enum TweenClaim
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    Position = X | Y | Z,
    Rotation = 8,
    Scale = 16,
}

/// <summary>
/// A change over time, started by a method of <see cref="Tweening"/> and adjusted by chaining. It belongs to its node:
/// it waits while the node is inactive and goes, without completing, when the node is destroyed.
/// </summary>
public abstract class Tween
{
    // Steps of 1/60 s do not add up exactly; without this a tween could outlast a wait of the same length.
    private const float TimeTolerance = 1e-3f;

    private readonly float seconds;
    private Ease ease = Engine.Ease.OutExpo;
    private float delay;
    private float elapsed;
    private bool usesRealTime;
    private Action? completed;

    private protected Tween(Node node, float seconds, TweenClaim claim)
    {
        Node = node;
        Claim = claim;
        this.seconds = seconds;
    }

    /// <summary>False once it has completed, been stopped or been replaced.</summary>
    public bool IsRunning { get; private set; } = true;

    internal Node Node { get; }

    internal bool IsPaused { get; set; }

    internal bool HasBegun { get; private set; }

    internal bool IsHeld => IsPaused || !Node.ActiveInHierarchy;

    private protected bool IsLocal { get; private set; }

    private TweenClaim Claim { get; }

    private protected Vector3 NodePosition
    {
        get => IsLocal ? Node.LocalPosition : Node.Position;
        set
        {
            if (IsLocal)
            {
                Node.LocalPosition = value;
            }
            else
            {
                Node.Position = value;
            }
        }
    }

    /// <summary>Replaces the default, <see cref="Engine.Ease.OutExpo"/>.</summary>
    public Tween Ease(Ease easing)
    {
        ease = easing;
        return this;
    }

    /// <summary>Takes positions and angles as relative to the parent instead of the world.</summary>
    public Tween Local(bool isLocal = true)
    {
        IsLocal = isLocal;
        return this;
    }

    /// <summary>Waits first; the start value is read, and other tweens are replaced, only afterwards.</summary>
    public Tween Delay(float wait)
    {
        delay = wait;
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween RealTime()
    {
        usesRealTime = true;
        return this;
    }

    /// <summary>Calls back after the end value is written; never for a tween that was stopped or replaced.</summary>
    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Leaves the node where it is.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Counts the step's time, and tells whether the tween has just begun.</summary>
    internal bool Tick()
    {
        elapsed += usesRealTime ? Time.RealDelta : Time.Delta;
        if (HasBegun || (delay > 0 && elapsed <= delay + TimeTolerance))
        {
            return false;
        }

        HasBegun = true;
        Begin();
        return true;
    }

    internal void Write()
    {
        float time = elapsed - delay;
        if (time < seconds - TimeTolerance)
        {
            Apply(Shape(time / seconds));
            return;
        }

        Stop();
        Finish();
        completed?.Invoke();
    }

    internal virtual bool Replaces(Tween other) => other.Node == Node && (other.Claim & Claim) != 0;

    /// <summary>Reads the start value.</summary>
    private protected virtual void Begin()
    {
    }

    private protected virtual float Shape(float progress) => ease.Apply(progress);

    private protected abstract void Apply(float share);

    /// <summary>Writes the exact end value.</summary>
    private protected virtual void Finish() => Apply(1);
}
