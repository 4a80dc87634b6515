namespace KiruCommon.EmbeddedAdvertising;

/// <summary>Fetches the app index and its pictures through the cache. Both routines always call back.</summary>
public sealed class KiruAdDownloadManager
{
    private const int IndexSizeLimit = 1 << 20;
    private const int ImageSizeLimit = 8 << 20;

    // A small file can unpack into a picture of hundreds of megabytes.
    private const int LongestImageSide = 2048;

    /// <summary>Gives the server's index, else the cached one, else null.</summary>
    public IEnumerator<Wait> DownloadIndexData(string pUrl, Action<KiruAdIndexData?>? pEndAction)
    {
        var cachePath = KiruAdCache.IndexPath(pUrl);
        KiruAdIndexData? index = null;
        if (!WebRequest.IsWebAddress(pUrl) || Device.IsNetworkReachable)
        {
            using var request = WebRequest.Get(pUrl, IndexSizeLimit);
            yield return request.Finished;
            index = KiruAdHelper.ReadDocument(request, this, KiruAdIndexData.PhaseData);
            if (index is not null)
            {
                KiruAdCache.Store(cachePath, request.Bytes);
            }
        }

        if (index is null && File.Exists(cachePath))
        {
            using var cached = WebRequest.Get(WebRequest.FileScheme + cachePath, IndexSizeLimit);
            index = KiruAdHelper.ReadDocument(cached, this, KiruAdIndexData.PhaseData);
        }

        foreach (var app in index?.AppDatas ?? [])
        {
            app.Icon = PictureAddress(pUrl, app.Icon);
            app.ContentImage = PictureAddress(pUrl, app.ContentImage);
        }

        pEndAction?.Invoke(index);
    }

    /// <summary>Gives the cached picture of that version if it is sound, else the server's, else null.</summary>
    public IEnumerator<Wait> DownloadImage(string pUrl, int pVersion, Action<Texture?>? pEndAction)
    {
        var cachePath = KiruAdCache.ImagePath(pUrl, pVersion);
        using var cached = WebRequest.Get(WebRequest.FileScheme + cachePath, ImageSizeLimit);
        var image = cached.ReadTexture(LongestImageSide);
        if (image is null)
        {
            using var request = WebRequest.Get(pUrl, ImageSizeLimit);
            yield return request.Finished;
            image = KiruAdHelper.Succeeded(request, this) ? request.ReadTexture(LongestImageSide) : null;
            if (image is not null)
            {
                KiruAdCache.Store(cachePath, request.Bytes);
            }
        }

        pEndAction?.Invoke(image);
    }

    // A server must not make the game read local files; only an index on this disk may name pictures, those beside it.
    private static string PictureAddress(string pIndexUrl, string pPicture) =>
        WebRequest.IsWebAddress(pPicture) ? pPicture
        : WebRequest.IsWebAddress(pIndexUrl) || pPicture.Length == 0 ? ""
        : pPicture.StartsWith(WebRequest.FileScheme, StringComparison.Ordinal) ? pPicture
        : pIndexUrl[..(pIndexUrl.LastIndexOfAny(['/', '\\']) + 1)] + pPicture;
}
