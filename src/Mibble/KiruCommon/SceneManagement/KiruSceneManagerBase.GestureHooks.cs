/*
 * Gives a scene overridable hooks for its gestures. Tap, drag, two-finger drag, pinch and swipe
 * have a pair of hooks joined by a short-circuit "or", so a true from the first keeps the second
 * from running. Without overrides the first declines and the second accepts.
 */
namespace KiruCommon.SceneManagement;

// A gesture goes to its AfterBase hook first, and to its BeforeBase hook when the first did not consume it.
public partial class KiruSceneManagerBase
{
    /// <summary>
    /// Press and up have one hook each, and the handlers that call them ignore the result, so
    /// returning true holds nothing back.
    /// </summary>
    protected virtual bool ProcessScenePress(FingerEvent pDownEvent) => false;

    protected virtual bool ProcessSceneUp(FingerEvent pUpEvent) => false;

    protected virtual bool ProcessSceneTapAfterBase(TapGesture pTapGesture) => false;

    protected virtual bool ProcessSceneTapBeforeBase(TapGesture pTapGesture) => true;

    protected virtual bool ProcessSceneDragAfterBase(DragGesture pDragGesture) => false;

    protected virtual bool ProcessSceneDragBeforeBase(DragGesture pDragGesture) => true;

    protected virtual bool ProcessSceneTwoFingerDragAfterBase(DragGesture pDragGesture) => false;

    protected virtual bool ProcessSceneTwoFingerDragBeforeBase(DragGesture pDragGesture) => true;

    protected virtual bool ProcessScenePinchAfterBase(PinchGesture pPinchGesture) => false;

    protected virtual bool ProcessScenePinchBeforeBase(PinchGesture pPinchGesture) => true;

    protected virtual bool ProcessSceneSwipeAfterBase(SwipeGesture pSwipeGesture) => false;

    protected virtual bool ProcessSceneSwipeBeforeBase(SwipeGesture pSwipeGesture) => true;

    protected bool ProcessSceneTap(TapGesture pTapGesture) =>
        ProcessSceneTapAfterBase(pTapGesture) || ProcessSceneTapBeforeBase(pTapGesture);

    /// <summary>
    /// Runs for the start, the updates and the end of a drag, so a hook that must tell them apart
    /// has to read the gesture's Phase.
    /// </summary>
    protected bool ProcessSceneDrag(DragGesture pDragGesture) =>
        ProcessSceneDragAfterBase(pDragGesture) || ProcessSceneDragBeforeBase(pDragGesture);

    protected bool ProcessSceneTwoFingerDrag(DragGesture pDragGesture) =>
        ProcessSceneTwoFingerDragAfterBase(pDragGesture) || ProcessSceneTwoFingerDragBeforeBase(pDragGesture);

    protected bool ProcessScenePinch(PinchGesture pPinchGesture) =>
        ProcessScenePinchAfterBase(pPinchGesture) || ProcessScenePinchBeforeBase(pPinchGesture);

    protected bool ProcessSceneSwipe(SwipeGesture pSwipeGesture) =>
        ProcessSceneSwipeAfterBase(pSwipeGesture) || ProcessSceneSwipeBeforeBase(pSwipeGesture);
}
