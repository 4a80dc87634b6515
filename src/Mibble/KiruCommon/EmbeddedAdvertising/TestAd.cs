namespace KiruCommon.EmbeddedAdvertising;

/// <summary>Tries the large promotional pictures out with the index that ships with the game.</summary>
public sealed class TestAd : Component
{
    private const string IndexPath = "Assets/KiruCommon/EmbeddedAdvertising/Test/index.json";

    protected override void OnFirstFrame() =>
        KiruAdController.InitAd(WebRequest.FileScheme + Path.Combine(Device.StreamingFolder, IndexPath));

    protected override void OnUpdate()
    {
        // Only the press counts: a finger that stays down would open the store in every frame.
        if (Input.Fingers is [{ Phase: FingerPhase.Down } finger]
            && Camera.Main is { } camera
            && Physics.CastRay(camera.RayThrough(finger.Position), out var hit)
            && hit.Node.Get<KiruAdFadeDisplay>() is not null)
        {
            KiruAdController.TouchAd();
        }
    }
}
