namespace Mibble.Engine;

/// <summary>
/// Holds new presses, the wheel and the keys back from the game until it is disposed, as a window of the system would.
/// A finger that was already down stays with the game until it lifts, so no drag is left hanging, but it lifts over the
/// window: it clicks and drops nothing.
/// </summary>
public sealed class InputGrab : IDisposable
{
    private readonly InputSystem system = World.Current.Get<InputSystem>();

    public InputGrab() => system.Grabs.Add(this);

    /// <summary>The fingers that the game does not get.</summary>
    public ReadOnlySpan<Finger> Fingers => system.GrabbedFingers;

    public bool WentUp(Key key) => system.GrabbedKeyboard == new InputQueue.KeyboardEvent(key, false);

    public void Dispose() => system.Grabs.Remove(this);
}
