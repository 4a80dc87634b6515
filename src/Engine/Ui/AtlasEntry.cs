namespace Mibble.Engine;

/// <summary>One picture of an atlas: where it lies on its page, and its natural size in UI units.</summary>
public sealed record AtlasEntry(Texture Page, Vector2 UvMin, Vector2 UvMax, Vector2 Size)
{
    /// <summary>The left and bottom edges that keep their size when the picture is stretched, in UI units.</summary>
    public Vector2 BorderMin { get; init; }

    /// <summary>The right and top edges that keep their size.</summary>
    public Vector2 BorderMax { get; init; }

    public bool HasBorder => BorderMin + BorderMax != Vector2.Zero;

    internal AtlasEntry Mirrored(bool inX, bool inY)
    {
        if (!inX && !inY)
        {
            return this;
        }

        var swapped = new Vector2(inX ? 1 : 0, inY ? 1 : 0);
        return this with
        {
            UvMin = Vector2.Lerp(UvMin, UvMax, swapped),
            UvMax = Vector2.Lerp(UvMax, UvMin, swapped),
            BorderMin = Vector2.Lerp(BorderMin, BorderMax, swapped),
            BorderMax = Vector2.Lerp(BorderMax, BorderMin, swapped),
        };
    }
}
