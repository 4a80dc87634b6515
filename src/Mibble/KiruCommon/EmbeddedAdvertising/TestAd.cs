namespace KiruCommon.EmbeddedAdvertising;

/// <summary>Tries the large promotional pictures out with the index that ships with the game.</summary>
public sealed class TestAd : Component
{
    private const string IndexPath = "Assets/KiruCommon/EmbeddedAdvertising/Test/index.json";

    protected override void OnFirstFrame() =>
        KiruAdController.InitAd(WebRequest.FileScheme + Path.Combine(Device.StreamingFolder, IndexPath));

    protected override void OnUpdate()
    {
        if (IsTouched(out var position)
            && Camera.Main is { } camera
            && Physics.CastRay(camera.RayThrough(position), out var hit)
            && hit.Node.Get<KiruAdFadeDisplay>() is not null)
        {
            KiruAdController.TouchAd();
        }
    }

    // Only the press of a single finger counts: a finger that stays down would open the store in every frame.
    private static bool IsTouched(out Vector2 position)
    {
        bool isPressed = Input.Fingers is [{ Phase: FingerPhase.Down }];
        position = isPressed ? Input.Fingers[0].Position : Vector2.Zero;
        return isPressed;
    }
}
