using KiruCommon.GlobalCommon;

/// <summary>An on/off button with an id.</summary>
public class GameUISwitchSpriteIDButton : KiruUISwitchSpriteButton, IGameUIButtonIdentifier
{
    public GameButtonId buttonId;

    public GameButtonId ButtonId => buttonId;
}
