using KiruCommon.EmbeddedAdvertising;
using KiruCommon.GlobalCommon;

public enum GameLanguage
{
    English,
    ChineseSimplified,
    Japanese,
    Korean,
    ChineseTraditional,
    Russia,
}

/// <summary>The device's services and the app's settings, as the scenes need them.</summary>
public sealed partial class GamePluginManager : Component
{
    private const int OldestAndroidWithThemes = 4;
    private const int AlertTheme = 2;

    private static GamePluginManager? mSharedManager;
    private static bool mInitialized;

    public GameLanguage mLanguage;

    public static GamePluginManager ShareManager
    {
        get
        {
            if (!mSharedManager.IsAlive())
            {
                mSharedManager = new Node("Main Plugin Manager").Add<GamePluginManager>();
                mSharedManager.InitAppSettings();
            }

            return mSharedManager;
        }
    }

    public GameLanguage Language => mLanguage;

    /// <summary>True in the frame in which the back key is released.</summary>
    public bool BackKeyIsTouched => Input.WentUp(Key.Back);

    /// <summary>Chooses the language, starts the app shelf and counts the session, once in a run.</summary>
    public void Init()
    {
        if (mInitialized)
        {
            return;
        }

        mInitialized = true;
        InitLanguage();
        KiruAppShelfIconController.InitAd(Device.Settings.AppIndexAddress);
        KiruAppShelfIconController.SharedController?.Node.SetParent(Node);
        GameData.SharedData.SessionNumber++;
        KiruCommonAndroid.InitApp();
    }

    public void InitLanguage()
    {
        mLanguage = Device.IsAndroid ? LanguageOfLocale(KiruCommonAndroid.GetCurrentLanguage()) : Device.Language switch
        {
            "zh" => GameLanguage.ChineseSimplified,
            var code => LanguageOfLocale(code),
        };
        Localization.Language = LanguageTableOf(mLanguage);
    }

    /// <summary>
    /// The text table that a locale text of the studio's Android bridge chooses, as <see cref="InitLanguage"/> does on
    /// Android; for whatever speaks to the player before the game has chosen, so that both speak alike.
    /// </summary>
    public static string LanguageTableOf(string pLocale) => LanguageTableOf(LanguageOfLocale(pLocale));

    // This platform has no plugin instances and no local notifications to look after.
    public void InitPluginInstances()
    {
    }

    public void Clean()
    {
    }

    public void InitLocalNotifications(bool pCancelAllOldOnes)
    {
    }

    public void CleanLocalNotifications()
    {
    }

    protected override void OnCreate()
    {
        if (mSharedManager.IsAlive())
        {
            Node.Destroy();
            return;
        }

        Node.KeptAcrossLevels = true;
        Log.Info(Device.StreamingAssetsPath);
    }

    protected override void OnFirstFrame()
    {
        PrepareActivityIndicator();
        Log.Warning(Device.OperatingSystem);
        var digits = Device.OperatingSystem.Replace("Android OS ", "").TakeWhile(char.IsAsciiDigit).ToArray();
        if (int.TryParse(digits, out var androidVersion) && androidVersion >= OldestAndroidWithThemes)
        {
            NativeDialogs.InitTextToSpeech();
            NativeDialogs.SetAlertTheme(AlertTheme);
        }
    }

    private static string LanguageTableOf(GameLanguage pLanguage) => pLanguage switch
    {
        GameLanguage.ChineseSimplified => "language_zh_hans",
        GameLanguage.Japanese => "language_ja",
        GameLanguage.Korean => "language_ko",
        GameLanguage.ChineseTraditional => "language_zh_hant",
        GameLanguage.Russia => "language_ru",
        _ => "language_en",
    };

    private static GameLanguage LanguageOfLocale(string pLocale)
    {
        return Is("zh_CN") ? GameLanguage.ChineseSimplified
            : Is("ja") ? GameLanguage.Japanese
            : Is("ko") ? GameLanguage.Korean
            : Is("zh_TW") || Is("zh_HK") ? GameLanguage.ChineseTraditional
            : Is("ru") ? GameLanguage.Russia
            : GameLanguage.English;

        bool Is(string pPrefix) => pLocale.StartsWith(pPrefix, StringComparison.Ordinal);
    }
}
