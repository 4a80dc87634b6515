using Mibble.Workbench;
using static GameItemId;

namespace Mibble.Game.Tests;

/// <summary>
/// While an item of a care scene plays on after the finger has let go, no other item can be taken, and a bar that fills
/// meanwhile completes the scene only once the item is done.
/// </summary>
public sealed class OneItemAtATimeTests
{
    public static TheoryData<GameSceneId, GameItemId> PlaysAfterLettingGo => new()
    {
        { GameSceneId.Feed, Feed_Carrot },
        { GameSceneId.Bedroom, Bedroom_Blankets },
        { GameSceneId.Bedroom, Bedroom_Radio },
        { GameSceneId.Clinic, Clinic_Magnifier },
        { GameSceneId.Clinic, Clinic_XrayMachine },
    };

    [Theory]
    [MemberData(nameof(PlaysAfterLettingGo))]
    public void WhileAnItemPlaysTheOthersStayShutAndTheSceneWaitsForItToComplete(GameSceneId scene, GameItemId id)
    {
        using var player = Player.InScene(scene);
        var item = player.Item(id);
        Play(player, scene, id);
        Assert.True(item.IsUsing);
        Assert.DoesNotContain(Node.FindComponents<GameUIDragDropItem>(), other => other != item && Player.TryAim(other.Node) != null);

        var bar = player.Bar();
        bar.StatusValue = GameProcessBarManager.FullValue - 1;
        bar.AddStatusValue(1);
        player.Wait(0.5f);
        Assert.True(item.IsUsing && !bar.StarCompleted);
        if (scene == GameSceneId.Clinic)
        {
            // The small games go on until the child closes them.
            player.PressBack();
        }

        player.WaitUntil(() => bar.StarCompleted, 30);
        Assert.False(item.IsUsing);
    }

    /// <summary>Takes the item to where it plays, and lets go once it plays.</summary>
    private static void Play(Player player, GameSceneId scene, GameItemId id)
    {
        switch (scene)
        {
            case GameSceneId.Feed:
                var food = player.Item(id);
                player.Press(player.Aim(food.Node));
                player.MoveLoosely(FeedMoves.PetMouth);
                player.WaitUntil(() => food.IsUsing, 2);
                player.Release();
                break;
            case GameSceneId.Bedroom:
                var thing = player.PickUp(id);
                player.MoveLoosely(BedroomMoves.PlaceOf(id));
                player.WaitUntil(() => thing.IsUsing, 2);
                player.Release();
                break;
            default:
                player.WaitForPatient();
                if (id == Clinic_Magnifier)
                {
                    player.FindBugs(bugs: 0, pictures: false);
                }
                else
                {
                    player.MendBone(pieces: 0, pictures: false);
                }

                break;
        }

        player.Wait(0.3f);
    }
}
