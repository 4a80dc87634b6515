namespace Mibble.Engine;

/// <summary>The order of reports within a step: at one release a drag's end comes before the swipe.</summary>
internal enum GestureTurn
{
    FingerDown,
    Lasting,
    Instant,
    FingerUp,
}

/// <summary>Watches the fingers for one kind of gesture while it is enabled and a <see cref="GestureHub"/> runs.</summary>
public abstract class GestureRecognizer : Component
{
    /// <summary>Recognises only while no finger beyond its own is on the screen.</summary>
    public bool IsExclusive;

    private protected GestureRecognizer()
    {
    }

    internal abstract GestureTurn Turn { get; }

    private protected Stroke Stroke { get; } = new();

    internal abstract void Recognize();

    protected internal override void OnEnabled()
    {
        Stroke.Reset();
        var recognizers = World.Get<GestureRegistry>().Recognizers;
        recognizers.Insert(recognizers.FindLastIndex(other => other.Turn <= Turn) + 1, this);
    }

    protected internal override void OnDisabled() => World.Get<GestureRegistry>().Recognizers.Remove(this);
}

/// <summary>A recognizer that reports gestures of one type.</summary>
public abstract class GestureRecognizer<TGesture> : GestureRecognizer
    where TGesture : Gesture, new()
{
    private protected GestureRecognizer()
    {
    }

    public event Action<TGesture>? Recognized;

    private protected TGesture Gesture { get; } = new();

    private protected void Report(GesturePhase phase, Vector2 position, Vector2 start)
    {
        Gesture.Phase = phase;
        Gesture.Position = position;
        Gesture.StartPosition = start;

        // After a handler's fault the other recognizers must still see this step, or they would miss a release.
        Guard.Run(static recognizer => recognizer.Recognized?.Invoke(recognizer.Gesture), this);
    }
}
