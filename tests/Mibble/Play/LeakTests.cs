using Mibble.Workbench;

namespace Mibble.Game.Tests;

/// <summary>What a visit to a scene leaves behind once the town is back.</summary>
public sealed class LeakTests
{
    /// <summary>The phone's last toast and card, which stay until the next.</summary>
    private const int DestroyedNodesKept = 6;

    [Fact]
    public void NoSceneLeftForTheTownIsKeptAlive()
    {
        using var player = new Player(new PlayerSetup
        {
            Before = () =>
            {
                World.Current.Census.Start();
                RaceMoves.GiveTickets();
            },
        });
        foreach (var scene in Enum.GetValues<GameSceneId>().Where(scene => scene > GameSceneId.Main && Soak.Exists(scene)))
        {
            player.Visit(scene);
            player.Wait(2);
            for (float until = Time.RealNow + 60; Player.Scene != GameSceneId.Main && Time.RealNow < until;)
            {
                if (Player.TryFind(GameButtonId.Common_Map) is { } map)
                {
                    player.Tap(map);
                }
                else
                {
                    player.PressBack();
                }

                player.Wait(1);
            }

            player.WaitForScene(GameSceneId.Main);
            var census = World.Current.Census.Count();
            Assert.True(census.DestroyedNodes <= DestroyedNodesKept, $"After {scene}: {census}");
        }
    }
}
