/*
 * Cross-checks the names of texts, pictures, sounds and windows against the content that is
 * installed. Names come from two places: regular expressions run over the source text of the game
 * and content projects, and the trees of the registered windows, built afresh and searched for
 * labels and text fields. The tests pass their offenders to None, which fails with the whole list,
 * so one run shows the full extent of a fault. Content must be installed and its managers put in
 * the scene before a test looks anything up, which the constructor does.
 */
using System.Text.RegularExpressions;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Assets;
using Morva.Game.Shell;
using Morva.Game.Tutorial;
using Morva.Game.Widgets;

namespace Morva.Content.Tests;

/// <summary>
/// Everything that code and layouts name must exist. Names that are put together at run time are caught by the journeys
/// and tours, which fail on <see cref="MissingContent"/>.
/// </summary>
public sealed class ContentCheck : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the sources are held statically and read from
    /// disk once, on first use. The key is a file's full path, the value its text.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> Sources = new(ReadSources);

    private readonly GameLoop _loop = GameLoop.Headless();
    private readonly ContentRegistry _content;

    public ContentCheck()
    {
        // Installing needs the loop, which the field initialiser has already made. Managers holds
        // factories: calling one yields the object to add to the scene.
        _content = MorvaContent.Install(_loop);
        foreach (var manager in _content.Managers)
            Scenes.Add(manager());
    }

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void Both_languages_have_the_same_keys_and_placeholders()
    {
        // Takes only the brace and the number, so {0} and {0:N0} count as equal. Sorting lets a
        // translation reorder them: "{1} of {0}" and "{0}/{1}" both give "{0{1". A number used
        // twice in one language and once in the other still differs.
        static string Placeholders(string text) => string.Concat(Matches(text, @"(\{\d+)").Order());
        var english = Texts(LanguageSupported.EN);
        var japanese = Texts(LanguageSupported.JP);

        // Must pass before the next check, which looks up each English key in the Japanese texts
        // and would throw on one that is absent.
        None(english.Keys.Except(japanese.Keys).Concat(japanese.Keys.Except(english.Keys)), "in one language only");
        None(english.Keys.Where(key => Placeholders(english[key]) != Placeholders(japanese[key])), "placeholders differ");
    }

    [Theory]
    [InlineData(LanguageSupported.EN)]
    [InlineData(LanguageSupported.JP)]
    public void Every_key_has_one_whole_text_that_the_font_can_draw(LanguageSupported language)
    {
        // Lines is lazy and loads the resources again on each pass, so the list is made once for
        // the three checks.
        var lines = Lines(language).ToList();
        // Runes, not chars: a character outside the basic plane is two chars, and neither half
        // could be looked up in the font.
        var characters = lines.SelectMany(line => (line.GetOrgArg(0) ?? "").EnumerateRunes()).Distinct();

        None(lines.Where(line => line.ArgCount != 1).Select(line => line.Name), "not one quoted text");
        None(lines.CountBy(line => line.Name).Where(key => key.Value > 1).Select(key => key.Key), "defined twice");
        None(characters.Where(rune => !Fonts.HasGlyph(rune.Value)).Select(rune => $"{rune}"), "not in the font");
    }

    // The game loads its texts from the named resources alone: a text kept in any other would never show.
    [Fact]
    public void Every_text_lives_in_a_resource_that_the_game_loads() => Assert.Equal(
        LocalizationManager.ResourceNames.Order(StringComparer.Ordinal), TextContent.ResourceNames.Order(StringComparer.Ordinal));

    [Fact]
    public void Every_key_in_the_code_has_a_text()
    {
        // Wants capitals with at least one underscore: "RACE_START" is taken, "OK" is not.
        // Interpolated strings and literals followed by " +" are passed over, being only pieces of
        // a key.
        var shouted = InCode(@"(?<!\$)""([A-Z][A-Z0-9]*(?:_[A-Z0-9]+)+)""(?! \+)");
        // The closing comma or bracket makes sure that the literal is the whole argument and not
        // the start of a longer key.
        var asked = InCode(@"(?:GetText\(|LocalizationManager\.Format\(|useLocalize: true, )""([^""]+)""[,)]");
        var reported = InCode(@"ErrorCode\.\w+, ""([^""]+)""\)");

        None(shouted.Union(asked).Union(reported).Where(key => !LocalizationManager.HaveKey(key)), "no text");
    }

    [Fact]
    public void Every_key_in_a_window_has_a_text() => None(
        _content.Windows.Concat(_content.OlderWindows)
            .SelectMany(window => window.Build().GetAllInChildren<RichTextLocalize>(includeInactive: true))
            .Where(label => !label.DoNotLocalize && label.Key.Length > 0 && !LocalizationManager.HaveKey(label.Key))
            .Select(label => label.Key),
        "no text");

    // A soft keyboard covers the lower half of a phone's screen: every field that takes typing rises with a panel that no
    // layout puts back, and that rests at its place. The login form rises by its own means.
    [Fact]
    public void Every_text_field_in_a_window_rises_with_its_panel_over_a_soft_keyboard() => None(
        from window in _content.Windows.Concat(_content.OlderWindows)
        let root = window.Build()
        where root.Get<LoginPopupController>() is null
        from field in root.GetAllInChildren<TextField>(includeInactive: true)
        where !field.ReadOnly
        let panel = LiftedPanel(field)
        where panel is null || panel.Rect.Position.Y != 0 || (panel.Parent?.Get<Layout>() is not null && !panel.Rect.Floats)
        select $"{window.Id}: {field.Owner.Path}",
        "not lifted");

    [Fact]
    public void Every_picture_in_the_code_exists_and_every_picture_can_be_made()
    {
        var named = InCode(@"TexturesManager\.(?:GetTexture\(|GetSprite\(|SetImage\w*\(\w+, )""([^""]+)""[,)]");

        // A name in the code may be served by either manager, while the registered lists below
        // must each be found in their own.
        None(named.Where(name => !TexturesManager.Has(name) && !UserGuideTexturesManager.Has(name)), "no picture");
        None(_content.Pictures.Select(picture => picture.name).Where(name => !TexturesManager.Has(name)), "not served");
        None(_content.GuidePictures.Select(picture => picture.name).Where(name => !UserGuideTexturesManager.Has(name)), "not served");
        // Goes beyond names: the asset store is asked for each texture, and a null answer fails.
        foreach (var picture in _content.Pictures.Concat(_content.GuidePictures))
            Assert.NotNull(AssetStore.Current.Get<object>(picture.texture.Key));

        None(_content.Pictures.CountBy(picture => picture.name).Where(name => name.Value > 1).Select(name => name.Key),
            "registered twice");
    }

    [Fact]
    public void Every_track_and_sound_has_a_clip()
    {
        // The pattern sees only quoted literals, so the click sound, held in a member, is added by
        // hand.
        var effects = InCode(@"SoundManager\.\w+\??\.Play(?:Loop)?\(""([^""]+)""").Append(SoundManager.ClickSound);

        // Checked one way: each track asked for needs a clip, but a clip that nothing asks for
        // passes.
        None(Enum.GetValues<MusicList>().Select(track => track.GetBGName()).Append(TutStep.MusicName)
                .Except(_content.Tracks.Select(clip => clip.Name)),
            "no track");
        None(effects.Except(_content.Sounds.Select(clip => clip.Name)), "no sound");
    }

    [Fact]
    public void Every_set_holds_the_windows_that_its_windows_open()
    {
        // Each window is built once here, because the query below meets the same window again in
        // several sets and builds.
        var opened = _content.Windows.Concat(_content.OlderWindows).ToDictionary(window => window, window =>
            OpenedBy(window.Build()).Where(ContentRegistry.Has).ToList());

        // If a set holds A and B, and A opens B and C, the offender is "A opens C". The entry
        // found for a window and build must come from Windows or OlderWindows, or the lookup
        // throws.
        None(
            from set in _content.WindowSets
            from build in Enum.GetValues<UIManager.WindowBuild>()
            let windows = _content.WindowsOf(set, build)
            from window in windows
            from other in opened[_content.EntryOf(window, build)!].Except(windows)
            select $"{set} ({build}): {window} opens {other}",
            "not in the set");
    }

    private static void None(IEnumerable<string> offenders, string fault)
    {
        var found = offenders.Distinct().Order().ToList();
        Assert.True(found.Count == 0, $"{fault}: {string.Join(", ", found)}");
    }

    /// <summary>
    /// LoadResource returns true on failure, hence Assert.False. Duplicate names are kept, so that
    /// the check for keys defined twice can see them.
    /// </summary>
    private static IEnumerable<TagLine> Lines(LanguageSupported language) => TextContent.ResourceNames.SelectMany(name =>
    {
        var file = new TagFile();
        Assert.False(file.LoadResource(LocalizationManager.ResourcePath(language, name)),
            $"{language}/{name} is missing or malformed");
        return file.Root.Lines;
    });

    /// <summary>
    /// The first of several equal names wins; without DistinctBy, ToDictionary would throw on the
    /// second.
    /// </summary>
    private static Dictionary<string, string> Texts(LanguageSupported language) =>
        Lines(language).DistinctBy(line => line.Name).ToDictionary(line => line.Name, line => line.GetOrgArg(0) ?? "");

    /// <summary>
    /// Climbs from the field's own object to the root and returns the nearest holder whose padding
    /// points at this very field. Padding meant for another field does not count, and null means
    /// that nothing lifts it.
    /// </summary>
    private static SceneObject? LiftedPanel(TextField field)
    {
        for (var holder = field.Owner; holder is not null; holder = holder.Parent)
        {
            if (holder.GetAll<KeyboardInputPadding>().Any(padding => padding.inputField == field))
                return holder;
        }

        return null;
    }

    /// <summary>The windows that the code of a tree's components opens by id.</summary>
    private static IEnumerable<ScreenIds> OpenedBy(SceneObject tree) => tree.GetAllInChildren<Component>(includeInactive: true)
        .Select(component => component.GetType().Name).Distinct()
        .SelectMany(type => Sources.Value.Where(file => Path.GetFileName(file.Key).StartsWith(type + ".", StringComparison.Ordinal)))
        .SelectMany(file => Matches(file.Value, @"OpenWindow\(\s*ScreenIds\.(\w+)"))
        .Select(Enum.Parse<ScreenIds>);

    private static IEnumerable<string> InCode(string pattern) => Sources.Value.Values.SelectMany(code => Matches(code, pattern));

    /// <summary>
    /// Yields the first capture group, so a pattern must put the wanted name there and use (?:) for
    /// its other groups.
    /// </summary>
    private static IEnumerable<string> Matches(string text, string pattern) =>
        Regex.Matches(text, pattern).Select(match => match.Groups[1].Value);

    private static Dictionary<string, string> ReadSources()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the folder of the solution file. At the top of the
        // drive Parent is null, and the throw ends the search.
        while (!File.Exists(Path.Combine(root.FullName, "Morva.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests do not run inside the project.");

        return new[] { "Morva.Game", "Morva.Content" }
            .SelectMany(project => Directory.EnumerateFiles(Path.Combine(root.FullName, "src", project), "*.cs",
                SearchOption.AllDirectories))
            .ToDictionary(path => path, File.ReadAllText);
    }
}
