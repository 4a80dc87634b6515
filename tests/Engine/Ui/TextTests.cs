/*
 * Checks text from line breaking and reading order up to labels, translation and typing. The
 * layout tests fit a string directly and turn the resulting character indices back into text,
 * whereas the label tests ask the UI system for its batches first, because that is what fills a
 * label's quads. A counting glyph source with fixed widths replaces the usual one where shaping
 * calls or exact glyph positions matter. Typing tests queue keys, step the world and compare the
 * value after each change.
 */
using System.Text;

namespace Mibble.Engine.Tests;

public class TextTests : UiTest
{
    // Without a typeface, a letter is 0.6 of the font size wide and a Chinese or Japanese character 1.
    [Theory]
    [InlineData("aa bb cc dd", 5.5f, "aa bb|cc dd")]
    [InlineData("one\n\ntwo", 9, "one||two")]
    [InlineData("我们一起玩吧", 3, "我们一|起玩吧")]
    [InlineData("いこう！ね", 3, "いこ|う！ね")]
    [InlineData("すてきな おようふく", 7, "すてきな|おようふく")]
    [InlineData("예쁜 골라줘요", 4.5f, "예쁜|골라줘요")]
    public void LinesBreakWhereTheLanguageAllows(string text, float width, string lines)
    {
        // Widths are given in font sizes, hence the factor of 1.5 on both. The first case shows
        // that a line is not simply filled: "aa bb cc" would take 8 * 0.6 = 4.8 of the 5.5, yet
        // the text is split evenly. In the Japanese case with the exclamation mark, a break after
        // three characters would start a line with that mark, so it comes one earlier. The other
        // Japanese case and the Korean one break at the space rather than inside a word.
        var layout = new TextLayout();
        layout.Fit(text, World.Get<GlyphCache>(), 1.5f, 0, new Vector2(width * 1.5f, 100), wraps: true);

        Assert.Equal(lines, string.Join('|', layout.Lines.Select(line =>
            string.Concat(layout.Characters[line.Start..line.End].Select(character => new Rune(character.CodePoint))))));
        // The box is high enough for all the lines, so nothing may shrink.
        Assert.Equal(1.5f, layout.FontSize);
    }

    // Right-to-left letters turn round, with the spaces between them; numbers among them still read from the left, with
    // the signs that belong to them. Each line is seen as the Unicode bidirectional algorithm orders it, mirroring aside.
    [Theory]
    [InlineData("שלום", "םולש", true)]
    [InlineData("Pip שלום 12", "Pip 12 םולש", false)]
    [InlineData("שלום Pip!", "!Pip םולש", true)]
    [InlineData("سلام ١٢", "١٢ مالس", true)]
    [InlineData("דני 3.5 ק\"ג", "ג\"ק 3.5 ינד", true)]
    [InlineData("כלב #1", "#1 בלכ", true)]
    [InlineData("חתול 50%", "50% לותח", true)]
    [InlineData("$5 דני", "ינד $5", true)]
    [InlineData("פיפי 3.5°", "3.5° יפיפ", true)]
    [InlineData("נמר €20", "€20 רמנ", true)]
    [InlineData("Rex #2", "Rex #2", false)]
    [InlineData("Zoé #7", "Zoé #7", false)]
    [InlineData("abc ۱۲ שלום", "abc ۱۲ םולש", false)]
    [InlineData("دانا ۱۲", "۱۲ اناد", true)]
    [InlineData("دوست ۴۰٪", "٪۴۰ تسود", true)]
    [InlineData("قط ١-٢", "٢-١ طق", true)]
    [InlineData("ميمي +٢", "٢+ يميم", true)]
    [InlineData("مينا ٣٫٥", "٣٫٥ انيم", true)]
    [InlineData("سمسم 2-1", "1-2 مسمس", true)]
    [InlineData("לולו 2+3", "2+3 ולול", true)]
    [InlineData("ננה -5", "5- הננ", true)]
    [InlineData("ילד 1/2", "1/2 דלי", true)]
    [InlineData("אבא-2", "2-אבא", true)]
    [InlineData("Max 1,000 שקל", "Max 1,000 לקש", false)]
    [InlineData("Bo 12:30 בוקר", "Bo 12:30 רקוב", false)]
    [InlineData("Tom 5-3 ליאור", "Tom 5-3 רואיל", false)]
    [InlineData("a1 ב2", "a1 2ב", false)]
    [InlineData("שלום (abc) x", "x )abc( םולש", true)]
    [InlineData("Pip (כלב)", "Pip (בלכ)", false)]
    [InlineData("גור [2]", "]2[ רוג", true)]
    [InlineData("سارا (٥)", ")٥( اراس", true)]
    [InlineData("(רובי) 3", "3 )יבור(", true)]
    [InlineData("«שמוליק»", "»קילומש«", true)]
    [InlineData("\u200Fabc ١٢", "١٢ abc\u200F", true)]
    public void HebrewAndArabicReadFromTheRight(string text, string seen, bool isRightToLeft)
    {
        // Digits depend on what precedes them. After Arabic letters a hyphen between two digits
        // does not join them, so 2-1 is seen as 1-2, while after Hebrew letters 2+3 stays whole.
        // In the last case the invisible mark at the start makes the line right-to-left, though
        // its first letter is Latin.
        var layout = new TextLayout();
        layout.Fit(text, World.Get<GlyphCache>(), 1, 0, new Vector2(100, 100), wraps: false);

        var line = layout.Lines.Single();
        // InOrderSeen gives indices into Characters from left to right, and the characters
        // themselves stay in the order they were typed.
        Assert.Equal(seen, string.Concat(layout.InOrderSeen(line.Start, line.End).Select(index => new Rune(layout.Characters[index].CodePoint))));
        Assert.Equal(isRightToLeft, layout.IsRightToLeft);
    }

