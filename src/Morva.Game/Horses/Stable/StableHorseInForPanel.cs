namespace Morva.Game.Horses;

/// <summary>Describes the stall on show, and sets the bottom tab's buttons to suit it.</summary>
public sealed partial class StableHorseInForPanel : Component
{
    private const float BadgeScale = 1.2f;
    private const float PopUpSeconds = 0.4f;
    private const int WeeksToGrowUp = 1;

    public required Color colorPositive;
    public required Color colorNegative;
    public required Label horseName;
    public required Label ageHorse;
    public required Label stayerHorse;
    public required Label mileHorse;
    public required Label sprinterHorse;
    public required Label stayerHorseRankText;
    public required Label mileHorseRankText;
    public required Label sprinterHorseRankText;
    public required Label m_textWeight;
    public required Label m_textStatus;
    public required Image imageSlideStatus;
    public required Label TitlePanel;
    public required Label EmptyStableText;

    /// <summary>Holds <see cref="TitlePanel"/> and <see cref="EmptyStableText"/>.</summary>
    public required SceneObject messageContainer;

    public required SceneObject infoContainer;
    public required SceneObject lockObject;
    public required SceneObject cureIcon;
    public required Func<SceneObject>[] raceGroupClasses;
    public required SceneObject raceGroupHolder;
    public required IconHorseChanging ImageHorseStatus;
    public required SingleFillBar weightFillBar;
    public required TabStableUIHandle tabStableUIHandle;
    public required Button inforButton;
    public required Button skillButton;
    public required Button PurchaseStallBtn;

    /// <summary>For a layout that names the sex apart from the age line.</summary>
    public Label? genDer;

    /// <summary>The details that the flat list shows on its selected panel only.</summary>
    public SceneObject? infoHorsePanel;

    /// <summary>The stall that this panel shows.</summary>
    public int idHorse;

    public bool statusHorse;

    /// <summary>The name of the horse shown last.</summary>
    public string m_horseName = "";

    private SceneObject? classGroupGO;

    public static int ConvertAgetoDate(int year, int month) => year * 365 + month * 30;

    protected override void Awake()
    {
        inforButton.Clicked.Bind(OpenTabSkillHorse);
        skillButton.Clicked.Bind(OpenSkillHorseStable);
        PurchaseStallBtn.Clicked.Bind(OnPurchaseNewStall);
    }

    public void ShowHorse(HouseHorseData horse)
    {
        HideEmptyStable();
        SetDataInforPanel(horse);
        if (horse.is_locked)
            ShowPublicRaceStable();
        else
            ShowCureIcon(horse);

        CheckTrainerDialog(horse);
        if (!horse.is_locked && (horse.IsRetired || horse.IsMaxAge))
            tabStableUIHandle.ActiveCureBtn(status: false, isRetired: true);
    }

    public void SetDataInforPanel(HouseHorseData horseData)
    {
        genDer?.Text = HorseTexts.Sex(horseData.gender);
        ageHorse.Text = HorseTexts.Age(horseData, horseData.IsMaxAge || horseData.IsMaxAgeAbi);
        horseName.Text = m_horseName = horseData.horse_name;
        weightFillBar.UpdateInfo(horseData.weight, horseData.base_weight);
        ImageHorseStatus.ShowStatus(horseData);
        m_textStatus.Text = $"{horseData.health} %";
        imageSlideStatus.FillAmount = horseData.health / 100f;
        ShowRank(horseData, HorseRank.Steyer, stayerHorse, stayerHorseRankText);
        ShowRank(horseData, HorseRank.Mile, mileHorse, mileHorseRankText);
        ShowRank(horseData, HorseRank.Sprinter, sprinterHorse, sprinterHorseRankText);
        HorseTexts.ShowWeight(m_textWeight, horseData, colorPositive, colorNegative);

        // The badge is the shown horse's: the flat list fills a panel for every horse, of which the training horse is only one.
        UpdateRaceGroupInfo(horseData);
        tabStableUIHandle.OnHorseRetire(!horseData.IsMaxAge && !horseData.IsRetired);
    }

