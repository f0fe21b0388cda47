using System.Globalization;
using Morva.Game.Market;

namespace Morva.Game.Race;

/// <summary>What the private race screens share: notices, texts of a race, and the way to the menu.</summary>
public static class PrivateRaceNotices
{
    public const string Success = "success";
    private const float CloseWaitingSeconds = 0.5f;

    /// <summary>An OK popup titled "PRI_NOTICE" with the text of a key.</summary>
    public static void Notice(string key, Action? ok = null) =>
        UIManager.Instance.ShowMessageOkPopup(LocalizationManager.GetText("PRI_NOTICE"), LocalizationManager.GetText(key), ok);

    public static void Confirm(string text, Action confirm) =>
        UIManager.Instance.ShowMessageConfirmPopup(LocalizationManager.GetText("PRI_CONFIRMATIONS"), text, confirm);

    /// <summary>Refusals that only tell the player something are shown as a notice, each with its own text.</summary>
    public static ServerCall Noticing(this ServerCall call, params string[] keys)
    {
        foreach (var key in keys)
            call.OnMessage(key, () => Notice(key));
        return call;
    }

    /// <summary>Lack of points leads on to buying some, after the service account's balances are fresh.</summary>
    public static ServerCall OffersPoints(this ServerCall call) =>
        call.OnMessage("not_enough_point", () => UIManager.Instance.ShowMessagePopup("not_enough_point", OfferPoints, useLocalize: true));

    public static void OfferPoints()
    {
        ChargePointPopup.coinType = 1;
        ChargePointPopup.FetchAndOpen(MenuRoutes.ReportFailure);
    }

    /// <summary>
    /// What a refused entry tells the player, by the server's key; a few keys share one text, and lack of points leads on
    /// to buying some.
    /// </summary>
    public static ServerCall JoinRefusals(this ServerCall call) => call
        .OffersPoints()
        .Noticing("the_maximum_number_of_horse_has_been_exceeded", "invite_code_is_not_correct", "horse_are_not_eligible_to_join_the_race",
            "horse_is_retired", "user_is_registering_another_horse")
        .OnMessage("this_race_is_not_available", () => Notice("pri_this_race_is_not_available"))
        .OnMessage("health_not_enough_to_join_this_race", () => Notice("pri_horse_not_meet_requirement"))
        .OnMessage("horse_weight_not_enough_to_join_this_race", () => Notice("pri_horse_weight_not_enough_to_join_this_race"))
        .OnMessage("horse_id_locked", () => Notice("PRI_HORSE_IS_LOCKED"))
        .OnMessage("horse_joined_other_race", () => Notice("PRI_HORSE_IS_LOCKED"));

    /// <summary>The prizes and the entrants of a race, one tab at a time.</summary>
    public static void BindTabs(Toggle prizes, Toggle entrants, SceneObject prizePanel, SceneObject entrantPanel)
    {
        prizes.Changed.Add(isOn =>
        {
            if (isOn)
                ShowTab(prizes: true, prizes, entrants, prizePanel, entrantPanel);
        });
        entrants.Changed.Add(isOn =>
        {
            if (isOn)
                ShowTab(prizes: false, prizes, entrants, prizePanel, entrantPanel);
        });
    }

    public static void ShowTab(bool prizes, Toggle prizeTab, Toggle entrantTab, SceneObject prizePanel, SceneObject entrantPanel)
    {
        prizeTab.SetSilently(prizes);
        entrantTab.SetSilently(!prizes);
        prizePanel.SetActive(prizes);
        entrantPanel.SetActive(!prizes);
    }

    public static void ToMenu() => GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceMenu);

    public static string Rgp(float amount) => LocalizationManager.Format("PRI_RGP", amount.ToString("0", CultureInfo.InvariantCulture));

    /// <summary>The ordinal suffix of a place, as the split's rows show it.</summary>
    public static string Suffix(int place) => LocalizationManager.GetText(place switch
    {
        1 => "PRI_PLACE_FIRST",
        2 => "PRI_PLACE_SECOND",
        3 => "PRI_PLACE_THIRD",
        _ => "PRI_PLACE_OTHER",
    });

    internal static float WaitBeforeClosing => CloseWaitingSeconds;
}

