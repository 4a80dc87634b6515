namespace Mibble.Engine;

/// <summary>Nested boxes over the triangles of a mesh, so that a cast looks at only a handful of them.</summary>
internal sealed class TriangleTree
{
    private const int TrianglesInLeaf = 8;

    private readonly Vector3[] positions;
    private readonly int[] indices;
    private readonly int[] triangles;
    private readonly List<Branch> branches = [];

    public TriangleTree(Vector3[] positions, int[] indices)
    {
        this.positions = positions;
        this.indices = indices;
        triangles = [.. Enumerable.Range(0, indices.Length / 3)];
        Grow(0, triangles.Length, new float[triangles.Length]);
    }

    /// <summary>The nearest meeting of a ray, or of a sphere travelling along it, with a triangle.</summary>
    public bool Meet(in Ray ray, float radius, out float distance, out Vector3 normal)
    {
        var nearest = new Meeting();
        for (int index = 0; index < branches.Count;)
        {
            var branch = branches[index];
            var box = branch.Box.Expanded(radius);
            bool isReached = Geometry.CrossBox(ray.Origin - box.Center, ray.Direction, box.Extents, out float entry, out _)
                && entry <= nearest.Distance;
            for (int i = 0; isReached && i < branch.LeafCount; i++)
            {
                int triangle = triangles[branch.First + i];
                Geometry.MeetTriangle(ray, radius, Corner(triangle, 0), Corner(triangle, 1), Corner(triangle, 2), ref nearest);
            }

            index = isReached ? index + 1 : branch.Next;
        }

        return nearest.Take(out distance, out normal);
    }

    private Vector3 Corner(int triangle, int corner) => positions[indices[(triangle * 3) + corner]];

    private void Grow(int first, int count, float[] keys)
    {
        var box = Bounds.Empty;
        foreach (int triangle in triangles.AsSpan(first, count))
        {
            box = box.Including(Corner(triangle, 0)).Including(Corner(triangle, 1)).Including(Corner(triangle, 2));
        }

        int index = branches.Count;
        branches.Add(default);
        bool isLeaf = count <= TrianglesInLeaf;
        if (!isLeaf)
        {
            var size = box.Size;
            int axis = size.X >= MathF.Max(size.Y, size.Z) ? 0 : size.Y >= size.Z ? 1 : 2;
            for (int i = first; i < first + count; i++)
            {
                keys[i] = Corner(triangles[i], 0)[axis];
            }

            Array.Sort(keys, triangles, first, count);
            Grow(first, count / 2, keys);
            Grow(first + (count / 2), count - (count / 2), keys);
        }

        branches[index] = new Branch(box, first, isLeaf ? count : 0, branches.Count);
    }

    /// <summary>
    /// A box followed in the list by all that it holds; <paramref name="Next"/> is where to go on when it is missed.
    /// </summary>
    private readonly record struct Branch(Bounds Box, int First, int LeafCount, int Next);
}
