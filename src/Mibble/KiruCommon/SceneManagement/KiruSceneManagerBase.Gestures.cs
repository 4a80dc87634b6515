/*
 * Connects a scene to the recognizers it asks for and settles which gestures may run together.
 * InitSceneGestures collects the scene's types and rankings and must run before SubscribeGestures,
 * which reads the types. Most events pass through RouteDiscrete or RouteContinuous, which claim
 * the gesture in mActiveGestureTypes, call the hooks and release it at the end. Finger down and up
 * skip the claim and check only AllowSceneTouch.
 */
namespace KiruCommon.SceneManagement;

public partial class KiruSceneManagerBase
{
    protected KiruGestureType mValidGestureTypes;
    protected KiruGestureType mActiveGestureTypes;

    /// <summary>For a gesture, those that it cancels when it starts and blocks while it lasts.</summary>
    protected Dictionary<KiruGestureType, KiruGestureType[]> mInferiorityGestureMaps = [];

    /// <summary>
    /// The inferiority map turned round: for a gesture, the bits of those that outrank it. If Pinch
    /// (4) and TwoFingerDrag (16) both list Drag, the entry for Drag is 20, and Drag is refused
    /// while either is active.
    /// </summary>
    private readonly Dictionary<KiruGestureType, KiruGestureType> mPriorityGestureMaps = [];
    /// <summary>
    /// Holds one undo action for each subscription made.
    /// </summary>
    private Action? mUnsubscribeGestures;

    /// <summary>False while the touch is over a UI widget.</summary>
    protected virtual bool AllowSceneTouch => !UiPointer.IsOverUi;

    /// <summary>A scene calls this and then adds the gestures that it takes.</summary>
    protected virtual void InitSceneGestureTypes() => mValidGestureTypes = KiruGestureType.None;

    /// <summary>A scene calls this and then adds its entries to the inferiority map.</summary>
    protected virtual void InitSceneGestureMaps() => mInferiorityGestureMaps = [];

    /// <summary>Marks a gesture as in progress, unless one that outranks it is.</summary>
    protected bool ActivateGesture(KiruGestureType pGestureType)
    {
        if (HasActivedPriorityGestures(pGestureType))
        {
            return false;
        }

        mActiveGestureTypes |= pGestureType;
        CancelMappedInferiorityrGestures(pGestureType);
        return true;
    }

    protected void DeactivateGesture(KiruGestureType pGestureType) => mActiveGestureTypes &= ~pGestureType;

    protected bool IsGestureActive(KiruGestureType pGestureType) => (mActiveGestureTypes & pGestureType) == pGestureType;

    /// <summary>
    /// A gesture without an entry yields None, so nothing outranks it.
    /// </summary>
    protected bool HasActivedPriorityGestures(KiruGestureType pGestureType) =>
        (mPriorityGestureMaps.GetValueOrDefault(pGestureType) & mActiveGestureTypes) != KiruGestureType.None;

    /// <summary>
    /// Works down the ranking through the active gestures. The hooks are not told: RouteContinuous
    /// ignores the later updates and the end of a cancelled gesture.
    /// </summary>
    protected void CancelMappedInferiorityrGestures(KiruGestureType pGestureType)
    {
        foreach (var inferior in mInferiorityGestureMaps.GetValueOrDefault(pGestureType) ?? [])
        {
            if (IsGestureActive(inferior))
            {
                // Cleared before going deeper, so that rankings that form a loop still come to an
                // end.
                DeactivateGesture(inferior);
                CancelMappedInferiorityrGestures(inferior);
            }
        }
    }

    private void InitSceneGestures()
    {
        InitSceneGestureTypes();
        InitSceneGestureMaps();
        // Emptied first, or rankings from an earlier call would remain.
        mPriorityGestureMaps.Clear();
        foreach (var (superior, inferiors) in mInferiorityGestureMaps)
        {
            foreach (var inferior in inferiors)
            {
                mPriorityGestureMaps[inferior] = mPriorityGestureMaps.GetValueOrDefault(inferior) | superior;
            }
        }
    }

