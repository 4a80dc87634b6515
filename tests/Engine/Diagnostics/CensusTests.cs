/*
 * Checks that World.Census counts the engine objects made after Start that something still holds,
 * and tells the destroyed ones apart. Both tests step the world between Destroy and Count. The
 * kept list is the shared state: what it holds stays reachable, so clearing it must lower the next
 * count.
 */
using System.Runtime.CompilerServices;

namespace Mibble.Engine.Tests;

public sealed class CensusTests : WorldTest
{
    private readonly List<object> kept = [];

    [Fact]
    public void CountsWhatLivesAfterTheStartAndWhatIsDestroyedButStillHeld()
    {
        // Made before Start, so it must stay out of the tally although it is held throughout.
        kept.Add(new Node("before the start"));
        World.Census.Start();
        Make();
        Step();

        var tally = World.Census.Count();
        Assert.Equal((2, 1), (tally.Nodes, tally.DestroyedNodes));
        Assert.Equal((2, 1), (tally.Components, tally.DestroyedComponents));
        Assert.Equal((1, 1, 1), (tally.Textures, tally.Sounds, tally.Materials));

        kept.Clear();
        tally = World.Census.Count();
        Assert.Equal((1, 0, 1, 0), (tally.Nodes, tally.DestroyedNodes, tally.Components, tally.DestroyedComponents));
    }

    [Fact]
    public void AHeldDestroyedNodeKeepsItsAncestorsButNoneOfTheRestOfItsTree()
    {
        World.Census.Start();
        MakeTree();
        // The leaf: the root's second child is "parent", as "aunt" was made first, and its first
        // child is "leaf".
        kept.Add(World.Roots[0].Children[1].Children[0]);
        World.Roots[0].Destroy();
        Step();

        // The held leaf, its parent and the root; not the root's other child, nor the leaf's brother.
        Assert.Equal((3, 3), (World.Census.Count().Nodes, World.Census.Count().DestroyedNodes));
    }

    /// <summary>
    /// Kept out of line so that no local of the calling test holds a node.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void MakeTree()
    {
        var root = new Node("root");
        new Node("brother", new Node("aunt", root));
        var parent = new Node("parent", root);
        (_, _) = (new Node("leaf", parent), new Node("sibling", parent));
    }

    // Out of line, so that nothing made here stays alive in a local of the test.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Make()
    {
        new Node("lives").Add<BoxCollider>();
        var held = new Node("destroyed but held");
        // Only the collider is kept; the destroyed node survives through it.
        kept.Add(held.Add<BoxCollider>());
        held.Destroy();
        var dropped = new Node("destroyed");
        dropped.Add<BoxCollider>();
        new Node("child", dropped);
        dropped.Destroy();

        kept.Add(new Texture(2, 2));
        _ = new Texture(2, 2);
        kept.Add(new SoundClip("tone", 10, 1, 22050));
        kept.Add(new Material(Shader.UnlitTransparent));
    }
}
