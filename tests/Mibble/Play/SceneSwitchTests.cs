/*
 * Runs the real controller through start-up, scene switches, popups and buttons while each scene's
 * own content is replaced by EmptyScene. Start creates the player with Prepare as its Before step,
 * which provides a template for every scene id, and then waits for the hub. From there a test asks
 * the current scene for another one and waits on game time, the log or the overlay. Scene and
 * Controller are looked up afresh at each use, so a test that needs the scene it came from keeps
 * it in a local.
 */
using System.Text.RegularExpressions;
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;
using static GameSceneId;
using static KiruCommon.SceneManagement.KiruGestureType;

namespace Mibble.Game.Tests;

/// <summary>The real start-up and main controller, with empty scenes in place of the real ones.</summary>
public sealed class SceneSwitchTests : IDisposable
{
    private const string Overlay = "UI Root (2D) - Transition(Clone)";

    private readonly List<Template> standIns = [];
    /// <summary>
    /// Set by Start, which each test calls before anything else; Dispose relies on it too.
    /// </summary>
    private Player player = null!;

    private static GameMainController Controller => GameMainController.SharedController;

    /// <summary>
    /// Between the end of one scene and the creation of the next there is no current manager, so
    /// this gives null then. Wait for the new scene before using it.
    /// </summary>
    private static EmptyScene Scene => (EmptyScene)Controller.mCurrSceneManager!;

    public void Dispose() => player.Dispose();

    [Fact]
    public void TheGameStartsThroughTheSplashAndFadesIntoTheHub()
    {
        Start();
        var mask = Controller.MainScreenMask;
        Assert.Empty(Node.FindComponents<KiruGlobalSplash>());
        Assert.Single(player.Logged, entry => entry.Message.EndsWith(" create new scene :Main"));
        Assert.Equal("scene_manager_main", Scene.Node.Name);
        // The fade has only begun here, so the mask is still nearly opaque, yet it already lets
        // touches through. About a second later it is fully transparent.
        Assert.InRange(mask.MaskColor.A, 0.8f, 1);
        Assert.False(mask.ColliderEnabled);
        player.Wait(1.1f);
        Assert.Equal(Color.White.WithAlpha(0), mask.MaskColor);

        var first = Controller;
        var second = new Node("Second").Add<GameMainController>();
        // A second controller must remove itself and leave the shared one alone. The same wait of
        // 120 seconds brings GameDuration to 2, so it counts minutes.
        player.Wait(120);
        Assert.False(second.IsAlive());
        Assert.Same(first, Controller);
        Assert.Equal(2, GameData.SharedData.GameDuration);
    }

    [Fact]
    public void ASwitchRunsInOrderBehindTheOverlay()
    {
        Start();
        player.Step();
        // Start-up logs some of the same marks, so the order check below skips everything up to
        // here.
        int firstLine = player.Logged.Count;
        var hub = Scene;
        hub.EnterGameScene(Bathroom);
        player.Find(Overlay);
        player.WaitUntil(() => !hub.IsAlive());
        // Taken as the old scene dies: the next one may appear no sooner than half a second later.
        float clearedAt = Time.Now;

        player.WaitUntil(() => Controller.mCurrSceneManager != null);
        Assert.InRange(Time.Now - clearedAt, 0.5f, 5);
        // The message carries the frame number, so this holds only because the wait above stopped
        // in the very frame that created the scene.
        Assert.Contains(player.Logged, entry => entry.Message == $"{Time.Frame} create new scene :Bathroom");
        Assert.False(Controller.SceneCharacterRootTrans.Active);
        Assert.NotEmpty(Controller.SceneCharacterTrans.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true));
        Assert.Equal(["BGM_001", "BGM_002"], player.Heard);

        float createdAt = Time.Now;
        // Pressed while the overlay is still up, and must do nothing: EmptyScene would otherwise
        // head for the hub, and the wait for Bathroom would fail. The same key works at the end of
        // the test.
        player.PressBack();
        player.WaitUntil(() => Node.FindByName(Overlay) == null);
        Assert.InRange(Time.Now - createdAt, 1, 1.1f);
        player.WaitForScene(Bathroom);
        Assert.Contains(player.Logged, entry => entry.Message == $"{Time.Frame} scene switch ended :Bathroom");
        player.Step();

