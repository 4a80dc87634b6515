/*
 * Passes the game's events on to ZQPAnalytics, and its level and mission progress to
 * ZQPGameProgression. The convenience methods settle on a target and end in the first LogEvent
 * overload. Answers come back the other way: Setup and RequestEngagement register callbacks that
 * notify the hub, and an answer is dropped if there is no hub at that moment.
 */
using System.Globalization;
using Harvel.ZQPlugins;

namespace Harvel.Plugins.VESK;

/// <summary>Forwards the game's analytics to the analytics and game-progress wrappers.</summary>
public sealed class VeskAnalyticsService(IVeskServiceManager manager) : VeskService(manager), IVeskAnalytics
{
    private const double EngagementTimeout = 4;

    public bool Setup()
    {
        // The hub is looked up when the event fires, not now. Each call of Setup adds another
        // handler, so a second call would notify the hub twice.
        ZQPAnalytics.OnDeltaDnaReadyEvent += _ => Hub?.OnConfigurationLoaded();
        return true;
    }

    public void LogEvent(
        long targets, string eventName, Dictionary<string, object?>? eventParams, bool timed, bool veskEvent = false) =>
        ZQPAnalytics.LogEvent(targets, eventName, eventParams, timed, veskEvent);

    public void LogEvent(string eventName, Dictionary<string, string>? eventParams, bool timed)
    {
        // A dictionary of strings cannot be passed as a dictionary of objects, so the entries are
        // copied; null stays null.
        var copy = eventParams?.ToDictionary(entry => entry.Key, entry => (object?)entry.Value);
        LogEvent(AnalyticsTargets.ANALYTICS_TARGET_ZQ_ANALYTICS, eventName, copy, timed);
    }

    public void EndLogEvent(string eventName, Dictionary<string, object?>? eventParams) =>
        ZQPAnalytics.EndLogEvent(eventName, eventParams);

    public void LogComplexEvent(string eventName, Dictionary<string, object?>? eventParams) =>
        LogEvent(AnalyticsTargets.ANALYTICS_TARGET_DELTA_DNA, eventName, eventParams, timed: false);

    public void TutorialStep(
        bool isMandatory,
        int tutorialStepID,
        string tutorialName,
        string tutorialStepName,
        Dictionary<string, object?>? additionalParams) =>
        ZQPAnalytics.LogTutorialStep(isMandatory, tutorialStepID, tutorialName, tutorialStepName, additionalParams);

    public void ReachedMainScreen(Dictionary<string, object?>? additionalParams) =>
        LogComplexEvent("mainScreen", additionalParams);

    public void LevelUp(string skinName, string levelUpName, int level, Dictionary<string, object?>? additionalParams) =>
        ZQPGameProgression.LevelUp(skinName, levelUpName, level, additionalParams);

    /// <summary>
    /// The returned value comes from the wrapper's call; the decision itself arrives later or
    /// separately through OnDecisionPointResponse.
    /// </summary>
    public bool RequestEngagement(string decisionPoint, Dictionary<string, object?>? parameters) =>
        ZQPAnalytics.CallDecisionPoint(decisionPoint, parameters, OnDecisionPointResponse, EngagementTimeout);

    /// <summary>Takes "missionStartedType" out of the caller's parameters, if it is there.</summary>
    public void MissionStarted(int id, string name, string type, Dictionary<string, object?>? additionalParams)
    {
        // Gives "NA" when the dictionary is null or lacks the key, and null when the value is not
        // a string. As the key is removed, a second call with the same dictionary gives "NA".
        var startedType = additionalParams?.Remove("missionStartedType", out var given) == true ? given as string : "NA";
        ZQPGameProgression.MissionStarted(id.ToString(CultureInfo.InvariantCulture), name, type, startedType, additionalParams);
    }

    public void MissionComplete(Dictionary<string, object?>? additionalParams) =>
        ZQPGameProgression.MissionComplete(additionalParams);

    /// <summary>
    /// Null parameters are written as an empty object, so the "parameters" entry is still an
    /// object.
    /// </summary>
    private static void OnDecisionPointResponse(string decisionPoint, Dictionary<string, object?>? parameters) =>
        Hub?.OnRequestEngagementComplete(Json.WriteObject(("parameters", parameters ?? []), ("decisionPoint", decisionPoint)));
}
