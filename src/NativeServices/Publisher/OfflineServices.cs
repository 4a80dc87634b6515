/*
 * Builds the analytics, social and campaign objects that PublisherSdk.Define offers through its
 * service getters. They hold no state: analytics events go to the local log, signing in and out
 * answer with a message to the plugins, and the other methods return fixed values or do nothing.
 */
namespace Mibble.NativeServices;

/// <summary>The publisher's services that would need its servers: they answer truthfully that there is nothing.</summary>
internal static class OfflineServices
{
    /// <summary>
    /// A timed event "level" with "{}" is logged as "Analytics: start level {}"; targets and own
    /// have no effect.
    /// </summary>
    public static JavaObject Analytics() => new JavaObject()
        .Define("logEvent", (long targets, string name, string json, bool timed, bool own) =>
            AnalyticsLog.Start(name, json, timed))
        .Define("endLogEvent", AnalyticsLog.End)
        .Define("setFirebaseInstanceId", (string id) => { });

    /// <summary>
    /// Signing in fails whether interactive or not, and isSignedIn agrees with that.
    /// </summary>
    public static JavaObject Social() => new JavaObject()
        .Define("signIn", (bool interactive) => JavaBridge.Send(Receivers.Plugins, "OnSocialSignInFail"))
        .Define("signOut", () => JavaBridge.Send(Receivers.Plugins, "OnSocialSignOut"))
        .Define("isSignedIn", () => false)
        .Define("shouldShowSignInButton", () => false)
        .Define("setPlayerScore", (long score, string leaderboard) => { })
        .Define("showLeaderboard", (string? leaderboard) => { })
        .Define("reportProgress", (string achievement, double progress) => { })
        .Define("showAchievements", () => { });

    public static JavaObject Campaign() => new JavaObject()
        .Define("isReady", (string? location) => false)
        .Define("getProperties", (string? location) => "{}")
        .Define("onShown", (string video, string? location) => { })
        .Define("onHidden", (string video) => { })
        .Define("onClicked", (string video) => { });
}
