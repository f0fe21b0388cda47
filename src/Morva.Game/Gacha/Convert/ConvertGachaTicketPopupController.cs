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
    public required ConvertRow[] rows;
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
