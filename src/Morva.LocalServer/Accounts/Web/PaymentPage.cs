using System.Buffers.Text;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Morva.LocalServer;

/// <summary>
/// The shop page that the game opens in a browser. It is opened with the player's account token and a token that the game
/// signs with the client secret; the points that the player picks are credited to the account at once, ready to deposit.
/// Nothing is charged: the local server takes no payments.
/// </summary>
internal static class PaymentPage
{
    public static readonly int[] Packs = [100, 500, 1000];

    private static readonly PointKind[] Kinds = [PointKind.Fgp, PointKind.Rgp, PointKind.Wgp];

    public static void Map(IEndpointRouteBuilder app, ServerState server)
    {
        app.MapGet(WebPages.Root + WebPages.PaymentPath, http => Show(http, server, null));
        app.MapPost(WebPages.Root + WebPages.PaymentPath, http => Credit(http, server));
    }

    private static async Task Credit(HttpContext http, ServerState server)
    {
        var form = await http.Request.ReadFormAsync();
        var pick = form["pack"].ToString().Split(':');
        var kind = Kinds.FirstOrDefault(kind => kind.Code() == pick[0]);
        if (pick.Length != 2 || !int.TryParse(pick[1], out var amount) || !Packs.Contains(amount) || kind == default)
        {
            await Refuse(http);
            return;
        }

        var credited = Signed(form["x_api_token"], server.ClientSecret) && server.Database.Run(work =>
        {
            try
            {
                var account = server.Tokens.Verify(work, form["token"].ToString(), TokenKind.Account);
                new Ledger(work, account.Id, Wallet.Service).Grant(new Price(kind, amount), Counter.Purchases, "points bought");
                return true;
            }
            catch (Refusal)
            {
                return false;
            }
        });
        if (credited)
        {
            await Show(http, server, $"{amount:N0} {kind.Code()}");
        }
        else
        {
            await Refuse(http);
        }
    }

    private static Task Show(HttpContext http, ServerState server, string? credited)
    {
        var query = http.Request.HasFormContentType ? null : http.Request.Query;
        var token = query?["token"].ToString() ?? http.Request.Form["token"].ToString();
        var client = query?["x_api_token"].ToString() ?? http.Request.Form["x_api_token"].ToString();
        var back = Browser(query?["callback_url"].ToString() ?? http.Request.Form["callback_url"].ToString()) ?? "";
        if (!Signed(client, server.ClientSecret))
        {
            return Refuse(http);
        }

        string Hidden(string name, string value) => $"<input type=\"hidden\" name=\"{name}\" value=\"{WebUtility.HtmlEncode(value)}\">";
        var buttons = string.Join("", Kinds.SelectMany(kind => Packs.Select(pack =>
            $"<button name=\"pack\" value=\"{kind.Code()}:{pack}\">{pack:N0} {kind.Code()}</button>")));
        var done = credited is null ? "" : $"<p class=\"done\">Added {WebUtility.HtmlEncode(credited)} to your account. / アカウントに追加しました。</p>";
        var home = back.Length > 0 ? $"<p><a href=\"{WebUtility.HtmlEncode(back)}\">Back to the game / ゲームに戻る</a></p>" : "";
        var body = $"""
            {done}
            <form method="post">{Hidden("token", token)}{Hidden("x_api_token", client)}{Hidden("callback_url", back)}
            {buttons}</form>{home}
            """;
        return WebPages.Write(http, new LocalText("Buy points", "ポイント購入"), new LocalText(
            "Pick a pack and it is added to your account at no charge; bring it into the game with + on the top bar.",
            "パックを選ぶと無料でアカウントに追加されます。ゲームのトップバーの＋から取り込めます。"), body);
    }

    private static Task Refuse(HttpContext http)
    {
        http.Response.StatusCode = StatusCodes.Status403Forbidden;
        return WebPages.Write(http, new LocalText("This link has expired", "このリンクは無効です"),
            new LocalText("Open the shop again from the game.", "ゲームからもう一度ショップを開いてください。"));
    }

    /// <summary>Whether the game signed the token with the client secret.</summary>
    private static bool Signed(string? token, string secret)
    {
        if (token?.Split('.') is not [var header, var claims, var signature])
        {
            return false;
        }

        var expected = HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes($"{header}.{claims}"));
        try
        {
            return CryptographicOperations.FixedTimeEquals(expected, Base64Url.DecodeFromChars(signature))
                && JsonDocument.Parse(Base64Url.DecodeFromChars(claims)).RootElement.TryGetProperty("client_id", out _);
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            return false;
        }
    }

    private static string? Browser(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri.ToString()
            : null;
}