    private void SubscribeGestures()
    {
        Subscribe(KiruGestureType.Tap, mMainController.GestureTapRecognizer, OnSceneTap);
        Subscribe(KiruGestureType.Drag, mMainController.GestureDragRecognizer, OnSceneDrag);
        Subscribe(KiruGestureType.Pinch, mMainController.GesturePinchRecognizer, OnScenePinch);
        Subscribe(KiruGestureType.Swipe, mMainController.GestureSwipeRecognizer, OnSceneSwipe);
        Subscribe(KiruGestureType.TwoFingerDrag, mMainController.GestureTwoFingerDragRecognizer, OnSceneTwoFingerDrag);
        Subscribe(KiruGestureType.Down, mMainController.GestureFingerDownRecognizer, OnScenePress);
        Subscribe(KiruGestureType.Up, mMainController.GestureFingerUpRecognizer, OnSceneUp);
    }

    private void Subscribe<T>(KiruGestureType pType, GestureRecognizer<T> pRecognizer, Action<T> pHandler)
        where T : Gesture, new()
    {
        // A combined type needs all its bits. Down is 22, so a scene that takes just Drag and
        // Pinch (6) gets no finger-down events.
        if ((mValidGestureTypes & pType) == pType)
        {
            pRecognizer.Recognized += pHandler;
            mUnsubscribeGestures += () => pRecognizer.Recognized -= pHandler;
        }
    }

    private void UnsubscribeGestures()
    {
        mUnsubscribeGestures?.Invoke();
        mUnsubscribeGestures = null;
    }

    private void OnSceneTap(TapGesture pGesture) =>
        RouteDiscrete(KiruGestureType.Tap, pGesture, static (scene, tap) => scene.ProcessSceneTap(tap));

    private void OnSceneSwipe(SwipeGesture pGesture) =>
        RouteDiscrete(KiruGestureType.Swipe, pGesture, static (scene, swipe) => scene.ProcessSceneSwipe(swipe));

    private void OnSceneDrag(DragGesture pGesture) =>
        RouteContinuous(KiruGestureType.Drag, pGesture, static (scene, drag) => scene.ProcessSceneDrag(drag));

    private void OnSceneTwoFingerDrag(DragGesture pGesture) =>
        RouteContinuous(KiruGestureType.TwoFingerDrag, pGesture, static (scene, drag) => scene.ProcessSceneTwoFingerDrag(drag));

    private void OnScenePinch(PinchGesture pGesture) =>
        RouteContinuous(KiruGestureType.Pinch, pGesture, static (scene, pinch) => scene.ProcessScenePinch(pinch));

    private void OnScenePress(FingerEvent pEvent)
    {
        if (AllowSceneTouch)
        {
            ProcessScenePress(pEvent);
        }
    }

    private void OnSceneUp(FingerEvent pEvent)
    {
        if (AllowSceneTouch)
        {
            ProcessSceneUp(pEvent);
        }
    }

    /// <summary>
    /// Claims and releases the gesture within one event, so a tap or swipe still yields to active
    /// superiors and cancels its inferiors.
    /// </summary>
    private void RouteDiscrete<T>(KiruGestureType pType, T pGesture, Action<KiruSceneManagerBase, T> pHooks)
    {
        if (AllowSceneTouch && ActivateGesture(pType))
        {
            Finish(pType, pGesture, pHooks);
        }
    }

    private void RouteContinuous<T>(KiruGestureType pType, T pGesture, Action<KiruSceneManagerBase, T> pHooks)
        where T : Gesture
    {
        switch (pGesture.Phase)
        {
            // ActivateGesture comes last because it changes state: a start off the screen or over
            // the UI must claim nothing, and its updates and end are then ignored. The place is
            // tested only here, so a drag that began on the scene may pass over the UI.
            case GesturePhase.Started when Screen.Area.Contains(pGesture.Position) && AllowSceneTouch && ActivateGesture(pType):
            case GesturePhase.Updated when IsGestureActive(pType):
                pHooks(this, pGesture);
                break;
            case GesturePhase.Ended when IsGestureActive(pType):
                Finish(pType, pGesture, pHooks);
                break;
        }
    }

    private void Finish<T>(KiruGestureType pType, T pGesture, Action<KiruSceneManagerBase, T> pHooks)
    {
        try
        {
            pHooks(this, pGesture);
        }
        finally
        {
            // Released even when a hook throws, or the gesture would stay active and go on
            // blocking those it outranks.
            DeactivateGesture(pType);
        }
    }
}
