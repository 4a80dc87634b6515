/*
 * Goes through the choice of a pet as a new player, which IsNewPlayer passes to the game's setup
 * through Run. The browsing steps decide which pet is confirmed, so the index checked at the end
 * depends on them.
 */
namespace Mibble.Workbench;

/// <summary>A new player's first run: the guide leads to the pets, one is looked at, turned, renamed and chosen.</summary>
public sealed class SelectTour : Tour
{
    public override GameSceneId Scene => GameSceneId.Select;

    protected override bool IsNewPlayer => true;

    protected override void Play(Player player)
    {
        player.WaitForScene(GameSceneId.Main);
        player.Tap(GameButtonId.Main_Start);
        // Either the guide's popup or the selection scene itself ends this wait.
        player.WaitUntil(() => Node.FindByName("popup_first_guide(Clone)") != null || Player.Scene == GameSceneId.Select);
        player.Wait(1.5f);
        player.Picture("guide");
        player.Tap(GameButtonId.Common_SelectKitty);
        player.WaitForScene(GameSceneId.Select);
        player.Wait(1);
        player.Picture("first pet");
        player.BrowsePets(1);
        player.SlideToNextPet();
        player.Picture("third pet");
        player.TurnPet();
        player.Picture("turned");
        player.Rename("Pip");
        player.Picture("renamed");
        player.Tap(GameButtonId.Select_Kitty_OK);
        player.WaitForScene(GameSceneId.Main);
        // Counted from zero: the first pet is 0, BrowsePets(1) and the slide move on one each,
        // which gives 2.
        player.Expect(GameData.SharedData.CurSelectKittyIndex == 2);
        player.ReachTown();
        player.Wait(1);
        player.Picture("town with the chosen pet");
    }
}
