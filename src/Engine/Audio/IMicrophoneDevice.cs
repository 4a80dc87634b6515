namespace Mibble.Engine;

/// <summary>The machine's default microphone, as mono samples from -1 to 1.</summary>
public interface IMicrophoneDevice
{
    /// <summary>Starts capturing; false when there is no microphone or it is refused.</summary>
    bool Open(int frequency);

    /// <summary>
    /// Hands over samples captured since the last call, without waiting, and returns how many. Called once a step.
    /// </summary>
    int Read(Span<float> samples);

    void Close();
}
