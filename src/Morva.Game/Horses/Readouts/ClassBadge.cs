namespace Morva.Game.Horses;

public static class ClassBadge
{
    /// <summary>
    /// Swaps the badge on show for that of a class, and returns it. A class without a template shows none, rather than the
    /// badge of the horse shown before.
    /// </summary>
    /// <param name="templates">By class id, from 1.</param>
    public static SceneObject? Replace(SceneObject? shown, Func<SceneObject>[] templates, SceneObject? holder, int classId, float scale = 1)
    {
        if (holder is null)
            return shown;

        shown?.Destroy();
        if (templates.ElementAtOrDefault(classId - 1) is not { } template)
            return null;

        // Resized and not scaled, so that its lettering is painted at the size it is seen.
        var badge = Scenes.Instantiate(template, holder);
        var size = badge.Rect.Size * scale;
        return badge.Size(size.X, size.Y);
    }
}

/// <summary>A place that holds one class badge at a time.</summary>
public sealed class ClassBadgeSlot : Component
{
    /// <summary>By class id, from 1.</summary>
    public required Func<SceneObject>[] templates;
    public float scale = 1;

    /// <summary>A class without a template shows no badge.</summary>
    public void Show(int classId)
    {
        Owner.DestroyChildren();
        ClassBadge.Replace(null, templates, Owner, classId, scale);
    }
}
