namespace Harvel.ZQPlugins;

/// <summary>Which services this build includes. A wrapper whose flag is false never reaches the native SDK.</summary>
public sealed class ZQPIncludedServicesAsset : Component
{
    public bool appsFlyer;
    public bool analytics;
    public bool banners;
    public bool interstitials;
    public bool rvs;
    public bool crashTool;
    public bool privacySettings;
    public bool rateUs;
    public bool openAds;
    public bool rvInter;
    public bool promotion;
    public bool facebook;
}