/// <summary>The summary of one private race: title, course, course type, distance, weather, start, field and fees.</summary>
public sealed class PrivateRaceInfoPanel : Component
{
    public required Label m_textRaceTitle;
    public required Label m_textPlace;
    public required Label m_textCourseType;
    public required Label m_textDistance;
    public required Label m_textWeather;
    public required Label m_textRaceTime;
    public required Label m_textHorseLimit;
    public required Label m_textRGP;
    public required Label m_textFGP;
    public required Image m_imagePlace;
    public required Image m_imageRaceTrack;
    public required Image m_imageWeather;
    public required Func<string, Sprite?> coursePictures;
    public required Func<string, Sprite?> trackPictures;
    public required Func<string, Sprite?> weatherPictures;

    public void SetData(PrivateRaceDetail race)
    {
        m_textRaceTitle.Text = race.title;
        m_textWeather.Text = RaceTexts.NameOf(race.weatherCode);
        m_textCourseType.Text = RaceTexts.NameOf(race.racecourseTypeCode);
        m_textDistance.Text = $"{race.distance} m";
        m_textHorseLimit.Text = $"{race.horseLimitMin} - {race.horseLimitMax}";
        m_textPlace.Text = RaceTexts.NameOf(race.racecourseCode);
        m_textRGP.Text = PrivateRaceNotices.Rgp(race.fee);
        m_textFGP.Text = LocalizationManager.Format("PRI_FGP", race.createFee.ToString("0.##", CultureInfo.InvariantCulture));
        m_textRaceTime.Text = TimeConverter.RaceTime(race.StartRaceDate);
        m_imagePlace.Sprite = coursePictures(race.racecourseCode) ?? m_imagePlace.Sprite;
        m_imageWeather.Sprite = weatherPictures(race.weatherCode) ?? m_imageWeather.Sprite;
        m_imageRaceTrack.Sprite = trackPictures(race.racecourseTypeCode) ?? m_imageRaceTrack.Sprite;
    }
}

/// <summary>
/// One place of a prize split: the place with its suffix and the share in percent, or a fixed amount when read back. In the
/// information window a row is locked until its edit button is pressed, and stays in editing until the player taps outside
/// it; read back, its edit controls are hidden and it never leaves the locked state.
/// </summary>
public sealed class RewardsRatioItem : Component
{
    private const int LastPlace = 18;
    private const int EditButton = 0;
    private const int RemoveButton = 1;

    public required TextField m_textPos;
    public required TextField m_textPercent;
    public required Label m_textTh;
    public required Label m_txtPer;
    public required Label m_txtAmount;

    /// <summary>The edit button, then the remove button.</summary>
    public required Button[] m_buttons;

    public required SceneObject m_editBtn;

    /// <summary>Lifts the row above the touch catcher while it is edited.</summary>
    public required Canvas m_raised;

    /// <summary>The row's background, and its looks while locked and while edited.</summary>
    public required Image m_imgRow;
    public required Sprite m_lockedLook;
    public required Sprite m_editingLook;

    public PrivateRaceInformationWindowController? m_privateRaceInformationWindow;

    public Button RemoveBtn => m_buttons[RemoveButton];

    public bool IsEditing { get; private set; }

    public void SetIndex(int place)
    {
        m_textPos.SetSilently($"{place}");
        m_textTh.Text = PrivateRaceNotices.Suffix(place);
        Log.Info($"Index {place}");
    }

    public void SetPercent(string text) => m_textPercent.SetSilently(text);

    public void SetPrivateRace(PrivateRaceInformationWindowController window) => m_privateRaceInformationWindow = window;

    /// <summary>A row read back: nothing to edit.</summary>
    public void SetButtonEdit() => m_editBtn.SetActive(false);

    /// <summary>-1 and -1 while either text is empty, so that such a row is left out.</summary>
    public PrivateRaceReward GetReward() =>
        int.TryParse(m_textPos.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var place)
        && float.TryParse(m_textPercent.Text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var ratio)
            ? new PrivateRaceReward { position = place, ratio = ratio }
            : new PrivateRaceReward();

    public void ShowStored(RewardsRatioDtos reward)
    {
        SetIndex(reward.position);
        SetButtonEdit();
        var percent = reward.ratio != 0;
        m_textPercent.SetActive(percent);
        m_txtPer.SetActive(percent);
        m_txtAmount.SetActive(true);
        m_txtAmount.Text = PrivateRaceNotices.Rgp(reward.amount);
        m_textPercent.SetSilently(reward.ratio.ToString("0.##", CultureInfo.InvariantCulture));
    }

