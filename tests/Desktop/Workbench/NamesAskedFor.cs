/*
 * Shows a source-reading check the ways a name can reach a lookup: as a literal, a constant, a
 * joined or interpolated string, a choice between two literals, or the argument of a helper.
 * Require and Show only pass their parameter on, so the names they use stand at their callers.
 */
namespace Mibble.Desktop.Tests;

// Code that asks for things by name, for the check to read; it is never run.
internal static class NamesAskedFor
{
    private const string Standing = "stand";

    public enum Suit
    {
        heart,
        spade,
    }

    public static void Ask(Node node, bool won, Suit suit)
    {
        Resources.Load<Template>("here")?.Instantiate(node);
        Resources.Load<Template>("gone")?.Instantiate(node);
        Resources.TryLoad<Template>("maybe")?.Instantiate(node);
        // Only the beginning "her" is fixed here, and the node's name completes it when the code
        // runs. It agrees with "here" above, while "gone_" on the next line has no such partner.
        Resources.Load<Template>("her" + node.Name)?.Instantiate(node);
        Resources.Load<Template>("gone_" + node.Name)?.Instantiate(node);
        Level.Load("nowhere");
        node.Get<ClipPlayer>()?.CrossFade(Standing, 0.2f);
        node.Get<ClipPlayer>()?.Play("flop");
        node.Get<Localized>()?.Key = won ? "hello" : "farewell";
        Show(node, "Icons/heart");
        Show(node, $"Icons/{suit}");
        Require("lost").Instantiate(node);
    }

    private static Template Require(string name) => Resources.TryLoad<Template>(name) ?? throw new InvalidOperationException(name);

    private static void Show(Node node, string picture) => node.Get<Sprite>()?.Image = picture;
}
