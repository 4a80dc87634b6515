namespace Mibble.Engine;

/// <summary>Steps the running clip players, after the routines and before the late updates.</summary>
internal sealed class ClipSystem : WorldSystem
{
    // Clip events switch players on and off while the step walks them.
    private readonly List<ClipPlayer> stepping = [];

    public List<ClipPlayer> Players { get; } = [];

    protected internal override void Step(StepPhase phase)
    {
        if (phase != StepPhase.Animation)
        {
            return;
        }

        stepping.AddRange(Players);
        foreach (var player in stepping)
        {
            if (player.IsRunning)
            {
                Guard.Run(static player => player.Advance(player.RealTime ? Time.RealDelta : Time.Delta), player);
            }
        }

        stepping.Clear();
    }
}
