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

/// <summary>One rarity's row of the preview: how many cards, and what they yield.</summary>
public sealed record ConvertRow(Label Content, Image Icon, Image Icon2, Label Value, Label Value2);

/// <summary>Previews what the ticked cards yield by rarity, and gives them up.</summary>
public sealed class ConvertGachaTicketPopupController : AWindowController<ConvertGachaTicketWindowProperties>
{
    /// <summary>By rarity from NORMAL to LEGEND; the amounts that the server grants for one card.</summary>
    public static readonly int[] Rates = [10, 1, 5, 10];

    private static readonly string[] RarityKeys = ["CC_TEXT_NORMAL", "CC_TEXT_RARE", "CC_TEXT_EPIC", "CC_TEXT_LEGEND"];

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

    /// <summary>The rarity rows from NORMAL to LEGEND.</summary>
    private ConvertRow[] Rows =>
    [
        new(m_textContentNormal, m_imgIconNormal, m_imgIconNormal2, m_textValueNormal, m_textValueNormal2),
        new(m_textContentRare, m_imgIconRare, m_imgIconRare2, m_textValueRare, m_textValueRare2),
        new(m_textContentEpic, m_imgIconEpic, m_imgIconEpic2, m_textValueEpic, m_textValueEpic2),
        new(m_textContentLegend, m_imgIconLegend, m_imgIconLegend2, m_textValueLegend, m_textValueLegend2),
    ];

    /// <summary>A popup on the given rarity rows, from NORMAL to LEGEND.</summary>
    public static ConvertGachaTicketPopupController Of(ConvertDto[] slots, ConvertRow[] rows, Button yes, Button no) => new()
    {
        convertDtos = slots,
        m_textContentNormal = rows[0].Content,
        m_imgIconNormal = rows[0].Icon,
        m_imgIconNormal2 = rows[0].Icon2,
        m_textValueNormal = rows[0].Value,
        m_textValueNormal2 = rows[0].Value2,
        m_textContentRare = rows[1].Content,
        m_imgIconRare = rows[1].Icon,
        m_imgIconRare2 = rows[1].Icon2,
        m_textValueRare = rows[1].Value,
        m_textValueRare2 = rows[1].Value2,
        m_textContentEpic = rows[2].Content,
        m_imgIconEpic = rows[2].Icon,
        m_imgIconEpic2 = rows[2].Icon2,
        m_textValueEpic = rows[2].Value,
        m_textValueEpic2 = rows[2].Value2,
        m_textContentLegend = rows[3].Content,
        m_imgIconLegend = rows[3].Icon,
        m_imgIconLegend2 = rows[3].Icon2,
        m_textValueLegend = rows[3].Value,
        m_textValueLegend2 = rows[3].Value2,
        yes = yes,
        no = no,
    };

    public void OnYesButtonClicked()
    {
        var ids = Properties.cardHorses.Select(card => card.id).ToList();
        var whenDone = Properties.OnConvertGachaSuccess;
        var preview = currentConvertDTOs.ToList();
        UI_Close();
        ServerCall.For(this, done => GameCenter.Instance.GetConvertCardsToTickets(ids, done)).WithoutRetry()
            .Send(() => OnConvertFinish(whenDone, preview));
    }

    /// <summary>A finished conversion: the opener hears what it gave, and the top bar fetches the balances.</summary>
    public static void OnConvertFinish(Action<List<ConvertDto>>? whenDone, List<ConvertDto> converted)
    {
        whenDone?.Invoke(converted);
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
    }

    /// <summary>
    /// The older item box's conversion of the one card at its clicked index. The server converts a list of cards, so the one
    /// card goes as a list of one.
    /// </summary>
    public void OldOnYesButtonClicked()
    {
        ownWindown = Breeding.MainItemBoxWindowController.I;
        var index = ownWindown?.curClickId ?? 0;
        DLog.Log($"convert card at {index}");
        UI_Close();
        if (ownWindown is not { } window || GameCenter.Instance.User.CardHorseCollections.ElementAtOrDefault(index) is not { } card)
            return;

        ServerCall.For(window, done => GameCenter.Instance.GetConvertCardsToTickets([card.id], done)).WithoutRetry()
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
        var rows = Rows;
        for (var rarity = 0; rarity < rows.Length; rarity++)
        {
            var count = Properties.cardHorses.Count(card => card.create_by != 1 && (int)card.horseReality == rarity + 1);
            var row = rows[rarity];
            row.Content.Owner.Parent?.SetActive(count > 0);
            if (count == 0)
                continue;

            var total = count * Rates[rarity];
            row.Content.Text = $"{count} {LocalizationManager.GetText(RarityKeys[rarity])}";
            row.Icon.Sprite = row.Icon2.Sprite = convertDtos[rarity].sprite;
            row.Value.Text = $"x{Rates[rarity]}";
            row.Value2.Text = $"{total}";
            Add(convertDtos[rarity], total, joins: rarity == rows.Length - 1);
        }
    }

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
