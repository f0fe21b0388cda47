using System.Collections;
using System.Globalization;

namespace Morva.Game.Market;

/// <summary>What every market screen does alike: its balances, its countdowns, its prices and the way back to fresh lists.</summary>
public static class MarketScreens
{
    private const string AuctionExpired = "auction_is_expired";

    public const int PriceCharacters = 7;
    public const int HourCharacters = 3;

    /// <summary>The market keeps this share of a sale or a rent.</summary>
    public const int FeePercent = 10;

    public static string Text(string key) => LocalizationManager.GetText(key);

    public static string Text(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, Text(key), values);

    public static string Price(long amount) => amount.ToStringFormat();

    /// <summary>The fee on a price, rounded to a whole point with halves away from zero.</summary>
    public static int Fee(double price, double percent) => (int)Math.Round(price * percent / 100, MidpointRounding.AwayFromZero);

    /// <summary>A typed price with its separators taken out; empty is none (-1), and text that is no number is 0.</summary>
    public static int ReadPrice(string text) => text.Length == 0 ? -1 : Math.Max(0, CommonValidationText.RemoveCommanAndDot(text));

    /// <summary>Loads the market scene again, so that every list is fetched anew.</summary>
    public static void Reload() => GameSceneManager.Instance.GoToScene(SceneNameType.Auction);

    /// <summary>Shows the three balances, once the server has told them.</summary>
    public static void ShowBalances(Component owner, Label fgp, Label rgp, Label wgp) =>
        ServerCall.For(owner, GameCenter.Instance.NewGetUserPoint).Silent().Send(() =>
        {
            var points = GameCenter.Instance.User.Points;
            fgp.Text = Price(points.GetValueOrDefault(GameCenter.GetPointStr(PointType.FGP)));
            rgp.Text = Price(points.GetValueOrDefault(GameCenter.GetPointStr(PointType.RGP)));
            wgp.Text = Price(points.GetValueOrDefault(GameCenter.GetPointStr(PointType.WGP)));
        });

    /// <summary>Tells that the RGP do not reach, and offers the top-up with RGP chosen.</summary>
    public static void OfferTopUp()
    {
        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.Canlendar;
        UIManager.Instance.ShowMessagePopup("not_enough_point", () =>
        {
            ChargePointPopup.coinType = (int)PointType.RGP;
            ChargePointPopup.FetchAndOpen(MenuRoutes.ReportFailure);
        }, useLocalize: true);
    }

    /// <summary>Counts a text down once a second from the given seconds, then writes the end and runs what ends with it.</summary>
    public static IEnumerator Countdown(Func<double> left, Action<double> setLeft, Label text, string? formatKey, string endKey, Action? ended)
    {
        while (left() > 0)
        {
            DisplayTime(text, formatKey, left());
            setLeft(left() - 1);
            yield return Wait.RealSeconds(1);
        }

        text.Text = Text(endKey);
        ended?.Invoke();
    }

    /// <summary>Writes one countdown text, the time left alone or in the text of <paramref name="formatKey"/>.</summary>
    public static void DisplayTime(Label text, string? formatKey, double seconds)
    {
        var shown = ConvertTime.CountdownTimer(seconds);
        text.Text = formatKey is null ? shown : Text(formatKey).Replace("{0}", shown);
    }

    /// <summary>
    /// Opens the full detail of a card at the market, once the server has sent it. Of the failures, an unreachable server
    /// offers to reconnect and an offer that has run out says so; nothing else is worth a word, as the row stays as it was.
    /// </summary>
    public static void ShowCardDetail(Component owner, Gacha.BreedingCardInfo cardInfo, ServerRequest request) =>
        ServerCall.For(owner, request)
            .WithoutRetry()
            .OnMessage(AuctionExpired, () => UIManager.Instance.ShowMessagePopup(true, AuctionExpired))
            .ReconnectOnlyWhenUnreachable()
            .Send<Gacha.CardHorseDetailData>(cardInfo.Open);

    /// <summary>A card's picture, named by its code without the first two letters. A screen not yet filled has none.</summary>
    public static void ShowCard(Image picture, string code, SceneObject? frame = null)
    {
        if (code.Length == 0)
            return;

        TexturesManager.GetSprite($"2d_{code}", sprite =>
        {
            if (!picture.IsAlive())
                return;

            picture.Sprite = sprite;
            frame?.SetActive(true);
        });
    }
}