    public void UpdateRaceGroupInfo(HouseHorseData currentHorseInfo) =>
        classGroupGO = ClassBadge.Replace(classGroupGO, raceGroupClasses, raceGroupHolder, currentHorseInfo.horse_class.id, BadgeScale);

    public void ShowCureIcon(HouseHorseData horse)
    {
        cureIcon.SetActive(horse.IsCure);
        tabStableUIHandle.ActiveCureBtn(horse.IsCure);
        if (!horse.IsCure)
            return;

        SelectCureHorse(horse.id);
        tabStableUIHandle.DisableFeedingBtn();
    }

    public void ShowEmptyStable() => ShowMessage("EMPTY_STABLE_TITLE", LocalizationManager.GetText("EMPTY_STABLE_INFO"));

    public void ShowPonyStable()
    {
        var name = Markup.Escape(HorsesManager.Instance.GetCurrentHorseInfo()?.horse_name ?? "");
        ShowMessage("PONY_STABLE_TITLE", LocalizationManager.Format("PONY_STABLE_INFO", WeeksToGrowUp, name));
    }

    public void HideEmptyStable()
    {
        ShowOnly(infoContainer);
        tabStableUIHandle.ActiveRetire();
    }

    public void ShowLockStable()
    {
        ShowWithoutHorse(lockObject);
    }

    /// <summary>A locked horse: it is shown, but nothing can be done with it.</summary>
    public void ShowPublicRaceStable()
    {
        ShowOnly(infoContainer);
        cureIcon.SetActive(false);
        tabStableUIHandle.DialogTriner.SetActive(true);
        tabStableUIHandle.DisableAllBtn();
    }

    public void PopUp()
    {
        Tween.KillAll(Owner);
        Owner.LocalScale = Vector3.Zero;
        // The panel rests at scale 1 in this layout; popping to a smaller scale would leave it shrunk after the first move.
        Owner.TweenScale(1, PopUpSeconds).SetEase(Ease.OutCubic);
    }

    public void UpdateTextFeeding() => tabStableUIHandle.CheckHorseFed();

    public void ShowInfoHorsePanel() => infoHorsePanel?.SetActive(true);

    public void DontShowInfoHorsePanel() => infoHorsePanel?.SetActive(false);

    public void OpenTabSkillHorse()
    {
        UI3DStableHandle.Instance?.detech = false;
        Signals.Get<OpenTabSkillHorseStable>().Dispatch();
    }

    public void OpenSkillHorseStable() => Signals.Get<OpenSkillHorseStable>().Dispatch();

    public void CheckStatusHorse(HouseHorseData horse) => statusHorse = horse.status != 0;

    private static void ShowRank(HouseHorseData horse, HorseRank rank, Label name, Label level)
    {
        if (horse.horse_ranks.LastOrDefault(entry => entry.rank.name == rank.ToString()) is not { } held)
            return;

        name.Text = LocalizationManager.GetText($"TW_INFO_{rank.ToString().ToUpperInvariant()}RANK");
        level.Text = $"{held.level}";
    }

    private void ShowMessage(string titleKey, string message)
    {
        TitlePanel.Text = LocalizationManager.GetText(titleKey);
        EmptyStableText.Text = message;
        ShowWithoutHorse(messageContainer);
    }

    // A locked stall or a pony has no cure or advice of its own: left up, the last horse's marker and advice would stay over it.
    private void ShowWithoutHorse(SceneObject block)
    {
        ShowOnly(block);
        cureIcon.SetActive(false);
        tabStableUIHandle.DialogTriner.SetActive(false);
        tabStableUIHandle.DisableAllBtn();
    }

    private void ShowOnly(SceneObject block)
    {
        infoContainer.SetActive(block == infoContainer);
        messageContainer.SetActive(block == messageContainer);
        lockObject.SetActive(block == lockObject);
    }
}
