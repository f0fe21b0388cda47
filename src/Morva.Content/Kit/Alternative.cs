namespace Morva.Content;

/// <summary>Shows another object exactly while its own is hidden, so that the two take turns in one place.</summary>
internal sealed class Alternative : Component
{
    public required SceneObject Other { get; init; }

    protected override void OnEnable() => Other.SetActive(false);

    protected override void OnDisable() => Other.SetActive(true);
}
