/*
 * Registers the race's tables under the paths of their readers, and builds the holder with two
 * sets of lists: one around the tutorial's opponents, one around the regular pools. Register hands
 * over builders, not finished tables, so the registry decides when they run.
 */
using Morva.Catalog;

namespace Morva.Content.Race;

/// <summary>The tables that a race reads, and the holder that carries a chosen race into its scene.</summary>
internal sealed class RaceDataContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Data(SkillHandleUpgraded.SkillInfoDataPath, SkillTable.Build);
        content.Data(AbilitiesHandle.AbilitiesDataPath, AbilityTable.Build);
        content.Data(RankingData.ResourcePath, FinishMarginData.Build);
        content.Manager(() => Holder());
    }

    /// <summary>
    /// Each call builds new lists, so the two sets share no list object. The current record starts
    /// with blank parts in place of nulls.
    /// </summary>
    public static HorseRaceStoryDataManager Holder() => new()
    {
        raceHorseListDefault = OpponentPools.Tutorial(),
        usernameListDefault = Owners(),
        rankTextListDefault = RankTexts(),
        raceHorseListDefault800 = OpponentPools.Regular(),
        usernameListDefault800 = Owners(),
        rankTextListDefault800 = RankTexts(),
        currentUserHorseRecordData = new HorseRecordData { storyRace = new(), userName = new(), color = Color.Hex(0xD9B25A) },
    };

    private static UsernameListDataDefault Owners() => new()
    {
        listUserName =
        [
            .. OpponentNames.Owners.Select((name, index) => new UserNameData { no = index + 1, userName = name, realName = name }),
        ],
    };

    /// <summary>
    /// The unlock value is the class's Group, which OpponentPools also writes into its horses'
    /// group, so the two must stay in step.
    /// </summary>
    private static StoryRaceRankTextListDefault RankTexts() => new()
    {
        listStoryRaceText =
        [
            .. GameCatalog.Classes.Select(raceClass => new StoryRaceRankText
            {
                no = raceClass.Order,
                storyRaceGroup = raceClass.Id,
                storyRaceRankUnlock = raceClass.Group,
                displayText = raceClass.Name.En,
                textID = $"{raceClass.Code}_name",
            }),
        ],
    };
}
