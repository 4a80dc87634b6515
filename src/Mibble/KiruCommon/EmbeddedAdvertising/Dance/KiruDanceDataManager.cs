/*
 * Runs as a coroutine that requests a dance document, yields until the request has finished, and
 * passes the parsed result to a callback.
 */
namespace KiruCommon.EmbeddedAdvertising;

/// <summary>Loads the prompts of a dance from an address or a file.</summary>
public sealed class KiruDanceDataManager
{
    public IEnumerator<Wait> DownloadDanceData(string pUrl, Action<KiruDanceButtonIndexData?>? pEndAction)
    {
        Log.Warning("pUrl is: " + pUrl);
        KiruDanceButtonIndexData? dance = null;
        var isAddress = WebRequest.IsAddress(pUrl);
        if (isAddress || File.Exists(pUrl))
        {
            using var request = WebRequest.Get(isAddress ? pUrl : WebRequest.FileScheme + pUrl);
            yield return request.Finished;
            dance = KiruAdHelper.ReadDocument(request, this, KiruDanceButtonIndexData.PhaseData);
        }

        // The callback also runs, with null, when pUrl is neither an address nor an existing file.
        pEndAction?.Invoke(dance);
    }
}
