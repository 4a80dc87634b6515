/*
 * Turns taps, drags and pinches into pet animation, pet yaw and view movement, and flies the view
 * to the part of the pet that suits the current tab. The handlers ask the base class first and act
 * on what it leaves. Drag and pinch share mHitPointPos and mHitPointOffset: Started fills them,
 * and later phases place the content root from them. A flight is a routine spread over many
 * frames, which a new gesture stops through mContentFocusForceStop. FitToBackgroundEdges then
 * carries the backdrop along and pushes both back if an edge would show.
 */
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

// Touches on the pet, and the view's flights, moves and zoom, which never leave the backdrop's edges in sight.
public partial class GameDressSceneManager
{
    /// <summary>
    /// Negative, so a drag of 100 pixels towards positive X lowers the pet's yaw by 50 degrees.
    /// </summary>
    private const float DegreesPerPixel = -0.5f;
    /// <summary>
    /// Zoom multiplies the scale by one plus this times the pinch delta: a delta of 25 gives a
    /// factor of 1.2.
    /// </summary>
    private const float PinchRate = 0.008f;
    private const float LeastZoom = 1;
    private const float MostZoom = 1.5f;
    /// <summary>
    /// Bounds in seconds for a computed flight. A way of 2 units, a scale change of 0.5 and a turn
    /// of 90 degrees add up to 0.5 + 0.5 + 1 = 2 seconds; anything longer is cut to LongestFlight.
    /// </summary>
    private const float ShortestFlight = 1;
    private const float LongestFlight = 2;

    private bool mDragWayUndecided;

    /// <summary>
    /// A tap that the base class leaves alone makes the pet react; either way the tap counts as
    /// handled.
    /// </summary>
    protected override bool ProcessSceneTapAfterBase(TapGesture pTapGesture)
    {
        if (!base.ProcessSceneTapAfterBase(pTapGesture))
        {
            CharacterManager.PlayTouchAnimation();
        }

        return true;
    }

    protected override bool ProcessSceneDragAfterBase(DragGesture pDragGesture)
    {
        if (base.ProcessSceneDragAfterBase(pDragGesture))
        {
            return true;
        }

        switch (pDragGesture.Phase)
        {
            case GesturePhase.Started:
                StopFocusing();
                // The direction is chosen once per drag, at the first update, and then holds until
                // the next start, so a curved drag does not switch between turning and moving.
                mDragWayUndecided = true;
                if (mCharacterRootTrans != null)
                {
                    var point = PointOnPlane(pDragGesture.StartPosition, mCharacterRootTrans.Position.Z);
                    // X is taken from the content root, so the offset below has no sideways part;
                    // a drag moves the view up and down.
                    mHitPointPos = point with { X = mContentRootTrans.Position.X };
                    mHitPointOffset = mHitPointPos - mContentRootTrans.Position;
                }

                break;
            case GesturePhase.Updated:
                // The start is reported where the finger landed; its first movement follows at once and decides.
                if (mDragWayUndecided)
                {
                    // A tie counts as vertical: a delta of (5, 5) moves the view, (6, 5) turns the
                    // pet.
                    mIsDragRotating = MathF.Abs(pDragGesture.Delta.X) > MathF.Abs(pDragGesture.Delta.Y);
                    mDragWayUndecided = false;
                }

                DragBy(pDragGesture);
                break;
            case GesturePhase.Ended:
                mGameMainController.GesturePromptGestureUsed(SceneId, KiruGestureType.Drag);
                break;
        }

        return true;
    }

    protected override bool ProcessScenePinchAfterBase(PinchGesture pPinchGesture)
    {
        if (base.ProcessScenePinchAfterBase(pPinchGesture))
        {
            return true;
        }

        switch (pPinchGesture.Phase)
        {
            case GesturePhase.Started:
                StopFocusing();
                var point = PointOnPlane(pPinchGesture.Position, mContentRootTrans.Position.Z);
                // Anchoring X on the pet zooms around its middle rather than around the fingers;
                // without a pet root the touched X serves.
                mHitPointPos = point with { X = mCharacterRootTrans?.Position.X ?? point.X };
                mHitPointOffset = mHitPointPos - mContentRootTrans.Position;
                Zoom(pPinchGesture.Delta);
                break;
            case GesturePhase.Updated:
                Zoom(pPinchGesture.Delta);
                break;
            case GesturePhase.Ended:
                mGameMainController.GesturePromptGestureUsed(SceneId, KiruGestureType.Pinch);
                break;
        }

        return true;
    }

