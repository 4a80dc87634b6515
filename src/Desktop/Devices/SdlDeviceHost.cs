using System.Net.NetworkInformation;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Mibble.Desktop;

/// <summary>The browser, the file picker and the locale of the real desktop.</summary>
/// <param name="window">The window that the picker belongs to, or null.</param>
internal sealed unsafe class SdlDeviceHost(SDL_Window* window) : IDeviceHost
{
    // The picker reads its filter until it closes, long after the call that opened it has returned.
    private static readonly SDL_DialogFileFilter* PictureFilter = MakeFilter("PNG, JPEG", "png;jpg;jpeg");

    public string Locale
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            var locale = count > 0 ? $"{Text(locales[0]->language)}_{Text(locales[0]->country)}".TrimEnd('_') : "en_US";
            SDL_free((nint)locales);
            return locale;
        }
    }

    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    public IReadOnlyList<CameraDevice> Cameras => SdlCameras.List();

    public void Open(string address)
    {
        if (!SDL_OpenURL(address))
        {
            Log.Warning($"{address} could not be opened: {SDL_GetError()}");
        }
    }

    public void PickPicture(string folder, Action<string?> answer, Action unavailable)
    {
        // Without the separator, pickers open the folder above and select this one.
        var inside = folder + Path.DirectorySeparatorChar;
        var context = (nint)GCHandle.Alloc((answer, unavailable));
        var parent = (nint)window;
        void Show() => SDL_ShowOpenFileDialog(&OnPicked, context, (SDL_Window*)parent, PictureFilter, 1, inside, false);

        // Windows shows its picker on a thread of its own, and macOS only on the main thread. Elsewhere SDL asks the
        // desktop portal over D-Bus, or starts zenity to learn its version, and waits for the answer before it returns:
        // as long as zenity takes to start its toolkit, half a second or more on a busy desktop, which the frames must
        // not share.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            Show();
        }
        else
        {
            new Thread(Show) { IsBackground = true, Name = "File picker" }.Start();
        }
    }

    // SDL answers a cancel with an empty list, or with an empty name when the picker is a program that printed none,
    // and a picker that could not be shown with no list.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnPicked(nint context, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(context);
        var (answer, unavailable) = ((Action<string?>, Action))handle.Target!;
        handle.Free();
        if (files == null)
        {
            Log.Warning("The file picker could not be shown: " + SDL_GetError());
            Guard.Run(unavailable);
            return;
        }

        Guard.Run(answer, Text(files[0]) is { Length: > 0 } picked ? picked : null);
    }

    private static string? Text(byte* text) => Marshal.PtrToStringUTF8((nint)text);

    private static SDL_DialogFileFilter* MakeFilter(string name, string extensions)
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(name);
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(extensions);
        return filter;
    }
}
