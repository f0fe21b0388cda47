/*
 * Opens the general popups: waiting, message, confirmation and reconnect. The message overloads
 * end in OpenMessage, which hands every request to the frame, while the confirm overloads end in
 * OpenUnlessOpen, which drops a request whose window is still in the history. Condition_Popup is
 * state shared with the message popup and travels outside the properties, so it has to be set
 * before the call that opens the popup. Some overloads also send signals or hide the tutorial
 * before they open anything.
 */
namespace Morva.Game.Shell;

public sealed partial class UIManager
{
    /// <summary>The depth that takes the profile's 3D horse out of sight while a popup is up.</summary>
    private const float HiddenHorseDepth = -5000;

    /// <summary>The look of a message popup.</summary>
    public enum ConditionPopup
    {
        /// <summary>
        /// The enum's zero, and so the value of Condition_Popup until something sets it.
        /// </summary>
        None,
        Auction_Bid,
        Auction_Bid_Success,
        Auction_Bid_Cancel_Failed,
        Auction_Sell_Confirm,
        Auction_Sell_Cancel_Success,
        Auction_Sell_Cancel_Failed,
        Auction_Rent_Success,
        Auction_Sell,
        NewPublicisRegister,
        NewPublicisFail,
        MainGuide,
        AlreadyFeeding,
        NotEnoughTicket,
        Breeding,
        DoBreeding,
        StoryRaceLockID,
        StoryRaceLimit,
        StoryRaceStatus,
        TrainingLimit,
        TrainingStatus,
        Canlendar,
    }

    /// <summary>The look of the next message popup. Set it right before opening one; the popup resets it as it goes.</summary>
    public ConditionPopup Condition_Popup { get; set; }

    public void ShowWaiting() => UIFrame.OpenWindow(WindowKeys.WaittingPopup);

    /// <summary>
    /// Closes by name, so the ScreenIds value and the key used in ShowWaiting must give the same
    /// string.
    /// </summary>
    public void HideWaiting() => UIFrame.CloseWindow(ScreenIds.WaittingPopup);

    public void ShowMessagePopup(string message, Action? okAction = null, bool useLocalize = false) =>
        ShowMessagePopup(useLocalize, hideAfterConfirm: true, message, okAction);

    /// <summary>
    /// Argument order picks the overload: a call with (true, "key") comes here, goes on to the
    /// text-first form with a null action, and from there to the four-argument form with
    /// hideAfterConfirm true.
    /// </summary>
    public void ShowMessagePopup(bool useLocalize, string message) => ShowMessagePopup(message, null, useLocalize);

    /// <summary>
    /// Leaves useLocalize and hideAfterConfirm at the defaults of the properties class and has no
    /// confirm action.
    /// </summary>
    public void ShowMessagePopup(string message, int idHorse, bool isHorse) =>
        OpenMessage(new() { message = message, idHorse = idHorse, isHorse = isHorse });

    public void ShowMessagePopup(bool useLocalize, bool hideAfterConfirm, string message, Action? okAction) =>
        OpenMessage(new()
        {
            message = message,
            useLocalize = useLocalize,
            hideAfterConfirm = hideAfterConfirm,
            confirmAction = okAction
        });

    /// <summary>
    /// This form also takes the tutorial and the profile's 3D horse out of the way. A <paramref name="title"/> (key or
    /// text) replaces the style's own.
    /// </summary>
    public void ShowMessagePopup(bool useLocalize, string message, Action? okAction, string title = "")
    {
        TutorialManager.Instance?.HideTutorial(activeStatus: false);
        Signals.Get<UpdatePosZUI3DHorseSignal>().Dispatch(HiddenHorseDepth);
        // Joining delegates accepts a null okAction, and the result is then the tutorial step
        // alone. Otherwise okAction runs first and the tutorial is switched back after it. The
        // manager is looked up again at that moment, so one that has gone by then is skipped.
        var confirm = okAction + (() => TutorialManager.Instance?.HideTutorial(activeStatus: true));
        OpenMessage(new() { message = message, useLocalize = useLocalize, confirmAction = confirm, title = title });
    }

