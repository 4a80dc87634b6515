/*
 * Links one video player in the scene with the native SDK's campaign service. The game registers a
 * player with AddVideoPlayer and calls Show with a location; the native SDK can also ask for a
 * show or a hide through NativeCampaignDelegate. Both routes meet in AttemptShow and AttemptHide,
 * which drive the player and raise OnWillShow and OnWillHide. Location, player and permission to
 * show are static, so there is one campaign state for the whole process. The player reports back
 * through VideoFinishedStopping, which tells the SDK that the video is hidden.
 */
namespace Harvel.ZQPlugins;

/// <summary>Something in a scene that can play a campaign's video.</summary>
public interface NativeCampaignVideoPlayer
{
    string? VideoId { get; }

    string name { get; }

    bool Play(bool shouldOverrideForTesting);

    bool IsPlaying();

    void Stop();
}

/// <summary>Plays the native SDK's video campaign on the registered player.</summary>
public static class ZQPNativeCampaign
{
    private const string NoPlayer = " there is no video player for this location in the scene.";

    private static readonly ZQPNativeService Impl = new(
        "getNativeCampaign",
        "ZQPNativeCampaign::AndroidImpl: failed to get native instance.",
        "ZQPNativeCampaign::Impl: failed to create native impl");

    private static string? _location;
    private static NativeCampaignVideoPlayer? _videoPlayer;
    /// <summary>
    /// Show sets this and Hide clears it. It gates the native SDK's own show requests, so after
    /// Hide they are ignored until the game calls Show again.
    /// </summary>
    private static bool isShowingAllowed;

    public static event Action? OnWillShow;

    public static event Action? OnWillHide;

    public static bool Show(string location)
    {
        // Permission and location are stored before the attempt and stay when it fails, so a later
        // request from the native SDK can still start the video at this location.
        isShowingAllowed = true;
        _location = location;
        return AttemptShow();
    }

    public static bool Hide()
    {
        isShowingAllowed = false;
        return AttemptHide();
    }

    public static bool IsReady()
    {
        Log.Info("ZQPNativeCampaign::IsReady:");
        // Ask gives false without the Java object, so a platform with no native SDK reports not
        // ready.
        return Impl.Ask("isReady", [_location]);
    }

    public static Dictionary<string, object?>? GetVideoProperties()
    {
        // Without the native service there is nothing to ask, so callers must handle null.
        if (Impl.Java is not { } service)
        {
            return null;
        }

        var properties = service.Call<string>("getProperties", [_location]);
        Log.Info($"ZQPNativeCampaign::GetVideoProperties: location - {_location} properties - {properties}");
        return Json.ReadObject(properties);
    }

    public static void OnShown(string videoId)
    {
        Log.Info("ZQPNativeCampaign::OnShown: " + videoId);
        Impl.Java?.Call("onShown", videoId, _location);
    }

    public static void OnHide(string videoId)
    {
        Log.Info("ZQPNativeCampaign::OnHide: " + videoId);
        Impl.Java?.Call("onHidden", videoId);
    }

    public static void OnClick(string videoId)
    {
        Log.Info("ZQPNativeCampaign::OnClick: " + videoId);
        Impl.Java?.Call("onClicked", videoId);
    }

    /// <summary>
    /// One player is held at a time: a second registration replaces the first without stopping it.
    /// </summary>
    public static void AddVideoPlayer(NativeCampaignVideoPlayer videoPlayer) => _videoPlayer = videoPlayer;

    public static void RemoveVideoPlayer() => _videoPlayer = null;

    public static void SetLocation(string location) => _location = location;

    /// <summary>
    /// AttemptHide does not report the hide itself; the SDK hears of it here. The player must still
    /// be registered and have a VideoId, or no report is sent, so call this before
    /// RemoveVideoPlayer.
    /// </summary>
    public static void VideoFinishedStopping()
    {
        if (_videoPlayer?.VideoId is { } videoId)
        {
            OnHide(videoId);
        }
    }

    private static bool AttemptShow()
    {
        if (_videoPlayer is not { } player)
        {
            Log.Warning("ZQPNativeCampaign::Show: " + _location + NoPlayer);
            return false;
        }

        Log.Info($"ZQPNativeCampaign::Show: {_location} will be played with the engine's video player.");
        // The null test comes first, so the SDK is not asked when nobody listens. Readiness
        // decides just whether the event is raised; Play is tried either way.
        if (OnWillShow is not null && IsReady())
        {
            OnWillShow();
        }

        if (!player.Play(shouldOverrideForTesting: false))
        {
            Log.Warning($"ZQPNativeCampaign::Show:videoPlayer {player.name} returned false, so returning false.");
            return false;
        }

        // Reached after Play has returned true, so a refused video is not reported as shown. A
        // player without a VideoId still counts as a successful show.
        if (player.VideoId is { } videoId)
        {
            OnShown(videoId);
        }

        return true;
    }

    private static bool AttemptHide()
    {
        if (_videoPlayer is not { } player)
        {
            Log.Warning("ZQPNativeCampaign::Hide: " + _location + NoPlayer);
            return false;
        }

        Log.Info($"ZQPNativeCampaign::Hide: {player.name} will stop.");
        // Listeners hear of a hide just when something is playing, but Stop runs in both cases and
        // the result is true.
        if (player.IsPlaying())
        {
            OnWillHide?.Invoke();
        }

        player.Stop();
        return true;
    }

    /// <summary>Receives the native SDK's requests to show and hide the campaign.</summary>
    public sealed class NativeCampaignDelegate : Component
    {
        public void OnNativeCampaignIsReady() => Log.Info("ZQPNativeCampaign::Delegate OnNativeCampaignIsReady");

        public void OnNativeCampaignRequestShow()
        {
            Log.Info("ZQPNativeCampaign::Delegate OnNativeCampaignRequestShow");
            if (isShowingAllowed)
            {
                AttemptShow();
            }
        }

        public void OnNativeCampaignRequestHide()
        {
            Log.Info("ZQPNativeCampaign::Delegate OnNativeCampaignRequestHide");
            // isShowingAllowed stays as it is, unlike in Hide, so the native SDK can hide the
            // campaign and later show it again.
            AttemptHide();
        }
    }
}
