/*
 * Runs the X-ray machine from the drag to the mended bone. LoadInitResource picks one of three
 * breaks, switches off the others and prepares the matching board, hidden. While the tool is
 * dragged, a window and the clipping of the bones panel follow it; a hit on the remaining spot
 * starts XRayCheckProgress, which flashes the light and opens the board. Each placed piece calls
 * AddCompleteNum, and the third closes the board. The closing routine then decides between
 * completing the tool and making the spot available again.
 */
using KiruCommon.GlobalCommon;

/// <summary>
/// The X-ray machine: its window shows the pet's bones, and over the broken one it opens a board on which three
/// pieces of bone are put back in place.
/// </summary>
public class ClinicAnimationXrayMachine : ClinicAnimationBtnManager
{
    private const int Boards = 3;
    private const int Pieces = 3;
    private const int Flashes = 4;
    private const float FlashSeconds = 0.1f;
    private const float BoardSeconds = 0.3f;
    private const float RayLength = 40;

    private static readonly Vector3 AwayPosition = new(1000, 1000, 0);
    private static readonly Vector3 BoardClosed = new(0.01f);

    /// <summary>
    /// Set in Init and read through SharedControl, which also checks that the object is still
    /// alive.
    /// </summary>
    private static ClinicAnimationXrayMachine? mClinicAnimationXrayMachine;

    private Node? mXRayMachineTrans;
    private Panel? mXRayBonesPanel;
    private Node? mSpliceBoneGameParentObj;
    /// <summary>
    /// Kept from the hit until the board closes, when the spot is either retired or has its
    /// collider switched back on.
    /// </summary>
    private GameClinicSickItemData? mCheckData;
    /// <summary>
    /// True from the request to close until the board is hidden; it keeps a second request from
    /// starting another closing routine.
    /// </summary>
    private bool mIsClosing;

    public static ClinicAnimationXrayMachine? SharedControl => mClinicAnimationXrayMachine.IfAlive();

    public int mRandomBreakBoneIndex { get; private set; }

    /// <summary>
    /// Closing the board early does not reset this: with two pieces placed, one more after
    /// reopening brings it to three.
    /// </summary>
    public int xRayCompleteNum { get; private set; }

    public Node? Board => mSpliceBoneGameParentObj;

    public bool IsBoardShown => mSpliceBoneGameParentObj is { Active: true };

    public override void Init()
    {
        base.Init();
        mXRayMachineTrans = Node.FindByName("XRayMachineParent");
        mXRayBonesPanel = Node.FindByName("Panel_Bones")?.Get<Panel>();
        mClinicAnimationXrayMachine = this;
        SetCheckType(PlayCheckItemType.Clinic_SpliceCheck);
        MoveBackXRayMachine();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this instance, so a late destroy cannot wipe
        // out a newer machine that has registered itself.
        if (mClinicAnimationXrayMachine == this)
        {
            mClinicAnimationXrayMachine = null;
        }

        base.OnDestroy();
    }

    public override void LoadInitResource()
    {
        mRandomBreakBoneIndex = Dice.Range(0, Boards);
        for (int index = 0; index < Boards; index++)
        {
            if (index != mRandomBreakBoneIndex)
            {
                Node.FindByName("Sprite_BreakBone_" + index)?.Active = false;

                // Each break has its spot on the pet; only the one on the X-ray counts.
                mColliderList.Find(spot => spot.Node.Name == "Spot_BreakBone_" + index)?.Node.Active = false;
            }
        }

        var parent = Node.FindByName("StateUIParent");
        if (Resources.Load<Template>("SpliceBonesParent_" + mRandomBreakBoneIndex) is { } board && parent is not null)
        {
            // Falls back to a plain instantiation if there is no scene manager or it returns
            // nothing, so both ways end with a node under the same parent.
            mSpliceBoneGameParentObj = mSceneManager?.AddDynamicChildObject<GameClinicSpliceParentController>(parent, board)?.Node
                ?? board.Instantiate(parent);
            mSpliceBoneGameParentObj.LocalPosition = Vector3.Zero;
            mSpliceBoneGameParentObj.LocalScale = Vector3.One;
            // Inactive pieces are included, since a piece left out here would never be counted and
            // the board could not reach three.
            foreach (var piece in mSpliceBoneGameParentObj.GetAllInChildren<GameClinicSpliceBoneController>(includeInactive: true))
            {
                piece.mOnComplete += AddCompleteNum;
            }

            mSpliceBoneGameParentObj.Active = false;
        }

        SetColliderEnable(PlayCheckItemType.Clinic_SpliceCheck);
    }

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        mStartButton.selfUISprite?.Enabled = false;
        mStartButton.IsBackImmediately = true;
        if (mXRayMachineTrans is { } window)
        {
            window.Active = true;
            window.Position = Node.Position;
            // FollowWindow reads the window's local position, so it must come after the world
            // position has been set; otherwise the clipping lags behind the window.
            FollowWindow(window);
        }

