using Morva.Game.Tutorial;

namespace Morva.Game.Shell;

/// <summary>The navigation bar at the foot of a menu. The layout binds these handlers to its buttons.</summary>
public sealed class BottomBarUIHandle : Component
{
    public void OnTrainingButtonClick() => EnterTrainingMenu();

    public void EnterTrainingMenu()
    {
        if (TutorialManager.IsShowTutorial)
            OpenTraining();
        else
            ServerCall.For(this, GameCenter.Instance.GetHouseHorse)
                .UnreadableAsLost()
                .WithoutRetry()
                .Send<StableHorseData>(OnReceiveHouseHorse);
    }

    public void OnCalendarButtonClicked() => GameSceneManager.Instance.GoToScene(SceneNameType.TrainerMenu);

    public void OnInventory()
    {
        GameCenter.Instance.GameData.ItemBoxTabSelect = MenuRoutes.ItemsTab;
        GameSceneManager.Instance.GoToScene(SceneNameType.InventoryBox);
    }

    public void OnItemBoxButtonClick() => StartRoutine(MenuRoutes.GoToItemBox(MenuRoutes.CardsTab));

    public void OnMailBoxClick()
    {
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.MailBoxWindow);
        UserGuides.Ask(this).TextAsItCame().Send(OnGetUserGuideMailBox);
    }

    // The mailbox is open by now; its guide opens over it.
    private static void OnGetUserGuideMailBox() => UserGuides.OpenFirstUnread("mail_box");

    public void OnBtnUserGuide()
    {
        Signals.Get<UpdateCoinOnTapBarSignal>().Dispatch();

        // An HTTP error is the transport's to tell, in its own "internal_server_error" popup, and never reaches a request's
        // handler. A reply that came with a status of 500 is a refusal like any other, told by its message as it came.
        ServerCall.For(this, GameCenter.Instance.GetUserGuides)
            .OnFailureAsReplied(OnUserGuideFailed)
            .Send(OnGetUserGuide);
    }

    public void OnBtnRace() => GameSceneManager.Instance.GoToScene(SceneNameType.RaceMenu);

    private static void OpenTraining() => MenuRoutes.GoToMainMenuWindow(ScreenIds.TrainingWindow);

    private static void OnReceiveHouseHorse(StableHorseData stable)
    {
        HorseStableManager.Instance.Store(stable);
        OpenTraining();
    }

    private static void OnGetUserGuide()
    {
        ShowTutorialLayer(true);
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.UserGuidePopup);
    }

    // A refusal is told as it came, over the tutorial; only a lost guide takes the tutorial layer down for the reconnect.
    private void OnUserGuideFailed(string text)
    {
        if (text != FailureKey.Network)
        {
            UIManager.Instance.ShowMessagePopup(useLocalize: false, text);
            return;
        }

        ShowTutorialLayer(false);
        UIManager.Instance.ShowReconnectPopup(() =>
        {
            // Only the tutorial needs the guide to go on.
            if (TutorialManager.IsShowTutorial && this.IsAlive())
                OnBtnUserGuide();
        });
    }

    private static void ShowTutorialLayer(bool show)
    {
        if (TutorialManager.IsShowTutorial)
            TutorialManager.Instance?.ActiveTutorialMain(show);
    }
}
