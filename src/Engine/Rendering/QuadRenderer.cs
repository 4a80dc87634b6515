namespace Mibble.Engine;

/// <summary>A flat unlit picture in the world, such as a backdrop. It reads the right way round seen along its +z.</summary>
public sealed class QuadRenderer : Renderer
{
    public Texture? Texture;
    public Color Color = Color.White;
    public Vector2 Size = Vector2.One;

    /// <summary>The part of the texture that shows.</summary>
    public Rect Uv = Rect.Unit;

    /// <summary>How it is drawn when it has no material. An opaque picture is much the cheapest.</summary>
    public BlendMode Blend = BlendMode.Alpha;

    /// <summary>Whether it turns to face each camera.</summary>
    public bool FacesCamera;

    // Shared by all plain pictures of a blend, so that those that follow one another take one call.
    private static readonly Material?[] Plain = new Material?[Enum.GetValues<BlendMode>().Length];

    private readonly QuadBatch batch = new();

    public override Bounds Bounds =>
        Bounds.Around(Vector3.Zero, FacesCamera ? new Vector3(Size.Length()) : Size.WithZ(0)).Transformed(Node.LocalToWorld);

    protected override void Draw(DrawList list)
    {
        var material = Material ?? (Plain[(int)Blend] ??= new Material(Shader.UnlitTransparent) { Blend = Blend });
        var isBent = material.GetVector(Material.BendProperty) != Vector4.Zero;
        if (Color.A <= 0 || !(isBent || list.Sees(Bounds)))
        {
            return;
        }

        batch.Clear();
        batch.AddQuad(Rect.Around(Vector2.Zero, Size), Uv, Color);
        (batch.Texture, batch.Material, batch.Order) = (Texture, material, Order);
        batch.Transform = FacesCamera
            ? Maths.Compose(Node.Position, list.Camera.Node.Rotation, Node.WorldScale)
            : Node.LocalToWorld;
        list.Add(batch, Node.Position);
    }
}
