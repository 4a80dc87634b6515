namespace Mibble.Engine;

/// <summary>The points of a step at which systems work, in order.</summary>
public enum StepPhase
{
    /// <summary>Finished requests, level loads and messages from outside arrive.</summary>
    Services,

    /// <summary>Queued pointer and key events become this step's input.</summary>
    Input,

    /// <summary>The UI acts on the input. The recognizers follow it, in the update of their <see cref="GestureHub"/>.</summary>
    Gestures,

    /// <summary>Bodies move and triggers fire. Component updates follow.</summary>
    Physics,

    /// <summary>Tweens move on. Timed routines follow.</summary>
    Tweens,

    /// <summary>Clips pose their nodes. Late updates follow.</summary>
    Animation,

    /// <summary>Anchors and grids settle.</summary>
    Layout,

    /// <summary>Particles and sounds move on. End-of-frame routines and destruction follow.</summary>
    Effects,

    End,
}

/// <summary>A part of the engine that exists once in a world. Systems that are disposable end with it.</summary>
public abstract class WorldSystem
{
    protected internal virtual void Step(StepPhase phase)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }
}
