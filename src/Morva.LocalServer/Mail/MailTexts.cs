using Morva.Catalog;

namespace Morva.LocalServer;

/// <summary>The title and content of each kind of mail, in both languages, from the Data folder.</summary>
internal sealed record MailText(LocalText Title, LocalText Content);

internal static class MailTexts
{
    private static IReadOnlyDictionary<string, MailText> All => field ??= ServerData.Read<Dictionary<string, MailText>>("mail.json");

    public static IEnumerable<string> Codes => All.Keys;

    public static MailText Of(string code) =>
        All.TryGetValue(code, out var text) ? text : throw new ArgumentException($"No mail has the code '{code}'.", nameof(code));
}
