using System.Globalization;
using Morva.Game.Market;
using Morva.Game.Social;

namespace Morva.Game.Race;

/// <summary>What the private race screens share: notices, texts of a race, and the way to the menu.</summary>
public static class PrivateRaceNotices
{
    public const string Success = "success";

    /// <summary>An OK popup titled "PRI_NOTICE" with the text of a key.</summary>
    public static void Notice(string key, Action? ok = null) =>
        UIManager.Instance.ShowMessageOkPopup(LocalizationManager.GetText("PRI_NOTICE"), LocalizationManager.GetText(key), ok);

    /// <summary>The badge of a horse's class in its area, or an empty area for no horse.</summary>
    public static void ShowClassBadge(SceneObject area, Func<int, SceneObject?> badges, HouseHorseData? horse)
    {
        area.DestroyChildren();
        if (horse is not null && badges(horse.horse_class.id) is { } badge)
            area.AddChild(badge);
    }

    public static void Confirm(string text, Action confirm) =>
        UIManager.Instance.ShowMessageConfirmPopup(LocalizationManager.GetText("PRI_CONFIRMATIONS"), text, confirm);

    /// <summary>Refusals that only tell the player something are shown as a notice, each with its own text.</summary>
    public static ServerCall Noticing(this ServerCall call, params string[] keys) => call.OnMessages(keys, key => Notice(key));

    /// <summary>
    /// Takes a reply by its message "success", and shows a refusal that has no notice of its own as the server wrote it; a
    /// request that timed out is told by its key.
    /// </summary>
    public static ServerCall ByMessageAsWritten(this ServerCall call) => call.SucceedsByMessage().TextAsItCame().TimeoutTold();

    /// <summary>
    /// Lack of points leads on to buying some, after the service account's balances are fresh; a window may name its own step
    /// that does so.
    /// </summary>
    public static ServerCall OffersPoints(this ServerCall call, Action? offer = null) =>
        call.OnMessage("not_enough_point", () => UIManager.Instance.ShowMessagePopup("not_enough_point", offer ?? OfferPoints, useLocalize: true));

    public static void OfferPoints() => OfferPoints(nameof(PointType.RGP));

    /// <summary>The point purchase, open on the kind of point that falls short.</summary>
    public static void OfferPoints(string currencyCode)
    {
        ChargePointPopup.coinType = 1;
        ChargePointPopup.Preselect(currencyCode);
        ChargePointPopup.FetchAndOpen(key => UIManager.Instance.ShowMessagePopup(true, key));
    }

    /// <summary>What a refused entry tells the player, by the server's key; a few keys share one text, and lack of points leads on to buying some.</summary>
    public static ServerCall JoinRefusals(this ServerCall call, Action offerPoints) => call
        .OffersPoints(offerPoints)
        .Noticing("the_maximum_number_of_horse_has_been_exceeded", "invite_code_is_not_correct", "horse_are_not_eligible_to_join_the_race",
            "horse_is_retired", "horse_is_entered_in_this_race")
        .OnMessage("health_not_enough_to_join_this_race", () => Notice("pri_horse_not_meet_requirement"))
        .OnMessage("horse_weight_not_enough_to_join_this_race", () => Notice("pri_horse_weight_not_enough_to_join_this_race"))
        .OnMessage("horse_id_locked", () => Notice("PRI_HORSE_IS_LOCKED"))
        .OnMessage("horse_joined_other_race", () => Notice("PRI_HORSE_IS_LOCKED"))
        .EntryClosedToHorse();

    /// <summary>
    /// The race takes no entry from this horse: the player has another horse in it, or it no longer takes entries. The creator's
    /// record window tells both; our server refuses any entry so, and its refusals are keys, so an entry from the join window
    /// tells them by the same texts: shown as the server wrote it, a player would read "this_race_is_not_available". The
    /// creation form tells the keys of our server that it has no notice for in the same way.
    /// </summary>
    public static ServerCall EntryClosedToHorse(this ServerCall call) => call
        .Noticing("user_is_registering_another_horse")
        .OnMessage("this_race_is_not_available", () => Notice("pri_this_race_is_not_available"));

