using System.Text.Json;

namespace Mibble.Workbench;

/// <summary>Times the game's start from outside, beside a children's paint program where that is installed.</summary>
internal sealed class StartupCommand : ICommand
{
    /// <summary>The peer: a children's program that shows a picture of its own at start, started in a window.</summary>
    private static readonly string[] PeerPlaces = ["/usr/games/tuxpaint", "/usr/bin/tuxpaint"];

    private static readonly string[] PeerWords = ["--windowed", "--nolockfile"];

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
          uncounted start of each comes first, so that both read their files from memory. The game is the published
          folder (./publish) when there is one, else the release build.
          --game PATH   another executable
        """;

    public static string PublishedExecutable =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "publish", "Desktop", "release_linux-x64", "mibble"));

    public int Run(Arguments arguments)
    {
        arguments.Allow("starts", "game");
        int starts = (int)arguments.Number("starts", 3);
        string game = arguments.Text("game") ?? (File.Exists(PublishedExecutable) ? PublishedExecutable : KillRun.ReleaseExecutable);
        if (!File.Exists(game))
        {
            throw new UsageException($"There is no game at {game}; build it with ./run or ./publish first.");
        }

        var ours = new StartClock(game) { ReadyLine = (Path.Combine("data", "mibble", "mibble.log"), CoverInPlay) };
        var peer = PeerPlaces.FirstOrDefault(File.Exists) is { } place ? new StartClock(place, PeerWords) : null;
        var pictures = new List<double>();
        var covers = new List<double>();
        var peerPictures = new List<double>();
        try
        {
            for (int start = -1; start < starts; start++)
            {
                var (pictureMs, coverMs) = ours.Time();
                var peerMs = peer?.Time().PictureMs;
                if (start >= 0)
                {
                    pictures.Add(pictureMs);
                    covers.Add(coverMs!.Value);
                    peerPictures.AddRange(peerMs is { } ms ? [ms] : []);
                }
            }
        }
        finally
        {
            ours.Forget();
            peer?.Forget();
        }

        var line = new Dictionary<string, object>
        {
            ["game"] = Path.GetRelativePath(Environment.CurrentDirectory, game),
            ["firstPictureMs"] = Rounded(pictures),
            ["medianFirstPictureMs"] = Median(pictures),
            ["coverMs"] = Rounded(covers),
            ["medianCoverMs"] = Median(covers),
        };
        if (peer is not null)
        {
            line["peer"] = Path.GetFileName(peer.Program);
            line["peerFirstPictureMs"] = Rounded(peerPictures);
            line["medianPeerFirstPictureMs"] = Median(peerPictures);
            line["sooner"] = $"{pictures.Zip(peerPictures).Count(pair => pair.First <= pair.Second)} of {starts}";
        }

        Console.WriteLine(JsonSerializer.Serialize(line));
        return 0;
    }

    private static double[] Rounded(List<double> values) => [.. values.Select(value => Math.Round(value))];

    private static double Median(List<double> values) =>
        values.Count == 0 ? 0 : Math.Round(values.Order().ElementAt(values.Count / 2));
}
