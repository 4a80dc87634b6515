namespace KiruCommon.GlobalCommon;

/// <summary>A button with an on and an off state, and a pair of sprites for each.</summary>
public class KiruUISwitchSpriteButton : KiruUISingleSpriteButton<KiruUISwitchSpriteButtonData>
{
    public bool isOn;

    public override bool Pressed
    {
        get => mIsPressed;
        set
        {
            mIsPressed = value;
            ShowPress(NormalSprite, isOn ? contentData?.selectedSprite : contentData?.offSelectedSprite, pMayScale: true);
        }
    }

    public virtual bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            if (Enabled && Target is { } sprite && !string.IsNullOrEmpty(NormalSprite))
            {
                ShowSprite(sprite, NormalSprite);
            }

            Pressed = mIsPressed;
        }
    }

    private string? NormalSprite => isOn ? contentData?.normalSprite : contentData?.offNormalSprite;

    // The authored picture is noted before a scene can switch the button off and so replace it.
    protected override void OnCreate() => NoteAuthoredSprite();

    protected override void Init()
    {
        string? onSprite = NoteAuthoredSprite();
        Target?.SpriteName = onSprite;
        IsOn = isOn;
    }

    private string? NoteAuthoredSprite()
    {
        contentData ??= new KiruUISwitchSpriteButtonData();
        if (string.IsNullOrEmpty(contentData.normalSprite))
        {
            contentData.normalSprite = Target?.SpriteName;
        }

        return contentData.normalSprite;
    }
}
