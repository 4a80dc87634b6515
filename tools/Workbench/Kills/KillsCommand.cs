/*
 * Turns the command line into a configured KillRun, lets it do all the killing and checking, and
 * turns its report into an exit code. Run reads the options first, refuses to go on without an
 * executable, and only then starts the run. Nothing is kept between calls.
 */
namespace Mibble.Workbench;

/// <summary>Kills the real game again and again and checks that it keeps every record it had saved.</summary>
internal sealed class KillsCommand : ICommand
{
    public string Name => "kills";

    /// <summary>
    /// The defaults quoted here (10, 16 and 2) are repeated as literals in Run, so change both
    /// together.
    /// </summary>
    public string Help => """
        [--count N] [--seed S] [--longest SECONDS] [--aim-every K] [--game PATH]
          Starts the release executable on a private virtual display, plays it by pointer and keys from the cover
          through the guide to the pets, renames one, chooses it and taps about the town, kills it (SIGKILL) and
          starts it again, N times (10 when not given). Every K-th kill, from the first, waits for a save (at the
          start, of the pet's name, in the town) and lands the moment it begins writing the file or, in turn, its
          copy; the others land at a random moment. After each kill every record that was on disk before it, the
          pets' names among them, must still be readable with its value, and no start may find the preferences
          damaged. A closing run names the pet and ends cleanly; then no temporary file of a save that was cut
          short, nor the one planted before the first start, may be left. Exits with 1 on any loss.
          --seed S           the same seed gives the same moments and clicks
          --longest SECONDS  the latest moment of a random kill after a start (16 when not given)
          --aim-every K      how often a kill waits for a save (2 when not given; 0 for never)
          --game PATH        another executable
        """;

    public int Run(Arguments arguments)
    {
        arguments.Allow("count", "seed", "longest", "aim-every", "game");
        // Only a null path falls back to the release executable; an empty one is kept and then
        // fails the existence check below.
        var run = new KillRun
        {
            Seed = (int)arguments.Number("seed", 1),
            Longest = TimeSpan.FromSeconds(arguments.Number("longest", 16)),
            AimEvery = (int)arguments.Number("aim-every", 2),
            Executable = arguments.Text("game") ?? KillRun.ReleaseExecutable,
            Out = Console.Out,
        };
        // Checked before the run starts, so a wrong path ends as a usage error and not as a failed
        // kill. File.Exists is also false for a directory.
        if (!File.Exists(run.Executable))
        {
            throw new UsageException($"There is no game at {run.Executable}; build it with ./run or ./test first.");
        }

        var report = run.Run((int)arguments.Number("count", 10));
        Console.WriteLine(report);
        // The report is already printed by now, whichever code is returned.
        return report.IsWhole ? 0 : 1;
    }
}
