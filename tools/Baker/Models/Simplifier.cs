namespace Mibble.Baker;

/// <summary>Thins a mesh by merging vertices into neighbours, least visible change first.</summary>
internal sealed class Simplifier
{
    // What a full change of each attribute counts for, as a share of the mesh's size.
    private const float NormalWorth = 0.012f;
    private const float ColorWorth = 0.05f;
    private const float BoneWorth = 0.02f;

    // Keeps triangles even where the surface is flat and every merge is free.
    private const double EvenSpread = 0.00004;
    private const float LeastFacing = 0.3f;
    private const float BorderSlack = 0.028f;

    // The mean squared error, in shares of the mesh's size, that tidying may add.
    private const double Unnoticed = 0.0008 * 0.0008;

    private readonly Vector3[] points;
    private readonly Vertex[] vertices;
    private readonly int[] indices;
    private readonly float[][] attributes;
    private readonly Quadric[] quadrics;
    private readonly List<int>[] trianglesAt;
    private readonly int[] versions;
    private readonly int[] marks;
    private readonly bool[] isPinned;
    private readonly double mostError;
    private readonly PriorityQueue<(int From, int To, int Version), double> merges = new();
    private (int First, Soft Region)? border;
    private int mark;
    private int remaining;

    private Simplifier(Patch patch, bool[] isPinned, double mostError)
    {
        (this.isPinned, this.mostError) = (isPinned, mostError);
        (vertices, indices, remaining) = (patch.Vertices, [.. patch.Indices], patch.Indices.Length / 3);
        var whole = new Solid([patch]);
        var (center, size) = (whole.Center, whole.Size.Length());
        var boneMarks = new Dictionary<string, Vector3>();
        points = Array.ConvertAll(vertices, vertex => (vertex.Position - center) / size);
        attributes = Array.ConvertAll(vertices, vertex => Attributes(vertex, boneMarks));
        quadrics = new Quadric[vertices.Length];
        trianglesAt = Array.ConvertAll(vertices, _ => new List<int>(8));
        (versions, marks) = (new int[vertices.Length], new int[vertices.Length]);
        for (var first = 0; first < indices.Length; first += 3)
        {
            int a = indices[first], b = indices[first + 1], c = indices[first + 2];
            var quadric = Quadric.Of(points[a], points[b], points[c], attributes[a], attributes[b], attributes[c]);
            foreach (var corner in indices.AsSpan(first, 3))
            {
                quadrics[corner].Add(quadric);
                trianglesAt[corner].Add(first);
            }
        }
    }

    /// <summary>Brings a closed mesh down to a number of triangles.</summary>
    public static Patch Reduce(Patch patch, int triangles)
    {
        var indices = new Simplifier(patch, new bool[patch.Vertices.Length], double.MaxValue).Run(triangles);
        return (patch with { Indices = [.. indices.Where(index => index >= 0)] }).Compact();
    }

    /// <summary>
    /// Takes out again the vertices that were added in search of a region's border, except those that give it its shape.
    /// Returns the triangles in their old places, with -1 for the corners of those that are gone.
    /// </summary>
    public static int[] Tidy(Patch patch, int firstAdded, int firstOnBorder, Soft region)
    {
        var isPinned = patch.Vertices.Select((_, index) => index < firstAdded).ToArray();
        var edges = patch.Indices.Select((from, i) => (from, to: patch.Indices[i % 3 == 2 ? i - 2 : i + 1])).ToHashSet();
        foreach (var (from, to) in edges.Where(edge => !edges.Contains((edge.to, edge.from))))
        {
            isPinned[from] = isPinned[to] = true;
        }

        return isPinned.Contains(false)
            ? new Simplifier(patch, isPinned, Unnoticed) { border = (firstOnBorder, region) }.Run(0)
            : patch.Indices;
    }

    // Each bone stands for a direction of its own, so that three numbers show where the weights change.
    private static float[] Attributes(Vertex vertex, Dictionary<string, Vector3> boneMarks)
    {
        var bones = Vector3.Zero;
        foreach (var (bone, weight) in vertex.Binding.Weights)
        {
            var n = boneMarks.Count;
            boneMarks.TryAdd(bone, new Vector3(MathF.Sin(n * 2.4f), MathF.Cos(n * 2.4f), MathF.Sin(n * 1.3f)));
            bones += boneMarks[bone] * weight * BoneWorth;
        }

        var (normal, color) = (vertex.Normal * NormalWorth, vertex.Color * ColorWorth);
        return [normal.X, normal.Y, normal.Z, color.X, color.Y, color.Z, color.W, bones.X, bones.Y, bones.Z];
    }

