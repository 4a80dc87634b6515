namespace KiruCommon.GlobalCommon;

/// <summary>What a button shows.</summary>
public abstract class KiruUIWidgetData
{
    public abstract bool HasContent { get; }
}

/// <summary>The sprite names of a button at rest and under a press.</summary>
public class KiruUISpriteButtonData(string? pNormal, string? pSelected) : KiruUIWidgetData
{
    public string? normalSprite = pNormal;
    public string? selectedSprite = pSelected;

    public KiruUISpriteButtonData()
        : this("", "")
    {
    }

    public override bool HasContent => !string.IsNullOrEmpty(normalSprite);
}

/// <summary>The sprite names of a switch; the inherited pair shows while it is on.</summary>
public class KiruUISwitchSpriteButtonData(string? pOnNormal, string? pOnSelected, string? pOffNormal, string? pOffSelected)
    : KiruUISpriteButtonData(pOnNormal, pOnSelected)
{
    public string? offNormalSprite = pOffNormal;
    public string? offSelectedSprite = pOffSelected;

    public KiruUISwitchSpriteButtonData()
        : this("", "", "", "")
    {
    }

    public override bool HasContent => base.HasContent && !string.IsNullOrEmpty(offNormalSprite);
}

/// <summary>The sprite names of an icon and of the frame behind it.</summary>
public class KiruUIFrameSpriteButtonData(string? pIcon, string? pFrameNormal, string? pFrameSelected) : KiruUIWidgetData
{
    public string? sprite = pIcon;
    public string? frameNormalSprite = pFrameNormal;
    public string? frameSelectedSprite = pFrameSelected;

    public KiruUIFrameSpriteButtonData()
        : this("", "", "")
    {
    }

    public override bool HasContent => !string.IsNullOrEmpty(sprite);
}