    private Vector3 PointOnPlane(Vector2 pScreenPoint, float pZ) =>
        KiruGlobalDefs.GetWorldPos(mMainCamera, pScreenPoint.X, pScreenPoint.Y, pZ);

    /// <summary>
    /// Depends on what Started stored. While moving, the content root is set to the point under the
    /// finger minus the stored offset, not shifted by deltas, so a push back from the backdrop's
    /// edges does not add up over the drag.
    /// </summary>
    private void DragBy(DragGesture pDrag)
    {
        if (mIsDragRotating)
        {
            if (mCharacterTrans != null)
            {
                var angles = mCharacterTrans.LocalEulerAngles;
                mCharacterTrans.LocalEulerAngles = angles with { Y = angles.Y + (DegreesPerPixel * pDrag.Delta.X) };
            }

            return;
        }

        var point = PointOnPlane(pDrag.Position, mHitPointPos.Z);
        var root = mContentRootTrans.Position;
        mContentRootTrans.Position = new Vector3(root.X, point.Y - mHitPointOffset.Y, point.Z - mHitPointOffset.Z);
        FitToBackgroundEdges();
    }

    /// <summary>
    /// Keeps the hit point still on screen by scaling its offset from the content root by the same
    /// ratio as the content. From scale 1 a delta of 25 gives 1.2, so an offset of 2 becomes 2.4; a
    /// delta of 100 would give 1.8 and is held at 1.5.
    /// </summary>
    private void Zoom(float pDelta)
    {
        float oldScale = mContentRootTrans.LocalScale.X;
        float newScale = Math.Clamp(oldScale * (1 + (PinchRate * pDelta)), LeastZoom, MostZoom);
        // The ratio uses the clamped scale, so at a zoom limit it is 1 and further pinching does
        // not shift the view.
        mHitPointOffset *= newScale / oldScale;
        mContentRootTrans.LocalScale = new Vector3(newScale, newScale, 1);
        if (mContentRootTrans.LocalScale == Vector3.One)
        {
            // Fully zoomed out, the view returns to its starting place, whatever drags came
            // before.
            mContentRootTrans.LocalPosition = mContentRootOriginPos;
        }
        else
        {
            mContentRootTrans.Position = mHitPointPos - mHitPointOffset;
            FitToBackgroundEdges();
        }
    }

    private void StopFocusing()
    {
        // The flag is raised only during a flight, because the flight is what clears it; a flag
        // left over would cancel the next flight on its first frame.
        if (mContentIsFocusing)
        {
            mContentFocusForceStop = true;
        }
    }

    /// <summary>Flies the view to the current tab's part of the pet.</summary>
    private void AutoFocusSceneContent()
    {
        // Skin tabs, tabs without a category name and names without focus data leave the view
        // where it is.
        if (mCurrUICategoryData is not KiruCommon.DressOrganization.KiruUIDressStyleCategoryData
            || mCurrUICategoryData.Categories?.FirstOrDefault() is not { } name
            || mDressAssetManager.GetDressCategoryInfo(name) is not { } info)
        {
            return;
        }

        var scale = new Vector3(info.focusScale, info.focusScale, 1);
        // The negative duration asks FocusSceneContent to work the time out from the distance.
        StartRoutine(FocusSceneContent(info.focusPos, scale, info.focusAngle, -1));
    }

    /// <summary>
    /// Moves content position, scale and pet yaw together over pDuration seconds, or over a
    /// computed time when it is negative. With zero the loop is skipped and the end values are set
    /// at once.
    /// </summary>
    private IEnumerator<Wait> FocusSceneContent(Vector3 pPosition, Vector3 pScale, float pYaw, float pDuration)
    {
        if (mContentIsFocusing)
        {
            // Two flights writing the same transforms would fight, so the older one is told to
            // stop and this one waits until it has lowered mContentIsFocusing.
            mContentFocusForceStop = true;
            while (mContentIsFocusing)
            {
                yield return Wait.EndOfFrame;
            }
        }

        mContentIsFocusing = true;
        var angles = mCharacterTrans?.LocalEulerAngles ?? Vector3.Zero;
        float yaw = KiruGlobalDefs.WrapAngle(angles.Y);
        float targetYaw = KiruGlobalDefs.WrapAngle(pYaw);
        float turn = KiruGlobalDefs.WrapAngle(targetYaw - yaw);
        // A quarter of a second for each unit of way, one for each unit of zoom and for each right angle of turn.
        float duration = pDuration >= 0 ? pDuration : Math.Clamp(
            (0.25f * Vector3.Distance(mContentRootTrans.LocalPosition, pPosition))
                + Vector3.Distance(mContentRootTrans.LocalScale, pScale) + (MathF.Abs(turn) / 90),
            ShortestFlight,
            LongestFlight);

        for (float time = 0; time < duration;)
        {
            yield return Wait.EndOfFrame;
            if (mContentFocusForceStop)
            {
                (mContentIsFocusing, mContentFocusForceStop) = (false, false);
                yield break;
            }

            time += Time.Delta;
            float share = Math.Clamp(time / duration, 0, 1);
            // Each step starts from the current value, not from the first one, so the motion
            // gathers speed. With a duration of 1 and frames of 0.25 seconds, the way left shrinks
            // to 0.75, 0.375, about 0.09 and then 0.
            mContentRootTrans.LocalPosition = Vector3.Lerp(mContentRootTrans.LocalPosition, pPosition, share);
            mContentRootTrans.LocalScale = Vector3.Lerp(mContentRootTrans.LocalScale, pScale, share);
            yaw += (targetYaw - yaw) * share;
            SetPetYaw(yaw);
            FitToBackgroundEdges();
        }

        var position = mContentRootTrans.LocalPosition;
        // The edge fitting may have shifted Y during the flight, so Y is set to the target once
        // more before the last fitting decides.
        mContentRootTrans.LocalPosition = new Vector3(position.X, pPosition.Y, pPosition.Z);
        mContentRootTrans.LocalScale = pScale;
        SetPetYaw(targetYaw);
        FitToBackgroundEdges();
        mContentIsFocusing = false;
    }

