/// <summary>The pill: carried to the pet's mouth, it is swallowed and gone.</summary>
public class ClinicAnimationMadication : ClinicAnimationBtnManager
{
    /// <summary>
    /// Replaces the smaller scale of 1.1 that the press gave the pill.
    /// </summary>
    private const float HeldScale = 1.3f;

    private static readonly Vector3 OutOfSight = new(0, 1000, 0);
    private static readonly Vector3 HomePosition = new(-1, -27, 0);

    public override void Init()
    {
        base.Init();
        if (IsCompleted)
        {
            // A pill swallowed earlier must be neither seen nor taken when the scene opens again.
            PutAway();
        }
    }

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        Node.LocalScale = new Vector3(HeldScale);
    }

    public override void OnItemDragMove()
    {
        if (IsCompleted || mStartButton.IsUsing)
        {
            return;
        }

        // The test runs through the pill's middle, which is also its working end, as WorkingEnd is
        // not overridden.
        if (LineSpot(Node, new(0, 0, -1), new(0, 0, 1), PlayCheckItemType.Clinic_MedicineCheck) is { } spot)
        {
            // Blocks further moves from feeding the pill twice while the routine runs.
            mStartButton.IsUsing = true;
            StartRoutine(Feed(spot));
        }
    }

    public override void onItemDragBack()
    {
        mStartButton.selfChangeUIDepth?.ChangeUIDepth(false);
        Node.LocalScale = Vector3.One;
        Node.LocalPosition = HomePosition;

        // Going home switches the collider on again, which would leave an invisible pill to be dragged.
        if (IsCompleted)
        {
            PutAway();
        }
    }

    private void PutAway()
    {
        mStartButton.selfUISprite?.Enabled = false;
        // Hiding the picture alone would leave a collider that can still be pressed.
        Get<Collider>()?.Enabled = false;
    }

    private IEnumerator<Wait> Feed(GameClinicSickItemData pSpot)
    {
        Node.MoveTo(pSpot.Node.Position, 0.2f);
        yield return Wait.Seconds(0.2f);
        InsertAnimation(mGameData.mCharaterAni_Clinic_Pain_Medicine);
        // Made transparent as the pet's animation begins, and moved out of sight a moment later.
        mStartButton.selfUISprite?.Alpha = 0;
        yield return Wait.Seconds(0.1f);
        Node.LocalPosition = OutOfSight;
        // Leaves the pet time to swallow: the tool completes 2.2 seconds after the pill met the
        // mouth.
        yield return Wait.Seconds(1.9f);
        PlayCompleted();
    }
}
