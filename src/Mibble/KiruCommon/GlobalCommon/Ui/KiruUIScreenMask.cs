namespace KiruCommon.GlobalCommon;

/// <summary>A full-screen colour that fades in real time, with a collider that can block every touch.</summary>
public class KiruUIScreenMask : Component, IPointerTarget
{
    public Action? onMaskClicked;

    /// <summary>The shape of every fade. It must end at another value than it starts.</summary>
    public float[] fadeCurve = [0, 1];

    private TextureWidget? mMaskUiTexture;
    private Routine? mFadeCoroutine;

    public TextureWidget MaskUiTexture => mMaskUiTexture ??= Node.Require<TextureWidget>();

    public Color MaskColor
    {
        get => MaskUiTexture.Color;
        set => MaskUiTexture.Color = value;
    }

    public bool ColliderEnabled
    {
        get => Get<Collider>()?.Enabled ?? false;
        set => Get<Collider>()?.Enabled = value;
    }

    /// <summary>Replaces any fade in progress. The colour jumps to the target's; only the alpha fades.</summary>
    public void StartFadeMask(Color pColor, float pDuration)
    {
        mFadeCoroutine?.Stop();
        mFadeCoroutine = StartRoutine(FadeMask(pColor, pDuration));
    }

    void IPointerTarget.OnClick() => onMaskClicked?.Invoke();

    private IEnumerator<Wait> FadeMask(Color pColor, float pDuration)
    {
        float startAlpha = MaskColor.A;
        (float first, float last) = (Curve.Sample(fadeCurve, 0), Curve.Sample(fadeCurve, 1));
        for (float elapsed = 0; elapsed < pDuration;)
        {
            yield return Wait.EndOfFrame;
            elapsed += Time.RealDelta;
            float remaining = (last - Curve.Sample(fadeCurve, elapsed / pDuration)) / (last - first);
            MaskColor = pColor.WithAlpha(float.Lerp(pColor.A, startAlpha, remaining));
        }

        MaskColor = pColor;
    }
}
