/*
 * Hands the loaded texture on as the only shot, with its size in the caption; as an iterator, it
 * loads or throws only once enumerated.
 */
namespace Mibble.Workbench;

/// <summary>Shows a texture pixel for pixel.</summary>
internal sealed class TextureViewer : IViewer
{
    public string Kind => "texture";

    public IEnumerable<string> Names => Resources.Names<Texture>();

    public IEnumerable<Shot> Show(string name, Studio studio)
    {
        var texture = Resources.Load<Texture>(name) ?? throw new UsageException($"The texture \"{name}\" is damaged.");
        yield return new Shot($"{name}  {texture.Width} x {texture.Height}", texture);
    }
}
