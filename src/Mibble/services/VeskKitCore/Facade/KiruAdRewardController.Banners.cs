using Harvel.Plugins.VESK;

public sealed partial class KiruAdRewardController
{
    private const float BannerShownSeconds = 40;
    private const float BannerHiddenSeconds = 5;

    // The density at which one of a banner's units is one pixel.
    private const float BaseDotsPerInch = 160;

    /// <summary>Whether the banner service was last asked to show.</summary>
    public bool mIsBannerShowing;

    public bool IsBannerShowing => mIsBannerShowing;

    private static IVeskBanners? Banners => VESKMgr.Instance.GetBannersService();

    public void showBannersCoro()
    {
        if (Banners is { } banners)
        {
            mIsBannerShowing = true;
            banners.Show();
        }
    }

    public void hideBannersCoro()
    {
        if (Banners is { } banners)
        {
            mIsBannerShowing = false;
            banners.Hide();
        }
    }

    public bool isBannerActive() => Banners?.IsActive() ?? false;

    /// <summary>By how many screen pixels the UI at the banner's edge has to move out of its way.</summary>
    public float getBannersHight() => Banners is { } banners
        ? Screen.Size.Length() / (Screen.Width / Device.DotsPerInch) * banners.GetAdHeight() / BaseDotsPerInch
        : 0;

    public IEnumerator<Wait> showingHidingBannersCoro()
    {
        while (Banners is { } banners)
        {
            Log.Info("Showing Banners");
            banners.Show();
            yield return Wait.Seconds(BannerShownSeconds);
            Log.Info("Hiding Banners");
            banners.Hide();
            yield return Wait.Seconds(BannerHiddenSeconds);
        }
    }

    private static void onBannerConfigurationUpdateEvent() => Log.Info("Banners - onBannerConfigurationUpdateEvent");

    private static void onBannerFailedEvent() => Log.Info("Banners - onBannerFailedEvent");

    private static void onBannerShownEvent() => Log.Info("Banners - onBannerShownEvent");
}
