namespace Harvel.Plugins.VESK;

/// <summary>Sign-in, leaderboards and achievements.</summary>
public interface IVeskSocial : IVeskService
{
    /// <summary>Signs in without asking the player.</summary>
    void Init();

    void Authenticate();

    bool ReportProgress(string achievementID, double progress);

    void ResetAllAchievements();

    void SetPlayerScore(string leaderboardId, long score);

    void ShowLeaderboard();

    void ShowAchievements();

    bool IsAuthenticated();

    string SocialId();

    void SignOut();
}
