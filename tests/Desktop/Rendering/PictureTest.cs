/*
 * Opens an offscreen window, a game host that draws into it and an orthographic camera, for tests
 * that judge a scene by its pixels. A derived test puts shapes before the camera with Add, then
 * reads the result through ColorAt or Host.TakePicture. xUnit builds a new instance for each test
 * case, so a test may change the camera without upsetting the next.
 */
namespace Mibble.Desktop.Tests;

/// <summary>A world with a real renderer, and a camera that sees from -1 to 1 on a blue screen of 100 by 100 units.</summary>
public abstract class PictureTest : IDisposable
{
    protected const string Blue = "#0000ff";

    private readonly GlWindow window = GlWindow.Offscreen();

    protected PictureTest()
    {
        Host = new GameHost(window: window);
        Screen.Resize(100, 100);
        Camera = new Node("Camera") { Position = new(0, 0, -10) }.Add(new Camera { Orthographic = true, Background = Blue });
    }

    protected GameHost Host { get; }

    protected Camera Camera { get; }

    protected GlDevice Device => window.Device;

    public void Dispose()
    {
        // The host was given the window, so it goes first, while the window still exists.
        Host.Dispose();
        window.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The distance spans all four channels together, alpha too; 0.02 is about 5 steps of 255 in a
    /// single channel.
    /// </summary>
    protected static void AssertColor(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.02f, $"Expected {expected}, got {actual}");

    protected static Material Unlit(Color color) => new(Shader.Find("Unlit")!) { Color = color };

    /// <summary>A ball of radius 1 whose vertices all have one colour.</summary>
    protected static Mesh Ball(Color color)
    {
        const int Steps = 32;
        const int Row = Steps + 1;
        // Row i / 33 tilts the point from pole to pole and column i % 33 turns it; column 32
        // repeats column 0 to close the seam.
        Vector3[] points = [.. Enumerable.Range(0, Row * Row).Select(i =>
            Vector3.Transform(Vector3.UnitY, Euler.ToRotation(180f * (i / Row) / Steps, 360f * (i % Row) / Steps, 0)))];
        // The last column starts no square, since i + 1 would fall into the next row.
        var corners = Enumerable.Range(0, Steps * Row).Where(i => i % Row < Steps);
        return new Mesh
        {
            Positions = points,
            Normals = points,
            Colors = [.. points.Select(_ => color)],
            Indices = [.. corners.SelectMany(i => new[] { i, i + Row, i + 1, i + 1, i + Row, i + Row + 1 })],
        };
    }

    protected static Node Add(Mesh mesh, Material material, Vector3 position = default, float scale = 1) =>
        new Node("Shape") { Position = position, LocalScale = new(scale) }
            .Add(new MeshRenderer { Mesh = mesh, Material = material }).Node;

    /// <summary>
    /// Takes a new picture on each call. World 0.5 lies at pixel 50 + 0.5 * 50 = 75.
    /// </summary>
    protected Color ColorAt(int x, int y) => Host.TakePicture().GetPixel(x, y);
}
