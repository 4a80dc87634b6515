/*
 * Runs the tours from the command line and turns their results into an exit code. Run checks the
 * scene names against Tour.All, then plays each scene through a new GameCopy, which calls RunOne.
 * RunOne builds the setup, plays the tour and returns null or the failure's text.
 */
using Mibble.Desktop;

namespace Mibble.Workbench;

internal sealed class TourCommand : ICommand
{
    public string Name => "tour";

    public string Help => """
        [SCENE...] [--out DIR] [--seed N] [--language LOCALE] [--pet N] [--log]
          Plays scenes (all when none is named) to their ends by pointer, and saves pictures in DIR.
          --pet N first chooses the pet at place N (0 to 5) in the selection.
        """;

    public int Run(Arguments arguments)
    {
        arguments.Allow("out", "seed", "language", "pet", "log");
        string[] known = [.. Tour.All.Select(tour => tour.Scene.ToString())];
        // Names must match in case too: "bedroom" is refused where "Bedroom" is known.
        if (arguments.Names.Except(known).FirstOrDefault() is { } unknown)
        {
            throw new UsageException($"There is no tour of \"{unknown}\". There are: {string.Join(", ", known)}.");
        }

        string? folder = arguments.Text("out") is { } path ? Directory.CreateDirectory(path).FullName : null;
        int failures = 0;
        foreach (string scene in arguments.Names.Count > 0 ? [.. arguments.Names] : known)
        {
            // The order and types must match RunOne's parameters, which the compiler cannot check
            // through an object array.
            object?[] values = [scene, folder, (int)arguments.Number("seed", 1), arguments.Text("language"), (int)arguments.Number("pet", 0), arguments.Has("log")];
            string? failure = (string?)new GameCopy().Call(RunOne, values);
            Console.WriteLine(failure == null ? $"{scene}: played to its end" : $"{scene}: FAILED. {failure}");
            // A failed scene is counted and the rest still play; one failure is enough for exit
            // code 1.
            failures += failure == null ? 0 : 1;
        }

        return failures == 0 ? 0 : 1;
    }

    /// <summary>Returns what went wrong, if anything did.</summary>
    private static string? RunOne(string scene, string? folder, int seed, string? locale, int pet, bool showLog)
    {
        // Clears this scene's pictures from an earlier run, such as Feed-03-gift.png, and leaves
        // those of other scenes.
        Array.ForEach(folder == null ? [] : Directory.GetFiles(folder, $"{scene}-??-*.png"), File.Delete);
        using var window = folder == null ? null : GlWindow.Offscreen();
        var setup = new PlayerSetup
        {
            Seed = seed,
            Window = window,
            PicturePrefix = Path.Combine(folder ?? "", $"{scene}-"),
            Before = () =>
            {
                var host = (HeadlessDeviceHost)Device.Host;
                host.Locale = locale ?? host.Locale;
                // Adding null to the handlers changes nothing, so without --log no entry is
                // printed.
                World.Current.Logged += showLog ? entry => Console.WriteLine($"{Time.RealNow,7:0.00} {entry}") : null;
            },
        };
        try
        {
            Tour.Of(Enum.Parse<GameSceneId>(scene)).Run(setup, pet > 0 ? player => player.ChoosePet(pet) : null);
            return null;
        }
        catch (PlayException failure)
        {
            // Keeps only the stack lines inside tours that carry a line number, which point to the
            // step that failed.
            var tourLines = failure.StackTrace!.Split('\n').Where(line => line.Contains("Tour.") && line.Contains(":line"));
            return $"{failure.Message}\n{string.Join('\n', tourLines)}";
        }
    }
}