    /// <summary>A tab's handler, which shows its page when the tab is turned on.</summary>
    public static Action<bool> WhenOn(Action show) => isOn =>
    {
        if (isOn)
            show();
    };

    /// <summary>How much taller than the others the chosen tab stands.</summary>
    public static readonly Vector3 ChosenTabScale = new(1, 1.5f, 1);

    /// <summary>Shows one tab's page, and its tab chosen and standing taller; the other tab goes back to its size and picture.</summary>
    public static void ShowTab(RaceTab chosen, RaceTab other, Sprite select, Sprite unselect)
    {
        Show(other, false, unselect);
        Show(chosen, true, select);

        static void Show(RaceTab tab, bool on, Sprite picture)
        {
            tab.Page.SetActive(on);
            ShowTabLook(tab.Button, tab.Transform, tab.Picture, on, picture);
        }
    }

    /// <summary>
    /// A tab turned on stands taller than the others in the picture given, by <paramref name="chosenScale"/> where it is given;
    /// a tab turned off goes back to its size.
    /// </summary>
    public static void ShowTabLook(Toggle button, SceneObject transform, Image plate, bool on, Sprite picture, Vector3? chosenScale = null)
    {
        button.SetSilently(on);
        transform.LocalScale = on ? chosenScale ?? ChosenTabScale : Vector3.One;
        plate.Sprite = picture;
    }

    /// <summary>Shows the first or the second of two tabs chosen, in the look of every tab pair of the private race screens.</summary>
    public static void ShowTabLook(Toggle first, Image firstPlate, Toggle second, Image secondPlate, bool firstChosen, Sprite select,
        Sprite unselect)
    {
        ShowTabLook(first, firstPlate.Owner, firstPlate, firstChosen, firstChosen ? select : unselect);
        ShowTabLook(second, secondPlate.Owner, secondPlate, !firstChosen, firstChosen ? unselect : select);
    }

    public static void ToMenu() => GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceMenu);

    public static string Rgp(float amount) => LocalizationManager.Format("PRI_RGP", amount.ToString("0", CultureInfo.InvariantCulture));

    /// <summary>
    /// The ordinal suffix of a place, as the split's rows show it: three blank lines below it lift it beside the number.
    /// </summary>
    public static string Suffix(int place) => Places.Suffix(place) + " \n \n \n";

    /// <summary>How long the waiting popup stays after a private race notice or a removal, before it closes.</summary>
    internal const float CloseWaitingSeconds = 0.5f;
}

/// <summary>One of the two tabs of a private race window: its toggle, its page, and the tab itself with its picture.</summary>
public readonly record struct RaceTab(Toggle Button, SceneObject Page, SceneObject Transform, Image Picture);

/// <summary>A private race window with a prizes and an entrants tab, of which the chosen one stands taller.</summary>
public abstract class PrivateRaceTabsWindow : AWindowController<WindowProperties>
{
    public required Toggle m_btnStructures;
    public required Toggle m_btnHorseList;
    public required SceneObject m_structPanel;
    public required SceneObject m_HorseListPanel;

    /// <summary>The tabs themselves, which stand taller while chosen, their pictures, and the chosen and the other picture.</summary>
    public required SceneObject m_structTF;

    public required Image m_structImageBtn;
    public required SceneObject m_horseListTF;
    public required Image m_horseListImageBtn;
    public required Sprite m_sprTapSelect;
    public required Sprite m_sprTapUnSelect;

    private RaceTab StructuresTab => new(m_btnStructures, m_structPanel, m_structTF, m_structImageBtn);

    private RaceTab HorseListTab => new(m_btnHorseList, m_HorseListPanel, m_horseListTF, m_horseListImageBtn);

    protected void ShowTab(bool prizes) => PrivateRaceNotices.ShowTab(
        prizes ? StructuresTab : HorseListTab, prizes ? HorseListTab : StructuresTab, m_sprTapSelect, m_sprTapUnSelect);
}

