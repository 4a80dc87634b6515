namespace Mibble.Workbench;

/// <summary>What a player does in the bedroom.</summary>
public static class BedroomMoves
{
    private static readonly Dictionary<GameItemId, string> Places = new()
    {
        [GameItemId.Bedroom_Radio] = "Collision_Radio_Obj",
        [GameItemId.Bedroom_Nipple] = "Collision_Nipple",
        [GameItemId.Bedroom_Clock] = "Collision_Clock_Obj",
        [GameItemId.Bedroom_Radio_2] = "Collision_Clock_Obj",
        [GameItemId.Bedroom_Blankets] = "Collision_Blankets",
        [GameItemId.Bedroom_Blankets_2] = "Collision_Blankets",
        [GameItemId.Bedroom_Cubs] = "Collision_Cubs",
        [GameItemId.Bedroom_Cubs_2] = "Collision_Cubs",
    };

    /// <summary>The name of the part of a placed clock or toy that answers a finger, with a clip player of its own.</summary>
    public const string TouchPart = "Touch";

    /// <summary>Presses the part of the placed clock or toy that answers a finger, and tells the clip player of that part.</summary>
    public static ClipPlayer TouchPlacedItem(this Player player)
    {
        var part = player.Find<ClipPlayer>(clips => clips.Node.Name == TouchPart);
        player.Tap(player.Aim(part.Node));
        return part;
    }

    /// <summary>Where an item's place appears.</summary>
    public static Vector2 PlaceOf(GameItemId item)
    {
        var place = Node.FindByName(Places[item])!;
        return Player.Project(place, place.ToLocalPoint(place.Get<Collider>()!.Bounds.Center));
    }

    /// <summary>Slides the bar to the item's half if need be and presses the item.</summary>
    public static GameUIDragDropItem PickUp(this Player player, GameItemId item)
    {
        var tool = player.Item(item);
        if (Player.TryAim(tool.Node) == null)
        {
            player.Tap(Player.TryFind(GameButtonId.Common_Scene_Down) ?? player.Find(GameButtonId.Common_Scene_Up));
            player.Wait(0.6f);
        }

        player.Press(player.Aim(tool.Node));
        return tool;
    }

    /// <summary>
    /// Slides the bar to the item's half if need be, takes the item loosely to its place, holds on until it plays,
    /// lets go, and waits for its button to be back.
    /// </summary>
    public static void PutToBed(this Player player, GameItemId item, Action? whilePlaying = null)
    {
        var tool = player.PickUp(item);
        player.MoveLoosely(PlaceOf(item));
        player.WaitUntil(() => tool.IsUsing, 2, $"the {item} to play");
        player.Release();
        whilePlaying?.Invoke();
        player.WaitUntil(() => !tool.IsUsing && !tool.InDraging, 20, $"the {item} to be back on its button");
    }
}
