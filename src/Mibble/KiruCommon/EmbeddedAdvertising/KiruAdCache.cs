using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace KiruCommon.EmbeddedAdvertising;

/// <summary>Where the app index and its pictures are kept, and when the pictures have to be fetched anew.</summary>
public static class KiruAdCache
{
    public const string UpdateTimeKey = "kiru_ad_update_time";
    public const string UpdateVersionKey = "kiru_ad_update_version";

    private const int LongestNamePart = 48;
    private const int FolderNameBytes = 8;

    public static string IndexPath(string pUrl) => Path.Combine(Device.CacheFolder, FileName(pUrl, ""));

    /// <summary>Each address has a folder of its own, since many apps call their picture "icon.png".</summary>
    public static string ImagePath(string pUrl, int pVersion) => Path.Combine(
        Device.CacheFolder,
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(pUrl)), 0, FolderNameBytes),
        FileName(pUrl, pVersion.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Keeps a download. A disk that refuses costs only the next download.</summary>
    public static void Store(string pPath, byte[] pContent)
    {
        try
        {
            AtomicFile.Write(pPath, pContent);
        }
        catch (Exception fault) when (FileFault.Is(fault))
        {
            Log.Warning($"KiruAdCache->Store: can NOT write [{pPath}]: {fault.Message}");
        }
    }

    /// <summary>The version in the pictures' cache names: it goes up by one whenever an index is newer than the last.</summary>
    public static int UpdateVersionFor(string pUpdateTime)
    {
        var isFirst = !Prefs.Has(UpdateTimeKey);
        var version = isFirst ? 0 : Prefs.GetInt(UpdateVersionKey);
        if (isFirst || IsNewer(pUpdateTime, Prefs.GetString(UpdateTimeKey)))
        {
            version += isFirst ? 0 : 1;
            Prefs.SetString(UpdateTimeKey, pUpdateTime);
            Prefs.SetInt(UpdateVersionKey, version);
        }

        return version;
    }

    private static bool IsNewer(string pTime, string pSavedTime) =>
        DateTime.TryParse(pTime, CultureInfo.InvariantCulture, out var time)
        && DateTime.TryParse(pSavedTime, CultureInfo.InvariantCulture, out var savedTime)
            ? time > savedTime
            : pTime != pSavedTime;

    private static string FileName(string pUrl, string pSuffix)
    {
        var segment = pUrl.Split('?', '#')[0].Split('/', '\\')[^1];
        var dot = segment.LastIndexOf('.');
        return dot < 0 ? $"{Tame(segment)}_{pSuffix}" : $"{Tame(segment[..dot])}_{pSuffix}.{Tame(segment[(dot + 1)..])}";
    }

    // The address is the server's text: nothing of it that means something to a file system may reach the path.
    private static string Tame(string pText) => string.Concat(
        pText.Take(LongestNamePart).Select(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-' ? letter : '_'));
}
