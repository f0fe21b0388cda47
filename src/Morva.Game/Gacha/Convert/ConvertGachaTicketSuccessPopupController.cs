/*
 * Shows what a conversion yielded and, once confirmed, tells the opener and dispatches
 * ResetCardConvert. Setting the properties hides all rows, then turns on the row that each line's
 * type selects. The second window only tells the player and closes.
 */
namespace Morva.Game.Gacha;

public sealed class ConvertGachaTicketSuccessPopupWindowProperties : WindowProperties
{
    public Action? confirmAction;
    public List<ConvertDto> convertDtos = [];
}

/// <summary>What the conversion brought: FGP, free tickets and cost tickets, one row each.</summary>
public sealed class ConvertGachaTicketSuccessPopupController : AWindowController<ConvertGachaTicketSuccessPopupWindowProperties>
{
    public required Image imageCoin;
    public required Label textAmount;
    public required Image imageCoin1;
    public required Label textAmount1;
    public required Image imageCoin2;
    public required Label textAmount2;
    public required Button buttonConfirm;

    private List<ConvertDto> m_convertDtos = [];

    public void OnConfirm()
    {
        // The window closes before the callback runs, so anything the callback opens comes after
        // this close. The signal goes out last.
        UI_Close();
        Properties.confirmAction?.Invoke();
        Signals.Get<ResetCardConvert>().Dispatch();
    }

    protected override void AddListeners() => buttonConfirm.Clicked.Add(OnConfirm);

    protected override void OnPropertiesSet()
    {
        m_convertDtos = Properties.convertDtos;
        (Image Coin, Label Amount)[] rows = [(imageCoin, textAmount), (imageCoin1, textAmount1), (imageCoin2, textAmount2)];
        // The rows are siblings under the coin image's grandparent, so this also clears what an
        // earlier fill left showing.
        foreach (var child in imageCoin.Owner.Parent?.Parent?.Children ?? [])
            child.SetActive(false);

        foreach (var line in m_convertDtos.Where(line => line.convertType != ConvertType.None))
        {
            // None is 0 and has been filtered out, so subtracting one gives the row: FGP (1) uses
            // row 0, FreeTicket (2) row 1 and CostTicket (3) row 2. The order of rows must follow
            // the enum.
            var (coin, amount) = rows[(int)line.convertType - 1];
            coin.Owner.Parent?.SetActive(true);
            coin.Sprite = line.sprite;
            amount.Text = $" x{line.value}";
            DLog.Log(line.convertType switch
            {
                ConvertType.FGP => "convertDto.name fgp ",
                ConvertType.FreeTicket => "convertDto.name ticket free ",
                _ => "convertDto.name ticket cost ",
            } + line.value);
        }
    }
}

/// <summary>A plain notice that the conversion went through.</summary>
public sealed class ConvertGachaTicketNotifySuccessPopupController : AWindowController
{
    public required Button ok;

    public void OnOkButtonClicked() => UI_Close();

    protected override void AddListeners() => ok.Clicked.Add(OnOkButtonClicked);
}
