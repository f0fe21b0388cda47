namespace Morva.Dev;

/// <summary>Something on the screen that listens to the pointer.</summary>
public sealed record Spot(SceneObject Object)
{
    // Fractions of its rectangle. A backdrop is free only near its edges.
    private static readonly Vector2[] Aims = [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.03f, 0.3f)];

    public string Name { get; } = $"{Object.Parent?.Name}/{Object.Name}";

    /// <summary>All that are active and enabled, whether or not something covers them.</summary>
    public static List<Spot> All() =>
    [
        .. Scenes.FindAll<Component>()
            .Where(component => component.Enabled && Listens(component))
            .Select(component => component.Owner)
            .Distinct()
            .Where(owner => owner.GetInParent<Canvas>() is not null && !Targets.IsDisabled(owner))
            .Select(owner => new Spot(owner)),
    ];

    /// <summary>Where a press lands on it, as a step takes it ("0.500 0.250"); null when it is covered or off the screen.</summary>
    public string? Aim()
    {
        var box = Object.Rect.PixelBounds.Intersect(Screen.Bounds);
        foreach (var aim in box.IsEmpty ? [] : Aims)
        {
            var pixel = box.Min + aim * (box.Max - box.Min);
            if (UIInput.HitAt(pixel) is { } hit && ListenerOf(hit) == Object)
                return $"{pixel.X / Screen.Width:0.000} {1 - pixel.Y / Screen.Height:0.000}";
        }

        return null;
    }

    private static bool Listens(Component component) => component is IClickHandler or IPressHandler or IDragHandler;

    /// <summary>The object itself, or the nearest one above it, that listens to the pointer.</summary>
    public static SceneObject? ListenerOf(SceneObject? hit) =>
        hit is null || hit.GetAll<Component>().Any(Listens) ? hit : ListenerOf(hit.Parent);
}
