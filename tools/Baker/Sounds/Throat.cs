namespace Mibble.Baker;

/// <summary>
/// The voice of a small animal: the harmonics of a gliding pitch, shaped by the resonances of a mouth that moves from
/// letter to letter, with some breath.
/// </summary>
/// <param name="Vibrato">How far the pitch wavers, in semitones.</param>
/// <param name="Breath">The share of air in the voice.</param>
/// <param name="Trill">How deeply the tongue rolls, from 0 to 1.</param>
public sealed record Throat(float Vibrato = 0.25f, float Breath = 0.07f, float Trill = 0)
{
    private const int HomeKey = 67;
    private const int HarmonicCount = 12;
    private const int BlockFrames = 16;
    private const float VibratoHertz = 7.3f;
    private const float TrillHertz = 29;
    private const float ThirdResonance = 3900;
    private const float DullAboveHertz = 4600;

    /// <summary>For each letter: the mouth's two resonances, how loud the voice is, and how loud the rush of air.</summary>
    private static readonly Dictionary<char, Vector4> Mouths = new()
    {
        ['a'] = new(1200, 1850, 1, 0),
        ['e'] = new(800, 2650, 0.9f, 0),
        ['i'] = new(480, 3200, 0.75f, 0),
        ['o'] = new(760, 1250, 0.95f, 0),
        ['u'] = new(480, 1000, 0.75f, 0),
        ['w'] = new(380, 800, 0.45f, 0),
        ['y'] = new(380, 3100, 0.5f, 0),
        ['l'] = new(450, 1800, 0.45f, 0),
        ['m'] = new(280, 600, 0.42f, 0),
        ['n'] = new(300, 2100, 0.4f, 0),
        ['b'] = new(300, 800, 0.04f, 0),
        ['h'] = new(1000, 2300, 0.06f, 0.4f),
        ['f'] = new(900, 1700, 0, 0.3f),
    };

    /// <summary>
    /// One breath of voice. The letters (a e i o u w y l m n b h f) and the pitches, in semitones from G4, are each
    /// spread evenly over the time: repeat a letter to hold it.
    /// </summary>
    public Sound Say(string letters, float seconds, params float[] pitches)
    {
        Vector4[] mouths = [.. letters.Select(letter =>
            Mouths.TryGetValue(letter, out var mouth) ? mouth : throw new FormatException($"The voice has no '{letter}'."))];
        var random = new Random((int)((seconds * 1000) + (pitches.Sum() * 31)));
        var (lowAir, highAir) = (new Filter(mouths[0].X, 3), new Filter(mouths[0].Y, 5));
        float[] samples = new float[Sound.FramesIn(seconds)];
        float[] levels = new float[HarmonicCount];
        float turn = 0;
        float drift = 0;
        for (int start = 0; start < samples.Length; start += BlockFrames)
        {
            float time = (float)start / Sound.Rate;
            var mouth = MouthAt(mouths, time / seconds);

            // No living throat holds a pitch still; without this it is an organ pipe.
            drift = (drift * 0.97f) + ((random.NextSingle() - 0.5f) * 0.07f);
            float waver = Vibrato * Math.Min(1, time * 5) * MathF.Sin(MathF.Tau * VibratoHertz * time);
            float hertz = Tune.Hertz(HomeKey + Glide.Through(pitches, time / seconds) + waver + drift);
            Resonate(levels, hertz, mouth);
            lowAir.Tune(mouth.X);
            highAir.Tune(mouth.Y);
            for (int i = start; i < Math.Min(start + BlockFrames, samples.Length); i++)
            {
                turn = (turn + (hertz / Sound.Rate)) % 1;
                lowAir.Feed(random.NextSingle() - 0.5f);
                highAir.Feed(random.NextSingle() - 0.5f);
                float air = (lowAir.Band + (0.5f * highAir.Band)) * 1.6f * (mouth.W + (Breath * mouth.Z * mouth.Z));
                samples[i] = (Synth.Harmonics(turn, levels) * mouth.Z) + air;
            }
        }

        return new Sound(samples).Below(DullAboveHertz).Flutter(TrillHertz, Trill).Shape(0.9f, 1, 0.9f, 0.65f)
            .Fade(Math.Min(0.025f, seconds / 5), Math.Min(0.16f, seconds / 3)).Even();
    }

    /// <summary>A run of short syllables whose pitch follows the line: a giggle, a sob or a chant.</summary>
    public Sound Chatter(string letters, int count, float interval, params float[] pitches) => Sound.Series(count, interval, i =>
    {
        float share = i / Math.Max(1f, count - 1);
        float pitch = Glide.Through(pitches, share);
        return Say(letters, interval * (i == count - 1 ? 1.3f : 0.8f), pitch - 1, pitch + 1, pitch - 2) * (1 - (0.3f * share));
    });

    private static Vector4 MouthAt(Vector4[] mouths, float share)
    {
        float place = share * (mouths.Length - 1);
        int from = (int)place;
        return Vector4.Lerp(mouths[from], mouths[Math.Min(from + 1, mouths.Length - 1)], place - from);
    }

    /// <summary>Sets each harmonic by how near it is to a resonance, at a constant power so that no pitch jumps out.</summary>
    private static void Resonate(float[] levels, float hertz, Vector4 mouth)
    {
        float openness = Math.Min(1, mouth.Z * mouth.Z * 1.5f);
        float power = 0;
        for (int i = 0; i < levels.Length; i++)
        {
            float partial = hertz * (i + 1);
            float upper = (0.75f * Near(partial, mouth.Y, 300)) + (0.1f * Near(partial, ThirdResonance, 350));
            levels[i] = Near(partial, mouth.X, 220) + (openness * upper) + (i == 0 ? 0.3f : 0);
            power += levels[i] * levels[i];
        }

        for (int i = 0; i < levels.Length; i++)
        {
            levels[i] /= MathF.Sqrt(power);
        }

        static float Near(float hertz, float centre, float width) =>
            1 / (1 + ((hertz - centre) * (hertz - centre) / (width * width)));
    }
}
