/*
 * Shows and hides a loading screen and tells listeners when the open ad is over. The native
 * messages arrive at OpenAdsDelegate, which calls the static methods of the outer class; these
 * share one canvas and the showingLoadingScreen flag. The end is announced either by a close of
 * the loading screen whose message has a true result, or by the close of the ad itself.
 */
namespace Harvel.ZQPlugins;

/// <summary>The loading screen in front of the advertisement that may open the app, and the news of that one's end.</summary>
public static class ZQPOpenAds
{
    private const string DefaultLoadingScreen = "Templates/ZQPOpenAdsLoadingScreenCanvas";

    private static Node? _canvas;
    private static string? _customLoadingScreen;

    /// <summary>
    /// Both handlers below pass null, so listeners must accept missing revenue data.
    /// </summary>
    public static event Action<ZQPILRDData?>? OnShowingOpenAdsHasFinished;

    public static bool showingLoadingScreen { get; private set; }

    /// <summary>The template to show in place of the default loading screen.</summary>
    public static string? CustomLoadingScreen
    {
        get => _customLoadingScreen;
        set => _customLoadingScreen = value;
    }

    public static void ShowLoadingScreen()
    {
        Log.Info("ZQPOpenAds::ShowLoadingScreen:");
        // A living canvas is used again, so a change to CustomLoadingScreen takes effect only when
        // there is none or it has been destroyed.
        if (!_canvas.IsAlive())
        {
            var custom = string.IsNullOrEmpty(_customLoadingScreen) ? null : _customLoadingScreen;
            Log.Info(custom is null
                ? "ZQPOpenAds::ShowLoadingScreen:show default loading screen"
                : "ZQPOpenAds::ShowLoadingScreen:show custom loading screen:" + custom);
            // If the template cannot be loaded, the canvas stays null and the next call tries
            // again; the flag below is set to true even so.
            _canvas = Resources.Load<Template>(custom ?? DefaultLoadingScreen)?.Instantiate();
            _canvas?.KeptAcrossLevels = true;
        }

        _canvas?.Active = true;
        showingLoadingScreen = true;
    }

    public static void CloseLoadingScreen()
    {
        Log.Info("ZQPOpenAds::CloseLoadingScreen: ");
        if (_canvas.IsAlive())
        {
            // The canvas is only hidden, which lets the next ShowLoadingScreen reuse it without
            // loading the template again.
            _canvas.Active = false;
        }

        showingLoadingScreen = false;
    }

    public static void NotifyOpenAdsHasFinished(ZQPILRDData? ilrdData)
    {
        Log.Info("ZQPOpenAds::NotifyOpenAdsHasFinished: ");
        OnShowingOpenAdsHasFinished?.Invoke(ilrdData);
    }

    /// <summary>Receives the native SDK's open-ad messages.</summary>
    public sealed class OpenAdsDelegate : Component
    {
        public void ShowLoadingScreen()
        {
            Log.Info("OpenAdsDelegate::ShowLoadingScreen: ");
            // The class name is needed: without it the call would find this method itself and
            // recurse without end.
            ZQPOpenAds.ShowLoadingScreen();
        }

        public void CloseLoadingScreen(string message)
        {
            Log.Info("OpenAdsDelegate::CloseLoadingScreen:" + message);
            ZQPOpenAds.CloseLoadingScreen();
            // An empty message only closes the screen; the end is not announced, since there is no
            // result to read.
            if (string.IsNullOrEmpty(message))
            {
                return;
            }

            Log.Info("OpenAdsDelegate::CloseLoadingScreen: " + message);
            if (Json.ReadObject(message).FlagAt("result"))
            {
                NotifyOpenAdsHasFinished(null);
            }
        }

        public void OnOpenAdShown()
        {
            Log.Info("OpenAdsDelegate::OnOpenAdShown: ");
            ZQPCore.SoundMgr.PauseGameMusic(true, ZQPSoundMgr.Caller.OPEN_ADS);
            // The ad now takes the place of the loading screen. The end is not announced yet, as
            // OnOpenAdClosed does that.
            ZQPOpenAds.CloseLoadingScreen();
        }

        public void OnOpenAdClosed(string message)
        {
            Log.Info("OpenAdsDelegate::OnOpenAdClosed:message=" + message);
            ZQPCore.SoundMgr.PauseGameMusic(false, ZQPSoundMgr.Caller.OPEN_ADS);
            NotifyOpenAdsHasFinished(null);
        }
    }
}
