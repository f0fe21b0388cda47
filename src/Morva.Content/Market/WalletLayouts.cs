/*
 * Builds the wallet dialog with its withdraw, deposit and buy boards, and two slides of the guide
 * that imitate it. Wallet has Withdraw, Deposit and Buy each return a controller attached to its
 * board, stacks the boards in one box and hands everything to a PaymentPopup. Amount makes the
 * input rows for both directions and for the deposit slide. The withdrawal's confirm and result
 * panels share Line and Panel, and differ in which parts of a line they fill. Arrays made from
 * Kinds are read by position, so its order must stay FGP, RGP, WGP.
 */
using Morva.Game.Market;
using static Morva.Content.Theme;

namespace Morva.Content.Market;

/// <summary>The wallet: withdraw to the service account, deposit from it, or buy points on the shop page.</summary>
internal static class WalletLayouts
{
    /// <summary>
    /// Shared by the dialog and the guide's two slides, which keeps the slides as wide as the real
    /// wallet.
    /// </summary>
    private const float Width = 1120;
    /// <summary>
    /// The height belongs to the box around the boards, so the dialog does not change size with the
    /// board that shows.
    /// </summary>
    private const float BoardHeight = 540;
    /// <summary>
    /// Positions are wired by hand below: index 0 goes to the FGP members, 1 to RGP and 2 to WGP.
    /// Reordering this list would put amounts beside the wrong coin.
    /// </summary>
    private static readonly string[] Kinds = ["FGP", "RGP", "WGP"];

    /// <summary>Room at each end of the tab strip, where a pressed end tab, standing a tenth larger, still lies on it.</summary>
    private const float TabStripEnds = 20;

    public static SceneObject Wallet()
    {
        var withdrawTab = Kit.Segment("WL_TAB_WITHDRAW", Icons.Up);
        var depositTab = Kit.Segment("WL_TAB_DEPOSIT", Icons.Download);
        var buyTab = Kit.Segment("WL_TAB_BUY", Icons.Coins);
        var tabs = Kit.Segments(withdrawTab, depositTab, buyTab);
        tabs.Owner.Pad(TabStripEnds, 6);
        // Made into an array because the labels are read twice, once for the row and once for the
        // popup; a lazy sequence would build a second set.
        var titles = Kinds.Select(_ => Kit.Strong().OneLine()).ToArray();
        var balances = Ui.Row(Kinds.Zip(titles, (kind, label) =>
            Ui.Row(Kit.Picture(Emblems.Coin(kind), 36), label).Gap(GapXs).Align(Anchor.Center))).Gap(GapL).Named("GameBalances");
        var withdraw = Withdraw();
        var deposit = Deposit();
        var buy = Buy();
        var close = Kit.CloseButton();
        // All three boards start hidden, and nothing here shows one; the PaymentPopup gets their
        // controllers and the tab buttons.
        var boards = Ui.Box(withdraw.Owner.Hidden(), deposit.Owner.Hidden(), buy.Owner.Hidden()).Height(BoardHeight);
        // The popup's canvas group goes on the child named Card, looked up by that name below, so
        // the dialog must keep a child so named.
        var dialog = Kit.Dialog(Width, "WL_TITLE", close,
            Ui.Row(tabs.Owner).Align(Anchor.Center),
            Ui.Row(Kit.Caption("WL_IN_GAME").OneLine(), balances).Gap(Gap).Align(Anchor.Center),
            boards);
        // The boards are already hidden here, so the search has to include inactive objects to
        // find their fields: three for withdrawing and two for depositing.
        return dialog.CardLiftedOverKeyboard(boards.GetAllInChildren<TextField>(includeInactive: true)).With(new PaymentPopup
        {
            _withDrawBoardUIController = withdraw,
            _depositBoardUIController = deposit,
            _creditCardBoardUIController = buy,
            _btnTabWithDraw = withdrawTab,
            _btnTabDeposit = depositTab,
            _btnTabPointPurchase = buyTab,
            _buttonTab = [withdrawTab.Owner, depositTab.Owner, buyTab.Owner],
            txtFPoint = titles[0],
            txtRPoint = titles[1],
            txtWPoint = titles[2],
            _btnClose = close,
            _cvgPaymentPopup = dialog.Find("Card")!.GetOrAdd<CanvasGroup>(),
        });
    }

