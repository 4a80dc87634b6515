namespace Mibble.Engine;

/// <summary>Passes a node's pointer events on to callbacks, which may be added to or replaced.</summary>
public sealed class PointerListener : Component, IPointerTarget
{
    public Action<Node, bool>? Hovered { get; set; }

    public Action<Node, bool>? Pressed { get; set; }

    public Action<Node>? Clicked { get; set; }

    public Action<Node>? DragStarted { get; set; }

    public Action<Node, Vector2>? Dragged { get; set; }

    public Action<Node>? DragEnded { get; set; }

    /// <summary>Called with this node and the one that was dropped on it.</summary>
    public Action<Node, Node>? Dropped { get; set; }

    /// <summary>The node's listener, added if it has none.</summary>
    public static PointerListener Of(Node node) => node.GetOrAdd<PointerListener>();

    void IPointerTarget.OnHover(bool isOver) => Hovered?.Invoke(Node, isOver);

    void IPointerTarget.OnPress(bool isDown) => Pressed?.Invoke(Node, isDown);

    void IPointerTarget.OnClick() => Clicked?.Invoke(Node);

    void IPointerTarget.OnDragStart() => DragStarted?.Invoke(Node);

    void IPointerTarget.OnDrag(Vector2 delta) => Dragged?.Invoke(Node, delta);

    void IPointerTarget.OnDragEnd() => DragEnded?.Invoke(Node);

    void IPointerTarget.OnDrop(Node dragged) => Dropped?.Invoke(Node, dragged);
}
