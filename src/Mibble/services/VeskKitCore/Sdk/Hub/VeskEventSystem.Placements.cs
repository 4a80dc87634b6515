/*
 * Turns native messages about placements, banners and the splash into typed events, and keeps the
 * gates on input and music in step with them. Placement handlers read their JSON through
 * DecodePlacement, adjust the gates where needed and then raise their event. OnShown and
 * OnSplashAdded block touches, and OnClosed and OnSplashRemoved release them. The splash and the
 * placements use different caller names at the music gate, so that one does not cancel the other's
 * pause. Banner handlers only pass their message on.
 */
using System.Runtime.CompilerServices;

namespace Harvel.Plugins.VESK;

// Placements, banners and the publisher's splash.
public sealed partial class VeskEventSystem
{
    private const string PlacementLogLabel = "VeskEventSystem : EngineLocationMgrDelegate::";

    public event Action<string?, long>? onLocationLoadedEvent;

    public event Action<string?, string?>? onLocationFailedEvent;

    public event Action<string?, long>? onShownEvent;

    public event Action<string?, long>? onShownFailedEvent;

    public event Action<string?, long>? onClosedEvent;

    public event Action? onConfigurationLoadedEvent;

    public event Action? onBannerShownEvent;

    public event Action? onBannerFailedEvent;

    public event Action? onBannerConfigurationUpdateEvent;

    public event Action? onBannerWillDisplayEvent;

    public event Action? onBannerCloseEvent;

    public event Action? onBannerHiddenEvent;

    public event Action? onSplashAdded;

    public event Action? onSplashRemoved;

    public void LocationMgrStart()
    {
    }

    internal void OnLocationLoaded(string message)
    {
        var placement = DecodePlacement(message);
        onLocationLoadedEvent?.Invoke(placement.Location, placement.Attributes);
    }

    internal void OnLocationFailed(string message)
    {
        // A failed load reports an empty location when the message names none, where the other
        // handlers report "ErrorLocation".
        var placement = DecodePlacement(message, defaultLocation: "");
        onLocationFailedEvent?.Invoke(placement.Location, placement.Error);
    }

    internal void OnShown(string message)
    {
        var placement = DecodePlacement(message);
        // Input is withheld before subscribers hear of the placement. The block is not counted:
        // blocking again while it is held adds nothing, and one UnblockTouches ends it.
        BlockTouches();
        onShownEvent?.Invoke(placement.Location, placement.Attributes);
    }

    internal void OnClosed(string message)
    {
        var placement = DecodePlacement(message);
        UnblockTouches();
        // The attributes decide whether a resume can go out: 3 contains the sound bit 2, so it
        // may, while 1 does not, so the gate only records that this caller no longer wants a
        // pause.
        PauseGameMusicEventNotification(placement.Attributes, pause: false, MUSIC_PAUSE_CALLER_LOC_MGR);
        onClosedEvent?.Invoke(placement.Location, placement.Attributes);
    }

    private static (string? Location, long Attributes, string Error) DecodePlacement(
        string message, string defaultLocation = "ErrorLocation", [CallerMemberName] string handler = "")
    {
        LogWhenDebugging($"{PlacementLogLabel}{handler} {message}");
        var placement = DeserializedJsonMessage(message);
        // The default covers a missing key or a message that cannot be decoded. A key that is
        // present is read as it is, so the location can still be null.
        var location = placement?.ContainsKey("location") == true ? placement.TextAt("location") : defaultLocation;
        // Missing attributes count as 0, which lacks the sound bit, so the music gate raises no
        // event for such a placement.
        return (location, placement.IntegerAt("attributes") ?? 0, placement.TextAt("veskError") ?? "");
    }

    private void OnShownFailed(string message)
    {
        var placement = DecodePlacement(message);
        // Touches are left alone, because it is OnShown that blocks them for a placement, not the
        // attempt to show it.
        PauseGameMusicEventNotification(placement.Attributes, pause: false, MUSIC_PAUSE_CALLER_LOC_MGR);
        onShownFailedEvent?.Invoke(placement.Location, placement.Attributes);
    }

    private void OnLocMgrConfigurationLoaded()
    {
        LogWhenDebugging("VeskEventSystem : EngineLocationMgrDelegate::OnConfigurationLoaded ");
        onConfigurationLoadedEvent?.Invoke();
    }

    private void OnSplashAdded()
    {
        BlockTouches();
        onSplashAdded?.Invoke();
        // The splash message carries no attributes, so the sound bit is passed outright; without
        // it the gate would not raise the pause.
        PauseGameMusicEventNotification(PlaysSoundAttribute, pause: true, MUSIC_PAUSE_CALLER_SPLASH);
    }

    private void OnSplashRemoved()
    {
        UnblockTouches();
        onSplashRemoved?.Invoke();
        // Music resumes only if no other caller, such as the rewarded ads, still has a pause
        // recorded.
        PauseGameMusicEventNotification(PlaysSoundAttribute, pause: false, MUSIC_PAUSE_CALLER_SPLASH);
    }

    private void onBannerShown() => onBannerShownEvent?.Invoke();

    private void onBannerFailed()
    {
        Log.Info("VeskEventSystem: Banners failed !!");
        onBannerFailedEvent?.Invoke();
    }

    private void onBannerConfigurationUpdate() => onBannerConfigurationUpdateEvent?.Invoke();

    private void onBannerWillDisplay() => onBannerWillDisplayEvent?.Invoke();

    private void onBannerClose() => onBannerCloseEvent?.Invoke();

    private void onBannerHidden() => onBannerHiddenEvent?.Invoke();
}
