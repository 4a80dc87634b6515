namespace Harvel.Plugins.VESK;

/// <summary>A life-cycle manager that takes no notice of anything.</summary>
public sealed class VeskAppLifeCycleManager(IVeskServiceManager manager) : VeskService(manager), IVeskAppLifeCycleManager
{
    public AppLifeCycleResumeState OnResume() => AppLifeCycleResumeState.ALCRS_NONE;

    public IVeskAppLifeCycleManager? GetImplementation() => null;

    public bool OnBackPressed() => false;
}
