/*
 * Moves the hub's camera along the line between its bottom and top poses in answer to gestures.
 * Both gesture handlers turn finger travel into an offset from mHitPointPos, and
 * UpdateFingerGestureTransform converts that into a step and a turn. When a drag ends, needBackFit
 * makes PlayUpdate call BackOutPart each frame until the camera's height lies between the ends;
 * that raises startSlide, and SlideCamera then coasts for SlideSeconds. A new drag clears both
 * flags, so the finger takes over at once.
 */
using KiruCommon.SceneManagement;

// The camera follows drags and pinches at a fixed rate, springs back past the ends, and coasts a moment after a drag.
public partial class GameMapSceneManager
{
    public static readonly Vector3 mCameraStartPos = GameMainSceneManager.mCameraStartPos;
    public static readonly Vector3 mCameraTopPos = GameMainSceneManager.mCameraTopPos;
    public static readonly Vector3 mCameraTopRot = GameMainSceneManager.mCameraTopRot;
    public static readonly Vector3 mCameraBottomPos = GameMainSceneManager.mCameraBottomPos;
    public static readonly Vector3 mCameraBottomRot = GameMainSceneManager.mCameraBottomRot;

    private const float PixelsPerUnit = 80;
    private const float SoftAboveTop = 4;
    private const float SoftBelowBottom = 2.5f;
    private const float BelowBottomShare = 0.125f;
    private const float PitchFollowsBelow = 20;
    private const float SlideSeconds = 0.2f;
    private const float PinchRate = 0.002f;
    private const float LeastPinchScale = 0.5f;
    private const float MostPinchScale = 2;

    private float mBackSpeed = 6;
    private float mBackSpeedRot = 5;
    private bool needBackFit;
    private bool isGoUp;
    private bool startSlide;
    private float slideTime;
    private float slidelonge;

    /// <summary>
    /// Whole travel from the bottom pose to the top one; callers divide by its Y, so the two
    /// heights must differ.
    /// </summary>
    private static Vector3 Span => mCameraTopPos - mCameraBottomPos;

    private static Vector3 SpanRot => mCameraTopRot - mCameraBottomRot;

