/*
 * Builds the popups for turning cards into tickets, plus a search notice and the popup for two
 * special cards. Each public method makes its widgets, lays them out in a dialog, then attaches a
 * controller that holds references to those same widgets. Pictures and labels that depend on the
 * outcome start empty, for the controller to fill. The confirm popup pairs its four rows with the
 * conversion slots by index, normal first and legend last, so both must keep that order.
 */
using Morva.Content.Gacha;
using Morva.Game.Gacha;
using static Morva.Content.Theme;

namespace Morva.Content.Breeding;

/// <summary>Cards into points and tickets: the preview, the result and a plain notice. Also the two special cards that were bought.</summary>
internal static class ConvertLayouts
{
    /// <summary>
    /// Shared by the confirm, result and special card dialogs; the two notices pass no width of
    /// their own.
    /// </summary>
    private const float Width = 960;

    /// <summary>What each rarity yields: commons FGP, rares free tickets, epics and legends cost tickets.</summary>
    private static ConvertDto[] Slots =>
    [
        new() { name = "NORMAL", convertType = ConvertType.FGP, sprite = Emblems.Fgp },
        new() { name = "RARE", convertType = ConvertType.FreeTicket, sprite = Emblems.FreeTicket },
        new() { name = "EPIC", convertType = ConvertType.CostTicket, sprite = Emblems.CostTicket },
        new() { name = "LEGEND", convertType = ConvertType.CostTicket, sprite = Emblems.CostTicket },
    ];

    public static SceneObject Confirm()
    {
        // The row index is the rarity, 0 to 3, and must match the order of Slots: rows[2] fills
        // the Epic fields, as the third slot is EPIC. ToList builds the rows once. Left lazy, each
        // use would make new widgets, and the controller would hold labels that are not in the
        // dialog.
        var rows = Enumerable.Range(0, 4).Select(RarityRow).ToList();
        var yes = Kit.PrimaryButton("CC_CONVERT").Named("Yes");
        var no = Kit.Button("POPUP_CANCEL").Named("No");
        var dialog = Kit.Dialog(Width, "CC_TITLE", null,
            Kit.Body("CC_QUESTION").Centered(), Ui.Column(rows.Select(row => row.Row)).Gap(GapS),
            Kit.Caption("CC_NOTE").Centered(), Kit.Actions(no, yes));
        // With attaches the controller to the finished dialog. A widget shown in a row but left
        // out of this initializer would be out of the controller's reach, so a new row element
        // needs a field here as well.
        return dialog.With(new ConvertGachaTicketPopupController
        {
            convertDtos = Slots,
            m_textContentNormal = rows[0].Content,
            m_imgIconNormal = rows[0].Icon,
            m_imgIconNormal2 = rows[0].Icon2,
            m_textValueNormal = rows[0].Rate,
            m_textValueNormal2 = rows[0].Total,
            m_textContentRare = rows[1].Content,
            m_imgIconRare = rows[1].Icon,
            m_imgIconRare2 = rows[1].Icon2,
            m_textValueRare = rows[1].Rate,
            m_textValueRare2 = rows[1].Total,
            m_textContentEpic = rows[2].Content,
            m_imgIconEpic = rows[2].Icon,
            m_imgIconEpic2 = rows[2].Icon2,
            m_textValueEpic = rows[2].Rate,
            m_textValueEpic2 = rows[2].Total,
            m_textContentLegend = rows[3].Content,
            m_imgIconLegend = rows[3].Icon,
            m_imgIconLegend2 = rows[3].Icon2,
            m_textValueLegend = rows[3].Rate,
            m_textValueLegend2 = rows[3].Total,
            yes = yes,
            no = no,
        });
    }

    /// <summary>A rarity's line: its letter, how many cards, what one yields and what they all yield.</summary>
    private static (SceneObject Row, Label Content, Image Icon, Image Icon2, Label Rate, Label Total) RarityRow(int rarity)
    {
        // The five widgets returned to Confirm are made empty here. The grade letter and the arrow
        // are fixed, so they go into the row without being returned.
        var content = Kit.Strong().OneLine().Grow();
        var icon = Kit.Picture(null, 40);
        var icon2 = Kit.Picture(null, 40);
        var rate = Kit.Body().Tinted(Muted).OneLine();
        var total = Kit.Heading().OneLine();
        // The index picks the grade string, so _realityString needs at least four entries, in the
        // same order as the rarities.
        var letter = Kit.Picture(Emblems.Grade(GlobalVariable._realityString[rarity]), 48);
        // The controller hides a rarity's row through its content label, so the row itself is that label's parent.
        var row = Ui.Row(letter.Owner, content.Owner, icon.Owner, rate.Owner, Kit.Icon(Icons.ArrowRight, 28, Muted).Owner,
            icon2.Owner, total.Owner).Gap(Gap).Align(Anchor.Center).Pad(Gap, GapS).Height(80).Background(Surfaces.Well)
            .Named($"Row{rarity + 1}");
        return (row, content, icon, icon2, rate, total);
    }

