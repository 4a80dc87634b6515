/*
 * Plans a copy job for each source file below a Streaming folder, keeping the path that follows
 * it.
 */
namespace Mibble.Baker.Streaming;

/// <summary>Ships the files under each content folder's Streaming/ as they are.</summary>
public sealed class StreamingStep : IBakeStep
{
    private const string Folder = "/Streaming/";

    public IEnumerable<BakeJob> Plan(BakeContext context)
    {
        foreach (string file in context.Sources("*"))
        {
            // The added slash lets a leading Streaming folder match, and only its first occurrence
            // splits.
            if (("/" + BakeContext.Relative(context.ContentFolder, file)).Split(Folder, 2) is [_, var name])
            {
                yield return new(name, [file], output => output.Write("streaming/" + name, File.ReadAllBytes(file)));
            }
        }
    }
}
