using KiruCommon.GlobalCommon;
using Mibble.Desktop;
using Mibble.Desktop.Tests;
using Mibble.NativeServices;

namespace Mibble.Game.Tests;

/// <summary>The photo studio: what the saved photo shows, the album's pictures, and saving that goes wrong.</summary>
public sealed class PhotoTests
{
    public enum AlbumFile
    {
        Picture,
        Cancelled,
        Damaged,
        Text,
        Huge,
        OverLimit,
        NoPicker,
    }

    [Fact]
    public void TheTourShootsAndSaves() => Tour.Of(GameSceneId.Photo).Run(new());

    [Fact]
    public void TheSavedPhotoShowsThePetThePictureAndTheWatermarkButNoButtons()
    {
        using var window = GlWindow.Offscreen();
        using var player = Start(window);
        // One back from the first is the dark sky of space.
        player.Tap(GameButtonId.Photo_ImagePrev);
        player.Wait(0.5f);
        var shoot = Player.Project(player.Find(GameButtonId.Common_Shoot));
        var belly = Player.Project(GameMainController.SharedController.SceneCharacterRootTrans, new(0, 4, 3));
        var screen = player.Host.TakePicture();
        player.Shoot();
        player.SavePhoto();

        var file = Assert.Single(Directory.GetFiles(Device.PicturesFolder, "*.png"));
        var photo = Texture.FromEncoded(File.ReadAllBytes(file))!;
        float ratio = GamePluginManager.ShareManager.ScreenshotScaleRatio;
        Assert.Equal(((int)(Screen.Width * ratio), (int)(Screen.Height * ratio)), (photo.Width, photo.Height));
        Color At(Vector2 point) => photo.GetPixel((int)(point.X * ratio), (int)(point.Y * ratio));

        // The watermark's white plate lies in the corner of the lilac ground.
        const int Row = GameScreenshotCapture.WatermarkMargin + 15;
        Assert.True(Brightness(photo.GetPixel(GameScreenshotCapture.WatermarkMargin + 6, Row)) > Brightness(photo.GetPixel(photo.Width / 2, Row)) + 0.1f);
        Assert.True(Brightness(At(belly)) > 0.7f);
        Assert.True(Vector4.Distance(At(shoot).ToVector(), ((Color)screen.GetPixel((int)shoot.X, (int)shoot.Y)).ToVector()) > 0.3f);
    }

    [Fact]
    public void APhotoTakenUprightStandsUprightInTheStudioAndInTheSavedPhoto()
    {
        using var window = GlWindow.Offscreen();
        using var player = Start(window);
        string path = Path.Combine(Device.CacheFolder, "upright.jpg");
        File.WriteAllBytes(path, TurnedPhoto.Make(orientation: 6));
        player.PickFromAlbum(path);
        var shown = player.Studio().Backgrounds.CurrentPicture!;
        Assert.Equal((TurnedPhoto.Mark * 2, TurnedPhoto.Mark * 4), (shown.Width, shown.Height));
        player.Shoot();
        player.SavePhoto();

        // Stood up, the red mark lies at the top right and the green one at the bottom right, at the photo's edges.
        var photo = Texture.FromEncoded(File.ReadAllBytes(Assert.Single(Directory.GetFiles(Device.PicturesFolder, "*.png"))))!;
        var (right, top, bottom) = ((int)(photo.Width * 0.9f), (int)(photo.Height * 0.97f), (int)(photo.Height * 0.03f));
        AssertNear(new Color32(255, 0, 0), photo.GetPixel(right, top));
        AssertNear(new Color32(0, 255, 0), photo.GetPixel(right, bottom));
    }

    [Fact]
    public void TheStripEasesBackFromAShortDragStepsOnceForALongOneAndGoesRoundTheRing()
    {
        using var player = Start();
        var carousel = player.Studio().Backgrounds;
        var steps = StepsFromHere(carousel);
        // Each drag begins beside the pet, at the edge it leaves from.
        void DragBy(float share)
        {
            var from = Player.ScreenAt(share > 0 ? 0.04f : 0.96f, 0.3f);
            player.Drag(from, from + Player.ScreenAt(share, 0), seconds: 1.5f);
            player.WaitUntil(() => !carousel.ImageBackgroundIsMoving, 3);
        }

        DragBy(0.3f);
        Assert.Equal(0, steps());
        DragBy(-0.7f);
        Assert.Equal(1, steps());
        Assert.Contains("photo_swish", player.Heard);

        for (int i = 0; i < carousel.Count; i++)
        {
            player.Tap(GameButtonId.Photo_ImageNext);
            player.WaitUntil(() => !carousel.ImageBackgroundIsMoving, 3);
        }

        Assert.Equal(1, steps());
        Assert.Equal(3, carousel.ShownPictures.Count(picture => picture != null));
    }

