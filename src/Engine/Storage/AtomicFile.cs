namespace Mibble.Engine;

/// <summary>Writes files so that a kill at any moment leaves either the old or the new content.</summary>
public static class AtomicFile
{
    /// <summary>Replaces a file, creating its folder.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content, bool overwrite = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // Two copies of the game may be running: they must not write into one temporary file.
        var temporaryPath = TemporaryPath(path, Environment.ProcessId);
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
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

    /// <summary>
    /// Deletes the temporary files of <paramref name="path"/> that a process killed in the middle of a write left
    /// behind. A file of another copy that is still running may be in the middle of its write, and stays. Call it
    /// before this process first writes the file.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        string prefix = Path.GetFileName(full) + ".";
        try
        {
            foreach (string file in Directory.Exists(folder) ? Directory.EnumerateFiles(folder, prefix + "*.tmp") : [])
            {
                string writer = Path.GetFileName(file)[prefix.Length..^".tmp".Length];
                if (int.TryParse(writer, out int id) && TemporaryPath(full, id) == file && !IsAnotherRunning(id))
                {
                    File.Delete(file);
                    Log.Info($"Removed {Path.GetFileName(file)}, which an interrupted save had left.");
                }
            }
        }
        catch (Exception fault) when (FileFault.Is(fault))
        {
            Log.Warning($"The temporary files beside {path} could not be cleared: {fault.Message}");
        }
    }

    private static string TemporaryPath(string path, int processId) => $"{path}.{processId}.tmp";

    // This process has not written yet, so a file under its own id was left by an earlier one that had the same id.
    private static bool IsAnotherRunning(int processId)
    {
        if (processId == Environment.ProcessId)
        {
            return false;
        }

        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception fault) when (fault is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
