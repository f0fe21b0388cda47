namespace Morva.Engine.UI;

/// <summary>What the pointer is over and what has the keyboard.</summary>
public static class UIInput
{
    /// <summary>The selected object, or null.</summary>
    public static SceneObject? Selected
    {
        get => UISystem.Current.Focus.Selected.OrNull();
        set => UISystem.Current.Focus.Select(value, byPointer: false);
    }

    /// <summary>Whether a text field takes the keys.</summary>
    public static bool IsTyping => Selected?.Get<TextField>() is { IsFocused: true };

    /// <summary>The topmost object that blocks the pointer at a pixel, or null.</summary>
    public static SceneObject? HitAt(Vector2 pixel)
    {
        var tree = UISystem.Current.Tree;
        var elements = tree.Flatten();
        var top = elements.Length - 1;
        while (top >= 0 && !IsHit(elements[top], pixel))
            top--;

        foreach (var tester in tree.HitTesters)
            top = Math.Max(top, tester.Test(pixel, elements));
        if (top >= 0 && elements[top].Element is Graphic { IsReach: true })
            top = GivenWay(top, pixel, elements);
        return top < 0 ? null : elements[top].Object;
    }

    /// <summary>Every object that blocks the pointer, with the pixels of it that masks leave, back to front.</summary>
    public static List<(SceneObject Object, Rect Bounds)> Blocking()
    {
        var blocking = new List<(SceneObject, Rect)>();
        foreach (var element in UISystem.Current.Tree.Flatten())
        {
            var bounds = Planar.Bounds(element.Object.Rect.Arranged, element.ToPixels).Intersect(element.Clip);
            if (element.BlocksPointer && !bounds.IsEmpty)
                blocking.Add((element.Object, bounds));
        }
        return blocking;
    }

    /// <summary>Whether a press in the middle of an object would land on it or on something under it.</summary>
    public static bool IsReachable(SceneObject node) => HitAt(node.Rect.PixelBounds.Center)?.IsUnder(node) == true;

    // A reach keeps the pixel unless the first art under it belongs to another control, one that its own does not stand on.
    private static int GivenWay(int reach, Vector2 pixel, ReadOnlySpan<PlacedElement> elements)
    {
        var owner = elements[reach].Object;
        if (Dispatch.Nearest<IClickHandler>(owner) is not { } own)
            return reach;

        for (var below = reach - 1; below >= 0; below--)
        {
            ref readonly var element = ref elements[below];
            if (element.Element is Graphic { IsReach: true } || !IsHit(element, pixel))
                continue;

            var other = Dispatch.Nearest<IClickHandler>(element.Object);
            var isBackdrop = other is null || owner.IsUnder(other) || IsHit(element, own.Rect.PixelBounds.Center);
            return isBackdrop ? reach : below;
        }
        return reach;
    }

    private static bool IsHit(in PlacedElement element, Vector2 pixel) =>
        element.BlocksPointer
        && element.IsUnmasked(pixel)
        && element.Object.Rect.Arranged.Contains(element.ToLocal(pixel))
        && element.Canvas.Owner.Get<HitTester>() is null;
}

/// <summary>Decides by rules of its own what the pointer hits. A canvas that carries one, enabled or not, is left to it.</summary>
public abstract class HitTester : Component
{
    /// <summary>The index of the element hit, or -1. The elements are those of all canvases, back to front.</summary>
    public abstract int Test(Vector2 pixel, ReadOnlySpan<PlacedElement> elements);

    /// <inheritdoc/>
    protected override void OnEnable() => UISystem.Current.Tree.HitTesters.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => UISystem.Current.Tree.HitTesters.Remove(this);
}
