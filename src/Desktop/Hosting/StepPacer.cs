namespace Mibble.Desktop;

/// <summary>Turns real time into whole steps of the game, whatever the monitor's rate.</summary>
internal sealed class StepPacer
{
    /// <summary>Beyond this the game loses time, so that a child does not lose the race to a hiccup.</summary>
    public const int MostStepsAFrame = Graphics.MostStepsAPicture;

    /// <summary>A step may come this early, or a 60 Hz monitor's jitter would alternate frames of no step and of two.</summary>
    private const double Slack = 0.002;

    private double owed;

    public double SecondsToNextStep => Math.Max(0, World.StepSeconds - Slack - owed);

    /// <summary>Takes in the time that has passed and returns the steps to run now.</summary>
    public int Advance(double seconds)
    {
        owed = Math.Min(owed + seconds, MostStepsAFrame * World.StepSeconds);
        int steps = (int)((owed + Slack) / World.StepSeconds);
        owed -= steps * (double)World.StepSeconds;
        return steps;
    }
}
