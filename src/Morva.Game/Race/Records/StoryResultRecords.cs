using Morva.Game.Breeding;

namespace Morva.Game.Race;

public sealed class StoryRaceHistoryData
{
    public int historyId;
}

/// <summary>What the game reports at the end of a story race.</summary>
public sealed class StoryRaceResultData
{
    /// <summary>Milliseconds.</summary>
    public long duration;

    public string gaps = "";
    public int horseId;
    public int historyId;
    public int position;
    public bool quitRace;
    public int raceId;
    public bool startPerfect;
    public int weatherId;
    public int stamina;
}

public sealed class RaceResultData
{
    public bool is_retired;
    public SkillModel[] new_skills = [];
    public RaceRewardData result = new();
}

public sealed class RaceRewardData
{
    public int id;
    public int point;

    /// <summary>The place that the prize is for, or 0 for no prize.</summary>
    public int position;

    public int quantity;
    public Currency currency = new();
    public Item item = new();
    public ClassUnlocked class_unlocked = new();
}

/// <summary>One past race, as texts ready to show.</summary>
public sealed class RaceHistoryDto
{
    public string date = "";
    public string place = "";
    public string title = "";
    public string classis = "";
    public string weather = "";
    public string status = "";
    public string disctance = "";
    public string position = "";
    public string time = "";
    public string point = "";
}