        string[] marks = ["Scene time end", "CleanUnusedAssets", "create new scene", "Scene time start", "scene switch ended"];
        // Each log line is reduced to the marks it contains, which leaves the order of the steps.
        // Unused assets are cleaned twice, once before the new scene is created and once after its
        // time has started.
        Assert.Equal(
            [marks[0], marks[1], marks[2], marks[3], marks[1], marks[4]],
            player.Logged.Skip(firstLine).SelectMany(entry => marks.Where(entry.Message.Contains)));
        Assert.Equal((Bathroom, Main), (GameMainController.CurSceneId, Controller.PreSceneID));
        player.PressBack();
        player.WaitForScene(Main);
    }

    [Fact]
    public void TheOverlayStaysUntilTheScenesCopyOfThePetIsDressed()
    {
        Start();
        Controller.mCopyDressStartPrepared = false;
        Scene.EnterGameScene(Clinic);
        // Far longer than the overlay normally lasts, so only the flag can be holding it. Once the
        // flag is set, the switch has 1.2 seconds to finish.
        player.Wait(10);
        Assert.NotNull(Node.FindByName(Overlay));
        Controller.mCopyDressStartPrepared = true;
        player.WaitForScene(Clinic, seconds: 1.2f);
    }

    [Fact]
    public void EveryThirdVisitLetsTheHubAskForARatingAndComingBackCutsTheWay()
    {
        Start();
        Assert.False(Tour(Bathroom, Main));
        Assert.False(Tour(Feed, Main));
        Assert.True(Tour(Bedroom, Main));
        Assert.False(Tour(Dress, Photo, Main));
        Tour(Dress, Photo, Dress);
        // Returning to a scene already on the path drops what came after it: Main, Dress, Photo
        // and then Dress again leaves Main, Dress.
        Assert.Equal([Main, Dress], Controller.PassedSceneIds);
        Assert.True(Tour(Main));
    }

    [Fact]
    public void AnInterstitialHoldsTheSwitchIntoAnActivityOrOutOfTheSelectionOnceTheFirstMinutesAreOver()
    {
        Start(withPlacements: true);
        player.Wait(5);
        player.PressBack(); // Closes the placement that opens a session.
        Assert.False(IsHeldByInterstitial(Feed));
        player.Wait(120);
        GameSceneId[] way = [Bathroom, Main, Select, Main, Singroom];
        // The query is lazy, so the switches run one by one as the comparison reads them, each
        // starting where the last ended. Bathroom is held on the way from Feed, the hub and the
        // selection are not, and leaving the selection is.
        Assert.Equal([true, false, false, true, true], way.Select(IsHeldByInterstitial));

        bool IsHeldByInterstitial(GameSceneId scene)
        {
            Scene.EnterGameScene(scene);
            // Held means not arrived within four seconds, so this limit must stay longer than an
            // ordinary switch takes. The back key then closes the interstitial, and the switch
            // goes on.
            bool isHeld = !player.TryWaitUntil(() => Player.Scene == scene, seconds: 4);
            if (isHeld)
            {
                player.PressBack();
                player.WaitForScene(scene);
            }

            return isHeld;
        }
    }

    [Fact]
    public void AHastySecondChoiceIsIgnoredAndASceneCanBeLeftBeforeItsSwitchIsOver()
    {
        Start();
        var hub = Scene;
        hub.EnterGameScene(Park);
        player.Step();
        // Asked for one step after Park, while that switch is under way. Race must not show up in
        // the path checked at the end.
        hub.EnterGameScene(Race);
        player.WaitUntil(() => Controller.mCurrSceneManager is { SceneId: Park } && Node.FindByName(Overlay) == null);

        // WaitForScene is left out on purpose: the overlay is gone and Park is current, but its
        // switch need not be over when Feed is asked for.
        Scene.EnterGameScene(Feed);
        player.Wait(0.3f);
        Assert.False(Controller.SceneSwitchTransitionFinished);
        player.WaitForScene(Feed);
        Assert.Equal([Main, Park, Feed], Controller.PassedSceneIds);
        Assert.Null(Node.FindByName(Overlay));
    }

    [Fact]
    public void ASceneThatCannotBeEnteredLeadsBackToTheHub()
    {
        Start();
        player.ExpectError("Home is not a scene");
        // Prepare provides a template for Home as well, so the refusal does not come from a
        // missing one.
        Scene.EnterGameScene(Home);
        player.Find(Overlay);
        player.WaitForScene(Main);
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("close")]
    [InlineData("back")]
    public void TheTipDialogHoldsTheSceneAndLeadsOnOnlyWhenAgreedTo(string answer)
    {
        Start();
        var hub = Scene;
        hub.StartRoutine(hub.EnterNextSceneOnTip(Bedroom));
        player.WaitUntilShown(Localization.Get("txt_tip_goBedroom"));
        player.Wait(1);
        // A tap beside the dialog, near the corner of the screen. It must reach neither the scene,
        // whose count stays 0, nor close the popup.
        player.Tap(Player.ScreenAt(0.02f, 0.98f));
        Assert.Equal((false, 0, true), (hub.MapIsActive, hub.Taps, Controller.ScreenPopupIsShowing));

        if (answer == "back")
        {
            player.PressBack();
        }
        else
        {
            player.Tap(answer == "ok" ? Controller.Controller!.buttonOkObj : Controller.Controller!.buttonCancleObj);
        }

        player.Wait(1);
        player.WaitForScene(answer == "ok" ? Bedroom : Main);
        player.Tap(Player.ScreenCenter);
        // The map flag is read from the hub, which must get it back even when it is left. The taps
        // are read from the current scene: after a refusal that is still the hub, so a count of 1
        // also shows that no tap leaked through the dialog.
        Assert.Equal((true, 1, false), (hub.MapIsActive, Scene.Taps, Controller.ScreenPopupIsShowing));
        Assert.Equal(Color.Clear, Controller.MainScreenMask.MaskColor);
        // The back key is counted as Close, just like the button.
        Assert.Equal(["Popup_Opened", answer == "ok" ? "Go" : "Close"], ClicksCountedFor("Popup_RaceEnd_to_BedRoom"));
    }

    [Fact]
    public void TheMusicButtonFlipsTheSwitchWhileTheSceneTakesButtons()
    {
        Start();
        var button = new Node("Music", Controller.UIRootTrans)
            .Add(new GameUISpriteIDButton { buttonId = GameButtonId.Common_Music });
        // Gives the hand-made button an area that a tap can hit.
        button.Node.Add(new BoxCollider { Size = new Vector3(100, 100, 0) });
        button.onWidgetClicked += Scene.OnSpriteButtonClicked;
        player.Tap(button.Node);
        Assert.False(Controller.MusicIsOn);
        // Makes AllowUITouch false, so the second of the three taps must change nothing. That is
        // why only two clicks are counted, and the music is heard twice: at the start and when
        // switched on again.
        Scene.TakesButtons = false;
        player.Tap(button.Node);
        Scene.TakesButtons = true;
        player.Tap(button.Node);
        Assert.Equal(["Sound_Off", "Sound_On"], ClicksCountedFor("Cover_Page"));
        Assert.Equal(["BGM_001", "BGM_001"], player.Heard);
    }

    [Fact]
    public void AUsedGestureHintIsNotOfferedAgainInThatScene()
    {
        Start();
        KiruGestureType[] hints = [Drag, Pinch];
        Controller.GesturePromptGestureUsed(Photo, Drag);
        // The array is changed in place. Drag was used in Photo, so it survives the call for
        // Dress, and the call for Photo replaces it with None without moving Pinch.
        Controller.GesturePromptResetIcons(Dress, hints);
        Assert.Equal([Drag, Pinch], hints);
        Controller.GesturePromptResetIcons(Photo, hints);
        Assert.Equal([None, Pinch], hints);
    }

    /// <summary>
    /// The space after the name keeps longer event names that begin alike from matching. An event
    /// without a Clicks value gives an empty string, so it would show up in a comparison.
    /// </summary>
    private IEnumerable<string> ClicksCountedFor(string name) => player.Logged
        .Where(entry => entry.Message.StartsWith($"Analytics: event {name} "))
        .Select(entry => Regex.Match(entry.Message, "\"Clicks\": ?\"(\\w+)").Groups[1].Value);

    /// <summary>Goes through scenes, and tells whether the hub may then ask for a rating.</summary>
    private bool Tour(params GameSceneId[] scenes)
    {
        foreach (var scene in scenes)
        {
            // Each switch must be over before the next is asked for, since a request made during a
            // switch can be ignored.
            Scene.EnterGameScene(scene);
            player.WaitForScene(scene);
        }

        return GameData.SharedData.CanShowRetausPopup;
    }

    private void Start(bool withPlacements = false)
    {
        player = new Player(new() { Before = () => Prepare(withPlacements) });
        player.WaitForScene(Main);
    }

    private void Prepare(bool withPlacements)
    {
        Device.Settings = new() { Placements = withPlacements };
        foreach (var scene in Enum.GetValues<GameSceneId>())
        {
            // The name must match what the controller loads, such as scene_manager_main. Invariant
            // lowering keeps it the same under every system language.
            string name = "scene_manager_" + scene.ToString().ToLowerInvariant();
            standIns.Add(new Template(name, root => root.Add<EmptyScene>()));
            Resources.Provide(name, standIns[^1]);
        }
    }

    /// <summary>
    /// A scene with no content that records what the controller does to it: whether the map gesture
    /// is on and how many taps came through. TakesButtons lets a test refuse button touches.
    /// </summary>
    private sealed class EmptyScene : GameSceneManagerBase
    {
        public bool MapIsActive { get; private set; } = true;

        public bool TakesButtons { get; set; } = true;

        public int Taps { get; private set; }

        protected override bool AllowUITouch => TakesButtons;

        public override void SetMapGestureActive(bool shouldact) => MapIsActive = shouldact;

        public override bool ProcessBackEvent()
        {
            // The base goes first, so that anything it handles uses up the key. Only an unhandled
            // press leads to the hub.
            if (!base.ProcessBackEvent())
            {
                EnterGameScene(Main);
            }

            return true;
        }

        protected override void InitSceneElementTypes() => mOwnedSceneElementTypes = SceneElementType.Content;

        protected override void InitSceneGestureTypes() => mValidGestureTypes = Tap;

        protected override void InitContent() => Level.Load("Empty");

        /// <summary>
        /// Counts the tap and reports it as handled in one expression, as the count is above zero
        /// after the increment.
        /// </summary>
        protected override bool ProcessSceneTapAfterBase(TapGesture pTapGesture) => ++Taps > 0;
    }
}
