/*
 * Forwards sign-in, score and screen requests to the native social service, checking the
 * connection first where a request depends on it. SignIn and SignOut keep their callback in a
 * static field, from which SocialDelegate invokes it once the native side reports the outcome.
 * Without a native implementation the callback runs at once instead. Requests that fail for want
 * of internet can open the "not connected" canvas, which HandleAndroidBackPressed closes.
 */
namespace Harvel.ZQPlugins;

/// <summary>Sign-in, leaderboards and achievements of the native SDK.</summary>
public static class ZQPSocial
{
    private static readonly ZQPNativeService Impl = new(
        "getSocial",
        "ZQPSocial::AndroidImpl: failed to get native instance.",
        "ZQPSocial::Impl: failed to create native impl");

    /// <summary>
    /// Holds one callback, not a queue: a second SignIn before the first outcome replaces it, and
    /// the outcome then goes to the newer one.
    /// </summary>
    private static Action<bool>? _onSignInAction;
    private static Action? _onSignOutAction;
    private static SocialNotConnectedCanvas? _notConnectedCanvas;

    /// <summary>Without a connection the action never runs, and only an interactive attempt tells the player.</summary>
    public static void SignIn(bool interactive, Action<bool>? onSignInAction)
    {
        if (!ZQPCore.IsConnectedToTheInternet())
        {
            if (interactive)
            {
                InformNoInternet();
            }

            return;
        }

        // Stored before the native call, so that an outcome reported during that call already
        // finds it.
        _onSignInAction = onSignInAction;
        if (Impl.HasImpl())
        {
            Impl.Java?.Call("signIn", interactive);
        }
        else
        {
            // No native call is made in this branch, so the failure is reported here directly.
            onSignInAction?.Invoke(false);
        }
    }

    public static void SignOut(Action? onSignOutAction)
    {
        if (!ZQPCore.IsConnectedToTheInternet())
        {
            // There is no interactive flag here, so the player is told in any case, and the action
            // does not run.
            InformNoInternet();
            return;
        }

        _onSignOutAction = onSignOutAction;
        if (Impl.HasImpl())
        {
            Impl.Java?.Call("signOut");
        }
        else
        {
            onSignOutAction?.Invoke();
        }
    }

    public static bool IsSignedIn() => Impl.Ask("isSignedIn");

    public static bool ShouldShowSignInButton() => Impl.Ask("shouldShowSignInButton");

    public static void SetPlayerScore(long score, string leaderboardId) =>
        Impl.Java?.Call("setPlayerScore", score, leaderboardId);

    public static void ReportProgress(string achievementId, double progress) =>
        Impl.Java?.Call("reportProgress", achievementId, progress);

    /// <summary>
    /// A null id still makes a list of one element, unlike the empty list that ShowAchievements
    /// passes.
    /// </summary>
    public static void ShowLeaderboard(string? leaderboardId) => ShowScreen("showLeaderboard", [leaderboardId]);

    public static void ShowAchievements() => ShowScreen("showAchievements", []);

    public static void ResetAllAchievements()
    {
        if (Impl.HasImpl())
        {
            Log.Error("ZQPSocial::AndroidImpl: ResetAllAchievements not implemented.");
        }
    }

    /// <summary>Closes the "not connected" canvas; true when there was one.</summary>
    public static bool HandleAndroidBackPressed()
    {
        // The field keeps its reference after the canvas has destroyed its node, so the test is
        // for being alive and not just for null.
        if (!_notConnectedCanvas.IsAlive())
        {
            return false;
        }

        _notConnectedCanvas.OnClickClose();
        return true;
    }

    private static void ShowScreen(string method, object?[] arguments)
    {
        if (!Impl.HasImpl())
        {
            return;
        }

        // Either condition is enough: a player who is signed in reaches the native screen even
        // offline, and only one who is both offline and signed out gets the canvas.
        if (ZQPCore.IsConnectedToTheInternet() || IsSignedIn())
        {
            Impl.Java?.Call(method, arguments);
        }
        else
        {
            InformNoInternet();
        }
    }

    private static void InformNoInternet()
    {
        Log.Info("ZQPSocial::InformNoInternet:");
        // Stays null when the template cannot be loaded; the back button then finds nothing to
        // close.
        _notConnectedCanvas = Resources.Load<Template>("SocialNotConnectedCanvas")?.Instantiate().Get<SocialNotConnectedCanvas>();
    }

    /// <summary>Receives the outcome of signing in and out.</summary>
    public sealed class SocialDelegate : Component
    {
        public void OnSocialSignInSuccess() => _onSignInAction?.Invoke(true);

        public void OnSocialSignInFail() => _onSignInAction?.Invoke(false);

        public void OnSocialSignOut() => _onSignOutAction?.Invoke();
    }
}
