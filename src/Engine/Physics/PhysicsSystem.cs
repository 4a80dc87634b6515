/*
 * Runs in the physics phase while time passes: the bodies move first, then the search pairs the
 * colliders they carry with the others, and last the handlers hear of new pairs. A pair is new
 * when the search before did not hold it, so two sets of pairs trade places at each search.
 * Colliders and bodies add and remove themselves as they are enabled and disabled.
 */
namespace Mibble.Engine;

/// <summary>
/// Holds the enabled colliders and bodies; each step moves the bodies and looks for triggers that they set off.
/// </summary>
internal sealed class PhysicsSystem : WorldSystem
{
    /// <summary>A longer move in one step is a node being put somewhere else, and touches nothing on the way.</summary>
    private const float LongestSweep = 20;

    private const int MostSweepSamples = 64;

    private readonly List<Collider> carried = [];
    private readonly List<(Collider, Collider)> newlyTouching = [];
    private HashSet<(Collider, Collider)> touching = [];
    private HashSet<(Collider, Collider)> touchedBefore = [];

    public List<Collider> Colliders { get; } = [];

    public List<Body> Bodies { get; } = [];

    protected internal override void Step(StepPhase phase)
    {
        if (phase != StepPhase.Physics || Time.Delta == 0)
        {
            return;
        }

        foreach (var body in Bodies)
        {
            body.Move(Time.Delta);
        }

        FindTouches();
        // Told only after the search, so a handler may enable or disable colliders without
        // disturbing the loops over them. A pair with a side that an earlier handler stopped is
        // passed over.
        foreach (var (a, b) in newlyTouching)
        {
            if (a.IsRunning && b.IsRunning)
            {
                Tell(a, b);
                Tell(b, a);
            }
        }
    }

    private void FindTouches()
    {
        (touching, touchedBefore) = (touchedBefore, touching);
        // After the swap this is the older set, emptied for reuse, while touchedBefore keeps the
        // last search's pairs.
        touching.Clear();
        newlyTouching.Clear();
        carried.Clear();
        if (Bodies.Count == 0)
        {
            return;
        }

        int frame = Time.Frame;
        foreach (var collider in Colliders)
        {
            NoteTravel(collider, frame);
        }

        foreach (var body in Bodies)
        {
            int first = carried.Count;
            CollectCarried(body.Node, body);
            for (int i = first; i < carried.Count; i++)
            {
                FindTouches(carried[i], body);
            }
        }
    }

    private void CollectCarried(Node node, Body body)
    {
        // Another running body further down carries its own subtree, so its colliders are left to
        // it.
        if (node.Get<Body>() is { IsRunning: true } own && own != body)
        {
            return;
        }

        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Collider { IsRunning: true } collider)
            {
                carried.Add(collider);
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            CollectCarried(node.Children[i], body);
        }
    }

    private void FindTouches(Collider mover, Body body)
    {
        foreach (var other in Colliders)
        {
            float reach = mover.Sweep.Radius + other.Sweep.Radius;
            // The cheap sphere test comes first. Two carried colliders can come up twice, once
            // from either side, and the reversed lookup keeps a single pair.
            if (Vector3.DistanceSquared(mover.Sweep.Center, other.Sweep.Center) <= reach * reach
                && (mover.IsTrigger || other.IsTrigger) && TouchOnTheWay(mover, other)
                && other.Node.GetInParents<Body>() != body && !touching.Contains((other, mover)))
            {
                touching.Add((mover, other));
                if (!touchedBefore.Contains((mover, other)) && !touchedBefore.Contains((other, mover)))
                {
                    newlyTouching.Add((mover, other));
                }
            }
        }
    }

    private static void NoteTravel(Collider collider, int frame)
    {
        var center = collider.Volume.Center;
        // Without a position from the frame just before, as after being enabled, the travel is
        // zero and only the present place is tested.
        var travel = collider.LastSeen is { } last && last.Frame == frame - 1 ? center - last.Center : default;
        collider.Travel = travel.Length() <= LongestSweep ? travel : default;
        collider.LastSeen = (center, frame);
        // Centred on the present place: reach 1 and travel 3 give radius 4, which takes in the
        // place left behind.
        collider.Sweep = (center, collider.Volume.Reach + collider.Travel.Length());
    }

    /// <summary>Tests the step's move at points so close together that neither shape fits between two of them.</summary>
    private static bool TouchOnTheWay(Collider mover, Collider other)
    {
        ref readonly var a = ref mover.Volume;
        ref readonly var b = ref other.Volume;
        var travel = mover.Travel - other.Travel;
        float length = travel.Length();
        if (a.Reach == 0 || b.Reach == 0)
        {
            return false;
        }

        // A move of 3 between two thicknesses of 0.5 gives 3 samples. Two flat shapes divide by
        // zero, and the infinity falls to the cap.
        int samples = length == 0 ? 1 : (int)MathF.Min(MathF.Ceiling(length / (a.Thickness + b.Thickness)), MostSweepSamples);
        for (int i = 0; i < samples; i++)
        {
            // Steps back from the present place with the other held still, stopping short of the
            // starting point.
            if (a.Overlaps(b, travel * -i / samples))
            {
                return true;
            }
        }

        return false;
    }

    private static void Tell(Collider own, Collider other)
    {
        TellNode(own.Node, other);
        // A body on the collider's own node was already reached by the call above.
        if (own.Node.GetInParents<Body>() is { } body && body.Node != own.Node)
        {
            TellNode(body.Node, other);
        }
    }

    private static void TellNode(Node node, Collider other)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ITriggerHandler handler)
            {
                Guard.Run(static touch => touch.handler.OnTouched(touch.other), (handler, other));
            }
        }
    }
}