        KRAudioPlayer.PlayAudio(Node, GameAudioType.Clinic_XRayWork, true);
    }

    public override void OnItemDragMove()
    {
        // The window follows before the early return below, so it keeps up with the tool even when
        // no new spot is being looked for.
        if (mXRayMachineTrans is { } window)
        {
            window.Position = Node.Position;
            FollowWindow(window);
        }

        if (IsCompleted || mStartButton.IsUsing)
        {
            return;
        }

        if (RaySpot(Node.ToWorldPoint(new(0, 0, -LineReach)), Vector3.UnitZ, RayLength, PlayCheckItemType.Clinic_SpliceCheck) is { } spot)
        {
            mCheckData = spot;
            mStartButton.IsUsing = true;
            StartRoutine(XRayCheckProgress(spot));
        }
    }

    public override void OnItemDragRelease()
    {
        base.OnItemDragRelease();
        MoveBackXRayMachine();
        KRAudioPlayer.StopAudio(Node);
    }

    public override void onItemDragBack()
    {
        mStartButton.selfChangeUIDepth?.ChangeUIDepth(false);
        mStartButton.selfUISprite?.Enabled = true;
    }

    public override bool ProcessBackEvent()
    {
        // A board that is closing is still active, so a back key pressed during those 0.3 seconds
        // is used up here instead of leaving the scene.
        if (!IsBoardShown)
        {
            return false;
        }

        HideSpliceBoneGame();
        return true;
    }

    /// <summary>Closes the board; a board that is already closing is left to finish.</summary>
    public void HideSpliceBoneGame()
    {
        if (IsBoardShown && !mIsClosing)
        {
            mIsClosing = true;
            StartRoutine(HideSpliceBoneGameProcess());
        }
    }

    public void AddCompleteNum()
    {
        // Tests for equality, so only the third piece asks for closing. If the board is already
        // closing, that request is ignored and the closing routine reads the new count itself.
        if (++xRayCompleteNum == Pieces)
        {
            HideSpliceBoneGame();
        }
    }

    public void MoveBackXRayMachine()
    {
        if (mXRayMachineTrans is { } window)
        {
            // The window and the panel's clipping are parked at the same far offset, so the bones
            // do not stay visible where the window last was.
            window.LocalPosition = AwayPosition;
            window.Active = false;
        }

        mXRayBonesPanel?.ClipOffset = new Vector2(AwayPosition.X, AwayPosition.Y);
    }

    private void FollowWindow(Node pWindow) => mXRayBonesPanel?.ClipOffset = pWindow.LocalPosition.XY();

    /// <summary>
    /// Takes about a second before the board opens: 0.2 for gliding to the spot, then four flashes
    /// of twice 0.1.
    /// </summary>
    private IEnumerator<Wait> XRayCheckProgress(GameClinicSickItemData pSpot)
    {
        pSpot.SetColliderEnabled(false);
        KRAudioPlayer.StopAudio(Node);
        Node.MoveTo(pSpot.Node.Position, 0.2f);
        // MoveTo shifts only the tool's node, so the window and the clipping are brought along by
        // hand in each frame of the glide.
        for (float end = Time.Now + 0.2f; Time.Now < end;)
        {
            if (mXRayMachineTrans is { } window)
            {
                window.Position = Node.Position;
                FollowWindow(window);
            }

            yield return Wait.NextFrame;
        }

        var light = Node.FindByName("Sprite_ light")?.Get<Sprite>();
        light?.Node.Active = true;
        for (int flash = 0; flash < Flashes; flash++)
        {
            KRAudioPlayer.PlayAudio(GameAudioType.Clinic_XRayTip);
            light?.Image = "Clinic/clinic_btn_xray_02";
            yield return Wait.Seconds(FlashSeconds);
            light?.Image = "Clinic/clinic_btn_xray_04";
            yield return Wait.Seconds(FlashSeconds);
        }

        ShowSpliceBoneGame();
        yield return Wait.NextFrame;
        MoveBackXRayMachine();
    }

    private void ShowSpliceBoneGame()
    {
        if (mSpliceBoneGameParentObj is { } board)
        {
            board.Active = true;
            // Starts from the size at which the closing animation ends, so a reopened board grows
            // again in the same way.
            board.LocalScale = BoardClosed;
            board.ScaleTo(Vector3.One, BoardSeconds).Ease(Ease.OutBack);
        }
    }

    private IEnumerator<Wait> HideSpliceBoneGameProcess()
    {
        mStartButton.StopDraging();
        mSpliceBoneGameParentObj?.ScaleTo(BoardClosed, BoardSeconds).Ease(Ease.InBack);
        yield return Wait.Seconds(BoardSeconds);

        // A piece still snapping in counts as it is hidden, so it is in the count below.
        mSpliceBoneGameParentObj?.Active = false;
        // Lowered only after the board is hidden: a piece counted during the hiding may ask to
        // close again, and that request must still be turned away.
        mIsClosing = false;
        if (xRayCompleteNum >= Pieces)
        {
            mCheckData.IfAlive()?.Node.Active = false;
            PlayCompleted();
        }
        else
        {
            // The pieces are not all placed, so the spot's collider, switched off when the
            // examination began, must be able to be hit again.
            mCheckData.IfAlive()?.SetColliderEnabled(true);
        }
    }
}
