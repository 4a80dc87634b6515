using System.Globalization;
using System.Text;

namespace Mibble.Engine;

/// <summary>
/// The order of a line that mixes right-to-left letters (Hebrew, Arabic) with left-to-right ones and numbers: each
/// character gets an embedding level, even for left to right and odd for right to left, by the rules of the Unicode
/// bidirectional algorithm for one paragraph: the weak types of numbers and their signs, brackets, the neutrals between
/// strong letters, and the implicit levels. Explicit embeddings, overrides and isolates are not followed.
/// </summary>
internal static class Bidi
{
    /// <summary>The most brackets open at once that are paired; past it, no more are.</summary>
    private const int DeepestBrackets = 63;

    /// <summary>A character's direction class, as Unicode gives it.</summary>
    private enum Kind : byte
    {
        /// <summary>A left-to-right letter (L).</summary>
        Left,

        /// <summary>A Hebrew letter and the like (R).</summary>
        Right,

        /// <summary>An Arabic letter (AL).</summary>
        Arabic,

        /// <summary>A European digit (EN), as Latin and Persian write them.</summary>
        Number,

        /// <summary>A plus or minus sign (ES).</summary>
        NumberSeparator,

        /// <summary>A sign that goes with a number, such as # % $ ° € (ET).</summary>
        NumberTerminator,

        /// <summary>An Arabic-Indic digit (AN).</summary>
        ArabicNumber,

        /// <summary>A comma, full stop, colon or slash within a number (CS).</summary>
        CommonSeparator,

        /// <summary>A mark on the character before it (NSM).</summary>
        Mark,

        /// <summary>A character that takes no part, such as a joiner (BN).</summary>
        Ignored,

        /// <summary>A line end (B).</summary>
        Paragraph,

        /// <summary>A tab (S).</summary>
        Segment,

        /// <summary>A space (WS).</summary>
        Space,

        /// <summary>Any other neutral: punctuation, symbols, emoji (ON).</summary>
        Neutral,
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
        byte paragraph = IsRightToLeft(characters) ? (byte)1 : (byte)0;
        Kind outer = paragraph == 1 ? Kind.Right : Kind.Left;

        // The joiners and the like are left out of every rule, and take the level of what they follow.
        var original = new Kind[characters.Count];
        var taking = new List<int>(characters.Count);
        for (int index = 0; index < original.Length; index++)
        {
            original[index] = KindOf(characters[index].CodePoint);
            if (original[index] != Kind.Ignored)
            {
                taking.Add(index);
            }
        }

        var kinds = new Kind[taking.Count];
        for (int at = 0; at < kinds.Length; at++)
        {
            kinds[at] = original[taking[at]];
        }

        ResolveWeak(kinds, outer);
        ResolvePairedBrackets(kinds, taking, characters, original, outer);
        ResolveNeutrals(kinds, outer);

        byte previous = paragraph;
        for (int index = 0, at = 0; index < original.Length; index++)
        {
            if (at < taking.Count && taking[at] == index)
            {
                previous = (paragraph, kinds[at++]) switch
                {
                    (0, Kind.Right) => 1,
                    (0, Kind.Number or Kind.ArabicNumber) => 2,
                    (1, Kind.Left or Kind.Number or Kind.ArabicNumber) => 2,
                    _ => paragraph,
                };
            }

            levels.Add(previous);
        }

