namespace Mibble.Engine;

/// <summary>
/// A claim on a data folder for as long as the process lives, so that two copies of the game never save over each
/// other. The system lets go of it when the process ends, however it ends, so a killed copy never keeps it.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "mibble.lock";

    private readonly FileStream? file;

    private FolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Claims the folder, making it if need be, or gives null when another process holds it. A folder that cannot be
    /// written into holds no saves to guard, and gives a claim on nothing.
    /// </summary>
    public static FolderLock? Take(string folder)
    {
        try
        {
            // The claim writes nothing, so a lock file that someone made read-only holds it all the same.
            Directory.CreateDirectory(folder);
            return new(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException fault) when (IsHeldElsewhere(fault))
        {
            return null;
        }
        catch (Exception fault) when (FileFault.Is(fault))
        {
            return new(null);
        }
    }

    public void Dispose() => file?.Dispose();

    // Windows refuses the file with a sharing or lock violation; elsewhere .NET's lock on it would block, and says so
    // with the system's own number.
    private static bool IsHeldElsewhere(IOException fault) => OperatingSystem.IsWindows()
        ? (fault.HResult & 0xFFFF) is 32 or 33
        : fault.HResult == (OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11);
}
