namespace Mibble.Engine;

/// <summary>Plays one named clip at a time on its node and the nodes below it.</summary>
public sealed partial class ClipPlayer : Component
{
    public AnimationClip[] Clips = [];

    /// <summary>
    /// A folder of further clips, each loaded on first use: with "pet", the clip "win" is the resource "pet/win".
    /// </summary>
    public string Folder = "";

    /// <summary>What <see cref="Play()"/> plays; when empty, the first of <see cref="Clips"/>.</summary>
    public string DefaultClip = "";

    /// <summary>Whether the default clip starts whenever the player becomes active with nothing playing.</summary>
    public bool PlayAutomatically;

    /// <summary>Ignores the time scale, for what moves while the game is paused.</summary>
    public bool RealTime;

    private readonly Dictionary<string, ClipState?> states = [];
    private readonly List<string> passedEvents = [];
    private readonly Queue<ClipState> queued = [];
    private ClipWrap? wrap;

    /// <summary>Raised with the name of a clip event when playing passes it.</summary>
    public event Action<string>? EventReached;

    /// <summary>Raised with a clip's name when it has played to its end; not when it is stopped or replaced.</summary>
    public event Action<string>? Finished;

    /// <summary>The clip that is playing.</summary>
    public ClipState? Current { get; private set; }

    public bool IsPlaying => Current != null;

    public bool HasClips => Clips.Length > 0 || Folder.Length > 0;

    /// <summary>
    /// The clips loaded from <see cref="Folder"/> so far. The player keeps each, as it may well play it again, so they
    /// are at most the folder's.
    /// </summary>
    public IEnumerable<AnimationClip> FolderClips =>
        states.Values.OfType<ClipState>().Select(state => state.Clip).Where(clip => Array.IndexOf(Clips, clip) < 0);

    /// <summary>The clip that <see cref="Play()"/> plays.</summary>
    public ClipState? Default => DefaultClip.Length > 0 ? Find(DefaultClip) : Clips.Length > 0 ? Find(Clips[0].ShortName) : null;

    /// <summary>Overrides the wrap mode of every clip, the playing one included; null gives each its own back.</summary>
    [Authored]
    public ClipWrap? Wrap
    {
        get => wrap;
        set
        {
            wrap = value;
            foreach (var state in states.Values)
            {
                state?.Wrap = value ?? state.Clip.Wrap;
            }
        }
    }

    /// <summary>
    /// A clip's state, or null without such a clip. Only a clip that is missing from the folder is logged, once.
    /// </summary>
    public ClipState? Find(string name)
    {
        if (!states.TryGetValue(name, out var state) && name.Length > 0)
        {
            states[name] = state = LoadClip(name) is { } clip ? new ClipState(clip, wrap ?? clip.Wrap) : null;
        }

        return state;
    }

    /// <summary>A clip's seconds at speed 1, or 0 without such a clip.</summary>
    public float LengthOf(string name) => Find(name)?.Length ?? 0;

    public bool IsPlayingClip(string name) => Current?.Name == name;

    /// <summary>Plays the default clip, when there is one.</summary>
    public void Play()
    {
        if (Default is { } state)
        {
            Play(state.Name);
        }
    }

    /// <summary>
    /// Plays a clip from its state's time, in place of any other. The clip that is playing goes on undisturbed.
    /// </summary>
    public ClipState? Play(string name) => CrossFade(name, 0);

    /// <summary>As <see cref="Play(string)"/>, easing over from the present pose.</summary>
    public ClipState? CrossFade(string name, float seconds)
    {
        if (Require(name) is not { } state)
        {
            return null;
        }

        queued.Clear();

        // Whoever waited the clip's length may wake a step before it ends, and means to play it anew.
        if (state != Current || state.EndsWithin(Time.Delta))
        {
            Begin(state, seconds);
        }

        return state;
    }

    /// <summary>Plays a clip when those before it have finished, or at once when nothing plays.</summary>
    public void PlayNext(string name)
    {
        if (Current == null)
        {
            Play(name);
        }
        else if (Require(name) is { } state)
        {
            queued.Enqueue(state);
        }
    }

    /// <summary>Stops and rewinds, leaving the nodes as they are.</summary>
    public void Stop()
    {
        Current?.Rewind();
        Current = null;
        queued.Clear();
    }

    /// <summary>Stops only when that clip is the one playing.</summary>
    public void Stop(string name)
    {
        if (IsPlayingClip(name))
        {
            Stop();
        }
    }

    /// <summary>Stops, and shows one moment of a clip at once.</summary>
    public void ShowPose(string name, float normalizedTime)
    {
        Stop();
        if (Require(name) is { } state)
        {
            BeginPose(state, 0);
            WritePose(state, normalizedTime * state.Length);
        }
    }

    protected internal override void OnEnabled()
    {
        World.Get<ClipSystem>().Players.Add(this);
        if (PlayAutomatically && Current == null)
        {
            Play();
        }
    }

    protected internal override void OnDisabled()
    {
        World.Get<ClipSystem>().Players.Remove(this);
        if (!Node.ActiveInHierarchy)
        {
            Stop();
        }
    }

    internal void Advance(float seconds)
    {
        if (Current is not { } state)
        {
            return;
        }

        passedEvents.Clear();
        bool hasFinished = state.Advance(seconds, passedEvents);
        fadeLeft = hasFinished ? 0 : fadeLeft - seconds;
        WritePose(state, state.Time);
        if (hasFinished)
        {
            state.Rewind();
            Current = null;
            if (queued.TryDequeue(out var next))
            {
                Begin(next, 0);
            }
        }

        foreach (string name in passedEvents)
        {
            EventReached?.Invoke(name);
        }

        if (hasFinished)
        {
            Finished?.Invoke(state.Name);
        }
    }

    private void Begin(ClipState state, float fade)
    {
        Current?.Rewind();
        Current = state;
        BeginPose(state, fade);
    }

    private ClipState? Require(string name)
    {
        var state = Find(name);
        if (state == null && Folder.Length == 0)
        {
            Log.Error($"{this} has no clip \"{name}\"");
        }

        return state;
    }

    private AnimationClip? LoadClip(string name) =>
        Array.Find(Clips, clip => clip.ShortName == name)
        ?? (Folder.Length > 0 ? Resources.Load<AnimationClip>($"{Folder}/{name}") : null);
}
