using System.Text.Json.Nodes;

namespace Morva.Game.Net;

/// <summary>The text that a caller gets when a request that reads its own reply has succeeded.</summary>
internal enum SuccessText
{
    Empty,
    Message,
    LocalizedMessage,
    WholeReply,
}

/// <summary>
/// Handlers for requests that read their own reply. A refusal reaches the caller as (false, Successed, the server's key),
/// and a lost connection as (false, NetworkFailed, "network_error").
/// </summary>
internal static class Replies
{
    /// <summary>
    /// Reads a reply; null when it is no JSON object. Missing members keep their defaults, so an empty object is a refusal
    /// without a reason, and a payload without a single member is a record of defaults.
    /// </summary>
    public static T? Read<T>(string? text) where T : BaseServerResultDataModel =>
        Json.Tree(text) is JsonObject reply ? Json.Read<T>(reply) : null;

    /// <summary>Hands a successful reply to <paramref name="store"/>. An unreadable reply counts as a network error.</summary>
    public static RequestCallback Record<T>(RequestCallback? callback, Action<T> store, SuccessText success = SuccessText.Empty)
        where T : BaseServerResultDataModel, new() => Handler(callback, store, success, FailureKey.Network);

    /// <summary>Like <see cref="Record"/>, but an unreadable reply fails without a text.</summary>
    /// <param name="tag">Marks the error that an unreadable reply writes to the log with the service that sent it.</param>
    public static RequestCallback Envelope<T>(
        RequestCallback? callback, Action<T> store, SuccessText success = SuccessText.Empty, string tag = GameCenter.TAG)
        where T : BaseServerResultDataModel, new() => Handler(callback, store, success, unreadable: null, tag);

    /// <summary>Hands the payload of a successful reply to <paramref name="store"/>, when there is one.</summary>
    public static RequestCallback Data<T>(RequestCallback? callback, Action<T> store) where T : class =>
        Envelope<ServerResultDataModel<T>>(callback, reply =>
        {
            if (reply.data is { } data)
                store(data);
        });

    /// <summary>Only tells success from refusal.</summary>
    public static RequestCallback Status(RequestCallback? callback, SuccessText success = SuccessText.Empty) =>
        Envelope<BaseServerResultDataModel>(callback, _ => { }, success);

    /// <summary>Lets a transport failure reach the caller with its own text, which tells a time-out from a lost connection.</summary>
    public static RequestCallback KeepingFailureText(this RequestCallback handler, RequestCallback? callback) =>
        (ok, code, text) => (GameCenter.IsSuccess(ok, code) ? handler : callback)?.Invoke(ok, code, text);

    /// <summary>Writes the text that reaches <paramref name="handler"/> to the log first, whatever the outcome.</summary>
    public static RequestCallback LoggingReply(string? tag, string prefix, RequestCallback handler) => (ok, code, text) =>
    {
        DLog.Log(tag ?? "", prefix + Credentials.MaskInJson(text));
        handler(ok, code, text);
    };

    /// <summary>Writes an error to the log when the request got no answer at all.</summary>
    public static RequestCallback LoggingLost(string error) => (_, code, _) =>
    {
        if (code != ErrorCode.Successed)
            DLog.LogError(error);
    };

    /// <summary>Also writes the text of a refusal, or of an unreadable reply, to the log without a tag.</summary>
    public static RequestCallback LoggingRefusals(RequestCallback? callback) => (ok, code, text) =>
    {
        if (!ok && code == ErrorCode.Successed)
            DLog.Log(text);
        callback?.Invoke(ok, code, text);
    };

    private static RequestCallback Handler<T>(
        RequestCallback? callback, Action<T> store, SuccessText success, string? unreadable, string tag = GameCenter.TAG)
        where T : BaseServerResultDataModel, new() => (ok, code, text) =>
    {
        if (!GameCenter.IsSuccess(ok, code))
        {
            callback?.Invoke(false, code, FailureKey.Network);
            return;
        }

        if (Read<T>(text) is not { } reply)
        {
            DLog.LogError(tag, GameCenter.WhyUnreadable(text));
            callback?.Invoke(false, code, unreadable);
            return;
        }

        var message = reply.message.Length > 0 ? reply.message : null;
        if (!reply.IsSuccess)
        {
            callback?.Invoke(false, code, message);
            return;
        }

        store(reply);
        callback?.Invoke(true, code, success switch
        {
            SuccessText.Message => message,
            SuccessText.LocalizedMessage => LocalizationManager.GetText(reply.message),
            SuccessText.WholeReply => text,
            _ => "",
        });
    };
}