    /// <param name="withState">
    /// Whether the row tells the kind's state, as a withdrawal's does: then a complaint about the amount takes a line of its own
    /// under it, since both do not fit side by side.
    /// </param>
    private static (InputAmountPointHandler Handler, SceneObject Row) Amount(PointType kind, string availableKey, bool withState = false)
    {
        // The enum's own name goes into the object names and picks the coin, for example
        // FGPAmount, FGPRow and the FGP coin. Renaming a PointType member therefore changes all
        // three.
        var field = Kit.Field($"{kind}Amount", "POPUP_ENTER_NUMBER");
        (field.Content, field.CharacterLimit) = (FieldContent.Integer, 10);
        var verify = Kit.Caption().Tinted(Danger).OneLine();
        var available = Kit.Strong().OneLine();
        var state = Kit.Caption().OneLine();
        // With state, the column has three lines without a gap: available, state, complaint.
        // Without it there are two, the second holding state and complaint side by side, and the
        // third child is null.
        var words = Ui.Column(
            Ui.Row(Kit.Caption(availableKey).OneLine(), available).Gap(GapXs).Align(Anchor.Center),
            withState ? state.Owner : Ui.Row(state, verify).Gap(GapS),
            withState ? verify.Owner : null).Gap(withState ? 0 : GapXs).Width(360);
        var row = Ui.Row(Kit.Picture(Emblems.Coin(kind.ToString()), 56), words, field.Owner.Grow()).Gap(Gap).Align(Anchor.Center)
            .Pad(Gap, GapS).Background(Surfaces.Well).Named($"{kind}Row");
        // The handler sits on the row itself; both are returned because the board lays out the row
        // while its controller needs the handler.
        var handler = row.Add(new InputAmountPointHandler
        {
            pointType = kind,
            _ipfAmountPoint = field,
            _txtMessageVerify = verify,
            _txtOriginAmountPoint = available,
            _txtMessageStateAmountPoint = state,
        });
        return (handler, row);
    }

    /// <summary>
    /// Takes FGP and RGP only, unlike a withdrawal, which also has WGP. Each kind has a send button
    /// of its own, and a further button stands under both rows.
    /// </summary>
    private static DepositBoardUIController Deposit()
    {
        var (fgp, fgpRow) = Amount(PointType.FGP, "WL_IN_ACCOUNT");
        var (rgp, rgpRow) = Amount(PointType.RGP, "WL_IN_ACCOUNT");
        var sendFgp = Kit.GreenButton("WL_DEPOSIT").Named("DepositFGP").Width(220);
        var sendRgp = Kit.GreenButton("WL_DEPOSIT").Named("DepositRGP").Width(220);
        var sendTyped = Kit.PrimaryButton("WL_DEPOSIT_TYPED", Icons.Check).Named("Deposit");
        // A receipt of the deposit board's own, separate from the one the top-up dialog holds.
        var receipt = PointLayouts.Receipt();
        var board = Ui.Box(
            Ui.Column(
                Kit.Body("WL_DEPOSIT_TEXT"),
                Ui.Row(fgpRow.Grow(), sendFgp.Owner).Gap(Gap).Align(Anchor.Center),
                Ui.Row(rgpRow.Grow(), sendRgp.Owner).Gap(Gap).Align(Anchor.Center),
                sendTyped.Owner).Gap(Gap).Fill(),
            receipt.Owner).Fill().Named("DepositBoard");
        return board.Add(new DepositBoardUIController
        {
            _ipAmountFGPHandler = fgp,
            _ipAmountRGPHandler = rgp,
            _btnSendFGP = sendFgp,
            _btnSendRGP = sendRgp,
            _btnSendGP = sendTyped,
            _popup = receipt,
        });
    }

