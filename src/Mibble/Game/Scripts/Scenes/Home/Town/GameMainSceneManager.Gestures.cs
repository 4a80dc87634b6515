/*
 * Turns taps, pinches and drags on the town into building clicks and camera movement.
 * SetMapGestureActive is the switch for map input and sets the static flag that taps, drag steps
 * and the thought bubble check. A tap casts a ray and passes the building it hits to
 * ProcessButtonClick. A drag moves the camera step by step through UpdateFingerGestureTransform,
 * and its end leaves a glide speed for SlideCamera or asks for the spring back. The base class
 * sees each gesture too, and pinches and drags go no further if it has handled them.
 */
using KiruCommon.SceneManagement;

// Map input: taps on buildings and drags on the town.
public partial class GameMainSceneManager
{
    /// <summary>
    /// A finger speed of 1500 screen units a second becomes a glide speed of 3.
    /// </summary>
    private const float FingerSpeedPerGlideSpeed = 500;
    private const float LeastGlideSpeed = 1;

    /// <summary>Whether map input is on.</summary>
    public static bool mapCanRecognitionGesture;

    /// <summary>
    /// The finger's position at the last step. Each drag offset is measured from here, not from
    /// where the drag began.
    /// </summary>
    private Vector2 mHitPointPos;

    /// <summary>The finger's last upward speed, in screen units a second.</summary>
    private float mDragSpeedRate;

    private static bool AllowsMapGestures => GamePluginManager.ShareManager.MapSceneAllowGesture;

    public override void SetMapGestureActive(bool shouldact)
    {
        Log.Warning($"SetMapGestureActive:{shouldact}");
        mSelectButton?.Get<Collider>()?.Enabled = shouldact;
        // The Texture_MoreApp node is only switched once the cover page has been left.
        if (hadEnterSecondScene)
        {
            Node.FindByName("Texture_MoreApp")?.Get<Collider>()?.Enabled = shouldact;
        }

        // The flag must be off before StartHidePrompt below, because HidePrompt reads it and then
        // removes the bubble at once instead of fading it.
        mapCanRecognitionGesture = AllowShowPrompt = shouldact;
        if (shouldact)
        {
            // The wait for the next thought bubble starts over whenever input comes back, for
            // example after a popup.
            mCharacterIdleTime = 0;
        }
        else
        {
            StartHidePrompt();
        }

        foreach (var sign in mButtonDicts_UI.Values)
        {
            sign.Get<Collider>()?.Enabled = shouldact;
        }
    }

    protected override bool ProcessSceneTapAfterBase(TapGesture pTapGesture)
    {
        // The node that the ray hits must itself carry the button; a hit on anything else in front
        // of a building does nothing.
        if (AllowUITouch && mapCanRecognitionGesture
            && Physics.CastRay(mMainCamera.RayThrough(pTapGesture.Position), out var hit)
            && hit.Node.Get<GameUISpriteIDButton>() is { } building)
        {
            KRAudioPlayer.PlayAudio(GameAudioType.Button_Item);
            ProcessButtonClick(building);
        }

        return base.ProcessSceneTapAfterBase(pTapGesture);
    }

    protected override bool ProcessScenePinchAfterBase(PinchGesture pPinchGesture)
    {
        // True means the gesture is used up, either by the base class or because map gestures are
        // not allowed at the moment.
        if (base.ProcessScenePinchAfterBase(pPinchGesture) || !AllowsMapGestures)
        {
            return true;
        }

        if (pPinchGesture.Phase == GesturePhase.Started)
        {
            mHitPointPos = pPinchGesture.Position;
        }
        else if (pPinchGesture.Phase == GesturePhase.Ended)
        {
            mGameMainController.GesturePromptGestureUsed(SceneId, KiruGestureType.Pinch);
        }

        return true;
    }

    protected override bool ProcessSceneDragAfterBase(DragGesture pDragGesture)
    {
        if (base.ProcessSceneDragAfterBase(pDragGesture) || !AllowsMapGestures)
        {
            return true;
        }

        switch (pDragGesture.Phase)
        {
            case GesturePhase.Started:
                mHitPointPos = pDragGesture.Position;
                // A new touch catches the camera: any glide or spring still running is dropped.
                needBackFit = startSlide = false;
                mDragSpeedRate = 0;
                break;
            case GesturePhase.Updated:
                var offset = pDragGesture.Position - mHitPointPos;
                // A frame without elapsed time would divide by zero, so it counts as no speed.
                mDragSpeedRate = Time.Delta > 0 ? offset.Y / Time.Delta : 0;
                mHitPointPos = pDragGesture.Position;
                UpdateFingerGestureTransform(offset);
                willShowTip = false;
                break;
            case GesturePhase.Ended:
                EndDrag();
                break;
        }

        return true;
    }

    private void EndDrag()
    {
        mGameMainController.GesturePromptGestureUsed(SceneId, KiruGestureType.Drag);
        if (mapCanRecognitionGesture)
        {
            float speed = MathF.Abs(mDragSpeedRate) / FingerSpeedPerGlideSpeed;
            // A slow release still glides: 250 units a second gives 0.5, which is raised to 1. A
            // finger at rest keeps 0, and SlideCamera then goes straight over to the spring.
            tempSliderSpeed = speed == 0 ? 0 : MathF.Max(speed, LeastGlideSpeed);
            startSlide = true;
        }
        else
        {
            // A popup came up in mid-drag: the camera springs back once it is gone.
            needBackFit = true;
        }

        // Letting go in the middle of the town calls for no sign, since the player can see there
        // is room both ways.
        willShowTip = IsNearTop || IsNearBottom;
    }
}
