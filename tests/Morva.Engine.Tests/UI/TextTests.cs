/*
 * Checks how a Label reads markup, measures its text, breaks lines and fits them into its box.
 * Tests of tags, colours and widths work on a bare Label, while those that need a box show it
 * through the rig first. Many expected numbers rest on full-width Japanese characters being one em
 * wide, so at size 20 a box of 100 holds five.
 */
using Morva.Engine.UI;
using Morva.Tests;

namespace Morva.Engine.Tests.UI;

public sealed class TextTests : IDisposable
{
    private readonly UIRig _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData("<color=#FFCF00>a</color><color=yellow><b>b</b></color><size=200%>c</size><size=30>d", "abcd")]
    [InlineData("a<br>b</color></size></b>", "a\nb")]
    [InlineData("<sprite=3>5<sprite=3/>6", "56")]
    [InlineData("<link=\"https://a.test/?x=1\">a</link>", "a")]
    [InlineData("1 < 2 <i>x</i> <color=nope> <size=> <<b>>", "1 < 2 <i>x</i> <color=nope> <size=> <>")]
    public void Tags_are_read_and_anything_else_is_text(string text, string plain)
    {
        // InlineSprites is set so that sprite tags have something to show. A tag that is unknown
        // or has no usable value stays in the text, and in the last case only the inner bold tag
        // goes, leaving the brackets around it.
        Assert.Equal(plain, new Label { Text = text, InlineSprites = _ => Sprite.Circle }.PlainText);
        Assert.Equal(text, new Label { Text = text, RichText = false }.PlainText);
        Assert.Equal(text, new Label { Text = Markup.Escape(text) }.PlainText);
    }

    // On a ground of its own a tag's colour is moved only as far as it takes to read well there: a pale gold on ivory comes
    // out a deeper gold, on dark green it stays; ink stays ink; and without a ground every colour is drawn as written.
    [Theory]
    [InlineData("FFCF00", "FFFDF7", true)]
    [InlineData("FFCF00", "14382B", false)]
    [InlineData("1D2B24", "FFFDF7", false)]
    [InlineData("FFCF00", null, false)]
    public void A_tags_colour_is_made_readable_on_the_labels_ground(string written, string? ground, bool moves)
    {
        var label = new Label { Text = $"<color=#{written}>1st</color>", ReadableOn = ground is null ? null : Color.Hex(ground) };
        // The colour is read from the laid-out character, after any change made for the ground.
        var drawn = label.Characters[0].Color!.Value;

        Assert.Equal(moves, drawn != Color.Hex(written));
        if (ground is not null)
            Assert.InRange(drawn.ContrastWith(Color.Hex(ground)), 4.5f, 21);
        // The upper bound shows that the colour moved only a little past the needed 4.5 and did
        // not jump to black or white.
        if (moves)
            Assert.InRange(drawn.ContrastWith(Color.Hex(ground!)), 4.5f, 6f);
    }

    /// <summary>
    /// Widths add up in ems of 20. In the second case 10, 30 and 10 give 0.5 + 1.5 + 0.5 = 2.5, so
    /// closing the inner size returns to the outer one and not to the label's own.
    /// </summary>
    [Theory]
    [InlineData("あ<size=200%>あ</size>あ", 4)]
    [InlineData("<size=10>あ<size=30>あ</size>あ", 2.5)]
    [InlineData("あ<sprite=3/>", 2.42)]
    public void Sizes_nest_and_sprites_take_room(string text, double ems) =>
        Assert.Equal(ems * 20, new Label { Text = text, FontSize = 20, InlineSprites = _ => Sprite.Circle }.MeasureWidth(), 0.01);

    [Theory]
    [InlineData("A", "V", true)]
    [InlineData("T", "<color=red>o", true)]
    [InlineData("T", "<b>o", false)]
    [InlineData("7", "4", false)]
    [InlineData("f", "あ", false)]
    public void Letters_of_one_style_are_kerned_but_digits_and_Japanese_are_set_solid(string first, string second, bool closer)
    {
        static float Width(string text) => new Label { Text = text, FontSize = 100 }.MeasureWidth();

        // The pair is narrower than its two letters apart by just the kerning. A change of colour
        // keeps the pair in one style, a change to bold does not.
        var saved = Width(first) + Width(second) - Width(first + second);

        Assert.InRange(saved, closer ? 2 : -0.01, closer ? 20 : 0.01);
    }

    [Theory]
    [InlineData("あいうえおかき", 5)]
    [InlineData("あいうえお。かき", 4)]
    [InlineData("あいうえ「おかき」", 4)]
    [InlineData("Run furthest now", 3)]
    [InlineData("WWWWWWWWWWWW", 5)]
    [InlineData("Up to 100 %", 5)]
    public void Lines_break_where_each_language_allows(string text, int onFirstLine)
    {
        // The box is one line high and cuts the rest, so the visible characters are the first
        // line. A full stop may not start a line and an opening bracket may not end one, so both
        // cases stop at 4 of the 5 that fit, and a number stays with its percent sign.
        var label = _ui.Show(new Label { Text = text, FontSize = 20, Overflow = TextOverflow.Truncate }.Size(100, 26));

        Assert.True(label.IsTruncated);
        Assert.Equal(onFirstLine, label.VisibleCharacters);
    }

    [Theory]
    [InlineData("Closes: 12:05 PM | 06-Apr-2026", 240, "Closes: 12:05 PM |/06-Apr-2026")]
    [InlineData("Closes: 12:05 PM | 06-Apr-2026", 140, "Closes:/12:05 PM |/06-Apr-2026")]
    [InlineData("締切: 12:05 午後 | 06-4月-2026", 250, "締切: 12:05 午後 |/06-4月-2026")]
    [InlineData("締切: 12:05 午後 | 06-4月-2026", 140, "締切:/12:05 午後 |/06-4月-2026")]
    [InlineData("5分ごとに新しいレースが始まり、締切の1分後に発走します。", 280, "5分ごとに新しいレースが始ま/り、締切の1分後に発走/します。")]
    [InlineData("ゲームに入金します。一度に1種類ずつです。", 200, "ゲームに入金します。/一度に1種類/ずつです。")]
    [InlineData("Change -5 and well-known", 120, "Change -5/and well-/known")]
    public void Dates_times_and_short_last_lines_break_where_they_read_whole(string text, float width, string lines)
    {
        // The box is high enough for every line here, so only the width decides the breaks.
        // Hyphens hold inside a date and before a number, but a word may break after one.
        var label = _ui.Show(new Label { Text = text, FontSize = 20 }.Size(width, 200));

        Assert.Equal(lines, LinesOf(label));
    }

    private static string LinesOf(Label label)
    {
        // Characters with the same caret height are on one line, and grouping keeps the lines in
        // reading order. This needs text without tags, where an index into Text is also a caret
        // index.
        var rows = Enumerable.Range(0, label.Text.Length).GroupBy(i => label.CaretAt(i).Min.Y, i => label.Text[i]);
        return string.Join("/", rows.Select(row => new string([.. row]).Trim()));
    }

    [Theory]
    [InlineData(TextOverflow.Spill, 0, 8, false, true)]
    [InlineData(TextOverflow.Truncate, 0, 5, true, false)]
    [InlineData(TextOverflow.Ellipsis, 0, 4, true, false)]
    [InlineData(TextOverflow.Truncate, 10, 8, false, false)]
    [InlineData(TextOverflow.Truncate, 16, 6, true, false)]
    public void Text_that_does_not_fit_shrinks_then_spills_or_is_cut(TextOverflow overflow, float minSize, int visible, bool cut, bool spills)
    {
        // Eight characters at 20 need 160 of the 100 there is, so five fit, or four and an
        // ellipsis. All eight fit at 12.5, which a minimum of 10 allows; a minimum of 16 leaves
        // room for six.
        var label = new Label { Text = "<b>東京優駿</b>の優勝馬", FontSize = 20, MinFontSize = minSize, MaxLines = 1, Overflow = overflow };
        _ui.Show(label.Size(100, 30));

        Assert.Equal((visible, cut, spills), (label.VisibleCharacters, label.IsTruncated, label.IsOverflowing));

        label.Text = "東京";
        // A shorter text gets the full size back, so shrinking leaves no trace on the label.
        Assert.Equal((2, false, 20f), (label.VisibleCharacters, label.IsTruncated, label.FittedFontSize));
    }

    [Fact]
    public void A_link_is_found_under_the_pointer_only()
    {
        var label = _ui.Show(Ui.Label("規約<link=\"https://a.test/terms/\">こちら</link>です", 20).At(Anchor.BottomLeft));

        // At size 20 the link covers 40 to 100, with two characters on either side, so only the
        // middle of the three points hits it.
        Assert.Equal([null, "https://a.test/terms/", null], new[] { 30f, 70f, 110f }.Select(x => label.LinkAt(new Vector2(x, 13))));
    }
}
