namespace Mibble.Engine;

/// <summary>
/// One playing of a clip. It keeps two places in the clip: the game's, which follows the stepped clock and so is the
/// same with or without a sound device, and the mixer's, which follows the device.
/// </summary>
internal sealed class Voice(SoundClip clip)
{
    public SoundClip Clip { get; } = clip;

    /// <summary>The source that started it, told when it ends so that it lets go of the clip.</summary>
    public SoundSource? Source { get; init; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public int Priority { get; set; }

    public bool Loops { get; set; }

    public bool IsPaused { get; set; }

    /// <summary>Cut short by the game: the mixer fades it out.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The game's place in the clip.</summary>
    public double Seconds { get; private set; }

    /// <summary>Over by the game's clock. The mixer still plays whatever tail it has left.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>The mixer's place in the clip, in frames.</summary>
    public double MixPosition { get; set; }

    /// <summary>The volume that the mixer has glided to so far; none before the first sample.</summary>
    public float? MixGain { get; set; }

    public void Advance(float seconds)
    {
        if (IsPaused || HasEnded)
        {
            return;
        }

        Seconds += seconds * Pitch;
        if (Seconds >= Clip.Seconds)
        {
            HasEnded = !Loops || Clip.Frames == 0;
            Seconds = HasEnded ? Clip.Seconds : Seconds % Clip.Seconds;
        }
    }
}
