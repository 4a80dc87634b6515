namespace Mibble.Engine;

/// <summary>Writes files so that a kill at any moment leaves either the old or the new content.</summary>
public static class AtomicFile
{
    /// <summary>Replaces a file, creating its folder. The old content moves to <paramref name="backupPath"/> if given.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null, bool overwrite = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // Two copies of the game may be running: they must not write into one temporary file.
        var temporaryPath = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            if (backupPath is not null && File.Exists(path))
            {
                File.Move(path, backupPath, overwrite: true);
            }

            File.Move(temporaryPath, path, overwrite);
        }
        finally
        {
            if (File.Exists(temporaryPath))
            {
                File.Delete(temporaryPath);
            }
        }
    }
}
