/*
 * Opens a binary glTF file and gives access to its JSON and to the numbers in its buffer. The
 * constructor splits the file into chunks and keeps the accessor and view tables, which later
 * calls index. An accessor leads to a view and the view to a range of the buffer; Floats follows
 * that path and converts each storage type to floats, and Read regroups them. The owner must
 * dispose it, after which the JSON elements it gave out can no longer be read.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Mibble.Engine;

/// <summary>The two chunks of a binary glTF file: its JSON and the arrays that the JSON points into.</summary>
internal sealed class GlbFile : IDisposable
{
    private const uint Magic = 0x46546C67;
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;

    private readonly JsonDocument document;
    private readonly ReadOnlyMemory<byte> buffer;
    private readonly JsonElement[] accessors;
    private readonly JsonElement[] views;

    public GlbFile(ResourceFile file)
    {
        Path = file.Path;
        // The length is tested first, since both headers, 20 bytes together, are read without
        // further checks.
        if (file.Bytes.Length < FileHeaderSize + ChunkHeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(file.Bytes) != Magic)
        {
            throw Fault("not a binary glTF file");
        }

        var json = Chunk(file.Bytes.AsMemory(FileHeaderSize));
        // The second chunk starts after the file header, the first chunk's header and its data:
        // with 100 bytes of JSON, at byte 120. A file may end there, and then the buffer is empty.
        var rest = file.Bytes.AsMemory(FileHeaderSize + ChunkHeaderSize + json.Length);
        buffer = rest.IsEmpty ? rest : Chunk(rest);
        document = JsonDocument.Parse(json);
        // A file lists here what a reader must understand to load it, so one entry is enough to
        // refuse it.
        if (Root.Array("extensionsRequired") is [var extension, ..])
        {
            throw Fault($"the extension {extension} is not supported");
        }

        accessors = Root.Array("accessors");
        views = Root.Array("bufferViews");
    }

    /// <summary>
    /// The values are glTF's own codes for component types, so they must not be renumbered.
    /// </summary>
    private enum Number
    {
        SignedByte = 5120,
        Byte = 5121,
        Short = 5122,
        UnsignedShort = 5123,
        UnsignedInt = 5125,
        Float = 5126,
    }

    public string Path { get; }

    public JsonElement Root => document.RootElement;

    public ContentException Fault(string message) => new(Path, 1, message);

    public void Dispose() => document.Dispose();

    /// <summary>
    /// The span looks into the file's bytes without copying them. A view without an offset starts
    /// at 0, but its length must be given.
    /// </summary>
    public ReadOnlySpan<byte> View(int index) =>
        buffer.Span.Slice(views[index].Int("byteOffset", 0), views[index].Int("byteLength"));

    /// <summary>The numbers in each element of an accessor.</summary>
    public int Width(int accessor) => accessors[accessor].Text("type") switch
    {
        "SCALAR" => 1,
        "VEC2" => 2,
        "VEC3" => 3,
        "VEC4" => 4,
        "MAT4" => 16,
        var other => throw Fault($"accessors of type {other} are not supported"),
    };

    /// <summary>An accessor as vectors or matrices made of floats.</summary>
    public T[] Read<T>(int accessor)
        where T : unmanaged => MemoryMarshal.Cast<float, T>(Floats(accessor)).ToArray();

    /// <summary>An accessor's numbers in a row, whatever they are stored as. Whole numbers are exact up to 2^24.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // Long loops that run once, during a load: no time to warm up.
    public float[] Floats(int index)
    {
        var accessor = accessors[index];
        // A missing view reads as -1 and is refused along with sparse data, because the numbers
        // would not all be in one view.
        if (accessor.Find("sparse") is not null || accessor.Int("bufferView") is not (>= 0 and var view))
        {
            throw Fault("sparse accessors are not supported");
        }

        var type = (Number)accessor.Int("componentType");
        var (size, largest) = Describe(type);
        var (count, width) = (accessor.Int("count"), Width(index));
        // Without a stride, or with one of 0, elements lie back to back. Interleaved data has a
        // larger one, such as 32 bytes between positions of 12.
        var stride = Math.Max(views[view].Int("byteStride", 0), width * size);
        var bytes = View(view)[accessor.Int("byteOffset", 0)..];
        // The last element needs only its own size, not a full stride: three positions of 12 bytes
        // at stride 32 end at 2 * 32 + 12 = 76. The long arithmetic keeps a large count from
        // overflowing past this check.
        if (count < 1 || ((count - 1L) * stride) + (width * size) > bytes.Length)
        {
            throw Fault("an accessor runs past its buffer");
        }

        // Floats without gaps are copied as one block; the loop below handles the rest.
        if (type == Number.Float && stride == width * size)
        {
            return MemoryMarshal.Cast<byte, float>(bytes[..(count * stride)]).ToArray();
        }

        // Normalized whole numbers stand for fractions of their type's largest value, so a byte of
        // 255 becomes 1.
        var scale = accessor.Find("normalized")?.GetBoolean() == true ? 1 / largest : 1;
        var values = new float[count * width];
        for (var element = 0; element < count; element++)
        {
            for (var i = 0; i < width; i++)
            {
                // The source steps by stride and the result by width. With a stride of 8 and
                // shorts, number 1 of element 2 is read at byte 18.
                values[(element * width) + i] = scale * ReadNumber(bytes[((element * stride) + (i * size))..], type);
            }
        }

        return values;
    }

    /// <summary>
    /// A chunk begins with its data's length, which does not count the 8 bytes of its header.
    /// </summary>
    private static ReadOnlyMemory<byte> Chunk(ReadOnlyMemory<byte> bytes) =>
        bytes.Slice(ChunkHeaderSize, BinaryPrimitives.ReadInt32LittleEndian(bytes.Span));

    /// <summary>
    /// A largest value of 1 leaves 32-bit numbers unscaled even when they are marked as normalized.
    /// </summary>
    private static (int Size, float Largest) Describe(Number type) => type switch
    {
        Number.SignedByte => (1, sbyte.MaxValue),
        Number.Byte => (1, byte.MaxValue),
        Number.Short => (2, short.MaxValue),
        Number.UnsignedShort => (2, ushort.MaxValue),
        _ => (4, 1),
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float ReadNumber(ReadOnlySpan<byte> bytes, Number type) => type switch
    {
        Number.SignedByte => (sbyte)bytes[0],
        Number.Byte => bytes[0],
        Number.Short => BinaryPrimitives.ReadInt16LittleEndian(bytes),
        Number.UnsignedShort => BinaryPrimitives.ReadUInt16LittleEndian(bytes),
        Number.UnsignedInt => BinaryPrimitives.ReadUInt32LittleEndian(bytes),
        _ => BinaryPrimitives.ReadSingleLittleEndian(bytes),
    };
}
