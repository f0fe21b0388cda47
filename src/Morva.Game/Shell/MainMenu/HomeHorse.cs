namespace Morva.Game.Shell;

/// <summary>
/// Keeps the main menu's views on the horse of the player's profile, the one that stands in the paddock, and on the season.
/// </summary>
public sealed class HomeHorse : Component, IAssetLoader
{
    /// <summary>Raised with the horse to show, or with none when the profile names no horse of the stable.</summary>
    public readonly UIEvent<HouseHorseData?> HorseChanged = new();

    public readonly UIEvent<Seasons> SeasonChanged = new();

    /// <summary>Raised once the stable is known again after a week, which may have brought the profile its first horse.</summary>
    public readonly UIEvent StableRenewed = new();

    private Seasons? _season;

    // The paddock stands no horse but the profile's, so the card beside it tells of that one or of none.
    public static HouseHorseData? Horse => UI3DHorseFavoriteHandle.Shown;

    /// <summary>Whether the profile has been answered, so that its horse, or the want of one, can be told.</summary>
    public static bool IsKnown => UI3DHorseFavoriteHandle.IsProfileKnown;

    /// <summary>Whether the stable holds horses although none of them stands in the paddock.</summary>
    public static bool HasHorseElsewhere => Horse is null && HorsesManager.Instance.houseHorseInfos.Length > 0;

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
    private void OnNewWeek() => FetchStable(() =>
    {
        Show();
        StableRenewed.Invoke();
    });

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
