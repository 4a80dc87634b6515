using System.Runtime.InteropServices;

namespace Mibble.Desktop;

/// <summary>
/// The few messages to a Wayland compositor that SDL sends for no one else, sent through the client library that SDL
/// has loaded, on the connection and surface of SDL's window. An argument of a message is eight bytes (wl_argument).
/// </summary>
internal static unsafe class WaylandClient
{
    private const string Library = "libwayland-client.so.0";

    /// <summary>Whether the client library is there, with the description of an interface of the core protocol, such as "wl_callback".</summary>
    public static bool TryFind(string name, out void* description)
    {
        description = null;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library) || !NativeLibrary.TryGetExport(library, name + "_interface", out var found))
        {
            return false;
        }

        description = (void*)found;
        return true;
    }

    /// <summary>Sends a request that makes a new object of an interface, of the version of the target unless another is given; the new object's place among the arguments is left empty.</summary>
    public static void* Make(void* target, uint opcode, void* description, uint? version, params ReadOnlySpan<ulong> arguments)
    {
        // The library writes the new object into its place, so the arguments go in memory that can be written.
        Span<ulong> values = stackalloc ulong[arguments.Length];
        arguments.CopyTo(values);
        fixed (ulong* written = values)
        {
            return wl_proxy_marshal_array_constructor_versioned(target, opcode, written, description, version ?? wl_proxy_get_version(target));
        }
    }

    public static void Send(void* target, uint opcode, params ReadOnlySpan<ulong> arguments)
    {
        fixed (ulong* values = arguments)
        {
            wl_proxy_marshal_array(target, opcode, values);
        }
    }

    [DllImport(Library)]
    public static extern int wl_proxy_add_listener(void* proxy, void* implementation, void* data);

    [DllImport(Library)]
    public static extern void wl_proxy_destroy(void* proxy);

    [DllImport(Library)]
    public static extern void* wl_display_create_queue(void* display);

    [DllImport(Library)]
    public static extern void wl_event_queue_destroy(void* queue);

    [DllImport(Library)]
    public static extern void wl_proxy_set_queue(void* proxy, void* queue);

    [DllImport(Library)]
    public static extern int wl_display_roundtrip_queue(void* display, void* queue);

    [DllImport(Library)]
    public static extern int wl_display_flush(void* display);

    [DllImport(Library)]
    private static extern void* wl_proxy_marshal_array_constructor_versioned(void* proxy, uint opcode, ulong* arguments, void* description, uint version);

    [DllImport(Library)]
    private static extern void wl_proxy_marshal_array(void* proxy, uint opcode, ulong* arguments);

    [DllImport(Library)]
    private static extern uint wl_proxy_get_version(void* proxy);
}
