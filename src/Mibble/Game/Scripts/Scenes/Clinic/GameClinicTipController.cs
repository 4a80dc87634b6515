/// <summary>Shows how to use a tool while its button is held: tips blink, arrows appear and a finger slides twice.</summary>
public class GameClinicTipController : Component
{
    private const int BlinkSteps = 7;
    private const float BlinkStepSeconds = 0.25f;
    private const int FingerPasses = 2;
    private const float FingerMoveSeconds = 0.8f;
    private const float FingerPassSeconds = 1.3f;
    private const string MiddleOfTips = "Anchor (Center)";

    private static readonly Vector3 ClinicFingerOffset = new(-0.02f, 0.15f, 0);
    private static readonly Vector3 ParkFingerOffset = new(0, 0.15f, 0);

    /// <summary>The finger; it is shown and hidden by the sprite at or below it.</summary>
    public Node? fingerObj;

    public Node[] targetToolTips = [];
    public Node?[] targetArrows = [];

    /// <summary>The finger's goal outside the clinic, in its parent's space.</summary>
    public Vector3 EndFingerPos;

    private bool mIsShow;
    private int mEffectNum;

    public void ShowOrStopTips(bool pIsShow)
    {
        // A blink that has not begun yet would miss the flag, and go on after a stop or beside a newer one.
        StopRoutines(nameof(ShowTipEffect));
        if (pIsShow)
        {
            StartRoutine(nameof(ShowTipEffect), ShowTipEffect());
            return;
        }

        StopFingerTip();
        mIsShow = false;
        Show(targetToolTips, false);
        Show(targetArrows, false);
    }

    /// <summary>Starts the finger from the held button's world position.</summary>
    public void StartFingerTip(Vector3 position) => StartRoutine(nameof(FingerTip), FingerTip(position));

    public void StopFingerTip()
    {
        ShowFinger(false);
        fingerObj?.StopTweens();
        StopRoutines(nameof(FingerTip));
    }

    private static void Show(Node?[] pNodes, bool pIsShown)
    {
        foreach (Node? node in pNodes)
        {
            node?.Active = pIsShown;
        }
    }

    private void ShowFinger(bool pIsShown) => fingerObj?.GetInChildren<Sprite>()?.Enabled = pIsShown;

    private IEnumerator<Wait> ShowTipEffect()
    {
        (mIsShow, mEffectNum) = (false, 0);
        yield return Wait.NextFrame;
        mIsShow = true;
        Show(targetArrows, true);
        while (mIsShow)
        {
            Show(targetToolTips, mEffectNum % 2 == 1);
            mIsShow = ++mEffectNum < BlinkSteps;
            if (mIsShow)
            {
                yield return Wait.Seconds(BlinkStepSeconds);
            }
        }

        Show(targetArrows, false);
    }

    private IEnumerator<Wait> FingerTip(Vector3 pPosition)
    {
        ShowFinger(true);
        for (int pass = 0; pass < FingerPasses && fingerObj is not null; pass++)
        {
            GameSceneId scene = GameMainController.CurSceneId;
            if (scene == GameSceneId.Clinic)
            {
                yield return Wait.For(PointAtTips(fingerObj, pPosition + ClinicFingerOffset));
                continue;
            }

            fingerObj.Position = pPosition + (scene == GameSceneId.Park ? ParkFingerOffset : default);
            fingerObj.MoveTo(EndFingerPos, FingerMoveSeconds).Ease(Ease.Linear).Local();
            yield return Wait.Seconds(FingerPassSeconds);
        }

        ShowFinger(false);
    }

    /// <summary>
    /// One pass of the finger in the clinic: it slides evenly from its start to the tips and rests there. The tips lie on
    /// the patient, who stirs, so the finger makes for where they are at each step and stays on them, not where they were.
    /// </summary>
    private IEnumerator<Wait> PointAtTips(Node pFinger, Vector3 pStart)
    {
        pFinger.Position = pStart;
        Node? goal = targetToolTips.Length > 1 ? Node.FindByName(MiddleOfTips) : targetToolTips.FirstOrDefault();
        for (float start = Time.Now; Time.Now - start < FingerPassSeconds;)
        {
            if (goal is not null)
            {
                pFinger.Position = Vector3.Lerp(pStart, goal.Position, Math.Min(1, (Time.Now - start) / FingerMoveSeconds));
            }

            yield return Wait.NextFrame;
        }
    }
}
