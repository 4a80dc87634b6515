/*
 * Turns analytics events into calls on the native SDK's Java object, with the parameters written
 * as JSON. Game code calls LogEvent and EndLogEvent directly, while progress and tutorial events
 * are merged in LogProgress and end in LogEvent. When the build's analytics flag is off, those two
 * methods write the event to the log, and Impl.Java gives null, so nothing goes to the SDK.
 * ZQPCore.Setup should run first, because Impl keeps the first answer it gets about that flag.
 * Decision points take another path: a routine on the shared scene object calls the stored action
 * back.
 */
namespace Harvel.ZQPlugins;

/// <summary>Hands analytics events to the native SDK.</summary>
public static partial class ZQPAnalytics
{
    internal const string LogLabel = "ZQPLog::";

    /// <summary>
    /// LogProgress passes this as the targets argument, whereas direct callers of LogEvent choose
    /// their own.
    /// </summary>
    private const long ProgressTargets = 2;

    /// <summary>
    /// The lambda ties this service to the analytics flag. While no included services are loaded,
    /// IsSwitchedOff answers false, so the service counts as included.
    /// </summary>
    private static readonly ZQPNativeService Impl = new(
        "getAnalytics",
        "ZQPAnalytics::AndroidImpl: failed to get analytics native instance.",
        "ZQPAnalytics::Impl: failed to create native impl",
        all => all.analytics);

    /// <summary>
    /// Set by CallDecisionPoint and read when its routine resumes, so it has to outlive the call
    /// that stored it.
    /// </summary>
    private static Action<string, Dictionary<string, object?>?>? _onDecisionPointResponseAction;

    public delegate int GetUserScoreDelegate();

    public static event Action<bool>? OnDeltaDnaReadyEvent;

    public static event Action<bool>? OnRemoteValueProviderReadyEvent;

    public static event Action<bool>? OnRemoteFetchCompletedEvent;

    public static event Action<string?>? OnRecievedFirebaseInstallationIdEvent;

    public static event Action<string, Dictionary<string, object?>?>? OnDDNALogEvent;

    /// <summary>Gets the answer to a request for a remote value: a text or a dictionary.</summary>
    public static Action<object?>? RemoteValueResponseAction { get; set; }

    internal static GetUserScoreDelegate? UserScoreProvider { get; private set; }

    public static void LogEvent(
        long targets, string eventName, Dictionary<string, object?>? eventParams, bool timed, bool zqpInternal)
    {
        if (Impl.IsSwitchedOff)
        {
            Log.Info("ZQPAnalytics::EditorImpl::LogEvent: eventName: " + Describe(eventName, eventParams) + "\ntimed: " + timed);
        }

        // Java is null when the service is switched off or cannot be had, and the event is then
        // dropped without an exception. Null parameters are sent as an empty dictionary's JSON, so
        // the native method still gets a text.
        Impl.Java?.Call("logEvent", targets, eventName, Json.Write(eventParams ?? []), timed, zqpInternal);
    }

    public static void EndLogEvent(string eventName, Dictionary<string, object?>? eventParams)
    {
        if (Impl.IsSwitchedOff)
        {
            Log.Info("ZQPAnalytics::EditorImpl::EndLogEvent: eventName: " + Describe(eventName, eventParams));
        }

        Impl.Java?.Call("endLogEvent", eventName, Json.Write(eventParams ?? []));
    }

    /// <summary>Always false: this build has no agent to ask, so the action gets no parameters at the frame's end.</summary>
    public static bool CallDecisionPoint(
        string decisionPoint,
        Dictionary<string, object?>? parameters,
        Action<string, Dictionary<string, object?>?>? onDecisionPointResponseAction,
        double timeout)
    {
        Log.Info(LogLabel + "ZQPAnalytics::CallDecisionPoint:decisionPoint=" + decisionPoint);
        _onDecisionPointResponseAction = onDecisionPointResponseAction;
        Log.Warning("ZQPAnalytics::CallDecisionPoint: could not find class ZQPDeltaDnaAgent");
        // A static class cannot host a routine, so the scene object's component runs it.
        // GetZQPSceneObject creates that object if it does not exist yet.
        ZQPCore.GetZQPSceneObject().Get<ZQPSceneObject>()?.StartRoutine(CallDecisionPointResponseAction(decisionPoint));
        return false;
    }

    public static void SetGetUserScoreDelegate(GetUserScoreDelegate? provider) => UserScoreProvider = provider;

    /// <summary>For an analytics agent to report its readiness, in a build that includes one.</summary>
    internal static void NotifyDeltaDnaReady(bool ready) => OnDeltaDnaReadyEvent?.Invoke(ready);

    internal static void SetFirebaseInstanceId(string id) => Impl.Java?.Call("setFirebaseInstanceId", id);

    /// <summary>Logs a game-progress event with its fixed parameters followed by the caller's own.</summary>
    internal static void LogProgress(
        string eventName,
        Dictionary<string, object?>? additionalParams,
        params (string Key, object? Value)[] fixedParams)
    {
        // ToDictionary throws when two fixed parameters share a key, so each caller must pass
        // distinct names.
        var eventParams = fixedParams.ToDictionary(entry => entry.Key, entry => entry.Value);
        foreach (var (key, value) in additionalParams ?? [])
        {
            // Add, unlike the indexer, throws on a key that is already present. An additional
            // "userLevel" passed to a level-up therefore ends in an ArgumentException and no event
            // is sent.
            eventParams.Add(key, value);
        }

        LogEvent(ProgressTargets, eventName, eventParams, timed: false, zqpInternal: false);
    }

    /// <summary>
    /// With isMandatory false and stepId 3, the event carries stepType "optional" and
    /// tutorialStepID 3, followed by the caller's own parameters.
    /// </summary>
    internal static void LogTutorialStep(
        bool isMandatory, int stepId, string tutorialName, string stepName, Dictionary<string, object?>? additionalParams) =>
        LogProgress(
            "tutorialStep",
            additionalParams,
            ("stepType", isMandatory ? "mandatory" : "optional"),
            ("tutorialStepID", stepId),
            ("tutorialName", tutorialName),
            ("tutorialStepName", stepName));

    // The event's name, then its parameters as JSON on a line of their own.
    private static string Describe(string eventName, Dictionary<string, object?>? eventParams) =>
        eventName + "\neventParams: " + (eventParams is null ? "" : Json.Write(eventParams));

    private static IEnumerator<Wait> CallDecisionPointResponseAction(string decisionPoint)
    {
        // Waiting before the action is touched lets CallDecisionPoint return to its caller before
        // the callback runs.
        yield return Wait.EndOfFrame;
        Log.Warning(
            "ZQPAnalytics::CallDecisionPointResponseAction: failed to reach DDNA for decision point, calling action for "
            + decisionPoint);
        _onDecisionPointResponseAction?.Invoke(decisionPoint, null);
    }
}
