namespace Morva.Game.Race;

/// <summary>Every runner of a finished race in finishing order, the race horse repeated in the header; Replay watches it again.</summary>
public sealed class ReplayRankingWindow : AWindowController<ReplayRankingWindowProperties>, IReplayRanking
{
    public required Func<ReplayRankingRecord> recordTemplate;
    public required SceneObject content;
    public required Label m_horseName;
    public required Label m_timeFinish;
    public required Label m_userName;

    /// <summary>Ends the owner's name in the header in "..." where its box cuts it.</summary>
    public required IsTruncateText m_isTruncate;
    public required Label m_txtPosition;
    public required Image m_label;

    /// <summary>Places 1, 2 and 3, and every other place.</summary>
    public required Sprite[] m_posLabel;

    public required Button buttonDone;
    public required Label textDone;
    public required Button buttonReplay;

    private readonly List<ReplayRankingRecord> m_listReplayRankingRecord = [];

    /// <summary>Set with the properties, and cleared once the rows are built: the rows are built once each time the window shows.</summary>
    private bool isPropertySet;

    /// <summary>The first ranking window made, which recycled rows ask for their runners.</summary>
    public static ReplayRankingWindow? Instance => OpenInstance<ReplayRankingWindow>.Current;

    /// <summary>The code of the points that the shown race pays.</summary>
    public string rewardCurrencyCode { get; private set; } = "";

    /// <summary>The runner at a position with the race's prize currency, or null past the last.</summary>
    public ReplayRankingRecordData? GetRecordAt(int index) =>
        Properties.userReplays is { } replays && index >= 0 && index < replays.Length
            ? new ReplayRankingRecordData(Properties.publicRace.reward_currency.code, replays[index], Color.White)
            : null;

    /// <summary>The place of the player's horse, once its row has been made.</summary>
    public int m_position { get; private set; }

    public void OnDoneClicked()
    {
        RaceStoryManager.Instance.lastRacePublic = null;
        UI_Close();
    }

    public void OnReplayClicked()
    {
        HorsesManager.Instance.PublicRaceType = 0;
        UI_Close();
        Properties.onSelectReplay?.Invoke();
    }

    protected override void Awake()
    {
        base.Awake();
        OpenInstance<ReplayRankingWindow>.Offer(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OpenInstance<ReplayRankingWindow>.Release(this);
    }

    protected override void AddListeners()
    {
        Listen(buttonDone.Clicked, OnDoneClicked);
        Listen(buttonReplay.Clicked, OnReplayClicked);
        Listen(Signals.Get<LanguageChangeSignal>(), () =>
        {
            if (!IsVisible)
                return;
            OnPropertiesSet();
            ClearRows();
            BuildRows();
        });
    }

    protected override void OnPropertiesSet()
    {
        rewardCurrencyCode = Properties.publicRace.reward_currency.code;
        isPropertySet = true;
        textDone.SetKeyOrText(Properties.isDone ? "PR_DONE" : "STR_NEXT_BUTTON");
    }

    /// <summary>The rows of the race shown before go at once; the new ones come once the properties have been set.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(BuildWhenSet());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isPropertySet = false;
    }

    private IEnumerator<object?> BuildWhenSet()
    {
        ClearRows();
        yield return Wait.Until(() => isPropertySet);
        BuildRows();
        isPropertySet = false;
    }

    private void ClearRows()
    {
        content.DestroyChildren();
        m_listReplayRankingRecord.Clear();
    }

    private void BuildRows()
    {
        var horse = HorsesManager.Instance.GetCurrentHorseInfoRace();
        m_horseName.Text = horse?.horse_name ?? "";
        foreach (var record in Properties.userReplays)
        {
            var row = recordTemplate();
            content.AddChild(row.Owner);

            // The header and the highlighted row are both the race horse's.
            row.SetData(record, rewardCurrencyCode, record.horse.id == horse?.id);
            m_listReplayRankingRecord.Add(row);
            if (row.id == horse?.id)
                ShowOwn(row, record);
        }
    }

