// The camera slides along a line between a top and a bottom pose, and pitches down the lower it goes.
public partial class GameMainSceneManager
{
    /// <summary>How far a drag or a glide may go past the top, and past the bottom.</summary>
    private const float mTopOffset = 4;
    /// <summary>
    /// Negative because it is added to the bottom height: the camera may sink to -0.55 - 1 = -1.55
    /// and rise to 9.05 + 4 = 13.05.
    /// </summary>
    private const float mBottomOffset = -1;

    /// <summary>The spring's rates, per second, for the position and the rotation.</summary>
    private const float mBackSpeed = 6;
    private const float mBackSpeedRot = 5;

    /// <summary>
    /// A step that would land below the bottom is cut to at most an eighth of its length.
    /// </summary>
    private const float BelowBottomDragShare = 0.125f;
    /// <summary>
    /// Glide speed lost per second: a glide that starts at 3 runs out after 3 / 15 = 0.2 seconds.
    /// </summary>
    private const float GlideBraking = 15;
    /// <summary>
    /// Turns glide speed into the share of the remaining way covered in one call: speed 3 gives
    /// 0.06, or 6 percent.
    /// </summary>
    private const float GlideSharePerSpeed = 0.02f;
    /// <summary>
    /// With the value below, a glide is cut off at heights 10.05 and -1.05, inside the limits of
    /// 13.05 and -1.55 that a drag has.
    /// </summary>
    private const float GlideStopAboveTop = 1;
    private const float GlideStopBelowBottom = 0.5f;

    public static readonly Vector3 mCameraStartPos = new(0, 35.5f, 15.65f);
    public static readonly Vector3 mCameraTopPos = new(0, 9.05f, 15.65f);
    public static readonly Vector3 mCameraTopRot = new(5, -180, 0);
    public static readonly Vector3 mCameraBottomPos = new(0, -0.55f, 18.22f);
    public static readonly Vector3 mCameraBottomRot = new(16, -180, 0);

    private static readonly Vector3 mCameraCenterPos = new(0, 3.55f, 17.08f);
    private static readonly Vector3 mCameraCenterRot = new(11.17f, -180, 0);

    /// <summary>Screen units of drag for one unit of the camera's height.</summary>
    private float DragScreenToWorldRate = 106.7f;

    /// <summary>
    /// Asks for the spring. It is set when a glide ends or when a drag ends with map input off, and
    /// cleared by a new drag or once BackOutPart finds the camera between the two ends.
    /// </summary>
    private bool needBackFit;
    private bool isGoUp;
    private bool startSlide;
    private float tempSliderSpeed;

    /// <summary>
    /// Comes to (0, 9.6, -2.57), so the camera moves nearer the town's origin in depth as it
    /// climbs.
    /// </summary>
    private static Vector3 ScrollLine => mCameraTopPos - mCameraBottomPos;

    private static Vector3 HighestPos => mCameraTopPos + new Vector3(0, mTopOffset, 0);

    private static Vector3 LowestPos => mCameraBottomPos + new Vector3(0, mBottomOffset, 0);

    private float CameraY => CameraTrans.LocalPosition.Y;

    public void CameraMoveToCenterPos(float time) =>
        TownBuildings.Fly(CameraTrans, mCameraCenterPos, mCameraCenterRot, time, Ease.InQuad);

    /// <summary>
    /// Makes a drag over the full screen height cover the whole line: a height of 960 gives 960 /
    /// 9.6 = 100 screen units for each unit of camera height.
    /// </summary>
    private void CalcuateDragScreenToWorldRate() => DragScreenToWorldRate = Screen.Height / ScrollLine.Y;

    private void PutCamera(Vector3 pPosition, Vector3 pAngles) =>
        (CameraTrans.LocalPosition, CameraTrans.LocalEulerAngles) = (pPosition, pAngles);

