/*
 * Turns a sound id into a playable clip in two steps: the id is looked up in a dictionary of
 * resource names, and the name found is loaded through Resources. The dictionary is filled once by
 * the constructor, and a shared instance, made at its first use, serves the static loader. An id
 * without an entry yields the empty text and so no clip, which lets a caller ask for a silent
 * sound without checking first.
 */
using static GameAudioType;

/// <summary>The table from sound ids to the resource names of their clips. Several ids share a clip; some have none.</summary>
public class GameAudioData
{
    /// <summary>
    /// Stays null until SharedData is first read, so the table costs nothing before a sound is
    /// asked for.
    /// </summary>
    private static GameAudioData? mInstance;

    /// <summary>
    /// The empty dictionary is only a starting value: the constructor replaces it with the full
    /// table before the instance can be used.
    /// </summary>
    private Dictionary<GameAudioType, string> mGameAudioData = [];

    public GameAudioData() => InitAudioData();

    /// <summary>
    /// The first read builds the table and stores it; later reads return the same instance, so a
    /// change made to it is seen by all who go through here.
    /// </summary>
    public static GameAudioData SharedData => mInstance ??= new GameAudioData();

    /// <summary>
    /// The length test keeps the empty name of a silent id away from Resources and returns null
    /// instead. Race_Win, for example, becomes "2.36" and that clip is loaded, while an id missing
    /// from the table ends here. Callers must be ready for null.
    /// </summary>
    public static SoundClip? LoadAudioClip(GameAudioType pType) =>
        SharedData.GetAudioName(pType) is { Length: > 0 } name ? Resources.Load<SoundClip>(name) : null;

    /// <summary>The clip's resource name, or the empty text for a silent id.</summary>
    public string GetAudioName(GameAudioType pType) => mGameAudioData.GetValueOrDefault(pType, "");

