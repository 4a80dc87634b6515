using KiruCommon.DressOrganization;

/// <summary>Stands for one downloadable asset, which it fetches the first time that anyone asks how far it is.</summary>
public class KiruAssetRefData(string pUrl, int pVersion)
{
    // A finished request is not yet a finished reference: its data is taken when the routine resumes.
    private const float MostProgressWhileDownloading = 0.99f;

    private readonly string mUrl = pUrl;

    /// <summary>The cache version; below 0 the cache is not used.</summary>
    private readonly int mVersion = pVersion;
    private AssetRequest? mWWW;
    private bool mIsDownloaded;

    public string Url => mUrl;

    public int Version => mVersion;

    /// <summary>From 0 to 1. Asking starts the download when none has succeeded and none runs.</summary>
    public float DownloadProgress
    {
        get
        {
            if (mIsDownloaded)
            {
                return 1;
            }

            if (mWWW != null)
            {
                return Math.Clamp(mWWW.Progress, 0, MostProgressWhileDownloading);
            }

            KiruDressController.SharedController?.StartRoutine(Download());
            return 0;
        }
    }

    /// <summary>Asking starts the download when one is needed.</summary>
    public bool IsDownloaded => DownloadProgress >= 1;

    public bool IsDownloading => mWWW != null;

    public bool CanCleaned => mIsDownloaded && !IsDownloading;

    public bool IsCleaned => CanCleaned;

    public virtual bool HasUsingDatas => false;

    /// <summary>Frees what nobody uses. True when that was everything, after which the next question downloads again.</summary>
    public bool CleanAllUnusedDatas()
    {
        if (!CanCleaned)
        {
            return false;
        }

        CleanUnusedDatas();
        mIsDownloaded = HasUsingDatas;
        return !mIsDownloaded;
    }

    protected virtual void ObtainDatasFromWWW(AssetRequest pRequest) => mIsDownloaded = true;

    protected virtual void CleanUnusedDatas()
    {
    }

    private IEnumerator<Wait> Download()
    {
        var request = mWWW = new AssetRequest(Url, Version);
        do
        {
            yield return Wait.NextFrame;
        }
        while (!request.IsDone);

        mWWW = null;
        if (request.Error is { } error)
        {
            Log.Warning($"WWW download: url[{Url}] ver[{Version}]: err[{error}].");
        }
        else
        {
            ObtainDatasFromWWW(request);
        }
    }
}
