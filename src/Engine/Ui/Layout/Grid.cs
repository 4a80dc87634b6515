using System.Globalization;

namespace Mibble.Engine;

/// <summary>Lays its active children out in cells, rightwards and downwards, on its first frame and when asked.</summary>
public sealed class Grid : Component
{
    private static readonly StringComparer Alphabetical = StringComparer.Create(CultureInfo.InvariantCulture, ignoreCase: false);

    public Vector2 CellSize = new(100, 100);

    /// <summary>How many cells a line holds; zero for one endless line.</summary>
    public int PerLine;

    /// <summary>Whether lines are columns instead of rows.</summary>
    public bool Vertical;

    public bool SortsByName;

    /// <summary>The point of the block of cell centres that lies at the node's origin.</summary>
    public Side Pivot = Side.TopLeft;

    public void Arrange()
    {
        IEnumerable<Node> shown = Node.Children.Where(child => child.Active && !child.IsDoomed);
        Node[] cells = [.. SortsByName ? shown.OrderBy(child => child.Name, Alphabetical) : shown];
        if (cells.Length == 0)
        {
            return;
        }

        int perLine = PerLine > 0 ? Math.Min(PerLine, cells.Length) : cells.Length;
        Vector2 span = PlaceOf(perLine - 1, (cells.Length - 1) / perLine);
        Vector2 origin = -span * new Vector2(Pivot.Share().X, 1 - Pivot.Share().Y);
        for (int index = 0; index < cells.Length; index++)
        {
            cells[index].LocalPosition = (origin + PlaceOf(index % perLine, index / perLine)).WithZ(cells[index].LocalPosition.Z);
        }
    }

    protected internal override void OnFirstFrame() => Arrange();

    private Vector2 PlaceOf(int inLine, int line) =>
        CellSize * (Vertical ? new Vector2(line, -inLine) : new Vector2(inLine, -line));
}
