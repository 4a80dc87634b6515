namespace Mibble.Engine;

/// <summary>Turns each step's fingers into the events of <see cref="IPointerTarget"/>.</summary>
internal sealed class PointerRouter : WorldSystem
{
    private const float DragThreshold = 4;

    // Small hands slip: a press that wanders this far is still a click, if it ends on what it began on.
    private const float ClickTolerance = 64;

    private readonly List<Contact> contacts = [];

    /// <summary>Fingers whose press has been passed on to the scene as a drag, until they next land.</summary>
    private readonly HashSet<int> passedOn = [];
    private Node? hovered;
    private Node? selected;
    private Vector2 lastPosition;

    public List<EventCamera> Cameras { get; } = [];

    public bool IsOverUi { get; private set; }

    /// <summary>The finger whose events are being sent.</summary>
    public Contact? Current { get; private set; }

    /// <summary>The item that was picked up last; there is one hand for items, however many fingers are down.</summary>
    public DragItem? Carried { get; set; }

    public (Node? Node, Camera? Camera) Pick(Vector2 point, bool isMouse)
    {
        (Node? Node, Camera? Camera) best = default;
        foreach (EventCamera events in Cameras)
        {
            Camera camera = events.Camera;
            bool isAsked = camera.Enabled && (isMouse ? events.TakesMouse : events.TakesTouch);
            if (isAsked && (best.Camera is null || camera.Depth > best.Camera.Depth) && events.Pick(point) is { } node)
            {
                best = (node, camera);
            }
        }

        return best;
    }

    protected internal override void Step(StepPhase phase)
    {
        if (phase != StepPhase.Gestures)
        {
            return;
        }

        // Nothing that is gone is kept, nor all that it refers to.
        (Carried, selected, hovered) = (Carried.IfAlive(), selected.IfAlive(), hovered.IfAlive());

        foreach (Finger finger in Input.Fingers)
        {
            Route(finger);
            Current = null;
        }

        if (Input.Fingers.IsEmpty && (Input.PointerPosition != lastPosition || Input.Wheel != 0))
        {
            Hover();
        }

        lastPosition = Input.PointerPosition;
    }

    private static void Send<T>(Node? node, T argument, Action<IPointerTarget, T> message)
    {
        // A handler may add components, or switch the node off for those that come after it.
        int count = node is { ActiveInHierarchy: true } ? node.Components.Count : 0;
        for (int index = 0; index < count && index < node!.Components.Count; index++)
        {
            if (node.Components[index] is IPointerTarget target)
            {
                Guard.Run(static call => call.message(call.target, call.argument), (message, target, argument));
            }
        }
    }

    private void Route(Finger finger)
    {
        (Node? over, Camera? camera) = Pick(finger.Position, finger.Id == Finger.MouseId);
        if (finger.Phase == FingerPhase.Down)
        {
            passedOn.Remove(finger.Id);
            IsOverUi = over is not null;
            Press(finger, over, camera);
            return;
        }

        foreach (Contact contact in contacts)
        {
            if (contact.FingerId == finger.Id)
            {
                Current = contact;
            }
        }

        if (Current is { } held)
        {
            held.Over = over;
            Move(held, finger.Position);
            if (finger.Phase == FingerPhase.Up && contacts.Contains(held))
            {
                Release(held);
            }
        }

        IsOverUi = over is not null && !passedOn.Contains(finger.Id);
    }

    private void Press(Finger finger, Node? node, Camera? camera)
    {
        if (node != selected)
        {
            Send(selected, false, static (target, isSelected) => target.OnSelect(isSelected));
            Send(selected = node, true, static (target, isSelected) => target.OnSelect(isSelected));
        }

        if (node is null || camera is null || IsHeld(node))
        {
            return;
        }

        Current = new Contact(finger.Id, node, camera, finger.Position)
        {
            Scrolled = ScrollView.MovedBy(node),
            PassesDrags = camera.Node.Get<EventCamera>() is { PassesDrags: true },
        };
        contacts.Add(Current);
        Current.Scrolled?.Hold(Current);
        Send(node, true, static (target, isDown) => target.OnPress(isDown));
    }

    private bool IsHeld(Node node) => contacts.Exists(contact => contact.Pressed == node);

    private void Move(Contact contact, Vector2 position)
    {
        Vector2 delta = position - contact.Position;
        float travel = Vector2.Distance(position, contact.Start);
        contact.Position = position;
        contact.CanClick &= travel <= ClickTolerance;

        // Past the distance at which a press stops being a tap, the scene's drag recognizer takes the finger in this step.
        if (contact.PassesDrags && travel > Stroke.Tolerance)
        {
            PassOn(contact);
            return;
        }

        if (!contact.IsDragging && travel > DragThreshold)
        {
            contact.IsDragging = true;
            delta = position - contact.Start;
            Send(contact.Pressed, 0, static (target, _) => target.OnDragStart());
        }

        if (contact.IsDragging && delta != Vector2.Zero)
        {
            contact.Scrolled.IfAlive()?.Drag(contact, delta);
            Send(contact.Pressed, delta, static (target, moved) => target.OnDrag(moved));
        }
    }

    private void Release(Contact contact)
    {
        LetGo(contact);

        // A finger that was down when something came in front of the game, as a phone's card does, lifts over that and
        // not over what it pressed: its press and drag end, but it clicks and drops nothing.
        if (Input.IsGrabbed)
        {
            return;
        }

        if (contact.Over == contact.Pressed && contact.CanClick)
        {
            Send(contact.Pressed, 0, static (target, _) => target.OnClick());
        }
        else if (contact.Over != contact.Pressed && contact.IsDragging)
        {
            Send(contact.Over, contact.Pressed, static (target, dragged) => target.OnDrop(dragged));
        }
    }

    /// <summary>Ends a press as a lift would, with no click or drop, and leaves the rest of its finger's way to the scene.</summary>
    private void PassOn(Contact contact)
    {
        LetGo(contact);
        passedOn.Add(contact.FingerId);
    }

    private void LetGo(Contact contact)
    {
        contacts.Remove(contact);
        contact.Scrolled.IfAlive()?.LetGo(contact);
        if (contact.IsDragging)
        {
            Send(contact.Pressed, 0, static (target, _) => target.OnDragEnd());
        }

        Send(contact.Pressed, false, static (target, isDown) => target.OnPress(isDown));
    }

    private void Hover()
    {
        Node? node = Pick(Input.PointerPosition, isMouse: true).Node;
        IsOverUi = node is not null;
        if (node != hovered)
        {
            Send(hovered, false, static (target, isOver) => target.OnHover(isOver));
            Send(hovered = node, true, static (target, isOver) => target.OnHover(isOver));
        }

        if (node is not null && Input.Wheel != 0)
        {
            ScrollView.MovedBy(node)?.Turn(Input.Wheel);
        }
    }
}
