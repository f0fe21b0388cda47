namespace Morva.Game.Race;

/// <summary>
/// The one place under the race map where banners show, one at a time. Each banner still decides for itself when it
/// wants to be seen; it stands in a holder of its own, and only the holder of the first banner that wants it is shown,
/// so the others wait their turn instead of piling up. The holders are in order of what matters most to the ride.
/// </summary>
public sealed class BannerQueue : Component
{
    public required SceneObject[] holders;

    /// <summary>The banner shown, or -1.</summary>
    public int Showing { get; private set; } = -1;

    protected override void LateUpdate()
    {
        Showing = -1;
        for (var i = 0; i < holders.Length; i++)
        {
            var wanted = Showing < 0 && holders[i].GetChild(0).ActiveSelf;
            if (wanted)
                Showing = i;
            if (holders[i].ActiveSelf != wanted)
                holders[i].SetActive(wanted);
        }
    }
}