    /// <summary>Opens the row to typing; the row edited before is locked with what was typed in it.</summary>
    public void OnClickEdit()
    {
        if (m_privateRaceInformationWindow is not { } window)
            return;
        window.SetNoteInput(true);
        window.SetTextNoteInput("PRI_ALLOW_INPUT_NUMBER");
        window.SetTouch(true, RemoveBtn, this, m_textPercent, m_textPos);
        IsEditing = true;
        m_raised.OverrideSorting = true;
        m_imgRow.Sprite = m_editingLook;
        RemoveBtn.SetActive(true);
        SetInputs(true);
        window.SetActiveRewardEdit(false);
    }

    /// <summary>Ends the editing: the typed values stay.</summary>
    public void SetEnable()
    {
        IsEditing = false;
        m_raised.OverrideSorting = false;
        m_imgRow.Sprite = m_lockedLook;
        RemoveBtn.SetActive(false);
        SetInputs(false);
        m_privateRaceInformationWindow?.SetActiveRewardEdit(true);
    }

    public void OnClickCancel()
    {
        if (m_privateRaceInformationWindow is { } window)
        {
            window.SetEditButton();
            window.SetActiveRewardEdit(true);
        }

        Owner.Destroy();
    }

    public void SetInputs(bool enabled)
    {
        m_textPos.Interactable = m_textPercent.Interactable = enabled;
        if (!enabled && (m_textPos.IsFocused || m_textPercent.IsFocused))
            UIInput.Selected = null;
    }

    protected override void Awake()
    {
        m_textPos.Changed.Add(OnClickChangeValuePosition);
        m_textPos.Selected.Add(_ => OnSelectPosition());
        m_textPos.EditEnded.Add(_ => OnClickEndValuePosition());
        m_textPercent.Selected.Add(_ => OnSelectPercent());
        m_textPercent.EditEnded.Add(_ => OnClickEndValuePercent());
        m_textPercent.Deselected.Add(_ => OnDeSelectPercent());
        m_txtAmount.SetActive(false);
        RemoveBtn.SetActive(false);
        SetInputs(false);
    }

    protected override void OnEnable()
    {
        m_buttons[EditButton].Clicked.Add(OnClickEdit);
        RemoveBtn.Clicked.Add(OnClickCancel);
    }

    protected override void OnDisable()
    {
        m_buttons[EditButton].Clicked.Remove(OnClickEdit);
        RemoveBtn.Clicked.Remove(OnClickCancel);
    }

    /// <summary>Places run from 1 to 18; a larger number becomes 18, and 0 or less leaves the suffix as it was.</summary>
    private void OnClickChangeValuePosition(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var place) || place <= 0)
            return;
        if (place > LastPlace)
        {
            place = LastPlace;
            m_textPos.SetSilently($"{place}");
        }

        m_textTh.Text = PrivateRaceNotices.Suffix(place);
    }

    private void OnSelectPosition() => m_privateRaceInformationWindow?.SetTextNoteInput("PRI_ALLOW_INPUT_NUMBER");

    private void OnClickEndValuePosition() => m_textTh.SetActive(true);

    private void OnSelectPercent() => m_privateRaceInformationWindow?.SetTextNoteInput("PRI_ALLOW_INPUT_NUMBER");

    private void OnClickEndValuePercent()
    {
        m_txtPer.SetActive(true);
        if (IsEditing)
            m_privateRaceInformationWindow?.SetTextNoteInput("PRI_TAP_X_REMOVE");
    }

    private void OnDeSelectPercent()
    {
        m_editBtn.SetActive(true);
        if (IsEditing)
            RemoveBtn.SetActive(true);
    }
}

/// <summary>The rows of a prize split: three to begin with in the information window, at most 18, or a stored split read-only.</summary>
public sealed class RewardsRatioInfo : Component
{
    public const int MostRows = 18;
    private const int FirstRows = 3;

    public required SceneObject m_content;
    public required Func<RewardsRatioItem> m_rewardsRatio;
    public Button? m_btnAddRewards;
    public PrivateRaceInformationWindowController? m_privateRaceInformationWindow;

    /// <summary>Scrolls a row that is added into view.</summary>
    public ScrollView? m_scroll;

    public IEnumerable<RewardsRatioItem> Rows => m_content.Children.Select(child => child.Get<RewardsRatioItem>()).OfType<RewardsRatioItem>();

