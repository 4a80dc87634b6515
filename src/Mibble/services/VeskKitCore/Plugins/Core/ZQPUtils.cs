/*
 * Reads files shipped with the game, copies folders and fetches the Android activity and package
 * name. ReadStreamingAssetsFile decodes as UTF-8 what ReadDataFromStreamingAssets returns, and
 * that method chooses between the file system and a web request by the form of the path. The read
 * helpers turn file faults into null, while the copy helpers let exceptions through to the caller.
 */
using System.Text;

namespace Harvel.ZQPlugins;

/// <summary>The plugin layer's file helpers and Android accessors.</summary>
public static class ZQPUtils
{
    private static readonly TimeSpan ReadTimeLimit = TimeSpan.FromSeconds(8);

    /// <summary>
    /// Read from the player class, not through the service manager as
    /// AndroidImpl.GetCurrentActivity does, so it needs no ZQPCore.Setup.
    /// </summary>
    public static JavaObject? CurrentActivity =>
        JavaBridge.FindClass(JavaBridge.PlayerClass)?.Field<JavaObject>("currentActivity");

    public static string? BundleIdentifier
    {
        get
        {
            var packageName = CurrentActivity?.Call<JavaObject>("getApplicationContext")?.Call<string>("getPackageName");
            Log.Info("ZQPUtils::BundleIdentifier: " + packageName);
            return packageName;
        }
    }

    /// <summary>A shipped file as text, or null.</summary>
    public static string? ReadStreamingAssetsFile(string fileRelativePath) =>
        ReadDataFromStreamingAssets(fileRelativePath) is { } data ? Encoding.UTF8.GetString(data) : null;

    /// <summary>A shipped file's bytes, or null. The caller waits in place until it has been read.</summary>
    public static byte[]? ReadDataFromStreamingAssets(string fileRelativePath)
    {
        try
        {
            var path = Path.Combine(Device.StreamingAssetsPath, fileRelativePath);
            // File methods cannot open an address, so such a path goes through WebRequest.
            if (!WebRequest.IsAddress(path))
            {
                return File.Exists(path) ? File.ReadAllBytes(path) : null;
            }

            using var request = WebRequest.Get(path);
            Log.Info("trying to read file: " + path);
            // Blocks the calling thread for up to ReadTimeLimit, 8 seconds. A timeout and a
            // request error both give null.
            return SpinWait.SpinUntil(() => request.IsDone, ReadTimeLimit) && request.Error is null ? request.Bytes : null;
        }
        catch (Exception exception) when (FileFault.Is(exception))
        {
            Log.Exception(exception);
            return null;
        }
    }

    /// <summary>
    /// A rooted part discards those before it: "a", "/b", "c" gives a path under /b.
    /// </summary>
    public static string CombinePaths(List<string> parts) => parts.Aggregate("", Path.Combine);

    public static void Copy(string source, string target) => CopyDir(new DirectoryInfo(source), new DirectoryInfo(target));

    /// <summary>
    /// Merges into an existing target: files of the same name are overwritten and others stay. The
    /// target must not lie inside the source, because it is created before the source's folders are
    /// listed and would be copied into itself.
    /// </summary>
    public static void CopyDir(DirectoryInfo source, DirectoryInfo target)
    {
        target.Create();
        foreach (var file in source.GetFiles())
        {
            Log.Warning($"Copying: '{file.FullName}' to: '{target.FullName}'");
            file.CopyTo(Path.Combine(target.FullName, file.Name), overwrite: true);
        }

        foreach (var folder in source.GetDirectories())
        {
            CopyDir(folder, target.CreateSubdirectory(folder.Name));
        }
    }
}
