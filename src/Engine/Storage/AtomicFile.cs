using System.Runtime.InteropServices;

namespace Mibble.Engine;

/// <summary>
/// Writes files so that a kill at any moment leaves either the old or the new content, and a power cut after a write
/// has ended leaves the new.
/// </summary>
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
            SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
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

    // A rename changes the folder, not the file: until the folder's own blocks reach the disk, a power cut can bring
    // back the old file, or neither. Windows journals a rename with the file's own flush and has no call for this.
    private static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // Some file systems cannot sync a folder; the rename stands all the same, so a failure changes nothing.
        int descriptor = Posix.Open(folder, Posix.ReadOnly);
        if (descriptor >= 0)
        {
            _ = Posix.Sync(descriptor);
            _ = Posix.Close(descriptor);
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

    // .NET opens no handle on a folder, so the C library does it.
    private static class Posix
    {
        public const int ReadOnly = 0;

        [DllImport("libc", EntryPoint = "open")]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "fsync")]
        public static extern int Sync(int descriptor);

        [DllImport("libc", EntryPoint = "close")]
        public static extern int Close(int descriptor);
    }
}
