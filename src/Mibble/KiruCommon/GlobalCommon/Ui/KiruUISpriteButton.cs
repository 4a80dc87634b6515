namespace KiruCommon.GlobalCommon;

/// <summary>A button that shows its selected sprite while pressed, or grows when it has none.</summary>
public class KiruUISpriteButton : KiruUISingleSpriteButton<KiruUISpriteButtonData>
{
    public bool isUsingScale = true;

    public override bool Pressed
    {
        get => mIsPressed;
        set
        {
            mIsPressed = value;
            ShowPress(contentData?.normalSprite, contentData?.selectedSprite, isUsingScale);
        }
    }

    protected override void Init()
    {
        contentData ??= new KiruUISpriteButtonData();
        contentData.normalSprite = Target?.SpriteName;
        Pressed = mIsPressed;
    }
}
