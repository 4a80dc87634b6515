using KiruCommon.GlobalCommon;

/// <summary>A reference to the main asset of a bundle, which counts the asset's users.</summary>
public class KiruAssetBundleAssetRefData<T>(string pUrl, int pVersion) : KiruAssetBundleRefData(pUrl, pVersion)
    where T : class
{
    private KiruRCObject<T>? mRCAssetObject;
    private Node? mSample;

    public override bool HasUsingDatas => mRCAssetObject is { hasReferences: true };

    /// <summary>The asset with one more user, or null when there is none.</summary>
    public T? UseAsset()
    {
        mRCAssetObject?.Reference();
        return mRCAssetObject?.ObjectEnerty;
    }

    public void UnuseAsset() => mRCAssetObject?.Unreference();

    protected override void ObtainDatasFromWWW(AssetRequest pRequest)
    {
        base.ObtainDatasFromWWW(pRequest);
        var type = typeof(T).Name;
        if (mAssetBundle == null)
        {
            Log.Warning($"AssetBundleAssetRefData<{type}>->ObtainDatasFromWWW: can NOT got assetbundle.");
        }
        else if (mAssetBundle.Name.Length == 0)
        {
            Log.Warning($"AssetBundleAssetRefData<{type}>->ObtainDatasFromWWW: can NOT got main asset in assetbundle ({Url}).");
        }
        else if (MainAsset(mAssetBundle) is { } asset)
        {
            mRCAssetObject = new KiruRCObject<T>(asset);
        }
        else
        {
            Log.Warning("AssetBundleAssetRefData<T>->ObtainDatasFromWWW: can NOT got object enerty<" + type + "> in assetbundle (" + mAssetBundle.Name + ").");
        }
    }

    protected override void CleanUnusedDatas()
    {
        if (!HasUsingDatas)
        {
            mSample?.Destroy();
            (mRCAssetObject, mSample) = (null, null);
        }

        base.CleanUnusedDatas();
    }

    private T? MainAsset(Bundle pBundle)
    {
        if (!typeof(T).IsSubclassOf(typeof(Component)))
        {
            return pBundle.Main<T>();
        }

        // A template has no components of its own, so the asset is taken from a copy that never wakes.
        mSample = pBundle.Main<Template>()?.InstantiateDormant();
        mSample?.Active = false;
        mSample?.KeptAcrossLevels = true;
        return mSample?.Get<T>();
    }
}