    [Fact]
    public void ALabelShapesItsTextOnceHoweverOftenItIsDrawnOrMeasured()
    {
        var source = new CountingSource();
        World.Get<GlyphCache>().Source = source;
        var label = new Node("Text", Root).Add(new Label { Text = "Pip the cat", Size = new Vector2(300, 80) });
        for (int frame = 0; frame < 5; frame++)
        {
            World.Get<UiSystem>().CurrentBatches();
            _ = (label.TextArea, label.FittedFontSize);
            // Each new scale makes the glyphs be drawn at another size, which must not cause the
            // text to be shaped again.
            Screen.PixelScale = 1 + frame;
        }

        Assert.Equal(1, source.Shapings);
        label.Text = "Pip the dog";
        World.Get<UiSystem>().CurrentBatches();
        Assert.Equal(2, source.Shapings);
    }

    [Theory]
    [InlineData("Достопримечательность")]
    [InlineData("a great many short words that cannot all fit at this size")]
    public void ALabelShrinksUntilEvenItsOutlineFits(string text)
    {
        // On one line the 21 letters of the single word take 12.6 font sizes, so a width of 200
        // allows at most about 15.9 of the 60 asked for.
        var label = new Node("Text", Root).Add(new Label { Text = text, FontSize = 60, Size = new Vector2(200, 80) });
        World.Get<UiSystem>().CurrentBatches();

        Assert.InRange(label.FittedFontSize, 10, 30);
        // The quads include those of the outline, so a fit measured on the letters alone would
        // fail here.
        Assert.All(label.Quads.Vertices.ToArray(), corner => Assert.True(label.Area.Contains(corner.Position.XY())));
    }

    [Fact]
    public void ALargerWindowRedrawsGlyphsAndAFullPageLosesNone()
    {
        var label = new Node("Text", Root).Add(new Label { Text = "ABCDEFGHIJKLMNOPQRSTUVWXYZ", FontSize = 60 });
        float before = PixelsOfFirstGlyph();
        Screen.PixelScale = 3;

        Assert.True(PixelsOfFirstGlyph() > 2.5f * before);
        // Each letter has two images, its fill and its outline. Fewer than 52 different places in
        // the texture would mean that two images share one.
        Assert.Equal(2 * 26, label.Quads.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Uv).Distinct().Count());

