namespace Mibble.Engine;

/// <summary>A machine with no desktop: it opens nothing, and answers whatever it has been set up to.</summary>
public sealed class HeadlessDeviceHost : IDeviceHost
{
    public string Locale { get; set; } = "en_US";

    public bool IsNetworkReachable { get; set; } = true;

    public IReadOnlyList<CameraDevice> Cameras { get; set; } = [];

    /// <summary>The file that the picker answers with; null cancels.</summary>
    public string? PictureToPick { get; set; }

    /// <summary>Whether the machine has a picker to show; without one a pick is answered as unavailable.</summary>
    public bool HasPicker { get; set; } = true;

    /// <summary>The addresses that a browser would have been given.</summary>
    public List<string> Opened { get; } = [];

    public void Open(string address) => Opened.Add(address);

    public void PickPicture(string folder, Action<string?> answer, Action unavailable)
    {
        if (HasPicker)
        {
            answer(PictureToPick);
        }
        else
        {
            unavailable();
        }
    }
}
