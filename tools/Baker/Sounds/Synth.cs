namespace Mibble.Baker;

/// <summary>The raw stuff of sounds: tones, ringing bodies and noise.</summary>
public static class Synth
{
    private const float HighestPartialHertz = 7000;

    /// <summary>A pure tone that slides through the frequencies.</summary>
    public static Sound Slide(float seconds, params float[] hertz) =>
        Tone(seconds, time => Glide.Through(hertz, time / seconds), 1);

    /// <summary>A steady tone with the given strength of each harmonic, whose frequency is asked for by time.</summary>
    public static Sound Tone(float seconds, Func<float, float> hertzAt, params float[] harmonics)
    {
        float turn = 0;
        return Sound.Of(seconds, time =>
        {
            turn = (turn + (hertzAt(time) / Sound.Rate)) % 1;
            return Harmonics(turn, harmonics);
        });
    }

    /// <summary>
    /// Something struck or plucked. Each mode is a multiple of the frequency, with its level and the seconds that it
    /// takes to die away.
    /// </summary>
    public static Sound Ring(float hertz, float rise, params (float Ratio, float Level, float Seconds)[] modes)
    {
        const double Faded = 0.002;
        float[] samples = new float[Sound.FramesIn(modes.Max(mode => mode.Seconds))];
        foreach (var (ratio, level, seconds) in modes.Where(mode => mode.Ratio * hertz < HighestPartialHertz))
        {
            int frames = Sound.FramesIn(seconds);
            var step = Complex.FromPolarCoordinates(Math.Pow(Faded, 1.0 / frames), Math.Tau * ratio * hertz / Sound.Rate);
            Complex swing = level;
            for (int i = 0; i < frames; i++, swing *= step)
            {
                samples[i] += (float)swing.Imaginary;
            }
        }

        var sound = new Sound(samples);
        return sound.Fade(rise, sound.Seconds / 4);
    }

    /// <summary>Noise round a frequency that slides through the given ones: airy at a sharpness of 1, a whistle at 20.</summary>
    public static Sound Noise(float seconds, float sharpness, params float[] hertz)
    {
        // Seeded by its own description: every bake is the same, and different noises are unrelated.
        var random = new Random((int)((seconds * 7919) + (sharpness * 101) + hertz.Sum()));
        var (first, second) = (new Filter(hertz[0], sharpness), new Filter(hertz[0], sharpness));
        return Sound.Of(seconds, time =>
        {
            float centre = Glide.Through(hertz, time / seconds);
            first.Tune(centre);
            second.Tune(centre);
            first.Feed(random.NextSingle() - 0.5f);
            second.Feed(first.Band);
            return second.Band;
        }).Even();
    }

    /// <summary>
    /// Strews grains over a time at uneven moments and strengths. Each is made from a chance number from 0 to 1.
    /// </summary>
    public static Sound Scatter(float seconds, int count, Func<float, Sound> grain)
    {
        var random = new Random((int)(seconds * 1000) + count);
        return Sound.Mix(Enumerable.Range(0, count).Select(i =>
            (i == 0 ? 0 : (i + random.NextSingle() - 0.5f) * seconds / count,
            grain(random.NextSingle()),
            0.4f + (0.6f * random.NextSingle())))).Even();
    }

    /// <summary>One sample of a wave, at a share of its period.</summary>
    internal static float Harmonics(float turn, ReadOnlySpan<float> levels)
    {
        var (sine, cosine) = MathF.SinCos(MathF.Tau * turn);
        float before = 0;
        float sum = 0;
        foreach (float level in levels)
        {
            sum += level * sine;
            (before, sine) = (sine, (2 * cosine * sine) - before);
        }

        return sum;
    }
}
