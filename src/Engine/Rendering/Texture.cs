namespace Mibble.Engine;

/// <summary>A picture. Pixels have straight alpha and run from the bottom left, row by row.</summary>
public class Texture : GraphicsResource
{
    /// <summary>The longest side accepted from a file, so that a few bytes of header cannot claim gigabytes.</summary>
    public const int MaxSide = 8192;

    private Color32[]? pixels;

    /// <summary>A clear texture to be filled with <see cref="SetPixels(ReadOnlySpan{Color32})"/>.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public static Texture White { get; } = Filled(Color32.White, "White");

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether the picture tiles; otherwise its edge pixels stretch outwards.</summary>
    public bool Repeats { get; set; }

    /// <summary>Whether smaller copies are kept for drawing it shrunk. On for files, off for made textures.</summary>
    public bool HasMipmaps { get; set; }

    /// <summary>Whether <see cref="EncodePng"/> keeps the alpha channel.</summary>
    public bool HasAlpha { get; set; } = true;

    /// <summary>
    /// How many of its pixels span a unit of the screen where it is drawn at its natural size, as on an atlas page; 0
    /// when that varies, as on a model. While the screen has fewer pixels a unit, a device may keep fewer of the picture's.
    /// </summary>
    public float PixelsPerUnit { get; set; }

    /// <summary>How many samples keep the picture sharp at a slant, where the graphics card can afford them.</summary>
    public int Anisotropy { get; set; } = 1;

    /// <summary>The rows written since the device last called <see cref="ForgetChangedRows"/>; the end is exclusive.</summary>
    public (int Start, int End) ChangedRows { get; private set; }

    /// <summary>The PNG or JPEG file that it shows, until a pixel is written.</summary>
    public byte[]? EncodedFile { get; private set; }

    /// <summary>All pixels, decoded on first use.</summary>
    public ReadOnlySpan<Color32> Pixels => Storage;

    private Color32[] Storage => pixels ??= Decode();

    /// <summary>A texture from a PNG or JPEG file, or null when it is neither. A headless run never decodes it.</summary>
    public static Texture? FromEncoded(byte[] file, string name = "")
    {
        if (Graphics.Codec.ReadSize(file) is not { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } size)
        {
            return null;
        }

        var texture = new Texture(size.Width, size.Height) { Name = name, EncodedFile = file, HasMipmaps = true };
        Graphics.Device.Expect(texture);
        return texture;
    }

    /// <summary>As <see cref="FromEncoded"/> for a file from outside: decoded at once, and null when damaged or too large.</summary>
    public static Texture? TryDecode(byte[] file, string name = "", int maxSide = MaxSide)
    {
        if (FromEncoded(file, name) is not { } texture || Math.Max(texture.Width, texture.Height) > maxSide)
        {
            return null;
        }

        texture.pixels = new Color32[texture.Width * texture.Height];
        return Graphics.Codec.TryDecode(file, texture.Width, texture.Height, texture.pixels) ? texture : null;
    }

    /// <summary>
    /// Decodes a file from outside, on any thread, at the least size that still covers a frame of
    /// <paramref name="cover"/> pixels as a crop of its middle, never above its own size and never longer than
    /// <paramref name="maxSide"/>. Null when the file is damaged or no picture. Drawn at about its own size, the picture
    /// needs no smaller copies, whose making would hold up the frame that first shows it.
    /// </summary>
    public static Decoded? DecodeShrunk(byte[] file, Vector2 cover, int maxSide = MaxSide)
    {
        if (Graphics.Codec.ReadSize(file) is not { Width: > 0 and var width, Height: > 0 and var height })
        {
            return null;
        }

        float scale = Math.Min(Math.Max(cover.X / width, cover.Y / height), 1);
        scale = Math.Min(scale, (float)Math.Min(maxSide, MaxSide) / Math.Max(width, height));
        int Shrunk(int side) => Math.Clamp((int)MathF.Ceiling(side * scale), 1, side);
        return Decoded.From(file, Shrunk(width), Shrunk(height));
    }

    /// <summary>A single pixel of one colour.</summary>
    public static Texture Filled(Color32 color, string name = "") => new(1, 1) { Name = name, pixels = [color] };

    public Color32 GetPixel(int x, int y) => Storage[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>A copy of the block whose bottom left corner is at (x, y).</summary>
    public Color32[] GetPixels(int x, int y, int width, int height)
    {
        CheckBlock(x, y, width, height);
        var block = new Color32[width * height];
        for (var row = 0; row < height; row++)
        {
            Array.Copy(Storage, (y + row) * Width + x, block, row * width, width);
        }

        return block;
    }

    public void SetPixel(int x, int y, Color32 color) => SetPixels(x, y, 1, 1, [color]);

    public void SetPixels(ReadOnlySpan<Color32> all) => SetPixels(0, 0, Width, Height, all);

    /// <summary>Overwrites the block whose bottom left corner is at (x, y).</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color32> block)
    {
        CheckBlock(x, y, width, height);
        for (var row = 0; row < height; row++)
        {
            block.Slice(row * width, width).CopyTo(Storage.AsSpan((y + row) * Width + x));
        }

        EncodedFile = null;
        var (start, end) = ChangedRows;
        ChangedRows = start == end ? (y, y + height) : (Math.Min(start, y), Math.Max(end, y + height));
        MarkChanged();
    }

    /// <summary>
    /// Every pixel, to be overwritten in place at once, as by a read-back, with no buffer between that would outlive it.
    /// </summary>
    internal Span<Color32> Overwrite()
    {
        EncodedFile = null;
        ChangedRows = (0, Height);
        MarkChanged();
        return pixels ??= new Color32[Width * Height];
    }

    public byte[] EncodePng() => PngWriter.Write(Pixels, Width, Height, HasAlpha);

    /// <summary>Called by the device once its copy is up to date.</summary>
    public void ForgetChangedRows() => ChangedRows = default;

    public override void Release()
    {
        EncodedFile = null;
        pixels = null;
        base.Release();
    }

    private Color32[] Decode()
    {
        var decoded = new Color32[Width * Height];
        if (EncodedFile is not null && !Graphics.Codec.TryDecode(EncodedFile, Width, Height, decoded))
        {
            Array.Clear(decoded);
            MarkDamaged();
        }

        return decoded;
    }

    /// <summary>Called by whoever finds that the file cannot be decoded: the picture is left blank.</summary>
    public void MarkDamaged()
    {
        EncodedFile = null;
        ContentFaults.Damaged(Name, "the picture cannot be decoded and is left blank");
    }

    private void CheckBlock(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width < 0 || height < 0 || width > Width - x || height > Height - y)
        {
            throw new ArgumentException($"{width} x {height} pixels at ({x}, {y}) do not fit into {Width} x {Height}.");
        }
    }

    /// <summary>The pixels of a file, decoded away from the main thread, which makes them a texture.</summary>
    public sealed class Decoded
    {
        private Decoded(int width, int height, Color32[] pixels) => (Width, Height, Pixels) = (width, height, pixels);

        public int Width { get; }

        public int Height { get; }

        private Color32[] Pixels { get; }

        /// <summary>On the main thread: a texture that owns the pixels, with nothing left to decode.</summary>
        public Texture ToTexture(string name) => new(Width, Height) { Name = name, pixels = Pixels };

        internal static Decoded? From(byte[] file, int width, int height)
        {
            var pixels = new Color32[width * height];
            return Graphics.Codec.TryDecode(file, width, height, pixels) ? new(width, height, pixels) : null;
        }
    }
}