    [Theory]
    [InlineData(AlbumFile.Picture)]
    [InlineData(AlbumFile.Cancelled)]
    [InlineData(AlbumFile.Damaged)]
    [InlineData(AlbumFile.Text)]
    [InlineData(AlbumFile.Huge)]
    [InlineData(AlbumFile.OverLimit)]
    [InlineData(AlbumFile.NoPicker)]
    public void AnAlbumPictureJoinsTheCarouselAndAnythingElseLeavesItAsItWas(AlbumFile kind)
    {
        using var player = Start();
        var carousel = player.Studio().Backgrounds;
        var (count, shown, strip) = (carousel.Count, carousel.CurrentPicture, carousel.ShownPictures.ToArray());
        string path = Path.Combine(Device.CacheFolder, "picked.png");
        byte[]? bytes = kind switch
        {
            AlbumFile.Picture => Picture(40, 30),
            AlbumFile.Damaged => Picture(40, 30)[..60],
            AlbumFile.Text => "a shopping list"u8.ToArray(),
            AlbumFile.Huge => Picture(GamePhotoSceneBgController.LargestAlbumSide * 2, 2),
            _ => null,
        };
        if (bytes != null)
        {
            File.WriteAllBytes(path, bytes);
        }
        else if (kind == AlbumFile.OverLimit)
        {
            // A file one byte larger than can be read, which takes no room on the disk.
            using var file = File.Create(path);
            file.SetLength(WebRequest.DefaultSizeLimit + 1L);
        }

        ((HeadlessDeviceHost)Device.Host).HasPicker = kind != AlbumFile.NoPicker;
        player.PickFromAlbum(File.Exists(path) ? path : null);
        bool joins = kind is AlbumFile.Picture or AlbumFile.Huge;
        if (joins)
        {
            // The picked picture takes the middle, the one that was there moves to its left, and the right stays. One
            // too long for the graphics card comes shrunk to fit.
            Assert.Equal((count + 1, kind == AlbumFile.Huge ? GamePhotoSceneBgController.LargestAlbumSide : 40), (carousel.Count, carousel.CurrentPicture!.Width));
            Assert.Equal([shown, carousel.CurrentPicture, strip[2]], carousel.ShownPictures);
        }
        else
        {
            Assert.Equal((count, shown), (carousel.Count, carousel.CurrentPicture));
            Assert.Equal(strip, carousel.ShownPictures);
        }

        if (kind == AlbumFile.Picture)
        {
            // A wide picture shows its middle, as wide as the frame allows, unstretched.
            var quad = Node.FindComponents<QuadRenderer>().Single(quad => quad.Texture == carousel.CurrentPicture);
            Assert.Equal(40 * quad.Uv.Width / (30 * quad.Uv.Height), quad.Size.X / quad.Size.Y, 3);
        }

        // The cache keeps no copy that nothing shows. A computer without a picker, and a file too large to read, say so
        // until the popup is closed, each in its own words.
        Assert.Equal(joins ? 1 : 0, Directory.GetFiles(Device.CacheFolder, "Nestora*").Length);
        string? words = kind switch
        {
            AlbumFile.NoPicker => "txt_photo_album_words",
            AlbumFile.OverLimit => "txt_photo_album_too_large_words",
            _ => null,
        };
        Assert.Equal(words, player.Studio().AlbumPopup?.Child("Words")?.Get<Localized>()?.Key);
        if (words != null)
        {
            player.Tap(GameButtonId.Common_Close);
            player.WaitUntil(() => player.Studio().AlbumPopup == null);
        }

        player.Tap(GameButtonId.Photo_ImageNext);
    }