    private static WithDrawBoardUIController Withdraw()
    {
        // ToArray fixes one set of rows, so that the handlers given to the controller below belong
        // to the rows on the board.
        var inputs = new[] { PointType.FGP, PointType.RGP, PointType.WGP }.Select(kind => Amount(kind, "WL_IN_GAME_AVAILABLE", withState: true)).ToArray();
        var send = Kit.PrimaryButton("WL_WITHDRAW", Icons.Check).Named("Withdraw");
        var confirm = Confirmation();
        var result = Result();
        // The two panels share the box with the input column and fill it, so that they can cover
        // the inputs; both start hidden.
        var board = Ui.Box(
            Ui.Column([Kit.Body("WL_WITHDRAW_TEXT"), .. inputs.Select(input => input.Row), send.Owner]).Gap(Gap).Fill(),
            confirm.Owner.Hidden(), result.Owner.Hidden()).Fill().Named("WithdrawBoard");
        return board.Add(new WithDrawBoardUIController
        {
            _ipAmountFGPHandler = inputs[0].Handler,
            _ipAmountRGPHandler = inputs[1].Handler,
            _ipAmountWGPHandler = inputs[2].Handler,
            _btnSend = send,
            withDrawConfirmPopupController = confirm,
            withDrawRequestMessagePopupController = result,
        });
    }

    private static WithDrawConfirmPopupController Confirmation()
    {
        // These lines carry an amount but no message or outcome icons, since nothing has been sent
        // yet.
        var rows = Kinds.Select(kind => Line(kind, result: false)).ToArray();
        var ok = Kit.PrimaryButton("POPUP_OK").Named("ConfirmWithdraw");
        var cancel = Kit.CancelButton();
        var panel = Panel("WL_CONFIRM_TITLE", Icons.Help, "WL_CONFIRM_TEXT", rows, Kit.Actions(cancel, ok), "WithdrawConfirm");
        return panel.Add(new WithDrawConfirmPopupController
        {
            _fgpWithDrawConfirmPointInfoUI = Confirmed(rows[0]),
            _rgpWithDrawConfirmPointInfoUI = Confirmed(rows[1]),
            _wgpWithDrawConfirmPointInfoUI = Confirmed(rows[2]),
            _btnConfirm = ok,
            _btnCancel = cancel,
            _cvg = panel.GetOrAdd<CanvasGroup>(),
        });
    }

    private static WithDrawRequestMessagePopupController Result()
    {
        // These lines also carry a message and both outcome icons; the controller is given the two
        // icons and nothing here chooses between them.
        var rows = Kinds.Select(kind => Line(kind, result: true)).ToArray();
        var ok = Kit.PrimaryButton("POPUP_OK").Named("ResultOk");
        var panel = Panel("WL_RESULT_TITLE", Icons.Document, "WL_RESULT_TEXT", rows, ok.Owner, "WithdrawResult");
        return panel.Add(new WithDrawRequestMessagePopupController
        {
            _fgpWithDrawRequestPointInfoUI = Told(rows[0]),
            _rgpWithDrawRequestPointInfoUI = Told(rows[1]),
            _wgpWithDrawRequestPointInfoUI = Told(rows[2]),
            _btnCancel = ok,
        });
    }

    private static WithDrawConfirmPointInfoUI Confirmed(WithDrawLine line) =>
        new() { _txtPoint = line.Amount, _goHolderUI = line.Holder, _imgDevide = line.Divider };

    /// <summary>
    /// Expects a line made with result: true; for any other, the message and both icons would be
    /// null.
    /// </summary>
    private static WithDrawRequestPointInfoUI Told(WithDrawLine line) => new()
    {
        _txtInfo = line.Amount,
        _goHolderUI = line.Holder,
        _txtMessage = line.Message,
        _imgSuccessInfo = line.Done,
        _imgFailInfo = line.Failed,
        _imgDevide = line.Divider,
    };

    /// <summary>A kind's line of a withdrawal panel, with the divider under it.</summary>
    private static WithDrawLine Line(string kind, bool result)
    {
        // The amount is made for both panels; the next three parts stay null in a confirmation,
        // and the row and column below are given those nulls as children.
        var amount = Kit.Heading().OneLine();
        var message = result ? Reason() : null;
        var done = result ? Kit.Icon(Icons.Success, 40, Positive).Named("Sent") : null;
        var failed = result ? Kit.Icon(Icons.Warning, 40, Danger).Named("NotSent") : null;
        var holder = Ui.Row([Kit.Picture(Emblems.Coin(kind), 48), Ui.Column([amount, message]).Gap(GapXs).Grow(), done, failed])
            .Gap(Gap).Align(Anchor.Center).Pad(Gap, GapS).Background(Surfaces.Well).Named($"{kind}Line");
        // The divider is not a child of the holder, so hiding the holder alone would leave it
        // standing; that is why the controllers are given both.
        return new WithDrawLine(holder, amount, message, done, failed, Kit.Divider());
    }

