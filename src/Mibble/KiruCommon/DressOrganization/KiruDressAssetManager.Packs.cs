/*
 * Builds the addresses of the catalogue's packs and holds one reference for each, grouped by kind.
 * Everything depends on the global info, whose progress has to be polled until it reaches 1,
 * because the groups are made from its lists. A group's progress property creates the group when
 * it is first needed, keeps it in a field and averages the progress of its references, so later
 * polls ask the same objects. The linking code then reads the groups from these fields.
 */
using KiruCommon.GlobalCommon;
using static KiruCommon.DressOrganization.KiruDressAssetHelper;

namespace KiruCommon.DressOrganization;

// Where the packs are, and how far they have loaded. Asking for a group's progress starts all its downloads.
public partial class KiruDressAssetManager
{
    /// <summary>
    /// Serves as the version of the global info and of embedded entries, which do not use a version
    /// number from the catalogue.
    /// </summary>
    private const int NoCache = -1;

    private KiruDressPackInfoBaseBundleRefData? mGlobalPackBundleData;
    /// <summary>
    /// In this and the other groups null means not created yet, while an empty group means that the
    /// catalogue lists nothing. Progress counts the first as 0 and the second as 1.
    /// </summary>
    private OrderedDictionary<string, KiruDressIconPackBundleRefData>? mStylePackBundleDatas;
    private OrderedDictionary<string, KiruDressIconPackBundleRefData>? mSkinPackBundleDatas;
    private OrderedDictionary<string, KiruDressPackInfoBaseBundleRefData>? mSlotPackBundleDatas;
    private OrderedDictionary<string, KiruDressModelPackBundleRefData>? mModelPackBundleDatas;
    private OrderedDictionary<string, KiruAssetBundleAssetRefData<Texture>>? mBackgroundBundleDatas;

    public string GlobalInfoUrl => EmbeddedRoot + DressBundleInfoDirectory + DressBundleInfoName + DressBundleInfoExtension;

    public int GlobalInfoVersion => NoCache;

    /// <summary>
    /// Null until the info has loaded, and also if it is of another type; the groups cannot be
    /// created while it is null.
    /// </summary>
    public KiruDressGlobalInfo? GlobalPackInfo => mGlobalPackBundleData?.PackInfo as KiruDressGlobalInfo;

    public float GlobalDataProgress => (mGlobalPackBundleData ??= new(this, GlobalInfoUrl, GlobalInfoVersion)).DownloadProgress;

    public float StylePackDatasProgress => Progress(mStylePackBundleDatas ??= References(
        GlobalPackInfo?.stylePackInfos,
        (info, version) => new KiruDressIconPackBundleRefData(this, StylePackUrl(info), version, info.id)));

    public float SkinPackDatasProgress => Progress(mSkinPackBundleDatas ??= References(
        GlobalPackInfo?.skinPackInfos,
        (info, version) => new KiruDressIconPackBundleRefData(this, SkinPackUrl(info), version, info.id)));

    public float SlotPackDatasProgress => Progress(mSlotPackBundleDatas ??= References(
        GlobalPackInfo?.slotPackInfos,
        (info, version) => new KiruDressPackInfoBaseBundleRefData(this, SlotPackUrl(info), version)));

    public float ModelPackDatasProgress => Progress(mModelPackBundleDatas ??= References(
        GlobalPackInfo?.modelPackInfos,
        (info, version) => new KiruDressModelPackBundleRefData(this, ModelPackUrl(info), version)));

    /// <summary>
    /// This is no passive check: like the group checks after it, it goes through the progress
    /// property, which creates missing references and polls them.
    /// </summary>
    public bool GlobalDataIsReady => GlobalDataProgress >= 1;

    public bool StylePackDatasIsReady => StylePackDatasProgress >= 1;

    public bool SkinPackDatasIsReady => SkinPackDatasProgress >= 1;

    public bool SlotPackDatasIsReady => SlotPackDatasProgress >= 1;

    public bool ModelPackDatasIsReady => ModelPackDatasProgress >= 1;

    /// <summary>
    /// Reads the fields and not the progress properties, so asking creates no group. Backgrounds
    /// are not counted.
    /// </summary>
    public bool HasDatasIsDownloading => mGlobalPackBundleData is { IsDownloading: true }
        || AnyDownloading(mStylePackBundleDatas) || AnyDownloading(mModelPackBundleDatas)
        || AnyDownloading(mSkinPackBundleDatas) || AnyDownloading(mSlotPackBundleDatas);

