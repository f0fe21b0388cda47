using System.Text.RegularExpressions;

namespace Morva.Dev;

/// <summary>Finds what a script's TARGET or TEXT means on the screen.</summary>
public static partial class Targets
{
    /// <summary>The text itself, or for "@KEY" that key's text in the current language, without its tags.</summary>
    public static string Resolve(string text)
    {
        if (text is not ['@', .. var key])
            return text;

        string resolved = Tags().Replace(LocalizationManager.GetText(key), "");
        return resolved != "" ? resolved : throw new StepFailedException($"The key {key} has no text.");
    }

    /// <summary>Whether a visible label holds the text. A placeholder such as {0} in a key's text stands for anything.</summary>
    public static bool IsShown(string text)
    {
        string[] pieces = text.StartsWith('@') ? Placeholders().Split(Resolve(text)) : [text];
        return UIInspector.Visible().Any(shown => shown.Element is Label && pieces.All(piece => Squeeze(shown.Text).Contains(Squeeze(piece))));
    }

    /// <summary>The objects that a target can mean, in drawing order: first by name, then by their text.</summary>
    public static List<SceneObject> Find(string target)
    {
        if (Ordinal().Match(target) is { Success: true } match)
            return [.. Find(match.Groups[1].Value).Skip(int.Parse(match.Groups[2].Value) - 1).Take(1)];

        string text = Squeeze(target.Contains('/') ? target : Resolve(target));
        List<SceneObject> found =
        [
            .. Scenes.All().Where(o => o.Name == target || o.Name == target + "(Clone)"),
            .. UIInspector.Visible().Where(shown => shown.Element is Label && Squeeze(shown.Text) == text).Select(shown => shown.Object),
        ];
        int slash = target.LastIndexOf('/');
        if (found.Count > 0 || slash <= 0)
            return [.. found.Distinct()];

        var parents = Find(target[..slash]);
        return Find(target[(slash + 1)..]).FindAll(child => parents.Exists(child.IsUnder));
    }

    /// <summary>Runs until a player could put the pointer on the target, uncovered, enabled and at rest, and returns that pixel.</summary>
    public static Vector2 Reach(DrivenGame game, string target)
    {
        Vector2? before = null;
        Vector2? now = null;
        game.RunUntil(() =>
        {
            (before, now) = (now, Find(target).Select(PixelOn).FirstOrDefault(pixel => pixel is not null));
            return now is not null && before is not null && Vector2.Distance(now.Value, before.Value) < 1f;
        }, () => Find(target) is [var first, ..]
            ? $"\"{target}\" is disabled, moving or covered (the pointer finds {UIInput.HitAt(first.Rect.PixelBounds.Center)})."
            : $"There is no \"{target}\" on the screen.");
        return now!.Value;
    }

    public static bool IsDisabled(SceneObject target) => target.GetInParent<Control>() is { IsUsable: false };

    private static Vector2? PixelOn(SceneObject target)
    {
        if (target.GetInParent<Canvas>() is null || IsDisabled(target))
            return null;

        var pixel = target.Rect.PixelBounds.Intersect(Screen.Bounds).Center;
        var hit = UIInput.HitAt(pixel);
        var control = target.GetInParent<Control>()?.Owner ?? target;

        // A label lets the pointer through to the card or screen that it lies on.
        return hit is not null && (hit.IsUnder(control) || target.IsUnder(hit)) ? pixel : null;
    }

    private static string Squeeze(string text) => Blanks().Replace(text, "");

    [GeneratedRegex("<[^<>]+>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholders();

    [GeneratedRegex(@"^(.+)\[(\d+)\]$")]
    private static partial Regex Ordinal();

    [GeneratedRegex(@"[\s\uFFFC]")]
    private static partial Regex Blanks();
}
