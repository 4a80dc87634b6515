using System.Runtime.InteropServices;

namespace Mibble.Desktop;

/// <summary>Tunes the C library's allocator.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;
    private const int ReadAndWrite = 3;
    private const int PrivateAndAnonymous = 0x22;
    private const nuint SeparatePages = 256 << 10;
    private static readonly unsafe void* MapFailed = (void*)-1;

    // Where the C library is the GNU one, as on Linux; elsewhere both are null and the common allocator serves.
    private static readonly unsafe delegate* unmanaged<void*, nuint, int, int, int, nint, void*> MapPages =
        OperatingSystem.IsLinux() && Export("mmap") is { } map ? (delegate* unmanaged<void*, nuint, int, int, int, nint, void*>)map : null;

    private static readonly unsafe delegate* unmanaged<void*, nuint, int> UnmapPages =
        OperatingSystem.IsLinux() && Export("munmap") is { } unmap ? (delegate* unmanaged<void*, nuint, int>)unmap : null;

    /// <summary>
    /// Memory of its own for a large block that lives a short while, such as a picture on its way to the card. The C
    /// library would keep such blocks in the heap of the thread that made them when they are freed from another.
    /// </summary>
    public static unsafe void* AllocatePages(nuint bytes)
    {
        if (bytes >= SeparatePages && MapPages != null)
        {
            void* pages = MapPages(null, bytes, ReadAndWrite, PrivateAndAnonymous, -1, 0);
            return pages != MapFailed ? pages : throw new OutOfMemoryException($"No {bytes} bytes are left for a picture.");
        }

        return NativeMemory.Alloc(Math.Max(bytes, 1));
    }

    /// <summary>Frees a block of <see cref="AllocatePages"/> of the same size.</summary>
    public static unsafe void FreePages(void* pages, nuint bytes)
    {
        if (pages == null)
        {
            return;
        }

        if (bytes >= SeparatePages && UnmapPages != null)
        {
            UnmapPages(pages, bytes);
        }
        else
        {
            NativeMemory.Free(pages);
        }
    }

    /// <summary>Hands the memory that is free now back to the system, also what lies between memory still in use.</summary>
    public static unsafe void GiveBackFreedMemory()
    {
        if (Export("malloc_trim") is { } trim)
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }

    /// <summary>
    /// A software driver frees megabytes after every frame and asks for them again in the next, so the heap keeps a few
    /// megabytes free at its top and hands back what is more. The driver's copies of pictures are mapped on their own, as
    /// a decoded picture is: one that is let go of gives its memory back at once, instead of leaving a hole in the heap
    /// that the next scene's pictures may not fit.
    /// </summary>
    public static unsafe void KeepFreedMemory()
    {
        if (Export("mallopt") is { } export)
        {
            var setOption = (delegate* unmanaged<int, int, int>)export;
            setOption(TrimThreshold, 4 * Megabyte);
            setOption(MapThreshold, (int)SeparatePages);
        }
    }

    private static nint? Export(string name) =>
        NativeLibrary.TryLoad("libc.so.6", out nint libc) && NativeLibrary.TryGetExport(libc, name, out nint export) ? export : null;

}
