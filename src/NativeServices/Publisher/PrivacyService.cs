/*
 * Keeps the consent text in Prefs and answers the other privacy questions with fixed values. Each
 * change is made before its message goes out, so a listener that then calls getConsentStr gets the
 * new state. PublisherSdk.Define offers the object made here as getPrivacySettings.
 */
namespace Mibble.NativeServices;

/// <summary>Treats every player as a child, so it never asks for an age and keeps none.</summary>
internal static class PrivacyService
{
    private const string ConsentKey = "native_consent";
    private const string UnderAge = "UA";

    public static JavaObject Make() => new JavaObject()
        .Define("setConsent", SetConsent)
        .Define("getConsentStr", () => Prefs.GetString(ConsentKey, UnderAge))
        .Define("forgetUser", ForgetUser)
        .Define("showPrivacySettings", ShowNotice)
        .Define("setAge", (int age) => { })
        .Define("getAudienceModeStr", () => "children")
        .Define("shouldShowAgeGate", () => false)
        .Define("isCcpaJurisdiction", () => false);

    private static void SetConsent(string consent)
    {
        Prefs.SetString(ConsentKey, consent);
        JavaBridge.Send(Receivers.Plugins, "OnConsentUpdate");
    }

    private static void ForgetUser()
    {
        // With the key gone, getConsentStr answers "UA" again.
        Prefs.Delete(ConsentKey);
        JavaBridge.Send(Receivers.Plugins, "OnForgetMe");
    }

    /// <summary>
    /// The message follows whatever answer closes the card.
    /// </summary>
    private static void ShowNotice() =>
        SystemScreen.Show("native_privacy", _ => JavaBridge.Send(Receivers.Plugins, "OnPrivacySettingsPopUpClosed"));
}
