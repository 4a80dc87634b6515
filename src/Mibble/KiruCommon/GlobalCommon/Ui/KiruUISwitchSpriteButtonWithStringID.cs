namespace KiruCommon.GlobalCommon;

/// <summary>A <see cref="KiruUISwitchSpriteButton"/> that carries a text as its id.</summary>
public class KiruUISwitchSpriteButtonWithStringID : KiruUISwitchSpriteButton, IKiruUIStringIdentifier
{
    public string stringId = "";

    public virtual string StringIdentifier
    {
        get => stringId;
        set => stringId = value;
    }
}
