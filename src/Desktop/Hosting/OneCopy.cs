using SDL;

namespace Mibble.Desktop;

/// <summary>Keeps a second copy of the game from playing on the same data folder, where each would save over the other.</summary>
internal static class OneCopy
{
    private const string AlreadyOpen = "txt_system_already_open";

    /// <summary>Claims the data folder for this process's life, or says that the game is already open and gives null.</summary>
    public static FolderLock? Claim(UserFolders folders)
    {
        var claim = FolderLock.Take(folders.Data);
        if (claim is null)
        {
            Notice.Tell(Notice.Find(AlreadyOpen) ?? $"{GlWindow.Title} is already open.", SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION);
        }

        return claim;
    }
}
