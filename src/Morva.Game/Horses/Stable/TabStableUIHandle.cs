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

    /// <summary>The pictures of the three buttons, each on its own image, for the button usable and not.</summary>
    public required Sprite cureEnable;
    public required Sprite cureDisable;
    public required Sprite feedingEnable;
    public required Sprite feedingDisable;
    public required Sprite RetaiEnable;
    public required Sprite RetaiDisable;
    public required Image cureImg;
    public required Image feedingImg;
    public required Image retireImg;

    private bool _isCureBtnActive;

    public static TabStableUIHandle? instance => GameLoop.Current.FindService<TabStableUIHandle>().OrNull();

    public void CheckHorseFed()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfo() is { } horse)
            txtFeed.SetKeyOrText(horse.feeding_count < 1 ? "MENU_FEEDING_BUTTON" : "MENU_FED_BUTTON");
    }

    public void ActiveCureBtn(bool status)
    {
        SetCure(status);
        SetRetire(true);
    }

    /// <summary>The state of a horse whose career is over: only the retire button works. Both arguments are ignored.</summary>
    public void ActiveCureBtn(bool status, bool isRetired)
    {
        SetCure(false);
        SetFeeding(false);
        SetRetire(true);
        ActiveRetire();
    }

    /// <param name="status">False for a horse whose career is over.</param>
    public void OnHorseRetire(bool status)
    {
        SetFeeding(status);
        DialogTriner.SetActive(!status);
        SetRetire(true);
    }

    public void DisableAllBtn()
    {
        SetFeeding(false);
        SetCure(false);
        buttonRetire.Interactable = false;
        SetRetire(false);
    }

    public void ActiveRetire() => buttonRetire.Interactable = true;

    public void DisableFeedingBtn() => SetFeeding(false);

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

    // A button whose screen the game does not have stays unusable, whatever the horse.
    private void SetCure(bool status)
    {
        _isCureBtnActive = status;
        buttonCure.Interactable = status && UIManager.Instance.UIFrame.IsScreenRegistered(ScreenIds.CureUIHandlePopup);
        cureImg.Sprite = status ? cureEnable : cureDisable;
    }

    // Only the picture: the button itself is made usable by ActiveRetire alone.
    private void SetRetire(bool status) => retireImg.Sprite = status ? RetaiEnable : RetaiDisable;

    private void SetFeeding(bool status)
    {
        buttonFeeding.Interactable = status && GameSceneManager.Exists(SceneNameType.FeedingMenu);
        feedingImg.Sprite = status ? feedingEnable : feedingDisable;
    }
}
