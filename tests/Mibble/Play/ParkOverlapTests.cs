using static GameItemId;

namespace Mibble.Game.Tests;

/// <summary>Toys whose plays overlap, and a game that is left while its guide holds the clock.</summary>
public sealed class ParkOverlapTests
{
    [Fact]
    public void AToyThatComesHomeDuringAnotherGameLeavesThatGameTheOneTheBackKeyStops()
    {
        using var player = Player.InScene(GameSceneId.Park);
        var pumpkin = player.Item(Park_Pumpkin);
        var ball = player.Item(Park_Ball);
        player.StartToy(Park_Pumpkin);
        player.StartToy(Park_Ball);
        player.WaitUntil(() => !pumpkin.IsUsing, 20, "the pumpkin to come home");
        Assert.True(ball.IsUsing);

        // The first press ends the game that runs, and only the next one leaves.
        player.PressBack();
        player.WaitUntil(() => !ball.IsUsing, 20, "the ball game to stop");
        player.Wait(1.5f);
        Assert.Equal((GameSceneId.Park, 1f), (Player.Scene, Time.Scale));
        player.PressBack();
        player.WaitForScene(GameSceneId.Main, 30);
    }

    [Fact]
    public void LeavingWhileAGuideHoldsTheClockGivesTheClockBack()
    {
        using var player = Player.InScene(GameSceneId.Park);
        player.StartUntilGuide<ParkGameBase>(Park_Millionaire);
        Assert.Equal(0, Time.Scale);

        ((GameSceneManagerBase)GameMainController.SharedController.mCurrSceneManager!).EnterGameScene(GameSceneId.Main);
        player.WaitForScene(GameSceneId.Main, 30);
        Assert.Equal(1, Time.Scale);
    }
}
