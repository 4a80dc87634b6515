/*
 * Holds the state that scenes share behind one lazily made instance, and keeps part of it in the
 * preferences. SharedData only constructs that instance; Init must run before the content tables
 * and loaded records are relied on, and it ends with LoadRecord. Setters such as SessionNumber
 * change the field and the preference together, while GameDuration, the race flag and the status
 * counts change in memory only.
 */
using KiruCommon.SceneManagement;

/// <summary>The game's one data object: saved records, what scenes share during a run, and the content tables.</summary>
public partial class GameData
{
    public const int RECORD_VERSION = 1;

    public const string Guide_Park_Ball = "Park_Ball";
    public const string Guide_Park_Skipping = "Park_Skipping";
    public const string Guide_Park_Rich = "Park_Rich";
    public const string Guide_Park_Bubble = "Guide_Bubble";

    /// <summary>
    /// Saved values are found by these exact spellings; altering one makes an installed game fall
    /// back to that value's default.
    /// </summary>
    private const string mIsFristEnterRaceKey = "_IsFristEnterRace";
    private const string mRecordVersionKey = "record_version";
    private const string FirstOpenKey = "isFristOpenGame";
    private const string SessionNumberKey = "session_number";
    private const string FaceTypeKey = "GameSelectFaceType";

    /// <summary>The scene in which the newest race ticket was earned.</summary>
    public GameSceneId mGetTicketSceneId;

    /// <summary>Set while the first-open guide has led to the pet selection and the town has not yet noticed.</summary>
    public bool mJustFirstGuidToSelectBack;

    private static GameData? mSharedInstance;

    private readonly Dictionary<GameSceneId, GameProcessData> DictStatusCount = [];
    private int mIsFristEnterRace = 1;
    private int mLoadedRecordVersion;
    private bool mIsFirstCheckNewVersion;
    private bool mCanShowRetausPopup;
    private GameSelectFaceType mFaceType;
    private int mFristOpenGame;
    private int mSessionNumber = -1;
    private float mGameDuration;

    public static GameData SharedData => mSharedInstance ??= new GameData();

    /// <summary>
    /// A negative field means not read yet, so the first get loads the number, 0 when none is
    /// saved, and later gets skip the preferences.
    /// </summary>
    public int SessionNumber
    {
        get => mSessionNumber < 0 ? mSessionNumber = GetIntData(SessionNumberKey) : mSessionNumber;
        set => SetIntData(SessionNumberKey, mSessionNumber = value);
    }

    /// <summary>Minutes played in this run.</summary>
    public float GameDuration
    {
        get => mGameDuration;
        set => mGameDuration = value;
    }

    /// <summary>
    /// Stored inverted, 0 for a first open, so that a missing key, which reads as 0, counts as one.
    /// </summary>
    public bool IsFirstOpenGame
    {
        get => mFristOpenGame == 0;
        set => SetIntData(FirstOpenKey, mFristOpenGame = value ? 0 : 1);
    }

    /// <summary>1 while the next race is the first, guided one. Only <see cref="saveFristRace"/> stores it.</summary>
    public int IsFristEnterRace
    {
        get => mIsFristEnterRace;
        set => mIsFristEnterRace = value;
    }

    /// <summary>
    /// Compares the version found at load, which stays as it was when LoadRecord stores the new
    /// one, so the answer holds for the run. A fresh install loads -1 and gets true here and from
    /// RecordIsNewInstalled; its next run loads 1 and gets false from both.
    /// </summary>
    public bool RecordVersionIsChanged => mLoadedRecordVersion != RECORD_VERSION;

    public bool RecordIsNewInstalled => mLoadedRecordVersion < 0;

    public bool IsFristCheckNewVersion
    {
        get => mIsFirstCheckNewVersion;
        set => mIsFirstCheckNewVersion = value;
    }

    public bool CanShowRetausPopup
    {
        get => mCanShowRetausPopup;
        set => mCanShowRetausPopup = value;
    }

    /// <summary>
    /// None marks a face not read yet; the first get then loads it, with Face1 when nothing is
    /// saved.
    /// </summary>
    public GameSelectFaceType SelectedFaceType
    {
        get => mFaceType == GameSelectFaceType.None
            ? mFaceType = (GameSelectFaceType)Prefs.GetInt(FaceTypeKey, (int)GameSelectFaceType.Face1)
            : mFaceType;
        set => SetIntData(FaceTypeKey, (int)(mFaceType = value));
    }

    /// <summary>Builds the content tables that do not stand from the start, then loads the records. Called once.</summary>
    public void Init()
    {
        InitPetAnimations();
        InitDressConfiguration();
        InitItemsData();
        InitItemAnimations();
        loadKittyName();
        LoadRecord();
    }

    public void SaveRecord() => Prefs.Save();

    public void LoadRecord()
    {
        mLoadedRecordVersion = Prefs.GetInt(mRecordVersionKey, -1);
        mFristOpenGame = GetIntData(FirstOpenKey);
        if (RecordVersionIsChanged)
        {
            SetIntData(mRecordVersionKey, RECORD_VERSION);
        }

        // Each load sets the invitations back to Unlimited and saves that, whatever was stored
        // before.
        mInvitationRemainingTimes = Unlimited;
        InvitationSaveRemainingTimes();
        LoadConsumeCounts();
        mIsFristEnterRace = LoadIsFristRace();
        mIsFirstCheckNewVersion = RecordVersionIsChanged;
    }

    public int LoadIsFristRace() => Prefs.GetInt(mIsFristEnterRaceKey, 1);

    /// <summary>
    /// Writes storage only; the running IsFristEnterRace keeps its value until it is set or the
    /// record is loaded again.
    /// </summary>
    public void saveFristRace() => SetIntData(mIsFristEnterRaceKey, 0);

    /// <summary>
    /// Unlike SetIntData this does not flush; the mark waits for SaveRecord or another setter's
    /// save. The enum member names form the key, so renaming one loses its marks.
    /// </summary>
    public void GestureIconUsed(GameSceneId pSceneId, KiruGestureType pType) => Prefs.SetInt($"{pSceneId}_{pType}", 1);

    public bool GestureIconIsUsed(GameSceneId pSceneId, KiruGestureType pType) => GetBoolData($"{pSceneId}_{pType}");

    public bool IsSceneAllowEnter(GameSceneId pSceneId) => true;

    /// <summary>
    /// The first request creates the scene's entry and later ones return the same object, so
    /// changes are seen by all its users.
    /// </summary>
    public GameProcessData GetProcessData(GameSceneId pSceneId) =>
        DictStatusCount.TryGetValue(pSceneId, out var data) ? data : DictStatusCount[pSceneId] = new GameProcessData(pSceneId);

    public void SetStatusCount(GameSceneId pSceneId, int pCount) => GetProcessData(pSceneId).StatusValues = pCount;
}
