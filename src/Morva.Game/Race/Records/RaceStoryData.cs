/*
 * Describes one story race and the course, course type and weather it is run with. Racecourse,
 * RacecourseType and Weather are also fields of the public race records, so a change to them
 * reaches those races too. Nested objects start as new instances and rewards as an empty array, so
 * a fresh record has no null fields.
 */
namespace Morva.Game.Race;

/// <summary>One race of the story ladder.</summary>
public sealed class RaceStoryData
{
    public int id;
    public int distance;
    public int fee;
    public bool blocked;
    public string name = "";
    public string condition = "";
    public Currency currency = new();
    public Racecourse racecourse = new();
    public HorseClass horse_class = new();
    public RacecourseType racecourse_type = new();
    public Reward[] rewards = [];
    public Weather weather = new();
}

public sealed class Racecourse
{
    public int id;
    public string city = "";
    public string code = "";
    public bool deleted;
    public string name = "";
    public int distance_default;
}

public sealed class RacecourseType
{
    public int id;
    public string code = "";
    public string description = "";
    public string effect = "";
    public string name = "";
}

public sealed class Weather
{
    public int id;
    public string code = "";
    public string description = "";
    public string humidity = "";
    public string name = "";
    public string status = "";
    public string temperature = "";
}
