namespace Mibble.NativeServices;

/// <summary>Draws what a phone's system would draw over the game: one card at a time, a toast and the busy spinner.</summary>
internal sealed class SystemScreen : WorldSystem
{
    private const float ToastSeconds = 3;

    private readonly Queue<Func<SystemCard?>> waiting = [];
    private SystemCard? card;
    private Node? toast;
    private Node? spinner;

    private static SystemScreen Current => World.Current.Get<SystemScreen>();

    /// <summary>Shows a card once those before it have gone. The answer always comes, and exactly once.</summary>
    /// <param name="template">The card, whose buttons are the nodes named "Yes" and "No".</param>
    /// <param name="answer">What to tell.</param>
    /// <param name="texts">Texts for its labels, by their nodes' names.</param>
    public static void Show(string template, Action<CardAnswer> answer, params (string Label, string Text)[] texts)
    {
        Current.waiting.Enqueue(() =>
        {
            var node = Make(template, texts);
            if (node is null)
            {
                answer(CardAnswer.Dismissed);
            }

            return node?.Add(new SystemCard(answer));
        });
    }

    /// <summary>Closes the card as the back key does; false when there is none.</summary>
    public static bool Dismiss()
    {
        var open = Current.card.IfAlive();
        open?.Close(CardAnswer.Dismissed);
        return open is not null;
    }

    /// <summary>Shows a note for a few seconds, in place of the one before.</summary>
    public static void Toast(string template, string text)
    {
        Current.toast.IfAlive()?.Destroy();
        var node = Current.toast = Make(template, [("Words", text)]);
        node?.Get<UiRoot>()?.StartRoutine(RemoveLater(node));
    }

    protected override void Step(StepPhase phase)
    {
        if (phase != StepPhase.Services)
        {
            return;
        }

        // A card or toast that has gone is let go of, with all that its nodes and answer hold.
        (card, toast) = (card.IfAlive(), toast.IfAlive());
        if (card is null && waiting.TryDequeue(out var open))
        {
            card = open();
        }

        if (Device.ShowsActivityIndicator != spinner is not null)
        {
            spinner?.Destroy();
            spinner = Device.ShowsActivityIndicator ? Make("native_spinner", []) : null;
        }
    }

    private static Node? Make(string template, (string Label, string Text)[] texts)
    {
        var node = Resources.Load<Template>(template)?.Instantiate();
        node?.KeptAcrossLevels = true;
        foreach (var (label, text) in texts)
        {
            node?.Descendant(label)?.Get<Label>()?.Text = text;
        }

        return node;
    }

    private static IEnumerator<Wait> RemoveLater(Node node)
    {
        yield return Wait.RealSeconds(ToastSeconds);
        yield return Wait.For(SystemCard.Vanish(node));
    }
}
