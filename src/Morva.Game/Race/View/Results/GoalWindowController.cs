namespace Morva.Game.Race;

/// <summary>Greets the player at the line, and leads on to the ranking: at a click, or by itself after a while.</summary>
public sealed class GoalWindowController : AWindowController
{
    private const float AutoContinueSeconds = 10;

    public required Button buttonOk;

    /// <summary>Fills the layout for the player's horse, given its row of the result.</summary>
    public required Action<RankingRecordData> showResult;

    private Tween? _tweenShowResult;

    private static RacePitchManager Race => RacePitchManager.Required;

    /// <summary>The rows of the result. A horse in a dead heat shares the place of the one before it.</summary>
    public static List<RankingRecordData> BuildResults(IEnumerable<HorseControlHandle> finishOrder)
    {
        List<RankingRecordData> rows = [];
        var rankTempCache = 0;
        foreach (var horse in finishOrder)
        {
            if (horse.IsFirstFinishRace())
                rankTempCache = 1;
            else if (horse.DistanceToLastFinishHorse(null) != RankingType.SameArrival)
                rankTempCache++;

            var record = horse._HorseRacingHandle._HorseRecordData;
            var runner = record.storyRace;

            // The winner has no margin; its time stands in the margin's place.
            var time = RacePitchManager.GetStringTime(horse.TimeFinishRace);
            var gap = horse.IsFirstFinishRace() ? time : RacePitchManager.GetGapText(horse);
            rows.Add(new RankingRecordData(
                rankTempCache, record.no, runner.horsename, runner.gender, runner.age, record.userName.userName, gap,
                time, record.color, record.isUser, runner.horse_id));
        }
        return rows;
    }

    public void ShowResultWindow()
    {
        OnOkButtonClicked();
        if (TutorialManager.IsShowTutorial)
            TutorialManager.Instance?.StartTutorial();
    }

    public void OnOkButtonClicked()
    {
        _tweenShowResult?.Kill();
        Race.CalculatePlayerResult();
        Hide(animate: false);
        UIManager.Instance.UIFrame.OpenWindow(
            WindowKeys.RankingResultWindow, new RankingResultWindowProperties { listResults = BuildResults(Race.ListHorseFinalFinished) });
    }

    protected override void AddListeners()
    {
        buttonOk.Clicked.Add(OnOkButtonClicked);
        InTransitionFinished += _ => OnShown();
    }

    protected override void Start()
    {
        var result = BuildResults(Race.ListHorseFinalFinished).Find(row => row.isUser);
        showResult(result);
    }

    private void OnShown()
    {
        buttonOk.Select();
        _tweenShowResult?.Kill();
        if (Race.m_raceState == RaceState.Finish && !TutorialManager.IsShowTutorial)
            _tweenShowResult = this.AfterRealSeconds(AutoContinueSeconds, ShowResultWindow);
    }
}
