namespace Morva.Game.Shell;

/// <summary>
/// Keeps the main menu's views on the horse of the player's profile, else on the horse that the player last looked at, and on the
/// season.
/// </summary>
public sealed class HomeHorse : Component, IAssetLoader
{
    /// <summary>Raised with the horse to show, or with none for an empty stable.</summary>
    public readonly UIEvent<HouseHorseData?> HorseChanged = new();

    public readonly UIEvent<Seasons> SeasonChanged = new();

    private Seasons? _season;

    public static HouseHorseData? Horse => UI3DHorseFavoriteHandle.Shown
        ?? HorsesManager.Instance.GetCurrentHorseInfo() ?? HorsesManager.Instance.houseHorseInfos.FirstOrDefault();

    // The loading window stays up until the calendar and the stable are known, so nothing changes before the player's eyes.
    public IEnumerator LoadAssets()
    {
        var pending = 2;
        ServerCall.For(this, GameCenter.Instance.NewGetUserPoint).Silent().OnFailure(() => pending--).Send(() =>
        {
            TimeInGameManager.Instance.UpdateCalendar();
            pending--;
        });
        FetchStable(() => pending--);
        yield return Wait.Until(() => pending == 0 || !this.IsAlive());

        if (this.IsAlive())
            Show();
    }

    protected override void Awake()
    {
        Signals.Get<BuyCalendarSignal>().AddListener(OnNewWeek);
        Signals.Get<LanguageChangeSignal>().AddListener(Show);
        Signals.Get<ServerLanguageChangeSignal>().AddListener(OnNewWeek);
    }

    protected override void OnDestroy()
    {
        Signals.Get<BuyCalendarSignal>().RemoveListener(OnNewWeek);
        Signals.Get<LanguageChangeSignal>().RemoveListener(Show);
        Signals.Get<ServerLanguageChangeSignal>().RemoveListener(OnNewWeek);
    }

    // The horse's name and class are the server's texts, as is its condition after a week.
    private void OnNewWeek() => FetchStable(Show);

    private void FetchStable(Action then) =>
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Silent().OnFailure(then).Send<StableHorseData>(stable =>
        {
            HorseStableManager.Instance.Store(stable);
            then();
        });

    public void Show()
    {
        if (_season != LoadBackgroundManager.CurrentSeason)
        {
            _season = LoadBackgroundManager.CurrentSeason;
            SeasonChanged.Invoke(_season.Value);
        }

        HorseChanged.Invoke(Horse);
    }
}
