namespace Mibble.Engine;

/// <summary>A microphone that runs on the stepped clock and hears silence, unless a script speaks into it.</summary>
public sealed class SimulatedMicrophone : IMicrophoneDevice
{
    private readonly Queue<float> spoken = new();
    private int frequency;
    private double samplesDue;

    /// <summary>Queues samples, at the frequency of the capture, to be heard in the coming steps.</summary>
    public void Speak(ReadOnlySpan<float> samples)
    {
        foreach (float sample in samples)
        {
            spoken.Enqueue(sample);
        }
    }

    public bool Open(int frequency)
    {
        this.frequency = frequency;
        samplesDue = 0;
        return true;
    }

    public int Read(Span<float> samples)
    {
        samplesDue += (double)Time.RealDelta * frequency;
        int count = Math.Min((int)Math.Round(samplesDue), samples.Length);
        samplesDue -= count;
        foreach (ref float sample in samples[..count])
        {
            sample = spoken.TryDequeue(out float next) ? next : 0;
        }

        return count;
    }

    public void Close() => spoken.Clear();
}
