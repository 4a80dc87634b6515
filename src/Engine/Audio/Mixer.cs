namespace Mibble.Engine;

/// <summary>Mixes the playing sounds into stereo samples. The host pulls from it, on any thread.</summary>
public sealed class Mixer(int frequency)
{
    private const int MaxVoices = 32;

    /// <summary>The time a full change of volume takes, so that stopping or pausing does not click.</summary>
    private const float GlideSeconds = 0.008f;

    /// <summary>Up to this level the mix passes unchanged; above it, it is bent smoothly towards 1.</summary>
    private const float LimiterKnee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>Frames a second of the mix.</summary>
    public int Frequency => frequency;

    /// <summary>Overwrites the span with the next stretch of sound, left and right samples alternating.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!MixVoice(voices[i], stereo))
                {
                    voices.RemoveAt(i);
                }
            }
        }

        foreach (ref float sample in stereo)
        {
            sample = Limit(sample);
        }
    }

    internal void Add(Voice voice)
    {
        lock (gate)
        {
            voices.Add(voice);
            if (voices.Count > MaxVoices)
            {
                // The oldest of the least important goes; loops last, since they would never come back.
                voices.Remove(voices.MaxBy(static other => (other.IsStopped || other.HasEnded, !other.Loops, other.Priority))!);
            }
        }
    }

    /// <summary>Adds one voice to the mix; false once it has nothing more to give.</summary>
    private bool MixVoice(Voice voice, Span<float> stereo)
    {
        var clip = voice.Clip;
        bool loops = voice.Loops;
        bool isStopped = voice.IsStopped;
        bool isHalted = isStopped || voice.IsPaused;
        float target = isHalted ? 0 : voice.Volume;
        float gain = voice.MixGain ?? target;
        float glide = 1 / (GlideSeconds * frequency);
        double position = voice.MixPosition;
        double stride = (double)voice.Pitch * clip.Frequency / frequency;
        int rightChannel = Math.Min(1, clip.Channels - 1);

        for (int i = 0; i + 1 < stereo.Length && !(isHalted && gain == 0); i += 2)
        {
            if (position >= clip.Frames)
            {
                if (!loops || clip.Frames == 0)
                {
                    return false;
                }

                position %= clip.Frames;
            }

            gain += Math.Clamp(target - gain, -glide, glide);
            float left = Resample(clip, position, 0, loops);
            stereo[i] += gain * left;
            stereo[i + 1] += gain * (rightChannel == 0 ? left : Resample(clip, position, rightChannel, loops));
            position += stride;
        }

        voice.MixPosition = position;
        voice.MixGain = gain;
        return !(isStopped && gain == 0);
    }

    /// <summary>A cubic through the four nearest samples: a straight line between two makes bells sound gritty.</summary>
    private static float Resample(SoundClip clip, double position, int channel, bool loops)
    {
        int frame = (int)position;
        float t = (float)(position - frame);
        float a = SampleAt(clip, frame - 1, channel, loops);
        float b = SampleAt(clip, frame, channel, loops);
        float c = SampleAt(clip, frame + 1, channel, loops);
        float d = SampleAt(clip, frame + 2, channel, loops);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private static float SampleAt(SoundClip clip, int frame, int channel, bool loops)
    {
        if ((uint)frame >= (uint)clip.Frames)
        {
            frame = loops ? (frame + clip.Frames) % clip.Frames : Math.Clamp(frame, 0, clip.Frames - 1);
        }

        return clip.SampleAt(frame * clip.Channels + channel);
    }

    private static float Limit(float sample)
    {
        const float Headroom = 1 - LimiterKnee;
        float excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
