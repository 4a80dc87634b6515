namespace Harvel.Plugins.VESK;

// The services whose packages this build does not include: the manager finds no class for any of them.

public interface IVeskBanners : IVeskService
{
    bool Setup();

    void Show();

    void Hide();

    bool IsActive();

    float GetAdHeight();
}

public interface IVeskSplash : IVeskService
{
    void SetupSplash();
}

public interface IVeskGameLevelData : IVeskService;

public interface IVeskCrashTool : IVeskService;

public interface IVeskShare : IVeskService;

public interface IVeskRateUs : IVeskService;

public interface IVeskCrossDevicePersistency : IVeskService;

public interface IVeskSingular : IVeskService;
