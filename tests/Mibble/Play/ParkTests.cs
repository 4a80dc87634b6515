using Mibble.Workbench;
using static GameItemId;

namespace Mibble.Game.Tests;

/// <summary>The park's four games, played by pointer on the real content.</summary>
public sealed class ParkTests
{
    [Fact]
    public void CarrotGameGuideAndPlay()
    {
        using var player = Player.InScene(GameSceneId.Park);
        player.StartToy(Park_Millionaire);
        player.PlayCarrots(well: true);
        var game = player.Toy<ParkItemRich>(Park_Millionaire);
        Assert.True(game.SuccessCount > 0);
    }
}
