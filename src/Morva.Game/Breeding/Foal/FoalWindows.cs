using System.Text.Json.Nodes;
using Morva.Game.Social;

namespace Morva.Game.Breeding;

/// <summary>What a foal is and how it grows: a page of its own beside the foal's naming, to which the top bar leads back.</summary>
public sealed class BreedingInfoHorseWindowController : AWindowController
{
    public required Button backBtn;

    public void OnBack()
    {
        UI_Close();
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.BreedingNewMemberWindow);
    }

    protected override void AddListeners() => backBtn.Clicked.Add(OnBack);

    protected override void OnPropertiesSet() => Signals.Get<CloseOnTopBarSignal>().AddListener(OnBack, replace: true);

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnBack);
}

public sealed class BreedingInputNameHorsePopupProperties : WindowProperties
{
    /// <summary>The label that shows the foal's name once the server took it.</summary>
    public Label? horseNameTxt;

    /// <summary>Told the name that the server took.</summary>
    public Action<string>? onNamed;
}

/// <summary>Names the foal in a popup over its window; the window's name label follows.</summary>
public sealed class BreedingInputNameHorsePopup : AWindowController<BreedingInputNameHorsePopupProperties>
{
    public required TextField inputField;
    public required Button saveBtn;
    public required Button backBtn;

    private bool _isNaming;

    public void OnSave()
    {
        var name = inputField.Text;
        if (_isNaming || string.IsNullOrWhiteSpace(name) || FoalNaming.FoalId() is not { } id)
            return;

        _isNaming = true;
        FoalNaming.Send(this, id, name, onNamed: () =>
        {
            _isNaming = false;
            if (Properties.horseNameTxt is { } label && label.IsAlive())
                label.Text = name;
            Properties.onNamed?.Invoke(name);
            UI_Close();
        }, onRefused: () => _isNaming = false, namedAlreadyCounts: true);
    }

    protected override void AddListeners()
    {
        saveBtn.Clicked.Add(OnSave);
        backBtn.Clicked.Add(UI_Close);
    }

    protected override void OnPropertiesSet() => _isNaming = false;
}

public sealed class BreedingSuccessfulPopupProperties : WindowProperties
{
    public int mareId;
    public int sireId;
}

/// <summary>The pair was bred: go and meet the foal, which registers it, or stay.</summary>
public sealed class BreedingSuccessfulPopup : AWindowController<BreedingSuccessfulPopupProperties>
{
    public required Button goToFoalBtn;
    public required Button closeBtn;

    private bool _isRegistering;

    public void OnGoToFoal()
    {
        if (_isRegistering)
            return;

        _isRegistering = true;
        var ui = UIManager.Instance;
        // The screen goes only once the foal is registered and the reply carries it: after a failure this popup is still there
        // to try again or close. Every failure, a lost connection too, is told by its key in the message popup.
        ServerCall.For(this, GameCenter.Instance.PostCardBreeding(Properties.mareId, Properties.sireId))
            .OnFailure(() => _isRegistering = false)
            .OnFailureAsReplied(key => ui.ShowMessagePopup(key, null, useLocalize: true))
            .Send<JsonObject>(FoalNaming.NamesFoal, _ =>
            {
                _isRegistering = false;
                GameCenter.Instance.User.NewBreedingInterruptHorseData = null;
                ui.UIFrame.HideAll(animate: false);
                ui.UIFrame.OpenWindow(WindowKeys.BreedingNewMemberWindow);
            });
    }

    protected override void AddListeners()
    {
        goToFoalBtn.Clicked.Add(OnGoToFoal);
        closeBtn.Clicked.Add(UI_Close);
    }
}

/// <summary>Names the first horse of the stable, then goes on to its training.</summary>
public sealed class InputNameHorseWindowController : AWindowController
{
    public required TextField inputField;
    public required Button okBtn;

    private readonly string _nameRequireString = "horse_name_must_be_two_to_nine_kana_character";

    public void OnOk()
    {
        okBtn.Interactable = false;
        var name = inputField.Text;
        if (string.IsNullOrWhiteSpace(name))
        {
            UIManager.Instance.ShowMessagePopup(_nameRequireString, null, useLocalize: true);
            return;
        }

        if (HorsesManager.Instance.GetHorseDataByIndex(0) is not { } horse)
            return;

        FoalNaming.Send(this, horse.id, name, cover: false, onNamed: () =>
        {
            horse.horse_name = name;
            Signals.Get<UpdateHorseNameSignal>().Dispatch();
            Leave();
        }, onRefused: () => OnTextChanged(inputField.Text));
    }

    public void OnTextChanged(string text) => okBtn.Interactable = !string.IsNullOrWhiteSpace(text);

    protected override void AddListeners()
    {
        okBtn.Clicked.Add(OnOk);
        inputField.Changed.Add(OnTextChanged);
    }

    protected override void OnPropertiesSet()
    {
        OnTextChanged(inputField.Text);
        Signals.Get<CloseOnTopBarSignal>().AddListener(Leave, replace: true);
    }

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(Leave);

    private void Leave()
    {
        UI_Close();
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu);
    }
}
