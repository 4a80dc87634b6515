/// <summary>Makes the sprite on its node show the face of the game's pet.</summary>
public class ChangeKittyIcon : Component
{
    protected override void OnFirstFrame() =>
        Get<Sprite>()?.SpriteName = GameData.SharedData.SelectKittyButtonNames[GameData.SharedData.KittyID];
}
