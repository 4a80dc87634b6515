using Mibble.Desktop;

namespace Mibble.Workbench;

/// <summary>
/// Plays the whole game on its real content, and only as a child can: by pointer, back key and waiting.
/// A logged error fails the play at once. The game keeps statics, so each player needs a <see cref="GameCopy"/>.
/// </summary>
public sealed partial class Player : IDisposable
{
    private const float Patience = 30;
    private const int LogLinesShown = 8;

    /// <summary>A fixed noon, so that no play runs into a new day.</summary>
    private static readonly DateTime Noon = new(2027, 6, 1, 12, 0, 0);

    private readonly PlayerSetup setup;
    private readonly List<LogEntry> log = [];

    // The publisher's attribution service is not part of this game, and every start says so.
    private readonly List<string> expectedErrors = ["VESK AppsFlyer service was not initialized"];
    private LogEntry? error;
    private int pictureCount;

    /// <summary>Starts the game at its splash.</summary>
    public Player(PlayerSetup? setup = null)
    {
        this.setup = setup ??= new();
        Host = new GameHost(setup.Folders, setup.Window, setup.Seed);
        Host.World.Clock.StartedAt = Noon;
        Host.World.Logged += Note;
        Audio.Started += clip => Heard.Add(clip.Name);
        if (!setup.IsNewPlayer)
        {
            WriteRecordsOfEarlierVisit();
        }

        setup.Before?.Invoke();
        Host.Start();
    }

    /// <summary>Raised after every step.</summary>
    public event Action? Stepped;

    public GameHost Host { get; }

    /// <summary>The names of the sounds that have started, in order.</summary>
    public List<string> Heard { get; } = [];

    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (log)
            {
                return [.. log];
            }
        }
    }

    /// <summary>Lets errors that hold a text pass.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    /// <summary>What the last step of the world took on its own, without the player's looking about.</summary>
    public (TimeSpan Time, long AllocatedBytes) LastStepCost { get; private set; }

    public void Step()
    {
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        Host.World.Step();
        LastStepCost = (System.Diagnostics.Stopwatch.GetElapsedTime(startedAt), GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
        Stepped?.Invoke();
        if (error is { } logged)
        {
            error = null;
            throw Failure($"The game logged an error: {logged.Message}", isLoggedError: true);
        }
    }

    /// <summary>Lets time pass, as a clock on the wall counts it.</summary>
    public void Wait(float seconds)
    {
        for (int steps = StepsIn(seconds); steps > 0; steps--)
        {
            Step();
        }
    }

    /// <summary>Returns whether the condition came to hold in time.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (int steps = StepsIn(seconds); !condition(); steps--)
        {
            if (steps == 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    public void WaitUntil(
        Func<bool> condition,
        float seconds = Patience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
        {
            throw Failure($"Waited {seconds} s in vain for: {what}");
        }
    }

    /// <summary>Fails the play unless something holds now.</summary>
    public void Expect(bool holds, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(holds))] string what = "")
    {
        if (!holds)
        {
            throw Failure($"Expected: {what}");
        }
    }

    /// <summary>Saves what is on the screen as the next numbered picture, when pictures are wanted.</summary>
    public void Picture(string name) => Picture(name, Grab());

    /// <summary>What is on the screen now, to be saved later if it turns out to be worth it; null when pictures are not wanted.</summary>
    public Snapshot? Grab() => setup is { Window: not null, PicturePrefix: not null } ? new(Host.TakePicture(), Host.LastPictureStats) : null;

    /// <summary>Saves a grabbed screen as the next numbered picture.</summary>
    public void Picture(string name, Snapshot? shot)
    {
        if (shot != null && setup.PicturePrefix is { } prefix)
        {
            var picture = $"{prefix}{++pictureCount:00}-{name}";
            File.WriteAllBytes($"{picture}.png", shot.Image.EncodePng());
            var stats = shot.Stats;
            File.AppendAllText($"{prefix}frames.txt", $"{Path.GetFileName(picture)}: {stats.DrawCalls} draw calls, {stats.Triangles} triangles\n");
        }
    }

    /// <summary>A screen as it was drawn, and what it cost.</summary>
    public sealed record Snapshot(Texture Image, FrameStats Stats);

    /// <summary>Closes the game as the window's cross does.</summary>
    public void Dispose()
    {
        Host.World.Quit();
        Host.Dispose();
    }

    /// <summary>The first-open guide has been seen and today's invitation answered.</summary>
    private static void WriteRecordsOfEarlierVisit()
    {
        GameData.SharedData.IsFirstOpenGame = false;
        GameData.SharedData.DailyRaceTicketSaveDate();
        Prefs.SetInt(GameInvitationController.mHadShowIncitationKey, 1);
    }

    private static int StepsIn(float seconds) => Math.Max(1, (int)MathF.Round(seconds / World.StepSeconds));

    /// <summary>A failure of the play, with a picture when pictures are wanted and the last lines of the log.</summary>
    public PlayException Failure(string message, bool isLoggedError = false)
    {
        Picture("failure");
        string lastLines = string.Join("\n  ", Logged.TakeLast(LogLinesShown));
        return new PlayException($"{message}\nAt {Time.RealNow:0.00} s, after:\n  {lastLines}", isLoggedError);
    }

    private void Note(LogEntry entry)
    {
        lock (log)
        {
            log.Add(entry);
            if (setup.LogLinesKept is { } kept && log.Count > 2 * kept)
            {
                log.RemoveRange(0, log.Count - kept);
            }

            if (entry.Level == LogLevel.Error && !expectedErrors.Exists(entry.Message.Contains))
            {
                error ??= entry;
            }
        }
    }
}
