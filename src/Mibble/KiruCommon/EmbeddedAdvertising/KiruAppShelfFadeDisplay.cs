namespace KiruCommon.EmbeddedAdvertising;

/// <summary>The app shelf's icon: it fades out, takes the next picture and fades in.</summary>
public sealed class KiruAppShelfFadeDisplay : Component
{
    private const float FadeSeconds = 0.25f;
    private const float ShortestRest = 1;
    private const float LongestRest = 3;

    public TextureWidget? mIconUITexture;

    public IEnumerator<Wait> DisplayImage(Texture pNewTexture)
    {
        if (!mIconUITexture.IsAlive() || mIconUITexture.Texture == pNewTexture)
        {
            yield break;
        }

        // The fades are steps of the controller's routine, so hiding the shelf cannot leave one half done.
        yield return Wait.Seconds(Dice.Range(ShortestRest, LongestRest));
        yield return Wait.For(ChangColor(true));
        mIconUITexture.Texture = pNewTexture;
        yield return Wait.For(ChangColor(false));
        yield return Wait.Seconds(Dice.Range(ShortestRest, LongestRest));
    }

    public IEnumerator<Wait> ChangColor(bool pIsClear)
    {
        var clear = Color.White.WithAlpha(0);
        var (from, to) = pIsClear ? (Color.White, clear) : (clear, Color.White);
        var fade = Node.Add(new ColorTween { Duration = FadeSeconds, From = from, To = to });
        yield return Wait.Seconds(FadeSeconds);
        fade.Seek(1);
        fade.Destroy();
    }

    protected override void OnFirstFrame() => mIconUITexture ??= Get<TextureWidget>();

    protected override void OnEnabled() => KiruAppShelfIconController.DisplayAdCoroutneFunc = DisplayImage;

    protected override void OnDisabled() => KiruAppShelfIconController.DisplayAdCoroutneFunc = null;
}
