using System.Diagnostics;
using System.Text.Json;

namespace Mibble.Workbench;

/// <summary>
/// Times the shaping of names with the system's fonts, as a label shapes its text whenever it changes: a plain one, the
/// same with a character that no font has, and names whose clusters are of several glyphs.
/// </summary>
public static class Shaping
{
    public const string Name = "Shaping";

    private const int Shapings = 400;

    private static readonly (string Key, string Text)[] Names =
    [
        ("pipMs", "Pip"), ("pipUnfoundMs", "Pip\uE000"), ("accentMs", "Zoe\u0301"), ("thaiMs", "น้ำใจ"),
        ("devanagariMs", "श्री"), ("familyMs", "👨‍👩‍👧"),
    ];

    /// <summary>Returns one line of JSON: each name's median milliseconds a shaping, after a first that finds its fonts.</summary>
    public static string Run()
    {
        using var source = new SkiaGlyphSource();
        var glyphs = new List<ShapedGlyph>();
        var line = new Dictionary<string, object> { ["bench"] = Name };
        foreach ((string key, string text) in Names)
        {
            var times = new List<double>();
            for (int shaping = -1; shaping < Shapings; shaping++)
            {
                glyphs.Clear();
                long startedAt = Stopwatch.GetTimestamp();
                source.Shape(text, 0, text.Length, rightToLeft: false, "en", glyphs);
                times.Add(Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds);
            }

            line[key] = Math.Round(times.Skip(1).Order().ElementAt(Shapings / 2), 4);
        }

        return JsonSerializer.Serialize(line);
    }
}
