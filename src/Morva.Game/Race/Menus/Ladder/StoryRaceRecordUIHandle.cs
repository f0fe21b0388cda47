/*
 * Shows one race in a recycled row of the ladder and passes clicks back to it. The binder sets the
 * index, delegate and data source before it calls Initialize, which pulls the race at that index
 * and fills the row. A click sends back only the index, and the ladder looks the race up again. As
 * a row is reused for other races, a fill has to undo whatever the last one left.
 */
namespace Morva.Game.Race;

/// <summary>One race of the ladder.</summary>
public sealed class StoryRaceRecordUIHandle : Component, IStoryRaceRecord
{
    private const int LastPaidPlace = 3;

    public required ClassBadgeSlot raceGroupHolder;
    public required Label textRaceTitle;
    public required Label textRaceFee;
    public required Label textRaceCondition;
    public required Label textReward;
    public required Label textRacePlace;
    public required Label textPlaceCondition;
    public Image? imageRaceWeather;
    public required Button buttonRace;
    public required Image[] bgList;
    public required Sprite spriteNormal;
    public required Sprite spriteHighlight;
    public required Image[] allImages;
    public required Color disableColor;
    public required SceneObject imageLocker;

    /// <summary>Raised after each fill, for what a layout adds to the row.</summary>
    public readonly UIEvent<RaceStoryData> Filled = new();

    private RaceStoryData? storyData;

    public int Index { get; set; }

    public IStoryRaceRecordDatasource? Datasource { get; set; }

    public IStoryRaceRecordDelegate? Delegate { get; set; }

    /// <summary>The prizes of the first three places, as "300-150-80" and a coin.</summary>
    public static string GetRewardString(Reward[] rewards)
    {
        // Sorted because the rewards may come in any order: place 2 with 40, place 1 with 90 and
        // place 5 with 10 give "90-40". The coin is that of the best paid place, even if a later
        // one differs.
        var paid = rewards.Where(reward => reward.position <= LastPaidPlace).OrderBy(reward => reward.position).ToList();
        return paid.Count == 0
            ? "-"
            : RaceTexts.WithCoin(string.Join('-', paid.Select(reward => reward.point)), paid[0].currency.code);
    }

    public void Initialize()
    {
        // An index outside the ladder's list yields null, and the row then keeps what it showed.
        if (Datasource?.GetDataAt(Index) is RaceStoryData race)
            SetData(race);
    }

    /// <summary>
    /// Empty because the ladder holds no private races; its GetDataPrivateAt throws.
    /// </summary>
    public void InitializePrivate()
    {
    }

    public void SetData(RaceStoryData race)
    {
        storyData = race;
        if (imageRaceWeather is not null)
            TexturesManager.SetImage(imageRaceWeather, race.weather.code);

        raceGroupHolder.Show(race.horse_class.id);
        textRaceTitle.Text = race.name;
        textRaceFee.Text = Line("STR_RACING_FEE", RaceTexts.Fee(race.fee, race.currency.code));
        textRaceCondition.SetActive(race.condition.Length > 0);
        textRaceCondition.Text = Line("STR_RACE_CONDITION", race.condition);
        textReward.Text = Line("STR_RACE_REWARD", GetRewardString(race.rewards));
        textRacePlace.Text = RaceTexts.NameOf(race.racecourse.code);
        textPlaceCondition.Text = $"{RaceTexts.NameOf(race.racecourse_type.code)}  {race.distance}";

        imageLocker.SetActive(race.blocked);
        buttonRace.Interactable = !race.blocked;
        // White is written for an open race too, or a row that last showed a blocked one would
        // stay dimmed.
        foreach (var image in allImages)
            image.Color = race.blocked ? disableColor : Color.White;

        Filled.Invoke(race);
    }

    public void OnRaceClick()
    {
        // Also false before the first fill, when there is no race to choose.
        if (storyData is { blocked: false })
            Delegate?.OnChooseRecordAt(Index);
    }

    public void OnPointerEnter() => ShowBackground(spriteHighlight);

    public void OnPointerExit() => ShowBackground(spriteNormal);

    protected override void Awake() => buttonRace.Clicked.Add(OnRaceClick);

    private static string Line(string key, string value) => $"{LocalizationManager.GetText(key)}: {value}";

    private void ShowBackground(Sprite sprite)
    {
        foreach (var image in bgList)
            image.Sprite = sprite;
    }
}
