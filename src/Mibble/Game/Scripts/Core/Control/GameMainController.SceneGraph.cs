/*
 * Looks up the nodes, cameras and effects that the rest of the game reaches through this
 * controller, and creates the gesture recognizers that scenes share. FindSceneGraph fills the node
 * fields by tag or name and throws on the first required one it can't find, so a broken level
 * fails there and not later on a null. InitRecognizers does the same for input, from a hub below
 * the controller's own node. The properties only hand out these fields, so both methods must have
 * run before a scene uses them.
 */
using KiruCommon.GlobalCommon;

// The fixed nodes of the game's level, which must all be there, and the shared gesture recognizers.
public partial class GameMainController
{
    /// <summary>
    /// The null! initializers only quiet the compiler: these fields really are null until
    /// FindSceneGraph has assigned them.
    /// </summary>
    public Node mScreenRootTrans = null!;
    public Node mUIRootTrans = null!;
    public Node mSceneRootTrans = null!;
    public Node mSceneContentRootTrans = null!;
    public Node mSceneCharacterMainBoneTrans = null!;
    public Node mSceneBackgroundRootTrans = null!;
    public Node mSceneCharacterRootTrans = null!;
    public Node mSceneMainCharacterTrans = null!;
    public Node mSceneCharacterNeckTrans = null!;
    public Node mSceneCharacterRightFootTrans = null!;
    public Node mSceneCharacterLeftFootTrans = null!;
    public Camera mSceneMainCamera = null!;
    public Camera mSceneUICamera = null!;
    public Camera mSceneScreenCamera = null!;
    public KiruUIScreenMask mScreenMask = null!;

    private ParticleEmitter mSceneMainCharacterSuitEffect = null!;
    private GameGesturePanel mGesturePanel = null!;
    /// <summary>
    /// The recognizers and detectors are null until InitRecognizers has run.
    /// </summary>
    private TapRecognizer mTapRecognizer = null!;
    private DragRecognizer mDragRecognizer = null!;
    private DragRecognizer mTwoFingerDragRecognizer = null!;
    private PinchRecognizer mPinchRecognizer = null!;
    private SwipeRecognizer mSwipeRecognizer = null!;
    private FingerDownDetector mFingeDown = null!;
    private FingerUpDetector mFingeUp = null!;

    /// <summary>The parent of popups, drawn over every scene's UI.</summary>
    public Node ScreenRootTrans => mScreenRootTrans;

    public Node SceneRootTrans => mSceneRootTrans;

    public Node UIRootTrans => mUIRootTrans;

    /// <summary>
    /// The same node as UIRootTrans, under a second name.
    /// </summary>
    public Node SceneUIRootTrans => mUIRootTrans;

    public Node SceneContentRootTrans => mSceneContentRootTrans;

    public Node SceneBackgroundRootTrans => mSceneBackgroundRootTrans;

    public Node SceneCharacterRootTrans => mSceneCharacterRootTrans;

    /// <summary>The pet.</summary>
    public Node SceneCharacterTrans => mSceneMainCharacterTrans;

    public Node SceneCharacterMainBoneTrans => mSceneCharacterMainBoneTrans;

    public Node SceneCharacterNeckTrans => mSceneCharacterNeckTrans;

    public Node SceneCharacterRightFootTrans => mSceneCharacterRightFootTrans;

    public Node SceneCharacterLeftFootTrans => mSceneCharacterLeftFootTrans;

    public Camera SceneMainCamera => mSceneMainCamera;

    public Camera SceneUICamera => mSceneUICamera;

    public Camera SceneScreenCamera => mSceneScreenCamera;

    public TapRecognizer GestureTapRecognizer => mTapRecognizer;

    public DragRecognizer GestureDragRecognizer => mDragRecognizer;

    public PinchRecognizer GesturePinchRecognizer => mPinchRecognizer;

    public SwipeRecognizer GestureSwipeRecognizer => mSwipeRecognizer;

    public DragRecognizer GestureTwoFingerDragRecognizer => mTwoFingerDragRecognizer;

    public FingerDownDetector GestureFingerDownRecognizer => mFingeDown;

    public FingerUpDetector GestureFingerUpRecognizer => mFingeUp;

    /// <summary>
    /// Unlike a bare FindByTag, this never answers null, so callers need no check. The message
    /// carries the tag, to show what the level lacks.
    /// </summary>
    private static Node Tagged(string pTag) => Node.FindByTag(pTag) ?? throw Missing($"node tagged \"{pTag}\"");

