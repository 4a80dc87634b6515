/*
 * Holds an axis-aligned box as two corners and derives everything else from them. A box is grown
 * from Empty, whose inverted corners make the first Including return exactly what it was given.
 */
namespace Mibble.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>The box that holds nothing, from which <see cref="Including(Vector3)"/> can grow one.</summary>
    public static Bounds Empty => new(new(float.MaxValue), new(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - (size / 2), center + (size / 2));

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>
    /// Clamping leaves a point unmoved only when it is already inside, so points on the faces
    /// count.
    /// </summary>
    public bool Contains(Vector3 point) => !IsEmpty && ClosestPoint(point) == point;

    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The box around this one after a transform.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        // The empty box's size overflows to minus infinity, which no matrix could turn into a
        // usable box.
        if (IsEmpty)
        {
            return this;
        }

        var size = Size;
        // Each axis gathers the absolute share of all three sides: 2 by 4, turned 90 degrees about
        // z, becomes 4 by 2.
        var turned = (Vector4.Abs(matrix.X) * size.X) + (Vector4.Abs(matrix.Y) * size.Y) + (Vector4.Abs(matrix.Z) * size.Z);
        return Around(Vector3.Transform(Center, matrix), turned.AsVector3());
    }
}
