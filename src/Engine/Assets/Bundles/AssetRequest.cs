namespace Mibble.Engine;

/// <summary>
/// Fetches a bundle or a picture. With a version of 0 or more it is a bundle and goes through the versioned cache.
/// </summary>
public sealed class AssetRequest
{
    private readonly string address;
    private readonly int version;
    private readonly WebRequest? download;
    private Bundle? bundle;
    private string? bundleFault;
    private Texture? texture;

    public AssetRequest(string address, int version)
    {
        (this.address, this.version) = (address, version);
        bundle = IsVersioned ? BundleCache.Find(address, version) : null;
        download = bundle is null ? WebRequest.Get(address) : null;
    }

    public bool IsDone => download?.IsDone ?? true;

    public float Progress => download?.Progress ?? 1;

    /// <summary>
    /// Why a finished request failed. A versioned one also fails when what came is no bundle, which is not cached.
    /// </summary>
    public string? Error => download?.Error ?? (IsVersioned && Bundle is null ? bundleFault : null);

    /// <summary>What came, when it is a bundle.</summary>
    public Bundle? Bundle => bundle ??= HasBytes && bundleFault is null ? Unpack(download!.Bytes) : null;

    /// <summary>What came, when it is a picture.</summary>
    public Texture? Texture => texture ??= HasBytes ? Texture.FromEncoded(download!.Bytes, address) : null;

    private bool IsVersioned => version >= 0;

    private bool HasBytes => download is { IsDone: true, Error: null };

    private Bundle? Unpack(byte[] bytes)
    {
        try
        {
            var unpacked = Bundle.Read(bytes);
            if (IsVersioned)
            {
                BundleCache.Store(address, version, bytes);
            }

            return unpacked;
        }
        catch (Exception fault) when (fault is InvalidDataException || FileFault.Is(fault))
        {
            bundleFault = fault.Message;
            return null;
        }
    }
}
