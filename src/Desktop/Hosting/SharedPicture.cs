using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mibble.Desktop;

/// <summary>
/// A picture handed to a Wayland compositor in memory shared with it (wl_shm), as the window's first content, before the
/// graphics context: the compositor shows it as it would the context's frames, which replace it, and the driver's first
/// drawing, which takes longer than all the rest, waits until after it. The compositor reads it until then, so it lasts
/// as long as the window. The messages go on a queue of their own, so that none of SDL's are read here.
/// </summary>
internal sealed unsafe class SharedPicture : IDisposable
{
    // The requests, by their number in their interface.
    private const uint GetRegistry = 1;
    private const uint Bind = 0;
    private const uint CreatePool = 0;
    private const uint CreateBuffer = 0;
    private const uint DestroyPool = 1;
    private const uint DestroyBuffer = 0;
    private const uint Attach = 1;
    private const uint Damage = 2;
    private const uint Commit = 6;

    /// <summary>Blue, green, red and an unused byte, which every compositor takes (WL_SHM_FORMAT_XRGB8888).</summary>
    private const uint PixelFormat = 1;

    private static readonly delegate* unmanaged<void*, void*, uint, byte*, uint, void>* RegistryListener = MakeListener();

    private readonly void* queue;
    private readonly void* registry;
    private void* shm;
    private void* buffer;

    private SharedPicture(void* display, void* shmInterface)
    {
        queue = WaylandClient.wl_display_create_queue(display);
        if (WaylandClient.TryFind("wl_registry", out var registryInterface))
        {
            // Nothing reads the connection in between, so the registry's first messages come on its own queue.
            registry = WaylandClient.Make(display, GetRegistry, registryInterface, 1, 0);
            WaylandClient.wl_proxy_set_queue(registry, queue);
        }

        if (registry != null)
        {
            var self = GCHandle.Alloc((Action<uint, string, uint>)((name, kind, version) =>
            {
                if (kind == "wl_shm" && shm == null)
                {
                    fixed (byte* text = "wl_shm\0"u8)
                    {
                        shm = WaylandClient.Make(registry, Bind, shmInterface, 1, name, (ulong)text, 1, 0);
                    }
                }
            }));
            WaylandClient.wl_proxy_add_listener(registry, RegistryListener, (void*)GCHandle.ToIntPtr(self));
            WaylandClient.wl_display_roundtrip_queue(display, queue);
            self.Free();
        }
    }

    /// <summary>
    /// Gives the window, which must be shown, its picture: the game's screen at a place in it, with bars round it.
    /// </summary>
    /// <param name="picture">The picture, at the place's size, rows going down.</param>
    /// <returns>What the compositor reads until the window closes; null where the window is not on a Wayland desktop, or the compositor takes no such picture.</returns>
    public static SharedPicture? Show(SDL_Window* window, SKBitmap picture, Letterbox box, Color bars)
    {
        var properties = SDL_GetWindowProperties(window);
        void* display = (void*)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_WAYLAND_DISPLAY_POINTER, IntPtr.Zero);
        void* surface = (void*)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_WAYLAND_SURFACE_POINTER, IntPtr.Zero);
        if (display == null || surface == null || !WaylandClient.TryFind("wl_shm", out var shmInterface) ||
            !WaylandClient.TryFind("wl_shm_pool", out var poolInterface) || !WaylandClient.TryFind("wl_buffer", out var bufferInterface))
        {
            return null;
        }

        var shared = new SharedPicture(display, shmInterface);
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        using var memory = shared.shm == null ? null : Fill(picture, box, bars, width, height);
        if (memory is null)
        {
            shared.Dispose();
            return null;
        }

        int stride = width * 4;
        int fd = (int)memory.DangerousGetHandle();
        void* pool = WaylandClient.Make(shared.shm, CreatePool, poolInterface, null, 0, (ulong)fd, (ulong)(stride * height));
        shared.buffer = WaylandClient.Make(pool, CreateBuffer, bufferInterface, null, 0, 0, (ulong)width, (ulong)height, (ulong)stride, PixelFormat);
        WaylandClient.Send(pool, DestroyPool);
        WaylandClient.wl_proxy_destroy(pool);

        // The surface's size in points is the window's, whatever its scale: the damage covers it all.
        WaylandClient.Send(surface, Attach, (ulong)shared.buffer, 0, 0);
        WaylandClient.Send(surface, Damage, 0, 0, (ulong)width, (ulong)height);
        WaylandClient.Send(surface, Commit);
        WaylandClient.wl_display_flush(display);
        return shared;
    }

    public void Dispose()
    {
        if (buffer != null)
        {
            WaylandClient.Send(buffer, DestroyBuffer);
            WaylandClient.wl_proxy_destroy(buffer);
        }

        if (shm != null)
        {
            WaylandClient.wl_proxy_destroy(shm);
        }

        if (registry != null)
        {
            WaylandClient.wl_proxy_destroy(registry);
        }

        WaylandClient.wl_event_queue_destroy(queue);
    }

    /// <summary>The window's pixels in a file in memory alone, which the compositor maps: bars, and the picture in its place.</summary>
    private static SafeFileHandle? Fill(SKBitmap picture, Letterbox box, Color bars, int width, int height)
    {
        int fd = memfd_create("mibble-opening", CloseOnExec);
        if (fd < 0)
        {
            return null;
        }

        var memory = new SafeFileHandle(fd, ownsHandle: true);
        var bar = (Color32)bars;
        using var frame = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        frame.Erase(new SKColor(bar.R, bar.G, bar.B));
        int stride = frame.RowBytes;
        var place = frame.GetPixels() + ((height - box.Bottom - box.Height) * stride) + (box.Left * 4);
        picture.PeekPixels().ReadPixels(new SKImageInfo(box.Width, box.Height, SKColorType.Bgra8888, SKAlphaType.Opaque), place, stride, 0, 0);

        RandomAccess.Write(memory, frame.GetPixelSpan(), 0);
        return memory;
    }

    private static delegate* unmanaged<void*, void*, uint, byte*, uint, void>* MakeListener()
    {
        // A registry's events: a global is there, a global is gone.
        var listener = (delegate* unmanaged<void*, void*, uint, byte*, uint, void>*)NativeMemory.Alloc((nuint)(2 * sizeof(nint)));
        listener[0] = &Announced;
        ((delegate* unmanaged<void*, void*, uint, void>*)listener)[1] = &Withdrawn;
        return listener;
    }

    [UnmanagedCallersOnly]
    private static void Announced(void* data, void* registry, uint name, byte* kind, uint version) =>
        ((Action<uint, string, uint>)GCHandle.FromIntPtr((IntPtr)data).Target!)(name, Marshal.PtrToStringUTF8((IntPtr)kind) ?? "", version);

    [UnmanagedCallersOnly]
    private static void Withdrawn(void* data, void* registry, uint name)
    {
    }

    private const uint CloseOnExec = 1;

    [DllImport("libc", SetLastError = true)]
    private static extern int memfd_create(string name, uint flags);
}
