namespace Mibble.Workbench;

// Getting about the game.
public sealed partial class Player
{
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
