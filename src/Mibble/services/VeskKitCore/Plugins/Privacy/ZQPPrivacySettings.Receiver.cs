/*
 * Turns the native SDK's privacy callbacks into calls on the static delegates of the enclosing
 * class. A handler logs its message and then invokes the matching delegate, which does nothing
 * while nobody has subscribed. The delegates are static, so they belong to the class and not to
 * one instance of this component.
 */
namespace Harvel.ZQPlugins;

public static partial class ZQPPrivacySettings
{
    /// <summary>Receives the native SDK's consent messages.</summary>
    public sealed class PrivacySettingsDelegate : Component
    {
        public void OnRemoteConsentModeReady(string json)
        {
            Log.Info("ZQPPrivacySettings::OnRemoteConsentModeReady jsonMessage: " + json);
            var formType = Json.ReadObject(json).TextAt("consentFormType");
            // Null text is logged but does not stop the handler: StringToConsentFormType maps null
            // to NONE, so subscribers still hear that the message came.
            if (formType is null)
            {
                Log.Error("ZQPPrivacySettings::OnRemoteConsentModeReady failed to serialize message.");
            }

            if (OnRemoteConsentModeReadyEvent is null)
            {
                Log.Info("ZQPPrivacySettings::OnRemoteConsentModeReadyEvent fired but no one is registered to it.");
            }

            OnRemoteConsentModeReadyEvent?.Invoke(StringToConsentFormType(formType));
        }

        public void OnConsentProcessDone()
        {
            Log.Info("PrivacySettingsDelegate::OnConsentProcessDone");
            _onConsentProcessDoneEvent?.Invoke();
        }

        public void OnConsentUpdate()
        {
            Log.Info("PrivacySettingsDelegate::OnConsentUpdate");
            _onConsentUpdateEvent?.Invoke();
        }

        public void OnForgetMe()
        {
            Log.Info("PrivacySettingsDelegate::OnForgetMe");
            if (OnForgetMeEvent is null)
            {
                Log.Info("ZQPPrivacySettings::OnForgetMe fired but no one is registered to it.");
            }

            OnForgetMeEvent?.Invoke();
        }

        public void OnPrivacySettingsPopUpClosed()
        {
            Log.Info("OnPrivacySettingsPopUpClosed " + (_onPrivacySettingsClosedAction is null ? "null" : "NOT null"));
            // Runs what the latest ShowPrivacySettings call stored, which is null when that call
            // was given no action.
            _onPrivacySettingsClosedAction?.Invoke();
        }
    }
}
