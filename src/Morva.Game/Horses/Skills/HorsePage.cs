namespace Morva.Game.Horses;

/// <summary>A page of the skill popup: each time it is shown it loads afresh, and the 3D horse is away until it has.</summary>
public abstract class HorsePage<TData> : Component where TData : class
{
    /// <summary>Tells that the horse could not be loaded, in place of <see cref="reached"/>, when nothing of it is on show.</summary>
    public SceneObject? unreached;

    /// <summary>What the notice stands in place of; a page that empties itself before each load needs none.</summary>
    public SceneObject? reached;

    private int _showing;

    /// <summary>The horse whose data the page shows, if any: a failed load keeps that on show, but nothing else.</summary>
    private int? _shownHorse;

    /// <summary>What the page last showed of that horse, which a failed load of the same horse puts back on show.</summary>
    private TData? _shownData;

    /// <summary>The 3D horse, which is hidden while a page loads.</summary>
    private SceneObject? _horse3D;

    protected abstract ServerRequest Request(int horseId);

    protected abstract void Fill(TData data);

    /// <summary>For a page that has just let go of everything it showed.</summary>
    protected void ShowNothing()
    {
        _shownHorse = null;
        _shownData = null;
        unreached?.SetActive(false);
    }

    /// <param name="tutorialSample">The JSON of a reply that stands in for the server's.</param>
    protected void Load(HouseHorseData? horse, string? tutorialSample)
    {
        var showing = ++_showing;
        if (tutorialSample is not null)
        {
            if (Json.Read<ServerResultDataModel<TData>>(tutorialSample)?.data is { } sample)
                Show(horse, sample);
            return;
        }

        if (horse is null)
            return;

        _horse3D = Scenes.FindWithTag(HorsePage.ModelTag, includeInactive: true);
        _horse3D?.SetActive(false);
        ServerCall.For(this, Request(horse.id))
            .WithoutReconnect()
            .LostAsNetwork()
            .OnRefused(_ => UIManager.Instance.ShowMessagePopup(useLocalize: true, FailureKey.Network))
            .OnFailure(() =>
            {
                _horse3D?.SetActive(true);
                if (showing != _showing || !IsActiveAndEnabled)
                    return;

                // The page's parts let go of their look while hidden, so what was shown is filled in again.
                if (_shownHorse == horse.id && _shownData is { } kept)
                {
                    Fill(kept);
                }
                else
                {
                    reached?.SetActive(false);
                    unreached?.SetActive(true);
                }
            })
            .Send<TData>(data =>
            {
                _horse3D?.SetActive(true);
                if (showing == _showing && IsActiveAndEnabled)
                    Show(horse, data);
            });
    }

    private void Show(HouseHorseData? horse, TData data)
    {
        Fill(data);
        _shownHorse = horse?.id;
        _shownData = data;
        unreached?.SetActive(false);
        reached?.SetActive(true);
    }
}

public static class HorsePage
{
    public const string ModelTag = "Horse_Model_April1";
}
