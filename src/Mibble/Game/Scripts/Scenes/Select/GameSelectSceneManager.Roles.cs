/*
 * Builds the row of pets and moves the view along it. initRole has CreateRole build and dress one
 * copy at a time, because they share one dress controller, and then hands that controller back to
 * the main pet. A drag goes through ProcessSceneDragAfterBase to DragAlong, which turns the pet in
 * view or slides the camera; after a slide, SettleDirection picks the pet on which changeSelect
 * centres. mCurSelectIndex ties it together as the index into both mKittys and mKittysPosX.
 */
using KiruCommon.GlobalCommon;

// The six pets on the stage, the camera that goes along them, and the drags that turn a pet or move the camera.
public partial class GameSelectSceneManager
{
    private const float SwitchSeconds = 0.4f;
    /// <summary>
    /// Negative, so a drag of 100 units towards positive x turns the pet by -50 degrees about the
    /// vertical axis.
    /// </summary>
    private const float DegreesPerDragUnit = -0.5f;
    private const float DragUnitsPerWorldUnit = 50;

    /// <summary>How far the camera must be from a pet for a drag without a last movement to settle on the neighbour.</summary>
    private const float SettleDistance = 4.5f;

    private static readonly Vector3 RootPosition = new(0, 0.1f, 0.5f);
    private static readonly Vector3 PickCapsuleCenter = new(0, 10, 0);
    private const float PickCapsuleRadius = 6;
    private const float PickCapsuleHeight = 22;
    private const float DressedPause = 0.2f;

    /// <summary>
    /// Lets one pet at a time use the dress controller. CreateRole sets it on entry and must clear
    /// it on every way out, since initRole waits on it.
    /// </summary>
    private bool mIsCreateRoleProcessing;
    private bool mIsChangeDressProcessing;
    /// <summary>
    /// Set while changeSelect slides the camera; until it clears, drags are swallowed and the arrow
    /// buttons do nothing.
    /// </summary>
    private bool mIsChangeing;
    private bool mIsDragCharacter;
    private bool mIsDragRotating;
    /// <summary>
    /// Set once the camera has really moved in the current drag, so a drag that only turned the
    /// pet, or was held at an end of the row, does not switch pets.
    /// </summary>
    private bool mIsMoveing;
    private bool mIsDragDirectionPending;
    private Node? roleTemp;

    /// <summary>Whether the pets are still being built and dressed.</summary>
    public bool IsCreatingRoles => mIsCreateRoleProcessing || !mGameMainController.mCopyDressStartPrepared;

    public IEnumerator<Wait> initRole()
    {
        mGameMainController.mCopyDressStartPrepared = false;
        mCurSelectIndex = mData.CurSelectKittyIndex;
        CameraTrans.Position = CameraTrans.Position with { X = mKittysPosX[mCurSelectIndex] };
        for (int i = 0; i < KittyCount; i++)
        {
            // The previous pet must be finished first: SetDressCharacter points the shared
            // controller at a single pet, and a second call midway would redirect the items still
            // being prepared.
            while (mIsCreateRoleProcessing)
            {
                yield return Wait.EndOfFrame;
            }

            var root = new Node("Select_Kitty_Root_" + i, mContentRootTrans);
            // The capsule belongs on the root because the drag compares the picked node with the
            // roots in mKittys.
            root.Add(new CapsuleCollider
            {
                Center = PickCapsuleCenter, Radius = PickCapsuleRadius, Height = PickCapsuleHeight, IsTrigger = true,
            });
            root.Add(new Body { HasGravity = false });
            mKittys[i] = root;
            StartRoutine(CreateRole(i, mKittysPosX[i], root));
        }

        while (mIsCreateRoleProcessing)
        {
            yield return Wait.EndOfFrame;
        }

        IdlePlayerOf(mCurSelectIndex)?.PlayStandby();
        // The controller still points at the last copy built, so later dressing would land there
        // and not on the main pet.
        mDressController.SetDressCharacter(mCharacterTrans, mData.CharacterRootBoneName);
        yield return Wait.Seconds(DressedPause);
        mGameMainController.mCopyDressStartPrepared = true;
    }

