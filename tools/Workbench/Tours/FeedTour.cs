using static GameItemId;

namespace Mibble.Workbench;

/// <summary>Unwraps a gift, feeds the pet until the bar is full, and takes the ticket back to the town.</summary>
public sealed class FeedTour : Tour
{
    private static readonly GameItemId[] Menu = [Feed_Cake, Feed_Carrot, Feed_Ice, Feed_Donut, Feed_Coconut];

    public override GameSceneId Scene => GameSceneId.Feed;

    protected override void Prepare() => Prefs.SetInt(GameData.HashedKey(nameof(Scene_Gift)), 1);

    protected override void Play(Player player)
    {
        player.Visit(GameSceneId.Feed);
        player.Wait(1);
        player.Picture("kitchen");
        player.OpenGift(() => player.Picture("gift"));

        int served = 0;
        for (; player.Bar().StatusValue < GameProcessBarManager.FullValue; served++)
        {
            player.Expect(served < Menu.Length, "the bar to be full after every food has been eaten once");
            Serve(Menu[served]);
        }

        player.TakeReward();
        player.WaitForTicket();
        player.Picture("ticket in the town");

        // Four foods fill the bar, so the pet comes back for the rest.
        player.Visit(GameSceneId.Feed);
        foreach (var food in Menu.Skip(served))
        {
            Serve(food);
        }

        void Serve(GameItemId food)
        {
            player.Feed(food, () =>
            {
                player.Wait(1.1f);
                player.Picture($"eating {food}");
            });
            player.CollectStars();
        }
    }
}
