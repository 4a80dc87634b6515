using System.Runtime.InteropServices;

namespace Mibble.Desktop;

/// <summary>Tunes the C library's allocator.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// A software driver frees megabytes after every frame. Where the C library hands them back to the system each time,
    /// fetching them again doubles the time of a busy frame.
    /// </summary>
    public static unsafe void KeepFreedMemory()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out nint libc) && NativeLibrary.TryGetExport(libc, "mallopt", out nint export))
        {
            var setOption = (delegate* unmanaged<int, int, int>)export;
            setOption(TrimThreshold, 64 * Megabyte);
            setOption(MapThreshold, 8 * Megabyte);
        }
    }
}
