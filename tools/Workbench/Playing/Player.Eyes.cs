namespace Mibble.Workbench;

// Finding things on the screen. What is hidden, covered or off the screen cannot be aimed at.
public sealed partial class Player
{
    private const float LeastVisibleAlpha = 0.05f;

    /// <summary>Where to try within a target, from its middle outwards, in halves of its size.</summary>
    private static readonly Vector3[] AimOffsets =
    [
        .. from x in new[] { 0, -0.4f, 0.4f, -0.8f, 0.8f }
           from y in new[] { 0, -0.4f, 0.4f, -0.8f, 0.8f }
           orderby (x * x) + (y * y)
           select new Vector3(x, y, 0),
    ];

    public static Vector2 ScreenCenter => ScreenAt(0.5f, 0.5f);

    /// <summary>A point by its shares of the screen's width and height, from the bottom left.</summary>
    public static Vector2 ScreenAt(float x, float y) => new(Screen.Width * x, Screen.Height * y);

    /// <summary>Where a node's origin, or a point given in its space, appears.</summary>
    public static Vector2 Project(Node node, Vector3 local = default) =>
        CameraOf(node).WorldToScreen(node.ToWorldPoint(local)).XY();

    /// <summary>A point at which a press would reach the node or something in it, or null when there is none.</summary>
    public static Vector2? TryAim(Node target)
    {
        foreach (var collider in target.GetAllInChildren<Collider>().Where(collider => collider.IsRunning))
        {
            var bounds = collider.Bounds;
            foreach (var offset in AimOffsets)
            {
                var point = CameraOf(collider.Node).WorldToScreen(bounds.Center + (bounds.Extents * offset));
                if (IsOnScreen(point.XY()) && PressedAt(point.XY())?.IsWithin(target) == true)
                {
                    return point.XY();
                }
            }
        }

        return null;
    }

    /// <summary>The id button of an id that can be pressed now.</summary>
    public static Node? TryFind(GameButtonId id) => Node.FindComponents<IGameUIButtonIdentifier>()
        .Where(button => button.ButtonId == id)
        .Select(button => ((Component)button).Node)
        .FirstOrDefault(node => TryAim(node) != null);

    /// <summary>Whether a visible label on the screen reads just so.</summary>
    public static bool IsShown(string text) => Node.FindComponents<Label>()
        .Exists(label => label.IsRunning && label.Text == text && label.Alpha > LeastVisibleAlpha && IsOnScreen(Project(label.Node)));

    public void WaitUntilShown(string text, float seconds = Patience) => WaitUntil(() => IsShown(text), seconds, $"the text \"{text}\"");

    /// <summary>Waits for an active node of a name.</summary>
    public Node Find(string name)
    {
        WaitUntil(() => Node.FindByName(name) != null, what: $"an object named \"{name}\"");
        return Node.FindByName(name)!;
    }

    /// <summary>Waits for a component on an active node.</summary>
    public T Find<T>(Predicate<T>? match = null) where T : class
    {
        T? found = null;
        WaitUntil(() => (found = Node.FindComponents<T>().Find(match ?? (_ => true))) != null, what: $"a {typeof(T).Name}");
        return found!;
    }

    /// <summary>Waits until an id button can be pressed.</summary>
    public Node Find(GameButtonId id)
    {
        WaitUntil(() => TryFind(id) != null, what: $"the button {id} within reach");
        return TryFind(id)!;
    }

    /// <summary>Waits until the node can be pressed and has stopped moving, then tells where.</summary>
    public Vector2 Aim(Node target)
    {
        const float settlingSeconds = 2;
        const float stillWithin = 1;
        Vector2? last = null;
        TryWaitUntil(() => (last, last = TryAim(target)) is ({ } before, { } now) && Vector2.Distance(before, now) < stillWithin, settlingSeconds);
        WaitUntil(() => TryAim(target) != null, what: $"{target} within reach");
        return TryAim(target)!.Value;
    }

    private static bool IsOnScreen(Vector2 point) => new Rect(0, 0, Screen.Width, Screen.Height).Contains(point);

    private static Camera CameraOf(Node node) =>
        (Camera.Main is { } main && main.Layers.Contains(node.Layer) ? main : Camera.ForLayer(node.Layer))
        ?? throw new PlayException($"No camera shows {node}.");

    /// <summary>What a press at a point would reach.</summary>
    public static Node? PressedAt(Vector2 point) =>
        UiPointer.Pick(point) ?? (Camera.Main is { } main && Physics.CastRay(main.RayThrough(point), out var hit) ? hit.Node : null);
}
