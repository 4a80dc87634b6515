/*
 * Runs the benchmarks named on the command line, or all known ones, and prints a line of JSON for
 * each. Run checks all the names before anything is played, then sends Shaping to its own class
 * and each scene to Bench.Run through a new GameCopy. The exit code comes from the text of the
 * returned lines.
 */
namespace Mibble.Workbench;

internal sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Help => """
        [SCENE...]
          Plays scenes (all when none is named) in the real window, by their tours or as a child who stays, and prints a line
          of JSON for each: the median step without drawing (stepMs) and its allocated bytes (bytesPerStep), the median and
          the 99th percentile of whole uncapped frames (frameMs, frameP99Ms), a frame that only clears and swaps (emptyFrameMs),
          the median processor time of all threads for drawing a frame (frameCpuMs), its cost whatever the cores it got, the
          most triangles and draw calls of a frame, and the longest frame of the switch into the scene (loadMs). The scenes
          on the way are drawn as a window would, so that what they first draw is not put on that switch.
          It needs a display. A scene that does not exist yet says so. Shaping, named as a scene is, times the shaping of
          names with the system's fonts, in median milliseconds a shaping: Pip (pipMs), Pip with a character that no font
          has (pipUnfoundMs), and names whose clusters are of several glyphs.
        """;

    public int Run(Arguments arguments)
    {
        arguments.Allow();
        string[] known =
        [
            .. Enum.GetValues<GameSceneId>().Where(scene => scene is not (GameSceneId.Non or GameSceneId.Home)).Select(scene => scene.ToString()),
            Shaping.Name,
        ];
        // The comparison is exact, including case, and one unknown name refuses the whole command.
        if (arguments.Names.Except(known).FirstOrDefault() is { } unknown)
        {
            throw new UsageException($"There is no scene \"{unknown}\". There are: {string.Join(", ", known)}.");
        }

        int failures = 0;
        foreach (string scene in arguments.Names.Count > 0 ? [.. arguments.Names] : known)
        {
            string line = scene == Shaping.Name ? Shaping.Run() : (string)new GameCopy().Call(Bench.Run, scene)!;
            Console.WriteLine(line);
            // Only a play that broke off counts. A scene reported as missing or unreachable leaves
            // the exit code at 0.
            failures += line.Contains("\"failed\"") ? 1 : 0;
        }

        return failures == 0 ? 0 : 1;
    }
}
