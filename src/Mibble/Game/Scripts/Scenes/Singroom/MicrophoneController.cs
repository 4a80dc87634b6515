/// <summary>
/// The sing room's ears: listens to the default microphone in chunks, keeps what is loud enough, and after a short quiet
/// plays it back a fifth higher through the audio source beside it. What is heard stays in memory only.
/// </summary>
public class MicrophoneController : Component
{
    public const float WaitTime = 0.5f;
    public const float MaxRecordTime = 30;
    public const int Frequency = 44100;
    public const float ReplayPitch = 1.5f;
    private const string RecordAudio = "android.permission.RECORD_AUDIO";
    /// <summary>
    /// The capture loops over a buffer of this length, so its position returns to the start after
    /// ten minutes.
    /// </summary>
    private const int CaptureSeconds = 600;
    private const float ChunkSeconds = 0.4f;
    private const float PauseSeconds = 1;
    private const float ReplayTailSeconds = 0.5f;

    /// <summary>How long the capture may take to deliver its first sample before the device counts as missing.</summary>
    private const float FirstSampleSeconds = 3;

    /// <summary>
    /// Static so that the loudness meter can read it without holding this component.
    /// </summary>
    private static float myMax;

    public float voiceDetectLevel = 0.25f;

    // The kept samples in the chunks they were read in: a node for each sample would cost twelve times the samples.
    private readonly LinkedList<float[]> recordData = new();
    /// <summary>
    /// Guards the two permission flags, which the permission callback writes and OnLateUpdate
    /// reads.
    /// </summary>
    private readonly object permissionLock = new();
    private SoundClip? microphoneClip;
    /// <summary>
    /// The sample position in the capture at which the next chunk begins.
    /// </summary>
    private int lastReadPositio;
    private bool isRecordingMic;
    private float clipPlayTime;
    private bool mMicrophoneRecording;
    private bool mMicrophoneSpeaking;
    private float mStartRecordTime;
    private bool mIsCanRecord;
    private float mStartWaitTime = Time.Now;
    private bool mIsWaiting;
    private SoundClip? myClip;
    private bool _startRecordingOnNextUpdate;
    private bool _permissionRefused;

    public static event Action? MicrophoneStartRecord;

    public static event Action? MicrophoneEndRecord;

    public static event Action? MicrophoneStartSpeak;

    public static event Action? MicrophoneEndSpeak;

    /// <summary>Raised when the permission is refused or no microphone delivers sound, so that the room can say so.</summary>
    public static event Action? MicrophoneUnavailable;

    /// <summary>The peak of the last chunk read, from 0 to 1.</summary>
    public static float MyMax => myMax;

    public bool IsCanRecord
    {
        get => mIsCanRecord;
        set => mIsCanRecord = value;
    }

    public bool IsSpeaking => mMicrophoneSpeaking;

    public static bool WasPermissionGranted(string permission, string[] permissions, bool[] isGranted)
    {
        // The two arrays are matched by index. A permission that is not in the answer, or has no
        // result beside it, counts as refused.
        int index = Array.IndexOf(permissions, permission);
        return index >= 0 && index < isGranted.Length && isGranted[index];
    }

    public void RequestPermissions()
    {
        if (AndroidPermissionsWrapper.Instance is not { } wrapper)
        {
            ReportUnavailable();
            return;
        }

        // Subscribed before the request goes out, so that the answer cannot be missed.
        wrapper.OnRequestPermissionsResultEvent += HandlePermissionRequest;
        wrapper.RequestPermissions([RecordAudio]);
    }

    public void HandlePermissionRequest(string[] permissions, bool[] isGranted)
    {
        // One answer is enough, so the handler removes itself.
        AndroidPermissionsWrapper.Instance?.OnRequestPermissionsResultEvent -= HandlePermissionRequest;
        bool granted = WasPermissionGranted(RecordAudio, permissions, isGranted);
        lock (permissionLock)
        {
            // Only flags are set here. OnLateUpdate picks them up and starts the capture or
            // reports the refusal.
            _startRecordingOnNextUpdate = granted;
            _permissionRefused = !granted;
        }
    }

