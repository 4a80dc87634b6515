// The screen mask, which is both the fade and the backdrop of popups, and the dialog that suggests a scene.
public partial class GameMainController
{
    internal const float MaskFadeSeconds = 0.3f;

    private const int PopupMaskDepth = 13;
    private const float PopupMaskZ = 0.01f;
    private const string TipDialogName = "Popup - Obj - GameTip";
    private const float TipHiddenScale = 0.01f;
    private const float TipScaleSeconds = 0.5f;
    private const float TipDestroyDelay = 0.1f;

    /// <summary>True while the popup mask is up. A flow that opens a popup on its own timing waits for it to clear.</summary>
    public bool ScreenPopupIsShowing { get; set; }

    public KiruCommon.GlobalCommon.KiruUIScreenMask MainScreenMask => mScreenMask;

    public GameSceneId TipTargetId { get; set; }

    public bool IsTipShow { get; set; }

    public string? tipLabel { get; set; }

    /// <summary>The last tip dialog was closed by agreeing to go.</summary>
    public bool ShouldGoNewScene { get; set; }

    public GameDialogController? Controller { get; set; }

    internal static Color DimmedMaskColor => Color.Black.WithAlpha(0.5f);

    public void ScreenFadeMask(Color pToColor, float pDuration) => mScreenMask.StartFadeMask(pToColor, pDuration);

    /// <summary>Raises or lowers the popup mask, which dims the scene and takes its touches.</summary>
    public void ShowScreenMask(bool pShow)
    {
        mScreenMask.ColliderEnabled = pShow;
        mScreenMask.Node.LocalPosition = new Vector3(0, 0, pShow ? PopupMaskZ : 0);
        mScreenMask.MaskUiTexture.Depth = pShow ? PopupMaskDepth : 0;
        ScreenFadeMask(pShow ? DimmedMaskColor : Color.Clear, MaskFadeSeconds);
        ScreenPopupIsShowing = pShow;
    }

    /// <summary>Dims the scene and takes its touches without counting as a popup.</summary>
    public void ShowScreenMask()
    {
        mScreenMask.ColliderEnabled = true;
        ScreenFadeMask(DimmedMaskColor, MaskFadeSeconds);
    }

    public void HideScreenMask() => ShowScreenMask(false);

    /// <summary>
    /// Opens the tip dialog over the hub, or closes the given one and records whether the player agreed to go.
    /// </summary>
    public IEnumerator<Wait> ShowOrHideTip(bool pIsShowTip, bool pIsGoNewScene, Node? pTargetObj) =>
        pIsShowTip ? ShowTip() : HideTip(pIsGoNewScene, pTargetObj);

    private IEnumerator<Wait> ShowTip()
    {
        var dialog = KRTool.LoadSceneObject(TipDialogName, mScreenRootTrans, Vector3.Zero);
        mCurrSceneManager?.SetMapGestureActive(false);
        Controller = dialog.GetInChildren<GameDialogController>();
        dialog.LocalScale = new Vector3(TipHiddenScale, TipHiddenScale, 1);
        IsTipShow = true;
        ShowScreenMask(true);
        yield return Wait.EndOfFrame;

        Controller?.SetTargetDataBySceneId(tipLabel ?? "");
        dialog.ScaleTo(Vector3.One, TipScaleSeconds).Ease(Ease.OutBack);
    }

    private IEnumerator<Wait> HideTip(bool pIsGoNewScene, Node? pDialog)
    {
        mCurrSceneManager?.SetMapGestureActive(true);
        ShouldGoNewScene = pIsGoNewScene;
        pDialog?.ScaleTo(new Vector3(TipHiddenScale), TipScaleSeconds).Ease(Ease.InBack);
        yield return Wait.Seconds(TipScaleSeconds);

        pDialog?.Active = false;
        IsTipShow = false;
        ShowScreenMask(false);
        pDialog?.DestroyAfter(TipDestroyDelay);
        Controller = null;
        TipTargetId = GameSceneId.Non;
        tipLabel = null;
    }
}