    /// <summary>
    /// Moves the 3D horse away like the overload above, but leaves the tutorial as it is.
    /// </summary>
    public void ShowMessagePopup(bool useLocalize, Sprite? sprite, string message, Action? okAction)
    {
        Signals.Get<UpdatePosZUI3DHorseSignal>().Dispatch(HiddenHorseDepth);
        OpenMessage(new() { message = message, useLocalize = useLocalize, sprite = sprite, confirmAction = okAction });
    }

    public void ShowMessagePopupWhitImage(bool useLocalize, string message, Sprite? sprite) => UIFrame.OpenWindow(
        WindowKeys.MessagePopupWithImage,
        new MessagePopupWithImageProperties { message = message, useLocalize = useLocalize, image = sprite });

    public void ShowMessageConfirmPopup(string title, string message, Action? confirmAction) => UIFrame.OpenWindow(
        WindowKeys.MessageConfirmPopup,
        new MessageConfirmPopupProperties { title = title, content = message, confirmAction = confirmAction });

    /// <summary>
    /// The flag hideAfterConfirmError follows from the action: a call with only title and message
    /// passes true, a call with an okAction passes false.
    /// </summary>
    public void ShowMessageOkPopup(string title, string message, Action? okAction = null) => UIFrame.OpenWindow(
        WindowKeys.MessageOkPopup,
        new MessageOkPopupProperties
        {
            title = title,
            content = message,
            confirmAction = okAction,
            hideAfterConfirmError = okAction is null
        });

    public void ShowConfirmPopup(string title, string text, Action? confirmAction, Action? cancelAction = null) => OpenUnlessOpen(
        WindowKeys.ConfirmPopup,
        new ConfirmPopupProperties { title = title, data = text, confirmAction = confirmAction, cancelAction = cancelAction });

    public void ShowConfirmPopup(string title, string text, bool isQuit, Action? confirmAction) =>
        ShowConfirmPopup(title, text, isQuit, isCoin: false, confirmAction);

    /// <summary>
    /// Here isQuit is handed on as isRequest, and cancelAction stays unset; only the overload with
    /// two actions fills it.
    /// </summary>
    public void ShowConfirmPopup(string title, string text, bool isQuit, bool isCoin, Action? confirmAction) => OpenUnlessOpen(
        WindowKeys.ConfirmPopup,
        new ConfirmPopupProperties
        {
            title = title,
            data = text,
            isRequest = isQuit,
            isCoin = isCoin,
            confirmAction = confirmAction
        });

    /// <summary>Offers to probe the server, and runs <paramref name="continueAction"/> once it answers.</summary>
    public void ShowReconnectPopup(Action? continueAction = null)
    {
        // The stack trace shows which call path asked for the popup, which the message alone would
        // not tell.
        Log.Warning($"SHOW RECONNECT POPUP: {Environment.StackTrace}");
        UIFrame.OpenWindow(WindowKeys.ReconnectPopup, new ReconnectPopupControllerProperties { confirmConnect = continueAction });
    }

    private void OpenMessage(MessagePopupProperties properties) => UIFrame.OpenWindow(WindowKeys.MessagePopup, properties);

    /// <summary>
    /// The check goes by key, not by content, so a different question for the same window is
    /// dropped too, and its actions never run. The caller is not told. Without a window layer the
    /// comparison is null != true, which holds, and OpenWindow then does nothing.
    /// </summary>
    private void OpenUnlessOpen<TProps>(WindowKey<TProps> key, TProps properties) where TProps : WindowProperties
    {
        // An answered popup is still visible while it fades, and a quick reply may bring the next question by then.
        if (UIFrame.GetCurrentLayer()?.IsInHistory(key.ToString()) != true)
            UIFrame.OpenWindow(key, properties);
    }
}
