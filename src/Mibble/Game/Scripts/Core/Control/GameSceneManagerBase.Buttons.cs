using KiruCommon.GlobalCommon;

// A scene connects its buttons' events to the On... handlers, and answers them by id in the Process... operations.
public partial class GameSceneManagerBase
{
    public bool IsUIButtonClick { get; set; }

    /// <summary>While false, this scene's buttons do nothing.</summary>
    protected virtual bool AllowUITouch => true;

    public virtual void OnSpriteButtonClicked(KiruUIWidget<KiruUISpriteButtonData> pButton) => RouteClick(pButton);

    public virtual void OnSpriteButtonPressed(KiruUIWidget<KiruUISpriteButtonData> pButton, bool pIsDown)
    {
        if (!AllowUITouch)
        {
            return;
        }

        if (pButton is IGameUIButtonIdentifier button)
        {
            ProcessButtonPress(button, pIsDown);
        }

        pButton.Pressed = pIsDown;
    }

    public virtual void OnSwitchSpriteButtonClicked(KiruUIWidget<KiruUISwitchSpriteButtonData> pButton) => RouteClick(pButton);

    public virtual void OnSwitchSpriteButtonPressed(KiruUIWidget<KiruUISwitchSpriteButtonData> pButton, bool pIsDown)
    {
        Log.Warning("OnSwitchSpriteButtonPressed 1111");
        if (AllowUITouch)
        {
            Log.Warning("OnSwitchSpriteButtonPressed 2222");
            pButton.Pressed = pIsDown;
        }
    }

    /// <summary>Refreshes the remaining-use label of every item button.</summary>
    public virtual void UpdateButtonState() =>
        mUiRootTrans?.GetAllInChildren<GameFeedButtonData>().ForEach(button => button.updateStatus());

    /// <summary>Returns whether the click was handled. A scene handles its own ids and passes the rest on to this.</summary>
    protected virtual bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        if (pButton.ButtonId != GameButtonId.Common_Music)
        {
            return false;
        }

        mMainController.MusicIsOn = !mMainController.MusicIsOn;
        KRTool.FlurryNumberCount("Cover_Page", "Clicks", mMainController.MusicIsOn ? "Sound_On" : "Sound_Off");
        return true;
    }

    protected virtual bool ProcessButtonPress(IGameUIButtonIdentifier pButton, bool pIsPressDown) => false;

    private void RouteClick(Component pButton)
    {
        if (AllowUITouch && pButton is IGameUIButtonIdentifier button)
        {
            ProcessButtonClick(button);
        }
    }
}
