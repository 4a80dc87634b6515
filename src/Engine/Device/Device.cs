namespace Mibble.Engine;

public enum DevicePlatform
{
    Android,
    Ios,
    Other,
}

/// <summary>The machine and the application as the game sees them. Every desktop reports itself as Android.</summary>
public static class Device
{
    public const string AppIdentifier = "com.nestora.kirumibble";

    public const string AppVersion = "1.0.0";

    public const float DotsPerInch = 96;

    public static IDeviceHost Host
    {
        get => State.Host;
        set => State.Host = value;
    }

    public static Settings Settings
    {
        get => State.Settings;
        set => State.Settings = value;
    }

    public static DevicePlatform Platform
    {
        get => State.Platform;
        set => State.Platform = value;
    }

    public static string Model
    {
        get => State.Model;
        set => State.Model = value;
    }

    /// <summary>The folder of the files that ship as they are.</summary>
    public static string StreamingFolder
    {
        get => State.StreamingFolder ?? Resources.StreamingRoot;
        set => State.StreamingFolder = value;
    }

    /// <summary>Whether the system's busy spinner is drawn over the game.</summary>
    public static bool ShowsActivityIndicator
    {
        get => State.ShowsActivityIndicator;
        set => State.ShowsActivityIndicator = value;
    }

    public static bool IsAndroid => Platform == DevicePlatform.Android;

    public static string OperatingSystem => IsAndroid ? "Android OS 14" : Environment.OSVersion.ToString();

    public static string ContentFolder => Resources.Root;

    /// <summary>The streaming folder as Android names it, which is an address for a <see cref="WebRequest"/>.</summary>
    public static string StreamingAssetsPath => IsAndroid ? WebRequest.FileScheme + StreamingFolder : StreamingFolder;

    /// <summary>The folder for files that may be lost. It exists, unless the disk refuses.</summary>
    public static string CacheFolder
    {
        get
        {
            try
            {
                Directory.CreateDirectory(State.Folders.Cache);
            }
            catch (Exception fault) when (FileFault.Is(fault))
            {
                Log.Warning("The cache folder cannot be made: " + fault.Message);
            }

            return State.Folders.Cache;
        }
    }

    public static string PicturesFolder => State.Folders.Pictures;

    /// <summary>The two- or three-letter code of the user's language.</summary>
    public static string Language => Host.Locale.Split('_', '-')[0];

    public static bool IsNetworkReachable => Host.IsNetworkReachable;

    public static IReadOnlyList<CameraDevice> Cameras => Host.Cameras;

    /// <summary>Whether the game has asked to end; the host then closes the window.</summary>
    public static bool IsQuitRequested => State.IsQuitRequested;

    private static DeviceState State => World.Current.Get<DeviceState>();

    /// <summary>Gives the current world a user's folders, reading the settings and the preferences in them.</summary>
    public static void Configure(UserFolders folders, IDeviceHost? host = null)
    {
        State.Folders = folders;
        Host = host ?? Host;
        Settings = Settings.Load(folders.SettingsFile);
        World.Current.Get<PreferenceStore>().Open(folders.PreferencesFile);
    }

    /// <summary>Opens an address outside the game. An address that has not been set does nothing.</summary>
    public static void OpenUrl(string? address)
    {
        if (!string.IsNullOrWhiteSpace(address))
        {
            Host.Open(address);
        }
    }

    public static void Quit() => State.IsQuitRequested = true;
}
