/*
 * Carries the service account, whose AccessToken the game login exchanges for a game token, with a
 * read-only event result and the service's settings. Those settings, apart from the constant
 * storage key, are looked up at each access, so a changed configuration counts from the next read.
 */
namespace Morva.Game.Net;

/// <summary>An account of the game's service.</summary>
public sealed class QuorvantaSNSUser
{
    public string UserCode = "";
    public string DisplayName = "";
    public string AccessToken = "";
    public string AvatarUrl = "";
    public string Email = "";

    /// <summary>The balances held by the service, outside the game, by point name.</summary>
    public OrderedDictionary<string, int> Points = [];
}

public sealed class EventResult(bool success, int code, string? message) : EventArgs
{
    public bool Success { get; } = success;
    public int Code { get; } = code;
    public string? Message { get; } = message;
}

public static class ConfigQuorvantaSNS
{
    public const string STORAGE_KEY_DATA = "q2w_l4m3x_sns";

    public static string HOST_SERVER_URL => ClientSettings.Current.ServiceApiUrl;
    public static string CLIENT_ID => ClientSettings.Current.ClientId;
    public static string CLIENT_SECRET => ClientSettings.Current.ClientSecret;
    /// <summary>
    /// A separate entry from the game record's key, so each saved record must be opened with its
    /// own.
    /// </summary>
    public static string STORAGE_ENCRYPT_KEY => Secrets.Current.Get("account-record-key");
    public static string LOGIN_SCHEME => ClientSettings.Current.ServiceWebUrl + "/login";
}
