namespace KiruCommon.DressOrganization;

/// <summary>The folders and extensions of the wardrobe's bundles.</summary>
public static class KiruDressAssetHelper
{
    public static string DressBundleRootDirectory => "assetbundles_android/";

    public static string DressBundleInfoDirectory => DressBundleRootDirectory + "infos/";

    public static string DressBundleStylePackDirectory => DressBundleRootDirectory + "styles/";

    public static string DressBundleModelPackDirectory => DressBundleRootDirectory + "models/";

    public static string DressBundleSkinPackDirectory => DressBundleRootDirectory + "skins/";

    public static string DressBundleSlotPackDirectory => DressBundleRootDirectory + "slots/";

    public static string DressBundleBackgroundDirectory => DressBundleRootDirectory + "bgs/";

    public static string DressBundleInfoName => "global_info";

    public static string DressBundleInfoExtension => ".infab";

    public static string DressBundleModelExtension => ".modab";

    public static string DressBundleMaterialExtension => ".matab";

    public static string DressBundleTextureExtension => ".texab";

    public static string DressBundleUiAtlasExtension => ".atlab";

    /// <summary>What the name of a background for a small screen ends with.</summary>
    public static string DressBundleLowEndSuffix => "_1x";

    /// <summary>A material is named after its shader, whose name may hold slashes and blanks.</summary>
    public static string MaterialFileName(string pShaderName) => pShaderName.Replace('/', '_').Replace(' ', '_');

    /// <summary>
    /// The address of a file beside a pack. Whatever name a downloaded pack gives, it stays in the pack's directory.
    /// </summary>
    public static string AssetUrl(string pPackUrl, string pFileName)
    {
        const string SchemeEnd = "://";
        int pathStart = pPackUrl.IndexOf(SchemeEnd, StringComparison.Ordinal) is >= 0 and var end ? end + SchemeEnd.Length : 0;
        string directory = pPackUrl[pathStart..Math.Max(pPackUrl.LastIndexOf('/'), pathStart)];
        while (directory.Contains("//"))
        {
            directory = directory.Replace("//", "/");
        }

        string file = !ResourceShelf.IsInside(pFileName) ? Uri.EscapeDataString(string.Join('_', pFileName.Split('/', '\\')))
            : WebRequest.IsWebAddress(pPackUrl) ? string.Join('/', pFileName.Split('/').Select(Uri.EscapeDataString))
            : pFileName;
        return $"{pPackUrl[..pathStart]}{directory.TrimEnd('/')}/{file}";
    }
}
