/*
 * Adds the quads of one atlas picture to a batch, choosing among three ways by fill direction and
 * borders. A clockwise fill below 1 becomes wedges round the middle, even for a picture with
 * borders. Otherwise a bordered picture becomes up to nine cells, and a plain one a single quad
 * whose area and texture part are cut alike.
 */
namespace Mibble.Engine;

/// <summary>Turns an atlas picture into quads: whole, cut off, sliced or swept like a clock's hand.</summary>
internal static class SpriteQuads
{
    private const int SweepSectors = 8;

    public static void Add(QuadBatch target, AtlasEntry entry, Rect area, float fill, FillDirection direction, Color32 color)
    {
        var uv = Rect.FromCorners(entry.UvMin, entry.UvMax);
        if (direction == FillDirection.Clockwise && fill < 1)
        {
            AddSweep(target, area, uv, fill, color);
        }
        else if (entry.HasBorder)
        {
            AddSlices(target, entry, area.Size, Part(area, fill, direction), color);
        }
        else
        {
            target.AddQuad(Part(area, fill, direction), Part(uv, fill, direction), color);
        }
    }

    /// <summary>
    /// Keeps the edge that the fill grows from: Left at a share of 0.25 on a width of 100 moves X
    /// by 75 and leaves 25. Clockwise arrives here only when full, so the default case returns the
    /// whole.
    /// </summary>
    private static Rect Part(Rect whole, float share, FillDirection direction) => direction switch
    {
        FillDirection.Left => whole with { X = whole.X + (whole.Width * (1 - share)), Width = whole.Width * share },
        FillDirection.Up => whole with { Height = whole.Height * share },
        FillDirection.Down => whole with { Y = whole.Y + (whole.Height * (1 - share)), Height = whole.Height * share },
        _ => whole with { Width = whole.Width * share },
    };

    private static void AddSlices(QuadBatch target, AtlasEntry entry, Vector2 fullSize, Rect area, Color32 color)
    {
        // Corners too big for the widget shrink alike both ways and stay round; a short fill squeezes them one way only.
        Vector2 borders = Vector2.Max(entry.BorderMin + entry.BorderMax, new Vector2(float.Epsilon));
        Vector2 room = fullSize / borders;
        // One factor for both axes keeps corners round: borders of 20 by 20 in a widget of 10 by
        // 40 give room (0.5, 2), so both shrink to 0.5. The filled area's own ratio can lower just
        // the axis being filled.
        Vector2 squeeze = Vector2.Min(area.Size / borders, new Vector2(MathF.Min(1, MathF.Min(room.X, room.Y))));
        Vector2 uvPerUnit = (entry.UvMax - entry.UvMin) / entry.Size;
        ReadOnlySpan<Vector2> at =
            [area.Min, area.Min + (entry.BorderMin * squeeze), area.Max - (entry.BorderMax * squeeze), area.Max];
        ReadOnlySpan<Vector2> uv =
            [entry.UvMin, entry.UvMin + (entry.BorderMin * uvPerUnit), entry.UvMax - (entry.BorderMax * uvPerUnit), entry.UvMax];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                Rect cell = Cell(at, column, row);
                if (!cell.IsEmpty)
                {
                    target.AddQuad(cell, Cell(uv, column, row), color);
                }
            }
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Rect.FromCorners(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));

    private static void AddSweep(QuadBatch target, Rect area, Rect uv, float fill, Color32 color)
    {
        // The rectangle's corners lie at odd eighths of a turn, so no wedge has to bend round one.
        // A fill of 0.3 makes three wedges, the last from 0.25 to 0.3.
        for (float start = 0; start < fill; start += 1f / SweepSectors)
        {
            Span<QuadVertex> corners = target.Append(1);
            // Two corners share the middle, which folds the quad into a triangle.
            corners[0] = corners[3] = Corner(Vector2.Zero);
            corners[1] = Corner(OnEdge(start));
            corners[2] = Corner(OnEdge(MathF.Min(fill, start + (1f / SweepSectors))));
        }

        QuadVertex Corner(Vector2 fromMiddle) =>
            new((area.Center + (fromMiddle * area.Size)).WithZ(0), uv.Center + (fromMiddle * uv.Size), color);
    }

    private static Vector2 OnEdge(float turns)
    {
        (float x, float y) = MathF.SinCos(turns * MathF.Tau);
        // Scales the direction until its longer side is 0.5, which puts it on the edge of a unit
        // square: 0 turns gives (0, 0.5), the top middle, and 0.125 gives the corner (0.5, 0.5).
        return new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }
}
