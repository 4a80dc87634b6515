namespace Mibble.Engine;

/// <summary>A shader with values for its properties. What is not set has the shader's default.</summary>
public sealed class Material(Shader shader) : Resource
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    /// <summary>The main texture's scale in x and y and its offset in z and w.</summary>
    public const string TilingProperty = "_Tiling";

    /// <summary>The outline's width in screen units; 0 for none.</summary>
    public const string OutlineProperty = "_Outline";
    public const string RecessProperty = "_Recess";

    /// <summary>How far a point moves sideways (x) and up (y) for each square unit of its depth from the camera.</summary>
    public const string BendProperty = "_QOffset";

    private readonly Dictionary<string, Vector4> values = [];
    private readonly Dictionary<string, Texture> textures = [];
    private BlendMode? blend;
    private int? queue;
    private bool? isDoubleSided;

    public Shader Shader { get; set; } = shader;

    public BlendMode Blend
    {
        get => blend ?? Shader.Blend;
        set => blend = value;
    }

    /// <summary>When it is drawn; see <see cref="DrawQueue"/>.</summary>
    public int Queue
    {
        get => queue ?? (Blend == BlendMode.Opaque ? DrawQueue.Opaque : DrawQueue.Transparent);
        set => queue = value;
    }

    public bool IsDoubleSided
    {
        get => isDoubleSided ?? Shader.IsDoubleSided;
        set => isDoubleSided = value;
    }

    /// <summary>Whether it shows through whatever stands in front of it.</summary>
    public bool IgnoresDepth { get; set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => Set(ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => Set(MainTextureProperty, value);
    }

    public Vector2 TextureOffset
    {
        get => new(GetVector(TilingProperty).Z, GetVector(TilingProperty).W);
        set => Set(TilingProperty, GetVector(TilingProperty) with { Z = value.X, W = value.Y });
    }

    public bool HasOutline => Blend == BlendMode.Opaque && Has(OutlineProperty) && GetFloat(OutlineProperty) > 0;

    /// <summary>Whether it hides as if it stood farther off than it is, by its "_Recess".</summary>
    public bool IsRecessed => Has(RecessProperty) && GetFloat(RecessProperty) != 0;

    /// <summary>Whether the shader has the property.</summary>
    public bool Has(string property) => Shader.FindProperty(property) is not null;

    public Vector4 GetVector(string property) =>
        values.TryGetValue(property, out var value) ? value : Shader.FindProperty(property)?.Default ?? default;

    public Vector4 GetVector(ShaderProperty property) => values.GetValueOrDefault(property.Name, property.Default);

    public float GetFloat(string property) => GetVector(property).X;

    public Color GetColor(string property) => Color.FromVector(GetVector(property));

    public Texture? GetTexture(string property) => textures.GetValueOrDefault(property);

    public void Set(string property, Vector4 value) => values[property] = value;

    public void Set(string property, float value) => values[property] = new Vector4(value, 0, 0, 0);

    public void Set(string property, Color value) => values[property] = value.ToVector();

    public void Set(string property, Texture? texture)
    {
        if (texture is null)
        {
            textures.Remove(property);
        }
        else
        {
            textures[property] = texture;
        }
    }

    /// <summary>An independent material with the same shader and settings.</summary>
    public Material Copy()
    {
        var copy = new Material(Shader) { Name = Name };
        copy.CopyPropertiesFrom(this);
        return copy;
    }

    /// <summary>Takes over everything that was set on another material, keeping this one's shader.</summary>
    public void CopyPropertiesFrom(Material other)
    {
        foreach (var (property, value) in other.values)
        {
            values[property] = value;
        }

        foreach (var (property, texture) in other.textures)
        {
            textures[property] = texture;
        }

        (blend, queue, isDoubleSided, IgnoresDepth) = (other.blend, other.queue, other.isDoubleSided, other.IgnoresDepth);
    }
}
