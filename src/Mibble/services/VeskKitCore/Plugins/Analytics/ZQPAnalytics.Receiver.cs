/*
 * Turns the native SDK's analytics messages into the events and the response action of
 * ZQPAnalytics. Each handler passes its text to Receive, which logs it and parses it as a JSON
 * object, or gives null if it cannot be read. Most handlers then raise nothing on null, but the
 * two value handlers always invoke the response action.
 */
using System.Runtime.CompilerServices;

namespace Harvel.ZQPlugins;

public static partial class ZQPAnalytics
{
    /// <summary>Receives the native SDK's analytics and remote-value messages.</summary>
    public sealed class AnalyticsDelegate : Component
    {
        public void onRemoteFetchCompleted(string message)
        {
            if (Receive(message) is { } result)
            {
                OnRemoteFetchCompletedEvent?.Invoke(result.FlagAt("fetchSucceeded"));
            }
        }

        public void onRemoteValueProviderReady(string message)
        {
            if (Receive(message) is { } state)
            {
                OnRemoteValueProviderReadyEvent?.Invoke(state.FlagAt("ready"));
            }
        }

        public void onRequestValueComplete(string message)
        {
            // Called only for its log line: the action gets the raw text, whereas the dictionary
            // handler below passes the parsed object, or null if unreadable.
            Receive(message);
            RemoteValueResponseAction?.Invoke(message);
        }

        public void onRequestValueDictionaryComplete(string message)
        {
            var values = Receive(message);
            RemoteValueResponseAction?.Invoke(values);
        }

        public void OnDDNALogEventCalled(string message)
        {
            // Needs both a text eventName and an eventParams key; a message with the name alone is
            // logged and goes no further.
            if (Receive(message) is { } call && call.TextAt("eventName") is { } name && call.ContainsKey("eventParams"))
            {
                OnDDNALogEvent?.Invoke(name, call.ObjectAt("eventParams"));
            }
        }

        public void OnGotGeoCode(string message) => Receive(message);

        public void OnReceivedInstallationId(string message)
        {
            if (Receive(message) is { } answer)
            {
                OnRecievedFirebaseInstallationIdEvent?.Invoke(answer.TextAt("installationId"));
            }
        }

        /// <summary>
        /// The compiler fills in handler with the calling method's name, so callers must leave it
        /// out for the log to name them.
        /// </summary>
        private static Dictionary<string, object?>? Receive(string message, [CallerMemberName] string handler = "")
        {
            Log.Info($"AnalyticsDelegate::{handler}: {message}");
            return Json.ReadObject(message);
        }
    }
}
