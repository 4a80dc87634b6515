using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Mibble.Desktop;

/// <summary>
/// Whether a Wayland desktop still asks for the window's frames. A compositor tells a window when a new frame would be
/// seen, and stops telling it while the window is out of sight; it need not say so otherwise (weston says nothing when
/// it minimises a window), and SDL then draws on at the pace of its own wait for the compositor. So each frame asks to
/// be told, and a frame that goes untold for a while means that the window is unseen, until the compositor tells again.
/// </summary>
internal sealed unsafe class FrameRequests : IDisposable
{
    /// <summary>How long a frame may go untold while the window is seen: a loaded desktop can be slow to tell.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    /// <summary>The request of a surface for word of the next frame that will be seen (wl_surface.frame).</summary>
    private const uint FrameRequest = 3;

    /// <summary>What the compositor calls when it tells (wl_callback's listener: one call, done).</summary>
    private static readonly delegate* unmanaged<void*, void*, uint, void>* Listener = MakeListener();

    private readonly void* surface;
    private readonly void* callbackInterface;
    private readonly GCHandle self;
    private void* waiting;
    private long askedAt;

    private FrameRequests(void* surface, void* callbackInterface)
    {
        this.surface = surface;
        this.callbackInterface = callbackInterface;
        self = GCHandle.Alloc(this);
    }

    /// <summary>Whether the last frame has gone untold for longer than the desktop takes to tell of a seen window.</summary>
    public bool IsUnseen => waiting != null && Stopwatch.GetElapsedTime(askedAt) > Patience;

    /// <summary>Frame requests for a window on a Wayland desktop; null on any other.</summary>
    public static FrameRequests? For(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "wayland")
        {
            return null;
        }

        void* surface = (void*)SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_WAYLAND_SURFACE_POINTER, IntPtr.Zero);
        return surface != null && WaylandClient.TryFind("wl_callback", out var callbacks) ? new FrameRequests(surface, callbacks) : null;
    }

    /// <summary>Asks to be told of the next frame that will be seen, unless that is asked already; the next swap sends it.</summary>
    public void BeforeSwap()
    {
        if (waiting != null)
        {
            return;
        }

        waiting = WaylandClient.Make(surface, FrameRequest, callbackInterface, null, 0);
        if (waiting != null)
        {
            WaylandClient.wl_proxy_add_listener(waiting, Listener, (void*)GCHandle.ToIntPtr(self));
        }

        askedAt = Stopwatch.GetTimestamp();
    }

    /// <summary>Gives the window another while to be told, as when the desktop shows it by other signs.</summary>
    public void Renew() => askedAt = Stopwatch.GetTimestamp();

    public void Dispose()
    {
        if (waiting != null)
        {
            WaylandClient.wl_proxy_destroy(waiting);
            waiting = null;
        }

        self.Free();
    }

    private static delegate* unmanaged<void*, void*, uint, void>* MakeListener()
    {
        var listener = (delegate* unmanaged<void*, void*, uint, void>*)NativeMemory.Alloc((nuint)sizeof(nint));
        *listener = &Told;
        return listener;
    }

    /// <summary>Called while SDL reads the desktop's messages, on the thread that reads events.</summary>
    [UnmanagedCallersOnly]
    private static void Told(void* data, void* callback, uint milliseconds)
    {
        var requests = (FrameRequests)GCHandle.FromIntPtr((IntPtr)data).Target!;
        WaylandClient.wl_proxy_destroy(callback);
        bool wasUnseen = requests.IsUnseen;
        requests.waiting = null;
        if (wasUnseen)
        {
            // Wakes a window that waits for events while it is unseen.
            var seen = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
            SDL_PushEvent(&seen);
        }
    }
}
