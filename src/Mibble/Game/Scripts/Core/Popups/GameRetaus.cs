/*
 * Decides on the first frame whether to ask for a rating, from a stored preference and a flag for
 * a new version. If it asks, the base class runs the show and calls PopupInit, then passes clicks
 * on while the popup takes input. Both outcomes end in PopupEnd, which stores the choice and
 * destroys this node.
 */
using KiruCommon.GlobalCommon;

/// <summary>The rate-us popup. It shows itself on its first frame, unless the player has said never again.</summary>
public class GameRetaus : GamePopupBase
{
    /// <summary>The preference that is 1 once the popup must not come again.</summary>
    public const string NeverAgainKey = "isShowPopupLater";

    private const float StoreDelaySeconds = 0.4f;

    /// <summary>
    /// The reverse of the stored preference: true is saved as 0 and lets the popup come again,
    /// false is saved as 1.
    /// </summary>
    private bool mIsShowPopupLater = true;

    protected override void Init()
    {
        mIsShowPopupLater = Prefs.GetInt(NeverAgainKey, 0) == 0;
        Log.Warning($"mIsShowPopupLater :{mIsShowPopupLater}");
        // The first check of a new version overrides an earlier refusal, once. PopupEnd then
        // stores 0 unless the player rates or switches the toggle off.
        if (GameData.SharedData.IsFristCheckNewVersion)
        {
            mIsShowPopupLater = true;
            GameData.SharedData.IsFristCheckNewVersion = false;
        }

        if (mIsShowPopupLater)
        {
            StartRoutine(ShowPopup(false));
        }
        else
        {
            // Nothing has been created yet, so the base finishes at once: PopupEnd receives null,
            // writes the same 1 back and removes the node.
            ClosePopup();
        }
    }

    protected override void PopupInit(Node pPopupObj)
    {
        foreach (var toggle in pPopupObj.GetAllInChildren<GameUISwitchSpriteIDButton>())
        {
            toggle.onWidgetClicked += OnPreviewPopupSwitchButtonClicked;
            toggle.onWidgetPressed += OnPreviewPopupSwitchButtonPressed;
            toggle.isOn = mIsShowPopupLater;
        }
    }

    protected override void PopupEnd(Node? pPopupObject)
    {
        Log.Warning($"SetInt :{mIsShowPopupLater}");
        Prefs.SetInt(NeverAgainKey, mIsShowPopupLater ? 0 : 1);
        Prefs.Save();
        Node.Destroy();
    }

    protected override void ProcessButtonClick(GameUISpriteIDButton? pButton)
    {
        switch (pButton?.ButtonId)
        {
            // A double click must not open the store twice.
            case GameButtonId.Gutaus_RateNow when !HasRoutine(nameof(OpenURL)):
                // Choosing to rate also ends the asking, whatever the toggle shows; closing or
                // postponing keeps the toggle's choice.
                mIsShowPopupLater = false;
                StartRoutine(nameof(OpenURL), OpenURL());
                break;
            case GameButtonId.Gutaus_RateLate or GameButtonId.Gutaus_Close:
                ClosePopup();
                break;
        }
    }

    private IEnumerator<Wait> OpenURL()
    {
        yield return Wait.Seconds(StoreDelaySeconds);
        Device.OpenUrl(GamePluginManager.ShareManager.appLinkUrl);
        ClosePopup();
    }

    private void OnPreviewPopupSwitchButtonClicked(KiruUIWidget<KiruUISwitchSpriteButtonData> pSwitch)
    {
        // Clicks during the opening and closing transitions are ignored, so the choice cannot
        // change once PopupEnd is due to save it.
        if (mPlayStatus == PlayStatus.PopupPlay
            && pSwitch is GameUISwitchSpriteIDButton { ButtonId: GameButtonId.Gutaus_Point } toggle)
        {
            toggle.IsOn = !toggle.IsOn;
            mIsShowPopupLater = toggle.IsOn;
        }
    }

    private void OnPreviewPopupSwitchButtonPressed(KiruUIWidget<KiruUISwitchSpriteButtonData> pSwitch, bool pIsDown)
    {
        if (mPlayStatus == PlayStatus.PopupPlay)
        {
            pSwitch.Pressed = pIsDown;
        }
    }
}
