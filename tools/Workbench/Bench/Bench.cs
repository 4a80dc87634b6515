/*
 * Plays one scene in a real window and returns its costs as one line of JSON. Run checks that the
 * scene exists, opens the window and lets a tour or a child play. Either way the player goes to
 * Attach, which measures empty frames and then subscribes AfterStep to the player's steps. From
 * there the play drives the rest: AfterStep records the step, tells from the current scene whether
 * this is the way there, the switch or the middle of play, and calls DrawFrame when a frame is
 * due. Line reads the collected fields once the play is over.
 */
using System.Diagnostics;
using System.Globalization;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Mibble.Workbench;

/// <summary>
/// Measures one scene in the real window while it is played: its tour when it has one, else a child who stays in it.
/// Every step of the scene is timed on its own; frames are drawn, uncapped, in short bursts spread over the play.
/// </summary>
public sealed unsafe class Bench
{
    private const int StepsAFrame = 2;
    /// <summary>
    /// One cycle is 300 steps of play. Steps 1 to 59 are drawn, 60 to 299 are not, 300 to 359 are
    /// drawn again, and so on.
    /// </summary>
    private const int BurstSteps = 60;
    private const int StepsBetweenBursts = 240;
    private const int EmptyFrames = 120;
    private const float SettlingSeconds = 1;
    private const float ChildSeconds = 30;

    private readonly GameSceneId scene;
    private readonly List<double> stepMs = [];
    private readonly List<long> stepBytes = [];
    private readonly List<double> frameMs = [];
    private readonly List<double> frameCpuMs = [];
    private GlWindow window = null!;
    private GameWindow game = null!;
    private Player player = null!;
    private double emptyFrameMs;
    /// <summary>
    /// Time of the steps since the last frame. DrawFrame adds it to the frame's own time and sets
    /// it back to zero.
    /// </summary>
    private double owedMs;
    private double switchLongestMs;
    private double? loadMs;
    private int triangles;
    private int drawCalls;
    private int stepsInScene;
    private int stepsSinceFrame;
    /// <summary>
    /// Time.RealNow at the arrival in the scene; negative until it is reached, and again once
    /// another scene is entered.
    /// </summary>
    private float arrivedAt = -1;

    private Bench(GameSceneId scene) => this.scene = scene;

    /// <summary>Returns one line of JSON, or what went wrong.</summary>
    public static string Run(string sceneName)
    {
        var scene = Enum.Parse<GameSceneId>(sceneName);
        bool exists;
        // This host lives only for the question, and is disposed of before the window opens and
        // the play starts.
        using (new GameHost())
        {
            exists = Soak.Exists(scene);
        }

        if (!exists)
        {
            return $$"""{"scene":"{{scene}}","missing":true}""";
        }

        var bench = new Bench(scene);
        using var window = GlWindow.OnDisplay();
        bench.window = window;
        var setup = new PlayerSetup { Window = window };
        try
        {
            if (Tour.All.FirstOrDefault(tour => tour.Scene == scene) is { } tour)
            {
                tour.Run(setup, bench.Attach);
            }
            else
            {
                using var player = new Player(setup);
                bench.Attach(player);
                player.WaitForScene(GameSceneId.Main);
                player.ReachTown();
                // Select is exempt from needing a building in the town; any other scene without
                // one ends here, before Visit is tried.
                if (scene != GameSceneId.Select && GameMainController.SharedController.mCurrSceneManager is GameMainSceneManager hub
                    && hub.BuildingOf(scene) == null)
                {
                    return $$"""{"scene":"{{scene}}","unreachable":"it has no tour and no building in the town"}""";
                }

                player.Visit(scene);
                new Child(player, 1) { StaysPut = true }.Play(ChildSeconds);
            }
        }
        catch (PlayException failure)
        {
            // Only the message's first line is kept, and it is serialized so that quotes in it
            // cannot break the JSON. BenchCommand looks for the word "failed" in this line to set
            // its exit code.
            return $$"""{"scene":"{{scene}}","failed":{{System.Text.Json.JsonSerializer.Serialize(failure.Message.Split('\n')[0])}}}""";
        }

        return bench.Line();
    }

    /// <summary>
    /// For an even count this is the upper of the two middle values: of 1, 2, 3 and 4 it is 3. An
    /// empty list gives NaN.
    /// </summary>
    private static double Median<T>(List<T> values, Func<T, double> measure) =>
        values.Count == 0 ? double.NaN : values.Select(measure).Order().ElementAt(values.Count / 2);

    /// <summary>
    /// Takes the value at the share of the sorted list, rounded down: of 250 values, 0.99 gives
    /// index 247. The Min keeps a share of 1 inside the list.
    /// </summary>
    private static double Percentile(List<double> values, double share) =>
        values.Count == 0 ? double.NaN : values.Order().ElementAt(Math.Min(values.Count - 1, (int)(values.Count * share)));

