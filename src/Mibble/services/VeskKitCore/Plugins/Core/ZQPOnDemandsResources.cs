namespace Harvel.ZQPlugins;

/// <summary>Keeps the callers that wait for on-demand bundles until the native SDK reports on them.</summary>
public static class ZQPOnDemandsResources
{
    private static readonly Dictionary<string, Action<bool, long>> _downloads = [];

    /// <summary>Runs the action, with the success and the error code, when the bundle's download has ended.</summary>
    public static void AwaitBundle(string bundleName, Action<bool, long> onFinished) =>
        _downloads[bundleName] = _downloads.GetValueOrDefault(bundleName) + onFinished;

    /// <summary>Receives the native SDK's reports on bundles.</summary>
    public sealed class OnDemandResourcesDelegate : Component
    {
        public void OnODRInstalled(string message) => Complete(message, installed: true);

        public void OnODRFailed(string message) => Complete(message, installed: false);

        private static void Complete(string message, bool installed)
        {
            var report = Json.ReadObject(message);
            if (report.TextAt("bundleName") is { } bundleName && _downloads.Remove(bundleName, out var onFinished))
            {
                onFinished(installed, report.IntegerAt("errorCode") ?? 0);
            }
        }
    }
}