    public IEnumerator<Wait> StartRecordingOnNextUpdate()
    {
        yield return Wait.EndOfFrame;
        startMicRecord();
    }

    public void startMicRecord()
    {
        // An earlier read loop must end before the state is reset, or two loops would share the
        // same position and chunks.
        StopRoutines(nameof(getMicData));
        recordData.Clear();
        isRecordingMic = false;
        mIsWaiting = false;
        microphoneClip = Microphone.Start(loops: true, CaptureSeconds, Frequency);
        lastReadPositio = 0;
        StartRoutine(nameof(WaitForFirstSample), WaitForFirstSample());
    }

    /// <summary>
    /// One run handles one chunk and then starts the routine again by name. The chain breaks when
    /// the capture has stopped or a recording ends. In the second case replayRecoredData takes
    /// over, and waitToRestartMic later opens the microphone again.
    /// </summary>
    public IEnumerator<Wait> getMicData()
    {
        while (!mIsCanRecord)
        {
            yield return Wait.EndOfFrame;

            // What played while listening was paused, such as the stars' chimes, is not the child's voice.
            lastReadPositio = Microphone.Position;
        }

        yield return Wait.Seconds(ChunkSeconds);
        if (microphoneClip == null || !Microphone.IsRecording)
        {
            yield break;
        }

        if (!mIsCanRecord)
        {
            // Listening stopped during the chunk: what it holds is not heard.
            StartRoutine(nameof(getMicData), getMicData());
            yield break;
        }

        int pos = Microphone.Position;
        int diff = pos - lastReadPositio;
        // Nothing is read when the capture has not moved on, or when its position has gone back to
        // the start and the difference is negative.
        if (diff > 1)
        {
            var samples = new float[diff - 1];
            microphoneClip.Read(samples, lastReadPositio);
            myMax = Peak(samples);
            if (isRecordingMic)
            {
                // At the time limit the chunk is treated as silent, so a long song ends through
                // the same quiet check as a short one.
                if (Time.Now - mStartRecordTime >= MaxRecordTime)
                {
                    myMax = 0;
                }

                // Tested before the quiet clock is started below, so the first quiet chunk cannot
                // end the recording. With chunks of about 0.4 seconds, the second is normally
                // still under the 0.5 limit and the third ends it. That last chunk is not kept,
                // but the earlier quiet ones are.
                if (myMax < voiceDetectLevel && mIsWaiting && Time.Now - mStartWaitTime >= WaitTime)
                {
                    mMicrophoneRecording = false;
                    MicrophoneEndRecord?.Invoke();
                    yield return Wait.Seconds(PauseSeconds);
                    replayRecoredData();
                    yield break;
                }

                if (myMax < voiceDetectLevel && !mIsWaiting)
                {
                    mStartWaitTime = Time.Now;
                    mIsWaiting = true;
                }
                else if (myMax >= voiceDetectLevel && mIsWaiting)
                {
                    // The voice came back in time, so the quiet clock must start anew at the next
                    // pause.
                    mIsWaiting = false;
                }

                // True only for the second chunk of a recording, so the 30 seconds count from
                // there.
                if (!mMicrophoneRecording)
                {
                    mStartRecordTime = Time.Now;
                    mMicrophoneRecording = true;
                }

                Append(samples);
            }
            else if (myMax > voiceDetectLevel)
            {
                isRecordingMic = true;
                recordData.Clear();
                MicrophoneStartRecord?.Invoke();
                Append(samples);
            }
        }

        // Moves on even if the chunk was too quiet to keep, so that it is not read again.
        lastReadPositio = pos;
        StartRoutine(nameof(getMicData), getMicData());
    }

