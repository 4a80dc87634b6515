namespace Mibble.Workbench;

/// <summary>
/// Lets a <see cref="Child"/> play headless through every scene there is, counts what lives on every arrival in a scene
/// (<see cref="Visits"/>), and at the end asks whether the town can still be reached and whether anything kept growing.
/// </summary>
public sealed class Soak
{
    /// <summary>How long the child may try to get back to the town, and how long a switch of scenes may take.</summary>
    private const float WayHomeSeconds = 120;
    private const float LongestSwitchSeconds = 60;

    /// <summary>How long a tap may take to start a switch, as when the camera first flies to a building.</summary>
    private const float PendingSwitchSeconds = 3;

    /// <summary>The log lines that a failure may show; the rest would count as growth.</summary>
    private const int LogLinesKept = 100;

    private readonly Player player;
    private readonly Child child;
    private readonly Random dice;
    private readonly Action<string> say;
    private readonly List<GameSceneId> route;
    private readonly Visits visits = new();
    private GameSceneId current = GameSceneId.Non;
    private float arrivedAt;
    private float lingerSeconds;
    private float switchingSince = -1;
    private int nextOnRoute;

    private Soak(Player player, int seed, Action<string> say)
    {
        (this.player, this.say) = (player, say);
        child = new Child(player, seed);
        dice = new Random(~seed);
        route = [.. Enum.GetValues<GameSceneId>().Where(scene => scene is not (GameSceneId.Non or GameSceneId.Main) && Exists(scene))];
        say($"scenes: Main, {string.Join(", ", route)}");

        // A building whose scene is still to come leads back to the town, and says why.
        foreach (var missing in Enum.GetValues<GameSceneId>().Where(scene => scene > GameSceneId.Main && !Exists(scene)))
        {
            player.ExpectError($"no Template is named '{TemplateOf(missing)}'");
        }
    }

    /// <summary>Plays so many minutes of game time. Returns what went wrong, or null; tells what it sees as it goes.</summary>
    /// <param name="before">What else to set up in the world before the game starts, such as a fault made on purpose.</param>
    public static string? Run(int seed, float minutes, Action<string> say, bool isFirstRun = false, Action? before = null)
    {
        // The child has earned the tickets of a race.
        using var player = new Player(new PlayerSetup
        {
            Seed = seed,
            Before = () =>
            {
                World.Current.Census.Start();
                RaceMoves.GiveTickets();
                before?.Invoke();
            },
            IsNewPlayer = isFirstRun,
            LogLinesKept = LogLinesKept,
        });
        var soak = new Soak(player, seed, say);
        try
        {
            soak.Play(minutes * 60);
            soak.GoHome();
            say("visits: " + soak.visits.Counts());
            foreach (string figures in soak.visits.Figures())
            {
                say("  " + figures);
            }

            string? growth = soak.visits.Growth();
            if (growth != null)
            {
                say($"What holds destroyed nodes now, of {World.Current.Census.Count()}:");
                foreach (string holder in Holders.OfDestroyedNodes())
                {
                    say("  " + holder);
                }
            }

            return growth;
        }
        catch (Exception fault)
        {
            string what = fault is PlayException ? fault.Message : fault.ToString();
            return $"seed {seed}, in {soak.current} at {Time.RealNow:0.00} s: {what}\nThe child's last moves:\n  "
                + string.Join("\n  ", soak.child.LastMoves);
        }
    }

    /// <summary>A scene that the game can create now.</summary>
    public static bool Exists(GameSceneId scene) => Resources.Exists<Template>(TemplateOf(scene));

    private static string TemplateOf(GameSceneId scene) => $"scene_manager_{scene.ToString().ToLowerInvariant()}";

