/*
 * Shows toasts and alerts through the native dialogs, and draws a dimming mask with text while an
 * activity is under way. An alert is a routine that waits on a shared flag until a button or
 * cancel handler stores the answer and clears it. The indicator is measured once, in the manager's
 * first frame, and its draw callback then reads the flag and text that the start and stop methods
 * set.
 */
using KiruCommon.GlobalCommon;

// Alerts, toasts and the activity indicator.
public sealed partial class GamePluginManager
{
    private const float SimulatedAnswerSeconds = 1;
    private const int BaseIndicatorTextSize = 16;
    private const int BaseIndicatorScreenHeight = 640;

    private static readonly Color IndicatorMaskColor = Color.Black.WithAlpha(0.5f);

    /// <summary>
    /// One flag and one title serve all alerts, so callers must let one alert finish before showing
    /// the next.
    /// </summary>
    private bool mAlertViewIsShowing;
    private string? mAlertViewClickedButtonTitle;
    private bool mIndicatorIsShowing;
    private Texture? indicatorMaskTexture;
    private Rect mIndicatorMaskArea;
    private string indicatorText = "";
    private int mIndicatorTextSize = BaseIndicatorTextSize;
    private Rect mIndicatorTextArea;

    public void ShowPromptMessage(string pMsg, float pDuration) => NativeDialogs.ShowToast(pMsg);

    /// <summary>Shows an alert and waits for it. The action gets true for anything but the first button.</summary>
    public IEnumerator<Wait> AlertViewShow(
        string pTitle, string pContent, string pButtonTitle, string? pOtherButtonTitle, Action<bool>? pActionOtherButtonClicked)
    {
        Log.Info($"GamePluginManager->AlertViewShow: {pTitle}, {pContent}, {pButtonTitle}, {pOtherButtonTitle}");
        // The handlers are attached and the flag raised before the dialog opens, so that an answer
        // arriving during that call is neither missed nor overwritten.
        NativeDialogs.AlertButtonClicked += AlertViewButtonClicked;
        NativeDialogs.AlertCancelled += AlertViewCancelled;
        try
        {
            mAlertViewIsShowing = true;
            NativeDialogs.ShowAlert(pTitle, pContent, pButtonTitle, pOtherButtonTitle ?? "");
            if (!Device.IsAndroid)
            {
                yield return Wait.Seconds(SimulatedAnswerSeconds);
                // Without a second title the simulated answer is the first button; otherwise a
                // draw below 0.5 picks the first and the rest the second.
                AlertViewButtonClicked(pOtherButtonTitle is null or "" || Dice.Value < 0.5f ? pButtonTitle : pOtherButtonTitle);
            }

            yield return Wait.Until(() => !mAlertViewIsShowing);
        }
        finally
        {
            NativeDialogs.AlertButtonClicked -= AlertViewButtonClicked;
            NativeDialogs.AlertCancelled -= AlertViewCancelled;
        }

        // A cancel leaves the title null, which differs from the first button's, so it reports
        // true. With "No" and "Yes", "No" gives false, while "Yes" and a cancel give true.
        pActionOtherButtonClicked?.Invoke(mAlertViewClickedButtonTitle != pButtonTitle);
    }

    public void StartActivityIndicator(string pIndicatorText)
    {
        Log.Error("StartActivityIndicator");
        Device.ShowsActivityIndicator = mIndicatorIsShowing = true;
        indicatorText = pIndicatorText;
    }

    public void StopActivityIndicator()
    {
        Log.Error("StopActivityIndicator");
        Device.ShowsActivityIndicator = mIndicatorIsShowing = false;
        indicatorText = "";
    }

    private void AlertViewButtonClicked(string pButtonTitle)
    {
        Log.Info($"{Time.Frame}GamePluginManager->AlertViewButtonClicked: {pButtonTitle}");
        mAlertViewClickedButtonTitle = pButtonTitle;
        mAlertViewIsShowing = false;
    }

    private void AlertViewCancelled()
    {
        Log.Info($"{Time.Frame}GamePluginManager->AlertViewCancelled. ");
        mAlertViewClickedButtonTitle = null;
        mAlertViewIsShowing = false;
    }

    private void PrepareActivityIndicator()
    {
        indicatorMaskTexture = Resources.TryLoad<Texture>(KiruGlobalDefs.ResourceName_TextureWhite);
        mIndicatorMaskArea = Screen.Area;
        // The division is whole-number: a height of 1920 gives 3 and a text size of 48, while 1000
        // gives 1 and 16. Heights under 640 would give 0, which the maximum lifts to 1.
        mIndicatorTextSize = BaseIndicatorTextSize * Math.Max(1, Screen.Height / BaseIndicatorScreenHeight);

        // The text stands below the spinner at the screen's centre.
        var textHeight = 2 * mIndicatorTextSize;
        mIndicatorTextArea = new Rect(0, Screen.Height / 2 - mIndicatorTextSize - textHeight, Screen.Width, textHeight);
        // The callback stays registered while the indicator is hidden, so it checks the flag
        // itself.
        Overlay.Add(this, DrawActivityIndicator);
    }

    private void DrawActivityIndicator(Overlay pOverlay)
    {
        if (!mIndicatorIsShowing)
        {
            return;
        }

        // If the white texture did not load, the text is still drawn, without the mask.
        if (indicatorMaskTexture is not null)
        {
            pOverlay.DrawTexture(mIndicatorMaskArea, indicatorMaskTexture, IndicatorMaskColor);
        }

        pOverlay.DrawText(mIndicatorTextArea, indicatorText, mIndicatorTextSize, Color.White);
    }
}
