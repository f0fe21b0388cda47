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
        app.MapGet(WebPages.Root + WebPages.PaymentPath, http => WebPages.Guarded(http, server, () =>
            Show(http, server, name => http.Request.Query[name].ToString(), null)));
        app.MapPost(WebPages.Root + WebPages.PaymentPath, http => WebPages.Guarded(http, server, () => Credit(http, server)));
    }

    private static async Task Credit(HttpContext http, ServerState server)
    {
        if (!http.Request.HasFormContentType)
        {
            throw Refusal.BadRequest();
        }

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
                Buy(work, account.Id, new Price(kind, amount));
                return true;
            }
            catch (Refusal)
            {
                return false;
            }
        });
        if (credited)
        {
            await Show(http, server, name => form[name].ToString(), $"{amount:N0} {kind.Code()}");
        }
        else
        {
            await Refuse(http);
        }
    }

    /// <summary>Credits a pack to the account outside the game, as the page does for the pack that a player picks.</summary>
    public static void Buy(UnitOfWork work, int accountId, Price pack) =>
        new Ledger(work, accountId, Wallet.Service).Grant(pack, Counter.Purchases, "points bought");

    /// <param name="field">A value of the query that opened the page, or of the form that was sent from it.</param>
    private static Task Show(HttpContext http, ServerState server, Func<string, string> field, string? credited)
    {
        var token = field("token");
        var client = field("x_api_token");
        var back = Browser(field("callback_url")) ?? "";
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

    /// <summary>Whether the game signed the token with the client secret. Refuses a signed one whose claims are no object.</summary>
    private static bool Signed(string? token, string secret)
    {
        if (token?.Split('.') is not [var header, var claims, var signature])
        {
            return false;
        }

        var expected = HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes($"{header}.{claims}"));
        try
        {
            if (!CryptographicOperations.FixedTimeEquals(expected, Base64Url.DecodeFromChars(signature)))
            {
                return false;
            }

            using var parsed = JsonDocument.Parse(Base64Url.DecodeFromChars(claims));
            return parsed.RootElement.ValueKind == JsonValueKind.Object
                ? parsed.RootElement.TryGetProperty("client_id", out _)
                : throw Refusal.BadRequest();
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
