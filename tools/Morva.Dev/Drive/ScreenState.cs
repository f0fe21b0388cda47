using System.Text;

namespace Morva.Dev;

/// <summary>What the game shows now.</summary>
public static class ScreenState
{
    /// <summary>The ids of the windows and panels that are showing.</summary>
    public static List<string> OpenScreens => [.. Scenes.FindAll<IUIScreenController>().Where(s => s.IsVisible).Select(s => s.ScreenId)];

    public static string? FrontWindow => UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId;

    public static bool IsLoading => Scenes.Find<LoadingWindowHandel>() is not null;

    /// <summary>The scene, the open windows, and each visible control and label with its rectangle from the top left.</summary>
    public static string Describe()
    {
        var text = new StringBuilder($"scene {Scenes.ActiveName}{(IsLoading ? " (loading)" : "")}\nwindows {string.Join(' ', OpenScreens)}\n");
        foreach (var shown in UIInspector.Visible())
        {
            if (shown.Element is Label && shown.Object.GetInParent<Control>() is not null)
                continue;

            var box = shown.Bounds;
            string state = Targets.IsDisabled(shown.Object) ? " disabled" : shown.Element is Toggle { IsOn: true } ? " on" : "";
            text.AppendLine($"  {shown.Element.GetType().Name,-9} {shown.Object.Parent?.Name}/{shown.Object.Name} "
                + $"\"{shown.Text.ReplaceLineEndings(" ")}\" {box.X:0},{Screen.Height - box.YMax:0} {box.Width:0}x{box.Height:0}{state}");
        }

        return text.ToString();
    }
}
