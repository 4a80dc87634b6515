namespace Mibble.Engine;

/// <summary>Tells the failures of the file system from mistakes in the code.</summary>
public static class FileFault
{
    /// <summary>Whether an exception means a missing, locked, forbidden or badly named file, or a full disk.</summary>
    public static bool Is(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
