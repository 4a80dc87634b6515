namespace Mibble.Workbench;

/// <summary>Swipes through the pictures, poses the pet, shoots, saves, adds a picture from the album and goes home.</summary>
public sealed class PhotoTour : Tour
{
    public override GameSceneId Scene => GameSceneId.Photo;

    protected override void Play(Player player)
    {
        player.Visit(GameSceneId.Photo);
        player.Picture("studio");
        player.SwipeBackground(toLeft: true);
        player.SwipeBackground(toLeft: true);
        player.Tap(GameButtonId.Photo_ImageNext);
        player.Picture("picture");
        player.MovePet(-0.12f, -0.05f);
        player.TapPetHead();
        player.Tap(GameButtonId.Common_Effect);
        player.Wait(0.6f);
        player.Picture("posed");
        player.Shoot();
        player.Picture("preview");
        player.SavePhoto();
        player.Picture("saved");
        player.Tap(GameButtonId.Common_Back);
        player.WaitForScene(GameSceneId.Main);
    }
}
