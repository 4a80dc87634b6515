/*
 * Runs a town map drawn on one panel, which gestures pan and zoom, and shows the way to or from a
 * building's scene as a zoom onto or away from its button. InitUI gathers the buttons by id and
 * then measures the panel; the transitions need the former, the gestures the latter. Drags and
 * pinches end in UpdateFingerGestureTransform, which keeps the picture over the screen, while
 * transitions run through SceneTransAnimation behind a blocking mask. Both transitions first ask
 * for map input to be turned off.
 */
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

/// <summary>An earlier form of the hub whose town is a flat picture, panned by a finger, zoomed by a pinch.</summary>
public class GameMapSceneManagerTest : GameMapSceneManagerBase
{
    /// <summary>Map input is on.</summary>
    public static bool mapCanRecognitionGesture = true;

    /// <summary>The button that the invitation's way to the park zooms onto.</summary>
    public GameUISpriteIDButton? mRedCarpetButton;

    private const string AnimationPanelName = "Panel-Animation";
    private const string BackgroundName = "BackGround";
    private const string GesturesNodeName = "UI - Sprite Button (Park)";
    private const float ZoomScale = 2;
    private const float ParkZoomSeconds = 1.2f;
    private const float ZoomSeconds = 1.6f;
    private const float SettleSeconds = 0.1f;
    private const float PinchRate = 0.002f;
    private const float LeastPinchScale = 0.5f;
    private const float MostPinchScale = 2;

    private static readonly Vector3 ReturnPosition = Vector3.One;

    /// <summary>
    /// The picture's size in screen pixels, measured by InitFingerGesture. Both stay 0 until then,
    /// and UpdateFingerGestureTransform refuses to move the panel while either is 0.
    /// </summary>
    private float mLimitWidth;
    private float mLimitHeight;
    private float mClampScaleX;
    private float mClampScaleY;

    public override bool MapInputIsOn => mapCanRecognitionGesture;

    /// <summary>The panel that is panned and zoomed.</summary>
    public Node? MapPanel => mFingerGestureTrans;

    public override void SetMapGestureActive(bool shouldact)
    {
        // The flag changes together with the recognisers; if their node is not found, both stay as
        // they were.
        if (Node.FindByName(GesturesNodeName) is not { } gestures)
        {
            return;
        }

        gestures.Get<DragRecognizer>()?.Enabled = shouldact;
        gestures.Get<PinchRecognizer>()?.Enabled = shouldact;
        mapCanRecognitionGesture = shouldact;
    }

    /// <summary>The panel's position that brings a button to the screen's middle at a scale, without passing the picture's edge.</summary>
    public Vector3 GetTransitionPos(GameUISpriteIDButton? pButton, Vector3 targetScale)
    {
        // A scene without a button, such as Singroom once Init has removed it, is zoomed on the
        // panel's own origin.
        if (pButton == null)
        {
            return Vector3.Zero;
        }

        float s = targetScale.X;
        // The screen in interface units, to compare with button positions and the picture's size.
        // An active height of 640 on a 1920 by 1280 screen gives 960 by 640.
        float h = MathF.Ceiling(UiRoot.ActiveHeight / (float)Screen.Height * Screen.Height);
        float w = MathF.Ceiling(UiRoot.ActiveHeight / (float)Screen.Height * Screen.Width);
        var picture = Node.FindByName(BackgroundName)?.Get<TextureWidget>();
        float bw = picture?.Width ?? 0, bh = picture?.Height ?? 0;
        var p = pButton.Node.LocalPosition;
        return new Vector3(-s * Within(p.X, bw, w, s), -s * Within(p.Y, bh, h, s), -s * p.Z);
    }

    /// <summary>Sizes the panel so that its picture covers the screen.</summary>
    public void InitFingerGesture()
    {
        if (mFingerGestureTrans is not { } panel || Camera.ForLayer(panel.Layer) is not { } camera)
        {
            return;
        }

        var bounds = Widget.BoundsUnder(panel);
        var low = camera.WorldToScreen(panel.Position - (bounds.Size / 2));
        var high = camera.WorldToScreen(panel.Position + (bounds.Size / 2));
        (mLimitWidth, mLimitHeight) = (high.X - low.X, high.Y - low.Y);
        (mClampScaleX, mClampScaleY) = (Screen.Width / mLimitWidth, Screen.Height / mLimitHeight);
        // The larger ratio covers both sides: a 1250 by 800 picture on a 1000 by 600 screen has
        // ratios 0.8 and 0.75, and at 0.8 it shows as 1000 by 640. At 0.75 its width would fall
        // short.
        panel.LocalScale = new Vector3(MathF.Max(mClampScaleX, mClampScaleY));
    }

