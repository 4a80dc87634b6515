namespace Mibble.Desktop.Tests;

/// <summary>Stands in for the game in the real executable: shows a red right half on green and logs what reaches it.</summary>
public sealed class WindowProbe : Component
{
    public const string StepsKey = "steps";

    /// <summary>With this variable set, the probe saves every step: a count one higher, and a long text that matches it.</summary>
    public const string SavingVariable = "PROBE_SAVES";

    /// <summary>With this variable set to a file's path, the probe's first step waits until that file exists.</summary>
    public const string HoldingVariable = "PROBE_HOLDS";

    /// <summary>With this variable set to a picture's name, the probe's first step loads that picture, as the game does one that it can do without.</summary>
    public const string LoadingVariable = "PROBE_LOADS";

    /// <summary>
    /// With this variable set to a template's name, the probe's first step builds a copy of it, as the game builds what
    /// it cannot do without, and the probe goes on as if it had, as the game would with what is half built.
    /// </summary>
    public const string BuildingVariable = "PROBE_BUILDS";

    private const string SavesKey = "saves";
    private const string FillerKey = "filler";

    private readonly float[] heard = new float[256];
    private SoundClip? recording;
    private int steps;
    private bool saving;
    private bool built;

    /// <summary>Points a game at a copy of the executable whose whole content is a first level with the probe.</summary>
    /// <param name="probe">The component in the level, this one unless another is given.</param>
    public static void InstallIn(RealGame game, Type? probe = null)
    {
        probe ??= typeof(WindowProbe);
        string folder = game.InstallCopy();
        string levels = Directory.CreateDirectory(Path.Combine(folder, "content", "levels")).FullName;

        // With the tests' list of assemblies the executable can find this class.
        string tests = typeof(WindowProbe).Assembly.GetName().Name!;
        File.Copy(Path.Combine(folder, tests + ".deps.json"), Path.Combine(folder, "mibble.deps.json"), overwrite: true);
        File.WriteAllText(Path.Combine(levels, "0.txt"), "Probe");
        File.WriteAllText(Path.Combine(levels, "Probe.json"), $$"""
            {
                "types": { "{{probe.Name}}": "{{probe.FullName}}, {{tests}}" },
                "root": { "name": "Probe", "children": [{ "name": "Probe", "{{probe.Name}}": {}, "children": [] }] }
            }
            """);
    }

    protected override void OnFirstFrame()
    {
        if (Environment.GetEnvironmentVariable(HoldingVariable) is { } hold)
        {
            Log.Info("held");
            while (!File.Exists(hold))
            {
                Thread.Sleep(20);
            }
        }

        if (Environment.GetEnvironmentVariable(BuildingVariable) is { } template)
        {
            built = true;
            Resources.Load<Template>(template)?.Instantiate(Node);
        }

        if (Environment.GetEnvironmentVariable(LoadingVariable) is { } picture && Resources.Load<Texture>(picture) is null)
        {
            Log.Info("went without");
        }

        Node.Add(new Camera { Orthographic = true, Background = "#00ff00" });
        new Node("Half") { Position = new(1, 0, 1) }.Add(new QuadRenderer { Color = "#ff0000", Size = new(2) });
        float[] hum = [.. Enumerable.Repeat(0.5f, 4410)];
        Node.Add(new SoundSource { Clip = SoundClip.FromSamples("hum", hum, 1, 44100), Loops = true }).Play();
        if (Environment.GetEnvironmentVariable(SavingVariable) is not null)
        {
            int saves = Prefs.GetInt(SavesKey);
            Log.Info($"found {saves} saves, {(Prefs.GetString(FillerKey) == Filler(saves) ? "whole" : "torn")}.");
            saving = true;
        }

        Log.Info("ready");
    }

    protected override void OnUpdate()
    {
        steps++;
        Report(built, "went on after building");
        if (saving)
        {
            int saves = Prefs.GetInt(SavesKey) + 1;
            Prefs.SetInt(SavesKey, saves);
            Prefs.SetString(FillerKey, Filler(saves));
            Prefs.Save();
        }

        foreach (var finger in Input.Fingers)
        {
            if (finger.Phase is FingerPhase.Down or FingerPhase.Up)
            {
                var roughly = Vector2.Round(finger.Position / 10) * 10;
                Log.Info($"{finger.Phase} at {roughly.X},{roughly.Y};");
            }
        }

        Report(Input.Wheel != 0, $"wheel {Input.Wheel}");
        Report(Input.WentDown(Key.Back), "back");
        Report(Input.WentDown(Key.Q), "shortcut");
        Report(Input.TypedText != "", $"typed {Input.TypedText}");
        if (Input.WentDown(Key.Enter))
        {
            Node.Add<TextInput>();
        }

        if (Input.WentDown(Key.Backspace))
        {
            recording = Microphone.Start(loops: true, seconds: 60, frequency: 22050);
        }

        recording?.Read(heard, 0);
        Report(heard.Max() > 0.1f, "heard");
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info($"{(paused ? "paused" : "resumed")} after {steps} steps");
        Prefs.SetInt(StepsKey, steps);
    }

    protected override void OnApplicationQuit() => Log.Info("quit");

    // Long enough that a kill is likely to land in the middle of writing the file.
    private static string Filler(int saves) => saves == 0 ? "" : new string((char)('a' + (saves % 26)), 300_000 + saves);

    private static void Report(bool happened, string what)
    {
        if (happened)
        {
            Log.Info(what);
        }
    }
}
