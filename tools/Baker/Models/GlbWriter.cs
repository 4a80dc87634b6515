/*
 * Gathers a glTF document as a JSON tree beside one growing byte buffer, and joins the two into a
 * single file at the end. Store puts arrays into the buffer and describes them in the tree, while
 * Add and AddNode extend the tree alone; all return indices by which later entries refer to
 * earlier ones. ToBytes adds the buffer's own entry, so call it once, after everything else.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Mibble.Baker;

/// <summary>Builds a binary glTF file. The format is right-handed, so x changes sign on the way in.</summary>
internal sealed class GlbWriter
{
    public const int Bytes = 5121;
    public const int Shorts = 5123;
    public const int Integers = 5125;
    public const int Floats = 5126;

    private const uint Magic = 0x46546C67;
    private const uint JsonChunk = 0x4E4F534A;
    private const uint BinaryChunk = 0x004E4942;
    private const int ChunkHeaderSize = 8;
    private const int FileHeaderSize = 12;

    private readonly JsonObject root = new() { ["asset"] = new JsonObject { ["version"] = "2.0" }, ["scene"] = 0 };
    private readonly List<byte> buffer = [];

    /// <summary>
    /// Scene 0 must exist before the first AddNode, which hangs nodes without a parent on it.
    /// </summary>
    public GlbWriter() => Add("scenes", []);

    public static Vector3 Flip(Vector3 vector) => vector with { X = -vector.X };

    /// <summary>
    /// Mirroring x keeps a turn about x but reverses those about y and z: 90 degrees about y
    /// becomes -90.
    /// </summary>
    public static Vector4 Flip(Quaternion turn) => new(turn.X, -turn.Y, -turn.Z, turn.W);

    public static JsonArray Numbers(params IEnumerable<float> numbers) => [.. numbers.Select(number => (JsonNode)number)];

    /// <summary>Appends to one of the file's lists and returns the entry's index.</summary>
    public int Add(string list, JsonObject entry) => Append(root, list, entry);

    public JsonNode Node(int index) => root["nodes"]![index]!;

    public int AddNode(string name, int? parent = null, Placement? placement = null)
    {
        var node = new JsonObject { ["name"] = name };
        if (placement is var (position, rotation, scale))
        {
            node["translation"] = Numbers(-position.X, position.Y, position.Z);
            node["rotation"] = Numbers(Enumerable.Range(0, 4).Select(i => Flip(rotation)[i]));
            node["scale"] = Numbers(scale.X, scale.Y, scale.Z);
        }

        var index = Add("nodes", node);
        Append(parent is null ? root["scenes"]![0]! : Node(parent.Value), parent is null ? "nodes" : "children", index);
        return index;
    }

    /// <summary>Stores an array and returns its accessor.</summary>
    public int Store<T>(IEnumerable<T> values, string type, int component = Floats, JsonObject? accessor = null)
        where T : unmanaged
    {
        var array = values.ToArray();
        var bytes = MemoryMarshal.AsBytes(array.AsSpan());
        accessor ??= [];
        // The offset is the buffer's length before these bytes go in, so this must come before the
        // append.
        accessor["bufferView"] = Add(
            "bufferViews", new() { ["buffer"] = 0, ["byteOffset"] = buffer.Count, ["byteLength"] = bytes.Length });
        (accessor["componentType"], accessor["count"], accessor["type"]) = (component, array.Length, type);
        buffer.AddRange(bytes);
        // Zeros fill up to a multiple of 4, so that the next array starts aligned: after 5 bytes,
        // -5 & 3 adds 3. The view's byteLength leaves them out.
        buffer.AddRange(new byte[-buffer.Count & 3]);
        return Add("accessors", accessor);
    }

    public byte[] ToBytes()
    {
        if (buffer.Count > 0)
        {
            Add("buffers", new() { ["byteLength"] = buffer.Count });
        }

        var text = root.ToJsonString();
        // Spaces pad the JSON to a multiple of 4 bytes. Counting characters is enough, because
        // ToJsonString escapes whatever is not ASCII by default.
        var json = Encoding.UTF8.GetBytes(text + new string(' ', -text.Length & 3));
        byte[] binary = buffer.Count > 0 ? [.. Words((uint)buffer.Count, BinaryChunk), .. buffer] : [];
        // With 100 bytes of JSON and 40 of buffer this is 12 + 8 + 100 + 48 = 168, as the binary
        // part brings its own header.
        var length = FileHeaderSize + ChunkHeaderSize + json.Length + binary.Length;
        return [.. Words(Magic, 2, (uint)length, (uint)json.Length, JsonChunk), .. json, .. binary];
    }

    private static ReadOnlySpan<byte> Words(params uint[] words) => MemoryMarshal.AsBytes(words.AsSpan());

    private static int Append(JsonNode owner, string list, JsonNode entry)
    {
        var array = (owner[list] ??= new JsonArray()).AsArray();
        array.Add(entry);
        return array.Count - 1;
    }
}