    protected override bool ProcessSceneDragAfterBase(DragGesture pDragGesture)
    {
        // The base gets the drag first; a drag it takes, or one the plugin manager forbids, is
        // reported as handled and goes no further here.
        if (base.ProcessSceneDragAfterBase(pDragGesture) || !GamePluginManager.ShareManager.MapSceneAllowGesture)
        {
            return true;
        }

        var position = new Vector3(pDragGesture.Position, 0);
        switch (pDragGesture.Phase)
        {
            case GesturePhase.Started:
                (needBackFit, startSlide, mHitPointPos) = (false, false, position);
                break;
            case GesturePhase.Updated:
                var offset = position - mHitPointPos;
                mHitPointPos = position;
                UpdateFingerGestureTransform(offset, 1);
                break;
            case GesturePhase.Ended:
                mGameMainController.GesturePromptGestureUsed(SceneId, KiruGestureType.Drag);
                needBackFit = true;
                // slideTime counts the coast down while slidelonge sets each frame's step, so both
                // start from the same value.
                slideTime = slidelonge = SlideSeconds;
                break;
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
        switch (pPinchGesture.Phase)
        {
            case GesturePhase.Started:
                mHitPointPos = position;
                break;
            case GesturePhase.Updated:
                // The scale multiplies the shift of the pinch's position: at a panel scale of 1
                // and a Delta of 50 it is 1 * (1 + 50 * 0.002) = 1.1. Without a panel, 1 stands in
                // for the panel's scale.
                float scale = Math.Clamp(
                    (mFingerGestureTrans?.LocalScale.X ?? 1) * (1 + (pPinchGesture.Delta * PinchRate)), LeastPinchScale, MostPinchScale);
                var offset = scale * (position - mHitPointPos);
                mHitPointPos = position;
                UpdateFingerGestureTransform(offset, scale);
                break;
            case GesturePhase.Ended:
                mGameMainController.GesturePromptGestureUsed(SceneId, KiruGestureType.Pinch);
                break;
        }

        return true;
    }

    /// <summary>Follows the finger; the band is chosen by where the camera is, with resistance past the ends.</summary>
    private void UpdateFingerGestureTransform(Vector3 pOffset, float pScale)
    {
        if (!mapCanRecognitionGesture)
        {
            return;
        }

        isGoUp = !(pOffset.Y > 0);
        // A positive Y offset lowers the camera: 160 pixels give 160 / -80 = -2 units of height,
        // and using the same share of Span and SpanRot keeps X, Z and the turn in step with it.
        float share = pOffset.Y / -PixelsPerUnit / Span.Y;
        var move = share * Span;
        var turn = share * SpanRot;
        float y = CameraTrans.LocalPosition.Y;
        if (y >= mCameraBottomPos.Y && y <= mCameraTopPos.Y)
        {
            CameraTrans.Position += move;
            Turn(turn);
        }
        else if (y > mCameraTopPos.Y && y < mCameraTopPos.Y + SoftAboveTop)
        {
            // Resistance begins one unit past the top: 3 units above it a step shrinks to a third,
            // and from SoftAboveTop on no branch applies, so drags stop moving the camera.
            CameraTrans.Position += move / Math.Clamp(y - mCameraTopPos.Y, 1, 1000);
        }
        else if (y < mCameraBottomPos.Y && y > mCameraBottomPos.Y - SoftBelowBottom)
        {
            CameraTrans.Position += move * BelowBottomShare / Math.Clamp(y - mCameraBottomPos.Y, 1, 1000);
            if (CameraTrans.LocalEulerAngles.X < PitchFollowsBelow)
            {
                Turn(turn);
            }
        }
    }

    private void Turn(Vector3 pTurn)
    {
        var angles = CameraTrans.LocalEulerAngles;
        CameraTrans.LocalEulerAngles = angles with { X = angles.X + pTurn.X, Z = angles.Z + pTurn.Z };
    }

    private void BackOutPart()
    {
        float y = CameraTrans.LocalPosition.Y;
        if (y > mCameraTopPos.Y)
        {
            Approach(mCameraTopPos, mCameraTopRot);
        }
        else if (y < mCameraBottomPos.Y)
        {
            Approach(mCameraBottomPos, mCameraBottomRot);
        }
        else
        {
            (needBackFit, startSlide) = (false, true);
        }
    }

    private void Approach(Vector3 pPosition, Vector3 pAngles)
    {
        var angles = CameraTrans.LocalEulerAngles;
        // Closes a share of the gap each frame, clamped so that a long frame lands on the target
        // instead of past it: 0.02 s at a speed of 5 gives 10 percent.
        float turnShare = Math.Clamp(Time.Delta * mBackSpeedRot, 0, 1);
        CameraTrans.LocalPosition = Vector3.Lerp(CameraTrans.LocalPosition, pPosition, Math.Clamp(Time.Delta * mBackSpeed, 0, 1));
        CameraTrans.LocalEulerAngles = new Vector3(
            Maths.LerpAngle(angles.X, pAngles.X, turnShare), angles.Y, Maths.LerpAngle(angles.Z, pAngles.Z, turnShare));
    }

    private void SlideCamera()
    {
        if (slideTime <= 0)
        {
            startSlide = false;
            return;
        }

        slidelonge = MathF.Max(slidelonge - Time.Delta, 0);
        slideTime -= Time.Delta;
        // slidelonge is the step in units of height and shrinks with time: frames of 0.05 s give
        // steps of about 0.15, 0.1, 0.05 and 0.
        float share = (isGoUp ? 1 : -1) * slidelonge / Span.Y;
        CameraTrans.Position += share * Span;
        Turn(share * SpanRot);
        if (slideTime <= 0)
        {
            startSlide = false;
        }
    }
}
