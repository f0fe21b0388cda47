using System.Globalization;

namespace Morva.Game.Shell;

public sealed record LocalizerTemp(string m_tag, string m_text);

/// <summary>
/// The text of every key in the current language. Without a manager every text is empty and the language is English.
/// </summary>
public sealed class LocalizationManager : TSingleton<LocalizationManager>
{
    /// <summary>The resources under "Text/EN" and "Text/JP", in loading order. Of two texts for one key the later wins.</summary>
    public static readonly IReadOnlyList<string> ResourceNames =
    [
        "morva_server", "maintain_window", "menu", "charge_point_popup", "training_window", "main_menu", "filter", "market",
        "breeding", "card_collection", "gacha", "quorvanta", "popup", "feeding_item_description", "feeding", "story_race",
        "training_subtab", "story_race_result", "trainer", "game_play", "user_guide", "trainer_advices", "tutorial",
        "retire_window", "breeding_recovery", "cure", "public_race", "user_profile", "card_info", "auction", "share",
        "mail_box", "mission", "Payment", "outfit_window", "outfit_item", "private_race", "horse_name",
    ];

    public readonly List<LocalizerTemp> m_tempList = [];
    public LanguageSupported m_languageSelected = LanguageSupported.EN;

    private readonly Dictionary<string, string> m_dTags = [];

    /// <summary>Screens show a record's plain field in Japanese and its "_en" field in English.</summary>
    public static bool IsJapanese => GetLanguageNow() != nameof(LanguageSupported.EN);

    /// <summary>The key's text; empty when it has none.</summary>
    public static string GetText(string? key)
    {
        if (string.IsNullOrEmpty(key) || Instance is not { } manager)
            return "";

        if (manager.m_dTags.TryGetValue(key, out var text))
            return text;

        if (!NamesNoCode(key))
            MissingContent.Note("text", key);
        return "";
    }

    // A text is named by the code of what it names and its kind, such as a course's code and "_name". A record of defaults has
    // an empty code: it names nothing, which is no missing content.
    private static bool NamesNoCode(string key) => key.StartsWith('_');

    /// <summary>The key's text with its placeholders filled.</summary>
    public static string Format(string key, params object?[] args) => string.Format(GetText(key), args);

    public static bool HaveKey(string? key) => key is not null && Instance?.m_dTags.ContainsKey(key) == true;

    public static LanguageSupported GetCurrentLanguage() => Instance?.m_languageSelected ?? LanguageSupported.EN;

    public static string GetLanguageNow() => GetCurrentLanguage().ToString();

    public static CultureInfo GetCultureInfo() => CultureInfo.GetCultureInfo(IsJapanese ? "ja-JP" : "en-US");

    /// <summary>
    /// The device's own culture, for texts written in it. A device that names none leaves the invariant culture, whose dates
    /// no player reads as theirs; those texts are then written as the game's language writes them.
    /// </summary>
    public static CultureInfo DeviceCulture =>
        GameLoop.DeviceCulture.Name.Length == 0 ? GetCultureInfo() : GameLoop.DeviceCulture;

    public static LanguageSupported GetDefaultLanguage() =>
        CultureInfo.InstalledUICulture.TwoLetterISOLanguageName == "ja" ? LanguageSupported.JP : LanguageSupported.EN;

    public static string ResourcePath(LanguageSupported language, string name) =>
        $"Text/{(language == LanguageSupported.JP ? "JP" : "EN")}/{name}";

    /// <summary>Refreshes the open windows and every localized label.</summary>
    public static void UpdateRichTextLocalize()
    {
        UIManager.Instance.UIFrame.GetCurrentLayer()?.RefreshLocalize();
        foreach (var label in Scenes.FindAll<RichTextLocalize>())
            label.UpdateLocalize();
    }

    public void SetLanguage(LanguageSupported language)
    {
        LoadFontAndText(language);
        UpdateRichTextLocalize();
    }

    public void LoadFontAndText(LanguageSupported language)
    {
        m_languageSelected = language;
        LoadText();
    }

    /// <summary>Loads the current language over the table, so a key that it lacks keeps the text it had.</summary>
    public void LoadText()
    {
        foreach (var name in ResourceNames)
            Add(ResourcePath(m_languageSelected, name), collect: false);
    }

    /// <summary>Takes the lines at the top of one resource; false when it is missing, malformed or empty.</summary>
    public bool Add(string path, bool collect)
    {
        var file = new TagFile();
        if (file.LoadResource(path))
            return false;

        foreach (var line in file.Root.Lines)
        {
            line.GetArgString(0, out var text);
            if (collect)
                m_tempList.Add(new LocalizerTemp(line.Name, text));
            else
                AddText(line.Name, text);
        }

        return file.Root.Lines.Any();
    }

    public void AddText(string key, string text) => m_dTags[key] = text.Replace("\\n", "\n");

    protected override void OnRegistered() => LoadFontAndText(GameSettingsManager.GetLanguageSettings());
}
