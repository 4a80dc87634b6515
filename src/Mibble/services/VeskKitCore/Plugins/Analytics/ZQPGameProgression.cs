/*
 * Turns the game's progress calls into analytics events and keeps the player's level in a property
 * and in Prefs. Each reporting method writes a usage line to the log and hands its parameters to
 * ZQPAnalytics, which merges and sends them. LevelUp also stores the level and passes it to the
 * native pop-up manager. ZQPCore.Setup calls InternalInit to bring back the level saved by an
 * earlier run, so CurrentLevel is 0 until then unless a level has been set.
 */
namespace Harvel.ZQPlugins;

/// <summary>Reports levels, missions and tutorial steps as analytics events, and remembers the level.</summary>
public static class ZQPGameProgression
{
    private const string LevelKey = "zqpGameProgressionLevel";

    /// <summary>
    /// No inclusion flag is given, so IsSwitchedOff is false whatever the build includes. On a
    /// platform without the native SDK, each use of Java therefore logs the noImpl error and gives
    /// null.
    /// </summary>
    private static readonly ZQPNativeService Impl = new(
        "getPopUpMgr",
        "ZQPGameProgression::AndroidImpl: failed to get popupmgr native instance.",
        "ZQPGameProgression::Impl: failed to create native impl");

    public static int CurrentLevel { get; private set; }

    /// <summary>
    /// Property and Prefs are written together, so InternalInit reads back the same level even if
    /// this ran before Setup. No event is sent and the pop-up manager is not told; LevelUp does
    /// both.
    /// </summary>
    public static void UpdateCurrentLevel(int level)
    {
        CurrentLevel = level;
        Prefs.SetInt(LevelKey, level);
    }

    public static void LevelUp(string skinName, string levelUpName, int level, Dictionary<string, object?>? additionalParams)
    {
        // The level is stored before the event goes out, so code that reads CurrentLevel during
        // the logging sees the new value. LevelUp with level 5 sets CurrentLevel to 5, sends
        // userLevel 5, then calls setLevel with 5.
        UpdateCurrentLevel(level);
        LogUse("ZQPGameProgression::DDNAEvents:LevelUp used from GameProgression plugin");
        ZQPAnalytics.LogProgress(
            "levelUp", additionalParams, ("userLevel", level), ("levelUpName", levelUpName), ("skinName", skinName));
        PopUpMgrSetLevel(level);
    }

    public static void MissionStarted(
        string id, string name, string type, string? missionStartedType, Dictionary<string, object?>? additionalParams)
    {
        LogUse("ZQPGameProgression::DDNAEvents:MissionStarted used from GameProgression plugin");
        ZQPAnalytics.LogProgress(
            "missionStarted",
            additionalParams,
            ("missionID", id),
            ("missionName", name),
            ("missionType", type),
            ("missionStartedType", missionStartedType));
    }

    /// <summary>
    /// No fixed parameters are passed, so the event carries just what the caller supplies; mission
    /// id and name must be in additionalParams if they are wanted. The same holds for
    /// MissionAbandoned, MissionFailed and ReachedMainScreen.
    /// </summary>
    public static void MissionComplete(Dictionary<string, object?>? additionalParams)
    {
        LogUse("ZQPGameProgression::DDNAEvents:MissionComplete used from GameProgression plugin");
        Log.Info($"AppsFlyerLevelComplete called:: {Json.Write(additionalParams)}, ddna");
        ZQPAnalytics.LogProgress("missionCompleted", additionalParams);
    }

    public static void MissionAbandoned(Dictionary<string, object?>? additionalParams)
    {
        LogUse("ZQPGameProgression::DDNAEvents:MissionAbandoned used from GameProgression plugin");
        ZQPAnalytics.LogProgress("missionAbandoned", additionalParams);
    }

    public static void MissionFailed(Dictionary<string, object?>? additionalParams)
    {
        LogUse("ZQPGameProgression::DDNAEvents:MissionFailed used from GameProgression plugin");
        ZQPAnalytics.LogProgress("missionFailed", additionalParams);
    }

    public static void TutorialStep(
        bool isMandatory, int stepId, string tutorialName, string stepName, Dictionary<string, object?>? additionalParams)
    {
        LogUse("ZQPGameProgression::DDNAEvents:TutorialStep used from GameProgression plugin");
        ZQPAnalytics.LogTutorialStep(isMandatory, stepId, tutorialName, stepName, additionalParams);
    }

    public static void ReachedMainScreen(Dictionary<string, object?>? additionalParams)
    {
        LogUse("ZQPGameProgression::DDNAEvents:ReachedMainScreen used from GameProgression plugin");
        ZQPAnalytics.LogProgress("mainScreen", additionalParams);
    }

    internal static void InternalInit() => CurrentLevel = Prefs.GetInt(LevelKey);

    /// <summary>
    /// This goes through the pop-up service's own Java object, so it does not depend on the
    /// analytics flag.
    /// </summary>
    private static void PopUpMgrSetLevel(int level) => Impl.Java?.Call("setLevel", level);

    private static void LogUse(string pUse) => Log.Info(ZQPAnalytics.LogLabel + pUse);
}
