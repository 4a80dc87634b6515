/*
 * Turns raw channels into the bytes of a WAV file. Bake cleans each channel, rejects silence,
 * wraps or trims, and only then measures loudness, since wrapping changes the level. The channels
 * share one end and one gain, which keeps them aligned and their balance intact. Write then lays
 * out the header and the interleaved samples.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Mibble.Baker;

/// <summary>
/// A finished sound: cleared of rumble and hiss, wrapped into a loop or trimmed to its tail, brought to its loudness
/// and written as a 16-bit WAV file.
/// </summary>
public sealed class Recording(Sound[] channels, float decibels, float? loopSeconds = null) : IBakeable
{
    private const float LowestHertz = 35;
    private const float HighestHertz = 6500;
    private const float SilenceDecibels = -48;
    private const float LastFadeSeconds = 0.02f;
    private const float RingOutSeconds = 0.08f;
    private const int HeaderBytes = 44;

    public static string PathOf(string name) => $"sounds/{name}.wav";

    public byte[] Bake(string name)
    {
        Sound[] clean = [.. channels.Select(Clean)];
        float peak = clean.Max(Loudness.PeakOf);
        // Twice -48 is -96 decibels, an amplitude of about 0.000016, below which the sound counts
        // as silent.
        if (!float.IsFinite(peak) || peak < Loudness.Gain(2 * SilenceDecibels))
        {
            throw new InvalidOperationException($"The sound \"{name}\" is silent or holds something that is not a number.");
        }

        // The end is set by whichever channel is heard longest, down to 48 decibels under the
        // common peak. The added time lets the closing fade fall after the last heard sample.
        float end = clean.Max(channel => LastHeard(channel, peak * Loudness.Gain(SilenceDecibels))) + LastFadeSeconds;
        Sound[] cut = [.. clean.Select(each => loopSeconds is { } loop ? Wrap(each, loop) : each.Until(end, LastFadeSeconds))];
        float gain = Loudness.Gain(decibels) / cut.Max(Loudness.Of);
        // The smaller gain wins, so a spiky sound may stay quieter than asked. At -16 decibels a
        // loudness of 0.1 asks for 1.58, but a peak of 0.5 allows only 0.631 / 0.5 = 1.26.
        return Write(cut, Math.Min(gain, Loudness.Gain(Loudness.PeakDecibels) / cut.Max(Loudness.PeakOf)));
    }

    private static Sound Clean(Sound sound)
    {
        // The filters get time to ring out, or a loop's seam would have a step in it.
        float[] clean = new float[sound.Samples.Length + Sound.FramesIn(RingOutSeconds)];
        sound.Samples.CopyTo(clean);
        var (rumble, hiss) = (new Filter(LowestHertz), new Filter(HighestHertz));
        for (int i = 0; i < clean.Length; i++)
        {
            rumble.Feed(clean[i]);
            hiss.Feed(rumble.High);
            clean[i] = hiss.Low;
        }

        return new(clean);
    }

    private static float LastHeard(Sound sound, float threshold)
    {
        int frames = sound.Samples.Length;
        while (frames > 0 && MathF.Abs(sound.Samples[frames - 1]) < threshold)
        {
            frames--;
        }

        return (float)frames / Sound.Rate;
    }

    private static Sound Wrap(Sound sound, float seconds)
    {
        float[] loop = new float[Sound.FramesIn(seconds)];
        for (int i = 0; i < sound.Samples.Length; i++)
        {
            // What runs past the loop's end is added to its start, so the tail sounds on across
            // the seam: in a loop of 1000 frames, frame 1003 lands on frame 3.
            loop[i % loop.Length] += sound.Samples[i];
        }

        return new(loop);
    }

    private static byte[] Write(Sound[] channels, float gain)
    {
        int frames = channels.Min(channel => channel.Samples.Length);
        int frameBytes = channels.Length * sizeof(short);
        byte[] file = new byte[HeaderBytes + (frames * frameBytes)];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out the eight bytes of the tag and the size itself.
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels.Length);
        writer.Write(Sound.Rate);
        writer.Write(Sound.Rate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(frames * frameBytes);
        foreach (var (index, channel) in channels.Index())
        {
            // Channels take turns within a frame: in stereo the second starts at byte 46 and moves
            // on by 4.
            for (int i = 0, at = HeaderBytes + (index * sizeof(short)); i < frames; i++, at += frameBytes)
            {
                // The peak limit keeps values within about 20,675, so the cast to short cannot
                // overflow.
                WriteInt16LittleEndian(file.AsSpan(at), (short)MathF.Round(channel.Samples[i] * gain * short.MaxValue));
            }
        }

        return file;
    }
}
