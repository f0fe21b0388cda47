using Morva.Game.Race;

namespace Morva.Game.Horses;

/// <summary>The race horse with its name, beside a race's ranking.</summary>
public sealed class UI3DHorseForRaceInfo : UI3DHorse
{
    public required Label m_horseName;

    public override void UpdateUI()
    {
        if (DressRaceHorse() is { } horse)
            m_horseName.Text = Markup.Escape(horse.horse_name);
    }

    protected override void Start()
    {
        UpdateUI();
        Signals.Get<ChangeHorseSignal>().AddListener(UpdateUI);
        Signals.Get<ChangeHorseCureSignal>().AddListener(UpdateUI);
    }

    protected override void OnDestroy()
    {
        Signals.Get<ChangeHorseSignal>().RemoveListener(UpdateUI);
        Signals.Get<ChangeHorseCureSignal>().RemoveListener(UpdateUI);
    }
}

/// <summary>The race horse, in a glow of the colour of its finishing place.</summary>
public sealed class UI3DHorseRaceResult : UI3DHorse
{
    private const int LastHighlightedPlace = 3;
    private const int LastColouredPlace = 4;

    public required Image[] imageGlows;
    public required Image imageHorseHighlight;

    /// <summary>One for each of the first four places; the last one serves the rest.</summary>
    public required Color[] colorGlowEffects;

    public SceneObject HorseModel => MHorseModel;

    public override void UpdateUI()
    {
        var horse = TutorialManager.ShownRaceData is { } samples ? SampleFoal(samples) : HorsesManager.Instance.GetCurrentHorseInfoRace();
        if (horse is not null)
            m_horseSetTexture.Dress(horse.code);
    }

    public void SetPlacePosition(int place)
    {
        var colour = colorGlowEffects[place <= LastColouredPlace ? Math.Max(place, 1) - 1 : ^1];
        foreach (var image in imageGlows.Append(imageHorseHighlight))
            image.Color = colour;
        imageHorseHighlight.SetActive(place is >= 1 and <= LastHighlightedPlace);
    }

    public void RandomAnimateHorse() =>
        m_horseSetTexture.PlayOnModels(HorseStates.ResultIdle(Rng.Cosmetic.Range(1, HorseStates.Idles.Count + 1)));

    protected override void OnEnable() => UpdateUI();

    protected override void Start() => RandomAnimateHorse();

    private static HouseHorseData? SampleFoal(TutorialData samples)
    {
        var pair = TutorialData.Combine(samples.GetCardDamCode(), samples.GetCardSireCode());
        return Array.Find(samples.tutorialData.GetStableHorseDatas(), sample => sample.combine == pair)?.data?.horses.FirstOrDefault();
    }
}

/// <summary>Any horse, given by its code, on the screens of a private race.</summary>
public sealed class UI3DPrivateRaceInfo : UI3DHorse
{
    /// <summary>Dresses the model as this horse and shows it; a reveal still pending for an earlier horse is dropped.</summary>
    public void UpdateUI(string horseCode)
    {
        // Both calls dress the one model and their textures arrive in any order: left running, the earlier call
        // could dress it last and show the horse that is no longer chosen.
        Hide();
        StartRoutine(DressAndReveal(horseCode));
    }

    /// <summary>Hides the model, and keeps hidden a model that an earlier choice would still have revealed.</summary>
    public void Hide()
    {
        StopAllRoutines();
        MHorseModel.SetActive(false);
    }
}
