namespace Mibble.Engine;

/// <summary>Something that the finger carries about. Its collider is off meanwhile, so that what is under it is found.</summary>
public class DragItem : Component, IPointerTarget
{
    private Contact? hand;

    /// <summary>Whether a finger has the item. Clearing it makes the item deaf to the rest of that drag.</summary>
    public bool IsDragging { get; protected set; }

    private PointerRouter Router => World.Get<PointerRouter>();

    void IPointerTarget.OnDragStart()
    {
        if (!Enabled || Router.Current is not { } contact || Router.Carried is { IsDragging: true, IsRunning: true })
        {
            return;
        }

        contact.CanClick = false;
        (hand, IsDragging, Router.Carried) = (contact, true, this);
        OnDragDropStart();
    }

    void IPointerTarget.OnDrag(Vector2 delta)
    {
        if (IsDragging && Router.Current == hand)
        {
            OnDragDropMove(delta);
        }
    }

    void IPointerTarget.OnDragEnd()
    {
        if (Router.Current == hand)
        {
            Drop(hand?.Over);
        }
    }

    // An item that is switched off in mid-drag would never hear of the release, and stay untouchable for good.
    protected internal override void OnDisabled()
    {
        if (IsDragging)
        {
            IsDragging = false;
            SetTouchable(true);
        }
    }

    protected virtual void OnDragDropStart() => SetTouchable(false);

    /// <summary>Follows the finger's move, which is given in screen units.</summary>
    protected virtual void OnDragDropMove(Vector2 delta)
    {
        if (hand is not null)
        {
            Node.Position += hand.MoveOn(Node, delta);
        }
    }

    /// <summary>The item was let go. A finger always gives a surface: over nothing, it is the root of the interface.</summary>
    protected virtual void OnDragDropRelease(Node? surface) => SetTouchable(true);

    private void Drop(Node? surface)
    {
        if (IsDragging)
        {
            IsDragging = false;
            OnDragDropRelease(surface ?? Node.Root);
        }
    }

    private void SetTouchable(bool touchable) => Get<Collider>()?.Enabled = touchable;
}
