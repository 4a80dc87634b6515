namespace Mibble.Engine;

/// <summary>A group of widgets that is drawn and picked as one layer of depth, fades as one, and may be clipped.</summary>
public class Panel : UiElement
{
    /// <summary>Everything in a panel of a greater depth lies over everything in this one.</summary>
    public int Depth;

    /// <summary>The size of the window through which the widgets show; zero for no clipping.</summary>
    public Vector2 Clip;

    public Vector2 ClipCenter;

    /// <summary>How far the window has moved from its centre, as by scrolling.</summary>
    public Vector2 ClipOffset;

    [Authored]
    public override float Alpha { get; set; } = 1;

    public override float FinalAlpha => Enabled ? base.FinalAlpha : 0;

    public bool Clips => Clip != Vector2.Zero;

    /// <summary>The size of the clipping window, or else of the screen, in UI units.</summary>
    public Vector2 Size => Clips ? Clip : UiRoot.ScreenSize;

    /// <summary>The clipping window in the panel's own space.</summary>
    public Rect Window => Rect.Around(ClipCenter + ClipOffset, Size);

    /// <summary>The nearest panel that clips, this one included.</summary>
    internal Panel? Clipper => Clips ? this : Owner?.Clipper;

    internal bool IsOnScreenPlane => this is UiRoot || Owner is { IsOnScreenPlane: true };

    /// <summary>Moves the contents to a local position while the window stays where it is on the screen.</summary>
    public void ScrollTo(Vector3 localPosition)
    {
        ClipOffset -= (localPosition - Node.LocalPosition).XY();
        Node.LocalPosition = localPosition;
    }

    /// <summary>Whether the panel shows at a point of the world.</summary>
    public bool ShowsAt(Vector3 point) =>
        FinalAlpha > 0 && (Clipper is not { } clipper || clipper.Window.Contains(clipper.Node.ToLocalPoint(point).XY()));
}
