/*
 * Defines the fixed choices that describe a race and turns them into localized text. Each
 * GetString extension supplies its own key prefix and leaves the lookup to EnumerationTexts.Of, so
 * renaming a member also changes the text key it needs.
 */
namespace Morva.Game.Race;

public enum RaceName { Sapporo, Hakodate, Fukushima, Niigata }

public enum RacePlace { Hokkaido, Hakodate, Fukushima, Niigata }

public enum ClassRace { GI, GII, OP, GIII }

public enum CourseType { Turf, Dirt }

/// <summary>
/// RaceInfo stores the going as a plain number that is cast to this type or to DirtType, so the
/// order matters: 2 is Yielding here and Muddy there.
/// </summary>
public enum TurfType { Firm, Good, Yielding, Soft }

public enum DirtType { Standard, Good, Muddy, Soft }

public enum WeatherType { Sunny, Rain }

public static class RaceNameMethods
{
    public static string GetString(this RaceName value) => EnumerationTexts.Of("MENU_RACE_NAME_", value);
}

public static class RacePlaceMethods
{
    public static string GetString(this RacePlace value) => EnumerationTexts.Of("MENU_RACE_PLACE_", value);
}

public static class ClassRaceMethods
{
    public static string GetString(this ClassRace value) => EnumerationTexts.Of("MENU_CLASS_RACE_", value);
}

public static class CourseTypeMethods
{
    public static string GetString(this CourseType value) => EnumerationTexts.Of("MENU_COURSE_TYPE_", value);
}

public static class TurfTypeMethods
{
    public static string GetString(this TurfType value) => EnumerationTexts.Of("MENU_TURF_TYPE_", value);
}

public static class DirtTypeMethods
{
    public static string GetString(this DirtType value) => EnumerationTexts.Of("MENU_DIRT_TYPE_", value);
}

public static class WeatherTypeMethods
{
    public static string GetString(this WeatherType value) => EnumerationTexts.Of("MENU_WEATHER_TYPE_", value);
}

/// <summary>
/// RaceName.Sapporo with its prefix gives the key MENU_RACE_NAME_SAPPORO. Capitals are made
/// invariantly so that the key does not vary with the device's language.
/// </summary>
internal static class EnumerationTexts
{
    /// <summary>The text whose key is the prefix and the value's name in capitals; empty for a value without a name.</summary>
    public static string Of<T>(string prefix, T value) where T : struct, Enum =>
        Enum.GetName(value) is { } name ? LocalizationManager.GetText(prefix + name.ToUpperInvariant()) : "";
}
