namespace Mibble.Baker;

/// <summary>
/// The moves that solids and soft shapes share. Each returns a new shape; turns and scales are about the origin.
/// </summary>
public abstract class Placeable<T>
    where T : Placeable<T>
{
    /// <summary>The least corner of the box around the shape.</summary>
    public abstract Vector3 Min { get; }

    /// <summary>The greatest corner of the box around the shape.</summary>
    public abstract Vector3 Max { get; }

    public Vector3 Size => Max - Min;

    public Vector3 Center => (Min + Max) / 2;

    /// <summary>The shape under a matrix. One that mirrors also swaps left and right bones.</summary>
    public abstract T Transform(Matrix4x4 matrix);

    public T At(float x, float y, float z) => At(new Vector3(x, y, z));

    public T At(Vector3 offset) => Transform(Matrix4x4.CreateTranslation(offset));

    /// <summary>Moves by x and z and sets the underside down at height y.</summary>
    public T On(float x = 0, float y = 0, float z = 0) => At(x, y - Min.Y, z);

    /// <summary>Turns by Euler degrees, as a node does.</summary>
    public T Turn(float x = 0, float y = 0, float z = 0) =>
        Transform(Matrix4x4.CreateFromQuaternion(Euler.ToRotation(x, y, z)));

    /// <summary>Turns the shape's up direction to the given one.</summary>
    public T Aim(Vector3 direction) => Transform(Matrix4x4.CreateFromQuaternion(Euler.Between(Vector3.UnitY, direction)));

    /// <summary>Lays what faces +z on its back, its top towards -z.</summary>
    public T FaceUp() => Turn(-90);

    public T Scale(float factor) => Scale(factor, factor, factor);

    public T Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    /// <summary>The mirror image across x = 0.</summary>
    public T Flip() => Scale(-1, 1, 1);

    /// <summary>The shape and its mirror image across x = 0.</summary>
    public T Mirror() => Join([(T)this, Flip()]);

    /// <summary>Copies at equal steps, centred on where the shape is.</summary>
    public T Row(int count, float x = 0, float y = 0, float z = 0) =>
        Repeat(count, (shape, i) => shape.At(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

    /// <summary>Copies turned at equal angles about the y axis.</summary>
    public T Ring(int count) => Repeat(count, (shape, i) => shape.Turn(y: 360f * i / count));

    /// <summary>Copies turned at equal angles about the z axis, like petals.</summary>
    public T Fan(int count) => Repeat(count, (shape, i) => shape.Turn(z: 360f * i / count));

    /// <summary>Copies, each changed according to its number.</summary>
    public T Repeat(int count, Func<T, int, T> change) => Join(Enumerable.Range(0, count).Select(i => change((T)this, i)));

    /// <summary>A copy at each place.</summary>
    public T AtEach(params IEnumerable<Vector3> places) => Join(places.Select(At));

    private protected abstract T Join(IEnumerable<T> shapes);
}
