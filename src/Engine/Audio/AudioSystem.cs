/*
 * Holds the playing voices: Start also hands each to the mixer, if there is one, and Step advances
 * them by real time and tells their sources which have ended.
 */
namespace Mibble.Engine;

/// <summary>Moves every playing sound along on the stepped clock, whatever the time scale.</summary>
internal sealed class AudioSystem : WorldSystem
{
    private readonly List<Voice> voices = [];

    public event Action<SoundClip>? Started;

    public Mixer? Mixer { get; set; }

    public void Start(Voice voice)
    {
        voices.Add(voice);
        Mixer?.Add(voice);
        Started?.Invoke(voice.Clip);
    }

    protected internal override void Step(StepPhase phase)
    {
        if (phase != StepPhase.Effects)
        {
            return;
        }

        foreach (var voice in voices)
        {
            voice.Advance(Time.RealDelta);
            if (voice.HasEnded)
            {
                voice.Source?.Forget(voice);
            }
        }

        // Removal waits for the end of the loop, because changing the list inside it would throw.
        voices.RemoveAll(static voice => voice.HasEnded || voice.IsStopped);
    }
}
