/*
 * Shows the stay of the horse in CurrentSelectedCureHorse, which has to be set before this
 * component starts. Start runs UpdateUI, which asks the server for the stays at the horse's place
 * and dresses the scene by signals without waiting for the answer. OnCuring then picks out the
 * horse's entry and fills the bar, weeks, price and name from it. Skip asks first and then calls
 * the server; success leads to the stable, and a lack of points offers the point purchase.
 * BuyCalendarSignal runs UpdateUI again while the panel is enabled.
 */
namespace Morva.Game.Care;

/// <summary>
/// The running cure of the selected horse at the ranch or the onsen: its condition, its weeks, and the price of ending it
/// at once. A skipped week loads it again; once the server no longer lists the horse, the player is taken to the stable.
/// </summary>
public sealed class OnsenUIHandle : Component
{
    /// <summary>
    /// How far below its resting place the panel starts before it slides in.
    /// </summary>
    private const float HiddenDrop = 800;
    private const float EntranceDelaySeconds = 0.8f;
    private const float EntranceSeconds = 0.5f;
    private const string onRanchSpriteString = "on_the_ranch";
    private const string currencyFString = "FGP";

    public required CureStatusRecoveryHandle recoveryStatus;
    public required WeekCureUIHandle timeRemainStatus;
    public required Button skipBtn;
    public required ButtonCurrency buttonCurrency;
    public required Sprite coinFSprite;
    public required Sprite coinRSprite;
    public required Label horseNameTxt;
    public required IsTruncateText m_isTruncate;
    public required Label titleTxt;
    public required Material m_onsenBG;
    public required SceneObject _rectOnsen;

    /// <summary>
    /// Kept by UpdateUI so that OnCuring, which runs when the answer arrives, looks for the horse
    /// that was asked about.
    /// </summary>
    private HorseCure? _currentCureHorse;
    /// <summary>
    /// Null until an answer lists the horse; until then OnSkipClicked does nothing, as there is no
    /// price to show.
    /// </summary>
    private HorseCuring? _currentHorseCuring;
    /// <summary>
    /// The value of CureManager.CureTypeOf: 0 for the ranch, 1 for the onsen.
    /// </summary>
    private int cureType;
    private int _indexHorseCure;
    private Vector2 _originPosOnsen;

    public int IndexHorseCure { get => _indexHorseCure; set => _indexHorseCure = value; }

    public void UpdateUI()
    {
        if (HorsesManager.Instance.CurrentSelectedCureHorse is not { } horse)
        {
            // Nothing to show: the cure list was never loaded, or the horse has left it.
            GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu);
            return;
        }

        _currentCureHorse = horse;
        cureType = CureManager.CureTypeOf(horse);
        // A local copy for the sprite callback below, which may run later: it then reports the
        // type of this call even if the field has changed.
        var type = cureType;
        ServerCall.For(this, GameCenter.Instance.GetCuringHorse(type)).Uncovered().Silent()
            .Send<List<HorseCuring>>(OnCuring);
        Signals.Get<ActiveSkillBtnSignal>().Dispatch(false);

        // Each branch sends the same two signals with opposite values, so the horse's pose and the
        // backdrop agree: true then false for the onsen, false then true for the ranch.
        if (cureType != 0)
        {
            TexturesManager.GetTexture($"onsen_bg_{LoadBackgroundManager.GetSeasonBackgroundCure()}", texture => m_onsenBG.Texture = texture);
            Signals.Get<CheckOnsenAnimSignal>().Dispatch(true);
            Signals.Get<SwitchBgCureSignal>().Dispatch(false);
        }
        else
        {
            TexturesManager.GetSprite(onRanchSpriteString, sprite => Signals.Get<ChangeBgCureSignal>().Dispatch(sprite, type));
            Signals.Get<CheckOnsenAnimSignal>().Dispatch(false);
            Signals.Get<SwitchBgCureSignal>().Dispatch(true);
        }

