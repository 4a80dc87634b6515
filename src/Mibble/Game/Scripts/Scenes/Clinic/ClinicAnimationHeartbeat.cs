/// <summary>The stethoscope: laid on the pet's chest, it brings up the heart monitor for three beats.</summary>
public class ClinicAnimationHeartbeat : ClinicAnimationBtnManager
{
    /// <summary>
    /// The tool tests for the chest here, and SpotPoint mirrors it: with the tool 50 units below
    /// the spot, this point lies on the spot's middle.
    /// </summary>
    private static readonly Vector3 WorkingPoint = new(0, 50, 0);
    private static readonly Vector3 SpotPoint = new(0, -50, 0);

    public override Vector3 WorkingEnd => WorkingPoint;

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        mStartButton.IsBackImmediately = true;
        // While held, the button's own picture gives way to the effect object; release hides the
        // effect, and the picture returns only once the item is back.
        mStartButton.selfUISprite?.Enabled = false;
        mStartButton.childEffectObj?.Active = true;
    }

    public override void OnItemDragMove()
    {
        if (IsCompleted || mStartButton.IsUsing)
        {
            return;
        }

        if (LineSpot(mStartButton.Node, WorkingPoint with { Z = -1 }, WorkingPoint with { Z = 1 }, PlayCheckItemType.Clinic_HeartBeatCheck) is { } spot)
        {
            // Set before the routine starts, so that the next drag moves cannot start a second
            // one.
            mStartButton.IsUsing = true;
            StartRoutine(Listen(spot));
        }
    }

    public override void OnItemDragRelease()
    {
        base.OnItemDragRelease();
        mStartButton.childEffectObj?.Active = false;
    }

    public override void onItemDragBack()
    {
        base.onItemDragBack();
        mStartButton.selfUISprite?.Enabled = true;
    }

    private IEnumerator<Wait> Listen(GameClinicSickItemData pSpot)
    {
        pSpot.SetColliderEnabled(false);
        MoveToSpot(pSpot, SpotPoint, 0.2f);
        // As long as the move to the spot, so the tool lies still before the pet reacts.
        yield return Wait.Seconds(0.2f);
        StopPain();
        InsertAnimation(mGameData.mCharaterAni_Clinic_Standby);
        // Waits for the monitor to finish; without one the tool completes straight away.
        if (mStartButton.selfPlayToolEffect is { } monitor)
        {
            yield return monitor.StartRoutine(monitor.PlayToolEffect((int)mItemID));
        }

        PlayCompleted();
    }
}
