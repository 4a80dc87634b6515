namespace Mibble.Engine;

/// <summary>What a finger did in this step.</summary>
public enum FingerPhase
{
    Down,
    Moved,
    Resting,
    Up,
}

/// <summary>One finger on the screen, or a held mouse button, as it is in this step. Positions are screen units.</summary>
public readonly record struct Finger(int Id, FingerPhase Phase, Vector2 Position, Vector2 Delta, Vector2 StartPosition)
{
    /// <summary>The id under which the left mouse button acts as a finger.</summary>
    public const int MouseId = -1;

    internal const int SecondaryButtonId = -2;
}
