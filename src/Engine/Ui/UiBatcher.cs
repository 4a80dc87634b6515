using System.Runtime.InteropServices;

namespace Mibble.Engine;

/// <summary>Gathers widgets into as few draw calls as will give the same picture as drawing them one by one.</summary>
internal sealed class UiBatcher
{
    private readonly List<UiBatch> pool = [];
    private int count;

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(pool)[..count];

    public void Rebuild(List<Widget> backToFront)
    {
        foreach (UiBatch batch in Batches)
        {
            batch.Clear();
        }

        count = 0;
        foreach (Widget widget in backToFront)
        {
            if (widget.Placed.Alpha > 0 && widget.Quads.QuadCount > 0)
            {
                Rect footprint = FootprintOf(widget);
                BatchFor(widget, footprint).Add(widget, footprint);
            }
        }

        // Orders are negative so that particles, whose order is zero unless set, sparkle over the interface.
        for (int index = 0; index < count; index++)
        {
            pool[index].Quads.Order = index - count;
        }
    }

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
        for (int index = count - 1; index >= 0; index--)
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