    private void Play(float seconds)
    {
        player.WaitForScene(GameSceneId.Main);
        float end = Time.RealNow + seconds;
        while (Time.RealNow < end)
        {
            Observe();
            child.IsSettled = current != GameSceneId.Main && Time.RealNow - arrivedAt < lingerSeconds;
            if (Time.RealNow - arrivedAt < lingerSeconds || Player.Scene == GameSceneId.Non)
            {
                child.Move();
            }
            else if (Player.Scene == GameSceneId.Main)
            {
                GoOnRoute();
            }
            else if (Time.RealNow - arrivedAt > lingerSeconds + WayHomeSeconds)
            {
                throw player.Failure($"The town could not be reached from {current} in {WayHomeSeconds} s.");
            }
            else
            {
                StepHomewards();
            }
        }
    }

    /// <summary>Notes a switch that has ended, and counts what lives.</summary>
    private void Observe()
    {
        var scene = Player.Scene;
        if (scene == GameSceneId.Non)
        {
            switchingSince = switchingSince < 0 ? Time.RealNow : switchingSince;
            if (Time.RealNow - switchingSince > LongestSwitchSeconds)
            {
                throw player.Failure($"A switch from {current} has not ended in {LongestSwitchSeconds} s ({SwitchState()}).");
            }

            return;
        }

        switchingSince = -1;
        if (scene == current)
        {
            return;
        }

        if (current != GameSceneId.Non)
        {
            // The sounds heard are the player's own record, which would grow all the while. A frame is drawn as a window
            // would, so that what drawing fills once, such as the page of characters, is there from the first arrival and
            // not first made by a photo late in the run.
            player.Heard.Clear();
            Graphics.DrawFrame();
            say($"{Time.RealNow,8:0.0} s  {visits.Record(current, scene)}");
        }

        (current, arrivedAt) = (scene, Time.RealNow);
        lingerSeconds = scene == GameSceneId.Main ? 1 + (dice.NextSingle() * 3) : 15 + (dice.NextSingle() * 45);
    }

    /// <summary>Taps the way to the next scene that has a way from the town; a child who is carried elsewhere goes on from there.</summary>
    private void GoOnRoute()
    {
        if (!IsSettledInTown())
        {
            return;
        }

        var hub = GameMainController.SharedController.mCurrSceneManager as GameMainSceneManager;
        var reachable = route.Where(scene => scene == GameSceneId.Select || hub?.BuildingOf(scene) != null).ToList();
        if (reachable.Count == 0)
        {
            child.Move();
            return;
        }

        // A building that does not answer is a fault too: the child could not go where it wanted.
        player.TapWayTo(reachable[nextOnRoute++ % reachable.Count]);
        arrivedAt = Time.RealNow;
    }

    /// <summary>The map button or Escape, and now and then whatever else a child would try.</summary>
    private void StepHomewards()
    {
        if (dice.Next(3) == 0)
        {
            child.Move();
        }
        else if (Player.TryFind(GameButtonId.Common_Map) is { } map && Player.TryAim(map) is { } point)
        {
            player.Tap(point);
        }
        else
        {
            player.PressBack();
        }

        player.Wait(0.5f);
    }

    /// <summary>Lets go of everything and makes for the town, which must take input at the end.</summary>
    private void GoHome()
    {
        child.IsSettled = false;
        Input.Queue.ReleaseAll();
        player.Wait(0.5f);
        float deadline = Time.RealNow + WayHomeSeconds;
        while (!IsSettledInTown())
        {
            player.Expect(Time.RealNow < deadline, $"the town to be reached again from {current}");
            Observe();
            StepHomewards();
        }

        player.ReachTown();
        say($"{Time.RealNow,8:0.0} s  back in the town");
    }

    /// <summary>Whether the town is in play and stays so, with no switch that a last tap may have started.</summary>
    private bool IsSettledInTown() =>
        Player.Scene == GameSceneId.Main && !player.TryWaitUntil(() => Player.Scene != GameSceneId.Main, PendingSwitchSeconds);

    private static string SwitchState() => GameMainController.SharedController is { } controller
        ? $"{controller.mCurrSceneManager?.SceneId} {controller.mCurrSceneManager?.Status}, "
            + $"transition {(controller.SceneSwitchTransitionFinished ? "finished" : "running")}, time scale {Time.Scale}"
        : "no controller";
}
