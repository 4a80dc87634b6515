namespace Mibble.Engine;

/// <summary>
/// Tells of a file of the game's own content that is missing or damaged, in the log and on standard error, as such a
/// fault means a damaged install, which whoever started the game should see without looking for the log. Each is told
/// on standard error once. Where the game asked for the file and can do without it, it goes on; a fault that broke off
/// what the game was doing is kept, for the game to stop with.
/// </summary>
public static class ContentFaults
{
    private static readonly HashSet<string> Told = [];

    /// <summary>The first fault that broke off a step of the game, which cannot go on sensibly without the file.</summary>
    public static ContentException? Breaking { get; private set; }

    /// <summary>
    /// Tells of a fault that came up through the game's code, which could not do without the file. Only a file of the
    /// game's own folder stops it: what was downloaded may be damaged without the install being so.
    /// </summary>
    public static void Break(ContentException fault)
    {
        if (Resources.Shelf is ResourceFolder own && own.HasFile(fault.File))
        {
            Breaking ??= fault;
        }

        Report($"{fault}");
    }

    public static void Report(string message)
    {
        Log.Error(message);
        lock (Told)
        {
            if (!Told.Add(message))
            {
                return;
            }
        }

        Console.Error.WriteLine(message);
    }
}
