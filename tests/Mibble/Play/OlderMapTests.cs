/*
 * Runs the two older maps in the place of the Main scene and checks their panning, zooming, popups
 * and ways into other scenes. StartOn swaps the template before the game starts and returns once
 * Main is up; Map then gives the running scene manager under its own type, so the type asked for
 * has to fit the template chosen. The tests that touch the map first wait for MapInputIsOn.
 * PanWithin is also checked by itself, with plain numbers and no player.
 */
using Mibble.Workbench;

namespace Mibble.Game.Tests;

/// <summary>The two earlier forms of the hub, each standing in for the hub on the real content.</summary>
public sealed class OlderMapTests
{
    /// <summary>
    /// The cast goes through object because T is only known to be a class. A manager of another
    /// type fails here with an invalid cast.
    /// </summary>
    private static T Map<T>() where T : class => (T)(object)GameMainController.SharedController.mCurrSceneManager!;

    [Fact]
    public void TheThreeDimensionalMapPansAtAFixedRateAndItsRaceBuildingProposesFeeding()
    {
        using var player = StartOn("scene_manager_map");
        var map = Map<GameMapSceneManager>();
        player.WaitUntil(() => map.MapInputIsOn);
        var camera = Camera.Main!.Node;
        // Four below the top position leaves room for the upward pan of 1, so the limit does not
        // cut it short.
        camera.LocalPosition = GameMainSceneManager.mCameraTopPos - new Vector3(0, 4, 0);
        float before = camera.LocalPosition.Y;
        var from = Player.ScreenAt(0.5f, 0.6f);
        player.Press(from);
        player.MoveTo(from - new Vector2(0, 80), seconds: 0.3f);
        // Dragging 80 down the screen lifts the camera by 1, which is 0.0125 for each unit of the
        // drag.
        Assert.Equal(1, camera.LocalPosition.Y - before, 0.02f);
        player.Release();

        player.Wait(2);
        camera.LocalPosition = GameMainSceneManager.mCameraBottomPos;
        camera.LocalEulerAngles = GameMainSceneManager.mCameraBottomRot;
        player.Wait(0.5f);
        player.Tap(player.Find("Race"));
        player.Wait(0.5f);
        Assert.Equal(GameSceneId.Feed, GameMainController.SharedController.TipTargetId);
    }

    [Fact]
    public void TheFlatMapMakesItsInterfaceZoomsWithoutUncoveringTheScreenAndFliesIntoABuilding()
    {
        using var player = StartOn("scene_manager_map_test");
        var map = Map<GameMapSceneManagerTest>();
        player.WaitUntil(() => map.MapInputIsOn);
        var panel = map.MapPanel!;
        float cover = panel.LocalScale.X;
        AssertCovers(panel);

        // The map already stands at its covering scale, so zooming out must change nothing; a
        // smaller panel would uncover the screen.
        player.Wheel(-20);
        player.Wait(1);
        Assert.Equal(cover, panel.LocalScale.X, 0.01f);
        player.Wheel(30);
        player.Wait(1);
        Assert.InRange(panel.LocalScale.X, cover * 1.5f, 2);
        var middle = Player.ScreenCenter;
        // This drag goes far beyond the screen's size, so only the pan limit can keep the picture
        // over the edges.
        player.Drag(middle, middle + Player.ScreenAt(2, 2), seconds: 0.5f);
        AssertCovers(panel);

        // The flight is expected to end in this error, so it is announced before the tap. The
        // panel must still reach a scale of 2 before the game is found in Main again.
        player.ExpectError("Clinic is not a scene");
        player.Tap(GameButtonId.Map_Clinic);
        player.Wait(1);
        Assert.Equal(2, panel.LocalScale.X, 0.05f);
        player.WaitForScene(GameSceneId.Main);
    }

    /// <summary>
    /// The centre is kept between screen - picture / 2 and picture / 2. For a picture of 1000 on
    /// 768 that is 268 to 500, so 0 becomes 268 and 900 becomes 500. A picture a hair too small
    /// makes the lower bound pass the upper one, and the answer must still be about 384, the
    /// middle.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 268)]
    [InlineData(900, 1000, 500)]
    [InlineData(0, 0, 384)]
    public void TheFlatMapsPictureStopsAtTheScreensEdgeEvenWhenItsCoveringSizeRoundsUnderTheScreen(
        float centre, float picture, float kept)
    {
        float screen = 768;
        // A picture of 0 marks the case whose size is worked out here, since the rounding has to
        // come from the same division and multiplication.
        if (picture == 0)
        {
            // The covering scale of a picture this wide, times its width, comes out a hair under the screen's.
            float width = 662.783447265625f;
            float scale = screen / width;
            picture = scale * width;
            Assert.True(picture < screen);
        }

        Assert.Equal(kept, GameMapSceneManagerTest.PanWithin(centre, screen, picture), 0.01f);
    }

