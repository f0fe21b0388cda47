/*
 * Pins how the tag-file text format is read, how counts are written, how labels follow the
 * language, and how enum names are parsed. The parsing tests call TagNode and TagFile directly,
 * from single lines up to typed arguments found by path. The two language tests start a headless
 * loop, register text assets under Text/EN and Text/JP, add a LocalizationManager and then change
 * GameSettingsManager.LanguageSelect to make labels refresh. EnumTextTests sets the forgiving enum
 * parser against the throwing one.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Shell;

public class TextTests
{
    /// <summary>
    /// Expected tokens are joined with bars, so nothing between two bars means an empty token: in
    /// the last row the empty quotes give the gap between [3 4] and a/b. Round and square brackets
    /// hold their spaces together as one token.
    /// </summary>
    [Theory]
    [InlineData("KEY Good morning", "KEY|Good|morning")]
    [InlineData("  KEY \"a # b // c\"  # comment", "KEY|a # b // c")]
    [InlineData("KEY 'a # b'", "KEY|")]
    [InlineData("KEY \"abc", "KEY|ab")]
    [InlineData("V (1, 2)[3 4]\"\"a/b /", "V|(1, 2)|[3 4]||a/b|/")]
    public void Lines_split_into_tokens(string line, string tokens) => Assert.Equal(tokens.Split('|'), TagNode.TokenizeLine(line));

    // A distance or prize that arrives as a fraction keeps it; a whole one is grouped like any count.
    [Theory]
    [InlineData(1150.0, "1,150")]
    [InlineData(2.5, "2.5")]
    [InlineData(-1200.0, "-1,200")]
    public void Numbers_from_the_server_are_grouped_unless_they_have_a_fraction(double number, string written) =>
        Assert.Equal(written, Units.Count(number));

    /// <summary>
    /// GetLine takes the whole run of breaks after a line, so a blank line in between is swallowed
    /// with it. A text that begins with a break yields an empty line first: "\nb\n" gives "", uses
    /// up "\n" and leaves "b\n".
    /// </summary>
    [Theory]
    [InlineData("a\r\n\r\nb", "a", "a\r\n\r\n", "b")]
    [InlineData("a", "a", "a", "")]
    [InlineData("\nb\n", "", "\n", "b\n")]
    public void A_cut_line_hands_over_its_breaks_too(string text, string line, string used, string rest)
    {
        var buffer = text.AsSpan();
        // The builder starts with an x to prove that the consumed text is appended to what it
        // holds and does not replace it.
        var usedAppend = new System.Text.StringBuilder("x");

        Assert.Equal(line, TagNode.GetLine(ref buffer, usedAppend));
        Assert.Equal("x" + used, usedAppend.ToString());
        Assert.Equal(rest, buffer.ToString());
    }

    /// <summary>
    /// LoadFromData returns true when it fails. Blank lines, a comment line, words after the
    /// opening brace and a missing closing brace are all accepted, as the first row shows. A break
    /// before the root name, a brace on the name's own line, or a block name with two arguments
    /// makes the load fail.
    /// </summary>
    [Theory]
    [InlineData("Root\r\n\r\n// note\n{ ignored\nA 1", false)]
    [InlineData("\nRoot\n{\n}", true)]
    [InlineData("Root {\nA 1\n}", true)]
    [InlineData("Root\n{\nSub a b\n{\n}\n}", true)]
    public void Malformed_texts_fail(string text, bool fails) => Assert.Equal(fails, new TagFile().LoadFromData(text));

    [Fact]
    public void Paths_find_typed_arguments()
    {
        var file = new TagFile();
        file.LoadFromData("Root\n{\nA x\n{\nb\n{\nV (1f 2 3) (1 2) (1 2 3 4) (255,0,0,255) Yellow y\n}\n}\nLAST 7\n}\nAFTER 1");
        // The path mixes both slashes and the wrong letter case for its directories, and still
        // finds the line.
        var line = file.GetTag("a\\B/V")!;

        // Success needs exactly three components. The unreadable 1f counts as 0 and still
        // succeeds, two components leave the vector at zero, and four fail although the first
        // three have been written to the result.
        Assert.Equal((true, new Vector3(0, 2, 3)), (line.GetArgVector3(0, out var vector), vector));
        Assert.Equal((false, Vector3.Zero), (line.GetArgVector3(1, out vector), vector));
        Assert.Equal((false, new Vector3(1, 2, 3)), (line.GetArgVector3(2, out vector), vector));
        Assert.True(line.GetArgRawFloatColor(3, out var color) && MathF.Abs(color.R - 1) < 1e-5f);
        Assert.True(line.GetArgBool(4, out var flag) && flag && !line.GetArgBool(5, out _));
        // Root.Lines holds the lines directly in the root: V belongs to the nested b, and AFTER
        // stands behind the root's closing brace.
        Assert.Equal(["LAST"], file.Root.Lines.Select(top => top.Name));
        Assert.Null(file.GetDir("A", attribute: "other"));
    }

    [Fact]
    public void LaterFilesWin_AndASwitchRefreshesLabelsAndKeepsWhatTheNewLanguageLacks()
    {
        using var loop = GameLoop.Headless();
        // HI stands in both English files, so the label's Hello proves that popup overrides menu.
        // Japanese has no menu file, which leaves ONLY to be answered from the English text after
        // the switch.
        AssetStore.Current.Register("Text/EN/menu", () => "menu\n{\nHI early\nONLY \"two\\nlines\"\n}");
        AssetStore.Current.Register("Text/EN/popup", () => "popup\n{\nHI Hello\n}");
        AssetStore.Current.Register("Text/JP/popup", () => "popup\n{\nHI こんにちは\n}");
        Scenes.Add(new LocalizationManager());
        var (keyed, literal) = (Scenes.Add(new Label()), Scenes.Add(new Label()));
        keyed.SetKeyOrText("HI");
        literal.SetKeyOrText("120 FGP");
        Assert.Equal("Hello", keyed.Text);

        GameSettingsManager.LanguageSelect = LanguageSupported.JP;

        Assert.Equal(("こんにちは", "120 FGP"), (keyed.Text, literal.Text));
        // A key of an empty code, as a record of defaults gives, names nothing and is not missing.
        Assert.Equal(("two\nlines", "", ""), (LocalizationManager.GetText("ONLY"), LocalizationManager.GetText("UNKNOWN"), LocalizationManager.GetText("_name")));
        // The one complaint belongs to UNKNOWN; the literal label and the key that Japanese lacks
        // add none.
        Assert.Single(MissingContent.Complaints);
    }

    // A window fills its labels before they are first enabled; what it wrote must survive the enabling and a switch.
    [Fact]
    public void A_text_written_by_code_stays_until_a_key_is_given_again()
    {
        using var loop = GameLoop.Headless();
        AssetStore.Current.Register("Text/EN/popup", () => "popup\n{\nREGISTER Register\nREGISTERED Registered\nTITLE Race\n}");
        AssetStore.Current.Register("Text/JP/popup", () => "popup\n{\nREGISTER 登録する\nREGISTERED 登録済み\nTITLE レース\n}");
        Scenes.Add(new LocalizationManager());
        var (written, keyed) = (Keyed("REGISTER"), Keyed("TITLE"));

        written.Text = LocalizationManager.GetText("REGISTERED");
        written.Owner.SetActive(true);
        keyed.Owner.SetActive(true);
        Assert.Equal(("Registered", "Race"), (written.Text, keyed.Text));

        written.Owner.SetActive(false);
        written.Owner.SetActive(true);
        GameSettingsManager.LanguageSelect = LanguageSupported.JP;
        Assert.Equal(("Registered", "レース"), (written.Text, keyed.Text));

        written.Owner.Get<RichTextLocalize>()!.SetKeyLocalize("REGISTERED");
        // Japanese is already selected, so the test goes to English and back to make the label
        // look up its new key.
        GameSettingsManager.LanguageSelect = LanguageSupported.EN;
        GameSettingsManager.LanguageSelect = LanguageSupported.JP;
        Assert.Equal("登録済み", written.Text);
    }

    /// <summary>
    /// Gives an inactive label whose Text was set to the raw key, with a RichTextLocalize beside
    /// it, so that each test decides when the first enabling happens.
    /// </summary>
    private static Label Keyed(string key)
    {
        var label = Scenes.Add(new Label { Text = key });
        label.Owner.Add(new RichTextLocalize());
        label.Owner.SetActive(false);
        return label;
    }
}

public class EnumTextTests
{
    public enum Coat
    {
        /// <summary>
        /// Being the zero value, Bay is also what a failed TryParse returns.
        /// </summary>
        Bay,
        Grey,
        Chestnut,
    }

    /// <summary>
    /// Enum.TryParse would accept two of these: "2" as Chestnut, and "Bay, Grey" as 0 | 1, which is
    /// Grey. Expecting Bay for both shows that the helper takes a single name, in any letter case,
    /// and falls back to the default for anything else, null included.
    /// </summary>
    [Theory]
    [InlineData("grey", Coat.Grey)]
    [InlineData("CHESTNUT", Coat.Chestnut)]
    [InlineData("2", Coat.Bay)]
    [InlineData("Bay, Grey", Coat.Bay)]
    [InlineData("Palomino", Coat.Bay)]
    [InlineData(null, Coat.Bay)]
    public void Only_a_name_names_a_value(string? text, Coat expected) => Assert.Equal(expected, EnumHelper.TryParse<Coat>(text));

    /// <summary>
    /// Unlike TryParse, ParseEnum does not fall back: "1" is the number of Grey and still throws.
    /// </summary>
    [Fact]
    public void Parsing_a_number_is_an_error()
    {
        Assert.Equal(Coat.Grey, EnumHelper.ParseEnum<Coat>("Grey"));
        Assert.Throws<ArgumentException>(() => EnumHelper.ParseEnum<Coat>("1"));
    }
}
