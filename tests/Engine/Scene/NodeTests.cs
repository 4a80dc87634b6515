/*
 * Checks the life of nodes and components: callback order, destruction, look-ups, cloning and
 * transforms. Watch attaches a probe that writes into this class's journal, and Step runs the
 * world by frames so that the callbacks land there. Drain hands over the entries and empties the
 * journal, so each assertion sees only what happened since the last one. The transform tests need
 * no step, as poses are read back straight after they are set.
 */
namespace Mibble.Engine.Tests;

public sealed class NodeTests : WorldTest
{
    private readonly List<string> journal = [];

    [Fact]
    public void FirstFramesRunInHierarchyOrderAndWaitForActivation()
    {
        var root = new Node("root");
        var (bar, tool, hidden) = (new Node("bar", root), new Node("tool", root), new Node("hidden", root) { Active = false });
        // The probes are added in the reverse of the hierarchy order, so that creation order and
        // frame order cannot be mistaken for each other.
        Array.ForEach([hidden, tool, bar], node => Watch(node));
        Assert.Equal(["create hidden", "create tool", "create bar"], Drain());

        Step();
        // Each phase passes over all active nodes before the next begins. The hidden node has had
        // its create callback but gets its first frame only once it is active.
        Assert.Equal(["first bar", "first tool", "update bar", "update tool", "late bar", "late tool"], Drain());

        (bar.Active, tool.Active, hidden.Active) = (false, false, true);
        Step();
        Assert.Equal(["first hidden", "update hidden", "late hidden"], Drain());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheStepAndTakesTheTree()
    {
        var root = new Node("root");
        var probe = Watch(new Node("child", root));
        bool aliveAfterTheCall = false;
        probe.Updating = () =>
        {
            root.Destroy();
            // Read inside the callback, because the node is gone by the time Step returns.
            aliveAfterTheCall = root.IsAlive();
        };
        Step(2);

        Assert.True(aliveAfterTheCall);
        // The late callback still comes in the step that destroys the node, and the second step
        // adds nothing.
        Assert.Equal(["create child", "first child", "update child", "late child", "destroy child"], Drain());
        Assert.False(probe.IsAlive() || probe.Node.IsAlive());
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void AnExceptionEndsOneCallbackAndTheStepGoesOn()
    {
        Watch(new Node("a")).Updating = () => throw new InvalidOperationException("boom");
        Watch(new Node("b"));
        Step();
        AssertError("boom");
        // The last four entries leave out the create and first callbacks. The failing node a still
        // gets its late update in the same step.
        Assert.Equal(["update a", "update b", "late a", "late b"], journal[^4..]);
    }

    [Fact]
    public void LookUpsSkipInactiveNodes()
    {
        var shelf = new Node("shelf") { Active = false };
        var hidden = new Node("toy", shelf) { Tag = "Toy" };
        var shown = new Node("toy") { Tag = "Toy" };
        // Both searches of the world pass over the toy on the inactive shelf, but Child, asked of
        // the shelf itself, finds it.
        Assert.Equal([shown, shown, hidden], new[] { Node.FindByName("toy"), Node.FindByTag("Toy"), shelf.Child("toy") });
    }

    [Fact]
    public void ACopyPointsIntoItselfAndStillAtOutsiders()
    {
        var (root, outsider) = (new Node("pet"), new Node("outsider"));
        var paw = new Node("paw", root) { LocalPosition = new(1, 2, 3) }.Add(new Probe { Target = outsider });
        // The root points at the paw both through a node and through a list of components, so the
        // copy must redirect both kinds of reference.
        root.Add(new Probe { Target = paw.Node, Friends = [paw] });

        var copy = root.Clone();
        var copiedPaw = copy.Child("paw")!.Require<Probe>();
        Assert.Equal(("pet(Clone)", new Vector3(1, 2, 3)), (copy.Name, copiedPaw.Node.Position));
        Assert.Same(copiedPaw.Node, copy.Require<Probe>().Target);
        Assert.Equal([copiedPaw], copy.Require<Probe>().Friends);
        Assert.Same(outsider, copiedPaw.Target);
    }

    [Theory]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(30, -90, 45, -0.866f, -0.5f, 0)]
    public void AnglesAreLeftHandedAndStableWhenWrittenBack(float x, float y, float z, float fx, float fy, float fz)
    {
        var node = new Node("node") { Rotation = Euler.ToRotation(x, y, z) };
        AssertNear(new(fx, fy, fz), node.Forward);
        AssertNear(Euler.Wrap(new(x, y, z)), node.EulerAngles, 0.01f);

        // Reading gives wrapped angles that may differ from those set, so writing them back must
        // leave the direction as it was.
        node.EulerAngles = node.EulerAngles;
        AssertNear(new(fx, fy, fz), node.Forward);
    }

    [Fact]
    public void ANewParentKeepsThePoseInTheWorldAndThenCarriesTheNode()
    {
        var parent = new Node("parent") { Position = new(10, 0, 0), EulerAngles = new(0, 90, 0), LocalScale = new(2) };
        var node = new Node("node") { Position = new(12, 0, 0) };
        node.SetParent(parent);
        // The parent's forward is world +X after the turn of 90 degrees. The node lies 2 units
        // along it, and the parent's scale of 2 makes that 1 on the local Z axis; its own scale of
        // 1 becomes 0.5 likewise.
        AssertNear(new(0, 0, 1), node.LocalPosition);
        AssertNear(new(0.5f), node.LocalScale);
        AssertNear(Vector3.UnitZ, node.Forward);

        parent.LookAt(new(10, 0, -5));
        // The parent now faces -Z, so the local offset of 1, scaled by 2, puts the node 2 units
        // that way from (10, 0, 0).
        AssertNear(new(10, 0, -2), node.Position);
    }

    private Probe Watch(Node node) => node.Add(new Probe { Journal = journal });

    private string[] Drain()
    {
        string[] entries = [.. journal];
        journal.Clear();
        return entries;
    }
}
