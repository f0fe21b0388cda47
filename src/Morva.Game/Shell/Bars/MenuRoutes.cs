namespace Morva.Game.Shell;

/// <summary>The steps that the bars and the main window share on their way to other screens.</summary>
public static class MenuRoutes
{
    public const int ItemsTab = 0;
    public const int CardsTab = 1;

    public static IEnumerator GoToItemBox(int tab)
    {
        GameCenter.Instance.GameData.ItemBoxTabSelect = tab;
        Signals.Get<GoToItemBoxSignal>().Dispatch();
        yield return null;

        GameSceneManager.Instance.GoToScene(SceneNameType.ItemBox);
    }

    /// <summary>
    /// Asks for the ids of the cards of one sex that breeding may pair, and goes on whatever the answer, with no popup. The
    /// screen keeps its own cover up meanwhile.
    /// </summary>
    /// <summary>
    /// Asks for the breeding cards' ids and goes on whatever the answer that reaches it; a server error is the transport's to
    /// tell. <paramref name="undo"/> runs after every attempt that failed, a server error too.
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
