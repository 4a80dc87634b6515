using Harvel.ZQPlugins;

namespace Harvel.Plugins.VESK;

/// <summary>The SDK's consent values. The privacy wrapper has the same names in another order.</summary>
public enum ConsentType
{
    PA,
    NPA,
    UA,
    NE,
    UNKNOWN,
}

/// <summary>Reads and changes the player's consent.</summary>
public interface IVeskConsent : IVeskService
{
    ConsentType GetConsent();

    void SetConsent(ConsentType consentType);

    void ForgetUser();

    bool ShouldShowPrivacyPolicyOption();

    void ShowPrivacySettings();
}

/// <summary>Forwards to the privacy wrapper, converting consent values by their names.</summary>
public sealed class VeskConsent(IVeskServiceManager manager) : VeskService(manager), IVeskConsent
{
    public ConsentType GetConsent() => VeskUtils.StringToConsentType(ZQPPrivacySettings.CustomConsentGetConsent().ToString());

    public void SetConsent(ConsentType consentType) =>
        ZQPPrivacySettings.CustomConsentSetConsent(ZQPPrivacySettings.StringToConsentType(consentType.ToString()));

    public void ForgetUser() => ZQPPrivacySettings.ForgetUser();

    public bool ShouldShowPrivacyPolicyOption() => GetConsent() is ConsentType.NPA or ConsentType.PA;

    public void ShowPrivacySettings() => ZQPPrivacySettings.ShowPrivacySettings();
}
