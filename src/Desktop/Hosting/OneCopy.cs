using System.Runtime.InteropServices;
using SDL;

namespace Mibble.Desktop;

/// <summary>Keeps a second copy of the game from playing on the same data folder, where each would save over the other.</summary>
internal static class OneCopy
{
    private const string AlreadyOpen = "txt_system_already_open";

    // The C library's LC_CTYPE.
    private const int CharacterSet = 0;

    /// <summary>Claims the data folder for this process's life, or says that the game is already open and gives null.</summary>
    public static FolderLock? Claim(UserFolders folders)
    {
        var claim = FolderLock.Take(folders.Data);
        if (claim is null)
        {
            Tell(Sentence());
        }

        return claim;
    }

    // The world that would choose the language does not exist yet, so the game's own rule picks the table here.
    private static unsafe string Sentence()
    {
        string language = new SdlDeviceHost(null).Locale.Split('_', '-') switch
        {
            ["zh", "Hant" or "TW" or "HK" or "MO", ..] => "zh_hant",
            ["zh", ..] => "zh_hans",
            [var code and ("ja" or "ko" or "ru"), ..] => code,
            _ => "en",
        };
        var content = new ResourceFolder(ResourceFolder.DefaultRoot);
        return Find($"language_{language}") ?? Find(Localization.DefaultLanguage) ?? $"{GlWindow.Title} is already open.";

        string? Find(string table) => (content.Find(typeof(TextTable), table) as TextTable)?.Find(AlreadyOpen);
    }

    // Said on standard error for a terminal, and in a box for a desktop, which waits for the player to close it.
    private static unsafe void Tell(string sentence)
    {
        Console.Error.WriteLine(sentence);

        // X11 draws a box's text in the C library's character set, which is ASCII until a program asks for the user's.
        if (OperatingSystem.IsLinux() && SetLocale(CharacterSet, "") == 0)
        {
            _ = SetLocale(CharacterSet, "C.UTF-8");
        }

        SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, GlWindow.Title, sentence, null);
    }

    [DllImport("libc", EntryPoint = "setlocale")]
    private static extern nint SetLocale(int category, [MarshalAs(UnmanagedType.LPUTF8Str)] string locale);
}
