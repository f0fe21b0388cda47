using Morva.Game.Breeding;

namespace Morva.Game.Shell;

/// <summary>The steps that the bars and the main window share on their way to other screens.</summary>
public static class MenuRoutes
{
    public const int ItemsTab = 0;
    public const int CardsTab = 1;

    /// <summary>
    /// Goes to one of the main menu's windows from wherever the player is. In the main menu its window takes the way, as the
    /// signal asks it; no other scene hears that signal, so from those the way goes straight to the scene that holds the
    /// window. Any other window leads nowhere.
    /// </summary>
    public static void GoToMainMenuWindow(ScreenIds window)
    {
        if (GameSceneManager.Instance.currentSceneNameType == SceneNameType.MainMenu)
            Signals.Get<MainMenuNavigateSignal>().Dispatch(window);
        else if (SceneOfMainMenuWindow(window) is { } scene)
            GameSceneManager.Instance.GoToScene(scene);
    }

    /// <summary>The scene that holds a window that the main menu can be asked for, or none for any other window.</summary>
    public static SceneNameType? SceneOfMainMenuWindow(ScreenIds window) => window switch
    {
        ScreenIds.TrainingWindow => SceneNameType.TrainingMenu,
        ScreenIds.NewUserProfileWindow => SceneNameType.UserInfo,
        ScreenIds.StableWindow => SceneNameType.StableMenu,
        _ => null,
    };

    public static IEnumerator GoToItemBox(int tab)
    {
        GameCenter.Instance.GameData.ItemBoxTabSelect = tab;
        Signals.Get<GoToItemBoxSignal>().Dispatch();
        yield return null;

        // The item box has no tabs of its own: within it, the ways to it turn it to the tab they lead to.
        if (GameSceneManager.Instance.currentSceneNameType == SceneNameType.ItemBox)
            Scenes.Find<NewMainItemBoxWindow>()?.OpenTab(tab);
        else
            GameSceneManager.Instance.GoToScene(SceneNameType.ItemBox);
    }

    /// <summary>
    /// Asks for the ids of the cards of one sex that breeding may pair and goes on whatever the answer that reaches it; a
    /// server error is the transport's to tell. <paramref name="undo"/> runs after every attempt that failed, a server error too.
    /// </summary>
    public static void LoadBreedingCardIds(Component screen, int gender, Action then, Action? undo = null)
    {
        var call = ServerCall.For(screen, GameCenter.Instance.GetAllBreedCardId(gender)).Uncovered().OnFailureAsReplied(_ => then());
        if (undo is not null)
            call.OnFailure(undo);
        call.Send(then);
    }

    public static void OfferSpecialCards(Component screen)
    {
        Signals.Get<UpdateCoinOnTapBarSignal>().Dispatch();
        ServerCall.For(screen, GameCenter.Instance.GetCardPurchaseInfo)
            .WithoutRetry()
            .UnreadableAsLost()
            .Send(() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.BuySetCardConfirmPoup));
    }

    public static void OpenGacha(Component screen)
    {
        Signals.Get<UpdateCoinOnTapBarSignal>().Dispatch();
        ServerCall.For(screen, GameCenter.Instance.GetGacha).OnFailureKey(OnGachaRefused).Send(OnOpenGacha);
    }

    private static void OnOpenGacha()
    {
        UIManager.Instance.openGachafrom = UIManager.OpenGachaFrom.MainMenu;
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.GachaSelectModePopup);
    }

    // A network error goes unsaid, and the gacha list's reply makes one of a lost connection, a time-out or an unreadable
    // reply; a refusal is told by its key.
    private static void OnGachaRefused(string key)
    {
        UIManager.Instance.openGachafrom = UIManager.OpenGachaFrom.MainMenu;
        if (key != FailureKey.Network)
            UIManager.Instance.ShowMessagePopup(key, null, useLocalize: true);
    }

    public static void ReportFailure(string messageKey)
    {
        if (messageKey == FailureKey.Network)
            UIManager.Instance.ShowReconnectPopup(null);
        else
            UIManager.Instance.ShowMessagePopup(true, messageKey);
    }
}
