namespace Morva.Game.Horses;

/// <summary>The stable's feeding, cure and retire buttons, and the trainer's speech bubble.</summary>
public sealed class TabStableUIHandle : Component
{
    public required Button buttonFeeding;
    public required Button buttonCure;
    public required Button buttonRetire;
    public required Image imageTrainerAvatar;
    public required Label textTrainerAdvice;
    public required SceneObject DialogTriner;
    public required Label txtFeed;

    public static TabStableUIHandle? instance => GameLoop.Current.FindService<TabStableUIHandle>().OrNull();

    public void CheckHorseFed()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfo() is { } horse)
            txtFeed.Text = LocalizationManager.GetText(horse.feeding_count < 1 ? "MENU_FEEDING_BUTTON" : "MENU_FED_BUTTON");
    }

    public void ActiveCureBtn(bool status) =>
        buttonCure.Interactable = status && UIManager.Instance.UIFrame.IsScreenRegistered(ScreenIds.CureUIHandlePopup);

    /// <summary>The state of a horse whose career is over: only the retire button works. Both arguments are ignored.</summary>
    public void ActiveCureBtn(bool status, bool isRetired)
    {
        DisableAllBtn();
        ActiveRetire();
    }

    /// <param name="status">False for a horse whose career is over.</param>
    public void OnHorseRetire(bool status)
    {
        buttonFeeding.Interactable = status && GameSceneManager.Exists(SceneNameType.FeedingMenu);
        DialogTriner.SetActive(!status);
    }

    public void DisableAllBtn() => buttonFeeding.Interactable = buttonCure.Interactable = buttonRetire.Interactable = false;

    public void ActiveRetire() => buttonRetire.Interactable = true;

    public void DisableFeedingBtn() => buttonFeeding.Interactable = false;

    public void OnFeedingButtonClick() => Signals.Get<TrainingMenuNavigateSignal>().Dispatch(ScreenIds.FeedingWindow);

    public void OnRetiredButtonClick() => Signals.Get<TrainingMenuNavigateSignal>().Dispatch(ScreenIds.MainRetiredWindow);

    public void OnCureButtonClick()
    {
        UI3DStableHandle.Instance?.detech = false;
        Signals.Get<TrainingMenuNavigateSignal>().Dispatch(ScreenIds.MainCureMenuWindow);
        Signals.Get<CureTabActiveSignal>().Dispatch(true);
    }

    protected override void Awake()
    {
        if (instance is null)
            GameLoop.Current.Provide(this);
    }

    protected override void Start()
    {
        CheckHorseFed();
        Signals.Get<CheckHorseFed>().AddListener(CheckHorseFed);
        ActiveCureBtn(HorsesManager.Instance.cureHorseData is not null);
    }

    protected override void OnDestroy() => Signals.Get<CheckHorseFed>().RemoveListener(CheckHorseFed);
}
