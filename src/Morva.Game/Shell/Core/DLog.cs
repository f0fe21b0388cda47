/*
 * Forwards log text to Engine.Log at info, warning or error level. The format overloads first
 * build their text with FormatString.Format and then call the plain overload of the same level, so
 * a change to a plain overload reaches them too.
 */
namespace Morva.Game.Shell;

/// <summary>The game's logging facade. A tag is written directly in front of the text, so it ends in its own separator.</summary>
public static class DLog
{
    public static void Log(string? message) => Engine.Log.Info(message ?? "");

    public static void Log(object? message) => Engine.Log.Info($"{message}");

    public static void Log(string tag, object? message) => Log($"{tag}{message}");

    public static void LogFormat(string format, params object?[] args) => Log(FormatString.Format(format, args));

    /// <summary>
    /// A string as the second argument selects this overload, which takes the first as the tag and
    /// the second as the format.
    /// </summary>
    public static void LogFormat(string tag, string format, params object?[] args) => Log(tag, FormatString.Format(format, args));

    public static void LogWarning(string message) => Engine.Log.Warning(message);

    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(FormatString.Format(format, args));

    public static void LogError(object? message) => Engine.Log.Error($"{message}");

    public static void LogError(string tag, object? message) => LogError($"{tag}{message}");

    public static void LogErrorFormat(string format, params object?[] args) => LogError(FormatString.Format(format, args));

    public static void LogErrorFormat(string tag, string format, params object?[] args) =>
        LogError(tag, FormatString.Format(format, args));
}
