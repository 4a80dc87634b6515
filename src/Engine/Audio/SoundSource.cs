namespace Mibble.Engine;

/// <summary>Plays one clip of its own and any number of one-shots over it. Disabling it silences them all.</summary>
public sealed class SoundSource : Component
{
    /// <summary>Starts the clip each time the source becomes enabled and active.</summary>
    public bool PlaysWhenEnabled;

    /// <summary>When too many sounds play at once, those with the highest number give way.</summary>
    public int Priority = 128;

    private readonly List<(Voice Voice, float Volume)> oneShots = [];
    private Voice? voice;

    /// <summary>Giving the source another clip, or none, stops the one it plays.</summary>
    [Authored]
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                StopClip();
                field = value;
            }
        }
    }

    [Authored]
    public float Volume
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>The speed of play: 2 is an octave up and half as long. A one-shot keeps the pitch it started with.</summary>
    [Authored]
    public float Pitch
    {
        get;
        set => Change(ref field, MathF.Max(value, 0));
    } = 1;

    [Authored]
    public bool Loops
    {
        get;
        set => Change(ref field, value);
    }

    [Authored]
    public bool IsMuted
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether its own clip is playing; one-shots do not count.</summary>
    public bool IsPlaying => voice is { HasEnded: false, IsPaused: false };

    /// <summary>How far into its own clip it is.</summary>
    public float Seconds => (float)(voice?.Seconds ?? 0);

    private float Gain => IsMuted ? 0 : Volume;

    /// <summary>Goes on after a pause; otherwise plays the clip from its start.</summary>
    public void Play()
    {
        if (voice is { IsPaused: true, HasEnded: false })
        {
            voice.IsPaused = false;
            return;
        }

        StopClip();
        if (Clip != null && IsRunning)
        {
            voice = Start(Clip, 1, Loops);
        }
    }

    /// <summary>Plays a clip once, over whatever else the source is playing.</summary>
    public void PlayOnce(SoundClip clip, float volume = 1)
    {
        if (IsRunning)
        {
            oneShots.Add((Start(clip, volume, false), volume));
        }
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            voice!.IsPaused = true;
        }
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        StopClip();
        foreach (var shot in oneShots)
        {
            shot.Voice.IsStopped = true;
        }

        oneShots.Clear();
    }

    protected internal override void OnEnabled()
    {
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => Stop();

    /// <summary>A one-shot that has played out is let go of, and its clip with it.</summary>
    internal void Forget(Voice ended) => oneShots.RemoveAll(shot => shot.Voice == ended);

    private Voice Start(SoundClip clip, float volume, bool loops)
    {
        var started = new Voice(clip)
        {
            Volume = Gain * volume, Pitch = Pitch, Loops = loops, Priority = Priority, Source = this,
        };
        World.Get<AudioSystem>().Start(started);
        return started;
    }

    private void StopClip()
    {
        voice?.IsStopped = true;
        voice = null;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (voice is { HasEnded: false })
        {
            voice.Volume = Gain;
            voice.Pitch = Pitch;
            voice.Loops = Loops;
        }

        foreach (var shot in oneShots)
        {
            shot.Voice.Volume = Gain * shot.Volume;
        }
    }
}
