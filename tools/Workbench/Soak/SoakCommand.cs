/*
 * Runs the soak once for each seed, one after another, each in a new GameCopy, and turns the
 * outcomes into lines on the console and an exit code. A null from Soak.Run means success, and
 * other text is the fault to print.
 */
namespace Mibble.Workbench;

internal sealed class SoakCommand : ICommand
{
    public string Name => "soak";

    public string Help => """
        [--seed N...] [--minutes M] [--first-run]
          Lets a child play headless through every scene for M minutes of game time (5 by default) with each seed (1 by
          default): taps, drags, the wheel, Escape and the keys, also during switches. On every arrival in a scene it
          collects the garbage and tells the living nodes, components, textures, sounds, meshes, materials and clips and
          the managed memory, and at the end each scene's figures over its visits. Fails on an exception or logged error,
          on growth between the later visits of a scene come to the same way (then it names what holds destroyed nodes),
          and when the town cannot be reached at the end. The same seed plays the same game. With --first-run the game
          starts as on a fresh install, with the guide and the day's invitation.
        """;

    public int Run(Arguments arguments)
    {
        arguments.Allow("seed", "minutes", "first-run");
        float minutes = arguments.Number("minutes", 5);
        // Without seeds the list is just 1. The whole list is parsed before the first run, so a
        // word that is no integer stops the command before any play.
        int[] seeds = arguments.Words("seed") is { Count: > 0 } words
            ? [.. words.Select(word => int.TryParse(word, out int seed) ? seed : throw new UsageException($"\"{word}\" is no seed."))]
            : [1];
        int failures = 0;
        foreach (int seed in seeds)
        {
            var started = System.Diagnostics.Stopwatch.StartNew();
            Action<string> say = Console.WriteLine;
            // The values stand in the order of Soak.Run's parameters; the last null means that
            // nothing extra is set up before the game.
            string? failure = (string?)new GameCopy().Call(Soak.Run, seed, minutes, say, arguments.Has("first-run"), null);
            string took = $"{minutes:0.#} min of play in {started.Elapsed.TotalSeconds:0} s";
            Console.WriteLine(failure == null ? $"seed {seed}: {took}, no fault" : $"seed {seed}: FAILED after {took}. {failure}");
            // A failed seed is counted and the next still runs; one failure is enough for exit
            // code 1.
            failures += failure == null ? 0 : 1;
        }

        return failures == 0 ? 0 : 1;
    }
}