    // Why a kind failed: wrapped, so that the whole sentence shows.
    private static Label Reason()
    {
        // Text that needs more than three lines ends in an ellipsis.
        var label = Kit.Caption();
        label.MaxLines = 3;
        label.Overflow = TextOverflow.Ellipsis;
        return label;
    }

    /// <summary>A panel over the board that lists the kinds of a withdrawal, to confirm it or to tell how it went.</summary>
    private static SceneObject Panel(string titleKey, Glyph icon, string textKey, WithDrawLine[] lines, SceneObject actions, string name)
    {
        // Each line adds two children, its holder and then its divider. Three kinds give six,
        // which with the heading, the text and the actions makes nine.
        var card = Kit.Card([
            Kit.Section(titleKey, icon),
            Kit.Body(textKey),
            .. lines.SelectMany(line => new[] { line.Holder, line.Divider }),
            actions]).Width(720).At(Anchor.Center);
        // The blocker comes before the card, to lie behind it and over the board.
        return Ui.Box(Ui.Blocker(), card).Fill().Named(name);
    }

    /// <summary>
    /// Carries the parts of one line from Line to Panel, which places them, and to Confirmed or
    /// Told, which wire them. The nullable parts are set for a result and null for a confirmation.
    /// </summary>
    private sealed record WithDrawLine(SceneObject Holder, Label Amount, Label? Message, SceneObject? Done, SceneObject? Failed, SceneObject Divider);

    /// <summary>
    /// Has a single button and no amount field, so it adds nothing to the fields that lift the card
    /// over the keyboard.
    /// </summary>
    private static CreditCardBoardUIController Buy()
    {
        var pay = Kit.PrimaryButton("WL_PAY_NOW", Icons.Globe).Named("PayNow");
        var board = Ui.Column(
            Kit.Illustration(Emblems.Disc(Icons.Coins, Wgp), 176),
            Kit.Body("WL_BUY_TEXT").Centered(),
            pay.Owner).Gap(GapL).Align(Anchor.Center).Fill().Named("BuyBoard");
        return board.Add(new CreditCardBoardUIController { _btnPayNow = pay });
    }

    /// <summary>The guide's first slide: the wallet's three tabs over what the game holds of each kind.</summary>
    public static SceneObject KindsSlide()
    {
        var tabs = Kit.Segments(Kit.Segment("WL_TAB_WITHDRAW", Icons.Up), Kit.Segment("WL_TAB_DEPOSIT", Icons.Download),
            Kit.Segment("WL_TAB_BUY", Icons.Coins));
        // Amounts pair with Kinds by position: 3,000 FGP, 1,200 RGP and 500 WGP. Zip stops at the
        // shorter list, so a fourth kind would go missing without an error.
        var balances = Ui.Row(Kinds.Zip(["3,000", "1,200", "500"], (kind, amount) =>
            Ui.Row(Kit.Picture(Emblems.Coin(kind), 36), Kit.Strong().Saying($"{amount} {kind}").OneLine()).Gap(GapXs)
                .Align(Anchor.Center))).Gap(GapL);
        return Kit.Card(
                Ui.Row(tabs.Owner.Marked()).Align(Anchor.Center),
                Ui.Row(Kit.Caption("WL_IN_GAME").OneLine(), balances).Gap(Gap).Align(Anchor.Center))
            .Gap(GapXl).Width(Width);
    }

    /// <summary>The guide's second slide: a deposit of FGP from the account, its amount typed in.</summary>
    public static SceneObject DepositSlide()
    {
        // Uses the real input row, so the slide follows any change to the deposit board; the
        // handler serves here only to reach the texts.
        var (fgp, fgpRow) = Amount(PointType.FGP, "WL_IN_ACCOUNT");
        fgp._txtOriginAmountPoint.Text = "5,000";
        // Typed text in an integer field, hence no thousands separator, unlike the label above.
        fgp._ipfAmountPoint.Text = "1000";
        var send = Kit.PrimaryButton("WL_DEPOSIT").Width(220);
        return Kit.Card(
                Kit.Body("WL_DEPOSIT_TEXT"),
                Ui.Row(fgpRow.Grow(), send.Owner.Marked()).Gap(Gap).Align(Anchor.Center))
            .Gap(Gap).Width(Width);
    }
}
