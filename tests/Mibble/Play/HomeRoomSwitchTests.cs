/*
 * Leaves the bathroom, kitchen or bedroom while something is going on there, then proves that the
 * room reached can still be played until its reward. StartMidway brings the room to the chosen
 * moment, the test takes the exit, and PlayToTheEnd plays the next room. In the Holding cases the
 * first finger stays down through the exit and is lifted only afterwards. When the exit leads to
 * the town, the room that was left is visited again and played instead.
 */
using Mibble.Workbench;
using static GameButtonId;
using static GameItemId;
using static GameSceneId;

namespace Mibble.Game.Tests;

/// <summary>Leaving one of the three home rooms in the middle of its play, by a room button or the back key.</summary>
public sealed class HomeRoomSwitchTests
{
    public enum Midway
    {
        /// <summary>The shower runs over the pet, or a food or an item is on its way; the way out is tapped with another finger.</summary>
        Holding,

        /// <summary>Just let go: the pet shakes the water off, eats, or an item plays out.</summary>
        Working,
    }

    /// <summary>
    /// No row leaves a room by its own button. The back key with a finger still down is tried in
    /// the kitchen only.
    /// </summary>
    [Theory]
    [InlineData(Bathroom, Midway.Holding, Common_Scene_Feed)]
    [InlineData(Bathroom, Midway.Holding, Common_Scene_Bedroom)]
    [InlineData(Bathroom, Midway.Working, Common_Scene_Feed)]
    [InlineData(Bathroom, Midway.Working, Common_Scene_Bedroom)]
    [InlineData(Bathroom, Midway.Working, Common_Back)]
    [InlineData(Feed, Midway.Holding, Common_Scene_Bathroom)]
    [InlineData(Feed, Midway.Holding, Common_Scene_Bedroom)]
    [InlineData(Feed, Midway.Working, Common_Scene_Bathroom)]
    [InlineData(Feed, Midway.Working, Common_Scene_Bedroom)]
    [InlineData(Feed, Midway.Holding, Common_Back)]
    [InlineData(Bedroom, Midway.Holding, Common_Scene_Bathroom)]
    [InlineData(Bedroom, Midway.Holding, Common_Scene_Feed)]
    [InlineData(Bedroom, Midway.Working, Common_Scene_Bathroom)]
    [InlineData(Bedroom, Midway.Working, Common_Scene_Feed)]
    [InlineData(Bedroom, Midway.Working, Common_Back)]
    public void TheNextRoomIsSoundAndPlaysToItsEnd(GameSceneId room, Midway when, GameButtonId exit)
    {
        using var player = Player.InScene(room);
        if (room == Bathroom)
        {
            player.WaitForPet();
        }

        bool holding = when == Midway.Holding;
        StartMidway(player, room, holding);
        if (exit == Common_Back)
        {
            player.PressBack();
        }
        else if (holding)
        {
            // The first finger still holds the shower, food or item, so the button needs a second
            // one.
            player.TapWithAnotherFinger(player.Find(exit));
        }
        else
        {
            player.Tap(exit);
        }

        if (holding)
        {
            // Lifted after the exit was asked for, so the release falls into the change of rooms.
            // The check for no fingers below shows that none stays behind.
            player.Release();
        }

        var next = exit switch
        {
            Common_Scene_Bathroom => Bathroom,
            Common_Scene_Feed => Feed,
            Common_Scene_Bedroom => Bedroom,
            _ => Main,
        };
        player.WaitForScene(next);
        Assert.Equal(0, Input.Fingers.Length);
        if (next == Main)
        {
            // The town is sound too: the room left midway is visited again and played to its end.
            player.Visit(room);
            // From here on the room that was left counts as the next one, so PlayToTheEnd plays it
            // and not the town.
            next = room;
        }

        PlayToTheEnd(player, next);
    }

    /// <summary>Brings the room to where it is busiest.</summary>
    private static void StartMidway(Player player, GameSceneId room, bool holding)
    {
        switch (room, holding)
        {
            case (Bathroom, _):
                player.Take(Bathroom_Showers);
                // Rubs until the water is clearly on the pet, at an opacity of at least 0.3; both
                // moments start from there.
                player.RubPet(() => player.Bathroom().WaterOpacity >= 0.3f);
                if (!holding)
                {
                    player.Release();
                }

                break;
            case (Feed, _):
                var cake = player.Item(Feed_Cake);
                player.Press(player.Aim(cake.Node));
                player.MoveLoosely(holding ? Player.ScreenCenter : FeedMoves.PetMouth);
                if (!holding)
                {
                    // The finger stays down until the pet has begun to eat. Half a second after
                    // the release, the exit then falls in the middle of the meal.
                    player.WaitUntil(() => cake.IsUsing, 2, "the pet to eat");
                    player.Release();
                    player.Wait(0.5f);
                }

                break;
            case (Bedroom, _):
                player.Press(player.Aim(player.Item(Bedroom_Blankets).Node));
                // Holding stops at the middle of the screen with the finger down; otherwise the
                // blanket is carried to its own place and let go, and plays for two seconds.
                player.MoveLoosely(holding ? Player.ScreenCenter : BedroomMoves.PlaceOf(Bedroom_Blankets));
                if (!holding)
                {
                    player.Release();
                    player.Wait(2);
                }

                break;
        }
    }

    private static void PlayToTheEnd(Player player, GameSceneId room)
    {
        GameItemId[] menu = room == Feed ? [Feed_Cake, Feed_Carrot, Feed_Ice, Feed_Donut, Feed_Coconut] : [Bedroom_Blankets, Bedroom_Clock, Bedroom_Radio, Bedroom_Cubs_2, Bedroom_Nipple];
        if (room == Bathroom)
        {
            player.WaitForPet();
            player.BrushLeaves();
            player.Soap();
            player.CollectStars();
            // The tools follow the leaves and the soap in this order, and the stars of each step
            // are collected before the next begins.
            foreach (var tool in (GameItemId[])[Bathroom_Showers, Bathroom_Tower, Bathroom_Perfume])
            {
                player.Finish(tool);
                player.CollectStars();
            }
        }
        else
        {
            // TakeWhile looks at the bar again before each item, so the menu stops once the bar is
            // full. At 29 of 100 for a food, three foods give 87 and a fourth fills an empty bar.
            // This relies on the stars being collected inside the loop.
            foreach (var item in menu.TakeWhile(_ => player.Bar().StatusValue < GameProcessBarManager.FullValue))
            {
                if (room == Feed)
                {
                    player.Feed(item);
                }
                else
                {
                    player.PutToBed(item);
                }

                player.CollectStars();
            }
        }

        player.TakeReward();
    }
}
