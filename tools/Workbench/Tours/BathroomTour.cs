namespace Mibble.Workbench;

/// <summary>Bathes the pet from the town to the reward: brush, soap, shower, towel and perfume.</summary>
public sealed class BathroomTour : Tour
{
    public override GameSceneId Scene => GameSceneId.Bathroom;

    protected override void Play(Player player)
    {
        player.Visit(GameSceneId.Bathroom);
        player.WaitForPet();
        player.Wait(1);
        player.Picture("dirty");

        // Each step pays its own share of the bar.
        player.BrushLeaves();
        player.CollectStars();
        player.WaitUntilShown("16/100");
        player.Soap();
        player.Picture("soapy");
        player.CollectStars();
        player.WaitUntilShown("41/100");

        var shower = player.Tool(GameItemId.Bathroom_Showers);
        player.Take(GameItemId.Bathroom_Showers);
        player.RubPet(() => player.Bathroom().WaterOpacity >= 0.5f);
        player.Picture("shower");
        player.RubPet(() => shower.IsCompleted);
        player.LetGo();
        player.Picture("wet");
        player.Wait(3);
        player.CollectStars();
        player.WaitUntilShown("66/100");
        player.Finish(GameItemId.Bathroom_Tower);
        player.CollectStars();
        player.WaitUntilShown("84/100");
        player.Finish(GameItemId.Bathroom_Perfume);
        player.Wait(1);
        player.Picture("clean");
        player.CollectStars();
        player.TakeReward();

        // The new ticket flies from the bathroom into the town's counter.
        player.WaitUntil(() => !GameTicketManger.getNewticket, what: "the ticket to land in the counter");
        player.Picture("ticket");
    }
}
