namespace KiruCommon.DressOrganization;

/// <summary>A reference to a style or skin pack, which hands out the pack's icon atlases.</summary>
public class KiruDressIconPackBundleRefData(KiruDressAssetManager pAssetManager, string pUrl, int pVersion, int pId)
    : KiruDressPackInfoBaseBundleRefData(pAssetManager, pUrl, pVersion)
{
    public int PackId { get; } = pId;

    public KiruDressIconPackInfo? IconPackInfo => PackInfo as KiruDressIconPackInfo;

    /// <summary>Asking starts the loads that are missing.</summary>
    public bool IsUiAtlasLoaded(string pName) => IsDownloaded && IconPackInfo is { iconAtlases.Length: > 0 } && IsAssetLoaded(
        mAssetManager.LoadedUiAtlasBundleDatas,
        pName,
        pName + KiruDressAssetHelper.DressBundleUiAtlasExtension,
        static (url, version) => new(url, version));

    public Atlas? UseUiAtlas(string pName) => mAssetManager.LoadedUiAtlasBundleDatas.GetValueOrDefault(pName)?.UseAsset();

    public void UnuseUiAtlas(string pName) => mAssetManager.LoadedUiAtlasBundleDatas.GetValueOrDefault(pName)?.UnuseAsset();
}

/// <summary>A reference to an icon atlas. An atlas brings no shader of its own: sprites are drawn with the UI's.</summary>
public class KiruAssetBundleUiAtlasAssetRefData(string pUrl, int pVersion) : KiruAssetBundleAssetRefData<Atlas>(pUrl, pVersion);
