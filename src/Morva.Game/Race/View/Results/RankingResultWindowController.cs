/*
 * Shows the finishing table of a story race and records the places for what follows. When the
 * window receives its properties, it sets the race name, destroys the old rows and adds one row
 * per result in list order. Adding a row also fills the player's side panel, if the row is the
 * player's, and writes the place into the story data of the runner with the same number. The next
 * button then leads to the story result scene.
 */
namespace Morva.Game.Race;

public sealed class RankingResultWindowProperties : WindowProperties
{
    public List<RankingRecordData> listResults = [];
}

/// <summary>The result table of a story race. Its only way out is on to the rewards.</summary>
public sealed class RankingResultWindowController : AWindowController<RankingResultWindowProperties>
{
    public required Button buttonNext;
    public required Label txtRaceName;
    public required SceneObject recordContent;
    public required Func<RankingRecord> recordTemplates;
    public required UI3DHorseForRaceInfo uI3DHorseForRaceInfo;
    public required RankingRecordIsUser rankingRecordIsUser;

    /// <summary>
    /// The rows made for the current properties, remembered so that ClearRecords can destroy them.
    /// </summary>
    private readonly List<RankingRecord> listRecords = [];

    protected override void AddListeners()
    {
        Listen(buttonNext.Clicked, OnButtonNextClicked);
        InTransitionFinished += _ => buttonNext.Select();
    }

    protected override void Start() => uI3DHorseForRaceInfo.SetActive(true);

    protected override void OnPropertiesSet()
    {
        txtRaceName.Text = RacePitchManager.Required.RaceName;
        ClearRecords();
        CreateRecords();
    }

    /// <summary>
    /// Runs before CreateRecords; without it, setting the properties again would append a second
    /// table below the first.
    /// </summary>
    private void ClearRecords()
    {
        listRecords.ForEach(row => row.Owner.Destroy());
        listRecords.Clear();
    }

    private void CreateRecords() => Properties.listResults.ForEach(AddRecord);

    public void OnButtonNextClicked() =>
        ServerCall.OnceReachable(this, () => GameSceneManager.Instance.GoToScene(SceneNameType.StoryRaceResultMenu));

    private void AddRecord(RankingRecordData record)
    {
        var row = recordTemplates();
        recordContent.AddChild(row.Owner);
        // Must precede SetData, which passes the stored flag on when it words the owner's name.
        row.SetIsUser(record.isUser);
        row.SetData(record);
        listRecords.Add(row);
        // If no result is the player's, the side panel is left as it was.
        if (record.isUser)
            rankingRecordIsUser.SetDataRank(record);

        // By number, not by name: the player may have named a horse after an opponent.
        foreach (var runner in HorseRaceStoryDataManager.Required.horseRandoms.Where(runner => runner.no == record.no))
            runner.storyRace.rankStoryRace = record.rank;
    }
}