    public IEnumerator<Wait> CreateRole(int pKittyIndex, float pPosX, Node pRootObj)
    {
        mIsCreateRoleProcessing = true;
        pRootObj.LocalPosition = RootPosition with { X = pPosX };
        pRootObj.LocalScale = Vector3.One;
        // Without a template the root stays on the stage empty. Clearing the flag here lets
        // initRole go on to the next place instead of waiting for ever.
        if (mMibbleTemplate?.Instantiate(pRootObj) is not { } copy)
        {
            Log.Error("GameSelectSceneManager->CreateRole: the pet template is missing");
            mIsCreateRoleProcessing = false;
            yield break;
        }

        roleTemp = copy;
        copy.Name = "mibble " + pKittyIndex;
        copy.LocalPosition = Vector3.Zero;
        copy.LocalScale = Vector3.One;
        mDressController.SetDressCharacter(copy, mData.CharacterRootBoneName);
        mDressController.PrepareDesignStyleItems(mData.KittyBaseDress[mData.KittysOrder[pKittyIndex]]);
        // The look is applied only after the controller reports its items ready, so preparing can
        // take several frames.
        while (!mDressController.AllWillAddedStyleItemsIsReady)
        {
            yield return Wait.EndOfFrame;
        }

        mDressController.UpdateStyleItems(pShowDressEffect: false, pUpdateAnimation: true, pAddBasicIfNeeded: true);
        yield return Wait.EndOfFrame;

        var data = new DressCharacterAnimPlayerData();
        data.SetStandData(mData.mCharacterAnimData_Basic_Stand, mData.mCharacterDressAnimDatas_Stand);
        data.SetSitData(mData.mCharacterAnimData_Basic_Sit, mData.mCharacterDressAnimDatas_Sit);
        data.setTurnData(mData.mCharacterAnimData_Basic_StandToSit, mData.mCharacterAnimData_Basic_SitToStand);
        copy.GetInChildren<KiruSceneObjectShadow>()?.Node.LocalPosition = Vector3.Zero;
        copy.Get<KiruRoleIdleAnimationPlayer>()?.SetPlayerData(data, false);
        mIsCreateRoleProcessing = false;
    }

    /// <summary>
    /// Steps one place and centres the camera there; None only centres it again. The index is not
    /// checked, so callers must not step past either end: the arrows are hidden there, and
    /// SettleDirection tests for it.
    /// </summary>
    public IEnumerator<Wait> changeSelect(Direction pDirection)
    {
        mIsChangeing = true;
        if (pDirection != Direction.None)
        {
            IdlePlayerOf(mCurSelectIndex)?.StopAnimation();
            mCurSelectIndex += pDirection == Direction.Left ? -1 : 1;
            IdlePlayerOf(mCurSelectIndex)?.PlayStandby();
            if (pDirection == Direction.Left)
            {
                if (mCurSelectIndex <= 0)
                {
                    mKittyLeftBtn?.Node.Active = false;
                }

                // Going left, this place is reached only from the last pet, where the right arrow
                // was hidden. The test for 1 below mirrors it for the left arrow.
                if (mCurSelectIndex == KittyCount - 2)
                {
                    mKittyRightBtn?.Node.Active = true;
                }
            }
            else
            {
                if (mCurSelectIndex >= KittyCount - 1)
                {
                    mKittyRightBtn?.Node.Active = false;
                }

                if (mCurSelectIndex == 1)
                {
                    mKittyLeftBtn?.Node.Active = true;
                }
            }
        }

        changeDisplayName();
        // Turns the pet now in view to the front again, undoing what an earlier drag did to it.
        mKittys[mCurSelectIndex]?.RotateToY(0, SwitchSeconds).Ease(Ease.Linear);
        CameraTrans.MoveTo(CameraTrans.LocalPosition with { X = mKittysPosX[mCurSelectIndex] }, SwitchSeconds)
            .Ease(Ease.OutQuad).Local();
        // Lasts as long as the camera's tween, so the flag clears about when the slide ends.
        yield return Wait.Seconds(SwitchSeconds);
        mIsChangeing = false;
    }