    private void ShowOwn(ReplayRankingRecord row, HorseReplayData record)
    {
        m_timeFinish.Text = row.textTime.Text;
        m_userName.Text = row.textUsername.Text;
        m_isTruncate.StartRoutine(m_isTruncate.Handle_Text());
        var hasMedal = record.position is >= 1 and <= 3;
        m_txtPosition.SetActive(!hasMedal);
        m_txtPosition.Text = $"{record.position}";
        m_label.Sprite = m_posLabel[hasMedal ? record.position - 1 : 3];
        m_position = record.position;
    }
}

/// <summary>One runner of the ranking: the result table's row with the runner's prize.</summary>
public sealed class ReplayRankingRecord : RankingRecord, IReplayRankingRow
{
    private const int LongestName = 21;
    private const int LongestOwner = 14;
    private const int OwnerCut = 12;

    public required Label textPrice;

    public int Position { get; private set; }
    public int id { get; private set; }
    public string Text_NameHorse { get; private set; } = "";

    public static string OwnerText(string? nickname)
    {
        var name = string.IsNullOrWhiteSpace(nickname) ? HorseRaceStoryDataManager.DefaultOwnerName : nickname;
        return name.Length > LongestOwner ? name[..OwnerCut] + "..." : name;
    }

    /// <summary>
    /// A recycled row: the owner by account name, or first and last name; the horse id is left as it was. The row is the
    /// player's where it is the race horse's, as in the window's own rows.
    /// </summary>
    public void SetData(ReplayRankingRecordData data)
    {
        var record = data.record;
        var owner = record.horse.user.userInfo;
        var horseId = id;
        SetData(record, data.rewardCurrencyCode, record.horse.id == HorsesManager.Instance.GetCurrentHorseInfoRace()?.id);
        id = horseId;
        textUsername.Text = OwnerText(owner.user_name.Length > 0 ? owner.user_name : $"{owner.firstName} {owner.lastName}");
    }

    public void SetData(HorseReplayData record, string currencyCode, bool isUser)
    {
        (Position, id, Text_NameHorse) = (record.position, record.horse.id, record.horse.horse_name);
        var hasMedal = record.position is >= 1 and <= LastMedalPlace;
        textRank.SetActive(!hasMedal);
        imageRank.SetActive(hasMedal);
        textRank.Text = $"{record.position}";
        if (hasMedal)
            imageRank.Sprite = rankIcons[record.position - 1];
        imageRankSprite.Sprite = m_spriteRank[hasMedal ? record.position - 1 : LastMedalPlace];
        Set_No(record.gate + 1);
        textHorseName.Text = CommonValidationText.Truncate(record.horse.horse_name, LongestName);
        textGender.Text = $"{LocalizationManager.GetText("FILTER_GENDER_" + (record.horse.gender ? "SIRE" : "DAM"))} {record.horse.year_age}";
        textUsername.Text = OwnerText(record.horse.user.userInfo.nickname);
        textGaps.Text = record.Gap;
        textTime.Text = record.DurationString;
        textPrice.Text = RaceTexts.WithCoin($"{record.reward}", currencyCode);
        SetIsUser(isUser);
    }
}

/// <summary>A title and a message about a race's reward, and an action on confirming.</summary>
public sealed class RaceRewardPopUpController : AWindowController<RaceRewardPopUpProperties>
{
    public required Label m_txtTitle1;
    public required Label m_txtMessage;
    public required Button confirm;

    public void UI_Confirm()
    {
        UI_Close();
        Properties.confirmAction?.Invoke();
    }

    protected override void AddListeners() => Listen(confirm.Clicked, UI_Confirm);

    protected override void OnPropertiesSet()
    {
        m_txtTitle1.Text = Properties.title1;
        m_txtMessage.Text = Properties.message;
    }
}
