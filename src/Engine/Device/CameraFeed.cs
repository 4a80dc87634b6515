namespace Mibble.Engine;

/// <summary>The pictures of one open camera, each already turned as the game shows them.</summary>
public interface ICameraFeed : IDisposable
{
    /// <summary>Copies the newest picture, when one came since the last call, growing the buffer when it must.</summary>
    bool TryTakeFrame(ref Color32[] pixels, out int width, out int height);
}

/// <summary>Opens the host's cameras.</summary>
public interface ICameraOpener
{
    /// <returns>Null when the camera cannot be opened.</returns>
    ICameraFeed? Open(CameraDevice camera, int width, int height);
}

/// <summary>
/// Cameras deliver upright landscape pictures, but the game lays its camera picture a quarter turn round, so that a
/// phone's sideways sensor reads upright. This turns a picture the other way first, and mirrors a camera that faces the
/// player: what it shows then reads as a mirror does.
/// </summary>
public static class CameraFrames
{
    /// <param name="upright">The camera's picture, <paramref name="width"/> wide, its first row at the bottom.</param>
    /// <param name="turned">Gets the picture <paramref name="height"/> wide and <paramref name="width"/> high.</param>
    public static void Turn(ReadOnlySpan<Color32> upright, int width, int height, bool facesPlayer, Span<Color32> turned)
    {
        for (int j = 0; j < width; j++)
        {
            for (int i = 0; i < height; i++)
            {
                turned[(j * height) + i] = facesPlayer
                    ? upright[(i * width) + (width - 1 - j)]
                    : upright[((height - 1 - i) * width) + j];
            }
        }
    }
}

/// <summary>A camera that films a still test card: a sky over grass, with a red band in its top left corner.</summary>
public sealed class TestCardCamera : ICameraOpener
{
    public const int Width = 640;
    public const int Height = 480;
    public const int MarkWidth = 200;
    public const int MarkHeight = 96;

    public static readonly Color32 Sky = new(110, 190, 255, 255);
    public static readonly Color32 Grass = new(90, 200, 90, 255);
    public static readonly Color32 Mark = new(230, 30, 40, 255);

    public ICameraFeed? Open(CameraDevice camera, int width, int height) => new Feed(camera.IsFrontFacing);

    /// <summary>The card as the camera sees it, upright, its first row at the bottom.</summary>
    public static Color32[] Card()
    {
        var card = new Color32[Width * Height];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                card[(y * Width) + x] = x < MarkWidth && y >= Height - MarkHeight ? Mark : y >= Height / 2 ? Sky : Grass;
            }
        }

        return card;
    }

    private sealed class Feed(bool facesPlayer) : ICameraFeed
    {
        private readonly Color32[] card = Card();
        private bool isTaken;

        public bool TryTakeFrame(ref Color32[] pixels, out int width, out int height)
        {
            (width, height) = (Height, Width);
            if (isTaken)
            {
                return false;
            }

            if (pixels.Length < card.Length)
            {
                pixels = new Color32[card.Length];
            }

            CameraFrames.Turn(card, Width, Height, facesPlayer, pixels);
            isTaken = true;
            return true;
        }

        public void Dispose()
        {
        }
    }
}

/// <summary>A camera's picture as a texture that follows it while it plays.</summary>
public sealed class CameraTexture
{
    /// <summary>The size that a camera reports until its first picture has come.</summary>
    public const int WaitingSize = 16;

    private ICameraFeed? feed;
    private CameraSystem? system;
    private Color32[] buffer = [];

    public CameraTexture(string deviceName, int requestedWidth, int requestedHeight, int requestedFps = 60)
    {
        DeviceName = deviceName;
        (RequestedWidth, RequestedHeight, RequestedFps) = (requestedWidth, requestedHeight, requestedFps);
    }

    public string DeviceName { get; }

    public int RequestedWidth { get; }

    public int RequestedHeight { get; }

    public int RequestedFps { get; }

    /// <summary>The latest picture; null until the first has come.</summary>
    public Texture? Texture { get; private set; }

    public int Width => Texture?.Width ?? WaitingSize;

    public int Height => Texture?.Height ?? WaitingSize;

    public bool IsPlaying { get; private set; }

    /// <summary>The pictures come turned already, so nothing is left to turn or to mirror.</summary>
    public int VideoRotationAngle => 0;

    public bool VideoVerticallyMirrored => false;

    public void Play()
    {
        if (feed == null)
        {
            var camera = Device.Cameras.FirstOrDefault(camera => camera.Name == DeviceName);
            feed = camera == null ? null : Cameras.Open(camera, RequestedWidth, RequestedHeight);
            if (feed == null)
            {
                Log.Warning($"The camera \"{DeviceName}\" could not be opened.");
                return;
            }
        }

        IsPlaying = true;
        system = World.Current.Get<CameraSystem>();
        system.Playing.Add(this);
    }

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        IsPlaying = false;
        feed?.Dispose();
        feed = null;
        system?.Playing.Remove(this);
        system = null;
    }

    internal void Pull()
    {
        if (!IsPlaying || feed == null || !feed.TryTakeFrame(ref buffer, out int width, out int height))
        {
            return;
        }

        if (Texture is not { } texture || texture.Width != width || texture.Height != height)
        {
            Texture = texture = new Texture(width, height) { Name = "Camera " + DeviceName, HasAlpha = false };
        }

        texture.SetPixels(buffer.AsSpan(0, width * height));
    }
}

/// <summary>The host's cameras; without a window, a camera that films a test card.</summary>
public static class Cameras
{
    public static ICameraOpener Opener
    {
        get => World.Current.Get<CameraSystem>().Opener;
        set => World.Current.Get<CameraSystem>().Opener = value;
    }

    internal static ICameraFeed? Open(CameraDevice camera, int width, int height)
    {
        try
        {
            return Opener.Open(camera, width, height);
        }
        catch (Exception failure) when (failure is IOException or InvalidOperationException)
        {
            Log.Warning("The camera failed: " + failure.Message);
            return null;
        }
    }
}

/// <summary>Brings each playing camera's newest picture into its texture once a step.</summary>
internal sealed class CameraSystem : WorldSystem, IDisposable
{
    public ICameraOpener Opener { get; set; } = new TestCardCamera();

    public HashSet<CameraTexture> Playing { get; } = [];

    public void Dispose()
    {
        foreach (var camera in Playing.ToList())
        {
            camera.Stop();
        }
    }

    protected internal override void Step(StepPhase phase)
    {
        if (phase == StepPhase.Input)
        {
            foreach (var camera in Playing)
            {
                camera.Pull();
            }
        }
    }
}