    [Fact]
    public void ASecondPressOfSaveSavesNothingMoreAndTheBackKeyWaitsForThePreviewToCloseItWithoutSaving()
    {
        using var player = Start();
        player.Shoot();
        player.Tap(GameButtonId.Photo_Save);
        player.Tap(GameButtonId.Photo_Save);
        player.WaitUntil(() => !player.Studio().ScreenshotIsProcessing);
        Assert.Single(Directory.GetFiles(Device.PicturesFolder, "*.png"));

        // The tip by the album says for three seconds where the photo went.
        Assert.True(player.Find("Sprite (File Tip)").ActiveInHierarchy);
        player.Wait(3.5f);
        Assert.False(player.Studio().isNewPhoto);

        // Pressed during the flash, the back key leaves the photo to come up.
        player.Tap(GameButtonId.Common_Shoot);
        player.PressBack();
        player.WaitUntil(() => player.Studio().Capture is { PreviewIsShowing: true }, 3);
        player.PressBack();
        player.WaitUntil(() => !player.Studio().ScreenshotIsProcessing);
        Assert.Single(Directory.GetFiles(Device.PicturesFolder, "*.png"));
        Assert.Equal(GameSceneId.Photo, Player.Scene);
        Assert.False(player.Studio().isNewPhoto);
    }

    [Fact]
    public void OnlyASwipeThatSetsOffFromThePictureStepsItAndOnlyADragPutsAwayTheTip()
    {
        using var player = Start();
        var carousel = player.Studio().Backgrounds;
        var steps = StepsFromHere(carousel);
        var tip = Node.FindByTag("Tips_MoveBackground")!;
        var (prev, next) = (player.Aim(player.Find(GameButtonId.Photo_ImagePrev)), player.Aim(player.Find(GameButtonId.Photo_ImageNext)));
        void SwipeFrom(Vector2 from, float share)
        {
            // Its first stretch lies over the button, so the drag that it begins as goes unseen.
            player.Swipe(from, Player.ScreenAt(share, 0));
            player.Wait(0.3f);
            player.WaitUntil(() => !carousel.ImageBackgroundIsMoving, 3);
        }

        SwipeFrom(prev, 0.3f);
        Assert.Equal(carousel.Count - 1, steps());
        Assert.True(tip.ActiveInHierarchy);

        // With the pet behind the other button, a swipe from there sets off from the pet.
        player.Drag(Player.Project(GameMainController.SharedController.SceneCharacterRootTrans, new(0, 5, 0)), next);
        var grip = Player.ScreenAt(0.1f, 0.3f);
        player.Drag(grip, grip + Player.ScreenAt(0.1f, 0));
        player.WaitUntil(() => !carousel.ImageBackgroundIsMoving, 3);
        Assert.False(tip.ActiveInHierarchy);
        SwipeFrom(next, -0.3f);
        Assert.Equal(carousel.Count - 1, steps());
    }

    [Fact]
    public void ACaptureThatEndsBeforeItsPreviewLeavesAnotherPopupItsFlag()
    {
        using var player = Start();
        var main = GameMainController.SharedController;
        main.ScreenPopupIsShowing = true;
        player.Tap(GameButtonId.Common_Shoot);
        player.Wait(1);
        var capture = player.Studio().Capture!;
        Assert.False(capture.PreviewIsShowing);

        // As when the studio closes under it.
        capture.Node.Destroy();
        player.Wait(0.1f);
        Assert.True(main.ScreenPopupIsShowing);
    }

    [Fact]
    public void LeavingTheStudioStopsThePetsPosesAndTakesAwayItsVoice()
    {
        using var player = Start();
        var pet = GameMainController.SharedController.SceneCharacterTrans;
        player.TapPetHead();
        Assert.NotNull(pet.Get<SoundSource>());
        player.Tap(GameButtonId.Common_Back);
        player.WaitForScene(GameSceneId.Main);
        Assert.Null(pet.Get<SoundSource>());
        Assert.False(pet.Require<KiruRoleIdleAnimationPlayer>().CanPlayAnimation);
    }

    [Fact]
    public void APhotoThatCannotBeWrittenIsReportedAndGivesTheScreenBack()
    {
        using var player = Start();
        string path = GameMainController.SharedController.ScreenshotPath;
        Directory.CreateDirectory(path);
        player.Tap(GameButtonId.Common_Shoot);
        player.WaitUntil(() => !player.Studio().ScreenshotIsProcessing, 5);
        Assert.Null(Player.TryFind(GameButtonId.Photo_Save));
        Assert.False(GameMainController.SharedController.MainScreenMask.ColliderEnabled);

        Directory.Delete(path);
        player.Shoot();
        player.SavePhoto();
        Assert.Single(Directory.GetFiles(Device.PicturesFolder, "*.png"));
    }

