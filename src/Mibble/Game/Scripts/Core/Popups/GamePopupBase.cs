using KiruCommon.GlobalCommon;

/// <summary>Shows a template on the screen root over the popup mask, and hands its id buttons to the derived popup.</summary>
public class GamePopupBase : Component
{
    private const float SlowMaskFadeSeconds = 1;

    public Template? mPopupObjectPrefabs;

    protected PlayStatus mPlayStatus;
    protected KiruUITransitionPlayer? mPopupTransition;
    protected Node? mPopupObject;

    private List<GameUISpriteIDButton> mButtons = [];
    private bool mIsFinished;

    public delegate void OnPopupFinished();

    public event OnPopupFinished? onPopupFinished;

    public enum PlayStatus
    {
        None,

        /// <summary>The popup is shown and takes input.</summary>
        PopupPlay,
    }

    /// <summary>True from the start of <see cref="ShowPopup"/> until the popup has disappeared.</summary>
    public bool PopupIsProcessing { get; protected set; }

    /// <summary>Shows the popup and lasts until it is gone. A faded mask dims slowly and lets touches through.</summary>
    public IEnumerator<Wait> ShowPopup(bool needScreenMaskFade)
    {
        if (PopupIsProcessing)
        {
            yield break;
        }

        PopupIsProcessing = true;
        mIsFinished = false;
        RaiseMask(needScreenMaskFade);
        CreatePopupObject();
        while (PopupIsProcessing)
        {
            yield return Wait.EndOfFrame;
        }

        Finish();
    }

    /// <summary>Plays the popup out. One without a transition goes at once, and this component's node with it.</summary>
    public void ClosePopup()
    {
        mPlayStatus = PlayStatus.None;
        if (mPopupTransition.IsAlive())
        {
            mPopupTransition.Disappear();
        }
        else if (!mIsFinished)
        {
            PopupIsProcessing = false;
            Finish();
            Node.Destroy();
        }
    }

    /// <summary>Takes an open popup and its mask away at once, as when its scene ends.</summary>
    public void Dismiss()
    {
        if (PopupIsProcessing)
        {
            (PopupIsProcessing, mPlayStatus) = (false, PlayStatus.None);
            Finish();
        }
    }

    public void ProcessBackEvent()
    {
        if (mPlayStatus == PlayStatus.PopupPlay)
        {
            ClosePopup();
        }
    }

    // The state is not reset here: an owner may start the show before this component's first frame.
    protected override void OnFirstFrame() => Init();

    protected virtual void Init()
    {
    }

    protected virtual void OnPopupAppeared(KiruUITransitionPlayer pTransition) => mPlayStatus = PlayStatus.PopupPlay;

    protected virtual void OnPopupDisappeared(KiruUITransitionPlayer pTransition)
    {
        PopupIsProcessing = false;
        mPlayStatus = PlayStatus.None;
    }

    protected virtual void PopupFinished() => onPopupFinished?.Invoke();

    protected virtual void PopupInit(Node pPopupObj)
    {
    }

    /// <summary>The popup object is null when the popup closes without having been shown.</summary>
    protected virtual void PopupEnd(Node? pPopupObject)
    {
    }

    protected virtual void ProcessButtonClick(GameUISpriteIDButton? pButton)
    {
    }

    protected virtual void OnPopupButtonPressed(KiruUIWidget<KiruUISpriteButtonData> pButton, bool pIsDown)
    {
        if (mPlayStatus == PlayStatus.PopupPlay)
        {
            pButton.Pressed = pIsDown;
        }
    }

    protected void OnPopupButtonClicked(KiruUIWidget<KiruUISpriteButtonData> pButton)
    {
        if (mPlayStatus == PlayStatus.PopupPlay)
        {
            ProcessButtonClick(pButton as GameUISpriteIDButton);
        }
    }

    private static void RaiseMask(bool pFadesSlowly)
    {
        var controller = GameMainController.SharedController;
        if (pFadesSlowly)
        {
            controller.HideScreenMask();
            controller.ScreenFadeMask(GameMainController.DimmedMaskColor, SlowMaskFadeSeconds);
        }
        else
        {
            controller.ShowScreenMask(true);
        }
    }

    private void CreatePopupObject()
    {
        mPopupObject = KiruGlobalDefs.AddChild(GameMainController.SharedController.mScreenRootTrans, mPopupObjectPrefabs);
        mButtons = mPopupObject.GetAllInChildren<GameUISpriteIDButton>();
        foreach (var button in mButtons)
        {
            button.onWidgetClicked += OnPopupButtonClicked;
            button.onWidgetPressed += OnPopupButtonPressed;
        }

        PopupInit(mPopupObject);
        mPopupTransition = mPopupObject.Get<KiruUITransitionPlayer>();
        if (mPopupTransition is null)
        {
            mPlayStatus = PlayStatus.PopupPlay;
            return;
        }

        mPopupTransition.onUIAppeared += OnPopupAppeared;
        mPopupTransition.onUIDisappeared += OnPopupDisappeared;
        mPopupTransition.Appear();
    }

    // A close without a transition gets here first, and the show routine, which may run on the owner, a moment later.
    private void Finish()
    {
        if (mIsFinished)
        {
            return;
        }

        mIsFinished = true;
        mPopupTransition?.onUIAppeared -= OnPopupAppeared;
        mPopupTransition?.onUIDisappeared -= OnPopupDisappeared;
        foreach (var button in mButtons)
        {
            button.onWidgetClicked -= OnPopupButtonClicked;
            button.onWidgetPressed -= OnPopupButtonPressed;
        }

        GameMainController.SharedController.ShowScreenMask(false);
        PopupEnd(mPopupObject);
        mPopupObject.IfAlive()?.Destroy();
        PopupFinished();
    }
}
