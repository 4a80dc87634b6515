using KiruCommon.GlobalCommon;

/// <summary>A sprite button with an id. Without a sprite, as on a building of the town, it only carries the id.</summary>
public class GameUISpriteIDButton : KiruUISpriteButton, IGameUIButtonIdentifier
{
    public GameButtonId buttonId;

    public GameButtonId ButtonId => buttonId;

    protected override void Init()
    {
        if (Get<Sprite>() is not null)
        {
            base.Init();
        }
    }
}
