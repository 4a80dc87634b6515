using System.Globalization;
using System.Text;

namespace Mibble.Engine;

/// <summary>
/// The order of a line that mixes right-to-left letters (Hebrew, Arabic) with left-to-right ones and numbers: each
/// character gets an embedding level, even for left to right and odd for right to left. It covers what a line without
/// explicit direction marks needs: strong letters, numbers with their separators, and neutrals between them.
/// </summary>
internal static class Bidi
{
    private enum Kind : byte
    {
        Neutral,
        Left,
        Right,
        Arabic,
        Number,
        ArabicNumber,
        NumberSeparator,
        Mark,
    }

    /// <summary>Whether the text reads from the right: its first strong letter is Hebrew or Arabic.</summary>
    public static bool IsRightToLeft(IReadOnlyList<(int CodePoint, float Advance)> characters)
    {
        foreach ((int codePoint, _) in characters)
        {
            Kind kind = KindOf(codePoint);
            if (kind is Kind.Left or Kind.Right or Kind.Arabic)
            {
                return kind != Kind.Left;
            }
        }

        return false;
    }

    /// <summary>Fills in the level of each character.</summary>
    public static void Resolve(IReadOnlyList<(int CodePoint, float Advance)> characters, List<byte> levels)
    {
        levels.Clear();
        bool rightToLeft = IsRightToLeft(characters);
        Kind outer = rightToLeft ? Kind.Right : Kind.Left;
        var kinds = new Kind[characters.Count];
        Kind strong = outer;
        Kind previous = outer;
        for (int index = 0; index < kinds.Length; index++)
        {
            Kind kind = KindOf(characters[index].CodePoint);

            // A mark takes the kind of what it sits on; a number after Arabic letters is an Arabic number.
            kind = kind == Kind.Mark ? previous : kind;
            strong = kind is Kind.Left or Kind.Right or Kind.Arabic ? kind : strong;
            kind = kind == Kind.Number && strong == Kind.Arabic ? Kind.ArabicNumber : kind;
            kinds[index] = previous = kind;
        }

        for (int index = 0; index < kinds.Length; index++)
        {
            // A separator between two numbers of one kind belongs to them, as in 1.5 or 1,000.
            if (kinds[index] == Kind.NumberSeparator && index > 0 && index + 1 < kinds.Length
                && kinds[index - 1] is Kind.Number or Kind.ArabicNumber && kinds[index + 1] == kinds[index - 1])
            {
                kinds[index] = kinds[index - 1];
            }

            kinds[index] = kinds[index] switch
            {
                Kind.Arabic => Kind.Right,
                Kind.NumberSeparator => Kind.Neutral,
                var kind => kind,
            };
        }

        // Numbers after left-to-right letters are simply part of them.
        strong = outer;
        for (int index = 0; index < kinds.Length; index++)
        {
            strong = kinds[index] is Kind.Left or Kind.Right ? kinds[index] : strong;
            kinds[index] = kinds[index] == Kind.Number && strong == Kind.Left ? Kind.Left : kinds[index];
        }

        // Neutrals between two sides of one direction take it, numbers counting as right to left; others the line's.
        for (int start = 0; start < kinds.Length;)
        {
            if (kinds[start] != Kind.Neutral)
            {
                start++;
                continue;
            }

            int end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
            {
                end++;
            }

            Kind before = start > 0 ? DirectionOf(kinds[start - 1]) : outer;
            Kind after = end < kinds.Length ? DirectionOf(kinds[end]) : outer;
            Array.Fill(kinds, before == after ? before : outer, start, end - start);
            start = end;
        }

        foreach (Kind kind in kinds)
        {
            levels.Add((rightToLeft, kind) switch
            {
                (false, Kind.Left) => 0,
                (false, Kind.Right) => 1,
                (true, Kind.Right) => 1,
                _ => 2,
            });
        }
    }

    /// <summary>The order in which the characters from start to end are seen, from the left.</summary>
    public static void Order(IReadOnlyList<byte> levels, int start, int end, List<int> order)
    {
        order.Clear();
        byte highest = 0;
        byte lowestOdd = byte.MaxValue;
        for (int index = start; index < end; index++)
        {
            order.Add(index);
            highest = Math.Max(highest, levels[index]);
            lowestOdd = levels[index] % 2 == 1 ? Math.Min(lowestOdd, levels[index]) : lowestOdd;
        }

        // From the highest level down to the lowest odd one, every stretch at that level or above turns round.
        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (int first = 0; first < order.Count;)
            {
                if (levels[order[first]] < level)
                {
                    first++;
                    continue;
                }

                int last = first;
                while (last < order.Count && levels[order[last]] >= level)
                {
                    last++;
                }

                order.Reverse(first, last - first);
                first = last;
            }
        }
    }

    private static Kind DirectionOf(Kind kind) => kind == Kind.Left ? Kind.Left : Kind.Right;

    private static Kind KindOf(int codePoint)
    {
        if (!Rune.IsValid(codePoint))
        {
            return Kind.Neutral;
        }

        var rune = new Rune(codePoint);
        UnicodeCategory category = Rune.GetUnicodeCategory(rune);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            || (category == UnicodeCategory.Format && codePoint is 0x200D or (>= 0xFE00 and <= 0xFE0F)))
        {
            return Kind.Mark;
        }

        if (codePoint is (>= 0x0660 and <= 0x0669) or (>= 0x06F0 and <= 0x06F9))
        {
            return Kind.ArabicNumber;
        }

        if (Rune.IsDigit(rune))
        {
            return Kind.Number;
        }

        if (codePoint is '.' or ',' or ':' or '/' or '+' or '-' or 0x00A0)
        {
            return Kind.NumberSeparator;
        }

        bool strong = Rune.IsLetter(rune) || category is UnicodeCategory.SpacingCombiningMark;
        return (strong, codePoint) switch
        {
            (_, (>= 0x0590 and <= 0x05FF) or (>= 0x07C0 and <= 0x085F) or (>= 0xFB1D and <= 0xFB4F)) => Kind.Right,
            (_, (>= 0x0600 and <= 0x07BF) or (>= 0x0860 and <= 0x08FF) or (>= 0xFB50 and <= 0xFDFF)
                or (>= 0xFE70 and <= 0xFEFF)) => Kind.Arabic,
            (true, _) => Kind.Left,
            _ => Kind.Neutral,
        };
    }
}