    protected override void SetMapInput(bool pOn) => SetMapGestureActive(pOn);

    protected override void Init()
    {
        base.Init();
        // The two scenes are dropped in both directions, so a tap on their buildings finds no
        // scene and ButtonOf gives null for them. This follows the base's part so that no entry
        // made there survives.
        mButton2SceneDicts.Remove(GameButtonId.Map_Sing);
        mButton2SceneDicts.Remove(GameButtonId.Common_SelectKitty);
        mSceneDicts.Remove(GameSceneId.Singroom);
        mSceneDicts.Remove(GameSceneId.Select);
    }

    protected override void InitUI()
    {
        // Without the base's part the interface would never be made.
        base.InitUI();
        // Fills the lookup that ButtonOf and the park button below read, so it comes first. Of two
        // buttons with one id the later stays in the lookup, though both are connected.
        foreach (var button in mUiRootTrans?.GetAllInChildren<GameUISpriteIDButton>() ?? [])
        {
            mButtonDicts[button.ButtonId] = button;
            ConnectButton(button);
        }

        mRedCarpetButton ??= mButtonDicts.GetValueOrDefault(GameButtonId.Map_Park);
        mSelectFaceButton ??= mUiRootTrans?.GetInChildren<GameUISelectFaceButton>();
        InitTransitionPanel();
        InitFingerGesture();
        mCharacterRootTrans?.Active = true;
        mCharacterTrans?.Active = true;
        mDressController.UpdateStyleItems(false, false, true);
        InitInvitation();
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        mGameMainController.ShowOrHideAppShelf(true);
        // Started under its name so that TransitionEnterScene can stop it when the player leaves
        // early.
        StartRoutine(nameof(SwitchToMapFlow), SwitchToMapFlow());
    }

    protected override void PlayEnd()
    {
        mPlayStatus = PlayStatus.None;
        base.PlayEnd();
    }

    protected override IEnumerator<Wait> ShowTicketAnim()
    {
        // No ticket flies in this town: the step turns map input on and gives up one frame.
        SetMapGestureActive(true);
        yield return Wait.NextFrame;
    }

