/*
 * Builds the two dialogs that ask before a purchase, one for a plain price in two coins and one
 * for the special cards. Both take their buttons from Answers and frame their prices with
 * PriceWell, then attach the popup class that drives them.
 */
using Morva.Game.Market;
using static Morva.Content.Theme;

namespace Morva.Content.Market;

/// <summary>The confirmations that come before a purchase.</summary>
internal static class PurchaseLayouts
{
    public static SceneObject Confirm()
    {
        var question = Kit.Heading("BUY_CONFIRM_TITLE").Centered();
        // One instance serves twice: it is attached to the price well, and the popup reaches the
        // costs through it as groupPrice.
        var prices = new GroupPriceCost { CostR = Cost(Emblems.Rgp), CostW = Cost(Emblems.Wgp) };
        var (cancel, buy) = Answers();

        return Kit.Dialog("BUY_CONFIRM_TITLE", null, question, PriceWell(prices.CostR, prices.CostW).With(prices),
            Kit.Actions(cancel, buy))
            .With(new BuyBaseConfirmPopup
            {
                _txtTitle = question,
                _btnBuy = buy,
                _btnCancel = cancel,
                groupPrice = prices,
                fgpSprite = Emblems.Fgp,
                rgpSprite = Emblems.Rgp,
            });
    }

    public static SceneObject SpecialCards()
    {
        var price = Kit.Amount(Emblems.Rgp, TitleSize);
        var (cancel, buy) = Answers();
        // The negative gap laps the cards: two of 152 with -12 between them take 292, before the
        // tilt.
        var cards = Ui.Row(CardBack(Sire, Icons.Sire).Rotated(8), CardBack(Dam, Icons.Dam).Rotated(-8)).Gap(-12).Align(Anchor.Center);

        return Kit.Dialog("BUY_SPECIAL_TITLE", null, cards, Kit.Body("BUY_SPECIAL_TEXT").Centered(), PriceWell(price),
            Kit.Actions(cancel, buy))
            .With(new BuySetCardConfirmPoup { _txtValue = price.Label, _btnBuy = buy, _btnCancel = cancel });
    }

    private static (Button Cancel, Button Buy) Answers() =>
        (Kit.Button("BUY_CANCEL").Named("Cancel"), Kit.PrimaryButton("BUY_CONFIRM").Named("Buy"));

    private static SceneObject PriceWell(params IEnumerable<SceneObject?> prices) =>
        Kit.Well(Ui.Row([Kit.Body("BUY_PRICE").Tinted(Muted), .. prices]).Gap(GapXl).Align(Anchor.Center).Height(72));

    /// <summary>
    /// The CostUI sits on the amount's own object, so placing the component in a row places its
    /// coin and number too.
    /// </summary>
    private static CostUI Cost(Sprite coin)
    {
        var amount = Kit.Amount(coin, TitleSize);
        return amount.Owner.Add(new CostUI { SpriteCoin = amount.Coin, TextCost = amount.Label });
    }

    private static SceneObject CardBack(Color color, Glyph gender) =>
        Ui.Column(Kit.Icon(Icons.Horse, 88, GoldLight), Kit.Picture(Emblems.Disc(gender, color), 44))
            .Gap(GapS).Align(Anchor.Center).Size(152, 204).Background(Surfaces.Panel);
}
