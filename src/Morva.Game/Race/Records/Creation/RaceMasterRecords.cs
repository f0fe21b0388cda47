/*
 * Describes the choices for setting up a race: courses, course types, weather, horse classes,
 * distances and age bounds. QuickSettingModel combines such choices into a preset and refers to
 * several of them by id. The types are plain data without logic.
 */
namespace Morva.Game.Race;

public sealed class RaceCourseModel
{
    public string city = "";
    public string code = "";
    public int distance;
    public int id;
    public string name = "";
}

public sealed class RaceCourseTypeModel
{
    public string code = "";
    public string description = "";
    public int id;
    public string name = "";
}

public sealed class RaceWeatherModel
{
    public string code = "";
    public string description = "";
    public string humidity = "";
    public int id;
    public string name = "";
    public string status = "";
    public string temperature = "";
}

public sealed class RaceHorseClassModel
{
    public string description = "";
    public int id;
    public string name = "";
    public int yearOldMax;
    public int yearOldMin;
}

/// <summary>
/// Pairs an id with a distance: QuickSettingModel keeps a distanceId, while CreatePrivateModel
/// holds a distance.
/// </summary>
public sealed class RaceDistanceModel
{
    public int id;
    public int distance;
}

/// <summary>
/// COMMON has the value 0, so a QuickSettingModel whose type is not set counts as COMMON.
/// </summary>
public enum privateRaceType
{
    COMMON,
    PRIVATE,
}

/// <summary>A preset of the creation form. Its three times are milliseconds after the moment it is applied.</summary>
public sealed class QuickSettingModel
{
    /// <summary>
    /// An offset, not an instant: 3,600,000 means one hour after the preset is applied.
    /// </summary>
    public long closeRegister;
    public int currentId;
    public long currentTime;
    public int distanceId;
    public string gender = "";
    public int horseClassId;
    public int horseLimitMax;
    public int horseLimitMin;
    public long openRegister;
    public privateRaceType privateRaceType;
    public string raceCourseTypeCode = "";
    public int raceCourseTypeId;
    public string racecourseCode = "";
    public int racecourseId;
    public int rewardCurrentId;
    public long startRegister;
    public string title = "";
    public int weatherId;
    public string yearAge = "";
}

/// <summary>The ages at which a horse may run in a class.</summary>
public sealed class HorseAge
{
    public int yearOldMax;
    public int yearOldMin;
}
