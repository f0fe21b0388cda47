namespace Morva.Game.Horses;

/// <summary>A plainer retirement window, which only opens the two confirmations.</summary>
public sealed class MainRetiredWindowController : AWindowController
{
    public void OnDeleteHorseButtonClicked() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.DeleteHorseConfirmPopup);

    public void OnTurnToCardButtonClicked() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.TurnToCardConfirmPopup);

    public void OnClose() => GameSceneManager.Instance.GoBackScene();

    protected override void OnPropertiesSet() => Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose, true);

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);
}

/// <summary>Explains what becomes of a horse that is turned into a card.</summary>
public sealed class InfoHorseOfTurnToCardConfirmPopup : AWindowController
{
    public void OnOkButtonClicked() => GameSceneManager.Instance.GoBackScene();

    public void OnBackButtonClicked() => UI_Close();
}
