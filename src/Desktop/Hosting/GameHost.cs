using Mibble.NativeServices;

namespace Mibble.Desktop;

/// <summary>A fully wired world, with or without a window: for the game, the workbench and the scripted player.</summary>
public sealed class GameHost : IDisposable
{
    private const int FirstLevel = 0;

    private readonly SkiaGlyphSource glyphs = new();
    private readonly GlWindow? window;
    private readonly LogFile? log;

    /// <param name="folders">Where preferences, settings and the log live; without them nothing is read or kept.</param>
    /// <param name="window">What draws; without one nothing is drawn. It may serve one host after another.</param>
    /// <param name="seed">The seed of the dice.</param>
    public GameHost(UserFolders? folders = null, GlWindow? window = null, int seed = 1)
    {
        this.window = window;
        World = new World(seed);
        Graphics.Codec = new SkiaImageCodec();
        Graphics.Device = window?.Device ?? Graphics.Device;
        World.Get<GlyphCache>().Source = glyphs;
        if (folders is not null)
        {
            log = new LogFile(folders.LogFile);
            Device.Configure(folders);
        }

        Input.Queue.DevelopmentKeys = Device.Settings.DevelopmentKeys;
        NativeSide.Install();
    }

    public World World { get; }

    /// <summary>Swaps the quiet stand-ins for this computer's sound devices, browser, file picker, locale and date.</summary>
    public unsafe void ConnectMachine()
    {
        Device.Host = new SdlDeviceHost(window is null ? null : window.Handle);
        World.Clock.Calendar = () => DateTime.Now;
        World.Get<SdlSpeaker>().Open();
        Microphone.Device = new SdlMicrophone();
        Cameras.Opener = new SdlCameras();

        // In the language that the game will choose, so that a file that fails before it has chosen is told in it too.
        ContentFaults.Speak(Notice.LanguageOf(Device.Host.Locale));
    }

    /// <summary>Loads the first level, from which the game starts itself.</summary>
    /// <exception cref="StartupException">The level's file, or one that it needs, is damaged or missing.</exception>
    public void Start() => StartupException.OnDamagedContent(() =>
    {
        // Without it the game has nothing to show, and would wait before a black window for ever.
        Require<Level>(Require<LevelNumber>($"{FirstLevel}").LevelName);
        Level.Load(FirstLevel);
    });

    /// <summary>Draws the world as it stands, with so many pixels to a screen unit. It needs a window, shown or not.</summary>
    public Texture TakePicture(float scale = 1)
    {
        var device = window?.Device ?? throw new InvalidOperationException("A host without a window cannot take pictures.");
        Screen.PixelScale = scale;
        LastPictureStats = device.DrawFrame((int)MathF.Round(Screen.Width * scale), (int)MathF.Round(Screen.Height * scale));
        return device.ReadFrame();
    }

    /// <summary>What the last picture cost to draw.</summary>
    public FrameStats LastPictureStats { get; private set; }

    /// <exception cref="ContentException">The resource's file is missing or damaged.</exception>
    private static T Require<T>(string name)
        where T : class =>
        (T?)Resources.Shelf.Find(typeof(T), name) ?? throw ContentException.Missing(ResourceKinds.Of(typeof(T)).PathOf(name));

    public void Dispose()
    {
        World.Dispose();
        glyphs.Dispose();
        log?.Dispose();
    }
}
