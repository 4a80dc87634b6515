/*
 * Checks ray, line and sphere casts against each collider shape. The first test compares distance,
 * normal and point with values worked out by hand; the others cover filtering and order, very
 * small boxes and a mesh of many triangles. Changes to colliders and nodes are followed directly
 * by a cast, with no step between, so casts must see them at once.
 */
namespace Mibble.Engine.Tests;

public class CastTests : WorldTest
{
    /// <summary>
    /// Stands for "no hit" in the cases; no real distance is negative.
    /// </summary>
    private const float Miss = -1;
    private const float Diagonal = 0.70711f;

    // Each shape stands at z = 10 with scale 2: the box, the sphere and the quad reach 1 from the centre, the capsule 2 upwards.
    [Theory]
    [InlineData("box", 0.9f, 0.9f, 0, 9, 0, -1)]
    [InlineData("box", 1.1f, 0, 0, Miss, 0, 0)]
    [InlineData("box", 0, 0, 0.5f, 8.5f, 0, -1)]
    [InlineData("box", 0, 1.3f, 0.5f, 8.6f, 0.6f, -0.8f)]
    [InlineData("box", 1.4f, 1.4f, 0.5f, Miss, 0, 0)]
    [InlineData("tilted box", 0, 0.5f, 0, 9.0858f, Diagonal, -Diagonal)]
    [InlineData("flat box", 0.9f, 0, 0, 10, 0, -1)]
    [InlineData("sphere", 0, 0.6f, 0, 9.2f, 0.6f, -0.8f)]
    [InlineData("sphere", 0.8f, 0.8f, 0, Miss, 0, 0)]
    [InlineData("sphere", 0, 1.2f, 1, 8.4f, 0.6f, -0.8f)]
    [InlineData("capsule", 0, 0.9f, 0, 9, 0, -1)]
    [InlineData("capsule", 0, -1.6f, 0, 9.2f, -0.6f, -0.8f)]
    [InlineData("capsule", 0, 2.1f, 0, Miss, 0, 0)]
    [InlineData("quad", 0, 0, 0, 10, 0, -1)]
    [InlineData("quad", 0, 1.1f, 0, Miss, 0, 0)]
    [InlineData("quad", 0, 1.3f, 0.5f, 9.6f, 0.6f, -0.8f)]
    public void ACastAlongZMeetsAShape(
        string shape, float x, float y, float radius, float distance, float normalY, float normalZ)
    {
        var node = new Node(shape) { Position = new Vector3(0, 0, 10), LocalScale = new Vector3(2) };
        // Tilted by 45 degrees, the box turns an edge to the ray at 10 - 1.4142 = 8.5858. Half a
        // unit higher, the slope is met at 9.0858.
        node.LocalEulerAngles = new Vector3(shape == "tilted box" ? 45 : 0, 0, 0);
        node.Add<Collider>(shape switch
        {
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider(),
            "quad" => new MeshCollider { Mesh = Mesh.Quad },
            "flat box" => new BoxCollider { Size = new Vector3(1, 1, 0) },
            _ => new BoxCollider(),
        });

        // The distance is how far the sphere's centre travels. With the box, y = 1.3 and radius
        // 0.5, the centre passes 0.3 above the edge and touches it 0.4 before the face at 9:
        // distance 8.6, normal (0, 0.6, -0.8).
        bool isHit = Physics.CastSphere(new Ray(new Vector3(x, y, 0), Vector3.UnitZ), radius, out var hit);

        Assert.Equal(distance != Miss, isHit);
        if (isHit)
        {
            var normal = new Vector3(0, normalY, normalZ);
            Assert.Equal(distance, hit.Distance, 1e-3f);
            AssertNear(normal, hit.Normal);
            // Going back from the centre by the radius against the normal gives the point of
            // contact. In the same case that is y = 1 and z = 9, the edge itself.
            AssertNear(new Vector3(x, y, distance) - (normal * radius), hit.Point);
        }
    }

