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

    /// <summary>The claim mark, label and button together; a private record shows them whatever it holds.</summary>
    public SceneObject? m_claimObj;

    /// <summary>The row's background, which the private tab tints for a finished race of the player's own.</summary>
    public Image? BGRecord;

    /// <summary>The tint of the background under a finished race of the player's own.</summary>
    public Color ownFinishedTint = Color.White;

    /// <summary>A row of the private records page: its tap goes down the private road.</summary>
    public bool useForPrivate;

    public int Index { get; set; }
    public IStoryRaceRecordDatasource? Datasource { get; set; }
    public IStoryRaceRecordDelegate? Delegate { get; set; }

    public PublicRaceReplayData? currentPublicRaceReplayData { get; private set; }

    private RecordPrivateRaceContent? currentRecordPrivateRaceContent;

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
        ShowPlace(record.position, record.DurationString, record.Gap);
        IsClaimed(record.is_claimed, record.is_new_record);
        textPrize.Text = PrizeText(record.reward, record.public_race.reward_currency.code);
        ShowClass(record.public_race.horse_class?.id ?? EveryClass);
        currentPublicRaceReplayData = record;
    }

    public void ApplyDataPR(RecordPrivateRaceContent record)
    {
        ShowPlace(record.position, record.DurationString, record.Gap);
        m_claimObj?.SetActive(true);
        IsClaimed(record.isClaim, record.isNewRecord);
        textPrize.Text = LocalizationManager.Format("PRI_RGP", record.rewardAmount);
        ShowClass(record.ClassBadge);
        textRaceTitle.Text = TrimText(record.title, LongestTitle);
        currentRecordPrivateRaceContent = record;
    }

    /// <summary>A finished race that the player made lies on pure green, any other record on the background as it is.</summary>
    public void ShowOwnFinished(bool own) => BGRecord?.Color = own ? ownFinishedTint : Color.White;

    private void ShowPlace(int position, string duration, string gapText)
    {
        var hasMedal = position is >= 1 and <= 3;
        imagePosition.SetActive(hasMedal);
        textPosition.SetActive(!hasMedal);
        if (hasMedal)
            imagePosition.Sprite = spritePositions[position - 1];
        else
            textPosition.Text = $"{position}";
        m_backgroundRank.Sprite = m_spriteBgRank[hasMedal ? position - 1 : 3];
        textLocation.Text = $"{LocalizationManager.GetText("RPL_DURATON")}: {duration}";
        textGap.Text = $"{LocalizationManager.GetText("RPL_GAP")}: {gapText}";
    }

    /// <summary>A recycled row loses the badge of the record it showed before; an id below 1 has none.</summary>
    private void ShowClass(int classId)
    {
        groupHolder.DestroyChildren();
        if (classId >= 1 && rankGroupTemplates(classId) is { } badge)
            groupHolder.AddChild(badge);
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
        if (useForPrivate)
        {
            Delegate?.OnChooseRecordPrivateAt(Index);
            // The row reads claimed at once, whatever the claim later answers.
            IsClaimed(true, false);
        }
        else
            Delegate?.OnChooseRecordAt(Index);

        // A private record carries no weekly condition, so the race scene's condition value is the race's distance.
        RaceStoryManager.Instance.currentValue = currentRecordPrivateRaceContent is { } race ? race.distance
            : currentPublicRaceReplayData?.weekly_status_value ?? 0;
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
