using System.Security.Cryptography;
using System.Text;

namespace Mibble.Engine;

/// <summary>Keeps one version of each downloaded bundle in the cache folder.</summary>
internal static class BundleCache
{
    private static string Folder => Path.Combine(Device.CacheFolder, "bundles");

    /// <summary>The cached bundle, or null when that version is not there or is damaged.</summary>
    public static Bundle? Find(string address, int version)
    {
        try
        {
            var path = PathOf(address, version);
            return File.Exists(path) ? Bundle.Read(File.ReadAllBytes(path)) : null;
        }
        catch (Exception fault) when (fault is InvalidDataException || FileFault.Is(fault))
        {
            return null;
        }
    }

    /// <summary>
    /// Stores a version in place of the others. Without room for it, the bundle is simply fetched again next time.
    /// </summary>
    public static void Store(string address, int version, byte[] bytes)
    {
        try
        {
            var path = PathOf(address, version);
            AtomicFile.Write(path, bytes);
            foreach (var other in Directory.GetFiles(Folder, $"{KeyOf(address)}-*.zip").Where(other => other != path))
            {
                File.Delete(other);
            }
        }
        catch (Exception fault) when (FileFault.Is(fault))
        {
            Log.Warning($"The bundle {address} cannot be cached: {fault.Message}");
        }
    }

    // Addresses hold names from downloaded packs, so no part of one ever becomes part of a path.
    private static string KeyOf(string address) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)));

    private static string PathOf(string address, int version) => Path.Combine(Folder, $"{KeyOf(address)}-{version}.zip");
}