    public void replayRecoredData()
    {
        if (!mMicrophoneSpeaking)
        {
            MicrophoneStartSpeak?.Invoke();
            mMicrophoneSpeaking = true;
        }

        // The capture is closed before the playback starts, so that the pet's answer is not
        // recorded.
        Microphone.Stop();
        microphoneClip = null;
        // The chunks are joined in the order they were read, which gives one continuous mono clip.
        var samples = new float[recordData.Sum(chunk => chunk.Length)];
        int kept = 0;
        foreach (float[] chunk in recordData)
        {
            chunk.CopyTo(samples, kept);
            kept += chunk.Length;
        }

        recordData.Clear();
        myClip = SoundClip.FromSamples("replay", samples, 1, Frequency);
        var source = Node.GetOrAdd<SoundSource>();
        source.Clip = myClip;
        source.Loops = false;
        source.Pitch = ReplayPitch;
        source.Play();
        // The higher pitch also plays faster: 3 seconds of singing are 132300 samples, and 132300
        // / (1.5 * 44100) gives 2 seconds.
        clipPlayTime = samples.Length / (ReplayPitch * Frequency);
        StartRoutine(nameof(waitToRestartMic), waitToRestartMic());
    }

    public IEnumerator<Wait> waitToRestartMic()
    {
        // The extra half second lets the clip finish before it is taken off the source.
        yield return Wait.Seconds(clipPlayTime + ReplayTailSeconds);
        Node.Get<SoundSource>()?.Clip = null;
        // Cleared before the event, so listeners already see IsSpeaking as false.
        mMicrophoneSpeaking = false;
        MicrophoneEndSpeak?.Invoke();
        yield return Wait.Seconds(PauseSeconds);
        startMicRecord();
    }

    protected override void OnFirstFrame()
    {
        // Without a permissions wrapper the result is null and not true, so RequestPermissions
        // runs and reports the microphone as unavailable.
        if (AndroidPermissionsWrapper.Instance?.CheckSelfPermission(RecordAudio) == true)
        {
            StartRoutine(nameof(StartRecordingOnNextUpdate), StartRecordingOnNextUpdate());
        }
        else
        {
            RequestPermissions();
        }
    }

    protected override void OnLateUpdate()
    {
        // The flags are copied and cleared under the lock and acted on outside it, so an answer is
        // handled once and no listener runs while the lock is held.
        bool start, refused;
        lock (permissionLock)
        {
            (start, refused) = (_startRecordingOnNextUpdate, _permissionRefused);
            _startRecordingOnNextUpdate = _permissionRefused = false;
        }

        if (start)
        {
            StartRoutine(nameof(StartRecordingOnNextUpdate), StartRecordingOnNextUpdate());
        }
        else if (refused)
        {
            ReportUnavailable();
        }
    }

    protected override void OnDestroy()
    {
        // The component may go while the permission question is still open.
        AndroidPermissionsWrapper.Instance?.OnRequestPermissionsResultEvent -= HandlePermissionRequest;
        Microphone.Stop();
        microphoneClip = null;
        myClip = null;
        recordData.Clear();
        // The peak is static and would otherwise keep the meter lit after the microphone is gone.
        myMax = 0;
    }

    private static float Peak(float[] samples)
    {
        // Samples swing both ways, so -0.6 and 0.4 give 0.6. An empty chunk gives 0.
        float peak = 0;
        foreach (float sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    private static void ReportUnavailable() => MicrophoneUnavailable?.Invoke();

    /// <summary>The capture delivers its first sample some time after it opens; a device that never does is missing.</summary>
    private IEnumerator<Wait> WaitForFirstSample()
    {
        if (!Microphone.HasDevice)
        {
            ReportUnavailable();
            yield break;
        }

        float since = Time.RealNow;
        while (Microphone.Position <= 0)
        {
            // Gives up at once if the capture has stopped, and otherwise after three seconds
            // without a sample.
            if (!Microphone.IsRecording || Time.RealNow - since > FirstSampleSeconds)
            {
                Log.Warning("The microphone delivers no sound.");
                ReportUnavailable();
                yield break;
            }

            yield return Wait.NextFrame;
        }

        // Reading begins at the present position, so the samples that came before it are skipped.
        lastReadPositio = Microphone.Position;
        StartRoutine(nameof(getMicData), getMicData());
    }

    /// <summary>
    /// Keeps the array itself without copying, which works because getMicData makes a new one for
    /// each chunk.
    /// </summary>
    private void Append(float[] samples) => recordData.AddLast(samples);
}
