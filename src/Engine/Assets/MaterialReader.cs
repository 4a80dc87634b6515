/*
 * Builds a Material in one pass over the entries of a DataMap. Read takes the shader and the
 * repeat flag first, because later entries depend on them whatever their order in the data. It
 * applies the settings itself and passes each other key to SetProperty, where the kind of the
 * shader's property decides how the value is read.
 */
namespace Mibble.Engine;

/// <summary>Makes materials from authored data: a shader, a few settings, and the shader's properties by name.</summary>
public static class MaterialReader
{
    /// <summary>
    /// Keep in step with the cases in Read: a name listed here without a case there would be looked
    /// up as a shader property.
    /// </summary>
    private static readonly string[] Settings = ["shader", "blend", "queue", "doubleSided", "ignoresDepth", "repeats"];

    public static Material Read(string name, DataMap data, ContentLinks links)
    {
        var shader = data["shader"] is { } shaderName ? ValueReader.Read<Shader>(shaderName) : Shader.Toon;
        var material = new Material(shader) { Name = name };
        var repeats = data["repeats"] is { } flag && ValueReader.Read<bool>(flag);
        foreach (var (key, value) in data.Entries)
        {
            switch (key)
            {
                // Already dealt with above; without this case they would fall through to
                // SetProperty as if they were shader properties.
                case "shader" or "repeats":
                    break;
                case "blend":
                    material.Blend = ValueReader.Read<BlendMode>(value);
                    break;
                case "queue":
                    material.Queue = ValueReader.Read<int>(value);
                    break;
                case "doubleSided":
                    material.IsDoubleSided = ValueReader.Read<bool>(value);
                    break;
                case "ignoresDepth":
                    material.IgnoresDepth = ValueReader.Read<bool>(value);
                    break;
                default:
                    SetProperty(material, key, value, links);
                    // The flag is set on the texture itself and is only ever turned on: a material
                    // without "repeats" leaves a repeating texture as it is.
                    material.GetTexture(key)?.Repeats |= repeats;
                    break;
            }
        }

        return material;
    }

    /// <summary>Whether a key is one of a material's settings or looks like a shader property.</summary>
    internal static bool Knows(string key) => key.StartsWith('_') || Settings.Contains(key);

    private static void SetProperty(Material material, string key, DataValue value, ContentLinks links)
    {
        // Settings are among the suggestions because a misspelt setting ends up here too. The
        // query is deferred, so the names are gathered only if a hint needs them.
        var known = material.Shader.Properties.Select(property => property.Name).Concat(Settings);
        var property = material.Shader.FindProperty(key)
            ?? throw value.Fault($"the shader '{material.Shader}' has no '{key}'{Spelling.Hint(key, known)}");
        switch (property.Kind)
        {
            case ShaderPropertyKind.Texture:
                material.Set(key, (Texture?)links.Resource(typeof(Texture), value));
                break;
            case ShaderPropertyKind.Float:
                material.Set(key, ValueReader.Read<float>(value));
                break;
            case ShaderPropertyKind.Vector when value is DataList list:
                var vector = ValueReader.Read<Vector4>(list);
                // A short list takes its missing components from the property's default: [2, 3]
                // with a default of (1, 1, 0, 5) becomes (2, 3, 0, 5).
                for (var i = list.Values.Count; i < 4; i++)
                {
                    vector[i] = property.Default[i];
                }

                material.Set(key, vector);
                break;
            // Also reached by a Vector whose value is not a list, which is then read as a colour.
            default:
                material.Set(key, ValueReader.Read<Color>(value));
                break;
        }
    }
}
