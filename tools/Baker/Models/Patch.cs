namespace Mibble.Baker;

/// <summary>Triangles of one finish, wound so that (b - a) x (c - a) points outwards.</summary>
internal sealed record Patch(Vertex[] Vertices, int[] Indices, Finish Finish)
{
    private const int MostRefinements = 10;

    /// <summary>Joins patches that share a finish.</summary>
    public static Patch Merge(IEnumerable<Patch> patches)
    {
        var (vertices, indices) = (new List<Vertex>(), new List<int>());
        foreach (var patch in patches)
        {
            var offset = vertices.Count;
            indices.AddRange(patch.Indices.Select(index => index + offset));
            vertices.AddRange(patch.Vertices);
        }

        return new Patch([.. vertices], [.. indices], patches.First().Finish);
    }

    public Patch Reversed() => this with { Indices = [.. Indices.Reverse()] };

    /// <summary>Drops the vertices that no triangle uses.</summary>
    public Patch Compact()
    {
        var used = Indices.Distinct().ToArray();
        var renumbered = new int[Vertices.Length];
        for (var i = 0; i < used.Length; i++)
        {
            renumbered[used[i]] = i;
        }

        return new Patch([.. used.Select(index => Vertices[index])], [.. Indices.Select(index => renumbered[index])], Finish);
    }

    /// <summary>Halves edges for as long as a test of their two ends asks for it.</summary>
    public Patch Refine(Func<Vector3, Vector3, bool> isTooCoarse)
    {
        var patch = this;
        var fine = new HashSet<(int, int)>();
        for (int round = 0, before = 0; round < MostRefinements && patch.Indices.Length > before; round++)
        {
            before = patch.Indices.Length;
            var corners = patch.Vertices;
            patch = patch.Split((a, b) =>
            {
                if (!fine.Contains((a, b)) && isTooCoarse(corners[a].Position, corners[b].Position))
                {
                    return 0.5f;
                }

                fine.Add((a, b));
                return null;
            });
        }

        return patch;
    }

    /// <summary>Cuts the triangles along a region's surface, refined as a test asks, and sorts them by side.</summary>
    public (Patch Inside, Patch Outside) Divide(Soft region, Func<Vector3, Vector3, bool> isTooCoarse)
    {
        var fine = Refine(isTooCoarse);
        var depths = Array.ConvertAll(fine.Vertices, vertex => region.Distance(vertex.Position));
        var cut = fine.Split(
            (a, b) => depths[a] < 0 != depths[b] < 0 ? fine.Crossing(region, a, b, depths[a], depths[b]) : null);
        var tidied = Simplifier.Tidy(cut, Vertices.Length, fine.Vertices.Length, region);

        // The cut's own vertices lie on the border; every triangle had an older one that tells its side.
        var sides = cut.Indices.Chunk(3).Zip(tidied.Chunk(3))
            .ToLookup(pair => depths[pair.First.Min()] < 0, pair => pair.Second);
        return (Side(true), Side(false));

        Patch Side(bool inside) =>
            (cut with { Indices = [.. sides[inside].SelectMany(triangle => triangle).Where(index => index >= 0)] }).Compact();
    }

    private float Crossing(Soft region, int a, int b, float atLow, float atHigh)
    {
        float low = 0, high = 1;
        for (var step = 0; step < 5; step++)
        {
            var middle = (low + high) / 2;
            var depth = region.Distance(Vector3.Lerp(Vertices[a].Position, Vertices[b].Position, middle));
            (low, atLow, high, atHigh) = depth < 0 == atLow < 0 ? (middle, depth, high, atHigh) : (low, atLow, middle, depth);
        }

        return float.Lerp(low, high, atLow / (atLow - atHigh));
    }

    // Puts a vertex on each edge for which the function names a share of the way, and fills the triangles in again.
    private Patch Split(Func<int, int, float?> shareOf)
    {
        var vertices = Vertices.ToList();
        var indices = new List<int>(Indices.Length);
        var made = new Dictionary<(int, int), int>();
        for (var first = 0; first < Indices.Length; first += 3)
        {
            int a = Indices[first], b = Indices[first + 1], c = Indices[first + 2];
            int ab = On(a, b), bc = On(b, c), ca = On(c, a);
            for (var turn = 0; turn < 2 && (ab < 0 || ca >= 0); turn++)
            {
                (a, b, c, ab, bc, ca) = (b, c, a, bc, ca, ab);
            }

            indices.AddRange(
                ab < 0 ? [a, b, c]
                : bc < 0 ? [a, ab, c, ab, b, c]
                : ca >= 0 ? [a, ab, ca, ab, b, bc, ca, bc, c, ab, bc, ca]
                : Span(a, bc) < Span(ab, c) ? [ab, b, bc, a, ab, bc, a, bc, c]
                : [ab, b, bc, a, ab, c, ab, bc, c]);
        }

        return new Patch([.. vertices], [.. indices], Finish);

        float Span(int a, int b) => Vector3.DistanceSquared(vertices[a].Position, vertices[b].Position);

        int On(int a, int b)
        {
            (a, b) = a < b ? (a, b) : (b, a);
            if (!made.TryGetValue((a, b), out var index))
            {
                var share = shareOf(a, b);
                made[(a, b)] = index = share is null ? -1 : vertices.Count;
                if (share is not null)
                {
                    vertices.Add(Vertex.Lerp(Vertices[a], Vertices[b], share.Value));
                }
            }

            return index;
        }
    }
}
