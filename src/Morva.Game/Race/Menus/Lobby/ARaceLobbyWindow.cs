using Morva.Game.Care;

namespace Morva.Game.Race;

/// <summary>What a race lobby's layout gives its window.</summary>
public sealed class RaceLobbyParts
{
    public required HorseStoryRacePanel changeHorsePanelHandle;
    public required SceneObject m_changeHorseSlide;
    public required Label m_textCurrentHorseIndex;
    public required Label m_textCurrentHorseStatus;
    public required Label m_textCurrentHorseWeight;
    public required Button m_SkillListBtn;
    public required ClipPlayer m_aniIconSkill;
    public required SkillListPopup horseSkill;

    /// <summary>Brings the current horse forward over the skill list.</summary>
    public required Ui3dController _ui3dController;
}

/// <summary>The window of the story, public or private lobby: the current horse, its skills, and the way back to the hub.</summary>
public abstract class ARaceLobbyWindow : AWindowController
{
    public required RaceLobbyParts lobby;

    private bool isRaceInfoOpen;

    public SkillListPopup HorseSkill => lobby.horseSkill;

    /// <summary>Shows the current horse's place in the stable, its health and its weight.</summary>
    public virtual void fixBugDontShowStatusHorse()
    {
        lobby.m_textCurrentHorseIndex.Text = RaceTexts.HorseIndex();
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is not { } horse)
            return;

        lobby.m_changeHorseSlide.SetActive(true);
        lobby.m_textCurrentHorseStatus.Text = $"{horse.health} %";
        lobby.m_textCurrentHorseWeight.Text = HorseTexts.Weight(horse);
    }

    public void LoadHorseInfoSilent() =>
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Silent().Send<StableHorseData>(stable =>
        {
            HorseStableManager.Instance.Store(stable);
            lobby.changeHorsePanelHandle.PrepareShowStable();
        });

    public void OnSkillListButtonClick() => StartRoutine(OpenSkillList());

    public void OnSaveData()
    {
        HorseSkill.Hidden();
        lobby._ui3dController.Active3dUi(false);
        lobby.m_aniIconSkill.Enabled = true;
        Scenes.Find<UI3dForRaceMenu>()?.MHorseModel.SetActive(true);
    }

    public void OnStoryRaceInfoOpen(bool isOpen) => isRaceInfoOpen = isOpen;

    /// <summary>Leaves for the hub, unless the close was meant for the race's popup.</summary>
    public virtual void OnCloseNewRaceInfo()
    {
        if (isRaceInfoOpen)
            return;

        GameSceneManager.Instance.GoToScene(SceneNameType.RaceMenu);
        if (SendsCareMenuToItsStart)
            NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TrainingMain;
    }

    /// <summary>Whether leaving this lobby makes the care menu open on its first tab again.</summary>
    protected virtual bool SendsCareMenuToItsStart => true;

    protected override void AddListeners()
    {
        lobby.m_SkillListBtn.Clicked.Add(OnSkillListButtonClick);
        HorseSkill.ButtonClose.Clicked.Add(CloseSkillList);
        Listen(Signals.Get<CloseOnTopBarSignal>(), OnCloseNewRaceInfo);
        Listen(Signals.Get<OnRaceInfoOpenSignals>(), OnStoryRaceInfoOpen);
        Listen(Signals.Get<ServerLanguageChangeSignal>(), LoadHorseInfoSilent);
    }

    protected override void Start()
    {
        ShowHorseAtStart();

        // A watched race holds the loading window on its way back here.
        LoadingScreen.Instance?.ReleaseSoon(this);
    }

    /// <summary>An empty stable has no horse to change to and no skills to show.</summary>
    protected void HideHorseChoiceWhenStableEmpty()
    {
        if (HorsesManager.Instance.GetHouseHorseDatas().Length != 0)
            return;

        lobby.m_changeHorseSlide.SetActive(false);
        lobby.m_aniIconSkill.Enabled = false;
    }

    /// <summary>Puts the current horse in front of the skill list as it opens.</summary>
    protected virtual void BringHorseForward() => lobby._ui3dController.Active3dUi(true);

    /// <summary>What the skill list's close button does.</summary>
    protected virtual void CloseSkillList() => OnSaveData();

    /// <summary>What the window writes of the current horse as it starts.</summary>
    protected virtual void ShowHorseAtStart() => fixBugDontShowStatusHorse();

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            LoadHorseInfoSilent();
    }

    private IEnumerator OpenSkillList()
    {
        lobby.m_aniIconSkill.Play("Tap_Anim");
        yield return null;
        lobby.m_aniIconSkill.Play("idle_fx", loop: true).Enabled = false;
        BringHorseForward();
        HorseSkill.Show();
    }
}
