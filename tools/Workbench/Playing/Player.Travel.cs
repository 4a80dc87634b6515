namespace Mibble.Workbench;

// Getting about the game.
public sealed partial class Player
{
    private const float HintsSlideInSeconds = 1.5f;

    /// <summary>The scene that is in play, or <see cref="GameSceneId.Non"/> before the first and during a switch.</summary>
    public static GameSceneId Scene =>
        GameMainController.SharedController is { SceneSwitchTransitionFinished: true, mCurrSceneManager: { } scene }
        && scene.Status == KiruCommon.SceneManagement.KiruSceneManagerBase.SceneStatus.ScenePlay
            ? scene.SceneId
            : GameSceneId.Non;

    /// <summary>Starts the game and goes to a scene.</summary>
    public static Player InScene(GameSceneId scene, PlayerSetup? setup = null)
    {
        var player = new Player(setup);
        player.Visit(scene);
        return player;
    }

    /// <summary>
    /// Starts the game with the pet at a place in the selection, goes to a scene that shows gesture hints, and waits until
    /// they have slid into their places.
    /// </summary>
    public static Player InSceneWithHints(GameSceneId scene, int pet = 0)
    {
        var player = new Player();
        if (pet > 0)
        {
            player.ChoosePet(pet);
        }

        player.Visit(scene);
        if (scene == GameSceneId.Dress)
        {
            player.WaitForDressing();
        }

        player.Wait(HintsSlideInSeconds);
        return player;
    }

    public void WaitForScene(GameSceneId scene, float seconds = Patience) => WaitUntil(() => Scene == scene, seconds, $"the scene {scene}");

    /// <summary>Waits for the town, gets past whatever it puts up, and taps the way to a scene.</summary>
    public void Visit(GameSceneId scene)
    {
        WaitForScene(GameSceneId.Main);
        this.ReachTown();
        if (scene != GameSceneId.Main)
        {
            this.TapWayTo(scene);
            WaitForScene(scene);
        }
    }
}
