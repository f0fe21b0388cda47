namespace Morva.Game.Care;

/// <summary>The training horse, standing in the paddock behind the training menu.</summary>
public sealed class UI3dForTraining : UI3DHorse
{
    public override void UpdateUI()
    {
        var horse = HorsesManager.Instance.CurrentTrainingHorse;
        MHorseModel.SetActive(horse is not null);
        Dress(horse?.code);
    }

    protected override void Start()
    {
        Signals.Get<ChangeHorseTrainingSignal>().AddListener(UpdateUI);
        UpdateUI();
    }

    protected override void OnDestroy() => Signals.Get<ChangeHorseTrainingSignal>().RemoveListener(UpdateUI);
}
