/*
 * Lists the game's languages with their display names, and holds text keys that screens share.
 */
namespace Morva.Game.Shell;

public enum LanguageSupported
{
    JP,
    EN,
    /// <summary>
    /// Stays last so that its value counts the languages: JP is 0, EN is 1, Num is 2.
    /// </summary>
    Num,
}

public static class LanguageSupportedMethods
{
    /// <summary>
    /// The name is itself a localized text, so it depends on the language now loaded.
    /// </summary>
    public static string GetString(this LanguageSupported language) => language switch
    {
        LanguageSupported.JP => LocalizationManager.GetText("MENU_SETTING_JP"),
        LanguageSupported.EN => LocalizationManager.GetText("MENU_SETTING_EN"),
        _ => "",
    };
}

/// <summary>Keys that several screens share.</summary>
public static class LocalizeString
{
    public const string CureWeekCureString = "CURE_WEEK";
    /// <summary>
    /// The value, not the constant's name, must match the key in the text resources.
    /// </summary>
    public const string CureOnTheRankString = "CURE_ON_THE_RANCH";
    public const string CureOnSenString = "CURE_ONSEN";
    public const string CureConfirmSkip = "CURE_SKIP_CONFIRM";
}
