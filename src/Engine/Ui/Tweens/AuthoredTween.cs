namespace Mibble.Engine;

/// <summary>What an authored tween does on reaching its end.</summary>
public enum TweenRepeat
{
    Once,
    Loop,
    PingPong,
}

/// <summary>A movement between two values, set up in a template. It runs while enabled and disables itself when done.</summary>
public abstract class AuthoredTween : Component
{
    public float Duration = 1;

    /// <summary>Seconds to wait before moving, each time the tween is enabled.</summary>
    public float Delay;

    public Ease Ease = Ease.Linear;
    public TweenRepeat Repeat;

    /// <summary>Tells the tweens of one node apart for a <see cref="TweenPlayer"/>.</summary>
    public int Group;

    /// <summary>Whether the tween goes on while the game is paused.</summary>
    public bool RealTime = true;

    private float direction = 1;
    private float waited;

    public event Action? Finished;

    /// <summary>How far the tween is from its first value to its second, before easing.</summary>
    public float Progress { get; private set; }

    private float Goal => direction > 0 ? 1 : 0;

    /// <summary>Goes on from where it is in the given direction; from the far end, if it had finished that way.</summary>
    public void Play(bool forward = true)
    {
        direction = forward ? 1 : -1;
        Enabled = true;
        if (Progress == Goal)
        {
            Rewind();
        }
    }

    /// <summary>Jumps to the value from which the current direction starts.</summary>
    public void Rewind()
    {
        waited = 0;
        Seek(1 - Goal);
    }

    public void Seek(float progress)
    {
        Progress = Maths.Clamp01(progress);
        Apply(Ease.Apply(Progress));
    }

    protected internal override void OnEnabled()
    {
        waited = 0;
        Progress = Progress == Goal ? 1 - Goal : Progress;
    }

    protected internal override void OnUpdate()
    {
        float seconds = RealTime ? Time.RealDelta : Time.Delta;
        waited += seconds;
        if (waited < Delay)
        {
            Seek(Progress);
            return;
        }

        float next = Duration > 0 ? Progress + (direction * seconds / Duration) : Goal;
        bool isAtEnd = direction > 0 ? next >= 1 : next <= 0;
        if (isAtEnd && Repeat == TweenRepeat.Loop)
        {
            next = Maths.Repeat(next, 1);
        }
        else if (isAtEnd && Repeat == TweenRepeat.PingPong)
        {
            next = Maths.PingPong(next, 1);
            direction = -direction;
        }

        Seek(next);
        if (isAtEnd && Repeat == TweenRepeat.Once)
        {
            Enabled = false;
            Finished?.Invoke();
        }
    }

    /// <summary>Shows the value at an eased share of the way, which may overshoot 0 and 1.</summary>
    protected abstract void Apply(float share);
}
