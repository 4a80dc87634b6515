namespace Mibble.Workbench;

/// <summary>What a player does among the pets on the selection's stage.</summary>
public static class SelectMoves
{
    private static GameSelectSceneManager Stage =>
        GameMainController.SharedController.mCurrSceneManager as GameSelectSceneManager
        ?? throw new PlayException("The pet selection is not in play");

    /// <summary>Goes from the town to the pets, chooses the one at a place in their order, and comes back.</summary>
    public static void ChoosePet(this Player player, int index)
    {
        player.WaitForScene(GameSceneId.Main);
        player.ReachTown();
        player.Tap(GameButtonId.Common_SelectKitty);
        player.WaitForScene(GameSceneId.Select);
        player.BrowsePets(index - Stage.CurSelectIndex);
        player.Tap(GameButtonId.Select_Kitty_OK);
        player.WaitForScene(GameSceneId.Main);
        player.Expect(GameData.SharedData.CurSelectKittyIndex == index);
    }

    /// <summary>Steps to the next pets with the right arrow.</summary>
    public static void BrowsePets(this Player player, int steps)
    {
        for (int step = 0; step < steps; step++)
        {
            int before = Stage.CurSelectIndex;
            player.Tap(GameButtonId.Select_Kitty_Right);
            player.WaitUntil(() => Stage.CurSelectIndex == before + 1);
            player.Wait(0.6f);
        }
    }

    /// <summary>Drags across the pet in view, which turns it.</summary>
    public static void TurnPet(this Player player)
    {
        var pet = Stage.Kittys[Stage.CurSelectIndex]!;
        var middle = Player.Project(pet, new Vector3(0, 6, 0));
        player.Drag(middle, middle + new Vector2(-140, 0));
        player.Wait(0.3f);
    }

    /// <summary>Drags the stage beside the pet in view, which takes the camera on to the next pet.</summary>
    public static void SlideToNextPet(this Player player)
    {
        int before = Stage.CurSelectIndex;
        player.Drag(Player.ScreenAt(0.97f, 0.3f), Player.ScreenAt(0.5f, 0.3f));
        player.WaitUntil(() => Stage.CurSelectIndex == before + 1);
        player.Wait(0.6f);
    }

    /// <summary>Opens the naming popup, types a new name over the old one and keeps it.</summary>
    public static void Rename(this Player player, string name)
    {
        player.Tap(GameButtonId.Select_Kitty_ChangeName);
        player.Wait(1.2f);
        var input = player.Find<TextInput>();
        while (input.Value.Length > 0)
        {
            player.PressKey(Key.Backspace);
        }

        player.Type(name);
        player.Wait(0.2f);
        player.Picture("naming");
        player.Tap(GameButtonId.Select_Kitty_NamePopup_OK);
        player.WaitUntilShown(name);
        player.Wait(0.6f);
    }
}
