namespace Mibble.Engine;

/// <summary>Records the default microphone into a clip.</summary>
public static class Microphone
{
    private static MicrophoneSystem System => World.Current.Get<MicrophoneSystem>();

    /// <summary>The host's microphone; a <see cref="SimulatedMicrophone"/> until the host sets its own.</summary>
    public static IMicrophoneDevice Device
    {
        get => System.Device;
        set => System.Device = value;
    }

    public static bool IsRecording => System.Clip != null;

    /// <summary>Whether the recording comes from the device; false when it could not be opened and silence is recorded.</summary>
    public static bool HasDevice => System.HasDevice;

    /// <summary>The frame of the clip that will be written next; 0 when nothing is being recorded.</summary>
    public static int Position => System.Position;

    /// <summary>
    /// Records into a new mono clip, round and round or until it is full. Without a microphone it records silence. A clip
    /// of more than a minute keeps only the last minute heard; what lies further back reads as silence.
    /// </summary>
    public static SoundClip Start(bool loops, int seconds, int frequency) => System.Start(loops, seconds, frequency);

    public static void Stop() => System.Stop();
}
