/*
 * Sends privacy requests to the native service through Impl and turns its text answers into enums.
 * Requests that only send go through Impl.Java with a null check, so they do nothing when there is
 * no Java object. Getters return their answer at once, while later news arrives through
 * PrivacySettingsDelegate, which raises the static events and runs the close action held here. The
 * text conversions ignore case and give a fixed default for null or unknown text.
 */
namespace Harvel.ZQPlugins;

/// <summary>Consent, the age gate and the privacy pop-up of the native SDK.</summary>
public static partial class ZQPPrivacySettings
{
    private static readonly ZQPNativeService Impl = new(
        "getPrivacySettings",
        "ZQPPrivacySettings::AndroidImpl: failed to get privacy settings native instance.",
        "ZQPPrivacySettings::Impl: failed to create native impl",
        all => all.privacySettings);

    private static Action? _onPrivacySettingsClosedAction;

    public static event Action<ConsentFormType>? OnRemoteConsentModeReadyEvent;

    public static event Action? OnForgetMeEvent;

    internal static event Action? _onConsentUpdateEvent;

    private static event Action? _onConsentProcessDoneEvent;

    public enum ConsentType
    {
        UA,
        NPA,
        PA,
        NE,
        UNKNOWN,
    }

    public enum ConsentFormType
    {
        NONE,
        ANY,
        NO_PURCHASE,
    }

    public enum AudienceMode
    {
        NON_CHILDREN,
        CHILDREN,
        MIXED_NON_CHILDREN,
        MIXED_CHILDREN,
        MIXED_UNKNOWN,
    }

    private static bool IsNative => Impl.HasImpl() && !Impl.IsSwitchedOff;

    /// <summary>Opens the privacy pop-up; the action runs when it closes.</summary>
    public static void ShowPrivacySettings(Action? action = null)
    {
        // Stored before the native call, so that it is in place whenever the close is reported. A
        // call without an action clears the one from an earlier opening.
        _onPrivacySettingsClosedAction = action;
        Impl.Java?.Call("showPrivacySettings");
    }

    public static void ForgetUser() => Impl.Java?.Call("forgetUser");

    public static void SetAge(int age) => Impl.Java?.Call("setAge", age);

    /// <summary>
    /// The member's own name is the text that is sent, for example "NPA", so renaming a member
    /// changes what the native side receives.
    /// </summary>
    public static void CustomConsentSetConsent(ConsentType consentType) => Impl.Java?.Call("setConsent", consentType.ToString());

    public static ConsentType CustomConsentGetConsent()
    {
        if (!IsNative)
        {
            return ConsentType.UNKNOWN;
        }

        // NE is the answer when the service counts as native but has no Java object; UNKNOWN above
        // means that there is no usable service at all.
        return Impl.Java is { } service ? StringToConsentType(service.Call<string>("getConsentStr")) : ConsentType.NE;
    }

    public static AudienceMode GetAudienceMode() => StringToAudienceMode(Impl.Java?.Call<string>("getAudienceModeStr"));

    /// <summary>
    /// False when the service is absent or switched off, true when it is expected but has no Java
    /// object, and otherwise the native answer.
    /// </summary>
    public static bool ShouldShowAgeGate() => AskCautiously("shouldShowAgeGate");

    public static bool IsCcpaJurisdiction() => AskCautiously("isCcpaJurisdiction");

    /// <summary>
    /// Reads back the names that CustomConsentSetConsent sends, since "NPA" and "npa" both give
    /// NPA.
    /// </summary>
    public static ConsentType StringToConsentType(string? text) => text?.ToLowerInvariant() switch
    {
        "pa" => ConsentType.PA,
        "npa" => ConsentType.NPA,
        "ua" => ConsentType.UA,
        "ne" => ConsentType.NE,
        _ => ConsentType.UNKNOWN,
    };

    /// <summary>
    /// Plain "mixed" leaves the age group open and gives MIXED_UNKNOWN; null or unlisted text gives
    /// NON_CHILDREN.
    /// </summary>
    public static AudienceMode StringToAudienceMode(string? text) => text?.ToLowerInvariant() switch
    {
        "children" => AudienceMode.CHILDREN,
        "mixed" => AudienceMode.MIXED_UNKNOWN,
        "mixed-children" => AudienceMode.MIXED_CHILDREN,
        "mixed-non-children" => AudienceMode.MIXED_NON_CHILDREN,
        _ => AudienceMode.NON_CHILDREN,
    };

    internal static ConsentFormType StringToConsentFormType(string? text) => text?.ToUpperInvariant() switch
    {
        "ANY" => ConsentFormType.ANY,
        "NO_PURCHASE" => ConsentFormType.NO_PURCHASE,
        _ => ConsentFormType.NONE,
    };

    /// <summary>Adds an action to run when the consent process is done.</summary>
    internal static void Register(Action action)
    {
        Log.Info("ZQPPrivacySettings::Register");
        _onConsentProcessDoneEvent += action;
    }

    internal static void TriggerOnConsentModeReady()
    {
        Log.Info("TriggerOnConsentModeReady");
        OnRemoteConsentModeReadyEvent?.Invoke(ConsentFormType.NONE);
    }

    // A native service that cannot be reached gets the stricter answer.
    private static bool AskCautiously(string method) => IsNative && (Impl.Java?.Call<bool>(method) ?? true);
}
