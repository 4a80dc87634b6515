using System.Runtime.InteropServices;
using Mibble.NativeServices;
using SDL;

namespace Mibble.Desktop;

/// <summary>What the game says to whoever started it, outside its window: in the game's language, on standard error and in a box.</summary>
internal static class Notice
{
    // The C library's LC_CTYPE.
    private const int CharacterSet = 0;

    /// <summary>
    /// The text table of this computer's locale, by the game's own rule: the locale as the studio's bridge gives it to
    /// the game, read as the game reads it. The world that would choose it may not exist yet, or not for long.
    /// </summary>
    public static string LanguageOf(string locale) => GamePluginManager.LanguageTableOf(NativeSide.LocaleText(locale));

    /// <summary>A text of the game's tables in this computer's language, before there is a world to look it up.</summary>
    public static unsafe string? Find(string key)
    {
        var content = new ResourceFolder(ResourceFolder.DefaultRoot);
        return Text(LanguageOf(new SdlDeviceHost(null).Locale)) ?? Text(Localization.DefaultLanguage);

        string? Text(string table)
        {
            try
            {
                return (content.Find(typeof(TextTable), table) as TextTable)?.Find(key);
            }
            catch (ContentException)
            {
                return null;
            }
        }
    }

    /// <summary>Says a sentence on standard error for a terminal, and in a box for a desktop, which waits for the player to close it.</summary>
    public static unsafe void Tell(string sentence, SDL_MessageBoxFlags kind)
    {
        Console.Error.WriteLine(sentence);

        // X11 draws a box's text in the C library's character set, which is ASCII until a program asks for the user's.
        if (OperatingSystem.IsLinux() && SetLocale(CharacterSet, "") == 0)
        {
            _ = SetLocale(CharacterSet, "C.UTF-8");
        }

        SDL3.SDL_ShowSimpleMessageBox(kind, GlWindow.Title, sentence, null);
    }

    [DllImport("libc", EntryPoint = "setlocale")]
    private static extern nint SetLocale(int category, [MarshalAs(UnmanagedType.LPUTF8Str)] string locale);
}
