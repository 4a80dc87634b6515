/*
 * Writes the wardrobe's bundles below "streaming/" and returns the names and materials that the
 * records refer to. The public methods resolve names to art, put together JSON records and the
 * bytes of baked files, and pass them on to Add. Add skips a path that the output already holds,
 * so callers can ask for the same model, shader or texture once for each item that uses it. The
 * first call for a path therefore settles its content.
 */
using KiruCommon.DressOrganization;
using static KiruCommon.DressOrganization.KiruDressAssetHelper;

namespace Mibble.Baker;

/// <summary>Packs the wardrobe's records and baked art into bundles, each once.</summary>
internal sealed class WardrobeBundles(ResourceFolder art, BakeOutput output)
{
    private const string StreamingFolder = "streaming/";

    private readonly ContentLinks links = new(art);

    /// <summary>
    /// The path may differ from the record's name, as with the "_pack" ending, but inside the
    /// bundle the record goes by its name alone.
    /// </summary>
    public void AddRecord(string path, KiruDressPackInfoBase record) => Add(
        path + (record is KiruDressModelPackInfo ? DressBundleModelExtension : DressBundleInfoExtension),
        record.name,
        [RecordFile(record.name, record)]);

    /// <summary>Packs a texture as a photo background, for large screens and for small ones, and returns its name.</summary>
    public string AddBackground(DataValue name)
    {
        links.Resource(typeof(Texture), name);
        string small = name.Text + DressBundleLowEndSuffix;
        AddTexture(DressBundleBackgroundDirectory + name.Text, name.Text);
        // Without a small version the full texture is packed under the small name too, so both
        // bundles exist.
        AddTexture(DressBundleBackgroundDirectory + small, art.Contains(typeof(Texture), small) ? small : name.Text);
        return name.Text;
    }

    public Atlas AddAtlas(DataValue name)
    {
        var atlas = (Atlas)links.Resource(typeof(Atlas), name)!;
        // Sprites share pages, so each page is taken once, and only pages that hold a sprite are
        // packed.
        var pages = atlas.SpriteNames.Select(sprite => atlas.Find(sprite)!.Page.Name).Distinct();
        Add(
            DressBundleStylePackDirectory + atlas.Name + DressBundleUiAtlasExtension,
            atlas.Name,
            pages.Select(ArtFile<Texture>).Prepend(ArtFile<Atlas>(atlas.Name)));
        return atlas;
    }

    /// <summary>Packs a model without its skeleton, and returns the material that it came with.</summary>
    public Material AddModel(DataValue name)
    {
        var model = (Model)links.Resource(typeof(Model), name)!;
        var shapes = model.Shapes.ToList();
        // A model without shapes is refused as well, since the first shape becomes the root below.
        if (shapes.Count == 0 || !shapes.TrueForAll(shape => shape.Mesh!.IsSkinned))
        {
            throw name.Fault($"every part of '{model.Name}' must be skinned to the pet's rig");
        }

        // The first shape becomes the root and the others its direct children, however they were
        // nested: shapes A, B and C give A with the children B and C.
        var root = Describe(shapes[0]);
        root["children"] = new DataList(shapes.Skip(1).Select(Describe));
        var holder = new KiruDressModelHolder { model = model.Template, boneNames = shapes[0].Mesh!.BoneNames };
        // A texture that the art folder does not hold is left out, because ArtFile needs a file to
        // read.
        var textures = shapes
            .SelectMany(shape => shape.Material!.Shader.Properties.Select(p => shape.Material.GetTexture(p.Name)))
            .OfType<Texture>().Select(texture => texture.Name).Where(texture => art.Contains(typeof(Texture), texture))
            .Distinct();
        Add(DressBundleModelPackDirectory + model.Name + DressBundleModelExtension, model.Name,
        [
            RecordFile(model.Name, holder),
            (ResourceKinds.Of(typeof(Template)).PathOf(model.Name), DataJson.Write(new DataMap { ["root"] = root })),
            ArtFile<Model>(model.Name),
            .. textures.Select(ArtFile<Texture>),
        ]);
        // The first shape's material stands for the whole model, also when the bundle was already
        // written.
        return shapes[0].Material!;
    }

