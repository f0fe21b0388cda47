using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Morva.Game.Market;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;

namespace Morva.Game.Net;

public sealed partial class GameCenter
{
    /// <summary>Opens the payment page once the server answers; the page is not opened for a <paramref name="screen"/> gone by then.</summary>
    /// <remarks>
    /// The tokens and the return address are percent-encoded into the query: they are text from outside the game, and as
    /// they stand a "&amp;", "#" or "=" in one would change the address that the browser is sent to.
    /// </remarks>
    public void HandleOpenPayment(Component screen) => OpenPageOnceConnected(screen, () => Settings.PaymentPageUrl + UrlHelper.Fill(
        "/?token={0}&x_api_token={1}&callback_url={2}", ServiceAccessToken, GetXApiToken(), Settings.PaymentReturnUrl));

    public void HandleOpenPointPur(Component screen) =>
        OpenPageOnceConnected(screen, () => Settings.PointPurchaseUrl + UrlHelper.Fill("/?token={0}", ServiceAccessToken));

    /// <summary>Moves points from the service account into the game.</summary>
    /// <param name="pointType">The name of a <see cref="PointType"/>.</param>
    public ServerRequest PutChargePoint(long amount, string pointType) => callback =>
    {
        var deposit = new { accessToken = ServiceAccessToken, amount, pointType };
        Bearer(PUT, API.PutChargePoint).Body(deposit).Logged("Put charge point")
            .Send(HandlePutChargePoint(callback) + ((_, _, _) => UpdateResourceUI()));
    };

    public void UpdateResourceUI() => Signals.Get<PaymentUpdateTitle>().Dispatch();

    public ServerRequest HandleOpenWithDraw(PointType type, long amount) =>
        WithDrawalAPIHelper.Instance.PutPointWithDraw(new WithDrawDataModel { point_type = type.ToString(), amount = amount });

    public void HandleCheckStatusWithDraw(RequestCallback? callback) => WithDrawalAPIHelper.Instance.GetStatusWithDraw(callback);

    public void GetConvertDto(RequestCallback? callback) => Bearer(GET, API.GetConvertDto).Send(HandleGetConvertDto(callback));

    /// <summary>A JSON Web Token that tells the payment page which client sent the player.</summary>
    public string GetXApiToken()
    {
        var header = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);
        var claims = Base64Url.EncodeToString(Encoding.UTF8.GetBytes(Json.Write(new { client_id = STORAGE_CLIENT_ID })));
        var signature = HMACSHA256.HashData(Encoding.UTF8.GetBytes(STORAGE_SECRET_KEY), Encoding.UTF8.GetBytes($"{header}.{claims}"));
        return $"{header}.{claims}.{Base64Url.EncodeToString(signature)}";
    }

    private RequestCallback HandlePutChargePoint(RequestCallback? callback) =>
        Replies.Data<OrderedDictionary<string, int>>(callback, RefillPoints);

    private RequestCallback HandleGetConvertDto(RequestCallback? callback) =>
        Replies.Data<OrderedDictionary<string, int>>(callback, rates => GameData.ConvertDots = rates);

    // The address carries the access token, so it must never be logged.
    private static void OpenPageOnceConnected(Component screen, Func<string> address) =>
        ServerCall.OnceReachable(screen, () => Browser.Open(address()));
}
