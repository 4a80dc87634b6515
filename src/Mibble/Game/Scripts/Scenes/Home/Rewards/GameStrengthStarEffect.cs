using System.Globalization;

/// <summary>The "+N" that floats up and fades where points or amounts are added.</summary>
public class GameStrengthStarEffect : Component
{
    private const float Rise = 50;
    private const float SecondsBeforeFading = 0.3f;

    public Node pLabel = null!;
    public float animDuration = 0.5f;

    /// <summary>Makes a copy of a template under a parent and starts it.</summary>
    public static void Show(Template? pPrefab, Node? pParent, int pValue, Vector3 pLocalPos = default)
    {
        if (pPrefab?.Instantiate(pParent) is { } effect)
        {
            (effect.LocalPosition, effect.LocalScale) = (pLocalPos, Vector3.One);
            effect.Require<GameStrengthStarEffect>().init(pValue);
        }
    }

    public void init(int value)
    {
        pLabel.Require<Label>().Text = string.Format(CultureInfo.InvariantCulture, "+{0}", value);
        pLabel.MoveTo(pLabel.LocalPosition + new Vector3(0, Rise, 0), animDuration).Local();
        RunAfter(SecondsBeforeFading, () =>
        {
            pLabel.Add(new AlphaTween { To = 0, Duration = animDuration }).Play();
            Node.DestroyAfter(animDuration);
        });
    }
}
