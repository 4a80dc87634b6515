/*
 * Covers the park in two visits, since taking the reward ends the first one. Each game is played
 * by its own ParkMoves method, which receives a picture callback made by Once. The toys follow on
 * the second visit, which leaves by the map button.
 */
namespace Mibble.Workbench;

/// <summary>
/// Plays the four games with their first-time guides until the bar is full, then comes back for the four animation toys.
/// </summary>
public sealed class ParkTour : Tour
{
    public override GameSceneId Scene => GameSceneId.Park;

    protected override void Play(Player player)
    {
        player.Visit(GameSceneId.Park);
        player.Wait(1);
        player.Picture("park");
        player.PlayGame(GameItemId.Park_Ball, (p, well, picture) => ParkMoves.PlayBall(p, well, picture), Once(player));
        player.PlayGame(GameItemId.Park_Bubbles, (p, well, picture) => ParkMoves.PlayBubbles(p, well, picture), Once(player));
        player.PlayGame(GameItemId.Park_Millionaire, (p, well, picture) => ParkMoves.PlayCarrots(p, well, picture), Once(player));
        player.PlayGame(GameItemId.Park_Skipping, (p, well, picture) => ParkMoves.PlayRope(p, well, picture), Once(player));
        player.TakeReward();

        player.Visit(GameSceneId.Park);
        player.PlayAnimationToy(GameItemId.Park_Balloon, "balloon");
        player.PlayAnimationToy(GameItemId.Park_Pumpkin, "pumpkin");
        player.PlayAnimationToy(GameItemId.Park_Flower, "flower");
        player.PlayAnimationToy(GameItemId.Park_Jump, "jump");
        player.Tap(GameButtonId.Common_Map);
        player.WaitForScene(GameSceneId.Main);
    }

    private static Action<string> Once(Player player)
    {
        // The returned callback keeps this set between calls, and Add is false for a name already
        // in it, so a moment that comes round again is pictured once. Each game calls Once anew,
        // so names are not shared between games.
        var taken = new HashSet<string>();
        return name =>
        {
            if (taken.Add(name))
            {
                player.Picture(name);
            }
        };
    }
}
