/*
 * Finds the computer's cameras through SDL and turns their frames into pictures for the game.
 * Listing and opening both ask SDL afresh for the ids, and a camera is found again by its name,
 * since that is what a listed device carries. An opened camera belongs to its feed, which is
 * polled for frames and closes the camera when disposed.
 */
using SDL;
using static SDL.SDL3;

namespace Mibble.Desktop;

/// <summary>The computer's cameras. A camera that does not say it faces away is taken to face the player.</summary>
internal sealed unsafe class SdlCameras : ICameraOpener
{
    private static bool isStarted;

    /// <summary>The cameras plugged in now; none when the computer has no camera support.</summary>
    public static IReadOnlyList<CameraDevice> List()
    {
        var found = new List<CameraDevice>();
        foreach (var id in Ids())
        {
            found.Add(new(NameOf(id), SDL_GetCameraPosition(id) != SDL_CameraPosition.SDL_CAMERA_POSITION_BACK_FACING));
        }

        return found;
    }

    public ICameraFeed? Open(CameraDevice camera, int width, int height)
    {
        foreach (var id in Ids())
        {
            // Where two cameras share a name, one that fails to open gives way to the next.
            if (NameOf(id) == camera.Name && SDL_OpenCamera(id, null) is var opened && opened != null)
            {
                return new Feed(opened, camera.IsFrontFacing);
            }
        }

        Log.Warning($"The camera \"{camera.Name}\" could not be opened: {SDL_GetError()}");
        return null;
    }

    private static string NameOf(SDL_CameraID id) => SDL_GetCameraName(id) ?? $"Camera {(uint)id}";

    private static List<SDL_CameraID> Ids()
    {
        // Camera support starts on first use; a failed start is tried again on the next call.
        isStarted = isStarted || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
        var ids = new List<SDL_CameraID>();
        if (!isStarted)
        {
            return ids;
        }

        int count;
        var list = SDL_GetCameras(&count);
        for (int i = 0; list != null && i < count; i++)
        {
            ids.Add(list[i]);
        }

        SDL_free((nint)list);
        return ids;
    }

    /// <summary>One open camera. Its pictures come top row first, in whatever format it likes.</summary>
    private sealed class Feed(SDL_Camera* camera, bool facesPlayer) : ICameraFeed
    {
        private SDL_Camera* camera = camera;
        private Color32[] upright = [];

        public bool TryTakeFrame(ref Color32[] pixels, out int width, out int height)
        {
            (width, height) = (0, 0);
            ulong timestamp;
            var frame = camera == null ? null : SDL_AcquireCameraFrame(camera, &timestamp);
            if (frame == null)
            {
                return false;
            }

            var rgba = SDL_ConvertSurface(frame, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
            // The converted surface has its own pixels, so the frame goes back to SDL at once,
            // even when conversion failed.
            SDL_ReleaseCameraFrame(camera, frame);
            if (rgba == null)
            {
                return false;
            }

            int w = rgba->w, h = rgba->h;
            if (upright.Length < w * h)
            {
                upright = new Color32[w * h];
            }

            for (int row = 0; row < h; row++)
            {
                // Rows are copied last first, so the bottom row comes to lead. The pitch steps
                // between them, as a surface's rows may be padded beyond their w pixels.
                var source = new ReadOnlySpan<Color32>((byte*)rgba->pixels + ((h - 1 - row) * rgba->pitch), w);
                source.CopyTo(upright.AsSpan(row * w, w));
            }

            SDL_DestroySurface(rgba);
            if (pixels.Length < w * h)
            {
                pixels = new Color32[w * h];
            }

            // The turned picture swaps its sides: a 640 by 480 frame is reported as 480 wide and
            // 640 high. The caller's array may be longer than that, so only the reported size
            // tells what is filled.
            CameraFrames.Turn(upright.AsSpan(0, w * h), w, h, facesPlayer, pixels);
            (width, height) = (h, w);
            return true;
        }

        public void Dispose()
        {
            if (camera != null)
            {
                SDL_CloseCamera(camera);
                camera = null;
            }
        }
    }
}