    [Fact]
    public void CastsHeedOrderLengthAndLayersAndEveryChangeAtOnce()
    {
        var far = Box(9, Layer.Obstacle);
        var near = Box(3);
        // The rays start inside this box, and it must not appear among the hits.
        Box(0);
        Box(2, Layer.IgnoreCasts);
        var trigger = Box(6);
        trigger.IsTrigger = true;
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.Equal([near, trigger, far], AllHits(ray));
        Assert.True(Physics.CastRay(ray, out var hit) && hit.Collider == near);
        Assert.True(Physics.CastRay(ray, out hit, layers: Layer.Obstacle) && hit.Collider == far);
        Assert.True(far.CastRay(ray, out _));
        // The nearest box begins at 2.5, so a line to 2.4 falls short. The assertion holds only if
        // the cast fails and the hit is empty too.
        Assert.False(Physics.CastLine(Vector3.Zero, new Vector3(0, 0, 2.4f), out hit) || !hit.IsEmpty);

        near.Enabled = false;
        Assert.False(near.CastRay(ray, out _));
        // Moves the box from 9 to 4, in front of the trigger at 6, so the order of the hits turns
        // round.
        far.Center = new Vector3(0, 0, -5);
        Assert.Equal([far, trigger], AllHits(ray));
        // A box scaled to nothing cannot be hit, and the trigger goes behind the ray's start.
        far.Node.LocalScale = Vector3.Zero;
        trigger.Node.Position = new Vector3(0, 0, -6);
        Assert.Empty(AllHits(ray));
    }

    [Fact]
    public void ATinyFlatBoxFarFromTheOriginIsHitUpToItsEdges()
    {
        var root = new Node("UI") { Position = new Vector3(100, 0, 0), LocalScale = new Vector3(2f / 1024) };
        var popup = new Node("Popup", root) { LocalScale = new Vector3(1, 1, 0) };
        popup.Add(new BoxCollider { Size = new Vector3(20, 20, 0) });

        // The box reaches 10 units from its centre, so 9 hits and 11 misses. At this scale the two
        // differ by only about 0.004 in the world, at x = 100.
        Assert.True(Physics.CastRay(new Ray(root.ToWorldPoint(new(9, 9, -1000)), Vector3.UnitZ), out _));
        Assert.False(Physics.CastRay(new Ray(root.ToWorldPoint(new(11, 0, -1000)), Vector3.UnitZ), out _));
    }

    [Fact]
    public void ALargeMeshIsHitEverywhereOnItsNearestSideWithItsStretchedNormal()
    {
        // Two slopes, y = x and one below it, each of many triangles.
        var positions = new List<Vector3>();
        // The lower slope comes first in each cell, so taking the first triangle found instead of
        // the nearest would fail.
        foreach (var (x, z, drop) in from x in Enumerable.Range(0, 20)
                                     from z in Enumerable.Range(0, 20)
                                     from drop in new[] { 1, 0 }
                                     select (x, z, drop))
        {
            Vector3 Corner(int dx, int dz) => new(x + dx, x + dx - drop, z + dz);
            // Both triangles are wound so that their normal points up the slope's open side, along
            // (-1, 1, 0).
            positions.AddRange([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(0, 0), Corner(1, 1), Corner(1, 0)]);
        }

        var mesh = new Mesh { Positions = [.. positions], Indices = [.. Enumerable.Range(0, positions.Count)] };
        new Node("Slopes") { LocalScale = new Vector3(1, 2, 1) }.Add(new MeshCollider { Mesh = mesh });

        for (int i = 0; i < 200; i++)
        {
            // Half steps put many rays exactly on the border between two cells, where a gap
            // between triangles would let them through.
            var above = new Vector3(Dice.Range(1, 40) / 2f, 100, Dice.Range(0f, 20f));
            Assert.True(Physics.CastRay(new Ray(above, -Vector3.UnitY), out var hit));
            AssertNear(above with { Y = 2 * above.X }, hit.Point);
            // Stretching y by 2 divides the normal's y by 2: (-1, 1, 0) becomes (-1, 0.5, 0),
            // which has the direction of (-2, 1, 0).
            AssertNear(new Vector3(-2, 1, 0).Normalized(), hit.Normal);
        }
    }

    private static BoxCollider Box(float z, Layer layer = Layer.Default) =>
        new Node("Box") { Position = new Vector3(0, 0, z), Layer = layer }.Add<BoxCollider>();

    private static IEnumerable<Collider> AllHits(Ray ray)
    {
        var hits = new List<Hit>();
        Physics.CastRayAll(ray, hits);
        return hits.Select(hit => hit.Collider);
    }
}
