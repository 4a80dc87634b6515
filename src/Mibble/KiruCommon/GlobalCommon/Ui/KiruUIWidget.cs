namespace KiruCommon.GlobalCommon;

/// <summary>The base of all buttons: turns pointer notifications into events that name the button.</summary>
public abstract class KiruUIWidget<TData> : Component, IPointerTarget
    where TData : KiruUIWidgetData
{
    public TData? contentData;

    /// <summary>Whether a sprite takes its natural size after its picture is changed.</summary>
    public bool pixelSnap = true;

    public Vector3 selectedScaleRatio = new(1.1f);

    protected bool mIsPressed;

    private Vector3 mScale;

    public event Action<KiruUIWidget<TData>>? onWidgetClicked;

    /// <summary>A subscriber takes over the pressed look: it sets <see cref="Pressed"/> if it accepts the press.</summary>
    public event Action<KiruUIWidget<TData>, bool>? onWidgetPressed;

    public event Action<KiruUIWidget<TData>>? onWidgetDragStart;

    public event Action<KiruUIWidget<TData>, Vector2>? onWidgetDrag;

    public event Action<KiruUIWidget<TData>>? onWidgetDragEnd;

    public abstract bool Pressed { get; set; }

    public abstract int Depth { get; set; }

    public virtual void OnClick() => onWidgetClicked?.Invoke(this);

    public virtual void OnDragStart() => onWidgetDragStart?.Invoke(this);

    public virtual void OnDrag(Vector2 pDelta) => onWidgetDrag?.Invoke(this, pDelta);

    public virtual void OnDragEnd() => onWidgetDragEnd?.Invoke(this);

    public virtual void OnPress(bool pPressed)
    {
        if (onWidgetPressed is null)
        {
            Pressed = pPressed;
        }
        else
        {
            onWidgetPressed(this, pPressed);
        }
    }

    protected virtual void Init()
    {
    }

    protected virtual void Clean()
    {
    }

    protected override void OnFirstFrame() => Init();

    protected override void OnDestroy() => Clean();

    protected void ShowSprite(Sprite pSprite, string? pName)
    {
        pSprite.SpriteName = pName;
        if (pixelSnap && !string.IsNullOrEmpty(pName))
        {
            pSprite.Size = pSprite.NaturalSize;
        }
    }

    /// <summary>Shows the press by size. The size at rest is taken the first time that it is not zero.</summary>
    protected void ShowPressByScale()
    {
        if (mScale == Vector3.Zero)
        {
            mScale = Node.LocalScale;
        }

        Node.LocalScale = mIsPressed ? mScale * selectedScaleRatio : mScale;
    }
}
