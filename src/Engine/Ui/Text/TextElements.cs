using System.Globalization;

namespace Mibble.Engine;

/// <summary>Text cut as a reader sees it: never through a character built of several, such as a flag, a skin tone,
/// a family or a letter with its accent.</summary>
public static class TextElements
{
    /// <summary>How big a piece of text is: in UTF-16 units, bytes of an encoding, or the like.</summary>
    public delegate int Measure(ReadOnlySpan<char> text);

    /// <summary>The longest start of a text in whole characters whose size is within a limit.</summary>
    public static string Cut(string text, int limit, Measure size)
    {
        int kept = 0;
        for (int total = 0; kept < text.Length;)
        {
            int length = StringInfo.GetNextTextElementLength(text, kept);
            total += size(text.AsSpan(kept, length));
            if (total > limit)
            {
                break;
            }

            kept += length;
        }

        return kept == text.Length ? text : text[..kept];
    }
}