    private int[] Run(int triangles)
    {
        // A merge that was refused may be sound once its surroundings have changed, hence the rounds.
        for (var before = int.MaxValue; remaining > triangles && remaining < before;)
        {
            before = remaining;
            Round(triangles);
        }

        return indices;
    }

    private void Round(int triangles)
    {
        for (var vertex = 0; vertex < vertices.Length; vertex++)
        {
            OfferEdges(vertex, vertex);
        }

        while (remaining > triangles && merges.TryDequeue(out var merge, out _))
        {
            if (merge.Version == versions[merge.From] + versions[merge.To] && IsSound(merge.From, merge.To))
            {
                Merge(merge.From, merge.To);
            }
        }
    }

    private void OfferEdges(int vertex, int leastNeighbor)
    {
        foreach (var first in trianglesAt[vertex])
        {
            var other = Next(first, vertex);
            if (other >= leastNeighbor)
            {
                double there = Cost(vertex, other), here = Cost(other, vertex);
                var version = versions[vertex] + versions[other];
                if (double.IsFinite(Math.Min(there, here)))
                {
                    merges.Enqueue(there < here ? (vertex, other, version) : (other, vertex, version), Math.Min(there, here));
                }
            }
        }
    }

    private double Cost(int from, int to)
    {
        if (isPinned[from] || LeavesBorder(from, to))
        {
            return double.PositiveInfinity;
        }

        double span = Vector3.DistanceSquared(points[from], points[to]);
        var error = quadrics[from].Error(points[to], attributes[to]);
        return error > mostError * quadrics[from].Area
            ? double.PositiveInfinity
            : error + quadrics[to].Error(points[to], attributes[to]) + EvenSpread * span * span;
    }

    // A vertex on a painted border may only slide along it, and only where it runs nearly straight.
    private bool LeavesBorder(int from, int to)
    {
        if (border is not var (first, region) || from < first)
        {
            return false;
        }

        var along = trianglesAt[from].Select(triangle => Next(triangle, from)).Where(other => other >= first).ToList();
        if (along.Count != 2 || !along.Remove(to))
        {
            return true;
        }

        Vector3 a = vertices[to].Position, b = vertices[along[0]].Position;
        return MathF.Abs(region.Distance((a + b) / 2)) > BorderSlack * Vector3.Distance(a, b);
    }

    private int Next(int first, int vertex) =>
        indices[first] == vertex ? indices[first + 1] : indices[first + 1] == vertex ? indices[first + 2] : indices[first];

    // A merge must not pinch the surface (more than two shared neighbours) or fold a triangle over.
    private bool IsSound(int from, int to)
    {
        mark++;
        foreach (var first in trianglesAt[to])
        {
            var neighbor = Next(first, to);
            marks[neighbor] = marks[Next(first, neighbor)] = mark;
        }

        var shared = 0;
        foreach (var first in trianglesAt[from])
        {
            int b = Next(first, from), c = Next(first, b);
            shared += marks[b] == mark ? 1 : 0;
            if (b != to && c != to && Facing(to, b, c) < MathF.Min(LeastFacing, Facing(from, b, c)))
            {
                return false;
            }
        }

        return shared == 2 && trianglesAt[from].Count + trianglesAt[to].Count > 6;
    }

    private float Facing(int a, int b, int c) => Vector3.Dot(
        Vector3.Cross(points[b] - points[a], points[c] - points[a]).Normalized(),
        (vertices[a].Normal + vertices[b].Normal + vertices[c].Normal).Normalized());

    private void Merge(int from, int to)
    {
        foreach (var first in trianglesAt[from])
        {
            var corners = indices.AsSpan(first, 3);
            if (corners.Contains(to))
            {
                trianglesAt[to].Remove(first);
                trianglesAt[corners[0] + corners[1] + corners[2] - from - to].Remove(first);
                corners.Fill(-1);
                remaining--;
            }
            else
            {
                corners.Replace(from, to);
                trianglesAt[to].Add(first);
            }
        }

        trianglesAt[from].Clear();
        quadrics[to].Add(quadrics[from]);
        versions[from]++;
        versions[to]++;
        OfferEdges(to, 0);
    }
}
