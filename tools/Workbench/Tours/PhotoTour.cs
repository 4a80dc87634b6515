using KiruCommon.GlobalCommon;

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
        // A swipe that sets off over an arrow steps the pictures and leaves the tip up; only a drag puts it away.
        player.SwipeFrom(GameButtonId.Photo_ImagePrev, toLeft: false);
        player.Picture("swiped past the arrow");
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
        // The back key in the flash does not stop the photo from coming up.
        player.Shoot(pressBackInFlash: true);
        player.Picture("preview");
        player.SavePhoto();
        player.Wait(0.4f);
        player.Picture("saved");
        player.LookThroughCamera();
        player.Picture("camera");
        player.Tap(GameButtonId.Photo_ModeSwitch);
        player.WaitUntil(() => player.Studio().Mode == GamePhotoSceneBgController.BackgroundMode.ImageMode);
        // The tip that the photo was saved went with the camera's coming and stays away.
        player.Picture("pictures again");
        player.PickFromAlbum(player.SavedPhotos().Last());
        player.Picture("album");
        string? shown = player.Studio().Backgrounds.CurrentName;
        player.MovePetBehind(GameButtonId.Photo_ImageNext);
        player.SwipeFrom(GameButtonId.Photo_ImageNext, toLeft: true);
        player.Expect(player.Studio().Backgrounds.CurrentName == shown, "a swipe from the pet to leave the pictures");
        player.Picture("swiped from the pet");
        player.Tap(GameButtonId.Common_Back);
        player.WaitForScene(GameSceneId.Main);
        var pet = GameMainController.SharedController.SceneCharacterTrans;
        player.Expect(
            pet.Get<SoundSource>() == null && !pet.Require<KiruRoleIdleAnimationPlayer>().CanPlayAnimation,
            "the pet to leave the studio still and silent");
    }
}
