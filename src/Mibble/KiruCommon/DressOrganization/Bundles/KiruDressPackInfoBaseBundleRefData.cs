namespace KiruCommon.DressOrganization;

/// <summary>A reference to a bundle whose main asset is a pack record. Once that is loaded it is never freed.</summary>
public class KiruDressPackInfoBaseBundleRefData(KiruDressAssetManager pAssetManager, string pUrl, int pVersion)
    : KiruAssetBundleRefData(pUrl, pVersion)
{
    protected readonly KiruDressAssetManager mAssetManager = pAssetManager;

    private KiruDressPackInfoBase? mPackInfo;

    public KiruDressPackInfoBase? PackInfo => mPackInfo;

    public override bool HasUsingDatas => mPackInfo != null || base.HasUsingDatas;

    protected override void ObtainDatasFromWWW(AssetRequest pRequest)
    {
        base.ObtainDatasFromWWW(pRequest);
        mPackInfo = mAssetBundle?.Main<KiruDressPackInfoBase>();
        if (mPackInfo == null)
        {
            Log.Warning($"{GetType()}->ObtainDatasFromWWW: can NOT got pack info in assetbundle ({Url}).");
        }
    }

    /// <summary>
    /// Polls the pack, then the pool's reference for a name, which is made beside this pack when there is none.
    /// </summary>
    protected bool IsAssetLoaded<T>(Dictionary<string, T> pPool, string pName, string pFileName, Func<string, int, T> pCreate)
        where T : KiruAssetRefData
    {
        if (!IsDownloaded)
        {
            return false;
        }

        if (!pPool.TryGetValue(pName, out var reference))
        {
            pPool[pName] = reference = pCreate(KiruDressAssetHelper.AssetUrl(Url, pFileName), Version);
        }

        return reference.IsDownloaded;
    }
}
