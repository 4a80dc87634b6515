using System.Globalization;
using System.Text;

namespace Mibble.Engine;

/// <summary>Writes the current world's log to a file of bounded size; what came before is kept in one ".old" file.</summary>
public sealed class LogFile : IDisposable
{
    private const int DefaultSizeLimit = 1 << 20;
    private const int LongestMessage = 8000;

    private readonly World world = World.Current;
    private readonly Lock gate = new();
    private readonly string path;
    private readonly int sizeLimit;
    private FileStream? stream;
    private LogEntry last;
    private int repeats;

    public LogFile(string path, int sizeLimit = DefaultSizeLimit)
    {
        this.path = path;
        this.sizeLimit = sizeLimit;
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
        var line = Encoding.UTF8.GetBytes($"{time} {text}\n");
        try
        {
            stream ??= Open(FileMode.Append);
            if (stream.Position + line.Length > sizeLimit)
            {
                stream.Dispose();
                File.Move(path, path + ".old", overwrite: true);
                stream = Open(FileMode.Create);
            }

            stream.Write(line);
        }
        catch (Exception fault) when (FileFault.Is(fault))
        {
            // There is nowhere left to report this, and play goes on without a log.
            world.Logged -= Write;
            stream?.Dispose();
            stream = null;
        }
    }

    // Unbuffered, so that the lines before a crash are in the file.
    private FileStream Open(FileMode mode)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }
}
