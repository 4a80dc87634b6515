/// <summary>Plays some tween players and swings an object along x and y, through two turning points each.</summary>
public class GameUIEffectController : Component
{
    private static readonly Ease[] LegEases = [Ease.OutQuad, Ease.InOutQuad, Ease.InQuad];

    /// <summary>The players to start; when empty, those on this node.</summary>
    public TweenPlayer[] targetPlayTween = [];

    public Node? targetObj;
    public float fromX;
    public float toX;
    public float leftLimitX;
    public float rightLimitX;
    public float fromY;
    public float toY;
    public float upLimtY;
    public float downLimitY;

    /// <summary>The seconds that the whole swing of an axis takes.</summary>
    public float durationTime = 1;

    /// <summary>Whether the Q key plays the effect.</summary>
    public bool testEffectInUpdate;

    public void PlayTargetEffect()
    {
        Array.ForEach(targetPlayTween, player => player.Play());
        Swing([fromX, leftLimitX, rightLimitX, toX], SetPosX);
        Swing([fromY, upLimtY, downLimitY, toY], SetPosY);
    }

    public void SetPosX(float pValue) => targetObj?.LocalPosition = targetObj.LocalPosition with { X = pValue };

    public void SetPosY(float pValue) => targetObj?.LocalPosition = targetObj.LocalPosition with { Y = pValue };

    protected override void OnFirstFrame()
    {
        if (targetPlayTween.Length == 0)
        {
            targetPlayTween = [.. Node.GetAll<TweenPlayer>()];
        }
    }

    protected override void OnUpdate()
    {
        if (testEffectInUpdate && Input.WentDown(Key.Q))
        {
            PlayTargetEffect();
        }
    }

    /// <summary>The position on a swing through some stops, each leg of which takes time in proportion to its length.</summary>
    private static float SwingAt(float[] pStops, float pTravelled)
    {
        for (int leg = 0; leg < LegEases.Length; leg++)
        {
            float length = MathF.Abs(pStops[leg + 1] - pStops[leg]);
            if (pTravelled < length)
            {
                return float.Lerp(pStops[leg], pStops[leg + 1], LegEases[leg].Apply(pTravelled / length));
            }

            pTravelled -= length;
        }

        return pStops[^1];
    }

    private void Swing(float[] pStops, Action<float> pSet)
    {
        float length = pStops.Zip(pStops.Skip(1), (from, to) => MathF.Abs(to - from)).Sum();
        Node.TweenValue(0, length, durationTime, travelled => pSet(SwingAt(pStops, travelled))).Ease(Ease.Linear);
    }
}
