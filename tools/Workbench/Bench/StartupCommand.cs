/*
 * Starts the game, and the peers that are installed, over and over and prints their start times as
 * one line of JSON. Run builds one StartClock for each program and display kind, and goes round
 * them in turn, so each round gives one time from each. The clocks and their times are matched by
 * position: the game, the paint program, the game on Wayland, the Wayland peer. An absent program
 * is a null that keeps its position, and its keys are left out of the output.
 */
using System.Text.Json;

namespace Mibble.Workbench;

/// <summary>Times the game's start from outside, beside a children's paint program where that is installed.</summary>
internal sealed class StartupCommand : ICommand
{
    /// <summary>The peer: a children's program that shows a picture of its own at start, started in a window.</summary>
    private static readonly string[] PeerPlaces = ["/usr/games/tuxpaint", "/usr/bin/tuxpaint"];

    private static readonly string[] PeerWords = ["--windowed", "--nolockfile"];

    /// <summary>The compositor's own example of a client that draws with OpenGL, as the game does: how soon any can show.</summary>
    private const string WaylandPeer = "/usr/bin/weston-simple-egl";

    /// <summary>The line that the cover logs on its first step in play.</summary>
    private const string CoverInPlay = "Scene time start -> ";

    public string Name => "startup";

    public string Help => """
        [--starts N] [--game PATH]
          Starts the game N times (3 when not given), each on a fresh virtual display (under Xvfb, the software renderer),
          and prints a line of JSON: the milliseconds from the start of its process to its first real picture on the screen
          (firstPictureMs) and to the cover in play (coverMs), with their medians. The picture is seen from outside, in the
          display's own copy of its screen: many colours, not a blank, black or single-colour clear. When the children's
          paint program tuxpaint is installed, it is started as often, in turn with the game, and timed the same way
          (peerFirstPictureMs); sooner tells in how many of the pairs the game's picture came first or as soon. One
          uncounted start of each comes first, so that both read their files from memory. Where weston is installed, the
          game is also started as often under it, in weston's window on such a display, where SDL draws with its Wayland
          driver (waylandFirstPictureMs, waylandCoverMs), with the median of its first picture over the median on X
          (waylandToX11), and so is weston's own OpenGL example client, weston-simple-egl (waylandPeerFirstPictureMs).
          The game is the published folder (./publish) when there is one, else the release build.
          --game PATH   another executable
        """;

    /// <summary>
    /// Found from the folder that the tool runs from, three levels up, and not from the current
    /// directory.
    /// </summary>
    public static string PublishedExecutable =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "publish", "Desktop", "release_linux-x64", "mibble"));

    public int Run(Arguments arguments)
    {
        arguments.Allow("starts", "game");
        int starts = (int)arguments.Number("starts", 3);
        // A path given by hand wins, then the published game if its file exists, then the release
        // build.
        string game = arguments.Text("game") ?? (File.Exists(PublishedExecutable) ? PublishedExecutable : KillRun.ReleaseExecutable);
        if (!File.Exists(game))
        {
            throw new UsageException($"There is no game at {game}; build it with ./run or ./publish first.");
        }

        // The path is relative to the clock's home folder. It begins with "data" because
        // StartClock points XDG_DATA_HOME there.
        var ready = (Path.Combine("data", "mibble", "mibble.log"), CoverInPlay);
        var ours = new StartClock(game) { ReadyLine = ready };
        var peer = PeerPlaces.FirstOrDefault(File.Exists) is { } place ? new StartClock(place, PeerWords) : null;
        var onWayland = Compositor.IsInstalled ? new StartClock(game) { ReadyLine = ready, OnWayland = true } : null;
        // Needs the compositor as well as its own file, since it can only run under it.
        var waylandPeer = onWayland is not null && File.Exists(WaylandPeer) ? new StartClock(WaylandPeer) { OnWayland = true } : null;
        // The order is fixed: the code below reads times[0] to times[3] by it.
        StartClock?[] clocks = [ours, peer, onWayland, waylandPeer];
        var times = clocks.Select(_ => (Pictures: new List<double>(), Covers: new List<double>())).ToArray();
        try
        {
            // Round -1 is the uncounted one. With 3 starts the rounds are -1, 0, 1 and 2, so each
            // program starts four times and three times are kept.
            for (int start = -1; start < starts; start++)
            {
                // In turn, so that a busy spell of the machine's falls on each alike.
                foreach (var (clock, (pictures, covers)) in clocks.Zip(times))
                {
                    // Time is called before the round is looked at, so the uncounted start really
                    // happens. A null clock gives null, which does not match the pattern, and
                    // nothing is added.
                    if (clock?.Time() is var (pictureMs, coverMs) && start >= 0)
                    {
                        pictures.Add(pictureMs);
                        // A clock without a ReadyLine returns no second time, so the peers' lists
                        // of covers stay empty.
                        covers.AddRange(coverMs is { } ms ? [ms] : []);
                    }
                }
            }
        }
        finally
        {
            // The home folders last through all the rounds and are deleted at the end, also when a
            // start throws because its program ended early or took too long.
            Array.ForEach(clocks, clock => clock?.Forget());
        }

        var line = new Dictionary<string, object> { ["game"] = Path.GetRelativePath(Environment.CurrentDirectory, game) };
        Add(line, "firstPictureMs", times[0].Pictures);
        Add(line, "coverMs", times[0].Covers);
        if (peer is not null)
        {
            line["peer"] = Path.GetFileName(peer.Program);
            Add(line, "peerFirstPictureMs", times[1].Pictures);
            // Both lists grow by one in each counted round, so equal positions are of the same
            // round. Game times of 400, 500 and 300 against 420, 450 and 300 give "2 of 3", as a
            // tie counts for the game.
            line["sooner"] = $"{times[0].Pictures.Zip(times[1].Pictures).Count(pair => pair.First <= pair.Second)} of {starts}";
        }

        if (onWayland is not null)
        {
            Add(line, "waylandFirstPictureMs", times[2].Pictures);
            Add(line, "waylandCoverMs", times[2].Covers);
            // Medians of 600 on Wayland and 400 on X give 1.5. The Max keeps an empty list, whose
            // median is 0, from causing a division by zero.
            line["waylandToX11"] = Math.Round(Median(times[2].Pictures) / Math.Max(1, Median(times[0].Pictures)), 2);
        }

        if (waylandPeer is not null)
        {
            line["waylandPeer"] = Path.GetFileName(waylandPeer.Program);
            Add(line, "waylandPeerFirstPictureMs", times[3].Pictures);
        }

        Console.WriteLine(JsonSerializer.Serialize(line));
        return 0;
    }

    /// <summary>Each time, and their median under the name with "median" before it.</summary>
    private static void Add(Dictionary<string, object> line, string name, List<double> values)
    {
        // "coverMs" gets the rounded times, and "medianCoverMs" their median.
        line[name] = values.Select(value => Math.Round(value)).ToArray();
        line[$"median{char.ToUpperInvariant(name[0])}{name[1..]}"] = Median(values);
    }

    /// <summary>
    /// For an even count this is the upper of the two middle values, and for an empty list 0.
    /// </summary>
    private static double Median(List<double> values) =>
        values.Count == 0 ? 0 : Math.Round(values.Order().ElementAt(values.Count / 2));
}
