/*
 * Finds out whether an SDK package is present by trying to read its version file; the named checks
 * each pass one package name to IsPackageExist.
 */
namespace Harvel.Plugins.VESK;

/// <summary>Tells which SDK packages ship with the game, by the version files that they leave.</summary>
public static class VeskVersionsMgr
{
    /// <summary>
    /// Only a null read counts as absent, so an empty file still means installed. Nothing is cached
    /// here, so each call reads again.
    /// </summary>
    public static bool IsPackageExist(string pkgName) =>
        VeskUtils.ReadStreamingAssetsFile(Path.Combine("vesk", "versions", pkgName + ".package.version.txt")) is not null;

    public static bool IsGLDInstalled() => IsPackageExist("VESKGameLevelData");

    public static bool IsRewardedAdsInstalled() => IsPackageExist("VESKRewardedAds");

    public static bool IsMonetizationInstalled() => IsPackageExist("VESKMonetization");

    public static bool IsBannersInstalled() => IsPackageExist("VESKBanners");

    public static bool IsSplashInstalled() => IsPackageExist("VESKSplash");

    public static bool IsGoogleAnalyticsInstalled() => IsPackageExist("VESKGoogleAnalytics");

    public static bool IsCrashMonitoringToolInstalled() => IsPackageExist("VESKCrashTool");

    public static bool IsAppsFlyerInstalled() => IsPackageExist("VESKAppsFlyer");
}
