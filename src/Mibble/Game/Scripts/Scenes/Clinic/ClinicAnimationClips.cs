/*
 * Works as a small state machine that drag moves drive. From Touch_None the tip may take a thorn,
 * which hides it in the scene, shows it in the tweezers' picture and slides the plate in; from
 * Touch_Thorn it may only meet the plate, which drops the thorn and returns to Touch_None.
 * mTouchState and mCurThornSickItem change together and must stay in step. Letting go with a thorn
 * held puts it back on the pet, and the third drop completes the tool.
 */
using KiruCommon.GlobalCommon;

/// <summary>The tweezers: they pull the pet's three thorns one by one and drop each on a little plate.</summary>
public class ClinicAnimationClips : ClinicAnimationBtnManager
{
    private const int Thorns = 3;
    private const float PlateSeconds = 0.3f;

    /// <summary>
    /// In the tool's own units; the search ray of OnItemDragMove starts here.
    /// </summary>
    private static readonly Vector3 TipPoint = new(-40, -30, -1);
    /// <summary>
    /// The two places differ only in X, so the plate slides sideways, in the space of its parent.
    /// </summary>
    private static readonly Vector3 PlateShown = new(150, 210, 0);
    private static readonly Vector3 PlateHidden = new(-150, 210, 0);

    [SpriteName]
    public string EmptySpriteName = "Clinic/clinic_btn_clip";

    public string m3DCheckObjectName = "Puppy_Thorn_";

    private GameClinicSickItemData? mCurThornSickItem;
    private Node? mClinicPlateObj;

    public enum ClipTouchState
    {
        Touch_None = 0,
        Touch_Thorn = 1,
        Touch_Plate = 2,
    }

    public int mClipCompleteNum { get; private set; }

    public ClipTouchState mTouchState { get; private set; }

    /// <summary>
    /// The base class holds the tool by this point. Its length in the plane is 50, so the direction
    /// is (-0.8, -0.6) and the offset (-19.2, -14.4) - (-40, -30) = (20.8, 15.6), which leaves the
    /// tip 24 units from the finger.
    /// </summary>
    public override Vector3 WorkingEnd => TipPoint;

    public override void Init()
    {
        // Copies IsCompleted from the drag item, so it must run before the test below.
        base.Init();
        mClinicPlateObj = Node.FindByName("Sprite_Plate");
        if (IsCompleted)
        {
            // A tool finished earlier finds its thorns already gone: Puppy_Thorn_0 to
            // Puppy_Thorn_2 are hidden.
            for (int index = 0; index < Thorns; index++)
            {
                Node.FindByName(m3DCheckObjectName + index)?.Active = false;
            }
        }
    }

    public override void OnItemDragMove()
    {
        if (IsCompleted || mStartButton.IsUsing)
        {
            return;
        }

        // Whatever else lies under the tip (the pet's other spots, the plate's own picture) is passed over.
        foreach (var spot in RaySpots(Node.ToWorldPoint(TipPoint), Node.ToWorldDirection(Vector3.UnitZ)))
        {
            // Each branch returns at once, because the state has just changed: going on along the
            // same ray could pull a thorn and drop it in a single move.
            if (mTouchState == ClipTouchState.Touch_Thorn && spot.selfItemType == PlayCheckItemType.Clinic_PlateCheck)
            {
                mTouchState = ClipTouchState.Touch_Plate;
                CollidePlate();
                return;
            }

            if (mTouchState == ClipTouchState.Touch_None && spot.selfItemType == PlayCheckItemType.Clinic_ThornCheck)
            {
                mTouchState = ClipTouchState.Touch_Thorn;
                CollideThorn(spot);
                return;
            }
        }
    }

    public override void OnItemDragRelease()
    {
        // Undoes CollideThorn step by step. A thorn already on the plate is not affected, since
        // CollidePlate has set the state back to Touch_None.
        if (mTouchState == ClipTouchState.Touch_Thorn && mCurThornSickItem is { } thorn)
        {
            mStartButton.selfUISprite?.Image = EmptySpriteName;
            thorn.mTargetGetPosTrans?.Active = true;
            thorn.Node.Active = true;
            thorn.SetColliderEnabled(true);
            mCurThornSickItem = null;
            mTouchState = ClipTouchState.Touch_None;
            ShowOrHidePlate(false, null);
        }

        base.OnItemDragRelease();
    }

    public override void onItemDragBack() => mStartButton.selfChangeUIDepth?.ChangeUIDepth(false);

    public void ShowOrHidePlate(bool pShow, Node? pChild)
    {
        if (mClinicPlateObj is null)
        {
            return;
        }

        if (pShow)
        {
            mClinicPlateObj.Active = true;
        }

        // Hiding only slides the plate away; it is not switched off here.
        mClinicPlateObj.MoveTo(pShow ? PlateShown : PlateHidden, PlateSeconds).Ease(pShow ? Ease.OutBack : Ease.InBack).Local();
        // The dropped thorn shares the plate's parent, so the same local target carries it out
        // together with the plate.
        pChild?.MoveTo(PlateHidden, PlateSeconds).Ease(Ease.InBack).Local();
    }

    private void CollideThorn(GameClinicSickItemData pSpot)
    {
        mCurThornSickItem = pSpot;
        ShowOrHidePlate(true, null);
        InsertAnimation(mGameData.mCharaterAni_Clinic_Pain_02);
        KRAudioPlayer.PlayAudio(GameAudioType.Clinic_ClipThorn);
        // The picture with the thorn is named after the spot's index: index 2 gives
        // "Clinic/clinic_btn_clip_02".
        mStartButton.selfUISprite?.Image = EmptySpriteName + "_0" + pSpot.targetSpriteIndex;
        pSpot.mTargetGetPosTrans?.Active = false;
        pSpot.SetColliderEnabled(false);
        pSpot.Node.Active = false;
        StopTips();
    }

    private void CollidePlate()
    {
        StopTips();
        mStartButton.selfUISprite?.Image = EmptySpriteName;
        mTouchState = ClipTouchState.Touch_None;
        KRAudioPlayer.PlayAudio(GameAudioType.Clinic_ThornDrop);
        if (mCurThornSickItem is { } thorn && mClinicPlateObj is { } plate)
        {
            thorn.isNeedResetPosition = false;
            thorn.Node.Active = true;
            // Moved under the plate's parent first and then set on the plate, so that both start
            // the slide from the same point.
            thorn.Node.SetParent(plate.Parent);
            thorn.Node.Position = plate.Position;
            thorn.selfChildUISprite?.Node.Active = true;
            ShowOrHidePlate(false, thorn.Node);
        }

        mCurThornSickItem = null;
        // Counts thorns dropped, not thorns pulled, so one that was let go on the way is not
        // counted.
        if (++mClipCompleteNum == Thorns)
        {
            PlayCompleted();
        }
    }
}
