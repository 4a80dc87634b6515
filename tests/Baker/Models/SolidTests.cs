/*
 * Measures meshes by arithmetic on their triangles. Triangles flattens a Solid's patches into
 * corner triples, and Cross turns each triple into a vector whose direction follows the winding
 * and whose length is twice the area. Volume, closedness, facing and painted area are all summed
 * from those vectors. The tests on figures bake to GLB bytes and read them back with SharpGLTF, so
 * they check what a glTF reader sees.
 */
namespace Mibble.Baker.Tests;

public sealed class SolidTests
{
    private const float Sphere = 4 * MathF.PI / 3;

    /// <summary>
    /// Volumes are worked out by hand from the ideal shape. The cup is a cylinder of radius 2 and
    /// height 2 less a bore of radius 1 and depth 1: 8π - π = 7π. The frame is (36 - 4 - 6) * 2 =
    /// 52, and the rod's 6 and 8 make a length of 10, plus two half balls.
    /// </summary>
    private static readonly Dictionary<string, (Func<Solid> Make, float Volume)> Shapes = new()
    {
        ["box"] = (() => Solid.Box(2, 3, 4, 0.1f), 24),
        ["mirrored box"] = (() => Solid.Box(2, 3, 4, 0.1f, steps: 1).At(5, 0, 0).Turn(10, 20, 30).Flip(), 24),
        ["ball"] = (() => Solid.Ball(1, 2, 3, sides: 28), 6 * Sphere),
        ["cone"] = (() => Solid.Cone(1, 3, bevel: 0.02f, sides: 32), MathF.PI),
        ["torus"] = (() => Solid.Torus(2, 0.5f, 32, 20), MathF.PI * MathF.PI),
        ["cup drawn backwards"] = (() => Solid.Lathe([(0, 1), (1, 1), (1, 2), (2, 2), (2, 0), (0, 0)], 0.02f, 32), 7 * MathF.PI),
        ["rod"] = (() => Solid.Rod(new(1, 0, 0), new(1, 6, 8), 1, sides: 24), 10 * MathF.PI + Sphere),
        ["frame"] = (() => Solid.Extrude(Contour.Svg("M0 0H9V4H0Z M1 1H3V3H1Z M5 1H8V3H5Z"), 2, 0.05f), 52),
        ["carved"] = (() => (Soft.Box(2, 2, 2) - Soft.Ball(0.7f).At(1, 0, 0)).Mesh(), 8 - 0.343f * Sphere / 2),
        ["soft pair"] = (() => Soft.Ball(1, 2, 1).Turn(z: 30).At(3, 0, 0).Mirror().Mesh(1500), 4 * Sphere),
    };

    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void ShapesAreClosedAndFaceOutwards(string name)
    {
        var triangles = Triangles(Shapes[name].Make()).ToList();

        // A sixth of each dot product is the signed volume of the tetrahedron to the origin.
        // Inward winding makes the sum negative. The range leaves room for bevels and flat facets.
        Assert.InRange(triangles.Sum(t => Vector3.Dot(t[0].Position, Cross(t))) / 6 / Shapes[name].Volume, 0.95f, 1.03f);
        // The area vectors of a closed surface cancel out, so a hole leaves a remainder.
        Assert.InRange(triangles.Select(Cross).Aggregate(Vector3.Add).Length(), 0, 0.01f);
        Assert.All(triangles, t => Assert.True(Vector3.Dot(Cross(t), t[0].Normal + t[1].Normal + t[2].Normal) > -1e-4f));
    }

    [Fact]
    public void MeshingKeepsToItsBudgetAndToTheSurface()
    {
        var shape = Soft.Blend(0.5f, Soft.Ball(2), Soft.Limb(default, new(4, 1, 0), 0.8f, 0.4f));

        var solid = shape.Mesh(400);

        Assert.InRange(solid.TriangleCount, 390, 400);
        // Facets cut corners on a curved surface, so their middles may lie slightly off it.
        Assert.All(Triangles(solid), t => Assert.InRange(shape.Distance(Middle(t)), -0.1f, 0.1f));
    }

    [Fact]
    public void CrispPaintFindsASpotInsideALargeTriangle()
    {
        var wall = Solid.Panel(10, 10).Paint("#000", Soft.Ball(1).At(2, 1.5f, 0));

        var painted = Triangles(wall).Where(t => t.Any(corner => corner.Color.X == 0)).ToList();

        Assert.All(painted, t => Assert.All(t, corner => Assert.Equal(0, corner.Color.X)));
        // The spot is a disc of radius 1, so its area approaches π from below as its outline gains
        // corners.
        Assert.InRange(painted.Sum(t => Cross(t).Z) / 2, 3.05f, MathF.PI);
        Assert.Equal(100, Triangles(wall).Sum(t => Cross(t).Z) / 2, 0.01f);
    }

    [Fact]
    public void ASkinnedFigureIsValidGltfWithMirroredBones()
    {
        var rig = new Rig().Add("Body").AddPair("Arm L", "Body", new(1, 0, 0), turn: new(0, 20, 30));
        var arms = Soft.Limb(new(1, 0, 0), new(3, 0, 0), 0.5f).Bone("Arm L").Mirror();
        var figure = new Figure(Soft.Ball(1.5f).Bone("Body").Blend(arms, 0.4f).Mesh(), rig)
            .Add("Lamp", Solid.Ball(1) + Solid.Ball(2).Glass(), new(2, 3, 4));

        var model = SharpGLTF.Schema2.ModelRoot.ParseGLB(figure.Bake("doll"));

        var skin = model.LogicalMeshes[0].Primitives[0];
        var places = skin.GetVertexAccessor("POSITION").AsVector3Array();
        var joints = skin.GetVertexAccessor("JOINTS_0").AsVector4Array();
        // Baking negates X, as the lamp's -2 shows, so the left arm's tip at 3.5 becomes the
        // lowest X.
        var (joint, intoJoint) = model.LogicalSkins[0].GetJoint((int)joints[places.IndexOf(places.MinBy(place => place.X))].X);
        Assert.Equal("Arm L", joint.Name);
        // The inverse bind matrix followed by the joint's world matrix must cancel out, or the
        // figure would deform at rest.
        Assert.InRange((Vector3.Transform(Vector3.One, intoJoint * joint.WorldMatrix) - Vector3.One).Length(), 0, 1e-4f);
        Assert.Equal(new Vector3(-2, 3, 4), model.LogicalNodes.Single(node => node.Name == "Lamp 1").WorldMatrix.Translation);
    }

    [Fact]
    public void RecessedGroundHasAMaterialOfItsOwnThatSaysHowFar()
    {
        var ground = Solid.Box(12, 1, 5).Recessed(1.5f) + Solid.Ball(1);
        var model = SharpGLTF.Schema2.ModelRoot.ParseGLB(new Figure().Add("Hill", ground).Bake("hill"));
        // A material without the extra counts as 0, which is what the ball's should give.
        var recesses = model.LogicalMaterials.Select(material => material.Extras?["_Recess"]?.GetValue<float>() ?? 0);
        Assert.Equal([0, 1.5f], recesses.Order());
    }

    private static IEnumerable<Vertex[]> Triangles(Solid solid) =>
        solid.Patches.SelectMany(patch => patch.Indices.Select(index => patch.Vertices[index]).Chunk(3));

    private static Vector3 Cross(Vertex[] t) => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position);

    private static Vector3 Middle(Vertex[] t) => (t[0].Position + t[1].Position + t[2].Position) / 3;
}
