using System.Globalization;

namespace Mibble.Engine;

/// <summary>A colour as it is written on screen (sRGB), with straight alpha; each part runs from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    /// <summary>The four parts as bytes, red in the lowest, which is their order in a pixel.</summary>
    public readonly uint Packed => ToByte(R) | (ToByte(G) << 8) | (ToByte(B) << 16) | (ToByte(A) << 24);

    /// <summary>Lets "#ffb347" stand wherever a colour is wanted.</summary>
    public static implicit operator Color(string hex) => Parse(hex);

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public static Color FromBytes(int r, int g, int b, int a = 255) => FromVector(new Vector4(r, g, b, a) / 255);

    public static Color FromPacked(uint rgba) => FromBytes((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Blends from a to b; t is held to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t) => FromVector(Vector4.Lerp(a.ToVector(), b.ToVector(), Maths.Clamp01(t)));

    public static Color Parse(string hex) =>
        TryParse(hex, out var color) ? color : throw new FormatException($"\"{hex}\" is not a colour.");

    /// <summary>Reads rgb, rgba, rrggbb or rrggbbaa, with or without a leading #.</summary>
    public static bool TryParse(string hex, out Color color)
    {
        string digits = hex.TrimStart('#');
        if (digits.Length is 3 or 4)
        {
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        }

        digits += digits.Length == 6 ? "ff" : "";
        bool isValid = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint value) && digits.Length == 8;
        color = isValid ? FromPacked(System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(value)) : default;
        return isValid;
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public override readonly string ToString() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}{ToByte(A):x2}";

    private static uint ToByte(float part) => (uint)((Maths.Clamp01(part) * 255) + 0.5f);
}