    /// <summary>
    /// Builds a new dictionary and swaps it in whole, so a repeated call restores these entries
    /// rather than adding to them. The indexer form means that an id listed twice would not throw:
    /// the later line would silently win. Names are text, not numbers, so "1.10" must keep its last
    /// zero. Changing one line affects that id alone, but replacing the clip behind a name changes
    /// each id that shares it: "1.08" serves Button_Complete, Bathroom_ItemComplete,
    /// Clinic_ItemComplete and Race_GetGift.
    /// </summary>
    public void InitAudioData() => mGameAudioData = new()
    {
        [Button_Normal] = "1.01",
        [Button_Category] = "1.02",
        [Button_Item] = "1.03",
        [Button_Photo] = "1.04",
        [Button_GetGift] = "1.05",
        [Button_StarDrop] = "1.06",
        [Button_StarTouch] = "1.07",
        [Button_Complete] = "1.08",

        [FireWork_Audio] = "1.11",
        [common_GetGift] = "1.03",
        [common_GiftEffect] = "1.05",
        [Common_ItemComplete] = "1.10",

        [Character_Standby01] = "2.31",
        [Character_Standby02] = "2.32",
        [Character_Standby03] = "2.33",
        [Character_Standby04] = "2.34",
        [Character_Standby05] = "2.35",
        [Character_Standby06] = "2.41",
        [Character_Licking] = "2.39",
        [Character_TouchStroke] = "2.04",
        [Character_TouchHead] = "2.01",
        [Character_TouchBody_Stand] = "2.02",
        [Character_TouchBody_Sit] = "2.03",

        [Bathroom_BrushMove] = "4.01",
        [Bathroom_BrushDrop] = "1.02",
        [Bathroom_ShampooMove] = "4.02",
        [Bathroom_ShowerWork] = "4.03",
        [Bathroom_TowelMove] = "4.02",
        [Bathroom_PerfumeMove] = "4.04",
        [Bathroom_ItemComplete] = "1.08",
        [Bathroom_ItemStar] = "1.05",
        [Bathroom_TapBubble] = "1.06",
        [Character_Bathroom_Towel] = "2.06",
        [Character_Bathroom_Shower] = "2.05",
        [Character_Bathroom_ShowerFinish] = "2.07",
        [Character_Bathroom_Complete] = "2.08",

        [Clinic_ClipThorn] = "5.01",
        [Clinic_ThornDrop] = "5.02",
        [Clinic_Spray] = "5.03",
        [Clinic_Injection] = "5.04",
        [Clinic_HeatBeat] = "5.05",
        [Clinic_SpliceBone_01] = "5.06",
        [Clinic_SpliceBone_02] = "5.11",
        [Clinic_SpliceBone_03] = "5.12",
        [Clinic_XRayWork] = "5.07",
        [Clinic_XRayTip] = "5.08",
        [Clinic_KillBugs_01] = "5.14",
        [Clinic_KillBugs_02] = "5.15",
        [Clinic_KillBugs_03] = "5.16",
        [Clinic_ItemComplete] = "1.08",
        [Clinic_SprayEffect] = "1.09",
        [Clinic_Thermometer] = "5.13",
        [Character_Clinic_Medicine] = "2.09",
        [Character_Clinic_Pain_1] = "2.10",
        [Character_Clinic_Pain_2] = "2.11",
        [Character_Clinic_AllComplete] = "2.12",
        [Character_Clinic_ItemComplete] = "2.21",

        [Race_TimeReady] = "3.01",
        [Race_TimeGO] = "3.07",
        [Race_Jump] = "3.02",
        [Race_CollideObstacle] = "3.03",
        [Race_GetBone] = "3.04",
        [Race_Finished] = "3.05",
        [Race_SocreAdding] = "3.06",
        [Race_ShowPopup] = "1.01",
        [Race_GetGift] = "1.08",
        [Race_Win] = "2.36",
        [Race_MushroomObstacle] = "3.08",

        [Character_Park_Bubble] = "2.15",
        [Park_Bubble_Explosion01] = "8.09",
        [Park_Bubble_Explosion02] = "8.10",
        [Park_Bubble_Blow] = "8.11",
        [Park_Character_Pumbpkin] = "2.17",
        [Park_Character_Flower] = "2.20",
        [Park_Character_Ballon] = "2.18",
        [Park_Character_JumpTool_001] = "2.19",
        [Park_Character_JumpTool_002] = "2.37",
        [Park_Skiping_Rope_Loop] = "8.01",
        [Park_Skiping_Rope_Mistake] = "8.02",
        [Park_Skiping_Character_Mistake] = "2.14",
        [Park_Skiping_Character_Jump] = "8.03",
        [Park_Skiping_Character_Jump_Voice] = "2.13",
        [Park_Rich_Character_Move] = "8.04",
        [Park_Rich_Get_Carrot] = "8.05",
        [Park_Ball_Character] = "2.16",
        [Park_Ball_Player] = "8.12",
        [Park_Timeup] = "8.13",
        [Park_Timeup_NearEnd] = "8.16",
        [Park_Score_Normal] = "8.15",
        [Park_Score_High] = "8.17",

        [Character_Feed_Ice] = "2.30",
        [Character_Feed_Carrot] = "2.27",
        [Character_Feed_Cake] = "2.26",
        [Character_Feed_Donut] = "2.29",
        [Character_Feed_Coconut] = "2.28",
        [Character_Feed_CompleteAll] = "2.36",

        [Bedroom_Clock_Click] = "1.02",
        [Bedroom_Clock_Sound] = "7.01",
        [Bedroom_Bear_Click] = "7.02",
        [Bedroom_Item_Down] = "1.01",
        [Bedroom_PlayMusicBox] = "7.03",
        [Character_Bedroom_Standby] = "2.05",
        [Character_Bedroom_Sleep] = "2.22",
        [Character_Bedroom_Nipple] = "2.25",
        [Character_Bedroom_Bear] = "2.23",
        [Character_Bedroom_Clock] = "2.24",
    };
}
