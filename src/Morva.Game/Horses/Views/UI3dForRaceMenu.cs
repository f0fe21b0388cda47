/*
 * Shows the current race horse and plays its eating and hot-spring animations when signals ask for
 * them. Both horse-change signals run UpdateUI, which dresses the model without comparing it with
 * the coat already on, so a repeated signal dresses it again. The hot-spring signal is heard only
 * while the view is enabled, the others from Start until OnDestroy.
 */
using System.Collections;
using Morva.Game.Race;

namespace Morva.Game.Horses;

/// <summary>The player's race horse in the race menus and at the hot spring.</summary>
public sealed class UI3dForRaceMenu : UI3DHorse, IAssetLoader
{
    public const string ONSEN_STATE_NAME = HorseStates.Onsen;

    /// <summary>Where the view stands itself in its parent, a metre in front of it.</summary>
    public static readonly Vector3 StandingPosition = new(0, 0, 1);

    public IEnumerator LoadAssets() => DressAndLoad();

    public override void UpdateUI() => DressRaceHorse();

    public void HorseEating() => Eat(HorseStates.Eating);

    protected override void OnEnable()
    {
        // The predicate accepts any view of this type, so the one found first stays.
        KeepSingle<UI3dForRaceMenu>(_ => true);
        Owner.LocalPosition = StandingPosition;
        Signals.Get<CureSceneActiveSignal>().AddListener(OnCureScene);
    }

    protected override void OnDisable() => Signals.Get<CureSceneActiveSignal>().RemoveListener(OnCureScene);

    protected override void Start()
    {
        Signals.Get<ChangeHorseSignal>().AddListener(UpdateUI);
        Signals.Get<ChangeHorseCureSignal>().AddListener(UpdateUI);
        Signals.Get<DietMenuEatingSignal>().AddListener(HorseEating);
        Signals.Get<SelectEmptyStableSignal>().AddListener(OnSelectEmptyStable);
    }

    protected override void OnDestroy()
    {
        Signals.Get<ChangeHorseSignal>().RemoveListener(UpdateUI);
        Signals.Get<ChangeHorseCureSignal>().RemoveListener(UpdateUI);
        Signals.Get<DietMenuEatingSignal>().RemoveListener(HorseEating);
        Signals.Get<SelectEmptyStableSignal>().RemoveListener(OnSelectEmptyStable);
    }

    private void OnSelectEmptyStable(bool empty) => MHorseModel.SetActive(!empty);

    private void OnCureScene(bool isOnsen)
    {
        // A false starts no animation, so the horse goes on with the one it has.
        if (isOnsen)
            m_horseSetTexture.PlayOnModels(ONSEN_STATE_NAME);
    }
}
