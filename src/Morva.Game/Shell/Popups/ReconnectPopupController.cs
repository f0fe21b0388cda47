namespace Morva.Game.Shell;

/// <summary>Probes the server on OK, and repeats the failed operation once it answers.</summary>
public sealed class ReconnectPopupController : AWindowController<ReconnectPopupControllerProperties>
{
    private const float VerdictDelaySeconds = 2;

    public required SceneObject waitingObject;
    public required Label textTitle;
    public required Button buttonOK;

    public void CheckConnection()
    {
        SetProbing(true);
        GameCenter.Instance.CheckConnection((ok, code, _) =>
        {
            // Real time: the popup also opens over a paused race.
            Tween.Delay(VerdictDelaySeconds, () => OnProbed(ok && code == ErrorCode.Successed)).SetTarget(this);
        });
    }

    public override void UI_Close()
    {
        var continueAction = Properties.confirmConnect;
        base.UI_Close();
        buttonOK.Interactable = true;
        continueAction?.Invoke();
    }

    protected override void AddListeners() => buttonOK.Clicked.Add(CheckConnection);

    protected override void RemoveListeners() => buttonOK.Clicked.Remove(CheckConnection);

    protected override void OnPropertiesSet() => SetProbing(false);

    private void OnProbed(bool reached)
    {
        if (!this.IsAlive())
            return;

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
        buttonOK.Interactable = !probing;
        textTitle.Text = LocalizationManager.GetText(probing ? "POPUP_RECONNECT_RECONNECTING" : "POPUP_RECONNECT_CONTENT");
        waitingObject.SetActive(probing);
    }
}
