namespace Mibble.Workbench;

/// <summary>What a player does on the cover and in the town.</summary>
public static class TownMoves
{
    private const float GlanceSeconds = 0.1f;
    private const float Patience = 60;
    private const int MostTries = 12;

    /// <summary>Two drags of this share of the screen take the town from anywhere past either end.</summary>
    private const float EndwardDrag = 0.6f;

    /// <summary>How near an end the camera comes as it springs back, in the town's units.</summary>
    private const float AtEnd = 0.01f;

    /// <summary>The shares of the screen's width at which to try to take hold of the town, which a sign does not allow.</summary>
    private static readonly float[] Grips = [0.5f, 0.7f, 0.3f, 0.99f];

    /// <summary>The way on from the cover, from each popup, and from the pet selection to which the guide leads.</summary>
    private static readonly GameButtonId[] WaysOn =
        [GameButtonId.Main_Start, GameButtonId.Gutaus_RateLate, GameButtonId.Race_Pause_Close, GameButtonId.Common_Map];

    private static GameMainSceneManager? Hub =>
        Player.Scene == GameSceneId.Main ? GameMainController.SharedController.mCurrSceneManager as GameMainSceneManager : null;

    /// <summary>Presses Start and puts off every offer, until the town takes input.</summary>
    public static void ReachTown(this Player player)
    {
        float deadline = Time.RealNow + Patience;
        while (!StaysOpen(player))
        {
            player.Expect(Time.RealNow < deadline, "the town to take input");
            var wayOn = GameMainController.SharedController.Controller?.buttonCancleObj
                ?? WaysOn.Select(Player.TryFind).FirstOrDefault(button => button != null);
            if (wayOn != null && Player.TryAim(wayOn) is { } point)
            {
                player.Tap(point);
            }

            player.Wait(GlanceSeconds);
        }
    }

    /// <summary>Drags the town by a share of the screen's height. Upwards, to see what lies lower, is positive.</summary>
    public static void ScrollTown(this Player player, float screens)
    {
        var from = Grips.Select(x => Player.ScreenAt(x, 0.5f - (screens / 2))).First(point => UiPointer.Pick(point) == null);
        player.Drag(from, from + Player.ScreenAt(0, screens));
        player.Wait(0.7f);
    }

    /// <summary>Scrolls until a scene's building is within reach and taps it; the pet selection has its icon instead.</summary>
    public static void TapWayTo(this Player player, GameSceneId scene)
    {
        Node? way = null;
        for (int tries = 0; tries < MostTries; tries++)
        {
            // The town may be made anew behind an offer, and the pet's icon takes no press while one is up.
            player.ReachTown();
            way = Hub?.BuildingOf(scene)?.Node ?? player.Find(GameButtonId.Common_SelectKitty);
            if (Player.TryAim(way) is { } point)
            {
                player.Tap(point);

                // Only the invitation, which comes when it likes, can get between the pointer and the building.
                if (Hub is not { IsTownOpen: true } && GameInvitationController.Instace is not { PopupIsProcessing: true })
                {
                    return;
                }
            }
            else
            {
                player.ScrollTown(Player.Project(way).Y < Player.ScreenCenter.Y ? 0.5f : -0.5f);
            }
        }

        var camera = Camera.Main!.Node;
        var seen = Player.Project(way!);
        player.Expect(false, $"the way to {scene} to answer a tap (camera at {camera.LocalPosition}, {camera.LocalEulerAngles}; "
            + $"{way!.Name} seen at {seen} of {Player.ScreenAt(1, 1)}, where a press meets {Player.PressedAt(seen)?.ToString() ?? "nothing"})");
    }

    /// <summary>Drags the town past one of its ends, takes a picture while holding it there, and lets it spring back.</summary>
    public static void HoldPastTheEnd(this Player player, float screens, string picture)
    {
        var from = Player.ScreenAt(0.5f, 0.5f - (screens / 2));
        player.Press(from);
        player.MoveTo(from + Player.ScreenAt(0, screens), 0.6f);
        player.Wait(0.2f);
        player.Picture(picture);
        player.Release();
        player.Wait(2);
    }

    /// <summary>Brings the town to a share of the way from its top to its bottom and waits there until the pet's bubble has
    /// faded in and, at an end, the tip that points to the other end shows. An end is reached by a drag past it, after which
    /// the camera springs back to it. The camera is put in the middle, where a fling from an end can leave it with that end's
    /// tip still showing.</summary>
    public static void RestTownWithItsHints(this Player player, float share)
    {
        var camera = Camera.Main!.Node;
        var (top, bottom) = (GameMainSceneManager.mCameraTopPos, GameMainSceneManager.mCameraBottomPos);
        string? tip = null;
        if (share is 0 or 1)
        {
            tip = share == 0 ? "goBottomTip" : "goTopTip";
            float direction = share == 0 ? -1 : 1;
            player.ScrollTown(direction * EndwardDrag);
            player.ScrollTown(direction * EndwardDrag);
            var end = share == 0 ? top : bottom;
            player.WaitUntil(() => Vector3.Distance(camera.LocalPosition, end) < AtEnd, Patience, "the camera back at the end");
        }
        else
        {
            camera.LocalPosition = Vector3.Lerp(top, bottom, share);
            camera.LocalEulerAngles = Vector3.Lerp(GameMainSceneManager.mCameraTopRot, GameMainSceneManager.mCameraBottomRot, share);
        }

        var ui = GameMainController.SharedController.UIRootTrans;
        player.WaitUntil(
            () => (tip == null || ui.Descendant(tip)!.Active) && Hub?.IsFeedPromptVisible() == true
                && Node.FindByName("Bubble")?.Get<TextureWidget>()?.Alpha >= 1,
            Patience,
            $"the pet's bubble{(tip == null ? "" : " and " + tip)}");
    }

    /// <summary>Puts the camera where the flight into a building ends, for a look at it; no scene is entered.</summary>
    public static void LookAtBuilding(this Player player, string building)
    {
        var pose = player.Find(building + "_cameraPos");
        var camera = Camera.Main!.Node;
        (camera.LocalPosition, camera.LocalEulerAngles) = (pose.LocalPosition, pose.LocalEulerAngles);
        player.Wait(0.3f);
    }

    /// <summary>Brings the camera back to the top of the town after <see cref="LookAtBuilding"/>.</summary>
    public static void LeaveBuildings(this Player player)
    {
        var camera = Camera.Main!.Node;
        (camera.LocalPosition, camera.LocalEulerAngles) = (GameMainSceneManager.mCameraTopPos, GameMainSceneManager.mCameraTopRot);
        player.Wait(0.3f);
    }

    // Between two of its popups the town can be open for a frame.
    private static bool StaysOpen(Player player) => !player.TryWaitUntil(() => Hub is not { IsTownOpen: true }, GlanceSeconds);
}
