/*
 * Feeds the shared rotation with icons, which KiruAppShelfFadeDisplay shows.
 */
namespace KiruCommon.EmbeddedAdvertising;

/// <summary>Rotates the apps' icons on the hub's app shelf.</summary>
public sealed class KiruAppShelfIconController : KiruAdRotation<KiruAppShelfIconController>
{
    protected override string ObjectName => "_AppShelfController";

    protected override string PictureOf(KiruAdIndexAppData pApp) => pApp.Icon;

    protected override void OnCreate()
    {
        // Tested before the base method runs, because that registers this instance when no other
        // is alive.
        if (SharedController.IsAlive())
        {
            Log.Warning("sss");
        }

        base.OnCreate();
    }
}
