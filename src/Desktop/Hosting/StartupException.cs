using SDL;

namespace Mibble.Desktop;

/// <summary>This computer lacks something that the game cannot do without. The message is one sentence for the user.</summary>
public sealed class StartupException(string message) : Exception(message)
{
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
            Log.Error($"{fault}");
            throw ForDamaged(fault);
        }
    }

    /// <summary>The game stops, as it cannot go on without a file of its own.</summary>
    public static StartupException ForDamaged(ContentException fault) =>
        new($"{GlWindow.Title} cannot go on, as a file of its own is damaged or missing: {fault}");

    /// <summary>Writes the sentence to the console, and shows it in a box on systems where games start without one.</summary>
    public unsafe void Tell()
    {
        Console.Error.WriteLine(Message);
        if (!OperatingSystem.IsLinux())
        {
            SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GlWindow.Title, Message, null);
        }
    }
}
