/*
 * Drives a cycle held in Status: InitAd starts the index download, OnUpdate counts down a delay
 * and starts the next picture's download, and DisplayImage runs the registered display before the
 * delay begins again. OnUpdate acts only in LoopDelay, and every callback ends by setting the next
 * status, so one download or fade runs at a time. The static members exist once for each T, so the
 * large pictures and the shelf icons rotate independently. A derived class supplies the node's
 * name and says which picture of an app to use.
 */
using KiruCommon.GlobalCommon;

namespace KiruCommon.EmbeddedAdvertising;

/// <summary>Shows the pictures of the app index one after another, on whatever display has registered itself.</summary>
/// <typeparam name="T">The controller itself, which gives each kind its own shared instance and display.</typeparam>
public abstract class KiruAdRotation<T> : Component
    where T : KiruAdRotation<T>, new()
{
    // Whatever the index says, a picture that fails is not asked for again in every frame.
    private const double LeastDelayAfterFailure = 1;

    private readonly KiruAdDownloadManager mDownloadManager = new();
    /// <summary>
    /// Whether a display was registered at the last update that got past the status and pause
    /// checks; OnUpdate compares it with NeedDisplay to notice a new display.
    /// </summary>
    private bool mShouldDisplay;
    private KiruAdIndexData mIndexData = new();
    private KiruAdIndexAppData? mMainAppData;
    private int mCurrAppDataIndex;
    private double mCurrLoopDelay;
    private KiruAdIndexAppData? mCurrAppData;
    private Texture? mCurrImage;
    /// <summary>
    /// Goes into the cache path of each picture. It is derived from the index's update time.
    /// </summary>
    private int mUpdateVersion;

    public delegate IEnumerator<Wait> ImageDisplayCoroutneFunc(Texture pNewTexture);

    public enum ProcessStatus
    {
        Non,
        DataDownload,
        ImageDownload,
        ImageDisplay,
        LoopDelay,
    }

    public static T? SharedController { get; private set; }

    /// <summary>The routine of the enabled display. Without one nothing is downloaded.</summary>
    public static ImageDisplayCoroutneFunc? DisplayAdCoroutneFunc { get; set; }

    public static bool AdPaused { get; set; }

    public static bool AdIsDisplaying => SharedController.IfAlive()?.mCurrImage is not null;

    public ProcessStatus Status { get; private set; }

    public bool NeedDisplay => DisplayAdCoroutneFunc is not null;

    protected abstract string ObjectName { get; }

    /// <summary>Makes the shared controller if need be, and has it fetch the index.</summary>
    public static void InitAd(string pUrl)
    {
        // A destroyed controller counts as none, so a new one is made in its place.
        if (!SharedController.IsAlive())
        {
            var controller = new T();
            SharedController = new Node(controller.ObjectName).Add(controller);
            // Only a new controller is reset. This also clears AdPaused, so a pause set before the
            // first InitAd does not last.
            SharedController.Init();
        }

        SharedController.StartDownloadIndexData(pUrl);
    }

    /// <summary>Opens the store at the app whose picture is showing.</summary>
    public static void TouchAd()
    {
        if (AdIsDisplaying)
        {
            SharedController?.ShowApp();
        }
    }

    public void Init()
    {
        Status = ProcessStatus.Non;
        mIndexData = new();
        mShouldDisplay = false;
        AdPaused = false;
    }

    /// <summary>An empty address means that no index is set, and leaves the controller idle.</summary>
    public void StartDownloadIndexData(string pUrl)
    {
        // Only an idle controller accepts an address. A second InitAd during the rotation logs a
        // warning and leaves the running index in place.
        if (Status != ProcessStatus.Non)
        {
            Warn("->StartDownloadIndexData: ad process ALREADY started.");
        }
        else if (pUrl.Length > 0)
        {
            Status = ProcessStatus.DataDownload;
            StartRoutine(mDownloadManager.DownloadIndexData(pUrl, IndexDataDownloadFinished));
        }
    }

    public void ShowApp()
    {
        if (mCurrAppData is { } app)
        {
            KiruPlatformSpecialSettings.ShowAppInStore(app.PromotionUrl, app.PromotionUrlDeep, app.Id);
        }
    }

    protected abstract string PictureOf(KiruAdIndexAppData pApp);

    protected override void OnCreate()
    {
        // A second instance removes itself, so the first one keeps its state and its running
        // routines.
        if (SharedController.IsAlive())
        {
            Destroy();
            return;
        }

        Node.KeptAcrossLevels = true;
        SharedController = (T)this;
    }

    protected override void OnUpdate()
    {
        if (Status != ProcessStatus.LoopDelay || AdPaused)
        {
            return;
        }

        // A display that has just appeared gets its picture at once instead of waiting out the
        // rest of the delay.
        if (NeedDisplay && !mShouldDisplay)
        {
            mCurrLoopDelay = 0;
        }

        mShouldDisplay = NeedDisplay;
        if (mShouldDisplay && mCurrLoopDelay > 0)
        {
            mCurrLoopDelay -= Time.Delta;
        }
        else if (mShouldDisplay)
        {
            StartDownloadNextImage();
        }
    }

    private void IndexDataDownloadFinished(KiruAdIndexData? pIndex)
    {
        if (pIndex?.AppDatas is not { Count: > 0 } apps)
        {
            Warn(pIndex is null
                ? "->IndexDataDownloadFinished: index data download failed."
                : "->IndexDataDownloadFinished: can NOT get app datas.");
            // Back to idle, so that InitAd can be called again after a failure.
            Status = ProcessStatus.Non;
            return;
        }

        mIndexData = pIndex;
        // Null when no entry has the id, and then all the apps take turns.
        mMainAppData = apps.Find(app => app.Id == pIndex.MainAppId);
        mUpdateVersion = KiruAdCache.UpdateVersionFor(pIndex.UpdateTime);
        // StartDownloadNextImage adds 1 before it reads, so the first picture is entry 0. With
        // three apps the order is 0, 1, 2, 0.
        mCurrAppDataIndex = -1;
        mCurrAppData = null;
        mCurrImage = null;
        Rest(pIndex.LoopDelay);
    }

    private void StartDownloadNextImage()
    {
        // Once the main app has been chosen there is nothing to change to, so no further download
        // starts.
        if (mIndexData.AppDatas is not { } apps || (mMainAppData is not null && mMainAppData == mCurrAppData))
        {
            return;
        }

        mCurrAppDataIndex = (mCurrAppDataIndex + 1) % apps.Count;
        mCurrAppData = mMainAppData ?? apps[mCurrAppDataIndex];
        // For an installed app the status stays LoopDelay with the delay used up, so the next
        // update moves on to the following entry.
        if (!KiruPlatformSpecialSettings.IsAppInstalled(mCurrAppData.BundleId, mCurrAppData.UrlScheme))
        {
            Status = ProcessStatus.ImageDownload;
            StartRoutine(mDownloadManager.DownloadImage(PictureOf(mCurrAppData), mUpdateVersion, ImageDownloadFinished));
        }
    }

    private void ImageDownloadFinished(Texture? pImage)
    {
        if (pImage is null)
        {
            Warn("->IndexDataDownloadFinished: image download failed.");
            Rest(Math.Max(mIndexData.LoopDelay, LeastDelayAfterFailure));
        }
        else
        {
            StartRoutine(DisplayImage(pImage));
        }
    }

    private IEnumerator<Wait> DisplayImage(Texture pImage)
    {
        Status = ProcessStatus.ImageDisplay;
        // A pause that began during the download holds the picture back here. The display is
        // looked up only afterwards, because it may have been disabled meanwhile.
        yield return Wait.Until(static () => !AdPaused);
        if (DisplayAdCoroutneFunc is { } display)
        {
            yield return StartRoutine(display(pImage));
        }

        // The old picture is released only now, since the display may still have been fading from
        // it.
        mCurrImage?.Release();
        mCurrImage = pImage;
        Rest(mIndexData.LoopDelay);
    }

    private void Rest(double pSeconds)
    {
        Status = ProcessStatus.LoopDelay;
        mCurrLoopDelay = pSeconds;
    }

    private void Warn(string pMessage) => Log.Warning(GetType() + pMessage);
}
