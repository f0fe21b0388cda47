using System.Globalization;

namespace Morva.Game.Market;

/// <summary>Moves points from the service account into the game: the game's token is renewed first, then the points are sent.</summary>
public static class PointExchange
{
    /// <summary>What a failed renewal of the token is told as: a failed login.</summary>
    public const string LoginFailed = "POPUP_LOGIN_GAMECENTER_ERROR";

    /// <summary>
    /// Each step covers the screen until its answer. A failed renewal hands <paramref name="onLoginFailed"/> the login's key and
    /// sends nothing; a refused or lost exchange hands <paramref name="onRefused"/> its message, "network_error" for a lost one,
    /// and a server error is told by the transport. Neither offers to reconnect. <paramref name="undo"/> runs after any step that did not succeed.
    /// A lost exchange may have been made all the same, so the balances are read again, the service account's written by
    /// <paramref name="showServiceBalances"/>.
    /// </summary>
    public static void Send(Component owner, long amount, PointType kind, Action<string> onLoginFailed, Action<string> onRefused,
        Action onExchanged, Action? undo = null, Action? showServiceBalances = null)
    {
        var token = ServerCall.For(owner, GameCenter.Instance.GetGameToken()).OnFailureAsReplied(_ => onLoginFailed(LoginFailed));
        if (undo is not null)
            token.OnFailure(undo);
        token.Send(() =>
        {
            var exchange = ServerCall.For(owner, GameCenter.Instance.PutChargePoint(amount, kind.ToString()))
                .RereadWhenLost(owner, showServiceBalances)
                .OnFailureAsReplied(onRefused);
            if (undo is not null)
                exchange.OnFailure(undo);
            exchange.Send(onExchanged);
        });
    }

    /// <summary>Shows the game's balances after an exchange on its receipt.</summary>
    public static void ShowReceipt(ConvertPointSuccessPopup receipt, Action? onConfirm) =>
        receipt.Show(GameBalance(PointType.FGP), GameBalance(PointType.RGP), GameBalance(PointType.WGP), onConfirm);

    private static string GameBalance(PointType kind) =>
        PointTable.Of(GameCenter.Instance.User.Points, kind).ToString("N0", CultureInfo.InvariantCulture);
}