    /// <summary>The photo backgrounds in the catalogue's order. None loads before it is polled.</summary>
    public OrderedDictionary<string, KiruAssetBundleAssetRefData<Texture>> BackgroundBundleDatas =>
        (mBackgroundBundleDatas ??= References(
            GlobalPackInfo?.bgInfos,
            (info, version) => new KiruAssetBundleAssetRefData<Texture>(BackgroundUrl(info), version))) ?? [];

    private static string EmbeddedRoot => KiruPlatformSpecialSettings.AssetEmbeddedRootUrl;

    /// <summary>
    /// Null for an unknown name, and for any name while the global info is missing.
    /// </summary>
    public KiruAssetBundleAssetRefData<Texture>? BackgroundbundleData(string pName) =>
        BackgroundBundleDatas.GetValueOrDefault(pName);

    public int GlobalItemInfoVersion(KiruDressGlobalItemInfo pInfo) => pInfo.embedded ? NoCache : pInfo.version;

    public string StylePackUrl(KiruDressGlobalItemInfo pInfo) =>
        Url(pInfo, DressBundleStylePackDirectory, GlobalPackInfo?.stylePackBaseUrl) + DressBundleInfoExtension;

    public string SkinPackUrl(KiruDressGlobalItemInfo pInfo) =>
        Url(pInfo, DressBundleSkinPackDirectory, GlobalPackInfo?.skinPackBaseUrl) + DressBundleInfoExtension;

    public string SlotPackUrl(KiruDressGlobalItemInfo pInfo) =>
        Url(pInfo, DressBundleSlotPackDirectory, GlobalPackInfo?.slotPackBaseUrl) + DressBundleInfoExtension;

    public string ModelPackUrl(KiruDressGlobalItemInfo pInfo) =>
        Url(pInfo, DressBundleModelPackDirectory, GlobalPackInfo?.modelPackBaseUrl) + DressBundleModelExtension;

    /// <summary>
    /// The suffix goes between path and extension, so a low-end device asks for a different file of
    /// the same background.
    /// </summary>
    public string BackgroundUrl(KiruDressGlobalItemInfo pInfo) =>
        Url(pInfo, DressBundleBackgroundDirectory, GlobalPackInfo?.bgBaseUrl)
        + (KiruPlatformSpecialSettings.IsLowEndDevice ? DressBundleLowEndSuffix : "") + DressBundleTextureExtension;

    /// <summary>
    /// The parts are joined without a separator, so any slash between them has to be in the parts
    /// themselves. The directory matters only for embedded entries; the others take the base
    /// address, and a null one adds nothing.
    /// </summary>
    private static string Url(KiruDressGlobalItemInfo pInfo, string pDirectory, string? pBaseUrl) =>
        (pInfo.embedded ? EmbeddedRoot + pDirectory : pBaseUrl) + pInfo.path;

    /// <summary>
    /// A group that has not been created counts as not downloading.
    /// </summary>
    private static bool AnyDownloading<T>(OrderedDictionary<string, T>? pGroup)
        where T : KiruAssetRefData => pGroup != null && pGroup.Values.Any(reference => reference.IsDownloading);

    /// <summary>
    /// Each reference weighs the same whatever its size: progresses of 1, 1, 0.5 and 0 give 2.5 / 4
    /// = 0.625. The empty group is handled apart because 0 / 0 is not a number, which would never
    /// compare as ready.
    /// </summary>
    private static float Progress<T>(OrderedDictionary<string, T>? pGroup)
        where T : KiruAssetRefData =>
        pGroup == null ? 0 : pGroup.Count == 0 ? 1 : pGroup.Values.Sum(reference => reference.DownloadProgress) / pGroup.Count;

    // Null until the global info is there, so that a question asked too early does not leave a group empty for good.
    private OrderedDictionary<string, T>? References<T>(
        KiruDressGlobalItemInfo[]? pInfos, Func<KiruDressGlobalItemInfo, int, T> pCreate) =>
        pInfos == null ? null : new(pInfos.DistinctBy(info => info.name)
            .Select(info => KeyValuePair.Create(info.name, pCreate(info, GlobalItemInfoVersion(info)))));
}
