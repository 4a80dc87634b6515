/*
 * Asks SDL for cameras through its dummy driver and checks that the absence of any yields an empty
 * list, null and a warning rather than an exception.
 */
using static SDL.SDL3;

namespace Mibble.Desktop.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AComputerWithoutCamerasListsNoneAndOpensNothingQuietly()
    {
        // Has to come before the first use of cameras, because SDL picks its driver when the
        // camera subsystem starts.
        SDL_SetHint(SDL_HINT_CAMERA_DRIVER, "dummy");
        var logged = new List<LogEntry>();
        world.Logged += logged.Add;
        Assert.Empty(SdlCameras.List());
        Assert.Null(new SdlCameras().Open(new("Unplugged", IsFrontFacing: true), 640, 480));
        Assert.Contains(logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("Unplugged"));
    }
}
