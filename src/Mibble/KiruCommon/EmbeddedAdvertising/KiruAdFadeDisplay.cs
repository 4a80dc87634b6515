/*
 * Shows pictures by moving a mix ratio between the two texture layers of one material. OnEnabled
 * hands DisplayImage to KiruAdController, whose rotation runs it for each downloaded picture, and
 * OnDisabled takes it away again. OnFirstFrame finds the material unless one was set beforehand.
 */
namespace KiruCommon.EmbeddedAdvertising;

/// <summary>Cross-fades promotional pictures between the two layers of a material.</summary>
public sealed class KiruAdFadeDisplay : Component
{
    private const string ShaderName = "CUSTOM/Unlit/Texture (2 Layer)";
    private const string MixRatio = "_MixRatio";
    private const string FirstLayer = "_MainTex";
    private const string SecondLayer = "_SecondTex";
    private const float FadeSeconds = 1;

    public Material? adMaterial;

    public IEnumerator<Wait> DisplayImage(Texture pNewTexture)
    {
        if (adMaterial is not { } material || !material.Has(MixRatio) || !material.Has(FirstLayer) || !material.Has(SecondLayer))
        {
            yield break;
        }

        // The new picture goes into the first layer if that is empty, otherwise into the second.
        // The ratio ends at 0 for the first and at 1 for the second.
        var intoFirst = material.GetTexture(FirstLayer) is null;
        var (from, to) = intoFirst ? (1f, 0f) : (0f, 1f);
        material.Set(intoFirst ? FirstLayer : SecondLayer, pNewTexture);
        for (var elapsed = 0f; elapsed < FadeSeconds; elapsed += Time.Delta)
        {
            material.Set(MixRatio, float.Lerp(from, to, Maths.SmoothStep(0, FadeSeconds, elapsed)));
            yield return Wait.NextFrame;
        }

        // The loop stops short of the final ratio, so it is set here. Emptying the old layer lets
        // the next call tell which one is free.
        material.Set(MixRatio, to);
        material.Set(intoFirst ? SecondLayer : FirstLayer, (Texture?)null);
    }

    protected override void OnFirstFrame()
    {
        adMaterial ??= Get<Renderer>() is { } renderer ? renderer.OwnMaterial() : Get<TextureWidget>()?.Material;
        if (adMaterial is not null && Shader.Find(ShaderName) is { } twoLayers)
        {
            adMaterial.Shader = twoLayers;
        }
    }

    protected override void OnEnabled() => KiruAdController.DisplayAdCoroutneFunc = DisplayImage;

    protected override void OnDisabled() => KiruAdController.DisplayAdCoroutneFunc = null;
}
