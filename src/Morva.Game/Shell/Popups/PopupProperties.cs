namespace Morva.Game.Shell;

/// <summary>The arguments that both message popups share.</summary>
public abstract class MessageProperties : WindowProperties
{
    public Action? confirmAction;
    public bool useLocalize;
    public bool hideAfterConfirm = true;

    private string _message = "";

    /// <summary>The message as it was set, before any localization.</summary>
    public string Key => _message;

    /// <summary>Set to a text or, with <see cref="useLocalize"/>, to a key; reads as the text to show.</summary>
    public string message
    {
        get
        {
            DLog.Log($"use localize: {useLocalize}");
            return useLocalize ? FailureKey.TextOf(_message) : _message;
        }
        set
        {
            DLog.Log($"set message popup message: {value}");
            _message = value;
        }
    }
}

public sealed class MessagePopupProperties : MessageProperties
{
    public bool isHorse;

    /// <summary>The index of the class badge that <see cref="isHorse"/> shows.</summary>
    public int idHorse;
    public Sprite? sprite;
    public string title = "";
}

public sealed class MessagePopupWithImageProperties : MessageProperties
{
    public Sprite? image;
}

public sealed class MessageOkPopupProperties : WindowProperties
{
    public Action? confirmAction;
    public string title = "";
    public string content = "";

    /// <summary>OK only closes the popup.</summary>
    public bool hideAfterConfirmError;
}

public sealed class MessageConfirmPopupProperties : WindowProperties
{
    public Action? confirmAction;
    public Action? cancelAction;
    public string title = "";
    public string content = "";
}

public sealed class ConfirmPopupProperties : WindowProperties
{
    public string title = "";
    public string data = "";
    public bool isRequest;
    public bool isCoin;
    public bool isBreeding;
    public Action? confirmAction;
    public Action? cancelAction;
}

public sealed class ReconnectPopupControllerProperties : WindowProperties
{
    /// <summary>What to repeat once the server answers.</summary>
    public Action? confirmConnect;
}
