namespace Mibble.Workbench;

/// <summary>What a player does in the dressing room.</summary>
public static class DressMoves
{
    private const int MostScrolls = 8;

    public static GameDressSceneManager DressingRoom(this Player player) => player.Find<GameDressSceneManager>();

    /// <summary>Waits until the room takes input again, with its icons in place.</summary>
    public static void WaitForDressing(this Player player)
    {
        var room = player.DressingRoom();
        player.WaitUntil(
            () => room.CurrentPlayStatus == GameDressSceneManager.PlayStatus.DressPlay
                  && Node.FindByTag("UIPanel_DressIcon")?.Get<KiruCommon.GlobalCommon.KiruUITransitionPlayer>() is { IsShowed: true }
                  && Node.FindByTag("UIPanel_DressCategory")?.GetInParents<KiruCommon.GlobalCommon.KiruUITransitionPlayer>() is { IsShowed: true },
            what: "the dressing room to take input");
        player.Wait(0.3f);
    }

    /// <summary>The names of the tabs, from the top.</summary>
    public static List<string> Tabs(this Player player) => [.. Node.FindComponents<GameUIDressCategoryFrameSpriteButton>()
        .OrderByDescending(button => button.Node.Position.Y).Select(button => button.ItemData!.Name)];

    public static void ChooseTab(this Player player, string tab)
    {
        var button = player.Find<GameUIDressCategoryFrameSpriteButton>(button => button.ItemData?.Name == tab);
        player.Tap(ScrollTo(player, button.Node, vertical: true));
        player.WaitForDressing();
    }

    /// <summary>The items of the chosen tab, in the order they are shown.</summary>
    public static List<string> Items(this Player player) => [.. Node.FindComponents<GameUIDressIconSpriteButton>()
        .Where(button => button.ItemData != null).OrderBy(button => button.Node.Position.X).Select(button => button.ItemData!.Name)];

    /// <summary>Taps an item's icon, which puts it on or takes it off, and waits for the pet to be dressed.</summary>
    public static void TapItem(this Player player, string item)
    {
        player.Tap(ScrollTo(player, player.Find("_" + item), vertical: false));
        player.WaitForDressing();
    }

    /// <summary>Takes off whatever the pet wears from the chosen tab.</summary>
    public static void ClearTab(this Player player)
    {
        player.Tap(ScrollTo(player, player.Find("__Clear"), vertical: false));
        player.WaitForDressing();
    }

    public static bool Wears(this Player player, string item) =>
        KiruCommon.DressOrganization.KiruDressController.SharedController!.StyleItemIsDressed(item);

    public static void Dye(this Player player, GameButtonId colour)
    {
        player.WaitUntil(() => Player.TryFind(colour) != null, what: $"the colour {colour} to be shown");
        player.Tap(colour);
        player.Wait(0.3f);
    }

    /// <summary>Taps the pet's face in the corner and waits for its popup to have grown.</summary>
    public static Node OpenFacePopup(this Player player)
    {
        player.Tap(GameButtonId.Common_SelectKitty);
        player.WaitUntil(() => Node.FindByName("popup_select_face(Clone)") is { LocalScale.X: 1 }, what: "the face popup to open");
        return player.Find("popup_select_face(Clone)");
    }

    /// <summary>Waits until the face popup has shrunk away and the room takes taps again.</summary>
    public static void WaitForFacePopupToClose(this Player player, Node popup)
    {
        player.WaitUntil(() => !popup.IsAlive() && !GameMainController.SharedController.ScreenPopupIsShowing, what: "the face popup to close");
        player.Wait(0.2f);
    }

    /// <summary>Drags across the pet, which turns it.</summary>
    public static void TurnPet(this Player player, float screens)
    {
        var from = Player.ScreenCenter - Player.ScreenAt(screens / 2, 0);
        player.Drag(from, from + Player.ScreenAt(screens, 0), 0.6f);
        player.Wait(0.3f);
    }

    /// <summary>Drags up or down over the pet, which moves the view.</summary>
    public static void MoveView(this Player player, float screens)
    {
        var from = Player.ScreenCenter + Player.ScreenAt(0.02f, screens / 2);
        player.Drag(from, from - Player.ScreenAt(0, screens), 0.6f);
        player.Wait(0.3f);
    }

    /// <summary>Taps the pet's head, which it answers.</summary>
    public static void PatPet(this Player player)
    {
        var head = GameMainController.SharedController.SceneCharacterNeckTrans;
        player.Tap(Player.Project(head, new Vector3(0, 2.5f, 1)));
        player.Wait(1.5f);
    }

    // Drags a strip of buttons until the button can be pressed.
    private static Vector2 ScrollTo(Player player, Node button, bool vertical)
    {
        for (int tries = 0; tries < MostScrolls; tries++)
        {
            if (Player.TryAim(button) is { } point)
            {
                return point;
            }

            var panel = button.GetInParents<Panel>()!;
            var middle = Player.Project(panel.Node.Parent ?? panel.Node);
            var ahead = Player.Project(button) - middle;
            var by = vertical ? new Vector2(0, -Math.Sign(ahead.Y) * 200) : new Vector2(-Math.Sign(ahead.X) * 300, 0);
            player.Drag(middle, middle + by, 0.4f);
            player.Wait(0.6f);
        }

        return player.Aim(button);
    }
}
