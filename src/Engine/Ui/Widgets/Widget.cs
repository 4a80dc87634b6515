namespace Mibble.Engine;

/// <summary>A rectangle of the interface. By itself it draws nothing, but has a depth to be picked by and an opacity.</summary>
public class Widget : UiElement
{
    private readonly QuadBatch quads = new();
    private Vector2 size;
    private Side pivot = Side.Center;
    private Color color = Color.White;
    private bool autoCollider;
    private bool isStale = true;
    private Placement placement;

    /// <summary>The size in local units. A side left at zero takes its natural length when the widget is created.</summary>
    [Authored]
    public Vector2 Size
    {
        get => size;
        set
        {
            Change(ref size, value);
            FitCollider();
        }
    }

    /// <summary>The point of the rectangle that lies at the node's origin.</summary>
    [Authored]
    public Side Pivot
    {
        get => pivot;
        set
        {
            Change(ref pivot, value);
            FitCollider();
        }
    }

    [Authored]
    public Color Color
    {
        get => color;
        set
        {
            isStale |= value.WithAlpha(1) != color.WithAlpha(1);
            color = value;
        }
    }

    [Authored]
    public override float Alpha
    {
        get => color.A;
        set => color.A = value;
    }

    /// <summary>Within a panel, a greater depth is drawn later and picked first.</summary>
    [Authored]
    public int Depth { get; set; }

    /// <summary>Whether the node has a box collider that follows the widget's rectangle.</summary>
    [Authored]
    public bool AutoCollider
    {
        get => autoCollider;
        set
        {
            autoCollider = value;
            FitCollider();
        }
    }

    public float Width
    {
        get => size.X;
        set => Size = size with { X = value };
    }

    public float Height
    {
        get => size.Y;
        set => Size = size with { Y = value };
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Area => Rect.FromCorners(-pivot.Share() * size, (Vector2.One - pivot.Share()) * size);

    /// <summary>The size at which the content is neither stretched nor shrunk.</summary>
    public virtual Vector2 NaturalSize => size;

    /// <summary>The order of creation, which settles equal depths; zero until the widget is created.</summary>
    internal int Serial { get; private set; }

    /// <summary>Where and how the widget stood at the last <see cref="Refresh"/>.</summary>
    internal ref readonly Placement Placed => ref placement;

    /// <summary>What is drawn, in the node's own space and before the opacity.</summary>
    internal QuadBatch Quads => quads;

    /// <summary>The box round the enabled widgets at and below a node, in another node's space or else the world's.</summary>
    public static Bounds BoundsUnder(Node root, Node? space = null)
    {
        Matrix4x4 toSpace = space?.WorldToLocal ?? Matrix4x4.Identity;
        var bounds = Bounds.Empty;
        foreach (Widget widget in root.GetAllInChildren<Widget>().Where(widget => widget.Enabled))
        {
            var own = new Bounds(widget.Area.Min.WithZ(0), widget.Area.Max.WithZ(0));
            bounds = bounds.Including(own.Transformed(widget.Node.LocalToWorld * toSpace));
        }

        return bounds.IsEmpty ? Bounds.Around(Vector3.Transform(root.Position, toSpace), Vector3.Zero) : bounds;
    }

    /// <summary>
    /// Takes the natural size. The node's scale is left as it is: it belongs to whatever grows, shrinks or mirrors the
    /// widget (a press, a tween, the layout), so a new picture shown at its natural size is still drawn at that scale.
    /// </summary>
    public void SnapToNaturalSize() => Size = NaturalSize;

    /// <summary>Brings the quads and the placement up to date, and tells whether either changed.</summary>
    internal bool Refresh()
    {
        Panel? panel = Owner;
        Panel? clipper = panel?.Clipper;
        var now = new Placement(
            Node.PoseVersion, FinalAlpha, panel?.Depth ?? 0, Depth, (panel?.Node ?? Node).Layer, clipper, clipper?.Window);
        bool changed = now != placement;
        placement = now;
        if (now.Alpha > 0 && (isStale || IsOutdated))
        {
            isStale = false;
            changed = true;
            quads.Clear();
            Build(quads, color.WithAlpha(1));
        }

        return changed;
    }

    /// <summary>Whether something that the quads were built from has changed outside the widget.</summary>
    private protected virtual bool IsOutdated => false;

    protected internal override void OnCreate()
    {
        base.OnCreate();
        Serial = Ui.StructureVersion;
        if (size.X == 0 || size.Y == 0)
        {
            size = CompleteSize(size);
        }

        FitCollider();
    }

    protected internal override void OnEnabled() => Ui.Add(this);

    protected internal override void OnDisabled() => Ui.Remove(this);

    private protected virtual void Build(QuadBatch target, Color tint)
    {
    }

    /// <summary>Fills in the sides left at zero, keeping the natural proportions.</summary>
    private protected virtual Vector2 CompleteSize(Vector2 given)
    {
        Vector2 natural = NaturalSize;
        if (given == Vector2.Zero || natural.X == 0 || natural.Y == 0)
        {
            return natural;
        }

        return natural * MathF.Max(given.X / natural.X, given.Y / natural.Y);
    }

    /// <summary>Sets a field on which the quads depend, and tells whether it changed.</summary>
    private protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        return isStale = true;
    }

    private void FitCollider()
    {
        if (autoCollider && Serial != 0)
        {
            var box = Node.GetOrAdd<BoxCollider>();
            box.Center = Area.Center.WithZ(0);
            box.Size = size.WithZ(0);
        }
    }

    /// <summary>Everything outside a widget's own quads that decides how it is batched.</summary>
    internal readonly record struct Placement(
        int Pose, float Alpha, int PanelDepth, int Depth, Layer Layer, Panel? Clipper, Rect? Window);
}
