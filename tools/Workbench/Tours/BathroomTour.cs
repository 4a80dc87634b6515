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

        // A held tool shows where it goes; the list shows what is left to do.
        player.Press(player.Aim(player.Item(GameItemId.Bathroom_Brush).Node));
        player.Wait(0.6f);
        player.Picture("tips");
        player.Release();
        player.Tap(GameButtonId.Bathroom_checklist_Open);
        player.Wait(0.7f);
        player.Picture("checklist");
        player.Tap(GameButtonId.Bathroom_checklist_Close);
        player.Wait(0.7f);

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
        var towel = player.Tool(GameItemId.Bathroom_Tower);
        player.Take(GameItemId.Bathroom_Tower);
        player.RubPet(() => player.Bathroom().WaterOpacity < 0.5f);
        player.Picture("towel");
        player.RubPet(() => towel.IsCompleted);
        player.LetGo();
        player.CollectStars();
        player.WaitUntilShown("84/100");
        var perfume = (BathAnimationPerfumeManager)player.Tool(GameItemId.Bathroom_Perfume);
        player.Take(GameItemId.Bathroom_Perfume);
        player.RubPet(() => perfume.PerfumeProgressValue >= 0.5f);
        player.Picture("perfume");
        player.RubPet(() => perfume.IsCompleted);
        player.LetGo();
        player.Wait(1);
        player.Picture("clean");
        player.CollectStars();
        player.TakeReward();

        // The new ticket flies from the bathroom into the town's counter.
        player.WaitForTicket();
        player.Picture("ticket");
    }
}
