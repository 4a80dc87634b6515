namespace Mibble.Engine;

/// <summary>What <see cref="Device"/> keeps for one world.</summary>
internal sealed class DeviceState : WorldSystem, IDisposable
{
    private UserFolders? folders;
    private DirectoryInfo? scratch;

    public IDeviceHost Host { get; set; } = new HeadlessDeviceHost();

    public Settings Settings { get; set; } = new();

    public DevicePlatform Platform { get; set; } = DevicePlatform.Android;

    public string Model { get; set; } = "Desktop";

    public string? StreamingFolder { get; set; }

    public bool IsQuitRequested { get; set; }

    public bool ShowsActivityIndicator { get; set; }

    /// <summary>A world that was given no folders gets temporary ones, which end with it.</summary>
    public UserFolders Folders
    {
        get => folders ??= UserFolders.Under((scratch = Directory.CreateTempSubdirectory("mibble-")).FullName);
        set => folders = value;
    }

    public void Dispose() => scratch?.Delete(recursive: true);
}
