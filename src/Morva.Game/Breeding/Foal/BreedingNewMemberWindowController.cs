using System.Text.Json.Nodes;

namespace Morva.Game.Breeding;

/// <summary>
/// The foal that breeding just registered, or one whose naming was interrupted: its ranks, abilities and sex, and the name
/// that it must be given before anything else. It leaves only by a successful naming, for the stable.
/// </summary>
public sealed class BreedingNewMemberWindowController : AWindowController<WindowProperties>
{
    /// <summary>The rows, in the order of <see cref="StatNames"/>.</summary>
    public static readonly string[] StatNames = ["Speed", "Stamina", "Accuracy", "Muscle", "IQ", "Spirit"];

    public required Button m_okBtn;
    public required TextField m_inputField;
    public required BreedHorseInfoHandle[] statRows;
    public required Label[] listAbilityTexts;
    public required Label genderTxt;

    /// <summary>The picture of a rank's letters, or none for a rank that has none.</summary>
    public required Func<string, Sprite?> rankSprite;

    /// <summary>The server's refusal of a name for a foal that has one.</summary>
    private const string AlreadyNamed = "horse_is_already_named";

    private JsonObject? _newBreedingInfo;
    private bool _isNaming;

    private static UIManager UI => UIManager.Instance;

    public void OnSubmitHorseName()
    {
        var name = m_inputField.Text;
        if (name.Length == 0)
        {
            UI.ShowMessageOkPopup(
                LocalizationManager.GetText("PM_CONFIRMATION"), LocalizationManager.GetText("MENU_HINT_INPUT_NAME_KATAKANA_POPUP"));
            return;
        }

        if (_isNaming || FoalId() is not { } id)
            return;

        _isNaming = true;
        UI.ShowWaiting();
        // A server error must free the OK button as a refusal does, or no name could be sent again.
        WebRequestManager.Instance.HearingServerErrors(() => GameCenter.Instance.PutHorseName(id, name, (named, _, message, _) =>
        {
            if (!this.IsAlive())
                return;

            _isNaming = false;
            UI.HideWaiting();
            // Only a name that the server took leads on; any refusal keeps the window and the text, so the player can try again.
            // A foal that is named already was named by a try whose answer was lost: its name stands and the way goes on.
            if (named || message == AlreadyNamed)
            {
                GameCenter.Instance.User.NewBreedingInterruptHorseData = null;
                GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu);
            }
            else
            {
                UI.ShowMessagePopup(message ?? "UPDATE_NAME_FAILED", null, useLocalize: true);
            }
        }));
    }

    /// <summary>Line breaks never stay in a name, and OK waits for some text.</summary>
    public void OnInputFieldValueChange(string text)
    {
        var single = text.Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);
        if (single != text)
            m_inputField.Text = single;

        m_okBtn.Interactable = single.Length > 0;
    }

    protected override void AddListeners()
    {
        m_okBtn.Clicked.Add(OnSubmitHorseName);
        m_inputField.Changed.Add(OnInputFieldValueChange);
        m_inputField.Selected.Add(_ => OnInputFieldValueChange(m_inputField.Text));
        m_inputField.Deselected.Add(_ => OnInputFieldValueChange(m_inputField.Text));
        Listen(Signals.Get<CloseOnTopBarSignal>(), () => { });
    }

    protected override void OnPropertiesSet()
    {
        var user = GameCenter.Instance.User;
        _newBreedingInfo = user.NewBreedingHorseInfo;
        if (_newBreedingInfo is { } reply)
        {
            Show(Json.Read<HorseDetailData>(reply) ?? new HorseDetailData());
        }
        else if (user.NewBreedingInterruptHorseData is { } interrupted)
        {
            Show(interrupted);
        }

        OnInputFieldValueChange(m_inputField.Text);
        MusicManager.Instance?.Play(MusicList.BREEDING_SUCCESS_BGM);
    }

    private int? FoalId() =>
        GameCenter.Instance.User.NewBreedingInterruptHorseData?.id ?? (int?)_newBreedingInfo?["id"];

    private void Show(HorseDetailData foal)
    {
        foreach (var stat in foal.horse_stats)
        {
            // A stat of another name than the six is not shown.
            var row = Array.IndexOf(StatNames, stat.statMasters.name);
            if (row < 0 || row >= statRows.Length)
                continue;

            statRows[row].rankLeftSprite = rankSprite(stat.rank);
            statRows[row].maxRankSprite = rankSprite(stat.max_rank);
        }

        foreach (var text in listAbilityTexts)
            text.Text = "";

        // More abilities than rows: the last row lists the rest.
        var names = foal.horse_abilities.Select(entry => LocalizationManager.GetText(entry.ability.code)).ToList();
        for (var i = 0; i < names.Count && listAbilityTexts.Length > 0; i++)
        {
            var row = Math.Min(i, listAbilityTexts.Length - 1);
            listAbilityTexts[row].Text = listAbilityTexts[row].Text.Length == 0 ? names[i] : $"{listAbilityTexts[row].Text}, {names[i]}";
        }

        genderTxt.Text = LocalizationManager.GetText(foal.gender ? "TW_INFO_SIRE" : "TW_INFO_MARE");
    }
}
