using SDL;

namespace Mibble.Desktop;

/// <summary>This computer lacks something that the game cannot do without. The message is one sentence for the user.</summary>
public sealed class StartupException(string message) : Exception(message)
{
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
