using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mibble.Desktop;

/// <summary>
/// The splash level's picture, put in the window the moment the window exists, before the graphics context and the rest
/// of the game are made, so that the game shows itself at once; the splash level then shows the same picture while the
/// game loads. The file is decoded, and fitted to the window, on other threads while the window and the driver start,
/// and it is copied in without the graphics driver, whose first drawing would cost more than the whole copy. The
/// window's icon is decoded beside it, so that the window has it before it shows.
/// </summary>
public sealed class OpeningPicture
{
    /// <summary>The background of the splash level (content/Common/Ui/splash.yaml), which is painted over white.</summary>
    private const string FileName = "textures/splash.png";

    private const string IconFileName = "textures/window_icon.png";

    /// <summary>
    /// The video drivers whose windows keep a copy of their pixels of their own. Elsewhere SDL makes that copy with a
    /// renderer of its own, which takes the window from OpenGL, so there the window opens on the first frame instead.
    /// </summary>
    private static readonly string[] CopyingDrivers = ["x11", "windows"];

    private readonly TaskCompletionSource<(int Width, int Height)> size = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task<SKBitmap?> decoded;
    private readonly Task<SKBitmap?> fitted;
    private readonly Task<SKBitmap?> icon;

    private OpeningPicture()
    {
        decoded = Task.Run(() => Decode(FileName));
        fitted = Task.Run(async () => Fit(await decoded, await size.Task));
        icon = Task.Run(() => Decode(IconFileName));
    }

    /// <summary>Starts decoding the splash level's picture and the window's icon.</summary>
    public static OpeningPicture Begin() => new();

    /// <summary>How large, in true pixels, the game's screen will be in the window, so that the picture is made to that size.</summary>
    internal void FitTo(int width, int height) => size.TrySetResult((width, height));

    /// <summary>Shows the window with the picture in the game's screen and bars round it.</summary>
    /// <returns>False when there is no picture, or the window cannot take one this way; the window is still hidden then.</returns>
    internal unsafe bool Show(SDL_Window* window, Letterbox box, Color bars)
    {
        if (!CopyingDrivers.Contains(SDL_GetCurrentVideoDriver()))
        {
            return false;
        }

        using var picture = Fitted(box.Width, box.Height);

        // The window's own copy of its pixels, kept by the system, and not a texture of a renderer.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var frame = picture is null ? null : SDL_GetWindowSurface(window);
        if (frame is null)
        {
            return false;
        }

        var bar = (Color32)bars;
        SDL_FillSurfaceRect(frame, null, SDL_MapSurfaceRGB(frame, bar.R, bar.G, bar.B));
        var source = SDL_CreateSurfaceFrom(picture!.Width, picture.Height, SDL_PIXELFORMAT_RGBA32, picture.GetPixels(), picture.RowBytes);
        var place = new SDL_Rect { x = box.Left, y = frame->h - box.Bottom - box.Height, w = box.Width, h = box.Height };
        bool isShown = SDL_BlitSurface(source, null, frame, &place) && SDL_ShowWindow(window) && SDL_UpdateWindowSurface(window);
        SDL_DestroySurface(source);

        // From here on the window is drawn by the graphics context alone.
        SDL_DestroyWindowSurface(window);
        return isShown;
    }

    /// <summary>The picture at this size, made ahead when the window asked for this size first: rows go down.</summary>
    internal SKBitmap? Fitted(int width, int height)
    {
        FitTo(width, height);
        try
        {
            var picture = fitted.Result;
            if (picture is not null && (picture.Width, picture.Height) != (width, height))
            {
                // The window came out at another size than foreseen, such as on a screen that scales its points.
                picture.Dispose();
                picture = Fit(decoded.Result, (width, height));
            }

            return picture;
        }
        catch (AggregateException)
        {
            // The window then opens on the splash level's first frame, and the level tells what is wrong with the file.
            return null;
        }
    }

    /// <summary>Sets the window's icon, before the window shows: rows of the file go down, as the system's do.</summary>
    internal unsafe void SetIcon(SDL_Window* window)
    {
        try
        {
            using var picture = icon.Result;
            if (picture is not null)
            {
                var surface = SDL_CreateSurfaceFrom(picture.Width, picture.Height, SDL_PIXELFORMAT_RGBA32, picture.GetPixels(), picture.RowBytes);
                SDL_SetWindowIcon(window, surface);
                SDL_DestroySurface(surface);
            }
        }
        catch (AggregateException)
        {
            // A window without its icon is still the game's.
        }
    }

    /// <summary>
    /// The whole picture in a file of the content, or null: a damaged file would show in part, so it is left to the
    /// splash level, whose loading tells what is wrong with it.
    /// </summary>
    private static SKBitmap? Decode(string name)
    {
        using var codec = Path.Combine(ResourceFolder.DefaultRoot, name) is var file && File.Exists(file) ? SKCodec.Create(file) : null;
        if (codec is null)
        {
            return null;
        }

        var bitmap = new SKBitmap(codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            bitmap.Dispose();
            return null;
        }

        return bitmap;
    }

    private static SKBitmap? Fit(SKBitmap? decoded, (int Width, int Height) box)
    {
        if (decoded is null)
        {
            return null;
        }

        using var image = SKImage.FromBitmap(decoded);
        var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        canvas.DrawImage(image, new SKRect(0, 0, box.Width, box.Height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        return bitmap;
    }
}
