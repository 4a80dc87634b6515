/*
 * Merges the quads of several widgets into one vertex list, held in the clipper's local space, or
 * in world space without one. UiBatcher calls StartWith on an emptied batch, asks Suits and
 * Overlaps about later widgets, and calls Add for each one taken, the first included.
 */
namespace Mibble.Engine;

/// <summary>Widgets that share a texture, a layer and a clipping window, and so one draw call.</summary>
internal sealed class UiBatch
{
    private readonly List<Rect> footprints = [];
    private Panel? clipper;
    private Matrix4x4 fromWorld;

    public QuadBatch Quads { get; } = new();

    public Layer Layer { get; private set; }

    public Vector3 Center { get; private set; }

    /// <summary>Empties the batch and lets go of its textures.</summary>
    public void Clear()
    {
        Quads.Clear();
        footprints.Clear();
        (Quads.Texture, Quads.Material, clipper) = (null, null, null);
    }

    /// <summary>
    /// Resets neither quads nor footprints, so Clear must come before a batch is used again.
    /// </summary>
    public void StartWith(Widget widget)
    {
        (Quads.Texture, Quads.Material) = (widget.Quads.Texture, widget.Quads.Material);
        (Layer, clipper, Quads.Clip) = (widget.Placed.Layer, widget.Placed.Clipper, widget.Placed.Window);
        Quads.Transform = clipper?.Node.LocalToWorld ?? Matrix4x4.Identity;
        fromWorld = clipper?.Node.WorldToLocal ?? Matrix4x4.Identity;
        // Only the first widget sets this; later ones leave it alone.
        Center = widget.Node.Position;
    }

    public bool Suits(Widget widget) =>
        widget.Quads.Texture == Quads.Texture && widget.Quads.Material == Quads.Material
        && widget.Placed.Layer == Layer && widget.Placed.Clipper == clipper;

    public bool Overlaps(Rect area)
    {
        // Testing each footprint lets a widget pass through the space between two of them.
        foreach (Rect footprint in footprints)
        {
            if (footprint.Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }

    public void Add(Widget widget, Rect footprint)
    {
        footprints.Add(footprint);
        // Applied left to right: widget to world, then world to clipper.
        Matrix4x4 toBatch = widget.Node.LocalToWorld * fromWorld;
        Span<QuadVertex> source = widget.Quads.Vertices;
        Span<QuadVertex> target = Quads.Append(widget.Quads.QuadCount);
        for (int index = 0; index < source.Length; index++)
        {
            (Vector3 position, Vector2 uv, Color32 color) = source[index];
            // The half rounds to nearest: 255 at 0.5 gives 128.
            byte alpha = (byte)((color.A * widget.Placed.Alpha) + 0.5f);
            target[index] = new QuadVertex(Vector3.Transform(position, toBatch), uv, color with { A = alpha });
        }
    }
}