    private static Node Named(string pName) => Node.FindByName(pName) ?? throw Missing($"node named \"{pName}\"");

    /// <summary>
    /// Builds the exception but leaves the throwing to the caller, which lets it stand after ?? in
    /// an expression.
    /// </summary>
    private static InvalidOperationException Missing(string pWhat) => new($"The game's level has no {pWhat}.");

    /// <summary>
    /// Order matters within this method: the roots come first, because the screen mask is searched
    /// for below the screen root and the last three lines climb from the roots to their topmost
    /// nodes.
    /// </summary>
    private void FindSceneGraph()
    {
        mScreenRootTrans = Tagged("Screen_Root");
        mUIRootTrans = Tagged("UI_Root");
        mSceneRootTrans = Tagged("Scene_Root");
        mSceneContentRootTrans = Tagged("Scene_Content_Root");
        mSceneBackgroundRootTrans = Tagged("Scene_Background_Root");
        mSceneCharacterRootTrans = Tagged("Scene_Character_Root");
        mSceneMainCharacterTrans = Tagged("Player");
        mSceneMainCharacterTrans.Require<ClipPlayer>().PlayAutomatically = true;

        mSceneCharacterNeckTrans = Named("Bip001 Neck");
        // Despite the field names, the right and left foot fields hold the thigh bones, so
        // anything placed by them sits at the top of the leg.
        mSceneCharacterRightFootTrans = Named("Bip001 R Thigh");
        mSceneCharacterLeftFootTrans = Named("Bip001 L Thigh");
        mSceneCharacterMainBoneTrans = Named("Bip001 Pelvis");

        mSceneMainCamera = Camera.Main ?? throw Missing("main camera");
        mSceneUICamera = Named("Camera - Main UI").Require<Camera>();
        mSceneScreenCamera = Named("Camera - Screen").Require<Camera>();

        mSceneMainCharacterSuitEffect = Tagged("Scene_Character_ParticleEffect").Require<ParticleEmitter>();
        mGesturePanel = Tagged("UIPanel_GestureIcon").Require<GameGesturePanel>();
        IsLowEndDevice = KiruPlatformSpecialSettings.IsLowEndDevice;
        IsHeighEndDevice = KiruPlatformSpecialSettings.IsHighEndDevice;
        // No switch is running at this point, so the transition counts as finished from the start.
        SceneSwitchTransitionFinished = true;
        // The shelf and its button are optional, so this lookup leaves them out quietly where the
        // others throw.
        FindAppShelf();
        mScreenMask = mScreenRootTrans.GetInChildren<KiruUIScreenMask>() ?? throw Missing("screen mask");

        // Scenes load their own levels over this one. Without the flag the nodes found above would
        // go with the old level, and the fields would point at dead nodes. It is set on the
        // topmost node, so that the whole tree stays.
        mScreenRootTrans.Root.KeptAcrossLevels = true;
        mUIRootTrans.Root.KeptAcrossLevels = true;
        mSceneRootTrans.Root.KeptAcrossLevels = true;
    }

    private void InitRecognizers()
    {
        // The search starts at this controller's own node, so the method does not depend on
        // FindSceneGraph.
        var hub = (Node.GetInChildren<GestureHub>() ?? throw Missing("gesture hub under the main controller")).Node;
        mTapRecognizer = hub.Add(new TapRecognizer { IsExclusive = true });
        mDragRecognizer = hub.Add(new DragRecognizer { IsExclusive = true });
        // Two drag recognizers share the hub. This one asks for two fingers, while the one above
        // keeps the default count, so a scene can tell the two drags apart by which recognizer
        // reports.
        mTwoFingerDragRecognizer = hub.Add(new DragRecognizer { IsExclusive = true, FingerCount = 2 });
        mPinchRecognizer = hub.Add(new PinchRecognizer { IsExclusive = true });
        mSwipeRecognizer = hub.Add(new SwipeRecognizer { IsExclusive = true });
        // No field keeps this one, so it can't be reached through the controller's properties as
        // the others can.
        hub.Add(new LongPressRecognizer { IsExclusive = true });
        // The finger detectors are added without the exclusive flag that the recognizers above
        // carry.
        mFingeDown = hub.Add<FingerDownDetector>();
        mFingeUp = hub.Add<FingerUpDetector>();
    }
}
