namespace Mibble.Baker;

public sealed partial class Solid
{
    // Edges across a painted border are halved until the border bends by less than this share of their length.
    private const float BorderSlack = 0.022f;
    private const float FinestEdge = 0.012f;
    private const float BlurSlack = 0.07f;

    public Solid Paint(Paint paint) => Change(vertex => vertex with { Color = paint.At(vertex.Position) });

    /// <summary>Paints from one colour at the underside to another at the top.</summary>
    public Solid Paint(Paint bottom, Paint top) => Paint(Baker.Paint.Rising(bottom, Min.Y, top, Max.Y));

    /// <summary>
    /// Paints what lies inside a region: with a crisp edge cut into the triangles, or one blurred over a width.
    /// </summary>
    public Solid Paint(Paint paint, Soft region, float blur = 0)
    {
        if (blur <= 0)
        {
            var (inside, outside) = Divide(region);
            return outside + inside.Paint(paint);
        }

        return Each(patch => patch.Refine(IsTooCoarse)).Change(vertex => vertex with
        {
            Color = Vector4.Lerp(vertex.Color, paint.At(vertex.Position), Cover(vertex.Position)),
        });

        float Cover(Vector3 point) => Curves.Smooth(0.5f - region.Distance(point) / blur);

        bool IsTooCoarse(Vector3 a, Vector3 b) => Vector3.Distance(a, b) > blur / 2
            && (MathF.Abs(Cover((a + b) / 2) - (Cover(a) + Cover(b)) / 2) > BlurSlack || MathF.Abs(Cover(a) - Cover(b)) > 0.7f);
    }

    /// <summary>The surface inside a region and the surface outside it, cut cleanly and left open.</summary>
    public (Solid Inside, Solid Outside) Divide(Soft region)
    {
        var finest = MathF.Min(Size.Length(), region.Size.Length() * 4) * FinestEdge;
        var halves = Patches.Select(patch => patch.Divide(region, IsTooCoarse)).ToList();
        return (new Solid(halves.Select(half => half.Inside)), new Solid(halves.Select(half => half.Outside)));

        bool IsTooCoarse(Vector3 a, Vector3 b)
        {
            float length = Vector3.Distance(a, b), middle = region.Distance((a + b) / 2);
            if (length < finest || MathF.Abs(middle) > length * 0.6f)
            {
                return false;
            }

            float atA = region.Distance(a), atB = region.Distance(b);
            var crosses = atA < 0 != atB < 0 || atA < 0 != middle < 0;
            var stray = MathF.Abs(middle - (atA + atB) / 2);
            return crosses
                ? MathF.Max(stray / 4, MathF.Abs(region.Bulge((a + b) / 2, length / 4))) > length * BorderSlack
                : stray > MathF.Abs(middle) * 0.7f + length * BorderSlack;
        }
    }

    public Solid Within(Soft region) => Divide(region).Inside;

    public Solid Without(Soft region) => Divide(region).Outside;

    /// <summary>Darkens the surface where a soft shape stands within reach of it.</summary>
    public Solid ShadeBy(Soft shape, float reach, float strength = 1) => Change(vertex =>
    {
        var blocked = 0f;
        for (var step = 1; step <= 3; step++)
        {
            var height = reach * step / 2;
            blocked += Math.Clamp(0.85f - shape.Distance(vertex.Position + vertex.Normal * height) / height, 0, 1) / 3;
        }

        return vertex with { Shade = MathF.Max(vertex.Shade, MathF.Min(1, blocked * 0.6f * strength)) };
    });

    /// <summary>The outline's width: 1 is usual, 0 none.</summary>
    public Solid Outline(float width) => Change(vertex => vertex with { Outline = width });

    /// <summary>The highlight's strength, from 0 (cloth) to 1 (candy).</summary>
    public Solid Gloss(float gloss) => Change(vertex => vertex with { Gloss = gloss });

    /// <summary>Without outline and highlight, as for walls, floors and stickers.</summary>
    public Solid Matte() => Change(vertex => vertex with { Outline = 0, Gloss = 0 });

    /// <summary>Keeps its colours when a material's "_Discolor" recolours the rest.</summary>
    public Solid Undyed() => Change(vertex => vertex with { Color = vertex.Color with { W = 0 } });

    public Solid Unlit() => With(Finish.Unlit);

    /// <summary>
    /// Seen where it is but hidden as if it stood this much farther from the eye: for ground that things stand half sunk
    /// in, whose sides and outlines would otherwise end where they enter it.
    /// </summary>
    public Solid Recessed(float depth) => Each(patch => patch with { Finish = patch.Finish with { Recess = depth } });

    public Solid Glass(float opacity = 0.4f) => With(Finish.Glass with { Opacity = opacity });

    /// <summary>Multiplies the colours by a texture resource.</summary>
    public Solid Textured(string texture) => Each(patch => patch with { Finish = patch.Finish with { Texture = texture } });

    public Solid With(Finish finish) =>
        Each(patch => patch with { Finish = finish with { Texture = finish.Texture ?? patch.Finish.Texture } });

    /// <summary>Sets texture positions from places.</summary>
    public Solid Uv(Func<Vector3, Vector2> uvAt) => Change(vertex => vertex with { Uv = uvAt(vertex.Position) });
}
