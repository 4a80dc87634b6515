namespace Mibble.NativeServices;

internal enum CardAnswer
{
    Yes,
    No,

    /// <summary>Closed by the back key.</summary>
    Dismissed,
}

/// <summary>A card in front of the game. It takes the input for itself, so it works while the game's is blocked.</summary>
internal sealed class SystemCard(Action<CardAnswer> answer) : Component
{
    // The second click of a child's double click must not answer a question that nobody has seen.
    private const float DeafSeconds = 0.3f;
    private const float VanishSeconds = 0.15f;
    private const float PressedScale = 0.9f;

    private readonly InputGrab input = new();
    private readonly float shownAt = Time.RealNow;
    private Camera? camera;
    private Widget? yes;
    private Widget? no;
    private Widget? pressed;
    private bool isClosed;

    /// <summary>Fades a card or a toast out and destroys it, whatever the time scale.</summary>
    public static IEnumerator<Wait> Vanish(Node node)
    {
        var root = node.Require<UiRoot>();
        for (var left = VanishSeconds; left > 0; left -= Time.RealDelta)
        {
            root.Alpha = left / VanishSeconds;
            yield return Wait.NextFrame;
        }

        node.Destroy();
    }

    public void Close(CardAnswer result)
    {
        if (!isClosed)
        {
            isClosed = true;
            StartRoutine(Vanish(Node));
            answer(result);
        }
    }

    protected override void OnCreate()
    {
        camera = Node.GetInChildren<Camera>();
        yes = Node.Descendant("Yes")?.Get<Widget>();
        no = Node.Descendant("No")?.Get<Widget>();
    }

    protected override void OnUpdate()
    {
        var isListening = Time.RealNow - shownAt >= DeafSeconds;
        camera?.Get<EventCamera>()?.Enabled = isListening;
        if (!isListening)
        {
            return;
        }

        if (input.WentUp(Key.Back))
        {
            Close(CardAnswer.Dismissed);
        }

        foreach (var finger in input.Fingers)
        {
            Follow(finger);
        }
    }

    protected override void OnDestroy() => input.Dispose();

    private void Follow(Finger finger)
    {
        if (finger.Phase == FingerPhase.Down)
        {
            Press(ButtonAt(finger.Position));
        }
        else if (finger.Phase == FingerPhase.Up && pressed is { } button)
        {
            Press(null);
            if (ButtonAt(finger.Position) == button)
            {
                Close(button == yes ? CardAnswer.Yes : CardAnswer.No);
            }
        }
    }

    private void Press(Widget? button)
    {
        pressed?.Node.LocalScale = Vector3.One;
        pressed = button;
        pressed?.Node.LocalScale = new Vector3(PressedScale);
    }

    private Widget? ButtonAt(Vector2 point) => Covers(yes, point) ? yes : Covers(no, point) ? no : null;

    private bool Covers(Widget? button, Vector2 point) =>
        camera is not null && button?.Area.Contains(button.Node.ToLocalPoint(camera.ScreenToWorld(point.WithZ(0))).XY()) == true;
}
