namespace KiruCommon.GlobalCommon;

/// <summary>What the plain button and the switch share: one sprite that shows the state.</summary>
public abstract class KiruUISingleSpriteButton<TData> : KiruUIWidget<TData>
    where TData : KiruUISpriteButtonData
{
    public Sprite? target;

    /// <summary>The authored sprite, or else the first one at or below the button.</summary>
    public Sprite? Target => target = target.IfAlive() ?? Node.GetInChildren<Sprite>();

    public override int Depth
    {
        get => Target?.Depth ?? 0;
        set => Target?.Depth = value;
    }

    /// <summary>Swaps the sprite when there is a selected one, and otherwise scales if allowed.</summary>
    protected void ShowPress(string? pNormal, string? pSelected, bool pMayScale)
    {
        if (!Enabled || Target is not { } sprite)
        {
            return;
        }

        if (!string.IsNullOrEmpty(pSelected))
        {
            ShowSprite(sprite, mIsPressed ? pSelected : pNormal);
        }
        else if (pMayScale)
        {
            ShowPressByScale();
        }
    }
}
