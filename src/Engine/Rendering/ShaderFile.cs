/*
 * Turns the embedded .glsl resources under the prefix into shaders, one for each step of the
 * caller's enumeration. ReadAll makes a fresh reader per resource, and Read walks its lines,
 * calling itself for includes, so that an included file's text, tags and uniforms gather in the
 * same fields as those of the file that includes it. Describe picks the tags and properties out of
 * each line's words.
 */
using System.Globalization;
using System.Text;

namespace Mibble.Engine;

/// <summary>
/// Reads the embedded shader files. Lines "// @name N", "// @blend Alpha", "// @doubleSided" and "// @lit" (also in an included
/// file) describe the shader, and each
/// uniform whose name starts with "_" or a capital is a property, with its initialiser as the default.
/// </summary>
internal sealed class ShaderFile
{
    private const string Prefix = "Shaders/";

    private readonly StringBuilder source = new();
    private readonly List<ShaderProperty> properties = [];
    private string name = "";
    private BlendMode blend;
    private bool isDoubleSided;
    private bool isLit;

    public static IEnumerable<Shader> ReadAll()
    {
        foreach (var resource in typeof(ShaderFile).Assembly.GetManifestResourceNames())
        {
            if (resource.StartsWith(Prefix, StringComparison.Ordinal) && resource.EndsWith(".glsl", StringComparison.Ordinal))
            {
                var file = new ShaderFile();
                file.Read(resource);
                yield return new Shader
                {
                    Name = file.name,
                    Source = file.source.ToString(),
                    Properties = file.properties,
                    Blend = file.blend,
                    IsDoubleSided = file.isDoubleSided,
                    IsLit = file.isLit,
                };
            }
        }
    }

    private static Vector4 ParseNumbers(ReadOnlySpan<string> words)
    {
        var value = Vector4.Zero;
        for (var i = 0; i < words.Length; i++)
        {
            // Fills from x onwards and leaves the rest zero: the single word 0.5 gives (0.5, 0, 0,
            // 0).
            value[i] = float.Parse(words[i], CultureInfo.InvariantCulture);
        }

        return value;
    }

    private void Read(string resource)
    {
        using var stream = typeof(ShaderFile).Assembly.GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException($"The shader file {resource} is missing.");
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            var words = line.Split([' ', ',', '(', ')', ';', '=', '"'], StringSplitOptions.RemoveEmptyEntries);
            if (words is ["#include", var included])
            {
                // The included text takes the place of the directive, which is not itself copied
                // to the source.
                Read(Prefix + included);
                continue;
            }

            source.AppendLine(line);
            Describe(line, words);
        }
    }

    private void Describe(string line, string[] words)
    {
        switch (words)
        {
            case ["//", "@name", ..]:
                // Cut from the line rather than from the words, which have lost their spaces and
                // some punctuation.
                name = line["// @name".Length..].Trim();
                break;
            case ["//", "@blend", var mode]:
                blend = Enum.Parse<BlendMode>(mode);
                break;
            case ["//", "@doubleSided"]:
                isDoubleSided = true;
                break;
            case ["//", "@lit"]:
                isLit = true;
                break;
            // Must come before the other uniform cases, to keep lower-case names out of the
            // properties; an underscore does not count as lower case and passes on.
            case ["uniform", _, var uniform, ..] when char.IsLower(uniform[0]):
                break;
            case ["uniform", "sampler2D", var texture, ..]:
                properties.Add(new ShaderProperty(texture, ShaderPropertyKind.Texture, default));
                break;
            case ["uniform", "float", var number, _, ..]:
                properties.Add(new ShaderProperty(number, ShaderPropertyKind.Float, ParseNumbers(words.AsSpan(3, 1))));
                break;
            // A line such as "uniform vec4 _Tiling = vec4(1, 1, 0, 0);" splits into eight words,
            // of which the last four are the numbers. Without an initialiser neither this case nor
            // the float one matches, and no property is made.
            case ["uniform", "vec4", var vector, "vec4", _, _, _, _, ..]:
                properties.Add(new ShaderProperty(vector, ShaderPropertyKind.Vector, ParseNumbers(words.AsSpan(4, 4))));
                break;
        }
    }
}
