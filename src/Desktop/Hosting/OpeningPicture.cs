using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mibble.Desktop;

/// <summary>
/// The splash level's picture, put in the window the moment the window exists, before the rest of the game is made, so
/// that the game shows itself at once; the splash level then shows the same picture while the game loads. The file is
/// decoded, and fitted to the window, on other threads while the window and the driver start. Where the window keeps a
/// copy of its pixels of its own, the picture is copied in before the graphics context, without the driver, whose first
/// drawing would cost more than the whole copy. On Wayland it goes to the compositor in shared memory, as the window's
/// first content, also before the context; elsewhere the context copies it in the moment it exists, with no program of
/// its own. The window's icon is decoded beside it, so that the window has it before it shows.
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

    private readonly TaskCompletionSource<(int Width, int Height)[]> sizes = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task<SKBitmap?> decoded;
    private readonly Task<SKBitmap?[]> fitted;
    private readonly Task<SKBitmap?> icon;

    private OpeningPicture()
    {
        decoded = Task.Run(() => Decode(FileName));
        fitted = Task.Run(async () =>
        {
            var (picture, boxes) = (await decoded, await sizes.Task);
            return await Task.WhenAll(boxes.Select(box => Task.Run(() => Fit(picture, box))));
        });
        icon = Task.Run(() => Decode(IconFileName));
    }

    /// <summary>Starts decoding the splash level's picture and the window's icon.</summary>
    public static OpeningPicture Begin() => new();

    /// <summary>How large, in true pixels, the game's screen will be in the window, so that the picture is made to that size.</summary>
    /// <param name="boxes">The sizes that the window may come out at: the picture is made at each, side by side.</param>
    internal void FitTo(params (int Width, int Height)[] boxes) => sizes.TrySetResult(boxes);

    /// <summary>Whether the window keeps a copy of its pixels of its own, so that the picture goes in before the graphics context.</summary>
    internal static bool IsCopiedBeforeContext => CopyingDrivers.Contains(SDL_GetCurrentVideoDriver());

    /// <summary>Shows the window with the picture in the game's screen and bars round it, before there is a graphics context.</summary>
    /// <returns>False when there is no picture, or the window cannot take one this way; the window is still hidden then.</returns>
    internal unsafe bool Show(SDL_Window* window, Letterbox box, Color bars)
    {
        if (!IsCopiedBeforeContext)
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

    /// <summary>
    /// For a window that keeps no pixels of its own, before its graphics context: shows it, still empty and so not yet
    /// on the desktop, which then gives it its size, and makes the picture at that size while the context is made.
    /// </summary>
    /// <param name="box">Where the game's screen lies in the window's true pixels, asked once the window shows.</param>
    /// <returns>The picture to come, for <see cref="Draw"/>; null where the picture is copied in before the context, or there is none, and the window is still hidden then.</returns>
    internal unsafe Task<SKBitmap?>? ShowForContext(SDL_Window* window, Func<Letterbox> box)
    {
        if (IsCopiedBeforeContext || !HasPicture || !SDL_ShowWindow(window))
        {
            return null;
        }

        var place = box();
        return Task.Run(() => Fitted(place.Width, place.Height));
    }

    /// <summary>
    /// Hands the picture, in the game's screen with bars round it, to a Wayland compositor before the graphics context,
    /// in memory shared with it, so that it shows without waiting for the driver's first drawing.
    /// </summary>
    /// <param name="coming">The picture from <see cref="ShowForContext"/>, which is left for <see cref="Draw"/> where it does not go this way.</param>
    /// <returns>What the compositor reads until the window closes; null where the window is not on a Wayland desktop, or there is no picture.</returns>
    internal static unsafe SharedPicture? Share(SDL_Window* window, Task<SKBitmap?> coming, Letterbox box, Color bars)
    {
        var picture = coming.Result;
        var shared = picture is not null && (picture.Width, picture.Height) == (box.Width, box.Height) && SDL_GetCurrentVideoDriver() == "wayland"
            ? SharedPicture.Show(window, picture, box, bars)
            : null;
        if (shared is not null)
        {
            picture!.Dispose();
        }

        return shared;
    }

    /// <summary>
    /// Puts the picture in the game's screen with bars round it and shows it, with the window's graphics context, which
    /// is current, the moment it exists: the picture is copied in as the device's frames are, with no program of its own.
    /// </summary>
    /// <param name="coming">The picture from <see cref="ShowForContext"/>.</param>
    /// <returns>False when there is no picture.</returns>
    internal static unsafe bool Draw(SDL_Window* window, GL gl, Task<SKBitmap?> coming, Letterbox box, Color bars)
    {
        uint texture = gl.NewTexture();
        uint frame = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, frame);
        try
        {
            if (!coming.IsCompleted)
            {
                // A driver that draws in software readies itself at its first copy, for longer than a copy takes, so
                // it makes one while the picture is made: of three pixels by three, as it readies itself apart for
                // pictures whose sides are powers of two.
                gl.FillLevel(0, 3, 3, new Color32[9]);
                gl.FramebufferTexture2D(FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
                GlDevice.PresentFrom(gl, 3, 3, 0, 0, bars, upsideDown: true);
            }

            using var picture = coming.Result;
            if (picture is null || (picture.Width, picture.Height) != (box.Width, box.Height))
            {
                return false;
            }

            gl.FillLevel(0, picture.Width, picture.Height, MemoryMarshal.Cast<byte, Color32>(picture.GetPixelSpan()));
            gl.FramebufferTexture2D(FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
            GlDevice.PresentFrom(gl, picture.Width, picture.Height, box.Left, box.Bottom, bars, upsideDown: true);
            return SDL_GL_SwapWindow(window);
        }
        finally
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
            gl.DeleteFramebuffer(frame);
            gl.DeleteTexture(texture);
        }
    }

    /// <summary>The picture at this size, made ahead when it was foreseen: rows go down. It is asked for once.</summary>
    internal SKBitmap? Fitted(int width, int height)
    {
        FitTo((width, height));
        try
        {
            var pictures = fitted.Result;
            var picture = Array.Find(pictures, made => made is not null && (made.Width, made.Height) == (width, height));
            foreach (var made in pictures.Where(made => made != picture))
            {
                made?.Dispose();
            }

            // The window came out at another size than foreseen, such as on a screen that scales its points.
            return picture ?? Fit(decoded.Result, (width, height));
        }
        catch (AggregateException)
        {
            // The window then opens on the splash level's first frame, and the level tells what is wrong with the file.
            return null;
        }
    }

    /// <summary>Whether the file gave a picture; it waits for the decoding.</summary>
    private bool HasPicture
    {
        get
        {
            try
            {
                return decoded.Result is not null;
            }
            catch (AggregateException)
            {
                return false;
            }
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
