/*
 * Gathers three conditions and calls OnVESKReady on the event system once all of them hold. Init
 * subscribes to two VESKMgr events; their handlers and OnResume each start a coroutine that waits
 * for CheckDelay and then tests the gate. The flags stay set, so a check made after the gate has
 * opened signals again.
 */
namespace Harvel.Plugins.VESK;

/// <summary>The SDK's ready gate: it opens once the application has resumed, the open ad is over and consent is done.</summary>
public sealed class VeskAppLifeCycleMgrStub : IVeskAppLifeCycleManager
{
    private const float CheckDelay = 0.2f;

    private bool _consentProcessDone;
    private bool _onVeskReady;
    private bool _onOpenAdsFinished;

    /// <summary>
    /// Without these subscriptions two of the three flags stay false and the gate cannot open.
    /// </summary>
    public void Init()
    {
        Log.Info("VeskAppLifeCycleMgrStub::Init");
        VESKMgr.Instance.ConsentProcessDoneEvent += Instance_ConsentProcessDoneEvent;
        VESKMgr.Instance.OpenAdsFinishedEvent += InstanceOnOpenAdsFinishedEvent;
    }

    public AppLifeCycleResumeState OnResume()
    {
        Log.Info("VeskAppLifeCycleMgrStub::OnResume");
        CheckLater(setOnVeskReady: true);
        return AppLifeCycleResumeState.ALCRS_RESUME;
    }

    public IVeskAppLifeCycleManager? GetImplementation() => this;

    public bool OnBackPressed() => VESKMgr.Instance.OnBackPressed();

    private void InstanceOnOpenAdsFinishedEvent()
    {
        Log.Info("VeskAppLifeCycleMgrStub::InstanceOnOpenAdsFinishedEvent");
        _onOpenAdsFinished = true;
        CheckLater(setOnVeskReady: false);
    }

    private void Instance_ConsentProcessDoneEvent()
    {
        Log.Info("VeskAppLifeCycleMgrStub::Instance_ConsentProcessDoneEvent");
        _consentProcessDone = true;
        CheckLater(setOnVeskReady: false);
    }

    /// <summary>
    /// With no event system the check is dropped, and a resume is then not recorded, because the
    /// coroutine is what records it.
    /// </summary>
    private void CheckLater(bool setOnVeskReady) =>
        VeskEventSystem.Instance?.ExecCoroutine(CallOnVeskReadyAfterDelay(setOnVeskReady));

    private IEnumerator<Wait> CallOnVeskReadyAfterDelay(bool setOnVeskReady)
    {
        Log.Info("VeskAppLifeCycleMgrStub::CallOnVeskReadyAfterDelay");
        yield return Wait.Seconds(CheckDelay);
        Log.Info("VeskAppLifeCycleMgrStub::CallOnVeskReadyAfterDelay:delay passed:setOnVeskReady=" + setOnVeskReady);
        // Checks started by the two events pass false, and the OR keeps them from undoing an
        // earlier resume.
        _onVeskReady |= setOnVeskReady;
        CallVeskReady();
    }

    private void CallVeskReady()
    {
        Log.Info("VeskAppLifeCycleMgrStub::CallVeskReady");
        if (_onVeskReady && _onOpenAdsFinished && _consentProcessDone)
        {
            Log.Info("VeskAppLifeCycleMgrStub::CallVeskReady:OnVESKReady");
            VeskEventSystem.Instance?.OnVESKReady();
        }
    }
}