        // Tabs and line ends, the spaces before them and those at the end go back to the paragraph's level.
        bool reset = true;
        for (int index = original.Length - 1; index >= 0; index--)
        {
            Kind kind = original[index];
            reset = kind is Kind.Paragraph or Kind.Segment || (reset && kind is Kind.Space or Kind.Ignored);
            levels[index] = reset ? paragraph : levels[index];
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

    /// <summary>Numbers, their separators and signs, and marks: what each of them counts as.</summary>
    private static void ResolveWeak(Kind[] kinds, Kind outer)
    {
        // A mark takes the kind of what it sits on; a European number after Arabic letters is an Arabic one.
        Kind strong = outer;
        for (int at = 0; at < kinds.Length; at++)
        {
            kinds[at] = kinds[at] == Kind.Mark ? (at > 0 ? kinds[at - 1] : outer) : kinds[at];
            strong = kinds[at] is Kind.Left or Kind.Right or Kind.Arabic ? kinds[at] : strong;
            kinds[at] = kinds[at] == Kind.Number && strong == Kind.Arabic ? Kind.ArabicNumber : kinds[at];
        }

        // One separator between two numbers of a kind joins them, as in 1.5, 1,000 or 2+3; a plus or a minus only
        // European ones.
        for (int at = 0; at < kinds.Length; at++)
        {
            kinds[at] = kinds[at] == Kind.Arabic ? Kind.Right : kinds[at];
            if (at > 0 && at + 1 < kinds.Length && kinds[at - 1] == kinds[at + 1]
                && (kinds[at], kinds[at - 1]) is (Kind.NumberSeparator, Kind.Number)
                    or (Kind.CommonSeparator, Kind.Number or Kind.ArabicNumber))
            {
                kinds[at] = kinds[at - 1];
            }
        }

        // The signs beside a European number belong to it: #1, 50%, $5.
        for (int first = 0; first < kinds.Length;)
        {
            int last = first;
            while (last < kinds.Length && kinds[last] == Kind.NumberTerminator)
            {
                last++;
            }

            if (last > first && ((first > 0 && kinds[first - 1] == Kind.Number) || (last < kinds.Length && kinds[last] == Kind.Number)))
            {
                Array.Fill(kinds, Kind.Number, first, last - first);
            }

            first = Math.Max(last, first + 1);
        }

        // The separators and signs left over are neutrals; numbers after left-to-right letters are simply part of them.
        strong = outer;
        for (int at = 0; at < kinds.Length; at++)
        {
            kinds[at] = kinds[at] is Kind.NumberSeparator or Kind.NumberTerminator or Kind.CommonSeparator ? Kind.Neutral : kinds[at];
            strong = kinds[at] is Kind.Left or Kind.Right ? kinds[at] : strong;
            kinds[at] = kinds[at] == Kind.Number && strong == Kind.Left ? Kind.Left : kinds[at];
        }
    }

    /// <summary>
    /// A pair of brackets takes the line's direction when what it holds has a letter of that direction, else the other
    /// direction when what it holds and what comes before it are of that one; the marks on each bracket follow it.
    /// </summary>
    private static void ResolvePairedBrackets(
        Kind[] kinds, List<int> taking, IReadOnlyList<(int CodePoint, float Advance)> characters, Kind[] original, Kind outer)
    {
        var open = new Stack<(int CodePoint, int At)>();
        var pairs = new List<(int Open, int Close)>();
        for (int at = 0; at < kinds.Length && open.Count <= DeepestBrackets; at++)
        {
            if (kinds[at] != Kind.Neutral)
            {
                continue;
            }

            int codePoint = Bracket(characters[taking[at]].CodePoint);
            if (ClosingOf(codePoint) is { } closing)
            {
                open.Push((closing, at));
            }
            else if (open.Any(bracket => bracket.CodePoint == codePoint))
            {
                while (open.Peek().CodePoint != codePoint)
                {
                    open.Pop();
                }

                pairs.Add((open.Pop().At, at));
            }
        }

        if (open.Count > DeepestBrackets)
        {
            return;
        }

        pairs.Sort();
        Kind opposite = outer == Kind.Left ? Kind.Right : Kind.Left;
        foreach ((int first, int last) in pairs)
        {
            bool holdsOuter = false;
            bool holdsOpposite = false;
            for (int at = first + 1; at < last; at++)
            {
                holdsOuter |= StrongDirection(kinds[at]) == outer;
                holdsOpposite |= StrongDirection(kinds[at]) == opposite;
            }

            if (!holdsOuter && !holdsOpposite)
            {
                continue;
            }

            Kind before = outer;
            for (int at = first - 1; at >= 0; at--)
            {
                if (StrongDirection(kinds[at]) is { } found)
                {
                    before = found;
                    break;
                }
            }

            Kind direction = holdsOuter ? outer : before;
            foreach (int bracket in (int[])[first, last])
            {
                kinds[bracket] = direction;
                for (int at = bracket + 1; at < kinds.Length && original[taking[at]] == Kind.Mark; at++)
                {
                    kinds[at] = direction;
                }
            }
        }
    }

    /// <summary>Neutrals between two sides of one direction take it, numbers counting as right to left; others the line's.</summary>
    private static void ResolveNeutrals(Kind[] kinds, Kind outer)
    {
        for (int first = 0; first < kinds.Length;)
        {
            if (StrongDirection(kinds[first]) is not null)
            {
                first++;
                continue;
            }

            int last = first;
            while (last < kinds.Length && StrongDirection(kinds[last]) is null)
            {
                last++;
            }

            Kind before = first > 0 ? StrongDirection(kinds[first - 1])!.Value : outer;
            Kind after = last < kinds.Length ? StrongDirection(kinds[last])!.Value : outer;
            Array.Fill(kinds, before == after ? before : outer, first, last - first);
            first = last;
        }
    }

    /// <summary>The direction that a resolved kind gives the neutrals beside it: numbers read as right to left.</summary>
    private static Kind? StrongDirection(Kind kind) => kind switch
    {
        Kind.Left => Kind.Left,
        Kind.Right or Kind.Number or Kind.ArabicNumber => Kind.Right,
        _ => null,
    };

    /// <summary>A bracket as it pairs: the angle brackets of technical drawing pair with those of East Asian text.</summary>
    private static int Bracket(int codePoint) => codePoint switch
    {
        0x2329 => 0x3008,
        0x232A => 0x3009,
        _ => codePoint,
    };

    /// <summary>The bracket that closes an opening one; none for anything else.</summary>
    private static int? ClosingOf(int codePoint)
    {
        if (!Rune.IsValid(codePoint) || Rune.GetUnicodeCategory(new Rune(codePoint)) != UnicodeCategory.OpenPunctuation)
        {
            return null;
        }

        // Low quotation marks open without a closing pair; square and curly brackets have a backslash or bar between.
        return codePoint switch
        {
            0x201A or 0x201E or 0x2E42 or 0x301D or 0xFD3F => null,
            '[' or '{' or 0xFF3B or 0xFF5B => codePoint + 2,
            _ => codePoint + 1,
        };
    }

    private static Kind KindOf(int codePoint)
    {
        if (!Rune.IsValid(codePoint))
        {
            return Kind.Neutral;
        }

        var rune = new Rune(codePoint);
        UnicodeCategory category = Rune.GetUnicodeCategory(rune);
        Kind? byCodePoint = codePoint switch
        {
            '\t' or 0x0B or 0x1F => Kind.Segment,
            '\n' or '\r' or (>= 0x1C and <= 0x1E) or 0x85 or 0x2029 => Kind.Paragraph,
            '+' or '-' or 0x207A or 0x207B or 0x208A or 0x208B or 0x2212 or 0xFB29 or 0xFE62 or 0xFE63 or 0xFF0B
                or 0xFF0D => Kind.NumberSeparator,
            ',' or '.' or '/' or ':' or 0xA0 or 0x060C or 0x202F or 0x2044 or 0xFE50 or 0xFE52 or 0xFE55 or 0xFF0C
                or 0xFF0E or 0xFF0F or 0xFF1A => Kind.CommonSeparator,
            '#' or '$' or '%' or 0xB0 or 0xB1 or 0x0609 or 0x060A or 0x066A or 0x09F2 or 0x09F3 or 0x09FB or 0x0AF1
                or 0x0BF9 or 0x0E3F or 0x17DB or (>= 0x2030 and <= 0x2034) or 0x212E or 0x2213 or 0xA838 or 0xA839
                or 0xFE5F or 0xFE69 or 0xFE6A or (>= 0xFF03 and <= 0xFF05) => Kind.NumberTerminator,
            (>= '0' and <= '9') or 0xB2 or 0xB3 or 0xB9 or (>= 0x06F0 and <= 0x06F9) or 0x2070 or (>= 0x2074 and <= 0x2079)
                or (>= 0x2080 and <= 0x2089) or (>= 0x2488 and <= 0x249B) or (>= 0xFF10 and <= 0xFF19)
                or (>= 0x1D7CE and <= 0x1D7FF) or (>= 0x1F100 and <= 0x1F10A) or (>= 0x1FBF0 and <= 0x1FBF9) => Kind.Number,
            (>= 0x0600 and <= 0x0605) or (>= 0x0660 and <= 0x0669) or 0x066B or 0x066C or 0x06DD or 0x0890 or 0x0891
                or 0x08E2 or (>= 0x10D30 and <= 0x10D39) or (>= 0x10E60 and <= 0x10E7E) => Kind.ArabicNumber,
            0x0C => Kind.Space,
            (>= 0x02B9 and <= 0x02BA) or (>= 0x02C2 and <= 0x02CF) or (>= 0x02D2 and <= 0x02DF) or (>= 0x02E5 and <= 0x02ED)
                or (>= 0x02EF and <= 0x02FF) => Kind.Neutral,
            0x200E => Kind.Left,
            0x200F => Kind.Right,
            0x061C => Kind.Arabic,
            _ => null,
        };

        return byCodePoint ?? category switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => Kind.Mark,
            UnicodeCategory.Format or UnicodeCategory.Control => Kind.Ignored,
            UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator => Kind.Space,
            UnicodeCategory.ParagraphSeparator => Kind.Paragraph,
            UnicodeCategory.CurrencySymbol when !IsArabicScript(codePoint) && !IsRightToLeftScript(codePoint) => Kind.NumberTerminator,
            _ when IsArabicScript(codePoint) => Kind.Arabic,
            _ when IsRightToLeftScript(codePoint) => Kind.Right,
            _ when !IsAmongNeutrals(codePoint) => Kind.Left,
            UnicodeCategory.OtherNumber or UnicodeCategory.MathSymbol or UnicodeCategory.OtherSymbol
                or UnicodeCategory.ModifierSymbol or UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation
                or UnicodeCategory.OpenPunctuation or UnicodeCategory.ClosePunctuation
                or UnicodeCategory.InitialQuotePunctuation or UnicodeCategory.FinalQuotePunctuation
                or UnicodeCategory.OtherPunctuation => Kind.Neutral,
            _ => Kind.Left,
        };
    }

