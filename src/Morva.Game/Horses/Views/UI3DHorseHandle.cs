/*
 * Keeps a 3D model dressed as the horse that the stable manager has on show, or as the race horse
 * in the race menus. UpdateUI does the dressing and returns early when the horse on show has not
 * changed since the last time. Start subscribes to the horse, eating and empty-stable signals
 * until OnDestroy, while the skill-button signal is heard only between OnEnable and OnDisable. A
 * second component switches itself off when a message popup opens.
 */
using System.Collections;
using Morva.Game.Race;

namespace Morva.Game.Horses;

/// <summary>The current horse beside the care menus, or on top of the skill list.</summary>
public sealed class UI3DHorseHandle : UI3DHorse, IAssetLoader
{
    public const string ONSEN_STATE_NAME = HorseStates.Onsen;

    public const string MainName = "ui3D";
    public const string FeedingName = "ui3D_Variant_FeedingScreen";
    public const string OnTopName = "ui3D_on_top";

    public SceneObject? skillUI;

    /// <summary>Where the model goes to eat. It stays there afterwards.</summary>
    public Vector3 eatingSpot;

    /// <summary>
    /// Code of the horse on show at the last dressing, null before the first. In a race menu the
    /// coat can belong to another horse, but the comparison still uses this one.
    /// </summary>
    private string? _currentHorseCode;

    private bool IsOnTop => Owner.Name == OnTopName;

    public IEnumerator LoadAssets() => DressAndLoad();

    public override void UpdateUI()
    {
        var horses = HorsesManager.Instance;
        if (HorseStableManager.Instance.HorseOnShow is not { } horse || horse.code == _currentHorseCode)
            return;

        _currentHorseCode = horse.code;
        bool racing = GameSceneManager.Instance.currentSceneNameType is SceneNameType.StoryRaceMenu or SceneNameType.PublicRaceMenu;
        Dress(racing ? horses.GetCurrentHorseInfoRace()?.code : horse.code);
    }

    public void HorseEating()
    {
        // Repeats the check made in Eat, so that an inactive view, which will not play the
        // animation, is not moved either.
        if (Owner.ActiveInHierarchy)
            MHorseModel.LocalPosition = eatingSpot;
        Eat(HorseStates.Eat);
    }

    protected override void OnEnable()
    {
        // The on-top view and the ordinary one may stand side by side; only a second view of the
        // same kind destroys itself. The main and the feeding view both count as ordinary.
        KeepSingle<UI3DHorseHandle>(view => view.IsOnTop == IsOnTop);
        Signals.Get<ActiveSkillBtnSignal>().AddListener(ShowSkillButton);

        // The on-top view is hidden while its scene loads, so it is dressed when it appears.
        if (IsOnTop)
            UpdateUI();
    }

    protected override void OnDisable() => Signals.Get<ActiveSkillBtnSignal>().RemoveListener(ShowSkillButton);

    protected override void Start()
    {
        Signals.Get<ChangeHorseSignal>().AddListener(UpdateUI);
        Signals.Get<ChangeHorseTrainingSignal>().AddListener(UpdateUI);
        Signals.Get<ChangeHorseCureSignal>().AddListener(UpdateUI);
        Signals.Get<DietMenuEatingSignal>().AddListener(HorseEating);
        Signals.Get<SelectEmptyStableSignal>().AddListener(OnSelectEmptyStable);
        if (GameSceneManager.Instance.currentSceneNameType == SceneNameType.TrainingMenu)
            ShowSkillButton(true);
    }

    protected override void OnDestroy()
    {
        Signals.Get<ChangeHorseSignal>().RemoveListener(UpdateUI);
        Signals.Get<ChangeHorseTrainingSignal>().RemoveListener(UpdateUI);
        Signals.Get<ChangeHorseCureSignal>().RemoveListener(UpdateUI);
        Signals.Get<DietMenuEatingSignal>().RemoveListener(HorseEating);
        Signals.Get<SelectEmptyStableSignal>().RemoveListener(OnSelectEmptyStable);
    }

    private void ShowSkillButton(bool shown) => skillUI?.SetActive(shown);

    private void OnSelectEmptyStable(bool empty)
    {
        MHorseModel.SetActive(!empty);
        ShowSkillButton(!empty);
    }
}

/// <summary>Takes the on-top horse away when a message popup opens.</summary>
public sealed class UI3DHorseOnTopHandle : Component
{
    protected override void OnEnable() => Signals.Get<MessagePopupActiveSignal>().AddListener(OnMessagePopup);

    protected override void OnDisable() => Signals.Get<MessagePopupActiveSignal>().RemoveListener(OnMessagePopup);

    private void OnMessagePopup(bool open)
    {
        // Closing the popup sends false, which leaves the horse as it is and does not bring it
        // back.
        if (open)
            SetActive(false);
    }
}