/// <summary>The summary of one private race: title, course, course type, distance, weather, start, field and fees.</summary>
public sealed class PrivateRaceInfoPanel : Component
{
    private const float TrackFadeSeconds = 0.5f;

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

    /// <summary>Every text is written again and every picture asked for again, so nothing of an earlier race stays on show.</summary>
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
        TexturesManager.SetImage(m_imagePlace, RaceTexts.CoursePicture(race.racecourseId));
        TexturesManager.SetImage(m_imageWeather, race.weatherCode);
        TexturesManager.SetImage(
            m_imageRaceTrack, RaceTexts.TrackPicture(race.racecourseTypeCode), () => m_imageRaceTrack.OrNull()?.TweenAlpha(1, TrackFadeSeconds));
    }
}

/// <summary>
/// One place of a prize split: the place with its suffix and the share in percent. Its inputs stay locked until its edit
/// button is pressed, and lock again when the player taps outside; a stored split is shown read-only.
/// </summary>
public sealed class RewardsRatioItem : Component
{
    private const int LastPlace = 18;
    // The field being typed in turns pure green; the dark figures read on it.
    private static readonly Color Editing = Color.Green;

    public required TextField m_textPos;
    public required TextField m_textPercent;
    public required Label m_textTh;
    public required Label m_txtPer;
    public required Image m_imgPosition;
    public required Image m_imgRatio;

    /// <summary>The edit button, then the remove button.</summary>
    public required Button[] m_buttons;
    public required SceneObject m_editBtn;

    public PrivateRaceInformationWindowController? m_privateRaceInformationWindow;

    private Color _restingPosition = Color.White;
    private Color _restingRatio = Color.White;

    public Button RemoveButton => m_buttons[1];

    public void SetIndex(int place)
    {
        m_textPos.SetSilently($"{place}");
        m_textTh.Text = PrivateRaceNotices.Suffix(place);
        DLog.Log($"Index {place}");
    }

    /// <summary>-1 and -1 while either text is empty, so that such a row is left out.</summary>
    public PrivateRaceReward GetReward() =>
        int.TryParse(m_textPos.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var place)
        && float.TryParse(m_textPercent.Text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var ratio)
            ? new PrivateRaceReward { position = place, ratio = ratio }
            : new PrivateRaceReward();

    /// <summary>A read-only row: no edit controls.</summary>
    public void SetButtonEdit() => m_editBtn.SetActive(false);

    public void SetPercent(string text) => m_textPercent.SetSilently(text);

    public void SetPrivateRace(PrivateRaceInformationWindowController? window) => m_privateRaceInformationWindow = window;

    /// <summary>A stored share: its percentage, or the fixed amount of a share without one.</summary>
    public void ShowStored(RewardsRatioDtos reward)
    {
        SetButtonEdit();
        SetIndex(reward.position);
        SetPercent(reward.ratio != 0
            ? $"{reward.ratio.ToString(CultureInfo.InvariantCulture)} %"
            : PrivateRaceNotices.Rgp(reward.amount));
    }

    /// <summary>Ends the edit: the inputs lock, and the window's other controls work again.</summary>
    public void SetEnable()
    {
        m_privateRaceInformationWindow?.SetActiveRewardEdit(true);
        SetInputs(false);
    }

    public void OnClickEdit()
    {
        var window = m_privateRaceInformationWindow;
        window?.SetNoteInput(true);
        window?.SetTextNoteInput("PRI_ALLOW_INPUT_NUMBER");
        window?.SetTouch(true, RemoveButton, this, m_textPercent, m_textPos);
        RemoveButton.SetActive(true);
        SetInputs(true);
        window?.SetActiveRewardEdit(false);
        ComeIntoView();
    }

    /// <summary>Moves the list just far enough for the whole row, controls and all, to show.</summary>
    public void ComeIntoView()
    {
        if (Owner.Parent?.GetInParent<ScrollView>() is not { } list)
            return;
        list.Owner.Rect.Refresh();
        list.Reveal(Owner.Rect);
    }