    private void Attach(Player started)
    {
        player = started;
        game = new GameWindow(window, player.Host.World);
        SDL_SetWindowSize(window.Handle, Screen.StandardWidth, Screen.StandardHeight);
        SDL_SyncWindow(window.Handle);
        // Without this, swaps could wait for the display's refresh and frame times would show its
        // rate instead of the work.
        SDL_GL_SetSwapInterval(0);
        game.ShowFrame();
        MeasureEmptyFrames();
        // Subscribed last, because AfterStep draws through the game window, which must exist by
        // the first step it hears of.
        player.Stepped += AfterStep;
    }

    /// <summary>What a frame costs that only clears and swaps.</summary>
    private void MeasureEmptyFrames()
    {
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        var times = new List<double>();
        for (int i = 0; i < EmptyFrames; i++)
        {
            long startedAt = Stopwatch.GetTimestamp();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            SDL_GL_SwapWindow(window.Handle);
            // Waits until the graphics work is done, so that the time covers it and not just the
            // queueing of commands.
            gl.Finish();
            times.Add(Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds);
        }

        emptyFrameMs = Median(times, time => time);
    }

    private void AfterStep()
    {
        var (time, bytes) = player.LastStepCost;
        owedMs += time.TotalMilliseconds;
        stepsSinceFrame++;
        var now = Player.Scene;
        bool isSwitching = now == GameSceneId.Non;
        if (now == scene && arrivedAt < 0)
        {
            arrivedAt = Time.RealNow;
            // Keeps the first arrival's value only; a later return to the scene does not overwrite
            // it. It is read before the code below sets switchLongestMs back to zero.
            loadMs ??= switchLongestMs;
        }
        else if (now != scene && !isSwitching)
        {
            arrivedAt = -1;
        }

        // The first second after the arrival is left out of the step and burst figures.
        bool isMidPlay = arrivedAt >= 0 && Time.RealNow - arrivedAt > SettlingSeconds;
        if (isMidPlay)
        {
            stepMs.Add(time.TotalMilliseconds);
            stepBytes.Add(bytes);
            stepsInScene++;
        }

        // The scenes on the way are drawn as a window would, so that what they first draw is not put on the switch after.
        bool isInBurst = isMidPlay && stepsInScene % (BurstSteps + StepsBetweenBursts) < BurstSteps;
        bool isOnTheWay = now != scene && !isSwitching;
        // While a frame is wanted but fewer than two steps have passed, neither branch runs, and
        // the owed time goes on adding up. When no frame is wanted, the branch below drops it, so
        // a burst does not begin with the cost of undrawn steps.
        if ((isSwitching || isInBurst || isOnTheWay) && stepsSinceFrame >= StepsAFrame)
        {
            double frame = DrawFrame();
            (switchLongestMs, stepsSinceFrame) = (isSwitching ? Math.Max(switchLongestMs, frame) : 0, 0);
            // Frames of the way and the switch are drawn but stay out of the frame median and
            // percentile.
            if (isInBurst)
            {
                frameMs.Add(frame);
            }
        }
        else if (!isSwitching && !isInBurst && !isOnTheWay)
        {
            (owedMs, stepsSinceFrame, switchLongestMs) = (0, 0, 0);
        }
    }

    /// <summary>Draws and shows a frame; returns its time with that of the steps since the last one.</summary>
    private double DrawFrame()
    {
        // Events are handled before the clock starts, so they are not part of the frame.
        SDL_PumpEvents();
        long startedAt = Stopwatch.GetTimestamp();
        var processorAt = Environment.CpuUsage.TotalTime;
        var stats = game.ShowFrame();
        window.Device.Finish();
        // Steps of 3 and 4 ms followed by 5 ms of drawing make a frame of 12 ms.
        double frame = owedMs + Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        owedMs = 0;
        // Frames of other scenes must not raise the maxima or enter the processor times. Those
        // times add up all the process's threads, so one can exceed the frame's elapsed time.
        if (Player.Scene == scene)
        {
            (triangles, drawCalls) = (Math.Max(triangles, stats.Triangles), Math.Max(drawCalls, stats.DrawCalls));
            frameCpuMs.Add((Environment.CpuUsage.TotalTime - processorAt).TotalMilliseconds);
        }

        return frame;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a point, whatever the machine's language.
    /// </summary>
    private string Line() => string.Create(
        CultureInfo.InvariantCulture,
        $$"""{"scene":"{{scene}}","stepMs":{{Median(stepMs, ms => ms):0.000}},"frameMs":{{Median(frameMs, ms => ms):0.0}},"frameP99Ms":{{Percentile(frameMs, 0.99):0.0}},"emptyFrameMs":{{emptyFrameMs:0.00}},"frameCpuMs":{{Median(frameCpuMs, ms => ms):0.0}},"bytesPerStep":{{Median(stepBytes, bytes => bytes):0}},"triangles":{{triangles}},"drawCalls":{{drawCalls}},"loadMs":{{loadMs ?? double.NaN:0.0}},"frames":{{frameMs.Count}},"steps":{{stepMs.Count}},"pixels":"{{Pixels()}}"}""");

    private string Pixels()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window.Handle, &width, &height);
        return $"{width}x{height}";
    }
}
