/*
 * Turns a signed distance function into a triangle mesh, in one run that Build drives. The
 * constructor lays a padded grid around the shape, Sample fills it by recursive halving and lists
 * the samples close to the surface, and Stitch joins the cells around each change of sign, asking
 * VertexIn for their vertices. Negative samples are inside. Sampling has to finish before
 * stitching starts, because Stitch and VertexIn read neighbouring samples.
 */
namespace Mibble.Baker;

/// <summary>
/// Meshes a soft shape: one vertex in every grid cell that the surface crosses, one quad across every crossed edge.
/// </summary>
internal sealed class SurfaceNet
{
    private const long MostSamples = 40_000_000;

    // Blends and ellipsoids overstate their distance a little.
    private const float Caution = 1.5f;

    private readonly Soft shape;
    private readonly float cell;
    private readonly Vector3 origin;
    private readonly int[] counts;
    private readonly int[] strides;
    private readonly float[] samples;
    private readonly List<int> nearSurface = [];
    private readonly Dictionary<int, int> vertexOfCell = [];
    private readonly List<Vector3> points = [];
    private readonly List<int> indices = [];

    private SurfaceNet(Soft shape, float cell)
    {
        (this.shape, this.cell) = (shape, cell);
        // Six extra samples leave over two cells of margin on each side of Size, which keeps the
        // surface off the border that Stitch does not visit.
        counts = [.. Enumerable.Range(0, 3).Select(axis => (int)(shape.Size[axis] / cell) + 6)];
        // The product is a double because it could overflow an int. A count below 6 comes from a
        // negative size or a wrapped sum.
        if (counts.Min() < 6 || (double)counts[0] * counts[1] * counts[2] > MostSamples)
        {
            throw new InvalidOperationException($"A soft shape of size {shape.Size} cannot be meshed with cells of {cell}.");
        }

        strides = [1, counts[0], counts[0] * counts[1]];
        origin = shape.Center - new Vector3(counts[0] - 1, counts[1] - 1, counts[2] - 1) * cell / 2;
        samples = new float[strides[2] * counts[2]];
    }

    public static (Vector3[] Points, int[] Indices) Build(Soft shape, float cell)
    {
        var net = new SurfaceNet(shape, cell);
        net.Sample(0, 0, 0, (int)BitOperations.RoundUpToPowerOf2((uint)net.counts.Max()));
        net.nearSurface.ForEach(net.Stitch);
        return net.indices.Count > 0
            ? ([.. net.points], [.. net.indices])
            : throw new InvalidOperationException("A soft shape is empty, or thinner than its cells.");
    }

    private void Sample(int x, int y, int z, int size)
    {
        if (x >= counts[0] || y >= counts[1] || z >= counts[2])
        {
            return;
        }

        var distance = shape.Distance(origin + (new Vector3(x, y, z) + new Vector3((size - 1) / 2f)) * cell);
        var index = x + y * strides[1] + z * strides[2];
        if (size == 1)
        {
            samples[index] = distance;
            // Border samples are left out because Stitch and VertexIn reach one step back and one
            // step forward from an index.
            if (x > 0 && y > 0 && z > 0 && x < counts[0] - 1 && y < counts[1] - 1 && z < counts[2] - 1)
            {
                nearSurface.Add(index);
            }
        }
        else if (MathF.Abs(distance) > Caution * cell * (0.87f * (size - 1) + 1))
        {
            // The surface is farther off than half the block's diagonal, 0.87 cells a step, plus
            // one cell to its neighbours. No change of sign touches these samples, so only their
            // sign matters. A block of 8 is filled beyond 1.5 * (0.87 * 7 + 1) = 10.6 cells.
            for (var k = 0; k < Math.Min(size, counts[2] - z); k++)
            {
                for (var j = 0; j < Math.Min(size, counts[1] - y); j++)
                {
                    samples.AsSpan(index + j * strides[1] + k * strides[2], Math.Min(size, counts[0] - x)).Fill(distance);
                }
            }
        }
        else
        {
            var half = size / 2;
            for (var child = 0; child < 8; child++)
            {
                Sample(x + (child & 1) * half, y + (child >> 1 & 1) * half, z + (child >> 2) * half, half);
            }
        }
    }

    private void Stitch(int index)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            var inside = samples[index] < 0;
            if (inside == samples[index + strides[axis]] < 0)
            {
                continue;
            }

            int u = strides[(axis + 1) % 3], v = strides[(axis + 2) % 3];
            // These four cells share the edge and run counterclockwise seen from its far end.
            // Swapping b and d turns the quad over when the near end is outside.
            int a = VertexIn(index - u - v), b = VertexIn(index - v), c = VertexIn(index), d = VertexIn(index - u);
            (b, d) = inside ? (b, d) : (d, b);
            var shortFirst = Vector3.DistanceSquared(points[a], points[c]) < Vector3.DistanceSquared(points[b], points[d]);
            indices.AddRange(shortFirst ? [a, b, c, a, c, d] : [a, b, d, b, c, d]);
        }
    }

    private int VertexIn(int cellIndex)
    {
        if (vertexOfCell.TryGetValue(cellIndex, out var known))
        {
            return known;
        }

        var (sum, crossings) = (Vector3.Zero, 0);
        for (var corner = 0; corner < 8; corner++)
        {
            var from = cellIndex + (corner & 1) + (corner >> 1 & 1) * strides[1] + (corner >> 2) * strides[2];
            for (var axis = 0; axis < 3; axis++)
            {
                var to = from + strides[axis];
                // A corner starts an edge only where its bit for the axis is 0, so the cell's
                // twelve edges are visited once each. Samples of -0.3 and 0.1 cross at -0.3 / -0.4
                // = 0.75 of the way.
                if ((corner >> axis & 1) == 0 && samples[from] < 0 != samples[to] < 0)
                {
                    sum += Vector3.Lerp(Place(from), Place(to), samples[from] / (samples[from] - samples[to]));
                    crossings++;
                }
            }
        }

        // There is at least one crossing, as Stitch asks only for cells around a crossed edge.
        var point = sum / crossings;
        for (var pull = 0; pull < 2; pull++)
        {
            point -= shape.NormalAt(point, cell * 0.1f) * Math.Clamp(shape.Distance(point), -cell / 3, cell / 3);
        }

        points.Add(point);
        return vertexOfCell[cellIndex] = points.Count - 1;
    }

    /// <summary>
    /// Undoes the strides: with counts 8, 9 and 10, index 91 is x = 91 % 8 = 3, y = 11 % 9 = 2, z =
    /// 91 / 72 = 1.
    /// </summary>
    private Vector3 Place(int index) =>
        origin + new Vector3(index % counts[0], index / strides[1] % counts[1], index / strides[2]) * cell;
}
