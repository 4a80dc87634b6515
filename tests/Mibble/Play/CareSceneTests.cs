/*
 * Tests what the care scenes share by putting a BareScene under the resource names of the feeding
 * scene and the bedroom, so that the game's normal scene changes load it. Start registers it with
 * a chosen award before the scene opens, and UseTool drags its only tool to the middle of the
 * screen. Letting go marks the tool as completed and sends the award's stars to the bar, so each
 * test controls how full the bar gets.
 */
using static GameItemId;

namespace Mibble.Game.Tests;

/// <summary>The care scenes' base, with a bare scene in the kitchen's place whose one tool pays when it is let go.</summary>
public sealed class CareSceneTests
{
    /// <summary>
    /// With no tickets the reward is one ticket; with three the count stays at three and a gift
    /// comes instead.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(3, 3, 1)]
    public void AFullBarBringsFireworksAndATicketOrElseAGift(int ticketsBefore, int ticketsAfter, int gifts)
    {
        using var player = Start(award: 104, () => Prefs.SetInt(GameData.HashedKey(nameof(Ticket_Race)), ticketsBefore));
        UseTool(player);
        player.CollectStars();
        player.WaitUntilShown("100/100");

        // Leaving now would lose the progress before the reward is paid.
        player.PressBack();
        player.Tap(GameButtonId.Map_Home);
        player.TakeReward();

        var data = GameData.SharedData;
        Assert.Equal((ticketsAfter, gifts), (data.GetConsumeRemainingCount(Ticket_Race), data.GiftCount));
        Assert.Contains("1.11", player.Heard);
        // The reward empties the bar's saved values, but the item's play count survives.
        Assert.True(data.GetProcessData(GameSceneId.Feed) is { StatusValues: 0, MoveValues: 0, ItemPlayedCount: 1 });
    }

    [Fact]
    public void LeavingKeepsTheValueTheStarsInTheAirAndTheFinishedItems()
    {
        using var player = Start(award: 30);
        UseTool(player);
        player.CollectStars();
        // The first award has landed and the second is still flying when the scene is left. The
        // bar must therefore come back at 30 and reach 60 as the saved stars land.
        UseTool(player);
        player.Tap(GameButtonId.Common_Map);

        player.Visit(GameSceneId.Feed);
        player.WaitUntilShown("30/100");
        Assert.True(player.Item(Bathroom_Brush).IsCompleted);
        player.WaitUntilShown("60/100");
        Assert.Equal(0, player.Bar().GetUnusedStar());
    }

    [Fact]
    public void AnIdlePetAsksForAnItemAndTheBubbleShakesIt()
    {
        using var player = Start(award: 1);
        player.Wait(7);
        // After seven seconds the prompt is still absent, so the tap below can succeed only once
        // it has appeared.
        Assert.Null(Player.TryFind(GameButtonId.Feed_Prompt));

        player.Tap(GameButtonId.Feed_Prompt);
        player.WaitUntil(() => player.Item(Bathroom_Brush).Node.LocalEulerAngles.Z != 0, 1);
        Assert.Null(Player.TryFind(GameButtonId.Feed_Prompt));
    }

    [Fact]
    public void TheHomePopupClosesByTheBackKeyAndLeadsToOtherRooms()
    {
        using var player = Start(award: 1);
        player.Tap(GameButtonId.Map_Home);
        // Makes sure that the popup is open before the back key is pressed, which would otherwise
        // leave the scene.
        player.Find(GameButtonId.Map_Bedroom);
        player.PressBack();
        player.WaitUntil(() => !GameMainController.SharedController.ScreenPopupIsShowing);
        Assert.Equal(GameSceneId.Feed, Player.Scene);

        player.Tap(GameButtonId.Map_Home);
        player.Tap(GameButtonId.Map_Bedroom);
        player.WaitForScene(GameSceneId.Bedroom);
        // In the bedroom, with nothing played yet, a base award of 17 is raised to 29.
        Assert.Equal(29, player.Find<BareScene>().ModifeStarByPalyedCount(17));
    }

    /// <summary>
    /// Adding delegates runs the test's own preparation first and the registration after it; when
    /// saved is null, only the registration runs.
    /// </summary>
    private static Player Start(int award, Action? saved = null) => Player.InScene(GameSceneId.Feed, new()
    {
        Before = saved + (() =>
        {
            // Both names are needed because one test walks from the feeding scene into the
            // bedroom.
            foreach (string name in (string[])["scene_manager_feed", "scene_manager_bedroom"])
            {
                Resources.Provide(name, new Template(name, root => root.Add(new BareScene(award))));
            }
        }),
    });

    private static void UseTool(Player player) => player.Drag(player.Item(Bathroom_Brush).Node, Player.ScreenCenter);

    private sealed class BareScene : GameStatusSceneManagerBase
    {
        private readonly int award;

        public BareScene(int award)
        {
            this.award = award;
            BubblePromptPrefab = Resources.Load<Template>("prompt_bubble");
            mHomePopupPrefabName = Resources.Load<Template>("popup_home");
            uiRootObjectPrefab = new Template("bare_ui", root =>
            {
                Resources.Load<Template>("care_ui")!.InstantiateDormant(root);
                Resources.Load<Template>("kit_rooms_button")!.InstantiateDormant(root);
                var slot = Resources.Load<Template>("kit_tool")!.InstantiateDormant(root);
                slot.LocalPosition = new(0, -440, 0);
                // The tool carries the brush's id although the scene takes the kitchen's place;
                // the tests find it by that id.
                slot.GetInChildren<GameUIDragDropItem>()!.mItemId = Bathroom_Brush;
                // Comes last so that it reaches all the children added above.
                root.SetLayerDeep(Layer.UI);
            });
        }

        protected override void InitUI()
        {
            base.InitUI();
            ConnectButtonsAndItems();
        }

        protected override void OnItemDragDropRelease(GameUIDragDropItem pItem)
        {
            base.OnItemDragDropRelease(pItem);
            // Set before the stars start, so the item is already finished if the player leaves
            // while they fly. It does not stop a second use, which pays again.
            pItem.IsCompleted = true;
            // Runs as a routine, so the release returns at once and the stars land over later
            // frames.
            StartRoutine(mProcessBar.PlayStar(award));
        }
    }
}
