namespace Mibble.Engine;

/// <summary>Rotations from and to degrees, applied about z, then x, then y. Positive pitch looks down.</summary>
public static class Euler
{
    private const double StraightUpOrDown = 0.9999995;

    public static Quaternion ToRotation(Vector3 angles) => ToRotation(angles.X, angles.Y, angles.Z);

    public static Quaternion ToRotation(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.ToRadians, x * Maths.ToRadians, z * Maths.ToRadians);

    /// <summary>The angles of a rotation, each in 0..360.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        double xx = x * x, yy = y * y, zz = z * z, ww = w * w;
        double sinPitch = 2 * ((w * x) - (y * z)) / (xx + yy + zz + ww);
        if (Math.Abs(sinPitch) > StraightUpOrDown)
        {
            return Wrap(new(Math.Sign(sinPitch) * 90, Degrees(2 * Math.Atan2(y, w)), 0));
        }

        double yaw = Math.Atan2(2 * ((w * y) + (x * z)), ww - xx - yy + zz);
        double roll = Math.Atan2(2 * ((w * z) + (x * y)), ww - xx + yy - zz);
        return Wrap(new(Degrees(Math.Asin(sinPitch)), Degrees(yaw), Degrees(roll)));
    }

    public static Vector3 Wrap(Vector3 angles) =>
        new(Maths.Repeat(angles.X, 360), Maths.Repeat(angles.Y, 360), Maths.Repeat(angles.Z, 360));

    public static Quaternion AroundAxis(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.ToRadians);

    /// <summary>The rotation that points +z along a direction, with +y as near to up as it can be.</summary>
    public static Quaternion Looking(Vector3 direction, Vector3? up = null)
    {
        var forward = direction.Normalized();
        var right = Vector3.Cross(up ?? Vector3.UnitY, forward).Normalized();
        if (right == default)
        {
            return Between(Vector3.UnitZ, forward);
        }

        var basis = Matrix4x4.Identity;
        (basis.X, basis.Y, basis.Z) = (new(right, 0), new(Vector3.Cross(forward, right), 0), new(forward, 0));
        return Quaternion.CreateFromRotationMatrix(basis);
    }

    /// <summary>The shortest rotation that takes one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        float cosine = Vector3.Dot(from, to);
        if (cosine < -StraightUpOrDown)
        {
            return AroundAxis(Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY), 180);
        }

        return Quaternion.Normalize(new(Vector3.Cross(from, to), 1 + cosine));
    }

    // Rounding drops the noise that would turn a level 0 into 359.99997.
    private static float Degrees(double radians) => (float)Math.Round(radians * 180 / Math.PI, 4);
}
