/*
 * Plays the game through a simulated player to check its placements: quiet while they are off, and
 * a card, a stand or a reward video once Device.Settings turns them on. StartWithPlacements
 * switches them on before the game starts and closes the first card, so a test begins in the town
 * with a clear screen. The tests then act through Ads, the scene manager or taps, and judge by the
 * titles shown, the music and the input that gets through.
 */
using Harvel.Plugins.VESK;

namespace Mibble.Game.Tests;

public sealed class PlacementTests
{
    private const string CardTitle = "A little break";
    private const string StandTitle = "More games";

    private static GameMainController Main => GameMainController.SharedController;

    private static KiruAdRewardController Ads => KiruAdRewardController.SharedController;

    [Fact]
    public void ByDefaultNothingShowsNothingIsFetchedAndTheLogIsQuiet()
    {
        using var player = Player.InScene(GameSceneId.Main);
        Main.ShowOrHideAppShelf(true);
        player.Host.World.SetPaused(true);
        player.Host.World.SetPaused(false);
        // Runs past the two minutes after which a card would be due, so the silence is not mere
        // earliness.
        player.Wait(125);

        Assert.False(Ads.ShowSceneTransitionLocation() || Ads.ShowMoreApps() || Ads.IsRvAdsReady() || Player.IsShown(CardTitle));
        Assert.Null(Player.TryAim(player.Find("Texture_MoreApp")));
        Assert.DoesNotContain(player.Logged, entry => entry.Message.Contains("DownloadIndexData"));
        // Counts the most repeated message: 130 lets through one logged each second, but not one
        // logged each frame.
        Assert.InRange(player.Logged.CountBy(entry => entry.Message).Max(line => line.Value), 1, 130);
    }

    [Fact]
    public void AfterTwoMinutesACardHoldsTheSwitchWithMusicAndTouchesOff()
    {
        using var player = StartWithPlacements();
        // Start-up has already used some of the clock, so this waits until 118 seconds, and the
        // next three cross the 120 mark.
        player.Wait(118 - Time.Now);
        Assert.False(Ads.ShowSceneTransitionLocation());
        player.Wait(3);
        Main.mCurrSceneManager!.EnterGameScene(GameSceneId.Bathroom);
        player.WaitUntilShown(CardTitle);
        player.Wait(5);
        player.Press(Player.ScreenAt(0.1f, 0.1f));
        Assert.True(Input.Fingers.IsEmpty && !Main.MusicIsOn && Player.Scene == GameSceneId.Non);
        player.Release();

        player.Tap("No");
        player.WaitForScene(GameSceneId.Bathroom);
        player.Press(Player.ScreenAt(0.1f, 0.1f));
        Assert.True(!Input.Fingers.IsEmpty && Main.MusicIsOn && EventCamera.All.All(camera => camera.TakesMouse));
        Assert.Single(player.Logged, entry => entry.Message.EndsWith("OnClosed sceneTransitions"));
    }

    [Fact]
    public void TheShelfOpensASilentStandThatTheBackKeyCloses()
    {
        using var player = StartWithPlacements();
        Main.ShowOrHideAppShelf(true);
        player.Wait(1.5f);
        var switchedOff = player.Find("Camera - Screen").Require<EventCamera>();
        // Switched off beforehand to show that closing the stand restores the earlier state
        // instead of turning everything on.
        switchedOff.TakesTouch = false;
        player.Tap("Texture_MoreApp");
        player.Wait(1);
        Assert.True(Player.IsShown(StandTitle) && !Player.IsShown(CardTitle) && Main.MusicIsOn);

        player.PressBack();
        player.Wait(1);
        Assert.Equal((false, true, false), (Player.IsShown(StandTitle), switchedOff.TakesMouse, switchedOff.TakesTouch));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMusicSwitchOutlastsVideosAndStrayPauses(bool musicIsOn)
    {
        using var player = StartWithPlacements();
        Main.MusicIsOn = musicIsOn;
        // Starts with a resume that no pause preceded, then doubles both; with the switch on, the
        // music goes on, off, off, on, on.
        foreach (var pause in new[] { false, true, true, false, false })
        {
            VeskEventSystem.Instance!.PauseGameMusicEventNotification(2, pause, "splash");
            Assert.Equal(musicIsOn && !pause, Main.MusicIsOn);
        }

        List<bool> rewards = [];
        // The two requests overlap, and only one may call back.
        Main.StartRoutine(Ads.PlayRewardVideo(rewards.Add));
        Main.StartRoutine(Ads.PlayRewardVideo(rewards.Add));
        Assert.False(Main.MusicIsOn);
        player.Tap("No");
        player.Wait(1);
        Assert.Equal([true], rewards);
        Assert.Equal(musicIsOn, Main.MusicIsOn);
    }

    /// <summary>Starts a fresh install, closes the session's card and waits for the town.</summary>
    private static Player StartWithPlacements()
    {
        var player = new Player(new() { Before = () => Device.Settings = new() { Placements = true } });
        if (!Resources.Exists<Template>("scene_manager_bathroom"))
        {
            Resources.Provide("scene_manager_bathroom", new Template("bare scene", root => root.Add<GameSceneManagerBase>()));
        }

        player.Tap("No");
        // Waits for the button to go, or a later tap on "No" could find this card's.
        player.WaitUntil(() => Node.FindByName("No") is null && Player.Scene == GameSceneId.Main);
        return player;
    }
}
