namespace KiruCommon.GlobalCommon;

/// <summary>The store's downloader of expansion files, which hold the game's data on Android.</summary>
internal sealed class ExpansionDownloader(JavaObject pDownloader)
{
    /// <summary>Where the files belong; empty when that cannot be told.</summary>
    public string? Folder => pDownloader.Call<string>("getExpansionFolder");

    /// <summary>Null when the device has no downloader.</summary>
    public static ExpansionDownloader? Open(string pStorePublicKey) =>
        JavaBridge.New("com.nestora.expansion.Downloader", pStorePublicKey) is { } downloader ? new(downloader) : null;

    public bool HasMainFile(string pFolder) => pDownloader.Call<bool>("hasMainFile", pFolder);

    public void Fetch() => pDownloader.Call("fetch");
}
