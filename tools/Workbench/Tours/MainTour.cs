/*
 * Walks the main scene from the cover into the town and back out again. ReachTown has to come
 * before the scrolling, and LeaveBuildings before the back key that returns to the cover.
 */
namespace Mibble.Workbench;

/// <summary>The cover, the town from its top to its bottom, each building as the camera comes up to it, and back to the cover.</summary>
public sealed class MainTour : Tour
{
    private static readonly string[] Buildings = ["Bedroom", "Bathroom", "Feed", "Dress", "Photo", "Sing", "Clinic", "Park", "Race"];

    public override GameSceneId Scene => GameSceneId.Main;

    protected override void Play(Player player)
    {
        player.WaitForScene(GameSceneId.Main);
        player.Wait(1.5f);
        player.Picture("cover");
        player.Tap(GameButtonId.Main_Start);
        player.Wait(2.6f);
        player.Picture("descent");
        player.ReachTown();
        player.Wait(1);
        player.Picture("top");
        // The long rest gives the idle bubble and the scroll tip time to appear; touching the town
        // earlier could keep them out of the picture.
        player.Wait(23);
        player.Picture("idle bubble and scroll tip");
        // The sign gives the end: negative pulls past the top, positive past the bottom.
        player.HoldPastTheEnd(-0.6f, "past the top");
        player.ScrollTown(0.5f);
        player.Picture("middle");
        player.ScrollTown(0.5f);
        player.ScrollTown(0.3f);
        player.Wait(1.5f);
        player.Picture("bottom");
        player.HoldPastTheEnd(0.6f, "past the bottom");
        foreach (var (share, name) in new[] { (0f, "top"), (0.5f, "middle"), (1f, "bottom") })
        {
            player.RestTownWithItsHints(share);
            player.Picture($"{name} with its hints");
        }

        foreach (string building in Buildings)
        {
            player.LookAtBuilding(building);
            player.Picture(building.ToLowerInvariant());
        }

        player.LeaveBuildings();
        player.PressBack();
        player.WaitForScene(GameSceneId.Main);
        player.Wait(1);
        // The cover and the town are both in the Main scene, so the wait above cannot tell them
        // apart; this flag does.
        player.Expect(!GameMainSceneManager.hadEnterSecondScene);
        player.Picture("cover again");
    }
}
