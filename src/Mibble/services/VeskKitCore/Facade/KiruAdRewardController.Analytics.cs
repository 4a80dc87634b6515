/*
 * Forwards game events to the SDK's analytics service. Each public method asks Analytics for the
 * service and makes one call on it: LogEvent with timed false for a count, LogEvent with timed
 * true for a timed event, or EndLogEvent under the event name. With no service the call is dropped
 * without a log line or an error.
 */
using Harvel.Plugins.VESK;

public sealed partial class KiruAdRewardController
{
    private const long _targets = AnalyticsTargets.ANALYTICS_TARGET_FLURRY;

    public void ActivitiesNumberCount(string pEvent, Dictionary<string, object?> pPara) =>
        Analytics("KiruAdRewardController -> ActivitiesNumberCountWithPara")?.LogEvent(_targets, pEvent, pPara, timed: false);

    public void ActivitiesTimeCount(string pEvent, Dictionary<string, object?> pPara) =>
        Analytics("KiruAdRewardController -> ActivitiesTimeCountWithPara")?.LogEvent(_targets, pEvent, pPara, timed: true);

    public void EndActivitiesTimeCount(string pEvent, Dictionary<string, object?> pPara) =>
        Analytics("KiruAdRewardController -> EndActivitiesTimeCountWithPara")?.EndLogEvent(pEvent, pPara);

    public void ActivitiesNumberCountNotWithPara(string pEvent) =>
        Analytics("KiruAdRewardController -> ActivitiesNumberCountNotWithPara")?.LogEvent(_targets, pEvent, null, timed: false);

    public void ActivitiesTimeCountNotWithPara(string pEvent) =>
        Analytics("KiruAdRewardController -> ActivitiesTimeCountNotWithPara")?.LogEvent(_targets, pEvent, null, timed: true);

    public void EndActivitiesTimeCountNotWithPara(string pEvent) =>
        Analytics("KiruAdRewardController -> EndActivitiesTimeCountNotWithPara")
            ?.EndLogEvent(pEvent, new Dictionary<string, object?>());

    /// <summary>
    /// Asks the manager afresh on each call, so a service that appears after setup is picked up.
    /// The result also overwrites the shared field, null included, and AnalyticsService then
    /// returns that.
    /// </summary>
    private IVeskAnalytics? Analytics(string pLogLine)
    {
        _analyticsService = VESKMgr.Instance.GetAnalyticsService();
        if (_analyticsService is not null)
        {
            Log.Info(pLogLine);
        }

        return _analyticsService;
    }
}
