/*
 * Keeps tweens in the order they were added and, in the Tweens phase, takes them through two
 * passes: the first counts time and lets newcomers stop their rivals, the second writes values and
 * runs callbacks. Stopping only marks a tween; the list shrinks at the end of the step, so the
 * loops are not disturbed.
 */
namespace Mibble.Engine;

/// <summary>Steps every tween of the world, oldest first.</summary>
internal sealed class TweenSystem : WorldSystem
{
    private readonly List<Tween> tweens = [];

    public Tween Add(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }

    public bool Any(Node node)
    {
        foreach (Tween tween in tweens)
        {
            if (tween.Node == node && tween.IsRunning)
            {
                return true;
            }
        }

        return false;
    }

    public void Stop(Node node)
    {
        foreach (Tween tween in tweens)
        {
            if (tween.Node == node)
            {
                tween.Stop();
            }
        }
    }

    public void Pause(Node node, bool isPaused)
    {
        foreach (Tween tween in tweens)
        {
            if (tween.Node == node)
            {
                tween.IsPaused = isPaused;
            }
        }
    }

    protected internal override void Step(StepPhase phase)
    {
        if (phase != StepPhase.Tweens)
        {
            return;
        }

        // Replacing comes before any writing, so that a replaced tween cannot still complete.
        foreach (Tween tween in tweens)
        {
            if (CanStep(tween) && tween.Tick())
            {
                StopReplaced(tween);
            }
        }

        // Tweens that callbacks start have not begun, and wait for the next step.
        for (int i = 0; i < tweens.Count; i++)
        {
            // Indexing allows a callback to add tweens, which would make a foreach throw. CanStep
            // is asked again because an earlier callback may have stopped or paused this tween or
            // destroyed its node.
            if (tweens[i].HasBegun && CanStep(tweens[i]))
            {
                Write(tweens[i]);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsRunning || !tween.Node.IsAlive());
    }

    private static bool CanStep(Tween tween) => tween.IsRunning && tween.Node.IsAlive() && !tween.IsHeld;

    private static void Write(Tween tween)
    {
        try
        {
            tween.Write();
        }
        catch (Exception fault)
        {
            // A tween whose write throws is dropped, so it does not fail again at the next step.
            tween.Stop();
            Log.Exception(fault);
        }
    }

    private void StopReplaced(Tween newcomer)
    {
        foreach (Tween other in tweens)
        {
            // A tween still waiting out its delay is spared. Of two that begin in the same step,
            // the later in the list wins.
            if (other != newcomer && other.HasBegun && newcomer.Replaces(other))
            {
                other.Stop();
            }
        }
    }
}
