namespace Mibble.Desktop;

/// <summary>The locations of the vertex inputs in Surface.inc.</summary>
internal static class VertexSlot
{
    public const uint Position = 0;
    public const uint Uv = 1;
    public const uint Color = 2;
    public const uint Normal = 3;
    public const uint Bones = 4;
    public const uint Weights = 5;
}