    [Fact]
    public void OnTheThreeDimensionalMapTheInvitationGivesMapInputBackAndStartLeadsToTheHubAgain()
    {
        using var player = StartOn("scene_manager_map", newDay: true);
        player.WaitUntil(() => GameInvitationController.Instace is { PopupIsProcessing: true });
        player.Wait(1.5f);
        Assert.False(Map<GameMapSceneManager>().MapInputIsOn);
        player.Tap(GameButtonId.Race_Pause_Close);
        player.WaitUntil(() => Map<GameMapSceneManager>().MapInputIsOn, 5);

        player.Tap(GameButtonId.Main_Start);
        // The scene is Main both before and after the tap, so waiting for Main alone could succeed
        // at once. The second log entry shows that the hub was really made anew.
        player.WaitUntil(() => player.Logged.Count(entry => entry.Message.EndsWith("create new scene :Main")) == 2);
        player.WaitForScene(GameSceneId.Main);
    }

    [Fact]
    public void TheFacePopupGrowsFromItsButtonOpensOnceAndClosesByPointerOrBackKey()
    {
        using var player = StartOn("scene_manager_map");
        GameData.SharedData.CurSelectKittyIndex = 4;
        var button = player.Find<GameUISelectFaceButton>();
        int closings = 0;
        button.onSelectFacePopupFinished += () => closings++;
        var mask = GameMainController.SharedController;
        // The first pass closes by the button and the second by the back key. The second also
        // shows that the popup can be opened again after closing, and closings adds up over both.
        for (int way = 0; way < 2; way++)
        {
            button.ShowSelectFacePopup();
            // The second call comes before any step has run and must not open another popup.
            button.ShowSelectFacePopup();
            player.Step();
            var popup = player.Find("popup_select_face(Clone)");
            Assert.Single(Node.FindComponents<ChangeKittyIcon>(), icon => icon.Node.IsWithin(popup));
            Assert.InRange(Vector3.Distance(popup.Position, button.Node.Position), 0, 0.5f);
            player.Wait(0.5f);
            Assert.Equal(Vector3.One, popup.LocalScale);
            Assert.Equal("map_avatar_006", popup.Descendant("Face")!.Get<Sprite>()!.SpriteName);
            Assert.True(mask.ScreenPopupIsShowing);

            if (way == 0)
            {
                player.Tap(GameButtonId.Common_Popup_Close);
            }
            else
            {
                player.PressBack();
            }

            player.Wait(0.6f);
            Assert.False(popup.IsAlive());
            Assert.Equal(way + 1, closings);
            Assert.False(mask.ScreenPopupIsShowing);
        }

        // The back key must have been used up by the popup, without leading out of the hub.
        Assert.Equal(GameSceneId.Main, Player.Scene);
    }

    private static Player StartOn(string template, bool newDay = false)
    {
        var player = new Player(new PlayerSetup
        {
            IsNewPlayer = newDay,
            Before = () =>
            {
                GameData.SharedData.IsFirstOpenGame = false;
                // The older map is stored under the name of the hub's own template, so entering
                // Main builds the older map.
                Resources.Provide("scene_manager_main", Resources.Load<Template>(template)!);
            },
        });
        player.WaitForScene(GameSceneId.Main);
        return player;
    }

    private static void AssertCovers(Node panel)
    {
        var bounds = Widget.BoundsUnder(panel.Descendant("BackGround")!);
        var camera = Camera.ForLayer(panel.Layer)!;
        var (low, high) = (camera.WorldToScreen(bounds.Min), camera.WorldToScreen(bounds.Max));
        // The background's two opposite corners must lie on or outside the screen's edges, with 1
        // of slack for rounding.
        Assert.True(low.X <= 1 && low.Y <= 1 && high.X >= Screen.Width - 1 && high.Y >= Screen.Height - 1, $"{low} {high}");
    }
}
