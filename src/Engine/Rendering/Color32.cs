using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mibble.Engine;

/// <summary>A colour in four bytes with straight alpha, as pixels and vertices store it.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color32(Color color) => Unsafe.BitCast<uint, Color32>(color.Packed);

    public static implicit operator Color(Color32 color) => Color.FromBytes(color.R, color.G, color.B, color.A);
}
