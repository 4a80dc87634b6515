using System.Runtime.InteropServices;
using Mibble.Desktop;

// The splash's picture decodes while the runtime, the window and the graphics driver start, and shows first.
var opening = OpeningPicture.Begin();
var folders = UserFolders.OfCurrentUser();

// A second copy on the same data folder would save over the first's changes: it says that the game is open, and ends.
using var claim = OneCopy.Claim(folders);
if (claim is null)
{
    return 0;
}

try
{
    using var window = GlWindow.OnDisplay(opening);
    using var host = new GameHost(folders, window, seed: Random.Shared.Next());
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInGoodOrder);
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInGoodOrder);
    AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"{crash.ExceptionObject}");
    Log.Info($"Drawing with {window.Device.Name}, {(window.Device.Samples > 1 ? $"{window.Device.Samples} samples" : "one sample")} a pixel.");

    var game = new GameWindow(window, host.World);
    host.ConnectMachine();
    host.Start();
    game.Run();
    return 0;
}
catch (StartupException fault)
{
    fault.Tell();
    return 1;
}

static void CloseInGoodOrder(PosixSignalContext signal)
{
    signal.Cancel = true;
    GameWindow.RequestClose();
}