        titleTxt.Text = LocalizationManager.GetText(horse.status == CureManager.Injured ? "CURE_ON_THE_RANCH" : "CURE_ONSEN");
    }

    public void CheckForCureHorse(int horseId) => CureManager.Select(horseId);

    /// <summary>
    /// Sets the stable's index and the current horse's index together, so both point at the same
    /// horse. An id that is not in the array leaves both as they were.
    /// </summary>
    public void GetIndexHorseStable(HouseHorseData[] horses, int horseId)
    {
        foreach (var (index, horse) in horses.Index())
        {
            if (horse.id != horseId)
                continue;
            HorseStableManager.Instance.currentStableIndex = index;
            HorsesManager.Instance.SetCurrentHorseIndex(index);
        }
    }

    /// <summary>
    /// Steps round the list in both directions: with three stays, 3 becomes 0 and -1 becomes 2,
    /// while 0 to 2 are kept.
    /// </summary>
    public int CalculateNextCureIndex(int index)
    {
        var count = HorsesManager.Instance.HorseCuring?.Count ?? 0;
        return index >= count ? 0 : index < 0 ? count - 1 : index;
    }

    /// <summary>
    /// FindIndex gives -1 for a horse that is not listed, and Max turns that into 0, as does a list
    /// not loaded yet. A result of 0 therefore does not prove that the horse is the first.
    /// </summary>
    public int CheckIndexHorseCure(int horseId) =>
        Math.Max(0, HorsesManager.Instance.HorseCuring?.FindIndex(curing => curing.horse_id == horseId) ?? 0);

    /// <summary>Opens the point purchase on the page of a point kind.</summary>
    public static void OnOpenChargePointPopup(string pointCode) => FeedingDietStatusChangeHandle.BuyPoints(pointCode);

    public void UpdateRecoveryStatusUI()
    {
    }

    public void TimeRemainStatusUI()
    {
    }

    public void OnSkipClicked()
    {
        if (_currentHorseCuring is not { } curing)
            return;

        // Nothing is sent yet: SkipCure runs only as the action of the confirm popup. The price
        // shown is the one from the last answer.
        UIManager.Instance.ShowConfirmPopup(
            LocalizationManager.GetText("CURE_SKIP_CONFIRM"),
            LocalizationManager.Format("CURE_SKIP_CONFIRM_CONTEN", curing.skip_cost.point),
            SkipCure);
    }

    protected override void Awake()
    {
        // The resting place has to be read before the next line moves the panel, since the tween
        // returns to it.
        _originPosOnsen = _rectOnsen.Rect.Position;
        _rectOnsen.Rect.Position = _originPosOnsen - new Vector2(0, HiddenDrop);
        // The panel waits 0.8 seconds and rises for 0.5, so it rests after about 1.3 seconds.
        // Unscaled keeps that timing whatever Time.Scale is.
        Tween.To(() => _rectOnsen.Rect.Position, position => _rectOnsen.Rect.Position = position, _originPosOnsen, EntranceSeconds)
            .SetDelay(EntranceDelaySeconds).Unscaled().SetEase(Ease.OutCubic).SetTarget(this);
    }

    protected override void OnEnable()
    {
        // Added and removed with the panel's enabled state, so switching it off and on does not
        // leave the handlers attached twice.
        skipBtn.Clicked.Add(OnSkipClicked);
        Signals.Get<BuyCalendarSignal>().AddListener(UpdateUI);
    }

    protected override void OnDisable()
    {
        skipBtn.Clicked.Remove(OnSkipClicked);
        Signals.Get<BuyCalendarSignal>().RemoveListener(UpdateUI);
    }

    protected override void Start() => UpdateUI();

    private void OnCuring(List<HorseCuring> curing)
    {
        // Stored for the index methods above, which read the shared list and not a copy in this
        // class.
        HorsesManager.Instance.HorseCuring = curing;
        _currentHorseCuring = curing.Find(entry => entry.horse_id == _currentCureHorse?.id);
        // No entry means that the server no longer counts the horse as curing, so there is nothing
        // to fill in.
        if (_currentHorseCuring is not { } stay)
        {
            GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu);
            return;
        }

        // The expected status is passed as the gain: 40 and 15 show as "40%" and "+15%". The last
        // argument selects the overload that also draws the bar.
        recoveryStatus.UpdateStat(stay.current_status, stay.expected_status, "%", false);
        recoveryStatus.SetActive(true);
        timeRemainStatus.SetTextWeek(
            $"{stay.week_cured}/{stay.total_week_curing} {LocalizationManager.GetText("CURE_WEEK")}", stay.week_cured, stay.total_week_curing);
        // Any currency other than FGP gets the R coin.
        buttonCurrency.UpdateCurrencySprite(stay.skip_cost.currency_code == currencyFString ? coinFSprite : coinRSprite, $"{stay.skip_cost.point}");
        horseNameTxt.Text = stay.horse_name;
        m_isTruncate.StartRoutine(m_isTruncate.Handle_Text());
    }

    private void SkipCure()
    {
        // Read again here, because the selection may have been cleared while the question was
        // open.
        if (HorsesManager.Instance.CurrentSelectedCureHorse is not { } horse)
            return;

        // The top-up opens on the kind of point the skip costs: the onsen asks RGP, and more FGP could not pay for it.
        var currency = _currentHorseCuring?.skip_cost.currency_code ?? currencyFString;

        ServerCall.For(this, GameCenter.Instance.GetSkipCureHorse(horse.id))
            .WithoutReconnect()
            .OnMessage("not_enough_point", () =>
            {
                UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.Canlendar;
                UIManager.Instance.ShowMessagePopup(
                    useLocalize: true, "not_enough_point", () => OnOpenChargePointPopup(currency));
            })
            // Any other answer means the cure is no longer what this panel shows: the stable has the horse as it now stands.
            .OnRefused(_ => GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu))
            .OnUnreadable(() => GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu))
            .Send(() =>
            {
                // With the cure over, the selection is dropped; an UpdateUI that still ran would
                // find null and go to the stable instead of asking for the ended stay.
                HorsesManager.Instance.CurrentSelectedCureHorse = null;
                // The kept points are from before the payment, so they are cleared before the
                // signal makes the top bar look at them.
                GameCenter.Instance.User.Points.Clear();
                Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
                GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu);
            });
    }
}
