/*
 * Follows one collectible star from its drop to its delivery, and the "+N" label it leaves. Drop
 * creates the star and hooks its two events, which write the start time and the delivered sum into
 * fields that the tests read. The tagged nodes from the constructor must exist before a star looks
 * for them.
 */
namespace Mibble.Game.Tests;

/// <summary>The collectible star of the care scenes and its "+N", on their real templates.</summary>
public sealed class StatusStarTests : GameUiTest
{
    private static readonly Vector3 Slot = new(120, -300, 0);

    private readonly Node plus;
    private int delivered;
    /// <summary>
    /// Stays below zero until a star sets off, so one that never leaves fails the range check.
    /// </summary>
    private float startedAt = -1;

    public StatusStarTests()
    {
        _ = new Node("Icon", Root) { Tag = "Scene_StatusIcon", LocalPosition = new(-250, 440, 0) };
        plus = new Node("Plus", Root) { Tag = "Scene_StatusObj" };
    }

    /// <summary>
    /// A tap at 0.1 s meets a falling star and is ignored, so it leaves unaided at about 8.3 s; a
    /// tap at 0.5 s sends a landed one off at once.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 8.3f)]
    [InlineData(0.5f, 0.5f)]
    public void ATapCountsOnlyOnceTheStarHasLandedAndLeftAloneItGoesByItself(float tappedAt, float leavesAt)
    {
        var star = Drop(16);
        Run(tappedAt);
        var at = star.Node.LocalPosition;
        Press(at.X, at.Y);
        Release();
        Run(10);

        Assert.InRange(startedAt, leavesAt - 0.05f, leavesAt + 0.05f);
        Assert.Equal(16, delivered);
        Assert.False(star.IsAlive());
    }

    [Fact]
    public void AStarSentOffWhileFallingDeliversOnceAndItsPlusRisesAndGoes()
    {
        var star = Drop(16);
        Step();
        star.showFinishAni();
        star.showFinishAni();
        Run(0.6f);
        Assert.True(star.isAdded);
        // Deliveries are summed, so a second one caused by the repeated call would show as 32.
        Assert.Equal(16, delivered);

        var label = plus.GetInChildren<Label>()!;
        Assert.Equal("+16", label.Text);
        float from = label.Node.LocalPosition.Y;
        Run(0.5f);
        Assert.Equal(from + 50, label.Node.LocalPosition.Y, 0.5f);
        Run(0.35f);
        Assert.False(label.IsAlive());
        Assert.Equal(16, delivered);
    }

    /// <summary>
    /// The handlers are attached before init, so no event from the star's movement can be missed.
    /// </summary>
    private GameUIStatusValueButton Drop(int value)
    {
        var star = Resources.Load<Template>("status_star")!.Instantiate(Root).Require<GameUIStatusValueButton>();
        star.StartMoveEvent += _ => startedAt = Time.Now;
        star.EndMoveEvent += amount => delivered += amount;
        star.init(new Vector3(0, 400, 0), Slot, Vector3.Zero, value, 0);
        return star;
    }
}
