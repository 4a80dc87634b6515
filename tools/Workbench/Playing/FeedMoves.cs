namespace Mibble.Workbench;

/// <summary>What a player does in the kitchen.</summary>
public static class FeedMoves
{
    /// <summary>Where the pet's mouth appears.</summary>
    public static Vector2 PetMouth => Player.Project(GameMainController.SharedController.SceneCharacterRootTrans, new(0, 7, 0));

    /// <summary>
    /// Takes a food from its button towards the pet's mouth in a loose, wobbly line, holds on while the pet eats it,
    /// and lets go once the button is empty; then waits for the food's button to be back.
    /// </summary>
    public static void Feed(this Player player, GameItemId food, Action? whileEating = null)
    {
        var item = player.Item(food);
        player.Press(player.Aim(item.Node));
        player.MoveLoosely(PetMouth);
        player.WaitUntil(() => item.IsUsing, 2, $"the pet to take the {food}");
        whileEating?.Invoke();
        player.Release();
        player.WaitUntil(() => !item.IsUsing && !item.InDraging, what: $"the {food} to be back on its button");
    }

    /// <summary>Unwraps a gift and taps its portions, which fly into their food's button.</summary>
    public static void OpenGift(this Player player, Action? whileOpen = null)
    {
        player.Tap(GameButtonId.Feed_Gift);
        var gift = player.Find<GameGiftEffect>();
        player.Wait(1.2f);
        whileOpen?.Invoke();
        player.Tap(gift.mFoodSprite!.Node);
        player.WaitUntil(() => !gift.IsAlive(), 3, "the portions to reach their food");
    }
}
