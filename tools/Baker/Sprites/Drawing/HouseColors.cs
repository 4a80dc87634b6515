/*
 * Turns colour text into a colour in two stages: Parse finds the base by name, hex or the caller's
 * tint, then applies the tones from left to right. Pale and light move each channel towards white,
 * while dark and deep go through Shade, which works in hue, saturation and value.
 */
using SkiaSharp;

namespace Mibble.Baker.Sprites;

/// <summary>The named colours of the game's 2D art, and the tones that can be derived from any colour.</summary>
internal static class HouseColors
{
    private const float ShadowHue = 275;

    private static readonly Dictionary<string, string> Named = new()
    {
        ["pink"] = "#ff74b1",
        ["rose"] = "#ffb3cd",
        ["red"] = "#ff5560",
        ["orange"] = "#ff9d3b",
        ["peach"] = "#ffc9a0",
        ["gold"] = "#ffc226",
        ["yellow"] = "#ffe04d",
        ["cream"] = "#fff4dc",
        ["lime"] = "#aee542",
        ["green"] = "#5fd046",
        ["mint"] = "#7fe8c0",
        ["teal"] = "#2cc9c4",
        ["sky"] = "#8fdcff",
        ["blue"] = "#41adff",
        ["navy"] = "#4a62d8",
        ["lilac"] = "#cdb2ff",
        ["purple"] = "#a070f5",
        ["wood"] = "#e3a462",
        ["brown"] = "#a8673f",
        ["silver"] = "#ccd6ee",
        ["grey"] = "#9aa0bf",
        ["ink"] = "#4a2a6a",
        ["snow"] = "#f7f6ff",
        ["white"] = "#ffffff",
        ["black"] = "#000000",
    };

    /// <summary>Reads a name or hex colour followed by any tones, such as <c>pink.dark</c> or <c>#80c0ff.pale</c>.</summary>
    public static SKColor? Parse(string text, SKColor tint)
    {
        string[] words = text.Split('.');
        var color = tint;
        // A word that is no known name stands for itself, so hex codes and "tint" pass through to
        // the test below.
        string hex = Named.GetValueOrDefault(words[0], words[0]);
        if (hex != "tint" && !(hex.StartsWith('#') && SKColor.TryParse(hex, out color)))
        {
            return null;
        }

        SKColor? result = color;
        foreach (string tone in words.Skip(1))
        {
            // An unknown tone gives null, and null matches no later tone, so one bad word makes
            // the whole text fail.
            result = (result, tone) switch
            {
                ({ } value, "pale") => Lighten(value, 0.75f),
                ({ } value, "light") => Light(value),
                ({ } value, "dark") => Dark(value),
                ({ } value, "deep") => Deep(value),
                _ => null,
            };
        }

        return result;
    }

    public static SKColor Light(SKColor color) => Lighten(color, 0.38f);

    public static SKColor Dark(SKColor color) => Shade(color, 8, 0.14f, 0.89f);

    /// <summary>The colour of a shape's outline.</summary>
    public static SKColor Deep(SKColor color) => Shade(color, 14, 0.26f, 0.64f);

    public static string Hex(SKColor color) => $"#{color.Red:x2}{color.Green:x2}{color.Blue:x2}";

    private static SKColor Lighten(SKColor color, float amount)
    {
        // Covers a share of the distance to 255 and drops the fraction: 116 at 0.38 becomes 168.
        byte Lift(byte channel) => (byte)(channel + (255 - channel) * amount);
        return new SKColor(Lift(color.Red), Lift(color.Green), Lift(color.Blue));
    }

    // A shadow is richer than its colour and leans towards violet; plain darkening would turn it muddy.
    private static SKColor Shade(SKColor color, float turn, float richer, float brightness)
    {
        color.ToHsv(out float hue, out float saturation, out float value);
        // A near-grey has no meaningful hue, so it takes 255, and its shadow comes out faintly
        // violet.
        hue = saturation < 2 ? ShadowHue - 20 : hue;
        // The signed shorter way round the colour wheel to 275, from -180 to 180: a hue of 40
        // gives -125, so a turn of 8 takes it to 32.
        float toShadow = (ShadowHue - hue + 540) % 360 - 180;
        // From 70 to 95 the shorter way leads back through yellow, so greens are always turned
        // upwards, towards blue.
        bool isGreen = hue is > 70 and < 110;
        // Adding 360 before the remainder keeps the hue from going negative: 5 turned by -14
        // becomes 351.
        hue = (hue + (isGreen ? turn : Math.Clamp(toShadow, -turn, turn)) + 360) % 360;
        // SkiaSharp counts saturation from 0 to 100, so 0.14 adds 14 points, capped at full.
        return SKColor.FromHsv(hue, Math.Min(100, saturation + richer * 100), value * brightness);
    }
}
