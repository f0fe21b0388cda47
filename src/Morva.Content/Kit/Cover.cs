namespace Morva.Content;

/// <summary>
/// A notice laid over other parts while it shows: what it covers then neither draws nor takes the pointer, so that no
/// shadow reaching past the cover's edge gives a control under it away. The parts keep running beneath it.
/// </summary>
internal sealed class Cover : Component
{
    public required Covered[] Under { get; init; }

    protected override void OnEnable()
    {
        foreach (var part in Under)
            part.Count(1);
    }

    protected override void OnDisable()
    {
        foreach (var part in Under)
            part.Count(-1);
    }
}

/// <summary>A part under one or more covers, hidden while any of them shows.</summary>
internal sealed class Covered : Component
{
    private int _covers;

    private CanvasGroup Group => field ??= Owner.GetOrAdd<CanvasGroup>();

    public void Count(int change)
    {
        if (IsDestroyed)
            return;

        _covers = Math.Max(0, _covers + change);
        // The parts stay usable to their own code: the pointer and the Tab key find the cover first, as they find whatever lies on top.
        Group.Alpha = _covers == 0 ? 1 : 0;
        Group.BlocksPointer = _covers == 0;
    }
}

public static partial class Kit
{
    /// <summary>Has a notice hide the parts it lies over while it shows.</summary>
    public static SceneObject Covering(this SceneObject cover, params IEnumerable<SceneObject> parts) =>
        cover.With(new Cover { Under = [.. parts.Select(part => part.GetOrAdd<Covered>())] });
}
