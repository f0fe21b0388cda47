namespace Morva.Game.Care;

/// <summary>The training horse, standing in the paddock behind the training menu; an empty stall or a foal's leaves it empty.</summary>
public sealed class UI3dForTraining : UI3DHorse
{
    /// <summary>The stall on show has no horse that trains: the current training horse is the one beside it.</summary>
    private bool _stallWithoutTrainee;

    public override void UpdateUI()
    {
        var horse = HorsesManager.Instance.CurrentTrainingHorse;
        MHorseModel.SetActive(horse is not null && !_stallWithoutTrainee);
        Dress(horse?.code);
    }

    protected override void Start()
    {
        Signals.Get<ChangeHorseTrainingSignal>().AddListener(UpdateUI);
        Signals.Get<SelectEmptyStableSignal>().AddListener(OnStall);
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        Signals.Get<ChangeHorseTrainingSignal>().RemoveListener(UpdateUI);
        Signals.Get<SelectEmptyStableSignal>().RemoveListener(OnStall);
    }

    private void OnStall(bool withoutTrainee)
    {
        _stallWithoutTrainee = withoutTrainee;
        UpdateUI();
    }
}