    /// <summary>An empty row at the end, while there are fewer than 18.</summary>
    public void AddRewards()
    {
        if (Rows.Count() >= MostRows)
            return;
        var row = m_rewardsRatio();
        if (m_privateRaceInformationWindow is { } window)
            row.SetPrivateRace(window);
        m_content.AddChild(row.Owner);
        if (m_scroll is { } scroll)
            Invoke(() => { if (row.IsAlive()) scroll.Reveal(row.Owner.Rect); }, 0);
    }

    /// <summary>Rows without a place or a share are left out.</summary>
    public PrivateRaceReward[] GetAllItem() =>
        [.. Rows.Select(row => row.GetReward()).Where(reward => reward.position != -1 && reward.ratio != -1)];

    public void SetRewards(RewardsRatioDtos[] rewards)
    {
        foreach (var row in Rows.ToList())
            row.Owner.Destroy();
        foreach (var reward in rewards)
        {
            var row = m_rewardsRatio();
            m_content.AddChild(row.Owner);
            row.ShowStored(reward);
        }
    }

    protected override void Awake()
    {
        if (m_privateRaceInformationWindow is null)
            return;
        for (var place = 1; place <= FirstRows; place++)
        {
            AddRewards();
            Rows.Last().SetIndex(place);
        }
    }

    protected override void OnEnable() => m_btnAddRewards?.Clicked.Add(AddRewards);

    protected override void OnDisable() => m_btnAddRewards?.Clicked.Remove(AddRewards);
}

/// <summary>One horse that has joined a private race, with its gate; on the creator's record window it can be removed.</summary>
public sealed class PrivateEntrantRow : Component
{
    public required PublicRaceHorseRecord look;
    public required Button m_btnRemove;

    public HorseDetailsDto Horse { get; private set; } = new();

    public void SetDataPrivateRace(HorseDetailsDto horse, int gate, bool isUser, bool removable)
    {
        Horse = horse;
        look.Show(horse.horseName, PriceStructurePanel.OwnerName(horse.nickName), horse.gender, horse.yearAge, horse.weight, gate, isUser);
        m_btnRemove.SetActive(removable);
        m_btnRemove.Interactable = !isUser;
    }
}

/// <summary>
/// The horses that have joined a private race, in gate order, with the count. On the creator's record window each other
/// player's horse can be removed, after which the list is built again from the server and the gates renumber.
/// </summary>
public sealed class HorseListRaceInfor : Component
{
    public required Label m_txtJoined;
    public required Label m_txtMax;
    public required SceneObject m_content;
    public required Func<PrivateEntrantRow> m_raceRecord;
    public required SceneObject noHorses;
    public bool removes;

    /// <summary>The race that the window shows, which is also the race that a removal acts on.</summary>
    public int PrivateRaceId { get; set; }

    public void ReloadList()
    {
        if (PrivateRaceId <= 0)
            return;
        var raceId = PrivateRaceId;
        ServerCall.For(this, done => CreatePrivateRaceAPIHelper.Instance.GetListHorsesJoined(raceId, done))
            .Send<GetListHorseDetailsResponseDto>(joined =>
            {
                if (raceId != PrivateRaceId)
                    return;
                m_txtJoined.Text = $"{joined.numberOfHorseJoined}";
                m_txtMax.Text = $"/{joined.numberOfMaxHorse}";
                m_content.DestroyChildren();
                var stable = HorsesManager.Instance.houseHorseInfos.ToArray();
                for (var i = 0; i < joined.list_horse_details.Length; i++)
                {
                    var entry = joined.list_horse_details[i];
                    var row = m_raceRecord();
                    m_content.AddChild(row.Owner);
                    row.SetDataPrivateRace(entry, i + 1, stable.Any(horse => horse.id == entry.horseId), removes);
                    row.m_btnRemove.Clicked.Add(() => OnBtnCancel(row.Horse));
                }

                noHorses.SetActive(joined.list_horse_details.Length == 0);
            });
    }

    private void OnBtnCancel(HorseDetailsDto horse) =>
        PrivateRaceNotices.Confirm(LocalizationManager.Format("PRI_REMOVE_HORSE", horse.horseName), () => OnConfirmCancel(horse.horseId));

    private void OnConfirmCancel(int horseId)
    {
        var raceId = PrivateRaceId;
        ServerCall.For(this, done => CreatePrivateRaceAPIHelper.Instance.PostRemove(horseId, raceId, done))
            .WithoutRetry()
            .Noticing("can_not_remove_horse")
            .Send(ReloadList);
    }
}
