namespace Mibble.Engine;

/// <summary>The nine points of a rectangle.</summary>
public enum Side
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

public static class SideExtensions
{
    /// <summary>Where the point lies, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Share(this Side side) => new Vector2((int)side % 3, (int)side / 3) / 2;

    public static bool IsBottom(this Side side) => side <= Side.BottomRight;

    public static bool IsTop(this Side side) => side >= Side.TopLeft;
}
