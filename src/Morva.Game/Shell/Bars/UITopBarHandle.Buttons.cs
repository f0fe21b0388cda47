/*
 * Answers the presses on the top bar's buttons: they change scene, open a window or popup, or
 * dispatch a signal. OnEnable calls SetUpButtons the first time a bar shows, on each bar and not
 * only the one that asks the server. The exit button gets its handler only through
 * SetActiveButtonExit.
 */
using Morva.Game.Market;
using Morva.Game.Social;
using Morva.Game.Tutorial;

namespace Morva.Game.Shell;

public sealed partial class UITopBarHandle
{
    public void OnCloseButtonClick() => Signals.Get<CloseOnTopBarSignal>().Dispatch();

    public void OnSettingsButtonClick() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.SettingsPopupPanel);

    public void OnMarketButtonClick() => StartRoutine(MenuRoutes.GoToItemBox(MenuRoutes.ItemsTab));

    public void OnItemBoxButtonClick() => StartRoutine(MenuRoutes.GoToItemBox(MenuRoutes.CardsTab));

    public void OnAuctionButtonClick() => GameSceneManager.Instance.GoToScene(SceneNameType.Auction);

    public void OnGoHome() => GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);

    /// <summary>Opens the player's profile from any menu; within the profiles' scene it turns to the player's own tab.</summary>
    public void OnUserInfoButtonClick()
    {
        if (CurrentScene == SceneNameType.UserInfo)
            NewUserProfileWindowController.Instance?.SelectTab(NewUserProfileWindowController.EUserProfileTab.MyProfileTab);
        else
            MenuRoutes.GoToMainMenuWindow(ScreenIds.NewUserProfileWindow);
    }

    public void OnExitButtonClicked() => UIManager.Instance.ShowConfirmPopup(
        LocalizationManager.GetText("MENU_EXIT"), LocalizationManager.GetText("MENU_EXIT_NOTIFICATION"), true, GameLoop.Current.Quit);

    public void SetActiveButtonExit(bool value)
    {
        m_btnExit.Owner.SetActive(value);
        // Removed before it is added, so two calls with true in a row still leave one handler and
        // one popup per press.
        m_btnExit.Clicked.Remove(OnExitButtonClicked);
        if (value)
            m_btnExit.Clicked.Add(OnExitButtonClicked);
    }

    public void OnPaymentButtonClicked()
    {
        DLog.Log("Payment method pressed");
        UIManager.Instance.ShowPaymentMethodPopup();
        // The popup does not wait for the guide, which opens once its reply has come.
        UserGuides.Ask(this).TextAsItCame().Send(() => UserGuides.OpenFirstUnread("payment_method"));
    }

    public void OnMissionBtn()
    {
        UIManager.Instance.ShowMissionMethodPopup();
        Signals.Get<ReloadMissionData>().Dispatch();
    }

    public void OnBuyCoinsButtonClick()
    {
        DLog.Log("Buy points pressed");
        // ReportFailure offers to reconnect on a network failure and shows any other key as a
        // message.
        ChargePointPopup.FetchAndOpen(MenuRoutes.ReportFailure);
    }

    /// <summary>Opens the top-up with the given kind of point chosen.</summary>
    public void TopUp(PointType kind)
    {
        // Set before the popup is fetched, since the kind travels in this static field and not as
        // an argument. A stamina refill refused for want of points comes here with RGP.
        ChargePointPopup.coinType = (int)kind;
        OnBuyCoinsButtonClick();
    }

    private void SetUpButtons()
    {
        m_btnPaymentMethod.Clicked.Add(OnPaymentButtonClicked);
        missionNotice?.OnSetButton(OnMissionBtn);
        btnSettings?.Clicked.Add(OnSettingsButtonClick);

        // Feeding trades settings and exit for the back button. Scenes other than these two leave
        // the buttons' visibility as it was.
        if (CurrentScene == SceneNameType.FeedingMenu)
        {
            btnSettings?.Owner.SetActive(false);
            m_btnBack.Owner.SetActive(true);
            m_btnExit.Owner.SetActive(false);
        }
        else if (CurrentScene == SceneNameType.MainMenu)
        {
            missionNotice?.Owner.SetActive(true);
            Signals.Get<LoadUIMissionNotification>().Dispatch();
        }
    }
}
