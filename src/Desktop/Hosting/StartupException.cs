using SDL;

namespace Mibble.Desktop;

/// <summary>This computer lacks something that the game cannot do without. The message is one sentence for the user.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    // A file fault stops a game whose window had opened, which would vanish without a word for whoever started it.
    private bool isInBox;

    /// <summary>Runs something that builds the game from its files, which stops the game when one is damaged or missing.</summary>
    /// <exception cref="StartupException">A file that the game cannot go on without is damaged or missing.</exception>
    public static void OnDamagedContent(Action build)
    {
        try
        {
            build();
        }
        catch (ContentException fault)
        {
            ContentFaults.Break(fault);
            throw ForDamaged(fault);
        }
    }

    /// <summary>The game stops, as it cannot go on without a file of its own; the sentence names the file.</summary>
    public static StartupException ForDamaged(ContentException fault) => new(ContentFaults.Stop(fault)) { isInBox = true };

    /// <summary>
    /// Writes the sentence to the console, and shows it in a box for a file's fault, and on systems where games start
    /// without a console.
    /// </summary>
    public void Tell()
    {
        if (isInBox || !OperatingSystem.IsLinux())
        {
            Notice.Tell(Message, SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR);
        }
        else
        {
            Console.Error.WriteLine(Message);
        }
    }
}
