using System.Collections.Concurrent;

namespace Mibble.Engine;

/// <summary>All the state of one running game, and the step that moves it on.</summary>
public sealed class World : IDisposable
{
    /// <summary>The length of one step at the game's fixed rate.</summary>
    public const float StepSeconds = 1f / 60;

    private static World? current;
    private static int slotCount;

    private readonly List<WorldSystem> systems = [];
    private readonly ConcurrentQueue<Action> posted = new();
    private WorldSystem?[] slots = new WorldSystem?[32];
    private ContentException? breaking;

    /// <summary>Makes an empty world, which becomes <see cref="Current"/>.</summary>
    public World(int seed = 1)
    {
        Random = new Random(seed);
        current = this;
        ContentFaults.Speak(null);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world has been made.");

    /// <summary>The current world, or null before the first; resources may be made without one.</summary>
    internal static World? CurrentOrNone => current;

    /// <summary>What of this world still lives, once it is started.</summary>
    public Census Census { get; } = new();

    /// <summary>Raised for every log line, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Logged;

    public Clock Clock { get; } = new();

    public Random Random { get; }

    /// <summary>The nodes without a parent, oldest first.</summary>
    public IReadOnlyList<Node> Roots => Scene.Roots;

    public bool IsPaused { get; private set; }

    /// <summary>
    /// The fault of a file of the game's own that broke off what the game was doing, or null. From then on the world
    /// calls none of the game's code, which would go on half built, and waits to be closed.
    /// </summary>
    public ContentException? Breaking => Volatile.Read(ref breaking);

    internal SceneGraph Scene { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    /// <summary>This world's one system of a type, made on first use.</summary>
    public T Get<T>() where T : WorldSystem, new()
    {
        int slot = Slot<T>.Index;
        if (slot >= slots.Length)
        {
            Array.Resize(ref slots, slot * 2);
        }

        if (slots[slot] is not T system)
        {
            slots[slot] = system = new T();
            systems.Add(system);
        }

        return system;
    }

    /// <summary>Runs an action at the start of the next step. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void Step(float seconds = StepSeconds)
    {
        Clock.Advance(seconds);
        for (int waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
        {
            Guard.Run(action);
        }

        StepSystems(StepPhase.Services);
        Scene.RunFirstFrames();
        StepSystems(StepPhase.Input);
        StepSystems(StepPhase.Gestures);
        StepSystems(StepPhase.Physics);
        Scene.RunFirstFrames();
        Scene.Run(Callbacks.Update);
        StepSystems(StepPhase.Tweens);
        Routines.ResumeDue();
        Scene.RunFirstFrames();
        StepSystems(StepPhase.Animation);
        Scene.Run(Callbacks.LateUpdate);
        Scene.RunFirstFrames();
        StepSystems(StepPhase.Layout);
        StepSystems(StepPhase.Effects);
        Routines.ResumeAtEndOfFrame();
        Scene.DestroyDoomed();
        StepSystems(StepPhase.End);
    }

    /// <summary>Tells components, then systems, that the application went to the background or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Scene.Broadcast(component => component.OnApplicationPause(paused));
        Broadcast(system => system.OnApplicationPause(paused));
    }

    public void SetFocused(bool focused) => Scene.Broadcast(component => component.OnApplicationFocus(focused));

    /// <summary>Pauses, then tells components and systems that the application ends.</summary>
    public void Quit()
    {
        SetPaused(true);
        Scene.Broadcast(component => component.OnApplicationQuit());
        Broadcast(system => system.OnApplicationQuit());
    }

    public void Dispose()
    {
        Broadcast(system => (system as IDisposable)?.Dispose());
        systems.Clear();
        Array.Clear(slots);
    }

    internal void Break(ContentException fault) => Interlocked.CompareExchange(ref breaking, fault, null);

    internal static void Write(LogEntry entry) => current?.Logged?.Invoke(entry);

    private void Broadcast(Action<WorldSystem> message)
    {
        foreach (var system in systems.ToArray())
        {
            Guard.Call(message, system);
        }
    }

    private void StepSystems(StepPhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].Step(phase);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount);
    }
}
