/*
 * Turns outlines into triangles that index one shared point list. Fill treats loops of negative
 * area as holes, has Bridge splice each one into the loop that holds it, then cuts off the corner
 * that BestEar picks until two points are left. The tests rest on Side, so outer loops must run
 * counterclockwise, and the triangles keep that direction.
 */
namespace Mibble.Baker;

/// <summary>Fills loops with triangles by clipping ears, after joining each hole to the loop around it.</summary>
internal static class Triangulator
{
    public static (Vector2[] Points, int[] Indices) Fill(Vector2[][] loops)
    {
        var (points, indices) = (new List<Vector2>(), new List<int>());
        var holes = loops.Where(loop => Contour.Area(loop) < 0).OrderByDescending(loop => loop.Max(point => point.X)).ToList();
        // Smaller loops come first, so a hole inside nested loops goes to the innermost one and is
        // then taken off the list.
        foreach (var outer in loops.Except(holes).OrderBy(Contour.Area).ToList())
        {
            var ring = outer.ToList();
            foreach (var hole in holes.Where(hole => Contour.Holds(outer, hole[0])).ToList())
            {
                Bridge(ring, hole);
                holes.Remove(hole);
            }

            var open = Enumerable.Range(points.Count, ring.Count).ToList();
            points.AddRange(ring);
            while (open.Count > 2)
            {
                var ear = BestEar(points, open);
                indices.AddRange([open[(ear + open.Count - 1) % open.Count], open[ear], open[(ear + 1) % open.Count]]);
                open.RemoveAt(ear);
            }
        }

        return ([.. points], [.. indices]);
    }

    // Holes are taken from the greatest x down, so a bridge that leads towards +x crosses none that is still to come.
    private static void Bridge(List<Vector2> ring, Vector2[] hole)
    {
        var start = Array.IndexOf(hole, hole.MaxBy(point => point.X));
        var from = hole[start];
        var landing = Enumerable.Range(0, ring.Count)
            .OrderBy(i => ring[i].X < from.X)
            .ThenBy(i => Vector2.DistanceSquared(ring[i], from))
            .FirstOrDefault(
                i => Faces(i) && !ring.Where((point, j) => Crosses(from, ring[i], point, ring[(j + 1) % ring.Count])).Any());
        // The bridge is walked both ways, so its two ends appear twice. Ring A B C D with hole p q
        // r, joined from q to C, becomes A B C q r p q C D.
        ring.InsertRange(landing + 1, [.. hole[start..], .. hole[..start], from, ring[landing]]);

        bool Faces(int i)
        {
            // The hole must lie within the corner's inner angle: left of both edges at a convex
            // corner, left of either at a reflex one. This also tells apart the copies of a point
            // that an earlier bridge doubled.
            Vector2 before = ring[(i + ring.Count - 1) % ring.Count], after = ring[(i + 1) % ring.Count];
            bool first = Side(before, ring[i], from) > 0, second = Side(ring[i], after, from) > 0;
            return Side(before, ring[i], after) > 0 ? first && second : first || second;
        }
    }

    // The ear with the shortest cut gives the plumpest triangles. A loop that crosses itself has none, and loses a short corner.
    private static int BestEar(List<Vector2> points, List<int> open)
    {
        var byCut = Enumerable.Range(0, open.Count).OrderBy(i => Vector2.DistanceSquared(At(i - 1), At(i + 1)));
        return byCut.Where(IsEar).Concat(byCut).First();

        Vector2 At(int i) => points[open[(i + open.Count) % open.Count]];

        bool IsEar(int i)
        {
            Vector2 a = At(i - 1), b = At(i), c = At(i + 1);
            // Points are compared by position because bridges repeat corners, and a copy of a, b
            // or c must not block the ear.
            return Side(a, b, c) > 0 && !open.Select(index => points[index]).Any(point =>
                point != a && point != b && point != c && Side(a, b, point) >= 0 && Side(b, c, point) >= 0
                    && Side(c, a, point) >= 0);
        }
    }

    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        c != b && d != b && Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0;

    /// <summary>
    /// Twice the triangle's signed area, positive when the point is left of the line from a to b.
    /// </summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 point) => Vector2.Cross(b - a, point - a);
}
