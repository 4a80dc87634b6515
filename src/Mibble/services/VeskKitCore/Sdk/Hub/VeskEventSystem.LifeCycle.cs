/*
 * Receives the application's life-cycle messages and turns a resume into onResumeEvent.
 * OnNativeAndroidResume and applicationDidBecomeActive both lead to onResumed, which asks the
 * lifecycle manager for the state and raises the event at once. OnResumeEvent instead takes the
 * state from its caller and waits for the end of the frame. OnApplicationPause works apart from
 * these and only keeps the times behind ResumeTime. The private handlers can be found by name, so
 * their names must match the messages.
 */
using System.Runtime.CompilerServices;

namespace Harvel.Plugins.VESK;

// The application's life cycle, as the native side reports it.
public sealed partial class VeskEventSystem
{
    /// <summary>
    /// A pause of exactly this length already counts as long.
    /// </summary>
    private const float LongPauseSeconds = 5;

    private static float _resumeTime;
    private static float _pausedTime;

    public event Action<AppLifeCycleResumeState>? onResumeEvent;

    /// <summary>The real time of the last return from a long pause.</summary>
    public static float ResumeTime => _resumeTime;

    public static void applicationDidEnterBackgroundStaticCallback(string param) => Instance?.applicationDidEnterBackground();

    public static void applicationWillResignActiveStaticCallback(string param) => Instance?.applicationWillResignActive();

    public void onResumed()
    {
        // The manager is told of the resume in any case; ALCRS_NONE only keeps the event from
        // being raised.
        var state = VESKMgr.Instance.GetAppLifecycleManager().OnResume();
        Log.Info("veskService resume with state:" + state);
        if (state != AppLifeCycleResumeState.ALCRS_NONE)
        {
            onResumeEvent?.Invoke(state);
        }
    }

    /// <summary>Announces a resume once this frame has ended.</summary>
    public void OnResumeEvent(AppLifeCycleResumeState state)
    {
        Log.Info("VESKEventSystem: OnResumeEvent - " + state);
        // Saves starting a routine when nobody listens. The routine checks for null again, because
        // subscribers may leave before the frame ends.
        if (onResumeEvent is not null)
        {
            StartRoutine(RaiseResumeAtEndOfFrame(state));
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _pausedTime = Time.RealNow;
        }
        else if (Time.RealNow - _pausedTime >= LongPauseSeconds)
        {
            // After a pause at 100 seconds, a return at 104 leaves ResumeTime as it was, while a
            // return at 105 sets it to 105.
            _resumeTime = Time.RealNow;
        }
    }

    /// <summary>
    /// The compiler fills in the name of the calling method, so a handler logs its own name without
    /// passing it. Calling this through another helper would log the helper's name.
    /// </summary>
    private static void LogNativeCall([CallerMemberName] string handler = "") => Log.Info("NATIVE CALL " + handler);

    private IEnumerator<Wait> RaiseResumeAtEndOfFrame(AppLifeCycleResumeState state)
    {
        yield return Wait.EndOfFrame;
        onResumeEvent?.Invoke(state);
    }

    private void OnNativeAndroidResume()
    {
        Log.Info("NATIVE CALL OnNativeAndroidResume");
        onResumed();
    }

    private void applicationDidBecomeActive()
    {
        Log.Info("NATIVE CALL applicationDidBecomeActive");
        onResumed();
    }

    private void applicationWillResignActive()
    {
        Log.Info("NATIVE CALL applicationWillResignActive");
        // Leaving the active state is only reported to the manager; no event of the hub is raised
        // for it.
        VESKMgr.Instance.GetAppLifecycleManager().ApplicationWillResignActive();
    }

    private void OnNativeAndroidDestroy()
    {
        Log.Info("NATIVE CALL OnNativeAndroidDestroy");
        OnDestroy();
    }

    private void OnNativeAndroidStart() => LogNativeCall();

    private void OnNativeAndroidStop() => LogNativeCall();

    private void OnNativeAndroidBackPressed() => LogNativeCall();

    private void didFinishLaunchingWithOptions() => LogNativeCall();

    private void applicationDidEnterBackground() => LogNativeCall();

    private void applicationWillEnterForeground() => LogNativeCall();

    private void applicationDidFinishLaunching() => LogNativeCall();

    private void willFinishLaunchingWithOptions() => LogNativeCall();

    // The last three exist only so that their messages find a receiver.
    private void onPaused()
    {
    }

    private void onStop()
    {
    }

    private void onStart()
    {
    }
}
