// The live picture of a camera in place of the carousel.
public partial class GamePhotoSceneBgController
{
    private const int ReadyChecksApart = 2;

    private CameraTexture? mCurrWebCamTexture;
    private CameraTexture? mNextWebCamTexture;
    private bool mNextWebCameraTextureIsReady;
    private bool mCurrIsForeCamera;
    private bool? mCurrScreenIsPortrait;
    private bool mCameraIsSwitching;
    private GameWebCamera? mCameraBackground;
    private Node? mCameraBackgroundTrans;
    private Vector2 pWebSize;

    public bool CameraIsSwitching => mCameraIsSwitching;

    public bool CanSwitchCamera =>
        GamePluginManager.ShareManager is { ForeWebCamDeviceName: { Length: > 0 }, BackWebCamDeviceName: { Length: > 0 } };

    public Node? CurrCameraBackgroundTrans => mCameraBackgroundTrans.IfAlive();

    public CameraTexture? CurrentCamera => mCurrWebCamTexture;

    public GameWebCamera? CameraBackground => mCameraBackground.IfAlive();

    /// <summary>Makes the camera's picture in front of the carousel's place, with no camera on it yet.</summary>
    public void InitCameraBackground()
    {
        mCameraBackground = GenerateWebCameraBackground();
        mCameraBackgroundTrans = mCameraBackground?.Node.Parent;
        mCurrWebCamTexture = mNextWebCamTexture = null;
        mCurrScreenIsPortrait = null;
        mCurrIsForeCamera = GamePluginManager.ShareManager.BackWebCamDeviceName != null;
    }

    public void CleanCameraBackground()
    {
        if (mCameraBackgroundTrans.IsAlive())
        {
            mCameraBackgroundTrans.Destroy();
        }

        (mCameraBackground, mCameraBackgroundTrans) = (null, null);
        mCurrWebCamTexture?.Stop();
        mNextWebCamTexture?.Stop();
        (mCurrWebCamTexture, mNextWebCamTexture) = (null, null);
    }

    public IEnumerator<Wait> SwitchCamera(bool forced)
    {
        mCameraIsSwitching = true;
        var plugins = GamePluginManager.ShareManager;
        plugins.CheckWebCamDeviceAvailable();
        if (!CanSwitchCamera && !forced)
        {
            mCameraIsSwitching = false;
            yield break;
        }

        mCameraBackground.IfAlive()?.setTransform(mCurrIsForeCamera);
        if (!forced && mCurrWebCamTexture != null)
        {
            mCurrWebCamTexture.Pause();
            mCameraBackground.IfAlive()?.setMainTexture(null);
            mCurrWebCamTexture.Stop();
            mCurrWebCamTexture = null;
        }

        StartRoutine(PrepareNextWebCamTexture(!mCurrIsForeCamera));
        yield return Wait.Until(() => mNextWebCameraTextureIsReady);
        if (mNextWebCamTexture is { } prepared)
        {
            Log.Info("Switching webcamtexture rotationangle is:" + prepared.VideoRotationAngle);
            Log.Info("Switching webcamtexture VerticallyMirrored is:" + prepared.VideoVerticallyMirrored);
        }

        mCurrScreenIsPortrait = null;
        mCurrIsForeCamera = !mCurrIsForeCamera;
        mCurrWebCamTexture = mNextWebCamTexture;
        mNextWebCamTexture = null;
        if (mCurrWebCamTexture is { } current)
        {
            mCameraBackground.IfAlive()?.setMainTexture(current);
            mCameraBackground.IfAlive()?.SetUItextureSize();
            current.Play();
            Log.Info("After Switching webcamtexture rotationangle is:" + current.VideoRotationAngle);
            Log.Info("After Switching webcamtexture VerticallyMirrored is:" + current.VideoVerticallyMirrored);
        }

        mCameraIsSwitching = false;
    }

