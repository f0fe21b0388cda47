namespace Morva.Game.Gacha;

public enum ConvertType
{
    None,
    FGP,
    FreeTicket,
    CostTicket,
}

/// <summary>One line of what a conversion yields.</summary>
public sealed class ConvertDto
{
    public string name = "";
    public ConvertType convertType;
    public int value;
    public Sprite? sprite;

    public ConvertDto CopyWith(int amount) => new() { name = name, convertType = convertType, value = amount, sprite = sprite };
}

public sealed class ConvertGachaTicketWindowProperties : WindowProperties
{
    public List<CardHorse> cardHorses = [];
    public Action<List<ConvertDto>>? OnConvertGachaSuccess;
}

/// <summary>Previews what the ticked cards yield by rarity, and gives them up.</summary>
public sealed class ConvertGachaTicketPopupController : AWindowController<ConvertGachaTicketWindowProperties>
{
    private static readonly string[] RarityKeys = ["CC_TEXT_NORMAL", "CC_TEXT_RARE", "CC_TEXT_EPIC", "CC_TEXT_LEGEND"];
    private static readonly int[] Rates = [10, 1, 5, 10];

    public required ConvertDto[] convertDtos;
    public required Label m_textContentNormal;
    public required Image m_imgIconNormal;
    public required Image m_imgIconNormal2;
    public required Label m_textValueNormal;
    public required Label m_textValueNormal2;
    public required Label m_textContentRare;
    public required Image m_imgIconRare;
    public required Image m_imgIconRare2;
    public required Label m_textValueRare;
    public required Label m_textValueRare2;
    public required Label m_textContentEpic;
    public required Image m_imgIconEpic;
    public required Image m_imgIconEpic2;
    public required Label m_textValueEpic;
    public required Label m_textValueEpic2;
    public required Label m_textContentLegend;
    public required Image m_imgIconLegend;
    public required Image m_imgIconLegend2;
    public required Label m_textValueLegend;
    public required Label m_textValueLegend2;
    public required Button yes;
    public required Button no;

    private readonly List<ConvertDto> currentConvertDTOs = [];
    private Breeding.MainItemBoxWindowController? ownWindown;

    public IReadOnlyList<ConvertDto> Preview => currentConvertDTOs;

    public void OnYesButtonClicked()
    {
        var ids = Properties.cardHorses.Select(card => card.id).ToList();
        var whenDone = Properties.OnConvertGachaSuccess;
        var preview = currentConvertDTOs.ToList();
        UI_Close();

        // A lost reply offers to reconnect and sends the same request again under its key: the server, which may have
        // converted the cards already, answers with the reply it kept, so the result, the page and the balances follow what
        // it did. Told as a plain failure, the item box would go on listing cards that are gone.
        ServerCall.For(this, GameCenter.Instance.GetConvertCardsToTickets(ids))
            .Send(() => OnConvertFinish(whenDone, preview));
    }

    /// <summary>A finished conversion: the opener hears what it gave, and the top bar fetches the balances.</summary>
    public static void OnConvertFinish(Action<List<ConvertDto>>? whenDone, List<ConvertDto> converted)
    {
        whenDone?.Invoke(converted);
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
    }

    /// <summary>
    /// The older item box's conversion of the one card at its clicked index. No control of that window calls it: the window
    /// never sets its clicked index, so a control would give up the first card of the page whichever card the player chose.
    /// </summary>
    public void OldOnYesButtonClicked()
    {
        ownWindown = Breeding.MainItemBoxWindowController.I;
        var index = ownWindown?.curClickId ?? 0;
        DLog.Log($"convert card at {index}");
        UI_Close();
        if (ownWindown is not { } window || GameCenter.Instance.User.CardHorseCollections.ElementAtOrDefault(index) is not { } card)
            return;

        ServerCall.For(window, GameCenter.Instance.GetConvertCardToTicket(card.id)).WithoutReconnect()
            .Send(() => window.isCovertSuccess = true);
    }

    public void OnNoButtonClicked() => UI_Close();

    protected override void AddListeners()
    {
        yes.Clicked.Add(OnYesButtonClicked);
        no.Clicked.Add(OnNoButtonClicked);
    }

    protected override void OnPropertiesSet()
    {
        currentConvertDTOs.Clear();
        ShowRarity(HorseReality.NORMAL, m_textContentNormal, m_imgIconNormal, m_imgIconNormal2, m_textValueNormal, m_textValueNormal2);
        ShowRarity(HorseReality.RARE, m_textContentRare, m_imgIconRare, m_imgIconRare2, m_textValueRare, m_textValueRare2);
        ShowRarity(HorseReality.EPIC, m_textContentEpic, m_imgIconEpic, m_imgIconEpic2, m_textValueEpic, m_textValueEpic2);
        ShowRarity(HorseReality.LEGEND, m_textContentLegend, m_imgIconLegend, m_imgIconLegend2, m_textValueLegend, m_textValueLegend2);
    }

    /// <summary>A rarity's row shows only when some ticked card has that rarity; its row is the parent of its content label.</summary>
    private void ShowRarity(HorseReality rarity, Label content, Image icon, Image icon2, Label value, Label value2)
    {
        var count = Properties.cardHorses.Count(card => card.horseReality == rarity);
        content.Owner.Parent?.SetActive(count > 0);
        if (count == 0)
            return;

        var index = (int)rarity - 1;
        var rate = RateAt(index);
        var total = count * rate;
        content.Text = $"{count} {LocalizationManager.GetText(RarityKeys[index])}";
        icon.Sprite = icon2.Sprite = convertDtos[index].sprite;
        value.Text = $"x{rate}";
        value2.Text = $"{total}";
        Add(convertDtos[index], total, joins: rarity == HorseReality.LEGEND);
    }

    /// <summary>What one card yields, by rarity from NORMAL to LEGEND.</summary>
    private static int RateAt(int index) => Rates[index];

    /// <summary>The last rarity's yield joins any cost tickets already counted.</summary>
    private void Add(ConvertDto slot, int total, bool joins)
    {
        var costTickets = currentConvertDTOs.Where(line => line.convertType == ConvertType.CostTicket).ToList();
        if (joins && costTickets.Count > 0)
            costTickets.ForEach(line => line.value += total);
        else
            currentConvertDTOs.Add(slot.CopyWith(total));
    }
}
