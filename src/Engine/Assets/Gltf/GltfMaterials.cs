/*
 * Makes engine materials from a glTF file's materials on demand and keeps them by index. Read
 * gathers settings from the extras, lets MaterialReader build the material, and then fills in
 * colour, texture and sidedness from glTF's own properties. Settings in the extras go first, so
 * the standard colour and texture apply only where those left a gap.
 */
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Mibble.Engine;

/// <summary>The materials of a glTF file. Extras hold our own settings, in the form of an authored material.</summary>
internal sealed class GltfMaterials(ResourceFile file, GlbFile glb)
{
    private const float DisplayGamma = 2.2f;
    private const string BlendedShader = "CUSTOM/Toon/Transparent";

    private readonly JsonElement[] sources = glb.Root.Array("materials");
    /// <summary>
    /// Meshes that share an index get the same Material object, so a change to it shows on all of
    /// them.
    /// </summary>
    private readonly Dictionary<int, Material> made = [];

    /// <summary>The colour on screen of one of glTF's linear colours.</summary>
    public static Color AsSeen(Color linear) => new(Encode(linear.R), Encode(linear.G), Encode(linear.B), linear.A);

    /// <summary>Whether a material was written by our own tools, which always name the shader.</summary>
    public bool IsOurs(int index) => sources.ElementAtOrDefault(index).Find("extras")?.Find("shader") is not null;

    /// <summary>The material at an index; a plain one for -1.</summary>
    public Material Get(int index) => made.GetValueOrDefault(index) ?? (made[index] = Read(index));

    /// <summary>
    /// A negative base would give NaN, hence the floor at 0. The curve brightens middle tones: 0.5
    /// becomes about 0.73.
    /// </summary>
    private static float Encode(float linear) => MathF.Pow(Math.Max(linear, 0), 1 / DisplayGamma);

    private Material Read(int index)
    {
        // An index outside the list, such as -1, gives an undefined element. The lookups on it
        // find nothing, which leaves a plain material.
        var source = sources.ElementAtOrDefault(index);
        // The blended shader is only a starting point: a shader in the extras replaces it below.
        // Setting null adds no key.
        var data = new DataMap { ["shader"] = source.Text("alphaMode") == "BLEND" ? new DataText(BlendedShader) : null };
        if (source.Find("extras") is { ValueKind: JsonValueKind.Object } extras)
        {
            var settings = DataJson.Read(JsonMarshal.GetRawUtf8Value(extras), file.Path).Map.Entries;
            // Extras can hold other tools' data too, so only keys that the material reader knows
            // are passed on.
            settings.Where(entry => MaterialReader.Knows(entry.Key)).ToList().ForEach(entry => data[entry.Key] = entry.Value);
        }

        var material = MaterialReader.Read($"{file.Name}{Model.PartSeparator}{index}", data, new ContentLinks(file.Shelf));
        var surface = source.Find("pbrMetallicRoughness") ?? default;
        // Files that name a shader in their extras hold colours as seen on screen. Others hold
        // linear ones, which are encoded first.
        if (data[Material.ColorProperty] is null && surface.Floats("baseColorFactor") is { } factor)
        {
            var color = Color.FromVector(new Vector4(factor));
            material.Color = IsOurs(index) ? color : AsSeen(color);
        }

        if (surface.Find("baseColorTexture") is { } texture)
        {
            // The picture is decoded only if the settings gave no main texture.
            material.MainTexture ??= ReadTexture(texture.Int("index"));
        }

        if (source.Find("doubleSided")?.GetBoolean() == true)
        {
            material.IsDoubleSided = true;
        }

        return material;
    }

    private Texture ReadTexture(int index)
    {
        // The index names a texture, whose source in turn names the image.
        var image = glb.Root.Array("images")[glb.Root.Array("textures")[index].Int("source")];
        var texture = image.Int("bufferView") is >= 0 and var view
            ? Texture.FromEncoded(glb.View(view).ToArray(), file.Name)
            : null;
        // An image outside the buffer, such as one given by a URI, has left null here and ends in
        // the fault below.
        texture?.Repeats = true;
        return texture ?? throw glb.Fault("a picture must be a PNG or JPEG inside the file");
    }
}
