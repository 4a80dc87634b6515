using System.Collections.Frozen;

namespace Mibble.Engine;

/// <summary>A way of colouring surfaces: one of the files in Rendering/Shaders, with the properties that it declares.</summary>
public sealed class Shader
{
    private static readonly FrozenDictionary<string, Shader> ByName =
        ShaderFile.ReadAll().ToFrozenDictionary(shader => shader.Name);

    public static IEnumerable<Shader> All => ByName.Values;

    public static Shader Toon => ByName["Toon"];

    public static Shader UnlitTransparent => ByName["Unlit/Transparent"];

    public static Shader Ui => ByName["UI"];

    public required string Name { get; init; }

    /// <summary>The GLSL text with its includes in place.</summary>
    public required string Source { get; init; }

    public required IReadOnlyList<ShaderProperty> Properties { get; init; }

    public BlendMode Blend { get; init; }

    public bool IsDoubleSided { get; init; }

    /// <summary>Whether its colours follow the way a surface faces, which a quad takes from its own transform.</summary>
    public bool IsLit { get; init; }

    /// <summary>The shader of that name, or null.</summary>
    public static Shader? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The shader of that name, for authored data.</summary>
    public static Shader Parse(string name) =>
        Find(name) ?? throw new FormatException($"There is no shader \"{name}\"; there are: {string.Join(", ", ByName.Keys)}.");

    public ShaderProperty? FindProperty(string name)
    {
        for (var i = 0; i < Properties.Count; i++)
        {
            if (Properties[i].Name == name)
            {
                return Properties[i];
            }
        }

        return null;
    }

    public override string ToString() => Name;
}

/// <summary>A value that a material can set. A float's default is in x.</summary>
public sealed record ShaderProperty(string Name, ShaderPropertyKind Kind, Vector4 Default);

public enum ShaderPropertyKind
{
    Float,
    Vector,
    Texture,
}
