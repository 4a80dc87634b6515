namespace KiruCommon.GlobalCommon;

public static partial class KiruGlobalDefs
{
    /// <summary>Crops the longer side of the widget's texture, equally at both ends, so that it fills it undistorted.</summary>
    public static void NormalizeUITextureUVRect(TextureWidget pUiTexture, bool pUseParentScale)
    {
        if (pUiTexture.Texture is not { } texture)
        {
            return;
        }

        var node = pUiTexture.Node;
        var scale = pUseParentScale && node.Parent != null ? node.Parent.WorldScale * node.LocalScale : node.WorldScale;
        float widgetAspect = MathF.Abs(scale.X * pUiTexture.Width / (scale.Y * pUiTexture.Height));
        float textureAspect = (float)texture.Width / texture.Height;
        var size = widgetAspect > textureAspect
            ? new Vector2(1, textureAspect / widgetAspect)
            : new Vector2(widgetAspect / textureAspect, 1);
        pUiTexture.Uv = Rect.Around(new Vector2(0.5f), size);
    }

    /// <summary>Fades the widget to opaque (easing in) or to clear.</summary>
    public static IEnumerator<Wait> EaseUITexture(TextureWidget? pUiTexture, float pDuration, bool pIsEaseIn)
    {
        float target = pIsEaseIn ? 1 : 0;
        float elapsed = 0;
        while (pUiTexture.IsAlive() && pUiTexture.Alpha != target)
        {
            yield return Wait.EndOfFrame;
            elapsed += Time.Delta;
            pUiTexture.Alpha = elapsed >= pDuration ? target : Maths.Lerp(pUiTexture.Alpha, target, elapsed / pDuration);
        }
    }
}
