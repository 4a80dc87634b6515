namespace Mibble.Engine;

/// <summary>What only the machine around the game can answer or do.</summary>
public interface IDeviceHost
{
    /// <summary>The user's preferred locale, such as "en_US" or "ja".</summary>
    string Locale { get; }

    bool IsNetworkReachable { get; }

    IReadOnlyList<CameraDevice> Cameras { get; }

    /// <summary>Hands an address to the browser or to the program registered for its scheme.</summary>
    void Open(string address);

    /// <summary>
    /// Shows the file picker. The answer, null for a cancel, may come on any thread; when there is no picker to show,
    /// <paramref name="unavailable"/> comes in its place.
    /// </summary>
    void PickPicture(string folder, Action<string?> answer, Action unavailable);
}

/// <summary>A camera that is attached to the machine.</summary>
public sealed record CameraDevice(string Name, bool IsFrontFacing);
