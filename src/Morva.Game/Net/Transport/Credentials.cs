using System.Text.RegularExpressions;

namespace Morva.Game.Net;

/// <summary>Keeps passwords, secrets and tokens out of the log.</summary>
internal static partial class Credentials
{
    public static string MaskInJson(string? json) => JsonMember().Replace(json ?? "", "$1\"***\"");

    public static string MaskInLink(string link) => LinkParameter().Replace(link, "$1***");

    // The closing quote is optional, so that a reply cut off inside a token is masked too.
    [GeneratedRegex("""("(?:password|client_secret|access_token|accessToken|token|fcm_token)"\s*:\s*)"(?:[^"\\]|\\.)*"?""")]
    private static partial Regex JsonMember();

    [GeneratedRegex("(token=)[^&]*")]
    private static partial Regex LinkParameter();
}
