/*
 * Checks when the physics step reports a touch between a body and a trigger, and that both sides
 * hear of it. The constructor sets up a runner whose Body and Witness sit on the parent while its
 * collider sits on a child; Gate makes the trigger boxes. Each Witness notes the name of the other
 * collider's node, so the lists show who was told and how often.
 */
namespace Mibble.Engine.Tests;

public class TriggerTests : WorldTest
{
    private readonly Node runner;
    private readonly Witness runnerSaw;

    public TriggerTests()
    {
        runner = new Node("Runner");
        runner.Add(new Body { HasGravity = false });
        runnerSaw = runner.Add<Witness>();
        new Node("Shape", runner).Add(new CapsuleCollider { Radius = 0.25f, Height = 1 });
    }

    /// <summary>
    /// At 130 / 60 a step the runner goes from 4.33 to 6.5 and never overlaps the gate at 5.4 at
    /// rest, so the path between must count. At 0.8 aside it passes clear, as half the gate and the
    /// radius make 0.75. A stride of 50 counts as a jump.
    /// </summary>
    [Theory]
    [InlineData(130 / 60f, 0, 1)]
    [InlineData(0.05f, 0, 1)]
    [InlineData(130 / 60f, 0.8f, 0)]
    [InlineData(50, 0, 0)]
    public void PassingThroughAThinTriggerTellsBothSidesOnceUnlessItIsAJump(float stride, float aside, int touches)
    {
        var gateSaw = Gate(new Vector3(aside, 0, 5.4f), new Vector3(1, 1, 0)).Add<Witness>();
        for (float z = 0; z < 60; z += stride)
        {
            runner.Position = new Vector3(0, 0, z);
            Step();
        }

        Assert.Equal(Enumerable.Repeat("Shape", touches), gateSaw.Names);
        Assert.Equal(Enumerable.Repeat("Gate", touches), runnerSaw.Names);
    }

    /// <summary>
    /// The capsule's radius is 0.25. Straight, the box's corner is 0.15 × 1.414 = 0.21 away at 0.65
    /// and 0.28 at 0.7. Turned by 45 degrees, its face is 0.21 away at 0.5 and 0.29 at 0.56.
    /// </summary>
    [Theory]
    [InlineData(0.65f, 0, 1)]
    [InlineData(0.7f, 0, 0)]
    [InlineData(0.5f, 45, 1)]
    [InlineData(0.56f, 45, 0)]
    public void CornersAndTurnsCount(float diagonal, float yaw, int touches)
    {
        Gate(new Vector3(diagonal, 0, diagonal), Vector3.One).LocalEulerAngles = new Vector3(0, yaw, 0);
        Step();
        Assert.Equal(touches, runnerSaw.Names.Count);
    }

    [Fact]
    public void ATouchNeedsATriggerAndComesAgainAfterParting()
    {
        var gate = Gate(Vector3.Zero, Vector3.One);
        gate.Add(new Body { HasGravity = false });
        gate.Require<Collider>().IsTrigger = false;
        Step(2);
        Assert.Empty(runnerSaw.Names);

        gate.Require<Collider>().IsTrigger = true;
        // Five steps of lasting contact still make one touch; a new one takes a parting first.
        Step(5);
        Assert.Single(runnerSaw.Names);

        gate.Position = new Vector3(30, 0, 0);
        Step();
        gate.Position = Vector3.Zero;
        Step();
        Assert.Equal(2, runnerSaw.Names.Count);
    }

    [Fact]
    public void APushedBodyFallsAndStandsStillWhileTimeDoes()
    {
        var leaf = new Node("Leaf") { Position = new Vector3(9, 0, 0) };
        leaf.Add<Body>().Push(new Vector3(0, -15, 0));
        Run(0.5f);
        Time.Scale = 0;
        Run(1);
        // The push gives 15 × 0.5 = 7.5 and gravity half of 9.81 × 0.25, which is 9.81 / 8. The
        // second run adds nothing, as time stands still.
        AssertNear(new Vector3(9, -7.5f - (9.81f / 8), 0), leaf.Position, 0.05f);
    }

    [Fact]
    public void StepsAndCastsAllocateNothing()
    {
        Gate(Vector3.Zero, Vector3.One);
        Gate(new Vector3(0, 0, 3), Vector3.One).Add(new MeshCollider { Mesh = Mesh.Quad });
        var hits = new List<Hit>();
        long before = 0;
        for (int i = -10; i < 100; i++)
        {
            // The ten rounds before 0 let buffers grow and code get compiled; only the hundred
            // after them are measured.
            before = i == 0 ? GC.GetAllocatedBytesForCurrentThread() : before;
            Step();
            Physics.CastSphereAll(new Ray(new Vector3(0, 0, -9), Vector3.UnitZ), 0.1f, hits);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Two gates, the quad and the runner's capsule. The count would be far higher if the list
        // were not emptied by each cast.
        Assert.Equal(4, hits.Count);
    }

    private static Node Gate(Vector3 position, Vector3 size) =>
        new Node("Gate") { Position = position }.Add(new BoxCollider { Size = size, IsTrigger = true }).Node;

    private sealed class Witness : Component, ITriggerHandler
    {
        public List<string> Names { get; } = [];

        public void OnTouched(Collider other) => Names.Add(other.Node.Name);
    }
}
