namespace Mibble.Engine;

/// <summary>Runs the gesture recognizers of the world once a step, in a fixed order. A level needs one.</summary>
public sealed class GestureHub : Component
{
    private readonly List<GestureRecognizer> running = [];

    protected internal override void OnUpdate()
    {
        // A handler may switch recognizers on or off, so this step works on a copy.
        running.Clear();
        running.AddRange(World.Get<GestureRegistry>().Recognizers);
        foreach (var recognizer in running)
        {
            if (recognizer.IsRunning)
            {
                recognizer.Recognize();
            }
        }
    }
}

/// <summary>The enabled recognizers, sorted by their turn.</summary>
internal sealed class GestureRegistry : WorldSystem
{
    public List<GestureRecognizer> Recognizers { get; } = [];
}