    public void OnClickCancel()
    {
        m_privateRaceInformationWindow?.SetEditButton();
        m_privateRaceInformationWindow?.SetActiveRewardEdit(true);
        Owner.Destroy();
    }

    /// <summary>Places run from 1 to 18; a larger number becomes 18, and 0 or less leaves the suffix as it was.</summary>
    public void OnClickChangeValuePosition(string text)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var place) || place <= 0)
            return;
        if (place > LastPlace)
        {
            place = LastPlace;
            m_textPos.SetSilently($"{place}");
        }

        m_textTh.Text = PrivateRaceNotices.Suffix(place);
    }

    public void OnSelectPosition(string text)
    {
        m_privateRaceInformationWindow?.SetTextNoteInput("PRI_ALLOW_INPUT_NUMBER");
        m_imgPosition.Color = Editing;
    }

    public void OnClickEndValuePosition(string text)
    {
        m_textTh.SetActive(true);
        m_imgPosition.Color = _restingPosition;
    }

    public void OnSelectPercent(string text)
    {
        m_privateRaceInformationWindow?.SetTextNoteInput("PRI_ALLOW_INPUT_NUMBER");
        m_imgRatio.Color = Editing;
    }

    public void OnClickEndValuePercent(string text)
    {
        m_txtPer.SetActive(true);
        m_imgRatio.Color = _restingRatio;
        m_privateRaceInformationWindow?.SetTextNoteInput("PRI_TAP_X_REMOVE");
    }

    public void OnDeSelectPercent(string text)
    {
        foreach (var button in m_buttons)
            button.SetActive(true);
    }

    protected override void Awake()
    {
        (_restingPosition, _restingRatio) = (m_imgPosition.Color, m_imgRatio.Color);
        m_textPos.Changed.Add(OnClickChangeValuePosition);
        m_textPos.Selected.Add(OnSelectPosition);
        m_textPos.EditEnded.Add(OnClickEndValuePosition);
        m_textPercent.Selected.Add(OnSelectPercent);
        m_textPercent.EditEnded.Add(OnClickEndValuePercent);
        m_textPercent.Deselected.Add(OnDeSelectPercent);
        RemoveButton.SetActive(false);
        SetInputs(false);
    }

    protected override void OnEnable()
    {
        m_buttons[0].Clicked.Add(OnClickEdit);
        RemoveButton.Clicked.Add(OnClickCancel);
    }

    protected override void OnDisable()
    {
        m_buttons[0].Clicked.Remove(OnClickEdit);
        RemoveButton.Clicked.Remove(OnClickCancel);
    }

    private void SetInputs(bool enabled) => m_textPos.Interactable = m_textPercent.Interactable = enabled;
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
    public bool editable;

    public IEnumerable<RewardsRatioItem> Rows => m_content.Children.Select(child => child.Get<RewardsRatioItem>()).OfType<RewardsRatioItem>();

    /// <summary>A new place at the end of the list, which moves for it to show.</summary>
    public void AddRewards() => AddRow()?.ComeIntoView();

    private RewardsRatioItem? AddRow()
    {
        if (Rows.Count() >= MostRows)
            return null;
        var row = m_rewardsRatio();
        row.SetPrivateRace(m_privateRaceInformationWindow ?? Owner.GetInParent<PrivateRaceInformationWindowController>());
        m_content.AddChild(row.Owner);
        return row;
    }

    /// <summary>Rows without a place or a share are left out.</summary>
    public PrivateRaceReward[] GetAllItem() =>
        [.. Rows.Select(row => row.GetReward()).Where(reward => reward.position != -1 && reward.ratio != -1)];

    public void SetRewards(RewardsRatioDtos[] rewards) => RewardsRatioRecord.Fill(m_content, m_rewardsRatio, rewards);

    protected override void Awake()
    {
        if (!editable)
            return;
        for (var place = 1; place <= FirstRows; place++)
            AddRow()?.SetIndex(place);
    }

    protected override void OnEnable() => m_btnAddRewards?.Clicked.Add(AddRewards);

    protected override void OnDisable() => m_btnAddRewards?.Clicked.Remove(AddRewards);
}

