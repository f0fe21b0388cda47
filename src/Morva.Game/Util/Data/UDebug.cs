namespace Morva.Game.Util;

/// <summary>Coloured log lines. The forms that take a format are switched off.</summary>
public static class UDebug
{
    public static void Log(Color color, string text) => Engine.Log.Info($"<color=#{color.ToHex()}>{text}</color>");

    public static void Log(Color color, string text, SceneObject context) =>
        Engine.Log.Info($"<color=#{color.ToHex()}>{text}</color> ({context})");

    public static void Log(string format, params object[] arguments) { }

    public static void Log(Color color, string format, params object[] arguments) { }
}

/// <summary>A component without behaviour, to run routines on.</summary>
public sealed class Utility : Component;
