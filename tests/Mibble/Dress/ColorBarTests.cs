/*
 * Clicks through the colour bar and checks the colour on the worn tuxedo's material and which
 * button shows its ring. The constructor dresses the tuxedo, gives its material a colour of its
 * own and builds the panel before the bar is added and initialised. Show hands the bar an item and
 * opens it, Click presses a button, and Chosen lists the buttons with a visible ring.
 */
using KiruCommon.GlobalCommon;

namespace Mibble.Game.Tests;

/// <summary>The dressing room's colour bar over the small wardrobe, with a panel of the five colours.</summary>
public sealed class ColorBarTests : WardrobeTest
{
    /// <summary>
    /// Differs from the named colours, so that only the default button can stand for it.
    /// </summary>
    private static readonly Color Own = new(0.2f, 0.4f, 0.6f, 1);

    private readonly GameDressColorButton bar;
    private readonly Dictionary<GameButtonId, GameUISpriteIDButton> buttons = [];

    public ColorBarTests()
    {
        Start();
        Change("tuxedo");
        MaterialOf("tuxedo").Set("_Discolor", Own);

        var panel = new Node("Colors") { Tag = GameDressColorButton.PanelTag };
        var slide = new Node("Slide", panel);
        slide.Add(new ClipPlayer { Clips = [new AnimationClip("in", 0.1f, []), new AnimationClip("out", 0.1f, [])] });
        slide.Add(new FlagAnimator
        {
            Flags = [new AnimatorFlag { Name = GameDressColorButton.AppearFlag, SetClip = "in", ClearClip = "out" }],
        });
        // Relies on the colour ids following one another from default to red.
        for (var id = GameButtonId.Dress_Color_Default; id <= GameButtonId.Dress_Color_Red; id++)
        {
            var node = new Node(id.ToString(), panel);
            node.Add(new Sprite());
            // Chosen looks at the button's first child, so the ring has to be that child.
            _ = new Node("Ring", node) { Active = false };
            buttons[id] = node.Add(new GameUISpriteIDButton { buttonId = id, isUsingScale = false });
        }

        bar = panel.Add<GameDressColorButton>();
        Step();
        bar.Init();
    }

    [Fact]
    public void ANewItemKeepsItsOwnColourForDefaultAndTheBarRemembersTheOneChosen()
    {
        Show("tuxedo");
        Assert.Equal([GameButtonId.Dress_Color_Default], Chosen());

        Click(GameButtonId.Dress_Color_Red);
        Assert.Equal(new Color(1, 0, 0, 1), MaterialOf("tuxedo").GetColor("_Discolor"));
        Assert.Equal([GameButtonId.Dress_Color_Red], Chosen());

        Click(GameButtonId.Dress_Color_Default);
        // The default brings back the item's own colour with alpha 0, which tells it from a chosen
        // colour.
        Assert.Equal(Own with { A = 0 }, MaterialOf("tuxedo").GetColor("_Discolor"));

        // The default with no alpha is none of the named colours, and coming back reads the colour from the material.
        bar.ShowColorBar(false);
        // Showing another item makes the bar drop what it knew of the tuxedo.
        Show("frock");
        Show("tuxedo");
        Assert.Equal([GameButtonId.Dress_Color_Default], Chosen());
        Click(GameButtonId.Dress_Color_Yellow);
        bar.ShowColorBar(false);
        Show("tuxedo");
        Assert.Equal([GameButtonId.Dress_Color_Yellow], Chosen());
    }

    [Fact]
    public void AClickWhileTheBarIsAwayChangesNothing()
    {
        Show("tuxedo");
        bar.ShowColorBar(false);
        Click(GameButtonId.Dress_Color_Green);
        // The alpha is still 1 too, so not even the default has been applied.
        Assert.Equal(Own, MaterialOf("tuxedo").GetColor("_Discolor"));
    }

    // The bare world has no analytics, which the bar counts its clicks in.
    public override void Dispose()
    {
        Logged.RemoveAll(entry => entry.Message.StartsWith("vesk setup was not finished"));
        base.Dispose();
    }

    private void Show(string item)
    {
        // The item comes first, because opening the bar marks the button that fits the item's
        // colour.
        bar.ItemData = Item(item);
        bar.ShowColorBar(true);
    }

    /// <summary>
    /// Calls the handler directly, so the click reaches the bar even while it is hidden.
    /// </summary>
    private void Click(GameButtonId id) => buttons[id].OnClick();

    private List<GameButtonId> Chosen() => [.. buttons.Where(entry => entry.Value.Node.Children[0].Active).Select(entry => entry.Key)];
}
