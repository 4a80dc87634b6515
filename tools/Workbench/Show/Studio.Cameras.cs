namespace Mibble.Workbench;

internal sealed partial class Studio
{
    /// <summary>A framed picture is about as many screen units high as the pet in play, so that outlines compare.</summary>
    private const int FramedHeight = 640;

    private const float FramingAngle = 24;
    private const float FramingMargin = 1.08f;

    /// <summary>Gives a flat or empty subject a size to frame.</summary>
    private const float Leeway = 0.01f;

    public static readonly Color Backdrop = "#bfe3f2";

    private static readonly LayerMask InterfaceLayers = LayerMask.Of(Layer.UI, Layer.Screen, Layer.Transition, Layer.System);

    private Camera? sceneCamera;
    private Node? interfaceRoot;

    /// <summary>Whether there is a 2D interface, which is seen as on the game's screen.</summary>
    public static bool HasInterface => Node.FindComponents<UiRoot>().Count > 0;

    private Node InterfaceRoot => interfaceRoot ??= new Node("Interface") { Layer = Layer.UI }.Add<UiRoot>().Node;

    private Camera SceneCamera => sceneCamera ??= Camera.Main ?? new Node("Scene camera") { Tag = Camera.MainTag }.Add(new Camera
    {
        Background = Backdrop,
        Depth = float.MinValue,
        Layers = HasInterface ? LayerMask.All.Without(InterfaceLayers) : LayerMask.All,
    });

    /// <summary>The points in the world that a framed picture has to hold.</summary>
    public List<Vector3> Outline()
    {
        var focus = Options.Text("focus") is { } name ? NodesNamed(name)[0] : null;
        return [.. Node.FindComponents<Renderer>().Where(each => each.IsRunning).SelectMany(each => PointsOf(each, focus))];
    }

    /// <summary>Looks at points from a side, 0 being +z, and shapes the screen to suit them.</summary>
    public void Frame(List<Vector3> points, float yaw, float pitch, float widestAspect)
    {
        var turn = Euler.ToRotation(Options.Number("pitch", pitch), 180 + yaw, 0);
        var seen = points.DefaultIfEmpty().Select(point => Vector3.Transform(point, Quaternion.Conjugate(turn))).ToList();
        var box = seen.Aggregate(Bounds.Empty, (all, point) => all.Including(point)).Expanded(Leeway);
        Screen.Resize((int)(FramedHeight * Math.Clamp(box.Size.X / box.Size.Y, 0.75f, widestAspect)), FramedHeight);

        var camera = SceneCamera;
        camera.FieldOfView = FramingAngle;
        var slope = camera.HalfSizeAt(1) / FramingMargin;
        float depth = seen.Min(point => point.Z - Longest(Vector2.Abs((point - box.Center).XY()) / slope)) - Leeway;
        (camera.Node.Position, camera.Node.Rotation) = (Vector3.Transform(box.Center with { Z = depth }, turn), turn);
        (camera.Near, camera.Far) = ((box.Center.Z - depth) / 20, (box.Max.Z - depth) * 4);

        static float Longest(Vector2 lengths) => MathF.Max(lengths.X, lengths.Y);
    }

    /// <summary>Takes the pose asked for, or else that of a fallback node. False when there is neither.</summary>
    public bool AimAsAsked(string? fallbackNode = null)
    {
        string? wanted = Options.Text("camera");
        if (wanted?.Contains(',') == true)
        {
            Aim(Options.Numbers("camera") is [var x, var y, var z, var pitch, var yaw, var angle]
                ? (new Vector3(x, y, z), Euler.ToRotation(pitch, yaw, 0), angle)
                : throw new UsageException("--camera takes x,y,z,pitch,yaw,fov or the name of a node."));
            return true;
        }

        var mark = wanted is not null ? NodesNamed(wanted)[0] : fallbackNode is not null ? Node.FindByName(fallbackNode) : null;
        if (mark is not null)
        {
            const float UsualAngle = 35;
            Aim((mark.Position, mark.Rotation, mark.LocalScale.X > 1 ? mark.LocalScale.X : UsualAngle));
        }

        return mark is not null;
    }

    /// <summary>The game's whole screen, with cameras added for whatever has none.</summary>
    public Shot TakeScreen(string caption, bool isSmall = false)
    {
        if (!Camera.All.Any(camera => camera is { Clear: ClearMode.Color, Target: null }))
        {
            _ = SceneCamera;
        }

        foreach (var root in Node.FindComponents<UiRoot>().Where(root => Camera.ForLayer(root.Node.Layer) is null))
        {
            new Node("Interface camera") { Position = root.Center }.Add(new Camera
            {
                Orthographic = true,
                Clear = ClearMode.Depth,
                Depth = float.MaxValue,
                Layers = InterfaceLayers,
                Near = -10,
                Far = 10,
            });
        }

        // The interface lays its text out for the density of the picture.
        float scale = IsCrowded || isSmall ? 0.5f : 1;
        Screen.PixelScale = scale * Options.Number("scale", 1);
        host.World.Step();
        return Take(caption, scale);
    }

    private static IEnumerable<Vector3> PointsOf(Renderer renderer, Node? focus)
    {
        bool isInFocus = focus is null || renderer.Node.IsWithin(focus);
        return renderer switch
        {
            SkinnedMeshRenderer { Mesh: { IsSkinned: true } mesh } skin => Enumerable.Range(0, mesh.VertexCount)
                .Where(vertex => isInFocus || skin.Bones.ElementAtOrDefault(mesh.Skin[vertex].Bone0)?.IsWithin(focus!) == true)
                .Select(skin.VertexPosition),
            MeshRenderer { Mesh: { } mesh } when isInFocus => mesh.Positions.Select(renderer.Node.ToWorldPoint),
            { Bounds: { IsEmpty: false } box } when isInFocus => [box.Min, box.Max],
            _ => [],
        };
    }

    private void Aim((Vector3 Position, Quaternion Rotation, float Angle) pose) =>
        (SceneCamera.Node.Position, SceneCamera.Node.Rotation, SceneCamera.FieldOfView) = pose;
}
