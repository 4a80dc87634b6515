namespace KiruCommon.EmbeddedAdvertising;

/// <summary>Rotates the apps' large pictures on a banner surface.</summary>
public sealed class KiruAdController : KiruAdRotation<KiruAdController>
{
    protected override string ObjectName => "_MainAdController";

    protected override string PictureOf(KiruAdIndexAppData pApp) => pApp.ContentImage;
}
