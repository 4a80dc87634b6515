using System.Xml.Linq;

namespace Mibble.Baker.Sprites;

/// <summary>Everything a drawing can refer to by name: its own ids, then the shared parts, then any sprite or texture.</summary>
internal sealed class SvgLibrary
{
    private readonly Dictionary<string, XElement> shared = [];

    public SvgLibrary(IEnumerable<SvgFile> partFiles, IEnumerable<SvgFile> pictureFiles)
    {
        foreach (var (id, part) in partFiles.SelectMany(file => file.ById))
        {
            if (!shared.TryAdd(id, part))
            {
                throw SvgFile.Fault(part, $"the part '{id}' is also in {SvgFile.Of(shared[id]).Path}");
            }
        }

        foreach (var (name, source) in pictureFiles.SelectMany(file => file.Pictures))
        {
            shared.TryAdd(name, source);
        }
    }

    public XElement Find(XElement user, string id) =>
        SvgFile.Of(user).ById.GetValueOrDefault(id)
        ?? shared.GetValueOrDefault(id)
        ?? throw SvgFile.Fault(user, $"there is no part or sprite '{id}'");
}
