/// <summary>The side of the guide's circle on which the arrow stands.</summary>
public enum GuideArrowType
{
    Left,
    Right,
    Up,
    Down,
}

/// <summary>Shows where to act: a blinking circle with an arrow, a touch marker, or a sliding finger.</summary>
public class KRGuideManager : Component
{
    /// <summary>The number of toggles after which the blinking ends.</summary>
    public const int TipMaxNum = 7;

    private const string TemplateName = "UI_Guide";
    private const float FirstToggleSeconds = 0.25f;
    private const float ToggleSeconds = 0.5f;
    private const float ArrowNear = 80;
    private const float ArrowFar = 100;
    private const float FingerMoveSeconds = 0.8f;
    private const float FingerPassSeconds = 1.3f;
    private const float OnceFingerSeconds = 1;

    public PositionTween ArrowTweenPos = null!;
    public Node targetArrow = null!;
    public Node targetCircle = null!;
    public Node targetFinger = null!;
    public Node targetTouch = null!;

    private Vector3 mTipPos;
    private GuideArrowType mType;
    private bool CircleActive;
    private int ShowedNum;
    private bool ShowEnable;
    private float ShowTime;
    private bool IgnoreShowNum;
    private bool CircleEnable = true;
    private bool ArrowEnable = true;
    private bool AutoDestory;
    private Vector3 EndFingerPos;

    public bool IsTipShowing => ShowEnable;

    public static KRGuideManager LoadSceneObject() => LoadSceneObject(GameMainController.SharedController.UIRootTrans);

    public static KRGuideManager LoadSceneObject(Node pParent)
    {
        Node guide = KRTool.LoadSceneObject(TemplateName, pParent, Vector3.Zero);
        guide.LocalScale = Vector3.One;
        return guide.Require<KRGuideManager>();
    }

    /// <summary>Sets the circle's world position and the arrow's side for the next <see cref="ShowGuide"/>.</summary>
    public void SetTipPosition(Vector3 worldPosition, GuideArrowType type) => (mTipPos, mType) = (worldPosition, type);

    public void ShowGuide()
    {
        targetCircle.Position = mTipPos;
        PlaceArrow(targetCircle.LocalPosition);
        if (ArrowEnable)
        {
            targetArrow.Active = true;
        }

        (ShowedNum, CircleActive, ShowEnable) = (0, true, true);
        ShowTime = Time.RealNow + FirstToggleSeconds;
    }

    public void HideGuide()
    {
        ShowEnable = false;
        targetArrow.Active = false;
        targetCircle.Active = false;
    }

    public void ShowTouch(Vector3 worldPosition)
    {
        targetTouch.Position = worldPosition;
        targetTouch.Active = true;
    }

    public void HideTouch() => targetTouch.Active = false;

    /// <summary>Sets whether the circle blinks until it is hidden, instead of stopping by itself.</summary>
    public void SetIgnoreNum(bool pValue) => IgnoreShowNum = pValue;

    public void SetCircleEnable(bool pValue) => CircleEnable = pValue;

    public void SetArrowEnable(bool pValue) => ArrowEnable = pValue;

    /// <summary>Sets whether the guide destroys itself when the blinking stops by itself.</summary>
    public void SetAutoDestory(bool pValue) => AutoDestory = pValue;

    /// <summary>Slides the finger seven times from a world position to a position in its parent's space.</summary>
    public void StartFingerTip(Vector3 pStart, Vector3 pEnd) =>
        StartFinger("FingerTip", pStart, pEnd, TipMaxNum, FingerPassSeconds);

    public void StartOnceFingerTip(Vector3 pStart, Vector3 pEnd) =>
        StartFinger("OnceFingerTip", pStart, pEnd, 1, OnceFingerSeconds);

    public void StopFingerTip()
    {
        targetFinger.Active = false;
        targetFinger.StopTweens();
        StopAllRoutines();
    }

    protected override void OnUpdate() => UpdateGuideEffect();

    private void PlaceArrow(Vector3 pCircle)
    {
        (Vector3 Away, float Angle)? side = mType switch
        {
            GuideArrowType.Left => (-Vector3.UnitX, -90),
            GuideArrowType.Right => (Vector3.UnitX, 90),
            GuideArrowType.Up => (Vector3.UnitY, 180),
            GuideArrowType.Down => (-Vector3.UnitY, 0),
            _ => null,
        };
        if (side is var (away, angle))
        {
            ArrowTweenPos.From = pCircle + (away * ArrowNear);
            ArrowTweenPos.To = pCircle + (away * ArrowFar);
            targetArrow.LocalEulerAngles = new Vector3(0, 0, angle);
        }
    }

    private void UpdateGuideEffect()
    {
        if (!ShowEnable || Time.RealNow < ShowTime)
        {
            return;
        }

        if (!IgnoreShowNum && ShowedNum >= TipMaxNum)
        {
            HideGuide();
            if (AutoDestory)
            {
                Node.Destroy();
            }

            return;
        }

        if (CircleEnable)
        {
            targetCircle.Active = CircleActive;
        }

        CircleActive = !CircleActive;
        ShowedNum++;
        ShowTime = Time.RealNow + ToggleSeconds;
    }

    private void StartFinger(string pRoutineName, Vector3 pStart, Vector3 pEnd, int pPasses, float pPassSeconds)
    {
        EndFingerPos = pEnd;
        StartRoutine(pRoutineName, SlideFinger(pStart, pPasses, pPassSeconds));
    }

    private IEnumerator<Wait> SlideFinger(Vector3 pStart, int pPasses, float pPassSeconds)
    {
        targetFinger.Active = true;
        for (int pass = 0; pass < pPasses; pass++)
        {
            // Every pass starts from the beginning, or all but the first would move the finger nowhere.
            targetFinger.Position = pStart;
            KRTool.MoveTo(targetFinger, EndFingerPos, FingerMoveSeconds, Ease.Linear, true);
            yield return Wait.Seconds(pPassSeconds);
        }

        targetFinger.Active = false;
    }
}
