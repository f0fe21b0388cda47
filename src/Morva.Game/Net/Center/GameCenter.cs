using System.Text.Json.Nodes;

namespace Morva.Game.Net;

/// <summary>The game's one client of the game server: its login, its requests by topic, and the cache of their replies.</summary>
public sealed partial class GameCenter : Singleton<GameCenter>
{
    internal const string TAG = "[GameServer] ";
    internal const string UnreadableReply = "The reply is not a JSON object.";
    internal const int NoStatus = -1;

    public static string HOST_SERVER_URL => Settings.GameServerUrl;

    /// <summary>Who the payment page is told sent the player, and the secret that signs it.</summary>
    private static string STORAGE_CLIENT_ID => Settings.ClientId;

    private static string STORAGE_SECRET_KEY => Settings.ClientSecret;

    private GameData m_gameData = new();
    public GameData GameData { get => m_gameData; set => m_gameData = value; }
    public GameUser User { get => GameData.User; set => GameData.User = value; }
    public string GameToken => User.Token;
    private readonly HorseData m_horseData = new();
    public HorseData HorseData => m_horseData;
    private readonly OutfitAPIHelper _outfitAPIHelper = new();
    public OutfitAPIHelper OutfitAPIHelper => _outfitAPIHelper;
    private readonly CacheAPIManager _cacheAPIManager = new();
    public CacheAPIManager CachedAPIManager => _cacheAPIManager;

    private static ClientSettings Settings => ClientSettings.Current;

    public static bool IsSuccess(bool ok, ErrorCode code) => ok && code == ErrorCode.Successed;

    /// <summary>A reply as a tree, or null when it is not a JSON object.</summary>
    public static JsonObject? ParseReceivedData(string? text)
    {
        var reply = Json.Tree(text, out var failure) as JsonObject;
        if (reply is null)
            DLog.LogError(TAG, failure ?? UnreadableReply);
        return reply;
    }

    /// <summary>Why a reply cannot be read: the parser's words for a text that is not JSON, else that it is no object.</summary>
    internal static string WhyUnreadable(string? text) => Json.Tree(text, out var failure) is null && failure is not null ? failure : UnreadableReply;

    public static int GetCodeFromJson(JsonObject? reply) =>
        int.TryParse(reply?["status"]?.ToString(), out var status) ? status : NoStatus;

    public static string? GetJsonMessage(JsonObject? reply) => reply?["message"]?.ToString();

    public Dictionary<string, string> CreateHeaders() => new(Headers.Bearer(GameToken)) { ["Access-Control-Allow-Origin"] = "*" };
}
