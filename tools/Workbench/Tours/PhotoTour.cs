namespace Mibble.Workbench;

/// <summary>
/// Swipes through the pictures, poses the pet, shoots and saves, looks through the camera at a test card, adds a picture
/// from the album and goes home.
/// </summary>
public sealed class PhotoTour : Tour
{
    public override GameSceneId Scene => GameSceneId.Photo;

    protected override void Prepare() => ((HeadlessDeviceHost)Device.Host).Cameras = [new("Test camera", IsFrontFacing: true)];

    protected override void Play(Player player)
    {
        player.Visit(GameSceneId.Photo);
        player.Picture("studio");
        player.SwipeBackground(toLeft: true);
        player.SwipeBackground(toLeft: true);
        player.Tap(GameButtonId.Photo_ImageNext);
        player.Picture("picture");
        player.Tap(Player.ScreenAt(0.2f, 0.45f));
        player.Wait(0.15f);
        player.Picture("focus");
        player.MovePet(-0.12f, -0.05f);
        player.TapPetHead();
        player.Tap(GameButtonId.Common_Effect);
        player.Wait(0.6f);
        player.Picture("posed");
        player.Shoot();
        player.Picture("preview");
        player.SavePhoto();
        player.Wait(0.4f);
        player.Picture("saved");
        player.LookThroughCamera();
        player.Picture("camera");
        player.Tap(GameButtonId.Photo_ModeSwitch);
        player.WaitUntil(() => player.Studio().Mode == GamePhotoSceneBgController.BackgroundMode.ImageMode);
        player.PickFromAlbum(player.SavedPhotos().Last());
        player.Picture("album");
        player.Tap(GameButtonId.Common_Back);
        player.WaitForScene(GameSceneId.Main);
    }
}
