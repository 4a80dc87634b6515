/*
 * Measures the area-weighted squared distance from a point to the planes of many triangles, plus
 * the squared gaps between its attributes and those the triangles would show there. Of turns one
 * triangle into polynomial coefficients, Add sums them term by term, and Error evaluates the sum
 * without revisiting any triangle.
 */
using System.Runtime.CompilerServices;

namespace Mibble.Baker;

/// <summary>The squared error, in place and in attributes, of standing in for a set of triangles with one vertex.</summary>
internal struct Quadric
{
    /// <summary>
    /// Must equal the length of the arrays that Simplifier.Attributes returns.
    /// </summary>
    public const int AttributeCount = 10;

    private const int PlaceTerms = 10;

    private Terms terms;

    /// <summary>
    /// Sum of cross product lengths, so twice the triangles' area.
    /// </summary>
    public double Area { readonly get; private set; }

    public static Quadric Of(Vector3 a, Vector3 b, Vector3 c, float[] atA, float[] atB, float[] atC)
    {
        var quadric = default(Quadric);
        var cross = Vector3.Cross(b - a, c - a);
        var squared = cross.LengthSquared();
        if (squared < 1e-24f)
        {
            // A sliver has no usable normal and would divide by almost zero, so it weighs nothing.
            return quadric;
        }

        // Set before AddSquare, which weights by it.
        quadric.Area = Math.Sqrt(squared);
        var normal = Vector3.Normalize(cross);
        quadric.AddSquare(normal, -Vector3.Dot(normal, a));
        Vector3 towardsB = Vector3.Cross(c - a, cross) / squared, towardsC = Vector3.Cross(cross, b - a) / squared;
        for (var i = 0; i < AttributeCount; i++)
        {
            // Gradient within the plane: towardsB gains 1 from a to b and 0 from a to c.
            var slope = towardsB * (atB[i] - atA[i]) + towardsC * (atC[i] - atA[i]);
            var offset = atA[i] - Vector3.Dot(slope, a);
            quadric.AddSquare(slope, offset);
            for (var k = 0; k < 4; k++)
            {
                quadric.terms[PlaceTerms + 4 * i + k] = quadric.Area * (k < 3 ? slope[k] : offset);
            }
        }

        return quadric;
    }

    public void Add(in Quadric other)
    {
        Area += other.Area;
        for (var i = 0; i < PlaceTerms + 4 * AttributeCount; i++)
        {
            terms[i] += other.terms[i];
        }
    }

    public readonly double Error(Vector3 point, float[] attributes)
    {
        double x = point.X, y = point.Y, z = point.Z;
        var error = x * (x * terms[0] + 2 * (y * terms[1] + z * terms[2] + terms[3]))
            + y * (y * terms[4] + 2 * (z * terms[5] + terms[6])) + z * (z * terms[7] + 2 * terms[8]) + terms[9];
        for (int i = 0, k = PlaceTerms; i < AttributeCount; i++, k += 4)
        {
            // Already weighted by area; the square of the expected value sits in the first ten
            // terms.
            var expected = x * terms[k] + y * terms[k + 1] + z * terms[k + 2] + terms[k + 3];
            error += attributes[i] * (attributes[i] * Area - 2 * expected);
        }

        return error;
    }

    private void AddSquare(Vector3 slope, float offset)
    {
        ReadOnlySpan<double> plane = [slope.X, slope.Y, slope.Z, offset];
        for (int row = 0, k = 0; row < 4; row++)
        {
            for (var column = row; column < 4; column++)
            {
                // Upper triangle only, in the order xx, xy, xz, xw, yy and so on; Error doubles
                // the mixed terms.
                terms[k++] += Area * plane[row] * plane[column];
            }
        }
    }

    [InlineArray(PlaceTerms + 4 * AttributeCount)]
    private struct Terms
    {
        private double first;
    }
}
