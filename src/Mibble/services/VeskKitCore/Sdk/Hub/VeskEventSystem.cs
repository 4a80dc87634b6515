/*
 * Holds the hub's general events and the handlers that raise them, for configuration, sound,
 * social sign-in, permissions, consent and stored data. Services call the accessible methods
 * directly, while TryCallHandler finds non-public ones by name, so renaming such a handler cuts it
 * off from its message. Handlers with a JSON payload decode it through DeserializedJsonMessage,
 * which logs a failure and returns null. Some of them look for subscribers first and skip the
 * decoding when there are none.
 */
namespace Harvel.Plugins.VESK;

/// <summary>
/// Must keep the same members in the same order as ZQPPrivacySettings.ConsentFormType, because
/// OnRemoteConsentModeReady casts from that enum by number.
/// </summary>
public enum ConsentFormType
{
    NONE,
    ANY,
    NO_PURCHASE,
}

public enum CDPReason
{
    SERVER_CHANGE,
    ACCOUNT_CHANGE,
}

/// <summary>
/// The hub through which every SDK notification reaches the game. Its handlers are called by the services and, by name,
/// by the native SDK; they decode the message and raise a typed event.
/// </summary>
public sealed partial class VeskEventSystem : VeskSingleton<VeskEventSystem>
{
    /// <summary>
    /// The path from which _ac was made. The two change together, so that a repeated path can reuse
    /// the clip.
    /// </summary>
    private static string? _appShelfAudioClipSourcePath;
    private static SoundClip? _ac;
    private IVeskAnalytics? _analytics;

    public event Action? onConfigurationReady;

    public event Action? onVeskReady;

    public event Action<SoundClip?>? onPlaySoundEvent;

    public event Action? onStartAnimationEndedEvent;

    public event Action? onConfigurationLoaded;

    /// <summary>
    /// With several subscribers they all run, but only the last one's return value is used; the
    /// same holds for OnGetPlayerScore.
    /// </summary>
    public event Func<string?>? onGetSceneName;

    public event Func<int>? OnGetPlayerScore;

    public event Action<bool>? onSocialAuthenticate;

    public event Action? onSocialSignOut;

    public event Action<string[], bool[]>? OnRequestPermissionsResultEvent;

    public event Action<string[], CDPReason>? OnCDPStoreChangeEvent;

    public event Action<string[]>? OnCDPUpdateEvent;

    public event Action<string?, Dictionary<string, object?>?>? OnRequestEngagementCompleteEvent;

    public event Action? OnGLDReady;

    public event Action<ConsentFormType>? OnRemoteConsentModeReadyEvent;

    internal IVeskAnalytics? AnalyticsDelegate => _analytics;

    public string Name() => Node.Name;

    /// <summary>Does nothing itself: reaching the hub to call it is what makes the hub.</summary>
    public void Init()
    {
    }

    public void ExecCoroutine(IEnumerator<Wait> routine) => StartRoutine(routine);

    public void SetAnalyticsDelegate(IVeskAnalytics? service) => _analytics = service;

    public void OnConfigurationLoaded() => onConfigurationLoaded?.Invoke();

    public void OnVESKReady() => onVeskReady?.Invoke();

    public void NotifyOnSocialAuthenticate(bool result) => onSocialAuthenticate?.Invoke(result);

    public void CallSocialSignOutEvent() => onSocialSignOut?.Invoke();

    /// <summary>
    /// Gives -1 when nobody supplies a score, so a caller has to treat that value as "no score".
    /// </summary>
    public int CallGetPlayerScore() => OnGetPlayerScore?.Invoke() ?? -1;

    public void OnRemoteConsentModeReady(string json)
    {
        Log.Info("VeskEventSystem::OnRemoteConsentModeReady jsonMessage: " + json);
        var name = DeserializedJsonMessage(json).TextAt("consentFormType");
        var formType = ZQPlugins.ZQPPrivacySettings.StringToConsentFormType(name);
        if (OnRemoteConsentModeReadyEvent is null)
        {
            Log.Info("VeskEventSystem::OnRemoteConsentModeReadyEvent is null");
        }

        // The cast keeps only the number: NO_PURCHASE is 2 in both enums. Text that is missing or
        // unknown has already become NONE, so the event is still raised.
        OnRemoteConsentModeReadyEvent?.Invoke((ConsentFormType)formType);
    }

