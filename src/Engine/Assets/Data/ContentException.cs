namespace Mibble.Engine;

/// <summary>A fault in authored or downloaded content. Throw several at once in an <see cref="AggregateException"/>.</summary>
public sealed class ContentException(string file, long line, string message) : Exception(message)
{
    public ContentException(Origin origin, string message)
        : this(origin.File ?? "", origin.Line, message)
    {
    }

    public string File { get; } = file;

    public long Line { get; } = line;

    /// <summary>Whether the file is not there at all, rather than unreadable.</summary>
    public bool IsMissing { get; private init; }

    /// <summary>The fault of a file that is not there.</summary>
    public static ContentException Missing(string file) => new(file, 0, "the file is missing") { IsMissing = true };

    public override string ToString() => $"{File}({Line}): {Message}";
}

/// <summary>Where a value was written.</summary>
public readonly record struct Origin(string? File, long Line = 1);
