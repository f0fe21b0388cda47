/*
 * Builds the points top-up dialog and the receipt it holds, and hands their labels and buttons to
 * the popup classes that run them. Charge lays out a choice per kind, an amount field and a send
 * button, then attaches a ChargePointPopup to the dialog. Receipt is also used by the wallet's
 * deposit board, and a call builds a new one. The lists of labels, choices and sprites all follow
 * the order of Kinds, and the popups receive them by position.
 */
using Morva.Game.Market;
using static Morva.Content.Theme;

namespace Morva.Content.Market;

/// <summary>The top-up and its receipt.</summary>
internal static class PointLayouts
{
    /// <summary>
    /// A limit on characters, not on value: ten digits can spell numbers up to 9,999,999,999.
    /// </summary>
    private const int AmountDigits = 10;
    private const float Width = 880;

    private static readonly string[] Kinds = ["FGP", "RGP", "WGP"];

    public static SceneObject Charge()
    {
        // ToList matters: Select is lazy, so a second pass would make new labels, and the popup
        // would write to ones that are not on the screen.
        var balances = Kinds.Select(kind => Kit.Heading().Centered().OneLine().Named($"Account{kind}")).ToList();
        var choices = Kinds.Zip(balances, (kind, balance) => Kit.Choice(kind, CoinColumn(kind, balance)).Grow()).ToList();
        var kinds = Kit.OneOf(Ui.Row(choices.Select(choice => choice.Owner)).Gap(Gap), [.. choices]);

        // Starts as the coin of the first kind; the popup gets this picture together with a sprite
        // per kind.
        var coin = Kit.Picture(Emblems.Fgp, Target);
        var amount = Kit.Field("Amount", "POPUP_ENTER_NUMBER").Grow();
        (amount.Content, amount.CharacterLimit) = (FieldContent.Integer, AmountDigits);
        var prompt = Kit.Caption().Centered().Height(32);

        var close = Kit.CloseButton();
        var send = Kit.PrimaryButton("CMP_SEND").Named("Send");
        var receipt = Receipt();

        return Kit.Dialog(Width, "CMP_TITLE", close,
                Ui.Column(Kit.Section("CMP_ACCOUNT_BALANCE", Icons.Wallet), kinds).Gap(Gap),
                Ui.Column(Kit.Section("CMP_AMOUNT", Icons.Download), Ui.Row(coin, amount).Gap(Gap), prompt).Gap(12),
                send)
            .CardLiftedOverKeyboard(amount)
            .Holding(receipt)
            .With(new ChargePointPopup
            {
                btnClose = close,
                btnSend = send,
                ipAmount = amount,
                txtMessage = prompt,
                _imgPoint = coin,
                _popup = receipt,
                tglPoints = choices,
                tgGroupPoint = kinds,
                txtPointLabels = balances,
                _sprPoints = [.. Kinds.Select(Emblems.Coin)],
            });
    }

    /// <summary>
    /// Returns the popup component, not its scene object, so that a caller can both place it and
    /// wire it into its own controller.
    /// </summary>
    internal static ConvertPointSuccessPopup Receipt()
    {
        var balances = Kinds.Select(kind => Kit.Heading().Centered().OneLine().Named($"New{kind}")).ToList();
        var ok = Kit.PrimaryButton("CMP_OK").Named("ReceiptOk");
        var dialog = Kit.Dialog(Width, "CMP_SUCCESS_TITLE", null,
            Kit.Illustration(Emblems.Disc(Icons.Check, Positive), 176),
            Kit.Body("CMP_SUCCESS_TEXT").Centered(),
            Ui.Row(Kinds.Zip(balances, (kind, balance) => Kit.Well(CoinColumn(kind, balance)).Grow())).Gap(Gap),
            ok);

        // It is a little taller than the top-up, which it covers.
        var receipt = Kit.Screen("Receipt", Ui.Blocker(), dialog);
        // Positions 0, 1 and 2 are FGP, RGP and WGP, as in Kinds.
        var panel = receipt.Add(new ConvertPointSuccessPopup
        {
            textFgpPoint = balances[0],
            textRgpPoint = balances[1],
            textWgpPoint = balances[2],
            canvasGroup = receipt.Add(new CanvasGroup()),
        });
        ok.OnClick(panel.UIConfirm);
        return panel;
    }

    private static SceneObject CoinColumn(string kind, Label balance) => Ui.Column(
        Ui.Row(Kit.Picture(Emblems.Coin(kind), 48), Kit.Strong().Saying(kind).Tinted(Muted)).Gap(GapS).Align(Anchor.Center),
        balance).Gap(GapS);
}
