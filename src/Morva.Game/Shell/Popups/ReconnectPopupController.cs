namespace Morva.Game.Shell;

/// <summary>Probes the server on OK, and repeats every operation that failed meanwhile once it answers.</summary>
public sealed class ReconnectPopupController : AWindowController<ReconnectPopupControllerProperties>, IClosesAtOnce
{
    private const float VerdictDelaySeconds = 2;

    public required SceneObject waitingObject;
    public required Label textTitle;
    public required Button buttonOK;

    private readonly List<Action> _continueActions = [];
    private bool _isProbing;

    public void CheckConnection()
    {
        SetProbing(true);
        ServerCall.For(this, GameCenter.Instance.CheckConnection).Silent().SendProbe(Conclude);
    }

    public override void UI_Close()
    {
        var due = _continueActions.ToArray();
        _continueActions.Clear();
        _isProbing = false;
        base.UI_Close();
        due.ForEach(Faults.Guard);
    }

    protected override void AddListeners() => Listen(buttonOK.Clicked, CheckConnection);

    protected override void OnPropertiesSet()
    {
        if (Properties.confirmConnect is { } action && !_continueActions.Contains(action))
            _continueActions.Add(action);

        SetProbing(_isProbing);
    }

    // In real time, since the popup also opens over a paused race.
    private void Conclude(bool reached) => Tween.Delay(VerdictDelaySeconds, () => OnProbed(reached)).SetTarget(this);

    private void OnProbed(bool reached)
    {
        if (reached)
        {
            // A failed probe marks the next message as a failure; that is over now.
            WebRequestManager.Instance.isAuthorize = false;
            UI_Close();
        }
        else
        {
            SetProbing(false);
        }
    }

    private void SetProbing(bool probing)
    {
        _isProbing = probing;
        buttonOK.Interactable = !probing;
        textTitle.Text = LocalizationManager.GetText(probing ? "POPUP_RECONNECT_RECONNECTING" : "POPUP_RECONNECT_CONTENT");
        waitingObject.SetActive(probing);
    }
}
