namespace Mibble.Engine;

/// <summary>Moves captured samples from the device into the recording clip once a step.</summary>
internal sealed class MicrophoneSystem : WorldSystem, IDisposable
{
    private const int MaxSamplesEachStep = 8192;
    private const int KeptSeconds = 60;

    private readonly float[] buffer = new float[MaxSamplesEachStep];
    private IMicrophoneDevice? openDevice;
    private bool loops;
    private bool hasReportedFailure;

    public IMicrophoneDevice Device { get; set; } = new SimulatedMicrophone();

    public SoundClip? Clip { get; private set; }

    public int Position { get; private set; }

    public bool HasDevice => openDevice != null && openDevice == Device;

    public SoundClip Start(bool loops, int seconds, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        Stop();
        this.loops = loops;
        Clip = new SoundClip("Microphone", seconds * frequency, 1, frequency);
        openDevice = Device.Open(frequency) ? Device : OpenSilence(frequency);
        return Clip;
    }

    public void Stop()
    {
        openDevice?.Close();
        openDevice = null;
        Clip = null;
        Position = 0;
    }

    public void Dispose() => Stop();

    protected internal override void Step(StepPhase phase)
    {
        if (phase != StepPhase.Input || Clip == null || openDevice == null)
        {
            return;
        }

        int count = openDevice.Read(buffer);
        if (!loops && count >= Clip.Frames - Position)
        {
            Clip.Write(buffer.AsSpan(0, Clip.Frames - Position), Position);
            Stop();
            return;
        }

        Clip.Write(buffer.AsSpan(0, count), Position);
        Position = (Position + count) % Clip.Frames;

        // A long capture keeps only its last minute, so that ten quiet minutes do not cost a hundred megabytes. Each step
        // lets go of the page just before that minute; a step reads less than a page, so none is passed over.
        int kept = KeptSeconds * Clip.Frequency;
        if (Clip.Frames > kept + (2 * Clip.PageFrames))
        {
            Clip.Forget((Position - kept - Clip.PageFrames + Clip.Frames) % Clip.Frames);
        }
    }

    private SimulatedMicrophone OpenSilence(int frequency)
    {
        if (!hasReportedFailure)
        {
            hasReportedFailure = true;
            Log.Warning("The microphone could not be opened; recording silence.");
        }

        var silence = new SimulatedMicrophone();
        silence.Open(frequency);
        return silence;
    }
}
