namespace Morva.Game.Horses;

/// <summary>A page of the skill popup: each time it is shown it loads afresh, and the 3D horse is away until it has.</summary>
public abstract class HorsePage<TData> : Component where TData : class
{
    private int _showing;

    /// <summary>The 3D horse, which is hidden while a page loads.</summary>
    private SceneObject? _horse3D;

    protected abstract ServerRequest Request(int horseId);

    protected abstract void Fill(TData data);

    /// <summary>The page's load failed, after the player was told so; the page still shows what it had.</summary>
    protected virtual void Unreached()
    {
    }

    /// <param name="tutorialSample">The JSON of a reply that stands in for the server's.</param>
    protected void Load(HouseHorseData? horse, string? tutorialSample)
    {
        var showing = ++_showing;
        if (tutorialSample is not null)
        {
            if (Json.Read<ServerResultDataModel<TData>>(tutorialSample)?.data is { } sample)
                Fill(sample);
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
                if (showing == _showing && IsActiveAndEnabled)
                    Unreached();
            })
            .Send<TData>(data =>
            {
                _horse3D?.SetActive(true);
                if (showing == _showing && IsActiveAndEnabled)
                    Fill(data);
            });
    }
}

public static class HorsePage
{
    public const string ModelTag = "Horse_Model_April1";
}