/// <summary>The stored split of the record window, read-only.</summary>
public sealed class RewardsRatioRecord : Component
{
    public required SceneObject m_content;
    public required Func<RewardsRatioItem> m_rewardsRatio;

    public void SetRewards(RewardsRatioDtos[] rewards) => Fill(m_content, m_rewardsRatio, rewards);

    /// <summary>One read-only row for each stored share, in place of the rows before.</summary>
    public static void Fill(SceneObject content, Func<RewardsRatioItem> template, RewardsRatioDtos[] rewards)
    {
        content.DestroyChildren();
        foreach (var reward in rewards)
        {
            var row = template();
            content.AddChild(row.Owner);
            row.ShowStored(reward);
        }
    }
}

/// <summary>
/// The horses that have joined a private race, in gate order, with the count. On the creator's record window each other
/// player's horse can be removed, after which the list is built again from the server and the gates renumber.
/// </summary>
public class HorseListRaceInfor : Component
{
    public required Label m_txtJoined;
    public required Label m_txtMax;
    public required SceneObject m_content;
    public required Func<PublicRaceHorseRecord> m_raceRecord;
    public required SceneObject noHorses;

    /// <summary>The join window that the list stands in.</summary>
    public InformationJoinRaceWindowController? m_informationJoinRace;

    /// <summary>The race that the window shows, which is also the race that a removal acts on.</summary>
    public virtual int PrivateRaceId => m_informationJoinRace?.PrivateRaceId ?? 0;

    protected virtual bool Removes => false;

    protected virtual bool HidesWhileLoading => false;

    public void ReloadList()
    {
        if (PrivateRaceId <= 0)
            return;
        var raceId = PrivateRaceId;
        // A lost connection is told by its text as it came, with no reconnect; a refusal or a reply with nothing in it says
        // nothing. A list kept out of sight until the answer stays so after a lost connection, and shows its old rows again
        // otherwise.
        if (HidesWhileLoading)
            m_content.SetActive(false);
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetListHorsesJoined(raceId))
            .WithoutReconnect()
            .TextAsItCame()
            .OnRefused(_ => m_content.SetActive(true))
            .OnUnreadable(() => m_content.SetActive(true))
            .Send<GetListHorseDetailsResponseDto>(joined =>
        {
            m_content.SetActive(true);
            if (raceId != PrivateRaceId)
                return;
            Joined(joined.numberOfHorseJoined);
            m_txtMax.Text = $"/{joined.numberOfMaxHorse}";
            m_content.DestroyChildren();
            var stable = HorsesManager.Instance.houseHorseInfos.ToArray();
            for (var i = 0; i < joined.list_horse_details.Length; i++)
            {
                var entry = joined.list_horse_details[i];
                var row = m_raceRecord();
                row.list = this;
                m_content.AddChild(row.Owner);
                row.RecordApply(Removes);
                row.SetDataPrivateRace(entry, i + 1, stable.Any(horse => horse.id == entry.horseId));
            }

            noHorses.SetActive(joined.list_horse_details.Length == 0);
        });
    }

    protected virtual void Joined(int count) => m_txtJoined.Text = $"{count}";
}

/// <summary>The entrants of the creator's record window, each of another player removable; the last one made is the one reloaded.</summary>
public sealed class HorseListRaceRecord : HorseListRaceInfor
{
    public static HorseListRaceRecord? instance { get; private set; }

    /// <summary>The creator's record window that the list stands in.</summary>
    public PrivateRaceInformationRecordWindowController? m_createRaceRecord;

    public override int PrivateRaceId => m_createRaceRecord?.PrivateRaceId ?? 0;

    public int horseCount { get; private set; }

    public Label m_txtJoinedRecord => m_txtJoined;

    public Label m_txtMaxRecord => m_txtMax;

    public SceneObject m_contentRecord => m_content;

    public Func<PublicRaceHorseRecord> m_raceRecordPref => m_raceRecord;

    protected override bool Removes => true;

    protected override bool HidesWhileLoading => true;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Joined(int count)
    {
        horseCount = count;
        base.Joined(count);
    }
}
