namespace Mibble.Baker;

/// <summary>A stretch of mono sound. It never changes: each call returns a new one.</summary>
public sealed class Sound(float[] samples)
{
    /// <summary>Samples a second.</summary>
    public const int Rate = 32000;

    private readonly float[] samples = samples;

    public ReadOnlySpan<float> Samples => samples;

    public float Seconds => (float)samples.Length / Rate;

    public static Sound operator +(Sound a, Sound b) => Mix([(0, a, 1), (0, b, 1)]);

    public static Sound operator *(Sound sound, float gain) => Mix([(0, sound, gain)]);

    public static int FramesIn(float seconds) => (int)Math.Round((double)seconds * Rate);

    /// <summary>Asks for each sample in turn, by its time in seconds.</summary>
    public static Sound Of(float seconds, Func<float, float> sampleAt)
    {
        float[] samples = new float[FramesIn(seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = sampleAt((float)i / Rate);
        }

        return new(samples);
    }

    public static Sound Mix(IEnumerable<(float Time, Sound Sound, float Gain)> entries)
    {
        var placed = entries.Select(entry => (Start: FramesIn(entry.Time), entry.Sound.samples, entry.Gain)).ToList();
        float[] mix = new float[placed.Select(entry => entry.Start + entry.samples.Length).DefaultIfEmpty().Max()];
        foreach (var (start, samples, gain) in placed)
        {
            int i = 0;
            for (; i + Vector<float>.Count <= samples.Length; i += Vector<float>.Count)
            {
                (new Vector<float>(mix, start + i) + (new Vector<float>(samples, i) * gain)).CopyTo(mix, start + i);
            }

            for (; i < samples.Length; i++)
            {
                mix[start + i] += samples[i] * gain;
            }
        }

        return new(mix);
    }

    /// <summary>A sound at each of the times, made by its number so that no two need be alike.</summary>
    public static Sound Beats(float[] times, Func<int, Sound> make) => Mix(times.Select((time, i) => (time, make(i), 1f)));

    /// <summary>Evenly spaced <see cref="Beats"/>.</summary>
    public static Sound Series(int count, float interval, Func<int, Sound> make) =>
        Beats([.. Enumerable.Range(0, count).Select(i => i * interval)], make);

    /// <summary>Starts at each of the times.</summary>
    public Sound At(params float[] times) => Beats(times, _ => this);

    /// <summary>Follows a line of levels, spread evenly over the length.</summary>
    public Sound Shape(params float[] levels) => Scaled(time => Glide.Through(levels, time / Seconds));

    /// <summary>Rises from silence and returns to it. Two such fades that overlap keep noise at an even power.</summary>
    public Sound Fade(float rise, float fall) => Scaled(time => Ramp(time / rise) * Ramp((Seconds - time) / fall));

    /// <summary>Starts at once and dies away over the whole length, as something struck does.</summary>
    public Sound Struck(float rise = 0.002f) => Scaled(time => MathF.Exp(-5 * time / Seconds)).Fade(rise, Seconds / 4);

    /// <summary>Dips in level so many times a second.</summary>
    public Sound Flutter(float rate, float depth = 1) =>
        Scaled(time => 1 - (depth * (0.5f + (0.5f * MathF.Cos(MathF.Tau * rate * time)))));

    /// <summary>Fades out so as to be over at the given time.</summary>
    public Sound Until(float seconds, float fall = 0.06f)
    {
        float[] kept = samples[..Math.Min(samples.Length, FramesIn(seconds))];
        for (int i = Math.Max(0, FramesIn(seconds - fall)); i < kept.Length; i++)
        {
            kept[i] *= Ramp((seconds - ((float)i / Rate)) / fall);
        }

        return new(kept);
    }

    /// <summary>Keeps what lies below a frequency.</summary>
    public Sound Below(float hertz) => Filtered(new Filter(hertz), tap => tap.Low);

    /// <summary>Keeps what lies above a frequency.</summary>
    public Sound Above(float hertz) => Filtered(new Filter(hertz), tap => tap.High);

    /// <summary>Adds the echo of a small, soft room.</summary>
    public Sound Room(float amount = 0.2f) => this + (Reverb.Of(this) * amount);

    /// <summary>As loud as the kit's other building blocks, so that gains in a mix mean what they say.</summary>
    public Sound Even() => this * Loudness.GainToEven(this);

    /// <summary>Finishes it as a sound effect, so many decibels louder or quieter than the usual one.</summary>
    public Recording Effect(float decibels = 0) => new([this], Loudness.EffectDecibels + decibels);

    /// <summary>
    /// Finishes it as an effect that repeats: what sounds past the loop's length is wrapped round to its start.
    /// </summary>
    public Recording Loop(float seconds, float decibels = 0) => new([this], Loudness.EffectDecibels + decibels, seconds);

    private static float Ramp(float share) => share < 1 ? MathF.Sin(MathF.PI / 2 * Math.Max(0, share)) : 1;

    private Sound Scaled(Func<float, float> gainAt)
    {
        float[] scaled = new float[samples.Length];
        for (int i = 0; i < scaled.Length; i++)
        {
            scaled[i] = samples[i] * gainAt((float)i / Rate);
        }

        return new(scaled);
    }

    private Sound Filtered(Filter filter, Func<Filter, float> tap)
    {
        float[] filtered = new float[samples.Length];
        for (int i = 0; i < filtered.Length; i++)
        {
            filter.Feed(samples[i]);
            filtered[i] = tap(filter);
        }

        return new(filtered);
    }
}
