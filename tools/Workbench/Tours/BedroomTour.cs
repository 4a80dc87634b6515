/*
 * Plays the bedroom in a loop that reads the bar before each pass and gives the pet the next entry
 * of Evening. The callback handed to PutToBed takes the pictures of the sleeping pet, and the
 * stars are collected after each thing.
 */
using static GameItemId;

namespace Mibble.Workbench;

/// <summary>Puts the pet to bed with one thing after another until the bar is full, and takes the ticket to the town.</summary>
public sealed class BedroomTour : Tour
{
    private static readonly GameItemId[] Evening = [Bedroom_Blankets, Bedroom_Clock, Bedroom_Radio, Bedroom_Cubs_2, Bedroom_Nipple];

    public override GameSceneId Scene => GameSceneId.Bedroom;

    protected override void Play(Player player)
    {
        player.Visit(GameSceneId.Bedroom);
        player.Wait(1);
        player.Picture("bedroom");
        for (int played = 0; player.Bar().StatusValue < GameProcessBarManager.FullValue; played++)
        {
            // If the fifth thing fills the bar, the loop ends with played at 5 and never gets
            // here; a bar still short stops here, before Evening[5] is read.
            player.Expect(played < Evening.Length, "the bar to be full after five things");
            var item = Evening[played];
            player.PutToBed(item, () =>
            {
                player.Wait(3);
                player.Picture($"asleep with {item}");
                if (item is Bedroom_Clock or Bedroom_Cubs_2)
                {
                    player.TouchPlacedItem();
                    player.Wait(0.15f);
                    player.Picture($"{item} touched");
                }
            });
            player.CollectStars();
        }

        player.TakeReward();
        player.WaitForTicket();
        player.Picture("ticket in the town");
    }
}
