using KiruCommon.GlobalCommon;

/// <summary>
/// A popup that tells the child's grown-up why something cannot work, such as a microphone that is off. It bounces in
/// over a shaded screen whose mask keeps touches from the scene, and its buttons go to the scene's handlers.
/// </summary>
public sealed class GameNoticePopup(GameSceneManagerBase pScene)
{
    /// <summary>How a popup bounces in from nothing over the shaded screen, shared with the photo's preview.</summary>
    internal const float PopupInSeconds = 1;
    internal const float PopupScale = 0.01f;
    internal const float MaskFadeSeconds = 0.3f;

    private const float PopupOutSeconds = 0.5f;

    private static readonly Color MaskShade = new(0, 0, 0, 0.5f);

    private Node? mPopupObj;

    private static GameMainController MainController => GameMainController.SharedController;

    public Node? Popup => mPopupObj.IfAlive();

    /// <summary>Shows the popup made from the template, unless one shows already.</summary>
    public void Show(Template? pPrefab)
    {
        if (mPopupObj.IsAlive() || pPrefab == null)
        {
            return;
        }

        mPopupObj = KiruGlobalDefs.AddChild(MainController.ScreenRootTrans, pPrefab);
        mPopupObj.ScaleFrom(mPopupObj.LocalScale * PopupScale, PopupInSeconds).Ease(Ease.OutBounce).RealTime();
        foreach (var button in mPopupObj.GetAllInChildren<GameUISpriteIDButton>())
        {
            button.onWidgetClicked += pScene.OnSpriteButtonClicked;
            button.onWidgetPressed += pScene.OnSpriteButtonPressed;
        }

        MainController.ScreenFadeMask(MaskShade, MaskFadeSeconds);
        MainController.MainScreenMask.ColliderEnabled = true;
    }

    /// <param name="pAnimated">False when the scene goes, and the popup with it.</param>
    public void Hide(bool pAnimated)
    {
        if (!mPopupObj.IsAlive())
        {
            return;
        }

        if (pAnimated)
        {
            mPopupObj.ScaleTo(mPopupObj.LocalScale * PopupScale, PopupOutSeconds).Ease(Ease.InBack).RealTime().OnComplete(Remove);
        }
        else
        {
            Remove();
        }
    }

    /// <summary>Takes the popup and the shade away at once.</summary>
    public void Remove()
    {
        if (!mPopupObj.IsAlive())
        {
            return;
        }

        mPopupObj.Destroy();
        mPopupObj = null;
        MainController.ScreenFadeMask(Color.Clear, 0);
        MainController.MainScreenMask.ColliderEnabled = false;
    }
}
