namespace Mibble.Engine;

/// <summary>A world's stepped clock. Even its real time moves only by steps, so a run can be repeated.</summary>
public sealed class Clock
{
    public double Now { get; private set; }

    public double RealNow { get; private set; }

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public int Frame { get; private set; }

    public float Scale { get; set; } = 1;

    /// <summary>The local date and time at which the world began.</summary>
    public DateTime StartedAt { get; set; } = DateTime.Now;

    /// <summary>Where the calendar comes from in a real window; without one it follows the steps.</summary>
    public Func<DateTime>? Calendar { get; set; }

    internal void Advance(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        Delta = seconds * Scale;
        RealNow += RealDelta;
        Now += Delta;
    }
}

/// <summary>The current world's clock, in seconds.</summary>
public static class Time
{
    /// <summary>Game time since the start, which runs at <see cref="Scale"/>.</summary>
    public static float Now => (float)Clock.Now;

    public static float Delta => Clock.Delta;

    /// <summary>Time since the start, whatever the time scale.</summary>
    public static float RealNow => (float)Clock.RealNow;

    public static float RealDelta => Clock.RealDelta;

    public static int Frame => Clock.Frame;

    /// <summary>How fast game time runs from the next step on; 0 pauses it.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    /// <summary>The local date and time of day.</summary>
    public static DateTime Calendar => Clock.Calendar?.Invoke() ?? Clock.StartedAt.AddSeconds(Clock.RealNow);

    private static Clock Clock => World.Current.Clock;
}
