namespace Morva.Game.Race;

public sealed class RaceNotEnoughPopupWindowProperties : WindowProperties
{
    /// <summary>The text to show, already localized.</summary>
    public string content = "";
    public Action? okAction;
}

/// <summary>Says that the balance does not cover a race's fee.</summary>
public sealed class RaceNotEnoughPopupController : AAnswerPopup<RaceNotEnoughPopupWindowProperties>
{
    public required Label textContent;
    public required Button buttonOK;

    protected override void AddListeners() => Listen(buttonOK.Clicked, OnOkClicked);

    protected override void OnPropertiesSet() => textContent.Text = Properties.content;

    private void OnOkClicked() => Answer(Properties.okAction);
}
