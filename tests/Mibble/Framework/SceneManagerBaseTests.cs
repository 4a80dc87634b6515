/*
 * Checks the life of a scene, from its init through play to its exit, and which gestures reach it
 * on the way. The nested Scene overrides the hooks of the base class and notes each call; the
 * nested Stage is its controller, with roots, camera, recognizers and the gates that hold a scene
 * back. Both write to one list, so the order between hooks and controller events can be compared.
 * Enter creates a scene, Play brings it to play with an empty list, and TakeCalls returns what was
 * noted since it was last emptied.
 */
using KiruCommon.SceneManagement;
using static KiruCommon.SceneManagement.KiruSceneManagerBase;

namespace Mibble.Game.Tests;

public class SceneManagerBaseTests : WorldTest
{
    /// <summary>
    /// The centre of the 768 by 1024 view.
    /// </summary>
    private static readonly Vector2 Middle = new(384, 512);

    private readonly List<string> calls = [];
    private readonly Stage stage;

    /// <summary>
    /// The stage is made here because a field initializer cannot refer to another instance field,
    /// and it has to share the list.
    /// </summary>
    public SceneManagerBaseTests() => stage = new Stage(calls);

    [Fact]
    public void ASceneMovesOneStatusAStepThroughTheControllersGates()
    {
        var scene = Enter();
        // With these gates closed the scene stops before play, and later before its clean-up,
        // however many steps pass.
        stage.IsReadyForScenePlay = stage.IsReadyForSceneExit = false;
        Step();
        Assert.Equal((SceneStatus.SceneInit, ""), (scene.Status, TakeCalls()));
        Step(5);
        // The elements are set up from back to front, and the clean-up below runs the other way
        // round.
        Assert.Equal("+background +content +ui sound WillEnter", TakeCalls());
        stage.IsReadyForScenePlay = true;
        Step();
        Assert.Equal((SceneStatus.ScenePlay, "DidEnter"), (scene.Status, TakeCalls()));

        scene.End();
        Step(5);
        // Ending a scene that is already leaving has no effect: WillExit is noted once for both
        // calls.
        scene.End();
        Step(5);
        Assert.Equal((SceneStatus.SceneExit, "WillExit"), (scene.Status, TakeCalls()));
        stage.IsReadyForSceneExit = true;
        Step();
        Assert.Equal("-ui -content -background DidExit", TakeCalls());
        // The elements were cleaned on exit, so destroying the scene adds CleanEnd and no second
        // clean-up.
        scene.DestroyNow();
        Assert.Equal("CleanEnd", TakeCalls());
    }

    [Fact]
    public void TheBackgroundFillsTheViewBehindTheContentUntilTheSceneEnds()
    {
        var background = stage.SceneBackgroundRootTrans;
        var scene = Play();
        // The local point (1, 1) of the background has to land on the upper right corner of the
        // view. Its depth of 19.4 puts it behind the content root, which is 10 from the camera.
        var corner = stage.SceneMainCamera.WorldToScreen(background.ToWorldPoint(new Vector3(1, 1, 0)));
        AssertNear(new Vector3(768, 1024, 19.4f), corner, 0.01f);
        Assert.True(background.Require<Collider>().Enabled);

        // The scale is disturbed during play so that its reset at the end can be seen.
        stage.SceneContentRootTrans.LocalScale = new Vector3(3);
        scene.Node.DestroyNow();
        // Destroying a scene in the middle of play still cleans its elements, but skips the
        // WillExit and DidExit events.
        Assert.Equal("-ui -content -background CleanEnd", TakeCalls());
        Assert.Equal((Vector3.Zero, Vector3.One), (background.LocalPosition, stage.SceneContentRootTrans.LocalScale));
        Assert.False(background.Require<Collider>().Enabled);
    }

    [Fact]
    public void ARetainedSceneCleansOnlyItsUi()
    {
        var scene = Play();
        // A retained scene goes through the whole exit, yet keeps its content and background.
        scene.IsSceneRetained = true;
        scene.End();
        Step(2);
        Assert.Equal("WillExit -ui DidExit", TakeCalls());
    }

    [Fact]
    public void ASceneDestroyedBeforeItsInitLeavesTheRootsAlone()
    {
        var scene = Enter();
        Step();
        // As the first test shows, no init hook has run after one step. Ending the scene now must
        // not write to roots that it has not set up.
        scene.DestroyNow();
        Assert.Equal(Vector3.One, stage.SceneContentRootTrans.LocalScale);
    }

    [Fact]
    public void ASceneWithoutAControllerRemovesItself()
    {
        // No MainController is set, so the first step logs the error and removes the scene.
        var scene = new Node("lost").Add<KiruSceneManagerBase>();
        Step();
        AssertError("KiruSceneManagerBase(lost)->Init: I need a Main Controller!!");
        Assert.False(scene.IsAlive());
    }

