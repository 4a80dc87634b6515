/// <summary>Lets a button that leads to another care scene show that its scene is the current one.</summary>
public class GameUISlectSceneButton : Component
{
    [SpriteName]
    public string? mNormalSpriteName;

    [SpriteName]
    public string? mSelectSpriteName;

    public GameButtonId mButtonId;

    private bool mSelect;

    public bool Select
    {
        get => mSelect;
        set
        {
            mSelect = value;
            if ((value ? mSelectSpriteName : mNormalSpriteName) is { } spriteName)
            {
                Get<Sprite>()?.SpriteName = spriteName;
            }
        }
    }
}
