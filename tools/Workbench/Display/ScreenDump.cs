using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;

namespace Mibble.Workbench;

/// <summary>
/// The screen of a virtual X display, read live from the file that the server keeps it in (its -fbdir), so that
/// pixels can be looked at as often as wanted without asking the server.
/// </summary>
public sealed unsafe class ScreenDump : IDisposable
{
    private const int BytesAPixel = 4;

    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;
    private readonly byte* bytes;
    private readonly int firstPixel;
    private readonly int bytesARow;

    /// <param name="path">The server's file of screen 0, "Xvfb_screen0" in the folder it was given.</param>
    public ScreenDump(string path)
    {
        // The file is an X window dump: a header, a colour table, then rows of blue, green, red and a spare byte.
        file = MemoryMappedFile.CreateFromFile(
            new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
        view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref bytes);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(new ReadOnlySpan<byte>(bytes + (index * sizeof(int)), sizeof(int)));
        (Width, Height, bytesARow) = (Field(4), Field(5), Field(12));
        firstPixel = Field(0) + (Field(19) * 12);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The colour of a pixel, counted from the screen's top left; black outside it.</summary>
    public Color32 this[int x, int y]
    {
        get
        {
            if (x < 0 || x >= Width || y < 0 || y >= Height)
            {
                return new Color32(0, 0, 0);
            }

            byte* pixel = bytes + firstPixel + ((long)y * bytesARow) + (x * BytesAPixel);
            return new Color32(pixel[2], pixel[1], pixel[0]);
        }
    }

    public void Dispose()
    {
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        file.Dispose();
    }
}
