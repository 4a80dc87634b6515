public partial class GameMainController
{
    private const float ShelfShowSeconds = 1;
    private const float ShelfHideSeconds = 0.5f;

    private static readonly Vector3 ShelfShownPosition = new(-62, 50, 0);
    private static readonly Vector3 ShelfHiddenPosition = new(-62, -110, 0);

    /// <summary>
    /// Stays null when the level has no shelf, which is allowed: showing and hiding then do
    /// nothing.
    /// </summary>
    private Node? mNewMoreAppObj;

    /// <summary>Slides the shelf of other apps in, once there is something to show on it, or out.</summary>
    public void ShowOrHideAppShelf(bool pIsShowAppShelf)
    {
        if (!mNewMoreAppObj.IsAlive())
        {
            return;
        }

        // An earlier show may still be waiting for the apps. Left running, it would slide the
        // shelf in after a hide. The name must match the one given to StartRoutine below.
        StopRoutines(nameof(ShowAppShelfProgress));
        if (pIsShowAppShelf)
        {
            StartRoutine(nameof(ShowAppShelfProgress), ShowAppShelfProgress(mNewMoreAppObj));
        }
        else
        {
            mNewMoreAppObj.MoveTo(ShelfHiddenPosition, ShelfHideSeconds).Ease(Ease.InBack).Local();
        }
    }

    public void OnAppShelfButtonClicked(Node pObj)
    {
        Log.Warning("app shelf app shelf app shelf app shelf");
        KRTool.FlurryNumberCount(mCurSceneID == GameSceneId.Main ? "Cover_Page" : "Map", "Clicks", "More_Apps");
        KiruAdRewardController.SharedController.ShowMoreApps();
    }

    private static IEnumerator<Wait> ShowAppShelfProgress(Node pShelf)
    {
        // There is no time limit: until the apps are ready the shelf stays where it is, and a hide
        // ends the wait.
        yield return Wait.Until(() => KiruAdRewardController.SharedController.IsMoreAppsLocationReady);
        pShelf.MoveTo(ShelfShownPosition, ShelfShowSeconds).Ease(Ease.OutElastic).Local();
    }

    private void FindAppShelf()
    {
        mNewMoreAppObj = Node.FindByTag("MoreApps_AppShelf");
        // The handler is assigned, not added, so a second call does not make one click count
        // twice.
        Node.FindByName("Texture_MoreApp")?.GetOrAdd<PointerListener>().Clicked = OnAppShelfButtonClicked;
    }
}
