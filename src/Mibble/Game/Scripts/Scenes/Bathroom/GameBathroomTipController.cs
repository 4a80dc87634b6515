/// <summary>Shows where a pressed bath tool goes: a finger that slides to the pet, a lit target, and marks over the leaves.</summary>
public class GameBathroomTipController : Component
{
    private const int Blinks = 3;
    /// <summary>
    /// One blink is 0.25 s lit and 0.25 s dark, so three take 1.5 s, as long as the 15 steps of 0.1
    /// s below.
    /// </summary>
    private const float BlinkSeconds = 0.25f;
    private const int TipSteps = 15;
    private const float TipStepSeconds = 0.1f;
    private const int FingerPasses = 2;
    private const float FingerMoveSeconds = 0.8f;
    /// <summary>
    /// Longer than the 0.8 s move, so the finger rests 0.5 s at its goal; two passes take 2.6 s.
    /// </summary>
    private const float FingerPassSeconds = 1.3f;

    /// <summary>
    /// In world units, while the end offset is in the local units of the finger's parent.
    /// </summary>
    private static readonly Vector3 FingerStartOffset = new(0.1f, 0.075f, 0);
    private static readonly Vector3 FingerEndOffset = new(50, -100, 0);

    /// <summary>What lights up; the finger slides toward it.</summary>
    public Node? targetTipObj;

    public int LeafObjectsNums = 4;

    /// <summary>The leaves, found by name at the first brush press.</summary>
    public Node?[] targetLeafObjects = [];

    /// <summary>The blinking mark of each leaf, in leaf order.</summary>
    public Node?[] targetBrushTipObjs = [];

    /// <summary>The arrow of each leaf, in leaf order.</summary>
    public Node?[] BrushArrowTipSprite = [];

    public Node? fingerObj;

    /// <summary>
    /// Raised to end a tip early and lowered at the start of the next; the brush tip and the target
    /// tip share it.
    /// </summary>
    public bool mIsNeedStopTipEffect { get; set; }

    public void startBrushTip()
    {
        resetBrushTipPos();
        StartRoutine(nameof(StartBrushTipsEffect), StartBrushTipsEffect());
    }

    /// <summary>Finds the leaves and puts each one's mark over it, once a visit.</summary>
    public void resetBrushTipPos()
    {
        if (targetLeafObjects.Length > 0)
        {
            return;
        }

        // A slot stays null when its leaf is not found, and its mark is then left unlit.
        targetLeafObjects = new Node?[LeafObjectsNums];
        var main = GameMainController.SharedController.SceneMainCamera;
        var ui = GameMainController.SharedController.SceneUICamera;
        for (int i = LeafObjectsNums; i >= 1; i--)
        {
            // Names count from 1, slots from 0: "Leaf_04" goes to slot 3.
            var leaf = Node.FindByName("Leaf_0" + i);
            targetLeafObjects[i - 1] = leaf;
            if (leaf != null && Node.FindByName("tip0" + i) is { } mark)
            {
                // The leaf is seen by one camera and the mark by another, so the position goes
                // through the screen: main camera to screen point, UI camera back to world, with
                // the depth set to 0.
                mark.Position = ui.ScreenToWorld(main.WorldToScreen(leaf.Position).XY().WithZ(0));
            }
        }
    }

    public IEnumerator<Wait> StartBrushTipsEffect()
    {
        ShowPresent(BrushArrowTipSprite, true);
        mIsNeedStopTipEffect = false;
        ShowFinger(true);
        for (int blink = 0; blink < Blinks && !mIsNeedStopTipEffect; blink++)
        {
            ShowPresent(targetBrushTipObjs, true);
            yield return Wait.Seconds(BlinkSeconds);
            ShowPresent(targetBrushTipObjs, false);
            yield return Wait.Seconds(BlinkSeconds);
        }

        SetTipDisable();
    }

    public IEnumerator<Wait> StartTipEffect()
    {
        mIsNeedStopTipEffect = false;
        for (int step = 0; step < TipSteps; step++)
        {
            // The flag is read once a step, so a stop shows within about 0.1 s.
            if (mIsNeedStopTipEffect)
            {
                break;
            }

            targetTipObj?.Active = true;
            yield return Wait.Seconds(TipStepSeconds);
        }

        targetTipObj?.Active = false;
    }

    public void StartFingerTip(Vector3 position) => StartRoutine(nameof(FingerTip), FingerTip(position));

    public IEnumerator<Wait> FingerTip(Vector3 position)
    {
        if (fingerObj == null)
        {
            yield break;
        }

        ShowFinger(true);
        for (int pass = 0; pass < FingerPasses; pass++)
        {
            // Each pass starts again from the pressed tool.
            fingerObj.Position = position + FingerStartOffset;
            var goal = (targetTipObj?.LocalPosition ?? Vector3.Zero) + FingerEndOffset;
            fingerObj.MoveTo(goal, FingerMoveSeconds).Ease(Ease.Linear).Local();
            yield return Wait.Seconds(FingerPassSeconds);
        }

        ShowFinger(false);
    }

    public void StopFingerTip()
    {
        ShowFinger(false);
        // The tween runs apart from the routine, so stopping only the routine would leave the
        // finger moving.
        fingerObj?.StopTweens();
        StopRoutines(nameof(FingerTip));
    }

    public void StopBrushTipsEffect()
    {
        // A raised flag means the tip was stopped before; the finger is then left to
        // StopFingerTip.
        if (mIsNeedStopTipEffect)
        {
            return;
        }

        // Also ends StartTipEffect, which watches the flag, though only the brush routine is
        // stopped by name.
        mIsNeedStopTipEffect = true;
        StopRoutines(nameof(StartBrushTipsEffect));
        SetTipDisable();
        StopFingerTip();
    }

    public void SetTipDisable()
    {
        Show(targetBrushTipObjs, false);
        Show(BrushArrowTipSprite, false);
    }

    private static void Show(Node?[] nodes, bool shown)
    {
        foreach (var node in nodes)
        {
            node.IfAlive()?.Active = shown;
        }
    }

    private void ShowPresent(Node?[] nodes, bool shown)
    {
        for (int i = 0; i < nodes.Length; i++)
        {
            // With leaf 2 gone, slot 1 stays dark while the others light up; a mark beyond the
            // leaf list stays dark too.
            bool present = i < targetLeafObjects.Length && targetLeafObjects[i].IsAlive();
            nodes[i].IfAlive()?.Active = shown && present;
        }
    }

    private void ShowFinger(bool shown) => fingerObj?.Active = shown;
}
