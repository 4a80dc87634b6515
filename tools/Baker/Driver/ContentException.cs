namespace Mibble.Baker;

/// <summary>A fault in a content source. Throw several at once in an <see cref="AggregateException"/>.</summary>
public sealed class ContentException(string file, long line, string message) : Exception(message)
{
    public string File { get; } = file;

    public long Line { get; } = line;

    /// <summary>The form that the build and editors show as an error at a place.</summary>
    public override string ToString() => $"{File}({Line}): error BAKE: {Message}";
}
