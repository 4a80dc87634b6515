namespace Mibble.Workbench;

/// <summary>What a player does in the photo studio: changes the picture, poses the pet, shoots and saves.</summary>
public static class PhotoMoves
{
    /// <summary>A place low on the left where only the picture is, to take hold of it.</summary>
    private static readonly Vector2 BackdropGrip = new(0.8f, 0.32f);

    public static GamePhotoSceneManager Studio(this Player player) => player.Find<GamePhotoSceneManager>();

    /// <summary>Swipes the picture sideways; to the left brings the next.</summary>
    public static void SwipeBackground(this Player player, bool toLeft)
    {
        var from = Player.ScreenAt(toLeft ? BackdropGrip.X : 1 - BackdropGrip.X, BackdropGrip.Y);
        player.Swipe(from, Player.ScreenAt(toLeft ? -0.4f : 0.4f, 0));
        player.Wait(0.5f);
    }

    /// <summary>Swipes sideways from where a button is, and past it.</summary>
    public static void SwipeFrom(this Player player, GameButtonId button, bool toLeft)
    {
        player.Swipe(player.Aim(player.Find(button)), Player.ScreenAt(toLeft ? -0.3f : 0.3f, 0));
        player.Wait(0.5f);
    }

    /// <summary>Takes the pet by its tummy and puts it down where a button is.</summary>
    public static void MovePetBehind(this Player player, GameButtonId button)
    {
        var root = GameMainController.SharedController.SceneCharacterRootTrans;
        player.Drag(Player.Project(root, new(0, 5, 0)), player.Aim(player.Find(button)));
    }

    /// <summary>Takes the pet by its tummy and puts it down elsewhere, by shares of the screen.</summary>
    public static void MovePet(this Player player, float right, float up)
    {
        var root = GameMainController.SharedController.SceneCharacterRootTrans;
        var from = Player.Project(root, new(0, 5, 0));
        player.Drag(from, from + Player.ScreenAt(right, up));
    }

    /// <summary>Taps the pet's head, which answers with a pose.</summary>
    public static void TapPetHead(this Player player)
    {
        var neck = GameMainController.SharedController.SceneCharacterNeckTrans;
        player.Tap(Player.Project(neck, new(0, 2.5f, 0)));
    }

    /// <summary>Shoots and waits for the preview, pressing the back key in the flash when asked to.</summary>
    public static void Shoot(this Player player, bool pressBackInFlash = false)
    {
        player.Tap(GameButtonId.Common_Shoot);
        if (pressBackInFlash)
        {
            player.PressBack();
        }

        player.WaitUntil(() => player.Studio().Capture is { PreviewIsShowing: true }, what: "the photo's preview");
        player.Wait(1.2f);
    }

    /// <summary>Saves the photo in the preview, allowing the storage when asked, and waits until the studio is free.</summary>
    public static void SavePhoto(this Player player)
    {
        player.Tap(GameButtonId.Photo_Save);
        player.WaitUntil(
            () =>
            {
                if (Player.TryFind(GameButtonId.Photo_Save) == null && Node.FindByName("Yes") is { } yes && Player.TryAim(yes) is { } point)
                {
                    player.Tap(point);
                }

                return !player.Studio().ScreenshotIsProcessing;
            },
            what: "the photo to be saved");
    }

    /// <summary>The photos in the Pictures folder, oldest first.</summary>
    public static string[] SavedPhotos(this Player player) =>
        [.. Directory.GetFiles(Device.PicturesFolder, "*.png").OrderBy(File.GetLastWriteTimeUtc)];

    /// <summary>Switches to the camera, allowing it when asked, and waits for its picture.</summary>
    public static void LookThroughCamera(this Player player)
    {
        player.Tap(GameButtonId.Photo_ModeSwitch);
        player.WaitUntil(
            () =>
            {
                if (Node.FindByName("Yes") is { } yes && Player.TryAim(yes) is { } point)
                {
                    player.Tap(point);
                }

                return player.Studio().Mode == GamePhotoSceneBgController.BackgroundMode.CameraMode;
            },
            what: "the camera's picture");
        player.Wait(0.3f);
    }

    /// <summary>Picks a picture in the album, which the studio adds after the one it shows.</summary>
    public static void PickFromAlbum(this Player player, string? file)
    {
        ((HeadlessDeviceHost)Device.Host).PictureToPick = file;
        int before = player.Studio().Backgrounds.Count;
        player.Tap(GameButtonId.Photo_ImageAlbum);

        // The picture is decoded on another thread, in the time of the machine and not in the game's.
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); player.Studio().IsPickingFromAlbum && clock.Elapsed.TotalSeconds < 30;)
        {
            player.Step();
            Thread.Sleep(1);
        }

        player.Wait(1.5f);
        player.Expect(file == null || player.Studio().Backgrounds.Count >= before, "the carousel to stay whole");
    }
}
