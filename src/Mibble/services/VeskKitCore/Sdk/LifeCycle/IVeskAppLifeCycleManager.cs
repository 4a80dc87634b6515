/*
 * Declares the life-cycle notifications that a manager can receive. OnResume, OnBackPressed and
 * GetImplementation have no default body, so an implementing class must supply them. The defaults
 * of the others can be called only through the interface type, not through a variable of the
 * class.
 */
namespace Harvel.Plugins.VESK;

/// <summary>Hears of the application's life cycle. A notification does nothing unless an implementation wants it.</summary>
public interface IVeskAppLifeCycleManager : IVeskService
{
    bool Setup() => true;

    AppLifeCycleResumeState OnResume();

    IVeskAppLifeCycleManager? GetImplementation();

    bool OnBackPressed();

    void SetConfigParams(long sessionTime, long restartTime, long veskReadyTimeout) { }

    void OnPaused() { }

    void AppIsReady() { }

    void OnStop() { }

    void OnStart() { }

    void OnDestroy() { }

    void DidFinishLaunchingWithOptions() { }

    void ApplicationDidEnterBackground() { }

    void ApplicationWillEnterForeground() { }

    void ApplicationDidFinishLaunching() { }

    void WillFinishLaunchingWithOptions() { }

    void ApplicationDidBecomeActive() { }

    void ApplicationWillResignActive() { }
}
