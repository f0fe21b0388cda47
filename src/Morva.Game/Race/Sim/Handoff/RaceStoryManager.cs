namespace Morva.Game.Race;

/// <summary>Carries the chosen race into the race scene and the player's outcome back out. No scene change clears it.</summary>
public sealed class RaceStoryManager : Singleton<RaceStoryManager>
{
    public RaceStoryData? lastSelectRaceStory;
    public PublicRaceRecordData? lastRacePublic;
    public RaceType raceType;
    public RecordType recordType;

    /// <summary>The watched-race HUD shows <see cref="currentValue"/> when set, else <see cref="currentLiveValue"/>.</summary>
    public bool currentStatus;

    public float currentValue;
    public float currentLiveValue;

    public float CurrentValue { get => currentValue; set => currentValue = value; }

    public float CurrentLiveValue { get => currentLiveValue; set => currentLiveValue = value; }

    /// <summary>The current horse while its public race is being decided, else -1.</summary>
    public int horserProgressingId = -1;

    public int playerPosition = 1;

    /// <summary>Seconds on the race clock.</summary>
    public float playerFinishTime;

    /// <summary>The winner's time, or the margin to the horse ahead, as text.</summary>
    public string playerGaps = "";

    public bool startPerfect;

    /// <summary>100 when the player's horse finished with stamina to spare, else 0.</summary>
    public int staminaLeft;

    /// <summary>The server's answer to the last result post.</summary>
    public RaceResultData? lastRaceResultData;

    public int LastHistoryId { get; set; }

    /// <summary>The codes of the chosen race's weather and surface, empty while none is chosen.</summary>
    public (string Weather, string Surface) ChosenConditions() => raceType == RaceType.Story
        ? (lastSelectRaceStory?.weather.code ?? "", lastSelectRaceStory?.racecourse_type.code ?? "")
        : (lastRacePublic?.weather.code ?? "", lastRacePublic?.racecourse_type.code ?? "");

    /// <summary>How many run in the watched public or private race, or 0 for a story race or one whose field is unknown.</summary>
    public int ChosenFieldSize() =>
        raceType == RaceType.Story ? 0 : HorseRaceStoryDataManager.Instance?.userReplays.Length ?? 0;
}
