using System.Runtime.InteropServices;

namespace Mibble.Engine;

/// <summary>Gathers widgets into as few draw calls as will give the same picture as drawing them one by one.</summary>
internal sealed class UiBatcher
{
    private readonly List<UiBatch> pool = [];

    // The depths after which something else is drawn, each with the number of batches that lie under it.
    private readonly SortedList<(int Panel, int Widget), int> gaps = [];
    private int count;
    private int firstOpen;

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(pool)[..count];

    /// <summary>Keeps batches from reaching across a depth from the next rebuild on. False when that is so already.</summary>
    public bool AddGap((int Panel, int Widget) depth) => gaps.TryAdd(depth, 0);

    /// <summary>The order that draws something in a gap: over the widgets of that depth and under the deeper ones.</summary>
    public int OrderIn((int Panel, int Widget) gap) => OrderOf(gaps.GetValueOrDefault(gap, count)) - 1;

    public void Rebuild(List<Widget> backToFront)
    {
        foreach (UiBatch batch in Batches)
        {
            batch.Clear();
        }

        count = firstOpen = 0;
        int gap = 0;
        foreach (Widget widget in backToFront)
        {
            while (gap < gaps.Count && gaps.GetKeyAtIndex(gap).CompareTo((widget.Placed.PanelDepth, widget.Placed.Depth)) < 0)
            {
                gaps.SetValueAtIndex(gap++, firstOpen = count);
            }

            if (widget.Placed.Alpha > 0 && widget.Quads.QuadCount > 0)
            {
                Rect footprint = FootprintOf(widget);
                BatchFor(widget, footprint).Add(widget, footprint);
            }
        }

        while (gap < gaps.Count)
        {
            gaps.SetValueAtIndex(gap++, count);
        }

        for (int index = 0; index < count; index++)
        {
            pool[index].Quads.Order = OrderOf(index);
        }
    }

    // Negative, so that particles without a depth sparkle over the interface; even, to leave room in the gaps.
    private int OrderOf(int index) => 2 * (index - count);

    /// <summary>The part of the world's x and y that a widget may cover.</summary>
    private static Rect FootprintOf(Widget widget)
    {
        // What a widget in the 3D scene covers depends on the camera, so it counts as covering everything.
        if (widget.Owner is not { IsOnScreenPlane: true })
        {
            return Rect.Around(Vector2.Zero, new Vector2(float.MaxValue));
        }

        var bounds = Bounds.Empty;
        foreach (ref QuadVertex vertex in widget.Quads.Vertices)
        {
            bounds = bounds.Including(vertex.Position);
        }

        bounds = bounds.Transformed(widget.Node.LocalToWorld);
        return Rect.FromCorners(bounds.Min.XY(), bounds.Max.XY());
    }

    // A widget may sink into an earlier batch as long as it passes under nothing on the way.
    private UiBatch BatchFor(Widget widget, Rect footprint)
    {
        for (int index = count - 1; index >= firstOpen; index--)
        {
            if (pool[index].Suits(widget))
            {
                return pool[index];
            }

            if (pool[index].Layer == widget.Placed.Layer && pool[index].Overlaps(footprint))
            {
                break;
            }
        }

        if (count == pool.Count)
        {
            pool.Add(new UiBatch());
        }

        pool[count].StartWith(widget);
        return pool[count++];
    }
}
