namespace Mibble.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    /// <summary>Colour and depth.</summary>
    Color,

    /// <summary>Depth alone, so that it draws over the cameras before it.</summary>
    Depth,
    Nothing,
}

/// <summary>Looks along its node's +z, ignoring its scale. A point's z on the screen is its distance along that axis.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth;

    public LayerMask Layers = LayerMask.All;
    public ClearMode Clear;
    public Color Background = Color.Black;
    public bool Orthographic;

    /// <summary>The angle from the bottom to the top of the picture, in degrees.</summary>
    public float FieldOfView = 60;

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize = 1;

    public float Near = 0.3f;
    public float Far = 1000;

    /// <summary>The part of the screen or target that it draws on, from 0 to 1.</summary>
    public Rect Viewport = Rect.Unit;

    /// <summary>The first running camera whose node has the tag <see cref="MainTag"/>.</summary>
    public static Camera? Main => Graphics.System.Cameras.Find(static camera => camera.Node.Tag == MainTag);

    /// <summary>The running cameras, from the lowest depth.</summary>
    public static IReadOnlyList<Camera> All => Graphics.System.Cameras;

    /// <summary>Where it draws in place of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The viewport in screen units, or in the target's pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);
            return Rect.FromCorners(Viewport.Min * size, Viewport.Max * size);
        }
    }

    public float Aspect => PixelRect.Width / PixelRect.Height;

    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    public Matrix4x4 Projection
    {
        get
        {
            var scale = Vector2.One / HalfSizeAt(1);
            var range = Far - Near;
            return Orthographic
                ? new(scale.X, 0, 0, 0, 0, scale.Y, 0, 0, 0, 0, 2 / range, 0, 0, 0, -(Far + Near) / range, 1)
                : new(scale.X, 0, 0, 0, 0, scale.Y, 0, 0, 0, 0, (Far + Near) / range, 1, 0, 0, -2 * Far * Near / range, 0);
        }
    }

    /// <summary>The first running camera that draws a layer onto the screen.</summary>
    public static Camera? ForLayer(Layer layer)
    {
        foreach (var camera in Graphics.System.Cameras)
        {
            if (camera.Target is null && camera.Layers.Contains(layer))
            {
                return camera;
            }
        }

        return null;
    }

    /// <summary>Half the width and height of what it sees at a distance.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.ToRadians / 2));

    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Node.ToLocalDirection(point - Node.Position);
        var half = HalfSizeAt(seen.Z);
        var fromCenter = half.Y == 0 ? Vector2.Zero : seen.XY() / half;
        return ((fromCenter + Vector2.One) / 2).WithZ(seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Node.Position + Node.ToWorldDirection(((point.XY() * 2 - Vector2.One) * HalfSizeAt(point.Z)).WithZ(point.Z));

    public Vector3 ViewportToScreen(Vector3 point) => (PixelRect.Min + point.XY() * PixelRect.Size).WithZ(point.Z);

    public Vector3 ScreenToViewport(Vector3 point) => ((point.XY() - PixelRect.Min) / PixelRect.Size).WithZ(point.Z);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray from the near plane through a point of the viewport.</summary>
    public Ray RayThroughViewport(Vector2 point)
    {
        var direction = Orthographic ? Vector3.UnitZ : ((point * 2 - Vector2.One) * HalfSizeAt(1)).WithZ(1);
        return new Ray(ViewportToWorld(point.WithZ(Near)), Node.ToWorldDirection(direction));
    }

    /// <summary>The ray from the near plane through a point of the screen.</summary>
    public Ray RayThrough(Vector2 screenPoint) => RayThroughViewport(ScreenToViewport(screenPoint.WithZ(0)).XY());

    /// <summary>Draws into a texture at once, whether or not the camera is running.</summary>
    public void RenderTo(RenderTexture texture)
    {
        var usual = Target;
        var stats = default(FrameStats);
        Target = texture;
        Graphics.System.Draw(this, ref stats);
        Target = usual;
    }

    protected internal override void OnEnabled() => World.Get<GraphicsSystem>().Cameras.Add(this);

    protected internal override void OnDisabled() => World.Get<GraphicsSystem>().Cameras.Remove(this);
}
