/*
 * Loads the SDK's switches on the first use of Instance and keeps them. If no asset loads, a new
 * object with socialGamePackage false is kept instead.
 */
using Harvel.ZQPlugins;

namespace Harvel.Plugins.VESK;

/// <summary>The SDK's own build switches.</summary>
public sealed class VeskInternalSettingsData : Component
{
    private static VeskInternalSettingsData? _instance;

    public bool socialGamePackage;

    public static VeskInternalSettingsData Instance =>
        _instance ??= DataAsset.Load<VeskInternalSettingsData>(nameof(VeskInternalSettingsData)) ?? new();

    public static string ASSET_PATH => VeskUtils.AssetPathOf("VeskInternalSettingsData.asset");

    public override string ToString() => "socialGamePackage:" + socialGamePackage;
}
