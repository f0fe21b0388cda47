using System.Globalization;

namespace Morva.Game.Net;

public static class UrlHelper
{
    /// <summary>The query string of the pairs, with its leading "?". Pairs with an empty key or value are left out.</summary>
    public static string GetUrl(IEnumerable<KeyValuePair<string, object?>> pairs, bool escapeURL)
    {
        var written = pairs
            .Where(pair => pair.Key.Length > 0 && TextOf(pair.Value).Length > 0)
            .Select(pair => escapeURL ? $"{Escape(pair.Key)}={Escape(pair.Value)}" : $"{pair.Key}={TextOf(pair.Value)}");

        var query = string.Join('&', written);
        return query.Length > 0 ? "?" + query : "";
    }

    /// <summary>The parameters of a link by name. What stands before the first one becomes a name without a value.</summary>
    /// <remarks>
    /// A value is everything after the first "=", so "a=b=c" gives "b=c" and "token=ab==" keeps its padding: a value
    /// is read as it was written, never with its inner "=" dropped. The links come from outside the game, so a name
    /// given twice keeps its first value rather than failing the caller.
    /// </remarks>
    public static Dictionary<string, string> GetUrlParameters(string? url, bool unescape)
    {
        var parameters = new Dictionary<string, string>();
        foreach (var piece in (url ?? "").Split(['?', '&'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split('=', 2);
            var value = parts.Length > 1 ? parts[1] : "";
            parameters.TryAdd(parts[0], unescape ? Uri.UnescapeDataString(value) : value);
        }

        return parameters;
    }

    /// <summary>Fills a template's "{0}", "{1}" and so on with percent-encoded values.</summary>
    public static string Fill(string template, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, template, [.. values.Select(Escape)]);

    public static string Escape(object? value) => Uri.EscapeDataString(TextOf(value));

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