    [Theory]
    [InlineData(2, "Started Updated Ended")]
    [InlineData(22, "down down Started Updated Ended")]
    [InlineData(31, "down tap fallback down Started Updated Ended swipe")]
    [InlineData(55, "down tap fallback up down Started Updated Ended up")]
    public void ASceneHearsTheGesturesThatItTakesAndOnlyWhileItPlays(int gestures, string expected)
    {
        // The number is cast to a set of gesture flags. The first stroke stays in place and makes
        // a tap; the second crosses the view and makes a drag and a swipe. "fallback" follows
        // "tap" because that hook returns false, while the drag hook returns true and so has none.
        var scene = Play((KiruGestureType)gestures);
        Stroke(Middle, Middle);
        Stroke(Middle, Vector2.One);
        Assert.Equal(expected, TakeCalls());

        // The closed gate holds the scene in its exit, so the strokes arrive while it still exists
        // but no longer plays.
        stage.IsReadyForSceneExit = false;
        scene.End();
        Stroke(Middle, Middle);
        Stroke(Middle, Vector2.One);
        Assert.Equal("WillExit", TakeCalls());
    }

    [Fact]
    public void TouchesOnTheUiAndDragsFromOffTheScreenReachNoHook()
    {
        Play(KiruGestureType.Tap | KiruGestureType.Drag);
        // The press lies left of the view, so the drag is ignored although it ends inside.
        Stroke(new Vector2(-5, 500), Middle);

        // The button and its camera stand far to the side of the stage, yet the button appears in
        // the middle of the screen. Both strokes below begin on it, so the scene hears neither the
        // tap nor the drag.
        var camera = new Node("UI camera") { Position = new Vector3(100, 0, -1) };
        camera.Add(new Camera { Orthographic = true, Layers = Layer.UI });
        camera.Add<EventCamera>();
        new Node("Button") { Position = new Vector3(100, 0, 0), Layer = Layer.UI }.Add<BoxCollider>();
        Stroke(Middle, Middle);
        Stroke(Middle, Middle + new Vector2(100, 0));

        Assert.Equal("", TakeCalls());
    }

    [Fact]
    public void APinchCancelsATwoFingerDragAndBlocksTheNextOneForItsWholeCourse()
    {
        Play(KiruGestureType.Pinch | KiruGestureType.TwoFingerDrag);
        void RightDrag()
        {
            // The right button acts as a two-finger drag and the wheel as a pinch.
            Input.Queue.MouseDown(Middle, MouseButton.Right);
            Input.Queue.MouseMove(Middle * 1.2f);
            Step(2);
        }

        RightDrag();
        // The pinch outranks the running drag, which is cut off without an Ended.
        Input.Queue.Wheel(1);
        Step();
        Input.Queue.MouseUp(Middle, MouseButton.Right);
        Step(2);
        // This drag begins soon after the wheel turned and is held for a second. None of it is
        // noted, so a drag blocked at its start stays blocked until the button is released; the
        // one after it is heard again.
        RightDrag();
        Run(1);
        Input.Queue.MouseUp(Middle, MouseButton.Right);
        Step(2);
        Assert.Equal("two-Started two-Updated pinch-Started pinch-Ended", TakeCalls());

        RightDrag();
        Assert.Equal("two-Started two-Updated", TakeCalls());
    }

    /// <summary>
    /// The controller is set before the first step, as a scene without one removes itself.
    /// </summary>
    private Scene Enter(KiruGestureType gestures = KiruGestureType.None) =>
        new Node("scene").Add(new Scene(calls, gestures) { MainController = stage });

    /// <summary>
    /// With the gates open, three steps take a scene to play. The calls of its entry are dropped,
    /// so a test sees only what follows.
    /// </summary>
    private Scene Play(KiruGestureType gestures = KiruGestureType.None)
    {
        var scene = Enter(gestures);
        Step(3);
        calls.Clear();
        return scene;
    }

    /// <summary>
    /// Press and release are queued together, and the steps give the recognizers time to work
    /// through them. The way between the two points comes from the release position alone.
    /// </summary>
    private void Stroke(Vector2 from, Vector2 to)
    {
        Input.Queue.MouseDown(from);
        Input.Queue.MouseUp(to);
        Step(4);
    }

