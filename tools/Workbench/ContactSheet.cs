/*
 * Turns a list of captioned textures into one PNG. Save first has Arrange give each shot a cell,
 * then sizes the canvas from the furthest right and bottom edges, so placement must be complete
 * before the surface exists. Draw then fills each cell, matched to its shot by list position.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mibble.Workbench;

/// <summary>A picture and what to write under it.</summary>
internal sealed record Shot(string Caption, Texture Picture);

/// <summary>Lays labelled pictures out in rows and saves them as one PNG file.</summary>
internal static class ContactSheet
{
    private const int WidestRow = 2000;
    private const int Gap = 6;
    private const int CaptionHeight = 22;
    private const int CaptionSize = 14;
    private const int NarrowestCell = 130;

    private static readonly SKColor Paper = new(0x2d, 0x2a, 0x3a);
    private static readonly SKColor BehindPictures = new(0x8f, 0x9f, 0xb5);

    /// <summary>
    /// Needs at least one shot, as Max throws on an empty list. Missing folders are created and an
    /// existing file is overwritten.
    /// </summary>
    public static void Save(IReadOnlyList<Shot> shots, string path)
    {
        var cells = Arrange(shots);
        using var surface = SKSurface.Create(new SKImageInfo(cells.Max(cell => cell.Right), cells.Max(cell => cell.Bottom)));
        surface.Canvas.Clear(Paper);
        foreach (var (shot, cell) in shots.Zip(cells))
        {
            Draw(surface.Canvas, shot, cell);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    private static List<SKRectI> Arrange(IReadOnlyList<Shot> shots)
    {
        var cells = new List<SKRectI>();
        int left = 0, top = 0, bottom = 0;
        foreach (var shot in shots)
        {
            int width = Math.Max(shot.Picture.Width, NarrowestCell);
            // Three pictures 700 wide start at 0, 706 and, since 1412 + 700 passes 2000, at 0 in a
            // new row. The test on left lets a picture wider than the limit have a row to itself.
            if (left > 0 && left + width > WidestRow)
            {
                (left, top) = (0, bottom + Gap);
            }

            cells.Add(SKRectI.Create(left, top, width, shot.Picture.Height + CaptionHeight));
            (left, bottom) = (left + width + Gap, Math.Max(bottom, cells[^1].Bottom));
        }

        return cells;
    }

    private static void Draw(SKCanvas canvas, Shot shot, SKRectI cell)
    {
        var (width, height) = (shot.Picture.Width, shot.Picture.Height);
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(shot.Picture.Pixels));
        using var backing = new SKPaint { Color = BehindPictures };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, CaptionSize);
        // Shrinks a long caption but never enlarges a short one: 155 wide in a cell of 130 gives
        // 124 / 155 = 0.8. Below 0.6 the clip cuts off the rest.
        font.Size *= Math.Clamp((cell.Width - Gap) / font.MeasureText(shot.Caption), 0.6f, 1);

        canvas.Save();
        canvas.ClipRect(cell);
        canvas.DrawRect(cell.Left, cell.Top, cell.Width, height, backing);
        canvas.DrawText(shot.Caption, cell.MidX, cell.Bottom - Gap, SKTextAlign.Center, font, ink);

        // A texture's rows run upwards.
        canvas.Translate(cell.Left + ((cell.Width - width) / 2), cell.Top + height);
        // The origin is now the picture's bottom edge, so the flipped image fills upwards from
        // there.
        canvas.Scale(1, -1);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        canvas.Restore();
    }
}
