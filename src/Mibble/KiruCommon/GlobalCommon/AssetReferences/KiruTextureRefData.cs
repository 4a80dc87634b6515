using KiruCommon.GlobalCommon;

/// <summary>A reference to a picture at an address, which counts the picture's users.</summary>
public class KiruTextureRefData(string pUrl, int pVersion) : KiruAssetRefData(pUrl, pVersion)
{
    /// <summary>What is handed out, uncounted, while nothing was downloaded.</summary>
    public Texture? targetTexture;

    private KiruRCObject<Texture>? mRCTexture;

    public override bool HasUsingDatas => mRCTexture is { hasReferences: true };

    public Texture? UseTexture()
    {
        mRCTexture?.Reference();
        return mRCTexture?.ObjectEnerty ?? targetTexture;
    }

    public void UnuseTexture() => mRCTexture?.Unreference();

    protected override void ObtainDatasFromWWW(AssetRequest pRequest)
    {
        base.ObtainDatasFromWWW(pRequest);
        mRCTexture = pRequest.Texture is { } texture ? new KiruRCObject<Texture>(texture) : null;
    }

    protected override void CleanUnusedDatas()
    {
        if (!HasUsingDatas)
        {
            mRCTexture = null;
        }
    }
}
