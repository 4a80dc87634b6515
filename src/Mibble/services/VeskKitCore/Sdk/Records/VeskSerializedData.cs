/*
 * Holds the build's version details, loaded from a data asset through Instance. If none loads,
 * Instance is null and the next read tries again.
 */
using Harvel.ZQPlugins;

namespace Harvel.Plugins.VESK;

/// <summary>The versions that this build was made with, for the log.</summary>
public sealed class VeskSerializedData : Component
{
    private const string CoreMark = "VESKCore:";

    private static VeskSerializedData? _instance;

    public string engineVersion = "";
    public string productName = "";
    public string bundleIdentifier = Device.AppIdentifier;
    public string bundleVersion = Device.AppVersion;
    public string androidBundleVersionCode = "";
    public string veskVersion = "";
    public string buildTime = "";
    public string scriptingBackend = "";

    public static VeskSerializedData? Instance => _instance ??= DataAsset.Load<VeskSerializedData>(nameof(VeskSerializedData));

    public static string ASSET_PATH => VeskUtils.AssetPathOf("VeskSerializedData.asset");

    /// <summary>
    /// Takes the text between the first mark and the next comma: "VESKCore:1.2,Other:3" gives
    /// "1.2". Without the mark the pattern does not match and the result is empty.
    /// </summary>
    public string veskCoreVersion => veskVersion.Split(CoreMark, 2) is [_, var rest] ? rest.Split(',')[0] : "";

    public override string ToString() => string.Join(
        ' ',
        engineVersion,
        productName,
        bundleIdentifier,
        bundleVersion,
        androidBundleVersionCode,
        buildTime,
        scriptingBackend,
        veskVersion);
}
