using System.Globalization;
using System.Text;

namespace Mibble.Engine;

/// <summary>
/// Writes the current world's log to a file of bounded size; what came before is kept in one ".old" file. When the
/// file cannot be written, the lines go to standard error instead.
/// </summary>
public sealed class LogFile : IDisposable
{
    private const int DefaultSizeLimit = 1 << 20;
    private const int LongestMessage = 8000;

    private readonly World world = World.Current;
    private readonly Lock gate = new();
    private readonly string path;
    private readonly int sizeLimit;
    private readonly TextWriter standby;
    private FileStream? stream;
    private bool isFailing;
    private LogEntry last;
    private int repeats;

    /// <param name="standby">Where the lines go once the file fails: standard error unless given.</param>
    public LogFile(string path, int sizeLimit = DefaultSizeLimit, TextWriter? standby = null)
    {
        this.path = path;
        this.sizeLimit = sizeLimit;
        this.standby = standby ?? Console.Error;
        world.Logged += Write;
    }

    public void Dispose()
    {
        world.Logged -= Write;
        lock (gate)
        {
            SumUpRepeats();
            stream?.Dispose();
        }
    }

    private void Write(LogEntry entry)
    {
        lock (gate)
        {
            // Something that retries for an hour must not push everything else out of the file.
            if (entry.Level == last.Level && entry.Message == last.Message)
            {
                repeats++;
                return;
            }

            SumUpRepeats();
            last = entry;
            Append($"{entry.Level}: {entry.Message[..Math.Min(entry.Message.Length, LongestMessage)]}");
        }
    }

    private void SumUpRepeats()
    {
        if (repeats > 0)
        {
            Append($"(and {repeats} more like it)");
            repeats = 0;
        }
    }

    private void Append(string text)
    {
        var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = $"{time} {text}\n";
        if (isFailing)
        {
            standby.Write(line);
            return;
        }

        try
        {
            var bytes = Encoding.UTF8.GetBytes(line);
            stream ??= Open(FileMode.Append);
            if (stream.Position + bytes.Length > sizeLimit)
            {
                stream.Dispose();
                File.Move(path, path + ".old", overwrite: true);
                stream = Open(FileMode.Create);
            }

            stream.Write(bytes);
        }
        catch (Exception fault) when (FileFault.Is(fault))
        {
            // A full disk or a read-only folder must not hide what the game says, a failed save least of all.
            isFailing = true;
            stream?.Dispose();
            stream = null;
            standby.Write($"{time} {LogLevel.Warning}: The log cannot be written to {path}, so it goes here: {fault.Message}\n");
            standby.Write(line);
        }
    }

    // Unbuffered, so that the lines before a crash are in the file.
    private FileStream Open(FileMode mode)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }
}
