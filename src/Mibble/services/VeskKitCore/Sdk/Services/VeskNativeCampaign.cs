using Harvel.ZQPlugins;

namespace Harvel.Plugins.VESK;

/// <summary>Shows a video campaign inside a scene. The registered player decides where, so the given area is not used.</summary>
public interface IVeskNativeCampaign : IVeskService
{
    bool ShowLocation(string location, Rect rectTransform, Camera? camera) => Show(location);

    bool ShowLocation(string location, float xPosition, float yPosition, float width, float height, float angle) =>
        Show(location);

    bool Show(string location);

    bool HideLocation(string location) => Hide(location);

    bool Hide(string location);

    bool IsReady(string location);
}

/// <summary>A campaign's video player, as the SDK service knows it.</summary>
public interface VeskNativeCampaignVideoPlayer : NativeCampaignVideoPlayer;

/// <summary>Forwards to the native-campaign wrapper.</summary>
public sealed class VeskNativeCampaign(IVeskServiceManager manager) : VeskService(manager), IVeskNativeCampaign
{
    private readonly Dictionary<string, VeskNativeCampaignVideoPlayer> _videoPlayers = [];

    public bool Show(string location) => ZQPNativeCampaign.Show(location);

    public bool Hide(string location) => ZQPNativeCampaign.Hide();

    public bool IsReady(string location) => ZQPNativeCampaign.IsReady();

    public Dictionary<string, object?>? GetVideoProperties(string location) => ZQPNativeCampaign.GetVideoProperties();

    public void AddVideoPlayer(string location, VeskNativeCampaignVideoPlayer videoPlayer) =>
        _videoPlayers.Add(location, videoPlayer);

    public void RemoveVideoPlayer(string location) => _videoPlayers.Remove(location);

    // The wrapper reports these three to the native SDK itself.
    public void OnShown(string videoId, string location)
    {
    }

    public void OnHide(string videoId)
    {
    }

    public void OnClick(string videoId)
    {
    }
}