    /// <summary>
    /// Where punctuation and symbols are neutral: among Latin, Greek and Cyrillic, the general punctuation, the arrows,
    /// shapes and dingbats, East Asian punctuation and the emoji. Elsewhere those of a script go with its letters.
    /// </summary>
    private static bool IsAmongNeutrals(int codePoint) => codePoint is 0x0F3A or 0x0F3B or 0x0F3C or 0x0F3D or 0x169B or 0x169C or (< 0x0900 and not (0x0482 or (>= 0x055A and <= 0x055F) or 0x0589))
        or (>= 0x2000 and < 0x2800 and not ((>= 0x2336 and <= 0x237A) or 0x2395 or (>= 0x249C and <= 0x24E9) or 0x26AC))
        or (>= 0x2900 and < 0x2C00) or (>= 0x2E00 and < 0x3040) or (>= 0xFE10 and < 0x10000) or (>= 0x1F000 and < 0x1F100)
        or (>= 0x1F260 and < 0x1FC00);

    /// <summary>Arabic, Syriac, Thaana and the scripts written like them.</summary>
    private static bool IsArabicScript(int codePoint) => codePoint is (>= 0x0600 and <= 0x07BF) or (>= 0x0860 and <= 0x08FF)
        or (>= 0xFB50 and <= 0xFD3D) or (>= 0xFD40 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFE)
        or (>= 0x10D00 and <= 0x10D3F) or (>= 0x10EC0 and <= 0x10EFF) or (>= 0x10F30 and <= 0x10F6F)
        or (>= 0x1EC70 and <= 0x1ECBF) or (>= 0x1ED00 and <= 0x1ED4F) or (>= 0x1EE00 and <= 0x1EEFF);

    /// <summary>Hebrew, N'Ko, Samaritan and the other scripts that read from the right.</summary>
    private static bool IsRightToLeftScript(int codePoint) => codePoint is (>= 0x0590 and <= 0x05FF) or (>= 0x07C0 and <= 0x085F)
        or (>= 0xFB1D and <= 0xFB4F) or (>= 0x10800 and <= 0x10FFF) or (>= 0x1E800 and <= 0x1EFFF);
}