    /// <summary>Follows one step of the finger, with growing resistance past the ends.</summary>
    private void UpdateFingerGestureTransform(Vector2 pOffset)
    {
        if (!mapCanRecognitionGesture)
        {
            return;
        }

        if (CameraY <= LowestPos.Y)
        {
            PutCamera(LowestPos, mCameraBottomRot);
            return;
        }

        if (CameraY >= HighestPos.Y)
        {
            PutCamera(HighestPos, mCameraTopRot);
            return;
        }

        // The town follows the finger, so a finger moving down sends the camera up. A zero offset
        // also counts as up.
        isGoUp = pOffset.Y <= 0;
        // The part of the line that this step covers. At a rate of 100, a finger moving down 96
        // units gives 96 / 100 / 9.6 = 0.1, which lifts the camera by 0.96.
        float share = -pOffset.Y / DragScreenToWorldRate / ScrollLine.Y;
        var step = ScrollLine * share;
        // Where the full step would land decides the case. A step that would reach or pass a limit
        // matches no branch and leaves the camera still.
        float height = CameraY + step.Y;
        if (height >= mCameraBottomPos.Y && height <= mCameraTopPos.Y)
        {
            // The pitch changes by -11 degrees over the whole line, so a share of 0.1 upwards from
            // the bottom turns 16 into 14.9. The clamp keeps small errors from building up past
            // either end.
            float pitch = CameraTrans.LocalEulerAngles.X + (share * (mCameraTopRot.X - mCameraBottomRot.X));
            pitch = Math.Clamp(pitch, mCameraTopRot.X, mCameraBottomRot.X);
            PutCamera(CameraTrans.LocalPosition + step, mCameraTopRot with { X = pitch });
        }
        else if (height > mCameraTopPos.Y && height < HighestPos.Y)
        {
            // The further above the top the camera already is, the less it moves: 3 units past the
            // top, a step counts for a third.
            CameraTrans.LocalPosition += step / MathF.Max(1, CameraY - mCameraTopPos.Y);
        }
        else if (height < mCameraBottomPos.Y && height > LowestPos.Y)
        {
            CameraTrans.LocalPosition += step * BelowBottomDragShare / MathF.Max(1, CameraY - mCameraBottomPos.Y);
        }
    }

    private void SlideCamera()
    {
        // Only the end that the glide is heading for can stop it. When speed or room runs out, the
        // glide hands over to the spring, which does nothing but switch itself off if the camera
        // is within the line.
        bool hasRoom = isGoUp ? CameraY < mCameraTopPos.Y + GlideStopAboveTop : CameraY > mCameraBottomPos.Y - GlideStopBelowBottom;
        if (tempSliderSpeed <= 0 || !hasRoom)
        {
            (needBackFit, startSlide) = (true, false);
            return;
        }

        tempSliderSpeed -= GlideBraking * Time.Delta;
        float share = tempSliderSpeed * GlideSharePerSpeed;
        Approach(isGoUp ? HighestPos : LowestPos, isGoUp ? mCameraTopRot : mCameraBottomRot, share, share);
    }

    /// <summary>Springs back from beyond either end.</summary>
    private void BackOutPart()
    {
        if (CameraY > mCameraTopPos.Y)
        {
            // At 60 frames a second each call covers a tenth of the remaining distance and a
            // twelfth of the remaining turn, so the return starts fast and slows down.
            Approach(mCameraTopPos, mCameraTopRot, Time.Delta * mBackSpeed, Time.Delta * mBackSpeedRot);
        }
        else if (CameraY < mCameraBottomPos.Y)
        {
            Approach(mCameraBottomPos, mCameraBottomRot, Time.Delta * mBackSpeed, Time.Delta * mBackSpeedRot);
        }
        else
        {
            needBackFit = false;
        }
    }

    /// <summary>
    /// Only the pitch is blended. The other two angles are taken from the target at once, which
    /// causes no jump along the line because its poses all share -180 and 0.
    /// </summary>
    private void Approach(Vector3 pPosition, Vector3 pAngles, float pMoveShare, float pTurnShare) => PutCamera(
        Maths.Lerp(CameraTrans.LocalPosition, pPosition, pMoveShare),
        pAngles with { X = Maths.LerpAngle(CameraTrans.LocalEulerAngles.X, pAngles.X, pTurnShare) });
}
