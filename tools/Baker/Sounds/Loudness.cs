namespace Mibble.Baker;

/// <summary>How loud sounds are, and how loud they are baked. Decibels count from full scale.</summary>
internal static class Loudness
{
    public const float EffectDecibels = -16;

    /// <summary>The game plays music at full volume, so its place under the effects is baked in.</summary>
    public const float MusicDecibels = -24;

    /// <summary>No sample goes above this, which leaves room for an effect on top of the music.</summary>
    public const float PeakDecibels = -4;

    private const float BlockLevel = 0.25f;

    /// <summary>A click is too short to be loud; without this limit it would tower over whatever it is mixed with.</summary>
    private const float BlockPeak = 0.85f;

    private const float WindowSeconds = 0.12f;
    private const float DeafBelowHertz = 110;
    private const float KeenAboveHertz = 1800;
    private const float Keenness = 1.5f;

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>The gain that makes a sound as loud as any other building block.</summary>
    public static float GainToEven(Sound sound) => Math.Min(BlockLevel / Of(sound), BlockPeak / PeakOf(sound));

    public static float PeakOf(Sound sound)
    {
        float peak = 0;
        foreach (float sample in sound.Samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    /// <summary>The level of the loudest moment, weighted as the ear does: lows count for less and highs for more.</summary>
    public static float Of(Sound sound)
    {
        var (body, presence) = (new Filter(DeafBelowHertz), new Filter(KeenAboveHertz));
        float[] window = new float[Sound.FramesIn(WindowSeconds)];
        double energy = 0;
        double most = 1e-12;
        int at = 0;
        foreach (float sample in sound.Samples)
        {
            body.Feed(sample);
            presence.Feed(sample);
            float power = (body.High * body.High) + (Keenness * presence.High * presence.High) + Filter.Floor;
            energy += (double)power - window[at];
            window[at] = power;
            at = at + 1 == window.Length ? 0 : at + 1;
            most = energy > most ? energy : most;
        }

        return (float)Math.Sqrt(most / window.Length);
    }
}
