using Morva.Game.Race;

namespace Morva.Game.Horses;

/// <summary>The result of a horse's last race, which leads only to its retirement.</summary>
public sealed class RetireContentPanel : Component
{
    public required Label textDescription;
    public required Label textRaceInfo;
    public required Button buttonRetire;
    public Button? buttonShareSNS;
    public Button? buttonNext;

    public void SetRaceInformation(RaceStoryData race) => textRaceInfo.Text = $"{race.racecourse.city} {race.distance}m";

    protected override void Start()
    {
        buttonRetire.SetActive(true);
        buttonNext?.SetActive(false);
        buttonShareSNS?.SetActive(false);
    }
}

/// <summary>The trainer's speech bubble on the race and training screens.</summary>
public sealed class RetireAdviceDialog : Component
{
    public required Image imageTrainer;
    public required Label textAdvice;

    public Sprite? ImageTrainer
    {
        set => imageTrainer.Sprite = value;
    }

    public string TextAdvice
    {
        set => textAdvice.Text = value;
    }
}
