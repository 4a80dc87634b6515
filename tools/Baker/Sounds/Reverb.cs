/*
 * Builds an echo that outlasts its input by the decay time. Of removes the lows, lets each AddEcho
 * read the same dry signal and add to wet, then runs the Diffuse passes over wet one after
 * another, each in place on the last one's result.
 */
namespace Mibble.Baker;

/// <summary>The echo of a soft room: damped feedback delays side by side, then all-pass delays that smear them.</summary>
internal static class Reverb
{
    private const float DecaySeconds = 1.1f;
    private const float Damping = 0.45f;
    private const float Smear = 0.6f;
    private const float LowestHertz = 220;
    private const float InputGain = 0.25f;

    /// <summary>
    /// The lengths are different primes, so repeats from different lines seldom coincide.
    /// </summary>
    private static readonly int[] EchoFrames = [809, 877, 953, 1031, 1123, 1213, 1301, 1409];
    private static readonly int[] SmearFrames = [397, 251, 163, 59];

    /// <summary>The echo alone. Another <paramref name="stretch"/>, in frames, gives the other ear an echo of its own.</summary>
    public static Sound Of(Sound sound, int stretch = 0)
    {
        var dry = sound.Above(LowestHertz).Samples;
        float[] wet = new float[dry.Length + Sound.FramesIn(DecaySeconds)];
        foreach (int frames in EchoFrames)
        {
            AddEcho(dry, wet, frames + stretch);
        }

        foreach (int frames in SmearFrames)
        {
            Diffuse(wet, frames + stretch);
        }

        return new(wet);
    }

    private static void AddEcho(ReadOnlySpan<float> dry, float[] wet, int frames)
    {
        float[] line = new float[frames];
        // The loss per trip adds up to 60 decibels over DecaySeconds: a line lasting a tenth of
        // that loses 6 a trip, a factor of 0.5.
        float feedback = Loudness.Gain(-60 * frames / (DecaySeconds * Sound.Rate));
        float dulled = 0;
        for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == frames ? 0 : at + 1)
        {
            wet[i] += line[at];
            dulled = (line[at] * (1 - Damping)) + (dulled * Damping);
            line[at] = (i < dry.Length ? dry[i] * InputGain : 0) + (dulled * feedback) + Filter.Floor;
        }
    }

    private static void Diffuse(float[] wet, int frames)
    {
        float[] line = new float[frames];
        for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == frames ? 0 : at + 1)
        {
            // A lone 1 comes out as -0.6, then 0.64, then 0.384, one line length apart.
            float fed = wet[i] + (line[at] * Smear);
            wet[i] = line[at] - (fed * Smear);
            line[at] = fed;
        }
    }
}