    /// <summary>Starts a camera and waits until its picture keeps its size; a camera that never starts counts as ready.</summary>
    public IEnumerator<Wait> PrepareNextWebCamTexture(bool isFore)
    {
        pWebSize = Vector2.Zero;
        mNextWebCameraTextureIsReady = false;
        var plugins = GamePluginManager.ShareManager;
        plugins.CheckWebCamDeviceAvailable();
        mNextWebCamTexture = null;
        string? name = isFore ? plugins.ForeWebCamDeviceName : plugins.BackWebCamDeviceName;
        if (!string.IsNullOrEmpty(name))
        {
            float r = plugins.ScreenshotScaleRatio;
            int width = (int)(r * Screen.Width), height = (int)(r * Screen.Height);
            mNextWebCamTexture = new CameraTexture(name, width, height);
            Log.Warning($"WebCamTexture: fore-{name}({isFore}), ({width}, {height}), fps-60");
        }

        if (mNextWebCamTexture == null)
        {
            mNextWebCameraTextureIsReady = true;
            yield break;
        }

        mNextWebCamTexture.Play();
        while (true)
        {
            var size = new Vector2(mNextWebCamTexture.Width, mNextWebCamTexture.Height);
            if (size == pWebSize || !mNextWebCamTexture.IsPlaying)
            {
                mNextWebCameraTextureIsReady = true;
                yield break;
            }

            pWebSize = size;
            for (int i = 0; i < ReadyChecksApart; i++)
            {
                yield return Wait.EndOfFrame;
            }
        }
    }

    /// <summary>Mirrors the picture to suit the camera and the screen's way up, when either has changed.</summary>
    public void UpdateCameraBackgroundTextureDirection()
    {
        bool isPortrait = Screen.Height >= Screen.Width;
        if (!mCameraBackground.IsAlive() || mCurrScreenIsPortrait == isPortrait)
        {
            return;
        }

        mCurrScreenIsPortrait = isPortrait;
        Log.Info("DeviceOrientation: " + (isPortrait ? "Portrait" : "LandscapeLeft") + ", ScreenOrientation: " + (isPortrait ? "Portrait" : "LandscapeLeft"));
        float f = isPortrait ? 1 : -1;
        var plugins = GamePluginManager.ShareManager;
        var (x, y) = (mCurrIsForeCamera, mCurrIsForeCamera ? plugins.FrontFacingCameraIsReversed : plugins.BackFacingCameraIsReversed) switch
        {
            (true, false) => (f, -f),
            (true, true) => (-f, f),
            (false, false) => (f, f),
            (false, true) => (-f, -f),
        };
        var node = mCameraBackground.Node;
        node.LocalScale = new(x, y, node.LocalScale.Z);
        if (mCurrWebCamTexture is { } current)
        {
            Log.Info("Rotation webcamtexture rotationangle is:" + current.VideoRotationAngle);
            Log.Info("Rotation webcamtexture VerticallyMirrored is:" + current.VideoVerticallyMirrored);
        }
    }

    private GameWebCamera? GenerateWebCameraBackground()
    {
        if (!mBackdrop.IsAlive())
        {
            return null;
        }

        var parent = new Node("webCameUIParent") { Layer = mBackdrop.Node.Layer };
        parent.SetParent(mBackdrop.Node.Parent, keepWorldPose: false);
        (parent.LocalPosition, parent.LocalRotation) = (mBackdrop.Node.LocalPosition, mBackdrop.Node.LocalRotation);
        var widget = new Node("Camera Picture") { Layer = parent.Layer };
        widget.SetParent(parent, keepWorldPose: false);
        var quad = widget.Add(new QuadRenderer { Blend = BlendMode.Opaque, Color = Color.Clear });
        var camera = widget.Add<GameWebCamera>();
        (camera.selfUITexture, camera.parentPanelSize) = (quad, mBackdrop.Size);
        return camera;
    }
}
