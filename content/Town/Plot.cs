namespace Mibble.Content;

/// <summary>One terrace of the hill. Things are modelled about its middle, on y = 0, and placed from there.</summary>
/// <param name="Name">The name of the node that stands on it.</param>
/// <param name="Level">Counted from the summit.</param>
/// <param name="X">Its distance from the middle; positive is the screen's left.</param>
/// <param name="Size">Far terraces are larger, so that all look alike.</param>
public sealed record Plot(string Name, int Level, float X, float Size)
{
    /// <summary>The camera looks nearly level, so the whole hill leans towards it by this many degrees to show its lawns.</summary>
    public const float Lean = 18;

    public const float Radius = 2.3f;

    /// <summary>From one level to the next, along the leaning hill's own up and forward.</summary>
    public const float Drop = 2.4f;
    public const float Advance = 2.35f;

    private const int MiddleLevel = 3;

    public static readonly Plot Bedroom = new("Bedroom", 0, 0, 1.14f);

    // The terraces on the screen's left stand nearer the middle than those on its right, leaving the strip along that edge,
    // where the pet's icon, its bubble and the tickets are, to no sign and no door. The swing and the sing room stand a
    // little to the right of the middle, the swing as far as keeps its left post off the bath house's sign and the clinic is smaller, so that the swing's posts, the sing room's dome and the
    // clinic's roof hide no part of a sign behind them; the studio stands no farther right than its letters can still be
    // read whole.
    public static readonly Plot Bathroom = new("Bathroom", 1, 2.42f, 1.08f);
    public static readonly Plot Feed = new("Feed", 1, -3.55f, 1.08f);
    public static readonly Plot Swing = new("Swing", 2, -0.5f, 1.04f);
    public static readonly Plot Dress = new("Dress", 3, 1.84f, 1);
    public static readonly Plot Photo = new("Photo", 3, -3.48f, 1);
    public static readonly Plot Sing = new("Sing", 4, -0.55f, 0.98f);
    public static readonly Plot Clinic = new("Clinic", 5, 1.8f, 0.88f);
    public static readonly Plot Park = new("Park", 5, -3.1f, 0.94f);
    public static readonly Plot Race = new("Race", 6, 0, 0.96f);

    public static IEnumerable<Plot> WithBuildings => [Bedroom, Bathroom, Feed, Dress, Photo, Sing, Clinic, Park, Race];

    private Matrix4x4 ToWorld => Matrix4x4.CreateScale(Size)
        * Matrix4x4.CreateTranslation(X, (MiddleLevel - Level) * Drop, (Level - MiddleLevel) * Advance)
        * Matrix4x4.CreateRotationX(Lean * Maths.ToRadians);

    public Solid Place(Solid solid) => solid.Transform(ToWorld);

    public Vector3 PointAt(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), ToWorld);
}
