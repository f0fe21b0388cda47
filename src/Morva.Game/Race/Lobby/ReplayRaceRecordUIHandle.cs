namespace Morva.Game.Race;

/// <summary>One of a horse's race records: the race, its class, the place, time and margin, the prize, and whether it is claimed and new.</summary>
public sealed class ReplayRaceRecordUIHandle : Component, IStoryRaceRecord
{
    private const int LongestTitle = 22;
    private const int EveryClass = 10;
    private const int Thousand = 1000;

    public required Label textRaceTitle;
    public required Image imagePosition;

    /// <summary>The medals of places 1 to 3.</summary>
    public required Sprite[] spritePositions;

    public required Label textPosition;
    public required Image m_backgroundRank;

    /// <summary>The backgrounds of places 1, 2, 3 and every other place.</summary>
    public required Sprite[] m_spriteBgRank;

    public required Label textLocation;
    public required Label textGap;
    public required Label textPrize;
    public required Image m_claimImg;
    public required Sprite spriteClaim;
    public required Sprite spriteClaimed;

    /// <summary>The claim button, with its face while the prize waits and once it is claimed.</summary>
    public required Image m_btnClaim;

    public required Sprite m_spritesBtnClaim;
    public required Sprite m_spritesBtnClaimed;
    public required Label textClaim;
    public required SceneObject imageNode;
    public required SceneObject groupHolder;
    public required Func<int, SceneObject?> rankGroupTemplates;
    public required Button buttonSelect;

    public int Index { get; set; }
    public IStoryRaceRecordDatasource? Datasource { get; set; }
    public IStoryRaceRecordDelegate? Delegate { get; set; }

    public PublicRaceReplayData? currentPublicRaceReplayData { get; private set; }

    public static string TrimText(string text, int maxLenght) => text.Length < maxLenght ? text : text[..(maxLenght - 1)] + "...";

    /// <summary>A prize of 1000 or more is written with one separator: 12345 reads 12.345.</summary>
    public static string PrizeText(int reward, string currencyCode)
    {
        var coin = CoinUtils.ConvertCoinCodeToInt(currencyCode);
        return reward >= Thousand ? $"{reward / Thousand}.{reward % Thousand:D3}   <sprite={coin}>" : $"{reward}   <sprite={coin}>";
    }

    public void Initialize()
    {
        if (Datasource?.GetDataAt(Index) is PublicRaceReplayData record)
            ApplyData(record);
    }

    public void InitializePrivate()
    {
    }

    public void ApplyData(PublicRaceReplayData record)
    {
        textRaceTitle.Text = TrimText(record.public_race.name, LongestTitle);
        var hasMedal = record.position is >= 1 and <= 3;
        imagePosition.SetActive(hasMedal);
        textPosition.SetActive(!hasMedal);
        if (hasMedal)
            imagePosition.Sprite = spritePositions[record.position - 1];
        else
            textPosition.Text = $"{record.position}";
        m_backgroundRank.Sprite = m_spriteBgRank[hasMedal ? record.position - 1 : 3];
        textLocation.Text = $"{LocalizationManager.GetText("RPL_DURATON")}: {record.DurationString}";
        textGap.SetActive(ResultText.HasMargin(record.gap));
        textGap.Text = $"{LocalizationManager.GetText("RPL_GAP")}: {record.Gap}";
        IsClaimed(record.is_claimed, record.is_new_record);
        textPrize.Text = PrizeText(record.reward, record.public_race.reward_currency.code);

        groupHolder.DestroyChildren();
        var classId = record.public_race.horse_class?.id ?? EveryClass;
        if (classId >= 1 && rankGroupTemplates(classId) is { } badge)
            groupHolder.AddChild(badge);
        currentPublicRaceReplayData = record;
    }

    public void IsClaimed(bool isClaim, bool isNewRecord)
    {
        m_claimImg.Sprite = isClaim ? spriteClaimed : spriteClaim;
        m_btnClaim.Sprite = isClaim ? m_spritesBtnClaimed : m_spritesBtnClaim;
        textClaim.Text = LocalizationManager.GetText(isClaim ? "RP_CLAIMED" : "RP_CLAIM");
        imageNode.SetActive(isNewRecord);
    }

    public void OnSelectReplay()
    {
        Delegate?.OnChooseRecordAt(Index);
        RaceStoryManager.Instance.currentValue = currentPublicRaceReplayData?.weekly_status_value ?? 0;
        RaceStoryManager.Instance.currentStatus = true;
    }

    protected override void Awake() => buttonSelect.Clicked.Add(OnSelectReplay);

    protected override void OnEnable() => RaceStoryManager.Instance.recordType = RecordType.Invalid;

    protected override void OnDestroy() => buttonSelect.Clicked.Remove(OnSelectReplay);
}

/// <summary>Binds a recycled record row to the records of the public race tab.</summary>
public sealed class ReplayRecordIndexCallback : Component, IListCell
{
    public required ReplayRaceRecordUIHandle replayRaceRecordUI;

    public IStoryRaceRecord RecordHandle => replayRaceRecordUI;

    public void ScrollCellIndex(int index)
    {
        var tab = TabListRace.Instance;
        replayRaceRecordUI.Index = index;
        replayRaceRecordUI.Delegate = tab?.ReplayListController;
        replayRaceRecordUI.Datasource = tab?.ReplayListController;
        replayRaceRecordUI.Initialize();
    }
}

/// <summary>Binds a recycled race row to the races of the public race tab.</summary>
public sealed class PublicRaceListRecordIndexCallback : Component, IListCell
{
    public required PublicRaceRecordUIHandle recordListUiHandler;

    public void ScrollCellIndex(int index)
    {
        var tab = TabListRace.Instance;
        recordListUiHandler.Index = index;
        DLog.Log($"{tab?.RaceListController is null}");
        recordListUiHandler.Delegate = tab?.RaceListController;
        recordListUiHandler.Datasource = tab?.RaceListController;
        recordListUiHandler.Initialize();
    }
}
