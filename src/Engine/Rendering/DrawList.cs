using System.Runtime.InteropServices;

namespace Mibble.Engine;

/// <summary>What one camera sees. It is reused for the next camera, so nobody keeps it.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> items = [];
    private readonly Vector4[] frustum = new Vector4[6];
    private Material? quadMaterial;

    // Batches that hold runs of others' quads, kept from frame to frame.
    private readonly List<QuadBatch> joined = [];
    private int joinedInUse;

    /// <summary>The camera whose list this is. Draw sources never see the overlay's list, which has none.</summary>
    public Camera Camera { get; private set; } = null!;

    public bool IsOverlay => Camera is null;

    /// <summary>From the world to the camera's space: x right, y up, z away.</summary>
    public Matrix4x4 View { get; private set; }

    /// <summary>From the camera's space to clip space, which runs from -1 to 1 on all three axes.</summary>
    public Matrix4x4 Projection { get; private set; }

    /// <summary>The part of the target that is drawn on, from 0 to 1.</summary>
    public Rect Viewport { get; private set; }

    public RenderTexture? Target { get; private set; }

    public ClearMode Clear { get; private set; }

    public Color Background { get; private set; }

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    public bool Sees(Layer layer) => Camera.Layers.Contains(layer);

    /// <summary>Whether a box in the world may reach into the picture.</summary>
    public bool Sees(in Bounds bounds) => IsInFrustum(bounds.Transformed(View));

    /// <summary>Adds a mesh unless its box in the world lies outside the picture.</summary>
    public void Add(
        Mesh mesh, Material material, in Matrix4x4 transform, in Bounds bounds, int order = 0, Matrix4x4[]? pose = null)
    {
        var seen = bounds.Transformed(View);
        var isFadedOut = material.Blend != BlendMode.Opaque && material.Color.A <= 0;
        if (isFadedOut || !IsInFrustum(Bent(seen, material.GetVector(Material.BendProperty).AsVector2())))
        {
            return;
        }

        items.Add(new DrawItem
        {
            Mesh = mesh,
            Material = material,
            Transform = transform,
            Pose = pose,
            Queue = material.Queue,
            Order = order,

            // Going by its far side puts a room after the things that stand in it and hide parts of it.
            Depth = material.Queue < DrawQueue.Decal ? seen.Max.Z : seen.Center.Z,
            Sequence = items.Count,
        });
    }

    /// <summary>Adds quads, to be sorted among see-through things as if they stood at a point of the world.</summary>
    public void Add(QuadBatch batch, Vector3 center)
    {
        if (batch.QuadCount == 0)
        {
            return;
        }

        items.Add(new DrawItem
        {
            Batch = batch,
            Material = batch.Material ?? (quadMaterial ??= new Material(Shader.Ui)),
            Transform = batch.Transform,
            Queue = batch.Material?.Queue ?? DrawQueue.Transparent,
            Order = batch.Order,
            Depth = Vector3.Transform(center, View).Z,
            Sequence = items.Count,
        });
    }

    internal void Begin(Camera camera)
    {
        items.Clear();
        (Camera, View, Projection, Viewport) = (camera, camera.View, camera.Projection, camera.Viewport);
        (Target, Clear, Background) = (camera.Target, camera.Clear, camera.Background);
        var rows = Matrix4x4.Transpose(Projection);
        (frustum[0], frustum[1]) = (rows.W + rows.X, rows.W - rows.X);
        (frustum[2], frustum[3]) = (rows.W + rows.Y, rows.W - rows.Y);
        (frustum[4], frustum[5]) = (rows.W + rows.Z, rows.W - rows.Z);
    }

    internal void BeginOverlay()
    {
        items.Clear();
        (Camera, View, Viewport, Target, Clear) = (null!, Matrix4x4.Identity, Rect.Unit, null, ClearMode.Nothing);
        Projection = Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);
    }

    /// <summary>Puts the items in drawing order, and joins quads that follow one another and are drawn alike into one call.</summary>
    internal void Sort()
    {
        CollectionsMarshal.AsSpan(items).Sort();
        GatherAlikeAtOneDepth();
        joinedInUse = 0;
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (kept > 0 && items[kept - 1].Batch is { } last && items[i].Batch is { } next
                && (DrawAlike(items[kept - 1], items[i]) || CanMove(items[kept - 1], items[i])))
            {
                var into = joinedInUse > 0 && joined[joinedInUse - 1] == last ? last : Join(last);
                var added = into.Append(next.QuadCount);
                next.Vertices.CopyTo(added);
                if (next.Transform != into.Transform && Matrix4x4.Invert(into.Transform, out var back))
                {
                    var move = next.Transform * back;
                    foreach (ref var vertex in added)
                    {
                        vertex.Position = Vector3.Transform(vertex.Position, move);
                    }
                }

                items[kept - 1] = items[kept - 1] with { Batch = into };
                continue;
            }

            items[kept++] = items[i];
        }

        items.RemoveRange(kept, items.Count - kept);
    }

    // Quads at one order and depth have no order among themselves but the one they were added in: those drawn alike go together.
    private void GatherAlikeAtOneDepth()
    {
        var span = CollectionsMarshal.AsSpan(items);
        for (var start = 0; start < span.Length;)
        {
            var end = start + 1;
            while (end < span.Length && span[end].Batch is not null && span[start].Batch is not null
                && (span[end].Queue, span[end].Order, span[end].Depth) == (span[start].Queue, span[start].Order, span[start].Depth))
            {
                end++;
            }

            for (var i = start + 1; i < end; i++)
            {
                // Moves the first later alike one up behind its kin, keeping the rest in order.
                for (var j = i; j < end; j++)
                {
                    if (DrawAlike(span[i - 1], span[j]))
                    {
                        var alike = span[j];
                        span[i..j].CopyTo(span[(i + 1)..(j + 1)]);
                        span[i] = alike;
                        break;
                    }
                }
            }

            start = end;
        }
    }

    // Quads that follow one another and differ only in where they stand can be moved into the space of the first, unless the
    // shader sees their own space: a light that follows their facing, or a clip in their own x and y.
    private static bool CanMove(in DrawItem a, in DrawItem b) =>
        a.Batch!.Clip is null && b.Batch!.Clip is null && !a.Material.Shader.IsLit && a.Batch.Transform.GetDeterminant() != 0
        && (a.Queue, a.Order, a.Material, a.Batch.Texture, a.Batch.Material, a.Batch.Blend, a.Batch.IgnoresDepth)
            == (b.Queue, b.Order, b.Material, b.Batch.Texture, b.Batch.Material, b.Batch.Blend, b.Batch.IgnoresDepth);

    private static bool DrawAlike(in DrawItem a, in DrawItem b) =>
        (a.Queue, a.Order, a.Material, a.Batch!.Texture, a.Batch.Material, a.Batch.Blend, a.Batch.Clip, a.Batch.IgnoresDepth, a.Batch.Transform)
        == (b.Queue, b.Order, b.Material, b.Batch!.Texture, b.Batch.Material, b.Batch.Blend, b.Batch.Clip, b.Batch.IgnoresDepth, b.Batch.Transform);

    // A batch of this frame's own that starts with a copy of the given one's quads.
    private QuadBatch Join(QuadBatch first)
    {
        if (joinedInUse == joined.Count)
        {
            joined.Add(new QuadBatch());
        }

        var into = joined[joinedInUse++];
        into.Clear();
        (into.Texture, into.Material, into.Blend, into.Order) = (first.Texture, first.Material, first.Blend, first.Order);
        (into.Transform, into.Clip, into.IgnoresDepth) = (first.Transform, first.Clip, first.IgnoresDepth);
        first.Vertices.CopyTo(into.Append(first.QuadCount));
        return into;
    }

    /// <summary>The box in the camera's space round wherever the shader's bend takes what is in this one.</summary>
    private static Bounds Bent(Bounds seen, Vector2 bend)
    {
        if (bend == Vector2.Zero)
        {
            return seen;
        }

        var (near, far) = (MathF.Max(seen.Min.Z, 0), seen.Max.Z);
        var (atNear, atFar) = ((bend * near * near).WithZ(0), (bend * far * far).WithZ(0));
        return new Bounds(seen.Min + Vector3.Min(atNear, atFar), seen.Max + Vector3.Max(atNear, atFar));
    }

    private bool IsInFrustum(in Bounds seen)
    {
        foreach (var plane in frustum)
        {
            var normal = plane.AsVector3();
            if (Vector3.Dot(normal, seen.Center) + Vector3.Dot(Vector3.Abs(normal), seen.Extents) + plane.W < 0)
            {
                return false;
            }
        }

        return !seen.IsEmpty;
    }
}
