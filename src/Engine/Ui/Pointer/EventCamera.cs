namespace Mibble.Engine;

/// <summary>Makes the colliders that its camera sees answer the pointer. The camera drawn last is asked first.</summary>
public sealed class EventCamera : Component
{
    /// <summary>Narrows the camera's layers, as for the sign boards of a 3D scene whose other colliders are not UI.</summary>
    public LayerMask Layers = LayerMask.All;

    public bool TakesTouch = true;
    public bool TakesMouse = true;

    /// <summary>
    /// A press on one of its colliders that travels further than a tap may becomes the scene's drag and clicks nothing, as
    /// for the sign boards of a town that the finger scrolls.
    /// </summary>
    public bool PassesDrags;

    private readonly List<Hit> hits = [];

    /// <summary>The enabled event cameras.</summary>
    public static IReadOnlyList<EventCamera> All => World.Current.Get<PointerRouter>().Cameras;

    public Camera Camera => Node.Require<Camera>();

    /// <summary>The frontmost node at a screen point: by panel depth, then widget depth, then distance.</summary>
    internal Node? Pick(Vector2 point)
    {
        Camera camera = Camera;
        Physics.CastRayAll(camera.RayThrough(point), hits, camera.Far - camera.Near);
        Node? best = null;
        (int, int, float) bestRank = default;
        foreach (Hit hit in hits)
        {
            Node node = hit.Node;
            Panel? panel = node.GetInParents<Panel>();

            // A collider in a panel answers the camera that draws the panel, whatever layer its template gave it.
            Layer layer = (panel?.Node ?? node).Layer;
            if (!camera.Layers.Contains(layer) || !Layers.Contains(layer))
            {
                continue;
            }

            var rank = (panel?.Depth ?? 0, node.GetInChildren<Widget>()?.Depth ?? 0, -hit.Distance);
            if ((best is null || rank.CompareTo(bestRank) > 0) && (panel is null || panel.ShowsAt(hit.Point)))
            {
                (best, bestRank) = (node, rank);
            }
        }

        hits.Clear();
        return best;
    }

    protected internal override void OnEnabled() => World.Get<PointerRouter>().Cameras.Add(this);

    protected internal override void OnDisabled() => World.Get<PointerRouter>().Cameras.Remove(this);
}
