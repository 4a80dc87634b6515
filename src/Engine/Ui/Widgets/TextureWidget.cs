namespace Mibble.Engine;

/// <summary>A widget that shows a texture of its own, a material, or a plain colour.</summary>
public sealed class TextureWidget : Widget
{
    private Texture? texture;
    private Material? material;
    private Rect uv = Rect.Unit;
    private bool solid;

    [Authored]
    public Texture? Texture
    {
        get => texture;
        set => Change(ref texture, value);
    }

    [Authored]
    public Material? Material
    {
        get => material;
        set => Change(ref material, value);
    }

    /// <summary>The part of the texture that is shown, from its bottom left.</summary>
    [Authored]
    public Rect Uv
    {
        get => uv;
        set => Change(ref uv, value);
    }

    /// <summary>Whether the plain colour shows while there is neither texture nor material; otherwise nothing does.</summary>
    [Authored]
    public bool Solid
    {
        get => solid;
        set => Change(ref solid, value);
    }

    /// <summary>Baked pictures have two pixels a UI unit.</summary>
    public float PixelsPerUnit = 2;

    public override Vector2 NaturalSize => texture is null ? Size : new Vector2(texture.Width, texture.Height) / PixelsPerUnit;

    private protected override void Build(QuadBatch target, Color tint)
    {
        target.Texture = texture;
        target.Material = material;
        if (solid || texture is not null || material is not null)
        {
            target.AddQuad(Area, uv, tint);
        }
    }
}
