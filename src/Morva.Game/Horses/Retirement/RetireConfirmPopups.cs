namespace Morva.Game.Horses;

public sealed class DeleteHorseConfirmPopupWindowProperties : WindowProperties
{
    public int moneyAmount;

    /// <summary>Whether the amount is the price that the server offered; a popup opened without one names no amount.</summary>
    public bool isPriced;

    /// <summary>The sprite index of the currency's coin.</summary>
    public int coinType;

    public string coinLabel = "";
    public Action<int, string>? OnButtonYesClicked;
}

public sealed class TurnToCardConfirmPopupWindowProperties : WindowProperties
{
    public Action? OnButtonYesClicked;
}

/// <summary>The last question before a horse leaves the stable.</summary>
public abstract class ARetireConfirmPopup<TProps> : AAnswerPopup<TProps> where TProps : WindowProperties, new()
{
    public required Button buttonNo;
    public required Button buttonYes;
    public required Label textContent;

    public abstract void OnYesClicked();

    public void OnNoClicked() => Answer(null);

    protected override void AddListeners()
    {
        buttonNo.Clicked.Add(OnNoClicked);
        buttonYes.Clicked.Add(OnYesClicked);
    }
}

public sealed class DeleteHorseConfirmPopup : ARetireConfirmPopup<DeleteHorseConfirmPopupWindowProperties>
{
    /// <summary>What only a sale at a price shows: the warning that it is for good, and the Yes that reads as retiring.</summary>
    public SceneObject[] pricedOnly = [];

    /// <summary>The Yes of a question that names no price, which sells nothing and so must not read as a last step.</summary>
    public Button? buttonYesUnpriced;

    public override void OnYesClicked()
    {
        var sale = Properties;
        Answer(() => sale.OnButtonYesClicked?.Invoke(sale.moneyAmount, sale.coinLabel));
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        buttonYesUnpriced?.Clicked.Add(OnYesClicked);
    }

    protected override void OnPropertiesSet()
    {
        var priced = Properties.isPriced;
        textContent.Text = priced
            ? LocalizationManager.Format("RW_CONFIRM_DELETE_POPUP_CONTENT", $"<sprite={Properties.coinType}/>", Properties.moneyAmount)
            : LocalizationManager.GetText("RW_CONFIRM_DELETE_POPUP_UNPRICED");
        foreach (var shown in pricedOnly)
            shown.SetActive(priced);
        buttonYesUnpriced?.Owner.SetActive(!priced);
    }
}

public sealed class TurnToCardConfirmPopup : ARetireConfirmPopup<TurnToCardConfirmPopupWindowProperties>
{
    public override void OnYesClicked() => Answer(Properties.OnButtonYesClicked);
}
