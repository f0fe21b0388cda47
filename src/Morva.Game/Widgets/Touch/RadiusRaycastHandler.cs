namespace Morva.Game.Widgets;

/// <summary>
/// Picks one winner among the answers of all enabled <see cref="RadiusRaycaster"/>s. An answer is a value, so a press makes
/// nothing that would want pooling. Every canvas of the engine lies over the screen, so there is no camera to ask and nothing
/// of the 3D world in front of a canvas to block a press.
/// </summary>
public sealed class RadiusRaycastHandler : HitTester
{
    private readonly List<RadiusRaycaster> m_enabledList = [];

    public static RadiusRaycastHandler? I => GameLoop.Current.FindService<RadiusRaycastHandler>().OrNull();

    public void AddToList(RadiusRaycaster raycaster)
    {
        if (!m_enabledList.Contains(raycaster))
            m_enabledList.Add(raycaster);
    }

    public void RemoveFromList(RadiusRaycaster raycaster) => m_enabledList.Remove(raycaster);

    public override int Test(Vector2 pixel, ReadOnlySpan<PlacedElement> elements)
    {
        RadiusRaycasterResult? best = null;
        foreach (var raycaster in m_enabledList)
        {
            if (raycaster.RaycastManual(pixel, elements) is { } answer
                && (best is null || RadiusRaycasterResult.Compare(answer, best.Value) < 0))
                best = answer;
        }

        return best?.Element ?? -1;
    }

    protected override void Awake()
    {
        GameLoop.Current.Provide(this);

        // Raycasters that were enabled first would otherwise fall silent.
        m_enabledList.AddRange(Scenes.FindAll<RadiusRaycaster>().Where(raycaster => raycaster.Enabled));
    }
}
