namespace Morva.Game.Util.QZW;

/// <summary>Logging calls that are compiled in and stay silent.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class Debug : Attribute
{
    public static void Log(object message, object? context = null) { }

    public static void LogWarning(object message, object? context = null) { }

    public static void LogError(object message, object? context = null) { }
}