    /// <summary>
    /// Shows up to three gains side by side. The three index-named pairs of picture and label are
    /// made in one pass, then handed to the controller's separately named fields: rows[0] to
    /// imageCoin and textAmount, rows[2] to imageCoin2 and textAmount2.
    /// </summary>
    public static SceneObject Result()
    {
        var rows = Enumerable.Range(0, 3).Select(index =>
        {
            var coin = Kit.Picture(null, 72);
            var amount = Kit.Title().OneLine();
            // Names count from one, so index 0 becomes Gain1. The list is fixed by ToList below,
            // so the dialog and the controller share the same three pairs.
            return (Coin: coin, Amount: amount, Row: Ui.Row(coin.Owner, amount.Owner).Gap(Gap).Align(Anchor.Center).Named($"Gain{index + 1}"));
        }).ToList();
        var ok = Kit.OkButton();
        var dialog = Kit.Dialog(Width, "CC_SUCCESS_TITLE", null,
            Kit.Illustration(Emblems.Disc(Icons.Swap, Positive), 160), Kit.Body("CC_SUCCESS_TEXT").Centered(),
            Kit.Well(Ui.Row(rows.Select(row => row.Row)).Gap(GapXl).Align(Anchor.Center).Height(110)), ok);
        return dialog.With(new ConvertGachaTicketSuccessPopupController
        {
            imageCoin = rows[0].Coin,
            textAmount = rows[0].Amount,
            imageCoin1 = rows[1].Coin,
            textAmount1 = rows[1].Amount,
            imageCoin2 = rows[2].Coin,
            textAmount2 = rows[2].Amount,
            buttonConfirm = ok,
        });
    }

    /// <summary>
    /// Uses the same title and text keys as Result but has no row of gains, so its controller needs
    /// just the OK button.
    /// </summary>
    public static SceneObject Notice()
    {
        var ok = Kit.OkButton();
        return Kit.Dialog("CC_SUCCESS_TITLE", null, Kit.Body("CC_SUCCESS_TEXT").Centered(), ok)
            .With(new ConvertGachaTicketNotifySuccessPopupController { ok = ok });
    }

    /// <summary>A notice about a search of the collection; its text is whatever the opener says.</summary>
    public static SceneObject SearchNotice()
    {
        // Plain and without a key, because the wording is supplied at run time through txtMessage.
        var message = Kit.Body().Plain().Centered();
        var ok = Kit.OkButton();
        return Kit.Dialog("CC_SEARCH_TITLE", null, Kit.Illustration(Emblems.Disc(Icons.Search, Gold), 140), message, ok)
            .With(new CardCollectionNotifySearchPopupController { txtMessage = message, okButton = ok });
    }

    public static SceneObject SpecialCards()
    {
        var first = Kit.Picture(null, 300);
        var second = Kit.Picture(null, 300);
        // The cards tilt by equal and opposite angles, 6 and -6, so the pair stays symmetrical
        // about the centre.
        var cards = Ui.Row(Card(first).Rotated(6), Card(second).Rotated(-6)).Gap(GapXl).Align(Anchor.Center);
        var message = Kit.Title().Centered().OneLine();
        var confirm = Kit.PrimaryButton("SPECIAL_SEE_CARDS", Icons.Cards).Named("Confirm");
        var share = Kit.Button("SHARE_BUTTON", Icons.Share).Named("Share");
        var rays = CardArt.Rays();
        // The rays are the stack's first child and the cards its second, so the rays lie behind
        // the cards. The stack's height is fixed at 440, leaving the message and the buttons below
        // it.
        var dialog = Kit.Dialog(Width, "SPECIAL_TITLE", null, Ui.Stack(rays.Owner.At(Anchor.Center), cards).Height(440), message,
            Kit.Actions(share, confirm));
        return dialog.With(new SuccessSpecialCardPopup
        {
            imgCard1 = first,
            imgCard2 = second,
            txtGotCard = message,
            btnConfirm = confirm,
            btnShare = share,
        });
    }

    private static SceneObject Card(Image picture)
    {
        // The picture and its box use the same 0.6 scale of the card size. Change both together,
        // or the art and its frame lose their common proportions.
        picture.Owner.Size(CardArt.Size.X * 0.6f, CardArt.Size.Y * 0.6f);
        // The frame comes after the picture, so it lies on top and covers the edge of the art,
        // which is inset by 8. It is the fourth back frame whatever card is shown, so BackFrames
        // needs at least four entries.
        return Ui.Box(picture.Owner.Fill(8), Ui.Image(CardArt.BackFrames[3]).PassThrough().Fill()).Size(CardArt.Size.X * 0.6f, CardArt.Size.Y * 0.6f);
    }
}
