using System.Text.Json.Nodes;
using Morva.Game.Social;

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
    public Label? ageTxt;
    public Label? weightTxt;
    public BreedHorseInfoHandle? infoPower;

    /// <summary>The foal's name as the server knows it, once a naming popup gave one.</summary>
    public required Label m_horseNameTxt;
    public required Button btnShare;
    public required UIRect rectForCapture;
    public Button? openInfoBtn;
    public Button? openNamePopupBtn;

    /// <summary>The picture of a rank's letters, or none for a rank that has none.</summary>
    public required Func<string, Sprite?> rankSprite;

    /// <summary>The registration's reply while its foal is shown.</summary>
    private JsonObject? _newBreedingInfo;
    private bool _isNaming;

    /// <summary>The name that the naming popup registered; the server names a horse only once.</summary>
    private string? _registeredName;

    private readonly string _nameRequireString = "horse_name_must_be_two_to_nine_kana_character";

    private static UIManager UI => UIManager.Instance;

    public BreedHorseInfoHandle infoSpeed => statRows[0];

    public BreedHorseInfoHandle infoStamina => statRows[1];

    public BreedHorseInfoHandle infoAccuracy => statRows[2];

    public BreedHorseInfoHandle infoMuscle => statRows[3];

    public BreedHorseInfoHandle infoIQ => statRows[4];

    public BreedHorseInfoHandle infoSpirit => statRows[5];

    /// <summary>The key of the message for a name that the server will not take.</summary>
    public string NameRequireString => _nameRequireString;

    public void OnSubmitHorseName()
    {
        var name = m_inputField.Text;
        if (name.Length == 0)
        {
            UI.ShowMessageOkPopup(
                LocalizationManager.GetText("PM_CONFIRMATION"), LocalizationManager.GetText("MENU_HINT_INPUT_NAME_KATAKANA_POPUP"));
            return;
        }

        if (_isNaming || FoalNaming.FoalId() is not { } id)
            return;

        // Named already in the popup: the same name needs no second request, and the foal goes to the stable.
        if (name == _registeredName)
        {
            ToStable();
            return;
        }

        _isNaming = true;
        FoalNaming.Send(this, id, name, onNamed: () =>
        {
            _isNaming = false;
            ToStable();
        }, onRefused: () => _isNaming = false, namedAlreadyCounts: true);
    }

    private static void ToStable()
    {
        GameCenter.Instance.User.NewBreedingInterruptHorseData = null;
        GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu);
    }

    public void OnBtnShare() => ShareManager.Instance.GetTextureFromScreen(rectForCapture, OnGetTexture);

    public void OnGetTexture(Texture picture)
    {
        if (!this.IsAlive())
            return;

        ShareManager.Instance.OpenSharePopup(new SharePopupControllerProperties(new Sprite(picture),
            LocalizationManager.GetText("SHARE_BODY_NEW_BREED"), LocalizationManager.GetText(ShareVariable.txtShareURL),
            ShareType.NewBreed, null));
    }

    public void OnOpenInputNameHorseButtonClicked() => UI.UIFrame.OpenWindow(
        WindowKeys.BreedingInputNameHorsePopup, new BreedingInputNameHorsePopupProperties
        {
            horseNameTxt = m_horseNameTxt,
            onNamed = name =>
            {
                _registeredName = name;
                m_inputField.Text = name;
                OnInputFieldValueChange(name);
            },
        });

    public void OnOpenInfoHorseButtonClicked() => UI.UIFrame.OpenWindow(WindowKeys.BreedingInfoHorseWindow);

    /// <summary>Line breaks never stay in a name, and OK waits for some text.</summary>
    public void OnInputFieldValueChange(string text)
    {
        var single = text.Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);
        if (single != text)
            m_inputField.Text = single;

        OnHorseNameChange(single);
    }

    /// <summary>OK waits for some text.</summary>
    public void OnHorseNameChange(string text) => m_okBtn.Interactable = text.Length > 0;

    /// <summary>The stats as the registration's reply lists them.</summary>
    public void SetHorseGeneralInfo(JsonArray stats) => SetHorseGeneralInfo(Json.Read<HorseStatsModel[]>(stats) ?? []);

    /// <summary>Each of the six stats in the row of its name, exactly; other names are not shown.</summary>
    public void SetHorseGeneralInfo(IEnumerable<HorseStatsModel> stats)
    {
        foreach (var stat in stats)
        {
            var row = Array.IndexOf(StatNames, stat.statMasters.name);
            if (row >= 0)
                SetStatRankCard(row < statRows.Length ? statRows[row] : null, stat.rank, stat.max_rank);
        }
    }

    public void SetStatRankCard(BreedHorseInfoHandle? row, string rank, string maxRank)
    {
        if (row is null)
            return;

        row.rankLeftSprite = GetSpriteRank(rank);
        row.maxRankSprite = GetSpriteRank(maxRank);
    }

    public Sprite? GetSpriteRank(string rank) => rankSprite(rank);

    public void ClearDataAbility()
    {
        foreach (var text in listAbilityTexts)
            text.Text = "";
    }

    /// <summary>The abilities as the registration's reply lists them.</summary>
    public void SetHorseAbilities(JsonArray abilities) => SetHorseAbilities(Json.Read<HorseAbilitiesModel[]>(abilities) ?? []);

    /// <summary>One ability to a row, in order; more abilities than rows, and the last row lists the rest.</summary>
    public void SetHorseAbilities(IEnumerable<HorseAbilitiesModel> abilities)
    {
        ClearDataAbility();
        var names = abilities.Select(entry => LocalizationManager.GetText(entry.ability.code)).ToList();
        for (var i = 0; i < names.Count && listAbilityTexts.Length > 0; i++)
        {
            var row = Math.Min(i, listAbilityTexts.Length - 1);
            listAbilityTexts[row].Text = listAbilityTexts[row].Text.Length == 0 ? names[i] : $"{listAbilityTexts[row].Text}, {names[i]}";
        }
    }

    protected override void AddListeners()
    {
        m_okBtn.Clicked.Add(OnSubmitHorseName);
        m_inputField.Changed.Add(OnInputFieldValueChange);
        m_inputField.Selected.Add(_ => OnInputFieldValueChange(m_inputField.Text));
        m_inputField.Deselected.Add(_ => OnInputFieldValueChange(m_inputField.Text));
        btnShare.Clicked.Add(OnBtnShare);
        openInfoBtn?.Clicked.Add(OnOpenInfoHorseButtonClicked);
        openNamePopupBtn?.Clicked.Add(OnOpenInputNameHorseButtonClicked);
    }

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(StayOnTopBarClose);

    // While the foal waits for its name, the top bar leads nowhere.
    private static void StayOnTopBarClose()
    {
    }

    protected override void OnPropertiesSet()
    {
        Signals.Get<CloseOnTopBarSignal>().AddListener(StayOnTopBarClose, replace: true);
        var user = GameCenter.Instance.User;
        _newBreedingInfo = user.NewBreedingHorseInfo;
        if (_newBreedingInfo is { } reply)
        {
            var stats = GameCenter.Instance.HorseData.GetJsonString(HorseData.JsonVariables.HorseStats);
            SetHorseGeneralInfo(reply[stats] as JsonArray ?? []);
            SetHorseAbilities(reply[HorseData.HORSE_ABILITIES] as JsonArray ?? []);
            ShowGender(reply[HorseData.GENDER] is JsonValue gender && gender.TryGetValue(out bool isSire) && isSire);
        }
        else if (user.NewBreedingInterruptHorseData is { } interrupted)
        {
            SetHorseGeneralInfo(interrupted.horse_stats);
            SetHorseAbilities(interrupted.horse_abilities);
            ShowGender(interrupted.gender);
        }

        OnInputFieldValueChange(m_inputField.Text);
        MusicManager.Instance?.Play(MusicList.BREEDING_SUCCESS_BGM);
    }

    private void ShowGender(bool isSire) => genderTxt.Text = LocalizationManager.GetText(isSire ? "TW_INFO_SIRE" : "TW_INFO_MARE");
}
