namespace Mibble.Engine;

/// <summary>What a routine yields. Yielding a started <see cref="Routine"/> waits for its end.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? target = null)
    {
        Kind = kind;
        Duration = duration;
        Target = target;
    }

    /// <summary>Goes on in the next step, whatever the time scale.</summary>
    public static Wait NextFrame => default;

    /// <summary>Goes on once this step's updates, animation and layout are done.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Target { get; }

    public static implicit operator Wait(Routine routine) => new(WaitKind.Routine, target: routine);

    /// <summary>Waits for game time, which stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Asks once a step; does not wait at all when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, target: condition);

    /// <summary>Runs other steps as part of this routine, so that stopping it stops them too.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, target: steps);
}

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    GameTime,
    RealTime,
    Condition,
    Routine,
    Steps,
}