    /// <summary>
    /// Emptying the list means each assertion covers only the calls since the one before.
    /// </summary>
    private string TakeCalls()
    {
        string taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    /// <summary>
    /// The hooks for UI and content only note their call. Those for gestures also return whether
    /// the gesture was handled, which decides if the fallback hook is asked.
    /// </summary>
    private sealed class Scene(List<string> calls, KiruGestureType gestures) : KiruSceneManagerBase
    {
        public void End() => PlayEnd();

        public override void SwitchSceneSound(bool pEnabled) => Note("sound");

        protected override void InitSceneElementTypes() =>
            mOwnedSceneElementTypes = SceneElementType.UI | SceneElementType.Content | SceneElementType.Background;

        protected override void InitSceneGestureTypes() => mValidGestureTypes = gestures;

        /// <summary>
        /// The key outranks the gestures in its list: a pinch suppresses two-finger drags.
        /// </summary>
        protected override void InitSceneGestureMaps() =>
            mInferiorityGestureMaps[KiruGestureType.Pinch] = [KiruGestureType.TwoFingerDrag];

        protected override void InitUI() => Note("+ui");

        protected override void CleanUI() => Note("-ui");

        protected override void InitContent() => Note("+content");

        protected override void CleanContent() => Note("-content");

        /// <summary>
        /// The base does the real work here, fitting the background to the view, so it has to be
        /// called; the same holds for the clean-up.
        /// </summary>
        protected override void InitBackground()
        {
            base.InitBackground();
            Note("+background");
        }

        protected override void CleanBackground()
        {
            base.CleanBackground();
            Note("-background");
        }

        protected override bool ProcessScenePress(FingerEvent pDownEvent) => Note("down");

        protected override bool ProcessSceneUp(FingerEvent pUpEvent) => Note("up");

        /// <summary>
        /// Note returns true, so the negation reports the tap as not handled and sends it on to the
        /// fallback hook below.
        /// </summary>
        protected override bool ProcessSceneTapAfterBase(TapGesture pTapGesture) => !Note("tap");

        protected override bool ProcessSceneTapBeforeBase(TapGesture pTapGesture) => Note("fallback");

        protected override bool ProcessSceneDragAfterBase(DragGesture pDragGesture) => Note($"{pDragGesture.Phase}");

        protected override bool ProcessSceneDragBeforeBase(DragGesture pDragGesture) => Note("fallback");

        protected override bool ProcessSceneSwipeAfterBase(SwipeGesture pSwipeGesture) => Note("swipe");

        protected override bool ProcessSceneTwoFingerDragAfterBase(DragGesture pDragGesture) =>
            Note($"two-{pDragGesture.Phase}");

        /// <summary>
        /// The number of updates depends on timing, so they are accepted without a note.
        /// </summary>
        protected override bool ProcessScenePinchAfterBase(PinchGesture pPinchGesture) =>
            pPinchGesture.Phase == GesturePhase.Updated || Note($"pinch-{pPinchGesture.Phase}");

        /// <summary>
        /// Returns true so that a hook can note its call and report the gesture as handled in one
        /// expression.
        /// </summary>
        private bool Note(string call)
        {
            calls.Add(call);
            return true;
        }
    }

    private sealed class Stage : IKiruSceneManagerController
    {
        private readonly List<string> calls;

        public Stage(List<string> calls)
        {
            this.calls = calls;
            // The node carries the main camera, set back so that the roots at the origin lie in
            // front of it.
            var node = new Node("Stage") { Position = new Vector3(0, 0, -10) };
            node.Add<GestureHub>();
            SceneMainCamera = node.Add<Camera>();
            GestureTapRecognizer = node.Add<TapRecognizer>();
            GestureDragRecognizer = node.Add<DragRecognizer>();
            GesturePinchRecognizer = node.Add<PinchRecognizer>();
            GestureSwipeRecognizer = node.Add<SwipeRecognizer>();
            GestureTwoFingerDragRecognizer = node.Add(new DragRecognizer { FingerCount = 2 });
            GestureFingerDownRecognizer = node.Add<FingerDownDetector>();
            GestureFingerUpRecognizer = node.Add<FingerUpDetector>();
            // The collider starts disabled, so that a test can see the scene enable it and disable
            // it again.
            SceneBackgroundRootTrans.Add(new BoxCollider { Enabled = false });
        }

        public TapRecognizer GestureTapRecognizer { get; }

        public DragRecognizer GestureDragRecognizer { get; }

        public PinchRecognizer GesturePinchRecognizer { get; }

        public SwipeRecognizer GestureSwipeRecognizer { get; }

        public DragRecognizer GestureTwoFingerDragRecognizer { get; }

        public FingerDownDetector GestureFingerDownRecognizer { get; }

        public FingerUpDetector GestureFingerUpRecognizer { get; }

        public Node SceneContentRootTrans { get; } = new("Content");

        public Node SceneBackgroundRootTrans { get; } = new("Background");

        public Node SceneUIRootTrans { get; } = new("UI");

        public Camera SceneMainCamera { get; }

        public Camera SceneUICamera => SceneMainCamera;

        public bool IsReadyForSceneInit => true;

        public bool IsReadyForScenePlay { get; set; } = true;

        public bool IsReadyForSceneExit { get; set; } = true;

        public bool MusicIsOn { get; set; }

        public void OnSceneWillEnter(KiruSceneManagerBase pSceneManager) => calls.Add("WillEnter");

        public void OnSceneDidEnter(KiruSceneManagerBase pSceneManager) => calls.Add("DidEnter");

        public void OnSceneWillExit(KiruSceneManagerBase pSceneManager) => calls.Add("WillExit");

        public void OnSceneDidExit(KiruSceneManagerBase pSceneManager) => calls.Add("DidExit");

        public void OnSceneCleanEnd(KiruSceneManagerBase pSceneManager) => calls.Add("CleanEnd");
    }
}
