namespace Mibble.Engine;

/// <summary>Where a line of text may end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = ",.!?:;)]…、。，．！？：；）」』】》〉・ー～〜々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    private const string NeverLast = "([（「『【《〈";

    /// <summary>Whether a character is as wide as it is high: Chinese, Japanese, Korean and pictures.</summary>
    public static bool IsWide(int codePoint) => codePoint >= 0x2E80;

    public static bool IsAllowed(int before, int after)
    {
        if (after == ' ' || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
        {
            return false;
        }

        return before is ' ' or '-' || StandsAlone(before) || StandsAlone(after);
    }

    // Chinese and Japanese are written without spaces; Korean has them, and wraps by word.
    private static bool StandsAlone(int codePoint) => IsWide(codePoint) && codePoint is not (>= 0xAC00 and <= 0xD7AF);

    private static bool IsIn(string characters, int codePoint) =>
        codePoint <= char.MaxValue && characters.Contains((char)codePoint);
}
