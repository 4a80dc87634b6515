/*
 * Measures what stands in the studio and pictures it from one or more sides. Show sets up a model
 * and takes the screen if a camera pose was asked for; otherwise WalkRound frames the same outline
 * at each yaw, as it also does for levels without a view of their own.
 */
namespace Mibble.Workbench;

/// <summary>Shows a model from three sides, with its size and triangles.</summary>
internal sealed class ModelViewer : IViewer
{
    private const float Pitch = 12;

    private static readonly float[] ThreeSides = [0, 55, 160];
    private static readonly float[] OneSide = [25];

    public string Kind => "model";

    public IEnumerable<string> Names => Resources.Names<Model>();

    /// <summary>Pictures of whatever stands in the studio.</summary>
    public static IEnumerable<Shot> WalkRound(string name, Studio studio)
    {
        var points = studio.Outline();
        // With no points, the default one at the origin is measured, which gives a size of 0 x 0 x
        // 0.
        var size = points.DefaultIfEmpty().Aggregate(Bounds.Empty, (box, point) => box.Including(point)).Size;
        int triangles = Node.FindComponents<MeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);
        string? facts = $"{name}  {size.X:0.#} x {size.Y:0.#} x {size.Z:0.#}  {triangles} tris";
        foreach (float yaw in studio.Options.Numbers("views") ?? (studio.IsCrowded ? OneSide : ThreeSides))
        {
            studio.Frame(points, yaw, Pitch, widestAspect: 1.02f);
            yield return studio.Take(facts ?? $"{name} from {yaw}°", studio.IsCrowded ? 0.6f : 1);
            // Only the first picture carries the facts; later captions fall back to the angle.
            facts = null;
        }
    }

    public IEnumerable<Shot> Show(string name, Studio studio)
    {
        studio.SetUp(Resources.Load<Model>(name)?.Template ?? throw new UsageException($"The model \"{name}\" is damaged."));
        return studio.AimAsAsked() ? [studio.TakeScreen(name)] : WalkRound(name, studio);
    }
}
