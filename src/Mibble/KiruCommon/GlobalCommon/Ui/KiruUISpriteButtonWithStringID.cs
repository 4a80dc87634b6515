namespace KiruCommon.GlobalCommon;

/// <summary>A <see cref="KiruUISpriteButton"/> that carries a text as its id.</summary>
public class KiruUISpriteButtonWithStringID : KiruUISpriteButton, IKiruUIStringIdentifier
{
    public string stringId = "";

    public virtual string StringIdentifier
    {
        get => stringId;
        set => stringId = value;
    }
}
