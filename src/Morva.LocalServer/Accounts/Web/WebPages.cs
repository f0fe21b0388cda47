using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Morva.LocalServer;

/// <summary>What the account service shows to a browser: a few notices, and the avatars.</summary>
internal static class WebPages
{
    public const string Root = "/account";
    public const string PaymentPath = "/payment";
    public const string PointPurchasePath = "/points";
    public const string DownloadPath = "/download";

    private static Page[] Pages => field ??= ServerData.Read<Page[]>("pages.json");

    private static DrawnAvatar? s_lastAvatar;

    public static string AvatarAddress(ServerState server, int seed) => $"{server.Address}{Root}/avatars/{seed}.png";

    public static void Map(IEndpointRouteBuilder app, ServerState server)
    {
        app.MapGet(Root + "/{page?}", http => Guarded(http, server, () => ShowPage(http)));
        app.MapGet(Root + "/avatars/{seed}.png", http => Guarded(http, server, () => ShowAvatar(http)));
    }

    /// <summary>
    /// Runs a page of the account service. Bad input is refused in the envelope, as the game's routes refuse it, and anything
    /// else that fails is logged and answered in the envelope too, never with a bare error.
    /// </summary>
    public static async Task Guarded(HttpContext http, ServerState server, Func<Task> page)
    {
        try
        {
            await page();
        }
        catch (Exception error) when (!http.Response.HasStarted && !http.RequestAborted.IsCancellationRequested)
        {
            var refusal = error switch
            {
                Refusal refused => refused,
                BadHttpRequestException bad => new Refusal(bad.StatusCode, MessageKeys.InvalidRequest),
                InvalidDataException or IOException => Refusal.BadRequest(),
                _ => null,
            };
            if (refusal is null)
            {
                server.LogError($"{http.Request.Method} {http.Request.Path} failed: {error}");
            }

            http.Response.Clear();
            await Dispatcher.Refuse(http, refusal ?? new Refusal(500, MessageKeys.InternalServerError));
        }
    }

    private static Task ShowPage(HttpContext http)
    {
        var path = $"/{http.GetRouteValue("page")}";
        if (Pages.FirstOrDefault(page => page.Paths.Contains(path)) is not { } page)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            page = Pages[0];
        }

        return Write(http, page.Title, page.Text);
    }

    /// <summary>A page in the site's style, with its texts in both languages and, under the English one, more markup.</summary>
    public static Task Write(HttpContext http, LocalText title, LocalText text, string more = "")
    {
        var html = ServerData.Text("page.html")
            .Replace("{{title.en}}", WebUtility.HtmlEncode(title.En))
            .Replace("{{title.ja}}", WebUtility.HtmlEncode(title.Ja))
            .Replace("{{text.en}}", WebUtility.HtmlEncode(text.En) + (more.Length > 0 ? "</p>" + more + "<p>" : ""))
            .Replace("{{text.ja}}", WebUtility.HtmlEncode(text.Ja));

        // The payment pages are opened with a token in their address.
        http.Response.Headers["Referrer-Policy"] = "no-referrer";
        http.Response.ContentType = "text/html; charset=utf-8";
        return http.Response.WriteAsync(html);
    }

    private static async Task ShowAvatar(HttpContext http)
    {
        if (!int.TryParse(http.GetRouteValue("seed") as string, out var seed))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        // The game asks for its player's portrait again in every scene.
        var avatar = s_lastAvatar is { } last && last.Seed == seed ? last : s_lastAvatar = new DrawnAvatar(seed, Avatar.Draw(seed));
        http.Response.ContentType = "image/png";
        await http.Response.Body.WriteAsync(avatar.Png);
    }

    private sealed record DrawnAvatar(int Seed, byte[] Png);

    private sealed record Page(string[] Paths, LocalText Title, LocalText Text);
}