        float PixelsOfFirstGlyph()
        {
            // Asking for the batches rebuilds them at the current scale. The height of the glyph
            // within the texture, times that of the texture, is its size in pixels.
            var quads = World.Get<UiSystem>().CurrentBatches()[0].Quads;
            return (quads.Vertices[1].Uv.Y - quads.Vertices[0].Uv.Y) * quads.Texture!.Height;
        }
    }

    [Fact]
    public void LabelsFollowTheLanguageAndFallBackToEnglish()
    {
        var english = TextTable.Parse("language_en", """{"yes": "Yes", "no": "No"}""");
        var russian = TextTable.Parse("language_ru", """{"yes": "Да"}""");
        Resources.Provide(english.Name, english);
        Resources.Provide(russian.Name, russian);
        var label = new Node("Text", Root).Add<Label>();
        label.Node.Add(new Localized { Key = "yes" });
        Assert.Equal("Yes", label.Text);

        Localization.Language = russian.Name;
        // A key missing in Russian is looked up in English; one missing there too comes back as it
        // is and logs an error, which has to be claimed or the test fails when it is disposed.
        Assert.Equal(("Да", "No", "maybe"), (label.Text, Localization.Get("no"), Localization.Get("maybe")));
        AssertError("maybe");
    }

    [Theory]
    [InlineData("ab🇫🇷", "ab")]
    [InlineData("Zoee\u0301", "Zoe")]
    [InlineData("a👍🏽", "a")]
    public void ALimitKeepsCharactersOfSeveralPartsWholeOrNotAtAll(string typed, string kept)
    {
        // The limit counts UTF-16 units. A flag takes four, so "ab" and a flag make six; cutting
        // at four would leave half the flag, and in the second case an e without its accent.
        var input = new Node("Text", Root).Add<Label>().Node.Add(new TextInput { CharacterLimit = 4, Value = typed });
        Assert.Equal(kept, input.Value);
    }

    [Fact]
    public void TypingKeepsToTheLimitAndNeverLeavesHalfACharacter()
    {
        var label = new Node("Text", Root).Add<Label>();
        var input = label.Node.Add(new TextInput { CharacterLimit = 4 });
        var seen = new List<string>();
        input.Changed += () => seen.Add(input.Value);

        Input.Queue.Type("A\t😀");
        Input.Queue.Type("😀");
        Input.Queue.KeyDown(Key.Backspace);
        Input.Queue.Type("bcdef");
        Step(5);

        // Four inputs make only three changes. The tab is dropped, the second emoji would bring
        // the length to 5 and is refused, and Backspace removes both units of the first.
        Assert.Equal(["A😀", "A", "Abcd"], seen);
        Assert.Equal("Abcd", label.Text);
        input.Node.Active = false;
        Assert.Null(TextInput.Focused);
    }

    // As a conjunct or a letter with a mark that has no composed form: a cluster of glyphs that each move the pen on.
    [Fact]
    public void EachGlyphOfAClusterStandsWhereTheOnesBeforeItLeaveThePen()
    {
        World.Get<GlyphCache>().Source = new CountingSource { InOneCluster = true };
        var label = new Node("Text", Root).Add(new Label { Text = "ab\u0301", FontSize = 20, Stroke = 0 });
        World.Get<UiSystem>().CurrentBatches();

        // Without a stroke each glyph has one quad, and the smallest x and y of its four corners
        // give its lower left.
        Vector2[] corners = [.. label.Quads.Vertices.ToArray().Chunk(4).Select(quad => quad.Select(corner => corner.Position.XY()).Aggregate(Vector2.Min))];
        // The mark is drawn after a and b have moved the pen to 1, and its own offset of (-0.25,
        // 0.5) brings it to (0.75, 0.5).
        Vector2[] placed = [new(0, 0), new(0.5f, 0), new(0.75f, 0.5f)];
        Assert.Equal(placed.Length, corners.Length);
        Assert.All(placed.Zip(corners), pair =>
            Assert.True(Vector2.Distance(pair.First * label.FittedFontSize, pair.Second - corners[0]) < 0.01f,
                $"A glyph stands at {pair.Second - corners[0]}, not {pair.First * label.FittedFontSize}."));
    }

    // The text is the longest start of all that was typed that fits, so a key after one that did not fit is dropped
    // too; taking a character back drops what did not fit with it.
    [Fact]
    public void AKeyAfterOneThatDidNotFitIsNotKeptEither()
    {
        var input = new Node("Text", Root).Add<Label>().Node.Add(new TextInput { CharacterLimit = 4 });
        var seen = new List<string>();
        foreach (string key in (string[])["a", "b", "c", "😀", "d", "\b", "d"])
        {
            if (key == "\b")
            {
                Input.Queue.KeyDown(Key.Backspace);
                Input.Queue.KeyUp(Key.Backspace);
            }
            else
            {
                Input.Queue.Type(key);
            }

            // Backspace queues two events, so two steps are run for each key.
            Step(2);
            seen.Add(input.Value);
        }

        // After the emoji was refused, d is refused as well although "abcd" would fit; once
        // Backspace has cleared what was left over, d is accepted.
        Assert.Equal(["a", "ab", "abc", "abc", "abc", "ab", "abd"], seen);
    }

    /// <summary>
    /// Shapes every character as a block of the same width, a mark as one that stands back over its letter, and counts
    /// how often it is asked to.
    /// </summary>
    private sealed class CountingSource : IGlyphSource
    {
        public int Shapings { get; private set; }

        /// <summary>Whether the characters make one cluster, as a conjunct's do, rather than one each.</summary>
        public bool InOneCluster { get; init; }

        public void Shape(string text, int start, int end, bool rightToLeft, string language, List<ShapedGlyph> glyphs)
        {
            Shapings++;
            for (int index = start; index < end; index++)
            {
                bool isMark = char.GetUnicodeCategory(text[index]) == System.Globalization.UnicodeCategory.NonSpacingMark;
                // A mark adds nothing to the pen and is shifted back by half a letter's width. In
                // one cluster all glyphs carry the index of the first character.
                glyphs.Add(new ShapedGlyph(
                    0, text[index], InOneCluster ? start : index, isMark ? 0 : 0.5f, isMark ? new Vector2(-0.25f, 0.5f) : Vector2.Zero));
            }
        }

        /// <summary>
        /// The same small solid image serves for every glyph, as the tests that use this source
        /// look at counts and positions only.
        /// </summary>
        public GlyphImage Draw(int face, int glyph, int fontSize, float swell) =>
            new([.. Enumerable.Repeat(byte.MaxValue, 4)], 2, 2, 0, 0);
    }
}