    internal void OnRequestEngagementComplete(string json)
    {
        // A message that cannot be decoded is dropped after the error is logged, so subscribers do
        // not get an empty answer.
        if (OnRequestEngagementCompleteEvent is not null && DeserializedJsonMessage(json) is { } answer)
        {
            OnRequestEngagementCompleteEvent(answer.TextAt("decisionPoint"), answer.ObjectAt("parameters"));
        }
    }

    private static Dictionary<string, object?>? DeserializedJsonMessage(string message)
    {
        var decoded = Json.ReadObject(message);
        if (decoded is null)
        {
            Log.Error("Didn't manage to convert from json string " + message);
        }

        return decoded;
    }

    /// <summary>
    /// "a;b" gives the two keys a and b; a message without the entry gives an empty array, not
    /// null.
    /// </summary>
    private static string[] KeysChanged(Dictionary<string, object?> change) => change.TextAt("keysChanged")?.Split(';') ?? [];

    private void OnConfigurationReady()
    {
        // One native message raises both events, and subscribers of onConfigurationReady run
        // first.
        onConfigurationReady?.Invoke();
        OnGLDReady?.Invoke();
    }

    private void onStartAnimationEnded() => onStartAnimationEndedEvent?.Invoke();

    /// <summary>
    /// A scene called Menu goes back as a JSON object whose sceneName is "Menu". The result is null
    /// when nobody subscribes or the subscriber gives no name.
    /// </summary>
    private string? OnGetSceneName() => onGetSceneName?.Invoke() is { } name ? Json.WriteObject(("sceneName", name)) : null;

    private void onPlaySound(string path)
    {
        // The file is read only when the path differs from the last one loaded, so new content
        // under the same path is not picked up.
        if (path != _appShelfAudioClipSourcePath)
        {
            using var request = WebRequest.Get(WebRequest.FileScheme + path);
            if (request.Error is not null)
            {
                // Leaves before the cache is touched: the earlier clip stays matched to its path,
                // and no sound is announced.
                return;
            }

            _ac = SoundClip.FromWav(Path.GetFileNameWithoutExtension(path), request.Bytes);
            // Set only after the clip has been made, so a failed conversion does not mark this
            // path as loaded.
            _appShelfAudioClipSourcePath = path;
        }

        onPlaySoundEvent?.Invoke(_ac);
    }

    private void OnPermissionsRequestResult(string text)
    {
        Log.Info("VeskEventSystem::OnPermissionsRequestResult jsonMessage: " + text);
        var (names, grants) = AndroidPermissionsWrapper.DecodeResult(text);
        // The wrapper gets the result before the event's subscribers do, and is skipped when it
        // has no instance.
        AndroidPermissionsWrapper.Instance?.PassOnRequestPermissionsResult(names, grants);
        OnRequestPermissionsResultEvent?.Invoke(names, grants);
    }

    private void OnCDPStoreChange(string json)
    {
        if (OnCDPStoreChangeEvent is not null && DeserializedJsonMessage(json) is { } change)
        {
            // Only 1 means an account change; another number or a missing reason is reported as
            // SERVER_CHANGE.
            var reason = change.IntegerAt("reason") == 1 ? CDPReason.ACCOUNT_CHANGE : CDPReason.SERVER_CHANGE;
            OnCDPStoreChangeEvent(KeysChanged(change), reason);
        }
    }

    private void OnCDPUpdate(string json)
    {
        if (OnCDPUpdateEvent is not null && DeserializedJsonMessage(json) is { } change)
        {
            // Passes on the changed keys alone; unlike OnCDPStoreChange, it reads no reason from
            // the message.
            OnCDPUpdateEvent(KeysChanged(change));
        }
    }
}
