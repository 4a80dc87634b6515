using Harvel.Plugins.VESK;

public sealed partial class KiruAdRewardController
{
    private const long _targets = AnalyticsTargets.ANALYTICS_TARGET_FLURRY;

    public void ActivitiesNumberCount(string pEvent, Dictionary<string, object?> pPara) =>
        Analytics("ActivitiesNumberCountWithPara")?.LogEvent(_targets, pEvent, pPara, timed: false);

    public void ActivitiesTimeCount(string pEvent, Dictionary<string, object?> pPara) =>
        Analytics("ActivitiesTimeCountWithPara")?.LogEvent(_targets, pEvent, pPara, timed: true);

    public void EndActivitiesTimeCount(string pEvent, Dictionary<string, object?> pPara) =>
        Analytics("EndActivitiesTimeCountWithPara")?.EndLogEvent(pEvent, pPara);

    public void ActivitiesNumberCountNotWithPara(string pEvent) =>
        Analytics("ActivitiesNumberCountNotWithPara")?.LogEvent(_targets, pEvent, null, timed: false);

    public void ActivitiesTimeCountNotWithPara(string pEvent) =>
        Analytics("ActivitiesTimeCountNotWithPara")?.LogEvent(_targets, pEvent, null, timed: true);

    public void EndActivitiesTimeCountNotWithPara(string pEvent) =>
        Analytics("EndActivitiesTimeCountNotWithPara")?.EndLogEvent(pEvent, new Dictionary<string, object?>());

    private IVeskAnalytics? Analytics(string pOperation)
    {
        _analyticsService = VESKMgr.Instance.GetAnalyticsService();
        if (_analyticsService is not null)
        {
            Log.Info("KiruAdRewardController -> " + pOperation);
        }

        return _analyticsService;
    }
}
