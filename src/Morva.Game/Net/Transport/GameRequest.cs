namespace Morva.Game.Net;

/// <summary>One request to the game server while it is put together. Every value in its path and query is percent-encoded here.</summary>
internal sealed class GameRequest
{
    private readonly METHODE method;
    private readonly Dictionary<string, string>? headers;
    private readonly List<KeyValuePair<string, object?>> query = [];
    private string url;
    private string? body;

    public GameRequest(METHODE method, GameCenter.API endpoint, Dictionary<string, string>? headers, params object?[] pathValues)
    {
        this.method = method;
        this.headers = headers;
        url = UrlHelper.Fill(GameCenter.GetURL(endpoint), pathValues);
    }

    /// <summary>A request with the content type and the game token.</summary>
    public static GameRequest Bearer(METHODE method, GameCenter.API endpoint, params object?[] pathValues) =>
        new(method, endpoint, Headers.Bearer(GameCenter.Instance.GameToken), pathValues);

    /// <summary>A request with all of <see cref="GameCenter.CreateHeaders"/>.</summary>
    public static GameRequest Full(METHODE method, GameCenter.API endpoint, params object?[] pathValues) =>
        new(method, endpoint, GameCenter.Instance.CreateHeaders(), pathValues);

    /// <summary>Adds text to the address as it is.</summary>
    public GameRequest Append(string text)
    {
        url += text;
        return this;
    }

    public GameRequest With(string key, object? value)
    {
        query.Add(new(key, value));
        return this;
    }

    public GameRequest WithIf(bool wanted, string key, object? value) => wanted ? With(key, value) : this;

    /// <summary>Adds a filter, unless it is negative, which stands for "not chosen".</summary>
    public GameRequest Filter(string key, int value) => WithIf(value >= 0, key, value);

    public GameRequest Body(object record)
    {
        body = Json.Write(record);
        return this;
    }

    public GameRequest Logged(string text)
    {
        DLog.Log(GameCenter.TAG, text);
        return this;
    }

    public void Send(RequestCallback? callback, bool savesIntroduction = false) => WebRequestManager.Instance.Send(
        method, url + UrlHelper.GetUrl(query, escapeURL: true), headers, body, callback, isLoginRequest: false, savesIntroduction);
}

internal static class Headers
{
    public static Dictionary<string, string> JsonOnly() => new() { ["Content-Type"] = "application/json" };

    public static Dictionary<string, string> TokenOnly(string token) => new() { ["Authorization"] = "Bearer " + token };

    public static Dictionary<string, string> Bearer(string token) => new([.. JsonOnly(), .. TokenOnly(token)]);
}