    private void SetPetYaw(float pYaw)
    {
        if (mCharacterTrans != null)
        {
            var angles = mCharacterTrans.LocalEulerAngles;
            mCharacterTrans.LocalEulerAngles = new Vector3(angles.X, pYaw, angles.Z);
        }
    }

    /// <summary>
    /// Gives the world points at the top and bottom of the backdrop that must stay out of view.
    /// Without a backdrop both are zero, so callers check mBackground first.
    /// </summary>
    private (Vector3 Upper, Vector3 Lower) BackgroundEdgePoints()
    {
        if (mBackgroundTrans == null || mBackground == null)
        {
            return default;
        }

        // With a ratio of 0.9, a scale of 1 and a height of 1000 the reach is 450 from the centre,
        // slightly inside the true edge at 500.
        float reach = mBackgroundEdgeRatio * mBackgroundTrans.LocalScale.Y * mBackground.Height * 0.5f;
        var local = mBackgroundTrans.LocalPosition;
        return (mBackgroundRootTrans.ToWorldPoint(local + new Vector3(0, reach, 0)),
            mBackgroundRootTrans.ToWorldPoint(local - new Vector3(0, reach, 0)));
    }

    /// <summary>Moves and zooms the backdrop with the content, as a camera would see them both.</summary>
    private void BackgroundFollowContent()
    {
        if (mBackground == null)
        {
            return;
        }

        var scale = mContentRootTrans.LocalScale;
        // Computed from the placed values each time instead of added up, so repeated calls in one
        // frame do no harm.
        mBackgroundRootTrans.LocalPosition = mBackgroundPlacedPos + (mContentRootTrans.LocalPosition - mContentRootOriginPos);
        mBackgroundRootTrans.LocalScale = mBackgroundPlacedScale * new Vector3(scale.X, scale.Y, 1);
    }

    /// <summary>Keeps the backdrop's edges out of the view after a move or a zoom.</summary>
    private void FitToBackgroundEdges()
    {
        if (mBackground == null)
        {
            return;
        }

        // The backdrop must catch up with the content first, or the edge points would belong to
        // its previous place.
        BackgroundFollowContent();
        var (upper, lower) = BackgroundEdgePoints();
        float middle = (int)(mMainCamera.PixelRect.Width / 2);
        if (mMainCamera.WorldToScreen(upper).Y < mBackgroundUpperEdgeScreenPosY)
        {
            // Finds the world height that the allowed screen height has at the edge's depth. If
            // that is 3 and the edge stands at 2.8, the content rises by 0.2.
            float reached = PointOnPlane(new Vector2(middle, mBackgroundUpperEdgeScreenPosY), upper.Z).Y;
            mContentRootTrans.Position += new Vector3(0, reached - upper.Y, 0);
        }
        else if (mMainCamera.WorldToScreen(lower).Y > mBackgroundLowerEdgeScreenPosY)
        {
            float reached = PointOnPlane(new Vector2(middle, mBackgroundLowerEdgeScreenPosY), lower.Z).Y;
            mContentRootTrans.Position += new Vector3(0, reached - lower.Y, 0);
        }

        // The correction moved the content alone, so the backdrop has to follow once more.
        BackgroundFollowContent();
    }
}