    /// <summary>Packs the plain material of a shader, and returns its name.</summary>
    public string AddMaterial(Shader shader)
    {
        string file = MaterialFileName(shader.Name);
        // Only the shader is named here; the values travel in the records from AddProperties.
        var material = new DataMap { ["shader"] = new DataText(shader.Name) };
        Add(
            DressBundleModelPackDirectory + file + DressBundleMaterialExtension,
            file,
            [(ResourceKinds.Of(typeof(Material)).PathOf(file), DataJson.Write(material))]);
        return shader.Name;
    }

    /// <summary>The record of what a map sets over what a model's own material changes. Its textures are packed.</summary>
    public KiruDressMaterialPropertyInfo AddProperties(Shader shader, DataValue? set, Material? inherited)
    {
        // The shader is added to a copy, which leaves the item's own map as it was read.
        var written = set?.Map.Copy() ?? new DataMap();
        written["shader"] = new DataText(shader.Name);
        var material = MaterialReader.Read("", written, links);
        var info = new KiruDressMaterialPropertyInfo();
        foreach (var property in shader.Properties)
        {
            // A property in the map comes from there, any other from the inherited material. If
            // the map sets only a colour and the model brings a texture, both are recorded; with
            // nothing inherited, only the colour is.
            var source = written[property.Name] is not null ? material : inherited;
            if (source?.GetTexture(property.Name) is { } texture)
            {
                // The texture gets a bundle of its own. Its property, name and anisotropy are then
                // appended together, as the three lists share their indexes.
                AddTexture(DressBundleModelPackDirectory + texture.Name, texture.Name);
                (info.texturePropertys, info.textures) =
                    ([.. info.texturePropertys, property.Name], [.. info.textures, texture.Name]);
                info.textureAnisoLevels = [.. info.textureAnisoLevels, texture.Anisotropy];
            }
            else if (source is not null && (source == material || source.GetVector(property) != property.Default))
            {
                // A written value is recorded even if it equals the shader's default, an inherited
                // one only if it differs.
                AddValue(info, property, source);
            }
        }

        return info;
    }

    /// <summary>
    /// Any kind but Float goes into the colour lists. Name and value are appended together, so they
    /// share an index.
    /// </summary>
    private static void AddValue(KiruDressMaterialPropertyInfo info, ShaderProperty property, Material source)
    {
        if (property.Kind == ShaderPropertyKind.Float)
        {
            info.floatPropertys = [.. info.floatPropertys, property.Name];
            info.floatValues = [.. info.floatValues, source.GetFloat(property.Name)];
        }
        else
        {
            info.colorePropertys = [.. info.colorePropertys, property.Name];
            info.coloreValues = [.. info.coloreValues, source.GetColor(property.Name)];
        }
    }

    private static DataMap Describe(ModelNode shape) => new()
    {
        ["name"] = new DataText(shape.Mesh!.Name),
        [nameof(SkinnedMeshRenderer)] = new DataMap
        {
            [nameof(MeshRenderer.Mesh)] = new DataText(shape.Mesh.Name),
            [nameof(Renderer.Materials)] = new DataText(shape.Material!.Name),
        },
    };

    private static (string, byte[]) RecordFile(string name, object record) =>
        (Bundle.RecordPath(name), DataJson.Write(Records.Write(record)));

    private (string, byte[]) ArtFile<T>(string name)
    {
        // The file must exist; callers look the name up first.
        string path = ResourceKinds.Of(typeof(T)).FileOf(art, name)!;
        return (path, File.ReadAllBytes(Path.Combine(art.Root, path)));
    }

    private void AddTexture(string path, string name) => Add(path + DressBundleTextureExtension, name, [ArtFile<Texture>(name)]);

    private void Add(string path, string mainName, IEnumerable<(string Path, byte[] Bytes)> files)
    {
        // Only the path is compared. The files are often lazy sequences, so skipping here can also
        // save reading them.
        if (!output.Files.ContainsKey(StreamingFolder + path))
        {
            output.Write(StreamingFolder + path, Bundle.Write(mainName, files));
        }
    }
}
