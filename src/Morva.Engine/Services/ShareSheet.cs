namespace Morva.Engine;

/// <summary>Sharing on a desktop: the picture is saved and the text goes to the clipboard.</summary>
public static class ShareSheet
{
    /// <summary>Shares a text and a PNG. Gives the file's path to show to the player, or null when none was written.</summary>
    public static string? Share(string text, byte[]? png, string? fileName = null)
    {
        Screen.Clipboard = text;
        if (png is null || GameLoop.Current.Platform.DataFolder is not { } folder)
            return null;

        string path = Path.Combine(folder, "shared", fileName ?? $"{Time.UtcNow:yyyyMMdd-HHmmss-fff}.png");
        return PrivateFile.TryWrite(path, png) ? path : null;
    }
}
