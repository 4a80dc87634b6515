// The cameras and the microphone.
public sealed partial class GamePluginManager
{
    private const string AmazonTablet = "Amazon KF";

    private string? mForeWebCamDeviceName;
    private string? mBackWebCamDeviceName;
    private bool mHasAuthorizationMicrophone = true;

    // Never set: the permission itself is asked for through the permissions wrapper, so no request is left pending here.
    private bool mAuthorizationMicrophoneing;

    public string? ForeWebCamDeviceName => mForeWebCamDeviceName;

    public string? BackWebCamDeviceName => mBackWebCamDeviceName;

    public bool FrontFacingCameraIsReversed => !Device.Model.Contains(AmazonTablet) || Device.Model.Contains("KFJW");

    public bool BackFacingCameraIsReversed => Device.Model.Contains("Nexus 5X") || Device.Model.Contains(AmazonTablet);

    public bool HasAuthorizationMicrophone => mHasAuthorizationMicrophone;

    /// <summary>Never true: the permission itself is asked for through <see cref="AndroidPermissionsWrapper"/>.</summary>
    public bool AuthorizationMicrophoneing => mAuthorizationMicrophoneing;

    /// <summary>Records the first camera that faces each way. A name once found stays.</summary>
    public void CheckWebCamDeviceAvailable()
    {
        foreach (var camera in Device.Cameras)
        {
            if (camera.IsFrontFacing)
            {
                mForeWebCamDeviceName ??= camera.Name;
            }
            else
            {
                mBackWebCamDeviceName ??= camera.Name;
            }
        }
    }

    public void UserAuthorizationMicrophone() => (mHasAuthorizationMicrophone, mAuthorizationMicrophoneing) = (true, false);

    public void hasUserAuthorizationMicrophoneEvent() => mHasAuthorizationMicrophone = true;

    public void notHasUserAuthorizationMicrophoneEvent() =>
        (mHasAuthorizationMicrophone, mAuthorizationMicrophoneing) = (false, false);
}
