namespace Mibble.Workbench;

/// <summary>Kills the real game again and again and checks that it keeps every record it had saved.</summary>
internal sealed class KillsCommand : ICommand
{
    public string Name => "kills";

    public string Help => """
        [--count N] [--seed S] [--longest SECONDS] [--game PATH]
          Starts the release executable on a private virtual display, clicks through its cover and town, kills it
          (SIGKILL) at a random moment, and starts it again, N times (10 when not given). After each kill every
          record that was on disk before it must still be readable with its value, and no start may find the
          preferences damaged. Ends with one closing run. Exits with 1 on any loss.
          --seed S           the same seed gives the same moments and clicks
          --longest SECONDS  the latest moment of a kill after a start (8 when not given)
          --game PATH        another executable
        """;

    public int Run(Arguments arguments)
    {
        arguments.Allow("count", "seed", "longest", "game");
        var run = new KillRun
        {
            Seed = (int)arguments.Number("seed", 1),
            Longest = TimeSpan.FromSeconds(arguments.Number("longest", 8)),
            Executable = arguments.Text("game") ?? KillRun.ReleaseExecutable,
            Out = Console.Out,
        };
        if (!File.Exists(run.Executable))
        {
            throw new UsageException($"There is no game at {run.Executable}; build it with ./run or ./test first.");
        }

        var report = run.Run((int)arguments.Number("count", 10));
        Console.WriteLine(report);
        return report.IsWhole ? 0 : 1;
    }
}
