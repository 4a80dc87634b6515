/*
 * Holds the shared state of the wardrobe: the tabs, light effects and idle animation that callers
 * configure, and the pools of loaded assets. AddUICategoryData and the two Init methods each set a
 * flag, in whatever order they are called, and AllAssetDataInited turns true once all three flags
 * are set. StyleItemProgress works out an item's state by asking its model pack. The pools are
 * handed out as live dictionaries, so callers work on the same entries that the cleaning methods
 * remove.
 */
using KiruCommon.GlobalCommon;

namespace KiruCommon.DressOrganization;

/// <summary>
/// The one keeper of the wardrobe catalogue, its configuration and its loaded assets. Others drive it by polling.
/// </summary>
public partial class KiruDressAssetManager
{
    /// <summary>
    /// Textures fill the range from 0 to 0.6, materials add 0.1, and the model makes up the
    /// remaining 0.3.
    /// </summary>
    private const float TexturesShare = 0.6f;
    private const float MaterialsShare = 0.1f;

    private static KiruDressAssetManager? mSharedManager;

    private AssetDataInitFlag mAssetDataInited;
    private Dictionary<string, bool> mLightEffectCategoriesByDressed = [];
    private HashSet<string> mLightEffectCategoriesByPhoto = [];

    /// <summary>The tabs by name, in the order of their registration.</summary>
    private readonly OrderedDictionary<string, KiruUIDressCategoryData> mUICategoryDatas = [];
    private readonly Dictionary<string, KiruAssetBundleUiAtlasAssetRefData> mLoadedUiAtlasBundleDatas = [];
    private readonly Dictionary<string, KiruAssetBundleAssetRefData<KiruDressModelHolder>> mLoadedModelBundleDatas = [];
    private readonly Dictionary<string, KiruAssetBundleMaterialAssetRefData> mLoadedMaterialBundleDatas = [];
    private readonly Dictionary<string, KiruAssetBundleAssetRefData<Texture>> mLoadedTextureBundleDatas = [];
    private KiruRoleIdleAnimPlayerData? mRoleAvailableIdleAnimPlayerData;

    /// <summary>
    /// Each step has a bit of its own, and 1, 4 and 8 together make 13. A new step also has to join
    /// AllDataInited, or the equality test in AllAssetDataInited would fail once its bit is set.
    /// </summary>
    [Flags]
    public enum AssetDataInitFlag
    {
        NoneInited = 0,
        UICategoryDataInited = 1,
        LightEffectDataInited = 4,
        AnimationDataInited = 8,
        AllDataInited = UICategoryDataInited | LightEffectDataInited | AnimationDataInited,
    }

    public static KiruDressAssetManager SharedManager => mSharedManager ??= new KiruDressAssetManager();

    public bool AllAssetDataInited => mAssetDataInited == AssetDataInitFlag.AllDataInited;

    public OrderedDictionary<string, KiruUIDressCategoryData> DressUICategoryDatas => mUICategoryDatas;

    public KiruRoleIdleAnimPlayerData? RoleAvailableIdleAnimPlayerData => mRoleAvailableIdleAnimPlayerData;

    public Dictionary<string, KiruAssetBundleUiAtlasAssetRefData> LoadedUiAtlasBundleDatas => mLoadedUiAtlasBundleDatas;

    public Dictionary<string, KiruAssetBundleAssetRefData<KiruDressModelHolder>> LoadedModelBundleDatas => mLoadedModelBundleDatas;

    public Dictionary<string, KiruAssetBundleMaterialAssetRefData> LoadedMaterialBundleDatas => mLoadedMaterialBundleDatas;

    public Dictionary<string, KiruAssetBundleAssetRefData<Texture>> LoadedTextureBundleDatas => mLoadedTextureBundleDatas;

    public void AddUICategoryData(KiruUIDressCategoryData pData)
    {
        // A tab of the same name is replaced and the new one takes over its position.
        DressUICategoryDatas[pData.Name] = pData;
        mAssetDataInited |= AssetDataInitFlag.UICategoryDataInited;
    }

