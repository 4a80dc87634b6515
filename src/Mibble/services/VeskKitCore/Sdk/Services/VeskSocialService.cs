/*
 * Passes the game's social calls to the static ZQPSocial wrapper and keeps no state of its own.
 * Both ways of signing in end in OnSignIn, and signing out ends in OnSignOut; these callbacks log
 * the outcome and tell the hub, so a caller learns the result from the hub and not from a return
 * value. VESKMgr.GetSocial creates the service by its class name, through the constructor that
 * takes an IVeskServiceManager.
 */
using Harvel.ZQPlugins;

namespace Harvel.Plugins.VESK;

/// <summary>Forwards to the social wrapper, and reports signing in and out to the hub.</summary>
public sealed class VeskSocialService(IVeskServiceManager manager) : VeskService(manager), IVeskSocial
{
    public void Init() => ZQPSocial.SignIn(interactive: false, OnSignIn);

    public void Authenticate() => ZQPSocial.SignIn(interactive: true, OnSignIn);

    public void Authenticate(bool isAfterLoadingSequence) => Authenticate();

    public bool ReportProgress(string achievementID, double progress)
    {
        ZQPSocial.ReportProgress(achievementID, progress);
        return true;
    }

    public void ResetAllAchievements() => ZQPSocial.ResetAllAchievements();

    public void SetPlayerScore(string leaderboardId, long score)
    {
        Log.Info($"SocialService::SetPlayerScore:{score},Leaderboard id:{leaderboardId}");
        // The wrapper takes the score first and the id second, the reverse of this method's own
        // parameters.
        ZQPSocial.SetPlayerScore(score, leaderboardId);
    }

    public void ShowLeaderboard() => ShowLeaderboard(null);

    public void ShowLeaderboard(string? gameId) => ZQPSocial.ShowLeaderboard(gameId);

    public void ShowAchievements()
    {
        Log.Info("ZQUSocial::Not Authenticated");
        ZQPSocial.ShowAchievements();
    }

    public bool IsAuthenticated() => ZQPSocial.IsSignedIn();

    public string SocialId() => "";

    public void SignOut()
    {
        Log.Info("SocialService::SignOut");
        ZQPSocial.SignOut(OnSignOut);
    }

    private static void OnSignIn(bool success)
    {
        Log.Info("SocialService::OnAuthenticate: " + success);
        // Without a hub the result reaches only the log.
        Hub?.NotifyOnSocialAuthenticate(success);
    }

    private static void OnSignOut()
    {
        Log.Info("SocialService::OnSignOut");
        Hub?.CallSocialSignOutEvent();
    }
}
