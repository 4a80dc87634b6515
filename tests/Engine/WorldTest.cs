namespace Mibble.Engine.Tests;

/// <summary>Gives each test a fresh world, and fails it for any logged error that it did not claim.</summary>
public abstract class WorldTest : IDisposable
{
    protected WorldTest() => World.Logged += entry =>
    {
        lock (Logged)
        {
            Logged.Add(entry);
        }
    };

    protected World World { get; } = new();

    protected List<LogEntry> Logged { get; } = [];

    public virtual void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");

    protected void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            World.Step();
        }
    }

    protected void Run(float seconds) => Step((int)MathF.Round(seconds / World.StepSeconds));

    /// <summary>Claims the one logged error that holds a text.</summary>
    protected void AssertError(string text) =>
        Logged.Remove(Assert.Single(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(text)));
}
