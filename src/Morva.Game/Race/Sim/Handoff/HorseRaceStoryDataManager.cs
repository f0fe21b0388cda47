namespace Morva.Game.Race;

/// <summary>Carries the field of a story race, or the replays of a watched race, into the race scene. Outlives every scene.</summary>
public sealed class HorseRaceStoryDataManager : TSingleton<HorseRaceStoryDataManager>
{
    public const int FieldSize = 18;
    public const string DefaultOwnerName = "quorvanta";

    /// <summary>Horses that sit out each race, so that no two fields are alike.</summary>
    private const int ScratchedHorses = 3;

    // The first three serve the tutorial; the "800" set is on the full stat scale.
    public required RaceHorseListDefault raceHorseListDefault;
    public required UsernameListDataDefault usernameListDefault;
    public required StoryRaceRankTextListDefault rankTextListDefault;
    public required RaceHorseListDefault raceHorseListDefault800;
    public required UsernameListDataDefault usernameListDefault800;
    public required StoryRaceRankTextListDefault rankTextListDefault800;

    /// <summary>Only its colour is taken: the one that the player's runner is given.</summary>
    public required HorseRecordData currentUserHorseRecordData;

    /// <summary>The field of a story race, the player first.</summary>
    public List<HorseRecordData> horseRandoms = [];

    public HorseRaceDetailData? selectUserRaceHorse;

    public HorseRaceDetailData? SelectedUserRaceHorse { get => selectUserRaceHorse; set => selectUserRaceHorse = value; }

    public List<HorseRecordData> HorseRandomed { get => horseRandoms; set => horseRandoms = value; }

    /// <summary>One record for each runner of a watched race.</summary>
    public HorseReplayData[] userReplays = [];

    private HorseReplayData[] fakeHorseReplayData = [];
    public HorseReplayData[] FakeHorseReplayData { get => fakeHorseReplayData; set => fakeHorseReplayData = value; }
    public bool IsPublicRaceLive { get; set; }
    public bool IsPrivateRace { get; set; }

    /// <summary>Seconds that a live race had been running when it was chosen.</summary>
    public long LiveStreamedTime { get; set; }

    public DateTimeOffset RaceSceneStartLoadTime { get; set; }

    public RaceHorseListDefault RaceHorseListDefault => UsesFullScale ? raceHorseListDefault800 : raceHorseListDefault;
    public UsernameListDataDefault ListUsernameDefault => UsesFullScale ? usernameListDefault800 : usernameListDefault;
    public StoryRaceRankTextListDefault ListStoryRaceRankTypeDefault => UsesFullScale ? rankTextListDefault800 : rankTextListDefault;

    public HorseRecordData CurrentUserHorseRecordData => TutorialManager.ShownRaceData?.GetHorseRecord() ?? horseRandoms[0];

    private static bool UsesFullScale => TutorialManager.IsCompleted;

    public List<HorseStoryRace> GetHorseFromGroup(string groupID) =>
        RaceHorseListDefault.listHorses.FindAll(horse => horse.group_id == groupID);

    /// <summary>The 17 opponents of a story race, numbered from 2, each with an owner of its own.</summary>
    public List<HorseRecordData> DrawOpponents(string groupID, bool drawAbilities = true)
    {
        var horses = GetHorseFromGroup(groupID);
        for (var i = 0; i < ScratchedHorses && horses.Count > FieldSize - 1; i++)
            horses.RemoveAt(Rng.Game.Range(0, horses.Count));

        List<UserNameData> owners = [.. ListUsernameDefault.listUserName];
        List<HorseRecordData> opponents = [];
        foreach (var horse in horses.Take(Math.Min(FieldSize - 1, owners.Count)))
        {
            var owner = owners[Rng.Game.Range(0, owners.Count)];
            owners.Remove(owner);
            if (drawAbilities)
                horse.GenerateHorseAIAbility(RaceHorseListDefault.listAbi);
            opponents.Add(new HorseRecordData { no = opponents.Count + 2, storyRace = horse, userName = owner });
        }
        return opponents;
    }

    /// <summary>A fresh field record of the player's horse. A stat that the server left out counts as 0.</summary>
    public HorseRecordData GetCurrentUserHorseData()
    {
        var horse = selectUserRaceHorse ?? throw new InvalidOperationException("No horse has been chosen for the race.");
        var nickname = horse.user.userInfo.nickname;
        return new HorseRecordData
        {
            isUser = true,
            no = 1,
            storyRace = RacingRecordOf(horse),
            userName = new UserNameData { userName = string.IsNullOrEmpty(nickname) ? DefaultOwnerName : nickname },
            color = currentUserHorseRecordData.color,
            isMutant = horse.is_mutant,
        };
    }

    public static HorseStoryRace RacingRecordOf(HorseRaceDetailData horse)
    {
        float Stat(string name) =>
            Array.Find(horse.horse_stats, stat => stat.statMasters.name == name) is { } found ? found.point + found.temporaryPoint : 0;

        return new HorseStoryRace
        {
            horse_id = horse.code,
            horsename = horse.horse_name,
            gender = horse.gender ? "Sire" : "Dame",
            age = horse.year_age,
            weight = horse.weight,
            muscle = Stat("Muscle"),
            iq = Stat("IQ"),
            speed = Stat("Speed"),
            spirit = Stat("Spirit"),
            stamina = Stat("Stamina"),
            accuracy = Stat("Accuracy"),
            horse_characteristics = horse.horse_characteristics,
            horse_skills = horse.horse_skills,
            horse_ability = horse.horse_ability,
        };
    }
}
