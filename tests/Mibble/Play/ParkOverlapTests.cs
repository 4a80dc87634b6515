/*
 * Starts toys in the park and checks what the rest of the game may do meanwhile. A playing pumpkin
 * must keep the pointer off the drag items, and a running ball game must take the first back
 * press, so that only the next one leaves the park. A guide that has set the time scale to 0 must
 * not leave it there when the scene changes.
 */
using static GameItemId;

namespace Mibble.Game.Tests;

/// <summary>One toy at a time, and a game that is left while its guide holds the clock.</summary>
public sealed class ParkOverlapTests
{
    [Fact]
    public void WhileOneToyPlaysNoToyCanBeReachedOrPickedUpAndTheBackKeyStopsTheGameFirst()
    {
        using var player = Player.InScene(GameSceneId.Park);
        var ball = player.Item(Park_Ball);
        // The point is taken before the pumpkin starts, because afterwards the ball can no longer
        // be aimed at.
        var ballAt = Player.Project(ball.Node);
        int pickedUp = 0;
        ball.onDragDorpItemStart += _ => pickedUp++;
        player.StartToy(Park_Pumpkin);
        Assert.All(Node.FindComponents<GameUIDragDropItem>(), toy => Assert.Null(Player.TryAim(toy.Node)));
        player.Drag(ballAt, ParkMoves.PetPoint, 0.6f);
        player.Wait(0.5f);
        Assert.Equal((0, false), (pickedUp, ball.IsUsing));

        player.WaitUntil(() => !player.Item(Park_Pumpkin).IsUsing, 20, "the pumpkin to come home");
        player.StartToy(Park_Ball);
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
        // The change of scene was asked for at a time scale of 0 and must still come through.
        player.WaitForScene(GameSceneId.Main, 30);
        Assert.Equal(1, Time.Scale);
    }
}