    /// <summary>Puts the pet in view's own look on the current character.</summary>
    public IEnumerator<Wait> changeDress(int pKittyIndex)
    {
        mIsChangeDressProcessing = true;
        mDressController.PrepareDesignStyleItems(mData.KittyBaseDress[mData.KittysOrder[pKittyIndex]]);
        while (!mDressController.AllWillAddedStyleItemsIsReady)
        {
            yield return Wait.EndOfFrame;
        }

        mDressController.UpdateStyleItems(false, false, true);
        mIsChangeDressProcessing = false;
    }

    protected override bool ProcessSceneDragAfterBase(DragGesture pDragGesture)
    {
        if (mIsChangeing)
        {
            return true;
        }

        var delta = pDragGesture.Delta;
        switch (pDragGesture.Phase)
        {
            case GesturePhase.Started:
                var picked = KiruGlobalDefs.PickObject(mMainCamera, pDragGesture.StartPosition.X, pDragGesture.StartPosition.Y, LayerMask.All);
                // A pet's root can be null while the row is being built, and without the null test
                // a drag on empty space would then count as a hit.
                mIsDragCharacter = picked != null && picked == mKittys[mCurSelectIndex];
                mIsMoveing = false;
                mIsDragDirectionPending = true;
                break;
            case GesturePhase.Updated:
                if (mIsDragDirectionPending)
                {
                    // A drag is reported where the finger landed, so its first movement is the one that began it.
                    mIsDragDirectionPending = false;
                    // Decided once for the whole drag. A first movement of (6, 2) counts as
                    // sideways, while (3, 3) does not and leaves the rest of the drag without
                    // effect.
                    mIsDragRotating = MathF.Abs(delta.X) > MathF.Abs(delta.Y);
                }

                if (mIsDragRotating)
                {
                    DragAlong(delta.X);
                }

                break;
            case GesturePhase.Ended when mIsMoveing && mIsDragRotating:
                StartRoutine(nameof(changeSelect), changeSelect(SettleDirection(delta.X, CameraTrans.Position.X)));
                break;
        }

        return true;
    }

    private void DragAlong(float pDeltaX)
    {
        Log.Warning("pDragGesture.DeltaMove.x is: " + pDeltaX);
        if (mIsDragCharacter)
        {
            if (mKittys[mCurSelectIndex] is { } pet)
            {
                // Multiplying from the left turns the pet about the world's vertical axis,
                // whatever its present rotation. Normalizing keeps rounding errors from building
                // up over many small turns.
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, pDeltaX * DegreesPerDragUnit * Maths.ToRadians);
                pet.Rotation = Quaternion.Normalize(turn * pet.Rotation);
            }

            return;
        }

        float next = CameraTrans.Position.X + (pDeltaX / DragUnitsPerWorldUnit);
        // Keeps the camera strictly between the outer pets, at 45 and -45. The distance tests in
        // SettleDirection rely on this, as they do not check for the ends themselves.
        if (mKittysPosX[0] > next && mKittysPosX[KittyCount - 1] < next)
        {
            CameraTrans.Position = CameraTrans.Position with { X = next };
            mIsMoveing = true;
        }
    }

    /// <summary>The finger's last movement decides before the distance does, so that a short drag can switch pets.</summary>
    private Direction SettleDirection(float pDeltaX, float pCameraX)
    {
        float petX = mKittysPosX[mCurSelectIndex];
        if (pDeltaX > 0 && mCurSelectIndex != 0)
        {
            return Direction.Left;
        }

        // Pets stand 18 apart, so a quarter of the way is enough. From the pet at 9, a camera at
        // 14 with no last movement is past 13.5 and goes left.
        if (pCameraX > petX + SettleDistance)
        {
            return Direction.Left;
        }

        if (pDeltaX < 0 && mCurSelectIndex != KittyCount - 1)
        {
            return Direction.Right;
        }

        return pCameraX < petX - SettleDistance ? Direction.Right : Direction.None;
    }

    private KiruRoleIdleAnimationPlayer? IdlePlayerOf(int pIndex) =>
        mKittys[pIndex]?.GetInChildren<KiruRoleIdleAnimationPlayer>();
}
