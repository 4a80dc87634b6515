using System.Text;

namespace Mibble.Baker;

/// <summary>Collects a job's files, by their paths within the baked folder, such as "models/tub.glb".</summary>
public sealed class BakeOutput
{
    private readonly Dictionary<string, byte[]> files = [];

    public IReadOnlyDictionary<string, byte[]> Files => files;

    public void Write(string path, byte[] bytes)
    {
        lock (files)
        {
            files[path] = bytes;
        }
    }

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));
}
