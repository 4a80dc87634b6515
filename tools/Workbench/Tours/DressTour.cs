/*
 * Exercises the dressing room in one pass, where each step builds on what the last one left. The
 * face popup is closed in two ways first, then one item is put on in each tab, and the dressed pet
 * is turned, zoomed and patted. Clearing comes last because it needs the glasses that the loop put
 * on.
 */
namespace Mibble.Workbench;

/// <summary>Dresses the pet tab by tab, recolours, turns, zooms and clears, and goes back to the town.</summary>
public sealed class DressTour : Tour
{
    public override GameSceneId Scene => GameSceneId.Dress;

    protected override void Play(Player player)
    {
        player.Visit(GameSceneId.Dress);
        player.WaitForDressing();
        player.Picture("room");

        // The face opens its popup over the room; the close button and then the back key shut it, and the room stays.
        var face = player.OpenFacePopup();
        player.Picture("face");
        player.Tap(GameButtonId.Common_Popup_Close);
        player.WaitForFacePopupToClose(face);
        face = player.OpenFacePopup();
        player.PressBack();
        player.WaitForFacePopupToClose(face);
        player.Expect(Player.Scene == GameSceneId.Dress, "the back key to close only the face popup");

        var tabs = player.Tabs();
        player.Expect(tabs.Count == 7, "seven tabs of clothes");
        foreach (var (tab, index) in tabs.Select((tab, index) => (tab, index)))
        {
            // The first tab is used as the room opens it, without being chosen.
            if (index > 0)
            {
                player.ChooseTab(tab);
            }

            var items = player.Items();
            player.Expect(items.Count >= 6, $"the tab {tab} to offer at least six items");
            // The place moves on with the tab: index 6 in a tab of six items wraps to 6 % 6 = 0.
            // The check above also keeps the divisor from being zero.
            var item = items[index % items.Count];
            // An item already worn is tapped once to take it off, so that the next tap puts it on
            // and the check below tests a real change.
            if (player.Wears(item))
            {
                player.TapItem(item);
            }

            player.TapItem(item);
            player.Expect(player.Wears(item), $"the pet to wear {item}");
            if (Player.TryFind(GameButtonId.Dress_Color_Red) != null || GameData.SharedData.GetDressSupportChangeColor(tab))
            {
                player.Dye(index % 2 == 0 ? GameButtonId.Dress_Color_Blue : GameButtonId.Dress_Color_Yellow);
            }

            player.Picture(tab);
        }

        player.TurnPet(0.3f);
        player.Picture("turned");
        player.Wheel(6);
        player.Wait(0.5f);
        player.MoveView(0.15f);
        player.Picture("zoomed");
        player.PatPet();

        player.ChooseTab("glass");
        player.ClearTab();
        player.Expect(!player.Items().Any(player.Wears), "the glasses to be taken off");
        player.Picture("cleared");

        player.Tap(GameButtonId.Common_Next);
        player.WaitForScene(GameSceneId.Main);
    }
}