    [Fact]
    public void TheSparkleButtonsBubblesLieOnTheirBackUnderTheSceneRootAndRiseBehindThePet()
    {
        using var player = Start();
        var controller = GameMainController.SharedController;
        var bubbles = controller.SceneRootTrans.Child("Particle Bubble")!.Require<ParticleEmitter>();
        player.Tap(GameButtonId.Common_Effect);
        player.Wait(0.3f);

        Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToRotation(-90, 0, 0), bubbles.Node.Rotation)) > 0.9999f);
        Assert.InRange(bubbles.Particles.Length, 50, 149);
        var world = bubbles.Node.LocalToWorld;
        Assert.All(bubbles.Particles.ToArray(), bubble =>
        {
            Assert.True(Vector3.TransformNormal(bubble.Velocity, world).Y > 0);
            Assert.True(Vector3.Transform(bubble.Position, world).Z < controller.SceneCharacterRootTrans.Position.Z);
        });
    }

    [Fact]
    public void CameraModeShowsTheTestCardUprightAndMirroredInPlaceOfTheNewPhotoTipAndLeavingItClosesTheCamera()
    {
        using var window = GlWindow.Offscreen();
        using var player = Start(window, () =>
        {
            ((HeadlessDeviceHost)Device.Host).Cameras = [new("Test camera", IsFrontFacing: true)];
            Permissions.Grant(Permissions.Camera);
        });
        var studio = player.Studio();
        player.Shoot();
        player.SavePhoto();
        var newPhotoTip = player.Find("Sprite (File Tip)");
        Assert.True(newPhotoTip.ActiveInHierarchy);

        // The tip points at the album, which goes with the pictures, and it does not come back with them.
        player.Tap(GameButtonId.Photo_ModeSwitch);
        Assert.False(newPhotoTip.Active);
        player.WaitUntil(() => studio.Mode == GamePhotoSceneBgController.BackgroundMode.CameraMode);
        player.Wait(0.2f);
        var camera = studio.Backgrounds.CurrentCamera!;
        Assert.True(camera.IsPlaying);
        Assert.Null(Player.TryFind(GameButtonId.Photo_ImageAlbum));

        // The sky above the grass, and the card's red corner on the right, as in a mirror. The sky is seen beside the
        // pet's head and below the gesture hints that run along the top.
        var screen = player.Host.TakePicture();
        Color Seen(float x, float y) => screen.GetPixel((int)(Screen.Width * x), (int)(Screen.Height * y));
        AssertNear(TestCardCamera.Sky, Seen(0.08f, 0.7f));
        AssertNear(TestCardCamera.Grass, Seen(0.15f, 0.2f));
        AssertNear(TestCardCamera.Mark, Seen(0.9f, 0.88f));
        AssertNear(TestCardCamera.Sky, Seen(0.5f, 0.85f));

        player.Tap(GameButtonId.Photo_ModeSwitch);
        player.WaitUntil(() => studio.Mode == GamePhotoSceneBgController.BackgroundMode.ImageMode);
        Assert.False(camera.IsPlaying);
        Assert.Null(studio.Backgrounds.CameraBackground);
        Assert.True(studio.Backgrounds.CurrentIsShown);
        Assert.Equal(3, studio.Backgrounds.ShownPictures.Count());
    }

    /// <summary>How many pictures the carousel has moved on, round its ring, from the one it showed at the call.</summary>
    private static Func<int> StepsFromHere(GamePhotoSceneBgController carousel)
    {
        string[] ring = [.. carousel.Names];
        int start = Array.IndexOf(ring, carousel.CurrentName);
        return () => (Array.IndexOf(ring, carousel.CurrentName) - start + ring.Length) % ring.Length;
    }

    private static void AssertNear(Color32 expected, Color actual) =>
        Assert.True(Vector4.Distance(((Color)expected).ToVector(), actual.ToVector()) < 0.08f, $"Expected {expected}, got {actual}");

    private static Player Start(GlWindow? window = null, Action? before = null) => Player.InScene(GameSceneId.Photo, new()
    {
        Window = window,
        Before = before + (() => Permissions.Grant(Permissions.Storage)),
    });

    private static byte[] Picture(int width, int height)
    {
        var picture = new Texture(width, height);
        picture.SetPixels([.. Enumerable.Repeat(new Color32(200, 60, 90, 255), width * height)]);
        return picture.EncodePng();
    }

    private static float Brightness(Color color) => (color.R + color.G + color.B) / 3;
}