    public KiruUIDressCategoryData? DressUICategoryData(string pName) => DressUICategoryDatas.GetValueOrDefault(pName);

    /// <summary>Says which categories sparkle when put on (and whether for good), and which in photos.</summary>
    public void InitLightEffectCategoryConfigurationDatas(Dictionary<string, bool> pByDressed, HashSet<string> pByPhoto)
    {
        (mLightEffectCategoriesByDressed, mLightEffectCategoriesByPhoto) = (pByDressed, pByPhoto);
        mAssetDataInited |= AssetDataInitFlag.LightEffectDataInited;
    }

    /// <summary>
    /// Being listed is what makes the effect show; the stored value only says whether it loops. As
    /// pIsLooped is false for an unlisted category too, only the return value tells the two apart.
    /// </summary>
    public bool ShouldShowDressedEffect(string pCategory, out bool pIsLooped) =>
        mLightEffectCategoriesByDressed.TryGetValue(pCategory, out pIsLooped);

    public bool ShouldShowPhotoDressedEffect(string pCategory) => mLightEffectCategoriesByPhoto.Contains(pCategory);

    public void InitRoleAnimationConfigurationDatas(KiruRoleIdleAnimPlayerData pData)
    {
        mRoleAvailableIdleAnimPlayerData = pData;
        mAssetDataInited |= AssetDataInitFlag.AnimationDataInited;
    }

    /// <summary>How far an item has loaded: textures, then materials, then the model. Asking starts the next loads.</summary>
    public float StyleItemProgress(KiruDressStyleCategoryItemData pItem, string? pSkinName)
    {
        var pack = pItem.linkedModelPackBundleData;
        var textures = StyleItemMaterialTextureNames(pItem.MaterialInfos, pSkinName);
        // Count asks about every texture and does not stop at the first missing one.
        int loaded = textures.Count(pack.IsTextureLoaded);
        if (loaded < textures.Count)
        {
            // With one of four textures loaded this gives 1 * 0.6 / 4 = 0.15. An item without
            // textures never gets here, so there is no division by zero.
            return loaded * TexturesShare / textures.Count;
        }

        if (pItem.IsAdditional)
        {
            return 1;
        }

        // All stops at the first material that is not loaded, so the ones after it are not asked
        // about until a later poll.
        if (!pItem.MaterialInfos.All(info => pack.IsMaterialLoaded(info.shaderName)))
        {
            return TexturesShare;
        }

        // The model is asked about only when textures and materials are there; until it has
        // loaded, progress rests at 0.7.
        return pack.IsModelLoaded(pItem.linkedAssetItemInfo.name) ? 1 : TexturesShare + MaterialsShare;
    }

    public bool StyleItemIsReady(KiruDressStyleCategoryItemData pItem, string? pSkinName) =>
        StyleItemProgress(pItem, pSkinName) >= 1;

    /// <summary>
    /// Repeated names are kept, so a texture that two properties use counts twice in an item's
    /// progress.
    /// </summary>
    public List<string> StyleItemMaterialTextureNames(KiruDressMaterialInfo[] pMaterialInfos, string? pSkinName) =>
        [.. pMaterialInfos.SelectMany(info => info.PropertiesFor(pSkinName)).SelectMany(properties => properties.textures)];

    public void CleanAllUnusedUiAtlasDatas() => CleanPool(LoadedUiAtlasBundleDatas);

    public void CleanAllUnusedModelDatas()
    {
        CleanPool(LoadedTextureBundleDatas);
        CleanPool(LoadedMaterialBundleDatas);
        CleanPool(LoadedModelBundleDatas);
    }

    private static void CleanPool<T>(Dictionary<string, T> pPool)
        where T : KiruAssetRefData
    {
        foreach (var (name, reference) in pPool)
        {
            if (reference.CleanAllUnusedDatas())
            {
                // Removing an entry does not invalidate the enumeration of a Dictionary in current
                // .NET, whereas adding one inside this loop would make it throw.
                pPool.Remove(name);
            }
        }
    }
}
