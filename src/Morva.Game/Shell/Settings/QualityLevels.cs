/*
 * Numbers the texture and anti-aliasing levels and looks up their display texts. The texts are
 * fetched on each call, so a list built from them must be rebuilt when the language changes.
 */
namespace Morva.Game.Shell;

public enum TextureQualityLevels
{
    Low,
    Medium,
    High,
    /// <summary>
    /// Equals the number of levels, 3, as long as it stays last; GetString gives it an empty text.
    /// </summary>
    Num,
}

/// <summary>
/// Follows the order of the sample table in GameSettingsManager: X4 is 2, which converts to 4
/// samples.
/// </summary>
public enum AntiAliasingQualityLevels
{
    OFF,
    X2,
    X4,
    X8,
    Num,
}

public static class TextureQualityLevelsMethods
{
    public static string GetString(this TextureQualityLevels level) => level switch
    {
        TextureQualityLevels.Low => LocalizationManager.GetText("MENU_SETTING_LOW"),
        TextureQualityLevels.Medium => LocalizationManager.GetText("MENU_SETTING_MEDIUM"),
        TextureQualityLevels.High => LocalizationManager.GetText("MENU_SETTING_HIGH"),
        _ => "",
    };
}

public static class AntiAliasingQualityLevelsMethods
{
    public static string GetString(this AntiAliasingQualityLevels level) => level switch
    {
        AntiAliasingQualityLevels.OFF => LocalizationManager.GetText("MENU_SETTING_OFF"),
        AntiAliasingQualityLevels.X2 => LocalizationManager.GetText("MENU_SETTING_X2"),
        AntiAliasingQualityLevels.X4 => LocalizationManager.GetText("MENU_SETTING_X4"),
        AntiAliasingQualityLevels.X8 => LocalizationManager.GetText("MENU_SETTING_X8"),
        _ => "",
    };
}
