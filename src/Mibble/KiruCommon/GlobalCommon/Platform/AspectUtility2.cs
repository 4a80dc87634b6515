/*
 * Shrinks a camera's viewport to a wanted width-to-height ratio and lets a second camera paint the
 * rest of the screen black. OnCreate copies the component's settings into static fields, picks the
 * camera and hands it to SetCamera, which gives it either the full view or a centred box. The box
 * is worked out once, from the screen size at that moment. As the camera is static too, the last
 * component created decides what the static properties report; without a living camera they fall
 * back to the whole screen.
 */
namespace KiruCommon.GlobalCommon;

/// <summary>Boxes a camera to a wanted aspect ratio, with black bars around it.</summary>
public sealed class AspectUtility2 : Component
{
    /// <summary>
    /// Static copies of the public settings below, because the static SetCamera cannot read a
    /// component's own fields. OnCreate has to fill them before it calls SetCamera.
    /// </summary>
    private static bool _landscapeModeOnly = true;
    private static float wantedAspectRatio;
    private static Camera? cam;
    private static Camera? backgroundCam;

    public float _wantedAspectRatio = 0.75f;
    public bool landscapeModeOnly = true;

    /// <summary>The boxed area in screen pixels.</summary>
    public static Rect screenRect => cam.IfAlive()?.PixelRect ?? Screen.Area;

    /// <summary>
    /// The cast drops the fraction of a pixel, as it does in the three properties that follow.
    /// </summary>
    public static int screenWidth => (int)screenRect.Width;

    public static int screenHeight => (int)screenRect.Height;

    public static int xOffset => (int)screenRect.X;

    public static int yOffset => (int)screenRect.Y;

    /// <summary>The pointer, measured from the boxed area's corner.</summary>
    public static Vector2 mousePosition => Input.PointerPosition - screenRect.Min;

    /// <summary>The pointer on the screen, kept within the boxed area.</summary>
    public static Vector2 guiMousePosition => Vector2.Clamp(Input.PointerPosition, screenRect.Min, screenRect.Max);

    protected override void OnCreate()
    {
        _landscapeModeOnly = landscapeModeOnly;
        wantedAspectRatio = _wantedAspectRatio;
        // A camera on this component's own node goes before the main one.
        cam = Get<Camera>() ?? Camera.Main;
        if (cam is null)
        {
            Log.Error("No camera available");
            return;
        }

        Log.Info("Setting the main camera " + cam.Node.Name);
        SetCamera(cam);
    }

    private static void SetCamera(Camera pCamera)
    {
        var isLandscape = Screen.Width > Screen.Height;
        Log.Info(isLandscape ? "Landscape detected..." : "Portrait detected...?");
        // In landscape-only mode a portrait screen is measured as if turned on its side: 600 by
        // 800 counts as 800 / 600 = 1.33, not 0.75.
        var current = !isLandscape && _landscapeModeOnly ? Screen.Size.Y / Screen.Size.X : Screen.Size.X / Screen.Size.Y;
        Log.Info($"currentAspectRatio = {current}, wantedAspectRatio = {wantedAspectRatio}");
        // Ratios are compared as whole hundredths, so 1.333 and 1.339 both count as 133 and get
        // the full view without bars.
        if (Hundredths(current) == Hundredths(wantedAspectRatio))
        {
            pCamera.Viewport = Rect.Unit;
            backgroundCam.IfAlive()?.Node.Destroy();
            return;
        }

        // The side that is too long is cut. A current ratio of 1.5 against a wanted 0.75 gives
        // (0.5, 1), with bars left and right; 0.5 against 0.75 gives (1, 0.67), with bars above
        // and below.
        var size = current > wantedAspectRatio
            ? new Vector2(wantedAspectRatio / current, 1)
            : new Vector2(1, current / wantedAspectRatio);
        pCamera.Viewport = Rect.Around(Rect.Unit.Center, size);
        // A living background camera is used again, so that a later component adds no second one.
        // It has the lowest depth and draws no layers, which leaves it only the clearing to black.
        backgroundCam = backgroundCam.IfAlive() ?? new Node("BackgroundCam").Add(
            new Camera { Depth = int.MinValue, Clear = ClearMode.Color, Background = Color.Black, Layers = LayerMask.None });
    }

    private static int Hundredths(float pRatio) => (int)(pRatio * 100);
}
