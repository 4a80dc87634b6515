using System.Runtime.InteropServices;

namespace Mibble.Desktop;

/// <summary>Tunes the C library's allocator.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>Hands the memory that is free now back to the system, also what lies between memory still in use.</summary>
    public static unsafe void GiveBackFreedMemory()
    {
        if (Export("malloc_trim") is { } trim)
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }

    /// <summary>
    /// A software driver frees megabytes after every frame. Where the C library maps such blocks afresh each time,
    /// fetching them again doubles the time of a busy frame; so they come from the heap, which keeps a few megabytes
    /// free at its top for the next frame and hands back what is more.
    /// </summary>
    public static unsafe void KeepFreedMemory()
    {
        if (Export("mallopt") is { } export)
        {
            var setOption = (delegate* unmanaged<int, int, int>)export;
            setOption(TrimThreshold, 4 * Megabyte);
            setOption(MapThreshold, 8 * Megabyte);
        }
    }

    private static nint? Export(string name) =>
        NativeLibrary.TryLoad("libc.so.6", out nint libc) && NativeLibrary.TryGetExport(libc, name, out nint export) ? export : null;
}
