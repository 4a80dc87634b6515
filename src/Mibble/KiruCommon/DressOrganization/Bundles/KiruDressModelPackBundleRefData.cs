/*
 * Hands out the assets of a model pack by name, from pools that live on the asset manager and are
 * keyed by the bare asset name. A caller polls the matching loaded check until it is true, takes
 * the asset, and later gives it back under the same name. The check stays false until the pack
 * itself has downloaded; the first poll after that creates the pooled reference, with an address
 * beside the pack and the pack's version. Packs with the same manager share these pools, so an
 * existing name is reused whichever pack created it.
 */
namespace KiruCommon.DressOrganization;

/// <summary>
/// A reference to a model pack, which hands out its models, materials and textures. Asking for one starts its load.
/// </summary>
public class KiruDressModelPackBundleRefData(KiruDressAssetManager pAssetManager, string pUrl, int pVersion)
    : KiruDressPackInfoBaseBundleRefData(pAssetManager, pUrl, pVersion)
{
    /// <summary>
    /// Null until the pack has loaded, and also when the bundle's main asset is another kind of
    /// record.
    /// </summary>
    public KiruDressModelPackInfo? ModelPackInfo => PackInfo as KiruDressModelPackInfo;

    public bool IsModelLoaded(string pName) => IsAssetLoaded(
        mAssetManager.LoadedModelBundleDatas,
        pName,
        pName + KiruDressAssetHelper.DressBundleModelExtension,
        static (url, version) => new(url, version));

    /// <summary>
    /// Null when no reference is pooled under the name; asking here starts no load.
    /// </summary>
    public KiruDressModelHolder? UseModel(string pName) =>
        mAssetManager.LoadedModelBundleDatas.GetValueOrDefault(pName)?.UseAsset();

    public void UnuseModel(string pName) => mAssetManager.LoadedModelBundleDatas.GetValueOrDefault(pName)?.UnuseAsset();

    /// <summary>
    /// Only the file name goes through MaterialFileName; the pool key stays the plain name, which
    /// is what UseMaterial and UnuseMaterial look up.
    /// </summary>
    public bool IsMaterialLoaded(string pName) => IsAssetLoaded(
        mAssetManager.LoadedMaterialBundleDatas,
        pName,
        KiruDressAssetHelper.MaterialFileName(pName) + KiruDressAssetHelper.DressBundleMaterialExtension,
        static (url, version) => new(url, version));

    public Material? UseMaterial(string pName) => mAssetManager.LoadedMaterialBundleDatas.GetValueOrDefault(pName)?.UseAsset();

    public void UnuseMaterial(string pName) => mAssetManager.LoadedMaterialBundleDatas.GetValueOrDefault(pName)?.UnuseAsset();

    public bool IsTextureLoaded(string pName) => IsAssetLoaded(
        mAssetManager.LoadedTextureBundleDatas,
        pName,
        pName + KiruDressAssetHelper.DressBundleTextureExtension,
        static (url, version) => new(url, version));

    public Texture? UseTexture(string pName) => mAssetManager.LoadedTextureBundleDatas.GetValueOrDefault(pName)?.UseAsset();

    public void UnuseTexture(string pName) => mAssetManager.LoadedTextureBundleDatas.GetValueOrDefault(pName)?.UnuseAsset();
}

/// <summary>A reference to a material. A bundle only names the shader, so reading it binds the running program's own.</summary>
public class KiruAssetBundleMaterialAssetRefData(string pUrl, int pVersion)
    : KiruAssetBundleAssetRefData<Material>(pUrl, pVersion);