    protected override bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        switch (pButton.ButtonId)
        {
            // Common_SelectKitty has to be named here because Init took it out of the lookup that
            // the last case consults.
            case GameButtonId.Common_ForParent or GameButtonId.Common_SelectKitty or GameButtonId.Common_TermsOfUse:
            case GameButtonId.Map_Race:
            case var id when mButton2SceneDicts.ContainsKey(id):
                return ProcessSharedButton(pButton);
            default:
                return true;
        }
    }

    protected override bool ProcessBackOnMap()
    {
        EnterGameScene(GameSceneId.Main);
        return true;
    }

    protected override bool ProcessSceneTapAfterBase(TapGesture pTapGesture)
    {
        // A building counts if the node that the ray hits carries a button whose id is in the
        // lookup. The base still runs afterwards and its answer is returned, even when a scene has
        // just been entered.
        if (Physics.CastRay(mMainCamera.RayThrough(pTapGesture.Position), out var hit)
            && hit.Node.Get<GameUISpriteIDButton>() is { } building
            && mButton2SceneDicts.TryGetValue(building.ButtonId, out var scene))
        {
            EnterGameScene(scene);
        }

        return base.ProcessSceneTapAfterBase(pTapGesture);
    }

    protected override bool ProcessSceneDragAfterBase(DragGesture pDragGesture)
    {
        if (base.ProcessSceneDragAfterBase(pDragGesture) || !GamePluginManager.ShareManager.MapSceneAllowGesture)
        {
            return true;
        }

        var position = new Vector3(pDragGesture.Position, 0);
        if (pDragGesture.Phase == GesturePhase.Started)
        {
            mHitPointPos = position;
        }
        else if (pDragGesture.Phase == GesturePhase.Updated)
        {
            var offset = position - mHitPointPos;
            // The anchor follows the finger, so an offset is the step since the last event: x at
            // 100, 110 and 130 gives 10 and then 20.
            mHitPointPos = position;
            UpdateFingerGestureTransform(offset, mFingerGestureTrans?.LocalScale.X ?? 1);
        }
        else if (pDragGesture.Phase == GesturePhase.Ended)
        {
            mGameMainController.GesturePromptGestureUsed(SceneId, KiruGestureType.Drag);
        }

        return true;
    }

    protected override bool ProcessScenePinchAfterBase(PinchGesture pPinchGesture)
    {
        if (base.ProcessScenePinchAfterBase(pPinchGesture) || !GamePluginManager.ShareManager.MapSceneAllowGesture)
        {
            return true;
        }

        var position = new Vector3(pPinchGesture.Position, 0);
        if (pPinchGesture.Phase == GesturePhase.Started)
        {
            mHitPointPos = position;
        }
        else if (pPinchGesture.Phase == GesturePhase.Updated)
        {
            // Zoom is proportional: a delta of 50 multiplies the scale by 1.1, so 1.5 becomes
            // 1.65. UpdateFingerGestureTransform may still raise the result to the covering scale.
            float scale = Math.Clamp(
                (mFingerGestureTrans?.LocalScale.X ?? 1) * (1 + (pPinchGesture.Delta * PinchRate)), LeastPinchScale, MostPinchScale);
            UpdateFingerGestureTransform(scale * (position - mHitPointPos), scale);
            mHitPointPos = position;
        }
        else if (pPinchGesture.Phase == GesturePhase.Ended)
        {
            mGameMainController.GesturePromptGestureUsed(SceneId, KiruGestureType.Pinch);
        }

        return true;
    }

    protected override void EnterWithAnimation(GameSceneId pSceneId) =>
        StartRoutine(TransitionEnterScene(pSceneId, ButtonOf(pSceneId), new Vector3(ZoomScale)));

    protected override void OnInvitationFinished()
    {
        if (mInvitationController is { NeedGoPark: true })
        {
            StartRoutine(TransitionEnterScene(GameSceneId.Park, mRedCarpetButton, new Vector3(ZoomScale)));
        }
    }

    protected override IEnumerator<Wait> TransitionFromScene()
    {
        SetMapGestureActive(false);
        var previous = mGameMainController.PreSceneID;
        if (previous is not (GameSceneId.Non or GameSceneId.Main) && mFingerGestureTrans is { } panel)
        {
            // This is the pose in which TransitionEnterScene ends for the same scene, so the zoom
            // out picks up where the zoom in left off.
            panel.LocalPosition = GetTransitionPos(ButtonOf(previous), new Vector3(ZoomScale));
            panel.LocalScale = new Vector3(ZoomScale);
            yield return Wait.For(SceneTransAnimation(
                panel.LocalPosition, panel.LocalScale, ReturnPosition, Vector3.One, ZoomSecondsFor(previous)));
        }

        // On the first open input stays off here, until something else such as ShowTicketAnim
        // turns it on.
        if (!mData.IsFirstOpenGame)
        {
            SetMapGestureActive(true);
        }
    }

    private static float Within(float p, float picture, float screen, float scale)
    {
        float half = picture / 2;
        // If centring the point would bare the picture's edge, the point is pulled back until the
        // edge meets the screen's. With a picture of 2000, a screen of 960 and scale 2, a button
        // at 900 has 200 beyond it where 480 is needed, so 760 is used.
        return scale * (half - MathF.Abs(p)) < screen / 2 ? MathF.CopySign(half - (screen / 2 / scale), p) : p;
    }

    private static float ZoomSecondsFor(GameSceneId pSceneId) => pSceneId == GameSceneId.Park ? ParkZoomSeconds : ZoomSeconds;

    private GameUISpriteIDButton? ButtonOf(GameSceneId pSceneId) =>
        mSceneDicts.TryGetValue(pSceneId, out var id) ? mButtonDicts.GetValueOrDefault(id) : null;

    private IEnumerator<Wait> TransitionEnterScene(GameSceneId pEnterSceneId, GameUISpriteIDButton? pButton, Vector3 targetScale)
    {
        StopRoutines(nameof(showRaceInvitation));
        StopRoutines(nameof(SwitchToMapFlow));
        SetMapGestureActive(false);
        targetScale = new Vector3(ZoomScale);
        mGameMainController.ShowOrHideAppShelf(false);
        // SceneTransAnimation writes this node's pose onto mFingerGestureTrans before it moves, so
        // the zoom starts without a jump if the two are one node. Without the permission or the
        // node the scene changes with no zoom.
        if (GamePluginManager.ShareManager.MapSceneAllowGesture && Node.FindByName(AnimationPanelName) is { } panel)
        {
            mPlayStatus = PlayStatus.Animationing;
            yield return Wait.For(SceneTransAnimation(
                panel.LocalPosition, panel.LocalScale, GetTransitionPos(pButton, targetScale), targetScale, ZoomSecondsFor(pEnterSceneId)));
        }

        mGameMainController.WillSwitchNextScene(pEnterSceneId);
        // Comes after the animation, which leaves the status at Play; PlayEnd sets it to None.
        PlayEnd();
    }

    private IEnumerator<Wait> SceneTransAnimation(
        Vector3 startPositon, Vector3 startScale, Vector3 endPositon, Vector3 endScale, float targetTime)
    {
        mGameMainController.MainScreenMask.ColliderEnabled = true;
        if (mFingerGestureTrans is { } panel)
        {
            (panel.LocalPosition, panel.LocalScale) = (startPositon, startScale);
            mPlayStatus = PlayStatus.Animationing;
            panel.ScaleTo(endScale, targetTime).Ease(Ease.InOutQuad);
            panel.MoveTo(endPositon, targetTime).Ease(Ease.InOutQuad).Local();
            // The extra 0.1 seconds lets both tweens finish before the mask opens, so 1.6 becomes
            // 1.7. Without a panel there is no wait, and the mask opens again at once.
            yield return Wait.Seconds(targetTime + SettleSeconds);
        }

        mPlayStatus = PlayStatus.Play;
        mGameMainController.MainScreenMask.ColliderEnabled = false;
    }

    /// <summary>Pans and zooms the picture between the scale that covers the screen and two, never uncovering it.</summary>
    private void UpdateFingerGestureTransform(Vector3 pOffset, float pScale)
    {
        if (!mapCanRecognitionGesture || mFingerGestureTrans is not { } panel || Camera.ForLayer(panel.Layer) is not { } camera
            || mLimitWidth <= 0 || mLimitHeight <= 0)
        {
            return;
        }

        // The covering scale is a floor: with clamps of 0.8 and 0.75, a request for 0.5 becomes
        // 0.8.
        float m = MathF.Max(pScale, MathF.Max(mClampScaleX, mClampScaleY));
        // The limits are in pixels, so the centre is moved in screen space and converted back.
        // Carrying its depth along returns the panel to the plane it was on.
        var p = camera.WorldToScreen(panel.Position);
        float x = PanWithin(p.X + pOffset.X, Screen.Width, m * mLimitWidth);
        float y = PanWithin(p.Y + pOffset.Y, Screen.Height, m * mLimitHeight);
        panel.LocalScale = new Vector3(m);
        panel.Position = camera.ScreenToWorld(new Vector3(x, y, p.Z + pOffset.Z));
    }

    /// <summary>
    /// Where the picture's centre may go along one side of the screen, so that a picture of that size still covers it.
    /// At the covering scale the picture's size can come out a hair under the screen's, which leaves no room at all.
    /// </summary>
    public static float PanWithin(float pCentre, float pScreen, float pPicture)
    {
        float half = MathF.Floor(pScreen / 2);
        // Half of what sticks out beyond the screen: a picture of 1200 on a screen of 960 has 120
        // to spare, so its centre may lie from 360 to 600. The floor of 0 matters because
        // Math.Clamp throws when its lower bound exceeds the upper.
        float spare = MathF.Max(0, (pPicture - pScreen) * 0.5f);
        return Math.Clamp(pCentre, half - spare, half + spare);
    }
}
