namespace Mibble.Engine;

/// <summary>Keeps the enabled widgets and hands them to the cameras, rebuilding batches only after a change.</summary>
internal sealed class UiSystem : WorldSystem, IDrawSource
{
    // A full glyph page is emptied or enlarged in mid-refresh, which outdates the labels built before.
    private const int MostRefreshPasses = 6;

    private static readonly Comparison<Widget> BackToFront = static (a, b) =>
        (a.Placed.PanelDepth, a.Placed.Depth, a.Serial).CompareTo((b.Placed.PanelDepth, b.Placed.Depth, b.Serial));

    private readonly List<Widget> widgets = [];
    private readonly HashSet<Sprite> toCheck = [];
    private readonly UiBatcher batcher = new();
    private bool listChanged;

    public UiSystem() => Graphics.Add(this);

    /// <summary>Changes whenever a widget or panel is made or destroyed.</summary>
    public int StructureVersion { get; set; }

    public void Add(Widget widget)
    {
        widgets.Add(widget);
        listChanged = true;
    }

    public void Remove(Widget widget) => listChanged |= widgets.Remove(widget);

    public void CheckLater(Sprite sprite) => toCheck.Add(sprite);

    /// <summary>Leaves room among the widgets for something else; call it in the step, before any drawing.</summary>
    public void LeaveGap((int Panel, int Widget) depth) => listChanged |= batcher.AddGap(depth);

    /// <summary>The draw order of a gap left by <see cref="LeaveGap"/>.</summary>
    public int OrderIn((int Panel, int Widget) gap)
    {
        CurrentBatches();
        return batcher.OrderIn(gap);
    }

    public void Draw(DrawList list)
    {
        foreach (UiBatch batch in CurrentBatches())
        {
            if (list.Sees(batch.Layer))
            {
                list.Add(batch.Quads, batch.Center);
            }
        }
    }

    /// <summary>The batches of all layers, back to front.</summary>
    public ReadOnlySpan<UiBatch> CurrentBatches()
    {
        if (RefreshWidgets() | listChanged)
        {
            listChanged = false;
            widgets.Sort(BackToFront);
            batcher.Rebuild(widgets);
        }

        return batcher.Batches;
    }

    protected internal override void Step(StepPhase phase)
    {
        if (phase != StepPhase.End)
        {
            return;
        }

        foreach (Sprite sprite in toCheck)
        {
            sprite.IfAlive()?.ReportIfMissing();
        }

        toCheck.Clear();
    }

    private bool RefreshWidgets()
    {
        var glyphs = World.Current.Get<GlyphCache>();
        glyphs.SetDensity(Screen.PixelScale * Screen.Height / UiRoot.ActiveHeight);
        bool changed = false;
        int generation = -1;
        for (int pass = 0; pass < MostRefreshPasses && generation != glyphs.Generation; pass++)
        {
            generation = glyphs.Generation;
            foreach (Widget widget in widgets)
            {
                changed |= widget.Refresh();
            }
        }

        return changed;
    }
}
