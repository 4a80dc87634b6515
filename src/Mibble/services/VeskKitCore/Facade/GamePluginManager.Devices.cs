// The cameras and the microphone.
public sealed partial class GamePluginManager
{
    private const string AmazonTablet = "Amazon KF";

    public string? ForeWebCamDeviceName { get; private set; }

    public string? BackWebCamDeviceName { get; private set; }

    public bool FrontFacingCameraIsReversed => !Device.Model.Contains(AmazonTablet) || Device.Model.Contains("KFJW");

    public bool BackFacingCameraIsReversed => Device.Model.Contains("Nexus 5X") || Device.Model.Contains(AmazonTablet);

    public bool HasAuthorizationMicrophone { get; private set; } = true;

    /// <summary>Never true: the permission itself is asked for through <see cref="AndroidPermissionsWrapper"/>.</summary>
    public bool AuthorizationMicrophoneing => false;

    /// <summary>Records the first camera that faces each way. A name once found stays.</summary>
    public void CheckWebCamDeviceAvailable()
    {
        foreach (var camera in Device.Cameras)
        {
            if (camera.IsFrontFacing)
            {
                ForeWebCamDeviceName ??= camera.Name;
            }
            else
            {
                BackWebCamDeviceName ??= camera.Name;
            }
        }
    }

    public void UserAuthorizationMicrophone() => HasAuthorizationMicrophone = true;

    public void hasUserAuthorizationMicrophoneEvent() => HasAuthorizationMicrophone = true;

    public void notHasUserAuthorizationMicrophoneEvent() => HasAuthorizationMicrophone = false;
}
