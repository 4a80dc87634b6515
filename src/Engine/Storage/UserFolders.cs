using static System.Environment;

namespace Mibble.Engine;

/// <summary>Where a player's files live. A folder is made when something is first written to it.</summary>
/// <param name="Data">Preferences, settings and the log.</param>
/// <param name="Cache">Files that can be fetched or made again.</param>
/// <param name="Pictures">The gallery that photos are saved to.</param>
public sealed record UserFolders(string Data, string Cache, string Pictures)
{
    public string PreferencesFile => Path.Combine(Data, "preferences.json");

    public string SettingsFile => Path.Combine(Data, "settings.json");

    public string LogFile => Path.Combine(Data, "mibble.log");

    /// <summary>All three folders below one root, for a run that must not touch the user's own.</summary>
    public static UserFolders Under(string root) =>
        new(Path.Combine(root, "data"), Path.Combine(root, "cache"), Path.Combine(root, "pictures"));

    /// <summary>The folders that this operating system's conventions give the current user.</summary>
    public static UserFolders OfCurrentUser()
    {
        var home = Known(SpecialFolder.UserProfile);
        var pictures = Known(SpecialFolder.MyPictures);
        if (OperatingSystem.IsWindows())
        {
            return new(
                Path.Combine(Known(SpecialFolder.ApplicationData), "Mibble"),
                Path.Combine(Known(SpecialFolder.LocalApplicationData), "Mibble", "Cache"),
                pictures);
        }

        if (OperatingSystem.IsMacOS())
        {
            return new(
                Path.Combine(home, "Library", "Application Support", "Mibble"),
                Path.Combine(home, "Library", "Caches", "Mibble"),
                pictures);
        }

        return new(
            Path.Combine(FromVariable("XDG_DATA_HOME") ?? Path.Combine(home, ".local", "share"), "mibble"),
            Path.Combine(FromVariable("XDG_CACHE_HOME") ?? Path.Combine(home, ".cache"), "mibble"),
            pictures);
    }

    private static string Known(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);

    // The XDG rules say that an empty or relative value counts as unset.
    private static string? FromVariable(string name) =>
        GetEnvironmentVariable(name) is { } value && Path.IsPathRooted(value) ? value : null;
}
