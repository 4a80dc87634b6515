/// <summary>A reference to a bundle.</summary>
public class KiruAssetBundleRefData(string pUrl, int pVersion) : KiruAssetRefData(pUrl, pVersion)
{
    protected Bundle? mAssetBundle;

    protected override void ObtainDatasFromWWW(AssetRequest pRequest)
    {
        base.ObtainDatasFromWWW(pRequest);
        mAssetBundle = pRequest.Bundle;
    }

    protected override void CleanUnusedDatas()
    {
        // False in this class, so the bundle is unloaded. A derived class that counts users keeps
        // its bundle until the count is 0.
        if (!HasUsingDatas)
        {
            mAssetBundle?.Unload();
            mAssetBundle = null;
        }
    }
}
