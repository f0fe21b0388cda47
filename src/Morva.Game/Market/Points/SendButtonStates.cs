/*
 * Turns the cached verdicts of amount inputs into the state of a send button. A board builds one
 * handler and passes it to each input's Init, and HandleCheckState reads the current verdicts
 * whenever it is called.
 */
namespace Morva.Game.Market;

/// <summary>Enables a send button from the verdicts of amount inputs.</summary>
public abstract class BaseButtonSendCheckStateHandler(Button btnSend)
{
    protected readonly Button _btnSend = btnSend;

    public abstract void HandleCheckState();
}

public sealed class ButtonSendCheckStateHandlerOneInput(Button btnSend, InputAmountPointHandler inputAmountPointHandler)
    : BaseButtonSendCheckStateHandler(btnSend)
{
    public override void HandleCheckState() => _btnSend.Interactable = inputAmountPointHandler.wasVerifyCache;
}

public sealed class ButtonSendCheckStateHandlerMoreInput(Button btnSend) : BaseButtonSendCheckStateHandler(btnSend)
{
    private readonly List<InputAmountPointHandler> inputAmountPointHandlers = [];

    public ButtonSendCheckStateHandlerMoreInput AddInputAmountPointHandler(InputAmountPointHandler input)
    {
        inputAmountPointHandlers.Add(input);
        return this;
    }

    /// <summary>
    /// One verified amount is enough to enable the button. With no input added, Any is false and
    /// the button is disabled.
    /// </summary>
    public override void HandleCheckState() => _btnSend.Interactable = inputAmountPointHandlers.Any(input => input.wasVerifyCache);
}
