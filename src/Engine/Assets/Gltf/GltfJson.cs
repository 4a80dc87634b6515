/*
 * Looks up properties that may be absent and gives null, an empty array or a fallback in their
 * place.
 */
using System.Text.Json;

namespace Mibble.Engine;

/// <summary>Reads the optional properties that glTF is made of.</summary>
internal static class GltfJson
{
    /// <summary>
    /// An undefined element also gives null, so lookups can be chained on a default one.
    /// </summary>
    public static JsonElement? Find(this JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) ? value : null;

    public static JsonElement[] Array(this JsonElement element, string name) =>
        element.Find(name) is { } array ? [.. array.EnumerateArray()] : [];

    /// <summary>
    /// Indexes in glTF start at 0, so -1 can stand for a missing one.
    /// </summary>
    public static int Int(this JsonElement element, string name, int otherwise = -1) =>
        element.Find(name)?.GetInt32() ?? otherwise;

    public static string? Text(this JsonElement element, string name) => element.Find(name)?.GetString();

    public static float[]? Floats(this JsonElement element, string name) =>
        element.Find(name) is null ? null : System.Array.ConvertAll(element.Array(name), value => value.GetSingle());
}
