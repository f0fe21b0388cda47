using System.Globalization;

namespace Morva.Game.Market;

/// <summary>Brings points of the service account into the game.</summary>
public sealed class ChargePointPopup : AWindowController
{
    private static readonly PointType[] pointsType = [PointType.FGP, PointType.RGP, PointType.WGP];

    public required Button btnClose;
    public required Button btnSend;
    public required TextField ipAmount;
    public required Label txtMessage;
    public required Image _imgPoint;
    public required ConvertPointSuccessPopup _popup;

    // One entry for each kind of point: FGP, RGP, WGP.
    public required List<Toggle> tglPoints;
    public required ToggleGroup tgGroupPoint;
    public required List<Label> txtPointLabels;
    public required List<Sprite> _sprPoints;

    /// <summary>The index of the kind that is chosen when the popup opens.</summary>
    public static int coinType
    {
        get => GameLoop.Current.Service<Preselection>().Kind;
        set => GameLoop.Current.Service<Preselection>().Kind = value;
    }

    private int ChosenKind => tglPoints.FindIndex(toggle => toggle.IsOn);

    /// <summary>
    /// Chooses the kind of point that a price names by its code, in any case ("FGP", "rgp", ...), for the popup's next opening;
    /// a code of no kind leaves the choice as it is. A top-up after a refusal for lack of points opens on the kind that is short.
    /// </summary>
    public static void Preselect(string? currencyCode)
    {
        var kind = Array.FindIndex(pointsType, type => string.Equals(type.ToString(), currencyCode, StringComparison.OrdinalIgnoreCase));
        if (kind >= 0)
            coinType = kind;
    }

    /// <summary>
    /// Fetches the service account's balances, which the popup shows, and then opens it. The popup of the scene that asks hears
    /// the answer, so one that comes after the player has left that scene, or after a sign-in that ran out sent the game back to
    /// its start, opens nothing.
    /// </summary>
    public static void FetchAndOpen(Action<string> onFailure)
    {
        Component owner = Scenes.Find<ChargePointPopup>(includeInactive: true) ?? (Component)UIManager.Instance;
        ServerCall.For(owner, QuorvantaSNS.Instance.GetRevenues())
            .OnFailureKey(onFailure)
            .Send(() =>
            {
                if (UIManager.Instance.UIFrame.IsScreenRegistered(ScreenIds.ChargePointPopup))
                    UIManager.Instance.UIFrame.OpenWindow(WindowKeys.ChargePointPopup);
            });
    }

    /// <summary>The positive whole number that a text spells, if it does.</summary>
    public static long? AmountOf(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var amount) && amount > 0 ? amount : null;

    protected override void AddListeners()
    {
        Listen(btnClose.Clicked, Close);
        Listen(btnSend.Clicked, Send);
        Listen(ipAmount.Changed, OnAmountChanged);
        ipAmount.Submitted.Add(_ => btnSend.Click());
        tglPoints.ForEach(toggle => toggle.Changed.Add(OnKindToggled));
        _popup.Hide();
    }

    // The popup is also shown again whenever a message over it closes, and then keeps what was typed and chosen.
    protected override void OnPropertiesSet()
    {
        ShowServiceBalances();
        if (!Owner.ActiveSelf)
            StartAfresh();
    }

    private void StartAfresh()
    {
        var kind = Math.Clamp(coinType, 0, tglPoints.Count - 1);
        tglPoints[kind].IsOn = true;
        OnKindToggled(true);
        OnAmountChanged("");
    }

    private void ShowServiceBalances() => PointTable.Show(QuorvantaSNS.Instance.User?.Points ?? [], txtPointLabels);

    private void OnKindToggled(bool isOn)
    {
        if (!isOn)
            return;

        _imgPoint.Sprite = _sprPoints[ChosenKind];
        ipAmount.Text = "";
    }

    // The amount is not weighed against the account here: the server refuses more than it holds, and the refusal is told.
    private void OnAmountChanged(string text)
    {
        txtMessage.Text = text.Length == 0 ? LocalizationManager.GetText("CMP_MESSAGE_TEXT") : "";
        // Send waits for a readable amount above nought: other text would go to the server as an amount it cannot read.
        btnSend.Interactable = AmountOf(text) is not null;
        if (text.StartsWith('-'))
            ipAmount.Text = text[1..];
    }

    private void Close()
    {
        UI_Close();
        Signals.Get<UpdateActiveHorseInfoSignal>().Dispatch();
        Signals.Get<ChangeHorseSignal>().Dispatch();
    }

    // Each step covers the popup until its answer, and the next starts at once. A failed renewal of the game's token is told as a
    // failed login; a refused or lost exchange by its message, "network_error" for a lost one, with no offer to reconnect. After
    // a lost one the labels and the top bar are read again, so that Top up is not tapped again on balances that are gone.
    private void Send()
    {
        var kind = ChosenKind;
        if (kind < 0 || AmountOf(ipAmount.Text) is not { } amount)
            return;

        PointExchange.Send(this, amount, pointsType[kind], _ => Refuse(UIManager.ConditionPopup.DoBreeding, PointExchange.LoginFailed),
            key => Refuse(UIManager.ConditionPopup.NewPublicisFail, key), OnExchanged, showServiceBalances: ShowServiceBalances);
    }

    // The receipt shows the game's balances at once; the account's own come after it, and a failed look-up of them changes nothing.
    // The amount stays in its field: only a new opening starts from an empty one.
    private void OnExchanged()
    {
        PointExchange.ShowReceipt(_popup, null);
        Balances.Reread(this, ShowServiceBalances);
    }

    private static void Refuse(UIManager.ConditionPopup style, string messageKey)
    {
        UIManager.Instance.Condition_Popup = style;
        UIManager.Instance.ShowMessagePopup(true, messageKey);
    }

    private sealed class Preselection
    {
        public int Kind;
    }
}
