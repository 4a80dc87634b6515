/// <summary>Shows where a pressed item belongs: a finger slides there twice while the spot blinks.</summary>
public class GameTipController : Component
{
    private const int FingerPasses = 2;
    private const float FingerSpeed = 1.6f;
    private const float FeedPassSeconds = 0.8f;
    private const float PauseAfterPass = 0.5f;
    private const int Flashes = 3;
    private const float HalfFlashSeconds = 0.25f;
    private const int ArrowOnlySteps = 5;
    private const float ArrowOnlyStepSeconds = 0.3f;

    // A world x beyond this belongs to the interface, not to the 3D scene.
    private const float InterfaceBeyondX = 50;

    private static readonly Vector3 BedroomFingerOffset = new(-0.025f, 0.2f, 0);
    private static readonly Vector3 FeedFingerOffset = new(0.1f, 0.1f, 0);

    /// <summary>The group that <see cref="setTipPosition"/> places.</summary>
    public Node? Tip;

    /// <summary>The blinking highlight, and the finger's goal outside the feeding scene.</summary>
    public Node? targetTipObj;

    public Node? arrowTip;
    public Node? fingerObj;

    private Vector3 mEndPos;

    /// <summary>The finger's goal in the feeding scene, in the world of the UI camera.</summary>
    public Vector3 EndPos
    {
        set => mEndPos = value;
    }

    public bool mIsNeedStopTipEffect { get; set; }

    /// <summary>While set, the blinking does not start.</summary>
    public bool mIsHaveComplete { get; set; }

    public IEnumerator<Wait> StartTipEffect()
    {
        if (mIsHaveComplete)
        {
            yield break;
        }

        mIsNeedStopTipEffect = false;
        arrowTip?.Active = true;
        int steps = targetTipObj is null ? ArrowOnlySteps : Flashes;
        for (int done = 0; done < steps && !mIsNeedStopTipEffect; done++)
        {
            if (targetTipObj is null)
            {
                arrowTip?.Active = true;
                yield return Wait.Seconds(ArrowOnlyStepSeconds);
            }
            else
            {
                targetTipObj.Active = true;
                yield return Wait.Seconds(HalfFlashSeconds);
                targetTipObj.Active = false;
                yield return Wait.Seconds(HalfFlashSeconds);
            }
        }

        targetTipObj?.Active = false;
        arrowTip?.Active = false;
    }

    public void StopTipEffect()
    {
        if (!mIsNeedStopTipEffect)
        {
            mIsNeedStopTipEffect = true;
            StopFingerTip();
        }
    }

    /// <summary>Places the tip over a point of the 3D scene.</summary>
    public void setTipPosition(Vector3 worldPosition) => Tip?.Position = RealPosToUI.ToUIPosition(worldPosition);

    public void StartFingerTip(Vector3 startPosition) => StartRoutine(nameof(FingerTip), FingerTip(startPosition));

    public void StopFingerTip()
    {
        fingerObj?.Active = false;
        fingerObj?.StopTweens();
        StopRoutines(nameof(FingerTip));
    }

    /// <summary>Does nothing: the hint needs no resetting.</summary>
    public void ResetTransPosition(Node pTransform)
    {
    }

    private IEnumerator<Wait> FingerTip(Vector3 pStart)
    {
        if (fingerObj is null)
        {
            yield break;
        }

        fingerObj.Active = true;
        for (int pass = 0; pass < FingerPasses; pass++)
        {
            (Vector3 offset, Vector3 goal, float seconds) = PlanPass(pStart);
            fingerObj.Position = pStart + offset;
            fingerObj.MoveTo(goal, seconds).Ease(Ease.Linear);
            yield return Wait.Seconds(seconds + PauseAfterPass);
        }

        fingerObj.Active = false;
    }

    private (Vector3 Offset, Vector3 Goal, float Seconds) PlanPass(Vector3 pStart)
    {
        GameSceneId scene = GameMainController.CurSceneId;
        if (scene == GameSceneId.Feed)
        {
            return (FeedFingerOffset * new Vector3(pStart.X > InterfaceBeyondX ? 1 : -1, 1, 1), mEndPos, FeedPassSeconds);
        }

        Vector3 goal = targetTipObj?.Position ?? pStart;
        return (scene == GameSceneId.Bedroom ? BedroomFingerOffset : default, goal, Vector3.Distance(pStart, goal) / FingerSpeed);
    }
}
