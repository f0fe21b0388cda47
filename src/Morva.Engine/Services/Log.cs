namespace Morva.Engine;

/// <summary>How much a log line matters.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>The log. It goes nowhere until someone listens; crash reports are its error lines.</summary>
public static class Log
{
    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string text) => Written?.Invoke(LogLevel.Info, text);

    public static void Warning(string text) => Written?.Invoke(LogLevel.Warning, text);

    public static void Error(string text) => Written?.Invoke(LogLevel.Error, text);

    /// <summary>Writes an exception with its stack.</summary>
    public static void Exception(Exception error) => Error(error.ToString());
}
