/*
 * Defines the analytics contract and the target numbers that the first LogEvent overload takes.
 * The shorter overload takes string values and no target, so the implementation picks the back
 * end.
 */
namespace Harvel.Plugins.VESK;

/// <summary>The back ends that an event is meant for.</summary>
public static class AnalyticsTargets
{
    public const long ANALYTICS_TARGET_FLURRY = 0;
    public const long ANALYTICS_TARGET_ZQ_ANALYTICS = 1;
    public const long ANALYTICS_TARGET_DELTA_DNA = 2;
    /// <summary>
    /// Equal to ANALYTICS_TARGET_ZQ_ANALYTICS, so the two cannot be told apart once passed as a
    /// target.
    /// </summary>
    public const long ANALYTICS_VESK_INTERNAL_TARGETS = 1;
}

/// <summary>Takes the game's analytics events.</summary>
public interface IVeskAnalytics : IVeskService
{
    bool Setup();

    void LogEvent(long targets, string eventName, Dictionary<string, object?>? eventParams, bool timed, bool veskEvent = false);

    void EndLogEvent(string eventName, Dictionary<string, object?>? eventParams);

    void TutorialStep(
        bool isMandatory,
        int tutorialStepID,
        string tutorialName,
        string tutorialStepName,
        Dictionary<string, object?>? additionalParams);

    void ReachedMainScreen(Dictionary<string, object?>? additionalParams);

    void LevelUp(string skinName, string levelUpName, int level, Dictionary<string, object?>? additionalParams);

    void LogEvent(string eventName, Dictionary<string, string>? eventParams, bool timed);

    /// <summary>
    /// Does nothing unless implemented. A bare null for eventParams fits both EndLogEvent
    /// overloads, so a call through the interface has to give it a type.
    /// </summary>
    void EndLogEvent(string eventName, Dictionary<string, string>? eventParams) { }

    void LogComplexEvent(string eventName, Dictionary<string, object?>? eventParams);

    bool RequestEngagement(string decisionPoint, Dictionary<string, object?>? parameters);

    IVeskAnalytics? GetImplementation() => null;

    void MissionStarted(int id, string name, string type, Dictionary<string, object?>? additionalParams);

    void MissionComplete(Dictionary<string, object?>? additionalParams);
}
