namespace Morva.Game.Race;

// What the model shows: coat and silks, the wind, skill effects and the HUD's debug texts.
public sealed partial class HorseRacingHandle
{
    private const float WindRestartSeconds = 0.3f;

    public HorseSetTexture? m_horseSetTexture;
    public JockeySetTexture? m_jockeySetTexture;

    /// <summary>The streaks of air that show a burst of speed.</summary>
    public ParticleSystem? windfx;

    /// <summary>1 for a woman jockey.</summary>
    public int _IdSex;

    private UserIndicator? currentPlayerIndicator;
    private float _lastwindTriggerTime = float.NegativeInfinity;

    public string _CurrentJockeyTexture { get; private set; } = "";
    public SkillVfxHandle? _SkillVfxHandle { get; private set; }

    private RaceActionWindowController? _raceActiveWindowController;
    /// <summary>The story race's HUD; only the player's horse has it.</summary>
    public RaceActionWindowController? Hud { get => _raceActiveWindowController; private set => _raceActiveWindowController = value; }

    /// <summary>The bubbles of this horse that exist.</summary>
    internal int _countSequenceSkill { get; set; }

    /// <summary>One of them has moved up and is on show.</summary>
    internal bool _showingVfx { get; set; }

    /// <summary>The replay effects that are on, by id. They stay with the horse through a change of model.</summary>
    internal Dictionary<string, SceneObject> activeVfxDict { get; } = [];

    /// <summary>Only a watched race marks the player's horse.</summary>
    public void SetIsPlayer(bool isPlayer)
    {
        if (isPlayer && RacePitchManager.Instance?.m_raceType == RaceType.Public)
            currentPlayerIndicator?.SetActive(true);
        else
            currentPlayerIndicator?.Owner.Destroy();
    }

    public void InitRaceAction(RaceActionWindowController hud) => Hud = hud;

    public void UpdateDebugAbility(RaceActionWindowController? hud)
    {
        Hud = hud ?? Hud;
        // No text is built while the debug panel is hidden.
        if (!IsPlayer || AbilitiesHandle is not { } abilities || Hud is not { } window || !window.DebugSkillUIHandle.Owner.ActiveSelf)
            return;
        window.TextAbilitiesList.Text = abilities.stringListActiveAbility;
        window.TextPointSpeed.Text = abilities.stringStatsPointSpeed;
        window.TextPointStamina.Text = abilities.stringStatsPointStamina;
        window.TextPointSpirit.Text = abilities.stringStatsPointSpirit;
        window.TextPointMuscle.Text = abilities.stringStatsPointMuscle;
        window.TextPointAll.Text = abilities.stringStatsAll;
    }

    public void UpdateDebugSkill(RaceActionWindowController? hud)
    {
        Hud = hud ?? Hud;
        if (IsPlayer && SkillHandleUpgraded != null)
            Hud?.ShowDebugSkills(Control);
    }

    public void InitForPig(SceneObject holder) => TakeModelParts(holder);

    public void SetupOutfitHorseAI() => Owner.GetInChildren<UI3DPublicOutfitHandle>()?.Reset3dItem();

    /// <summary>A new bubble over the horse, not yet shown.</summary>
    public SkillVfxHandle? GetNewVfxSkillHandle() => _SkillVfxHandle?.NewBubble();

    public void PlayGallop() => m_horseSetTexture?.PlayOnModels(HorseStates.Gallop);

    public void ActiveWindEff(bool status)
    {
        if (!status)
        {
            windfx?.Stop();
        }
        else if (Time.Now - _lastwindTriggerTime >= WindRestartSeconds)
        {
            _lastwindTriggerTime = Time.Now;
            windfx?.Clear();
            windfx?.Play();
        }
    }

    public void ShowWindEffect(Color color) => windfx?.OtherStartColor = color;

    private void TakeModelParts(SceneObject model)
    {
        m_horseSetTexture = model.GetInChildren<HorseSetTexture>(includeInactive: true);
        m_jockeySetTexture = model.GetInChildren<JockeySetTexture>(includeInactive: true);
        _SkillVfxHandle = model.GetInChildren<SkillVfxHandle>(includeInactive: true);
        if (_SkillVfxHandle != null)
            _SkillVfxHandle.Init(this);
        else if (!isTraining)
            DLog.LogError("_SKILL VFX HANDLE IS NULL");
    }

    private void DressHorse(string horseCode, int number)
    {
        m_horseSetTexture?.Dress(horseCode);
        m_horseSetTexture?.SetNumber(number);
    }

    private void DressRandomJockey(UserNameData owner)
    {
        var sex = Rng.Game.Range(0, 2);
        var (first, end) = sex == 0 ? (0, 15) : (14, 30);
        DressJockey(Rng.Game.Range(first, end), sex, IsPlayer && !isTraining);
        owner.IdSex = _IdSex;
        owner.JockeyTexture = _CurrentJockeyTexture;
    }

    private static string SilksName(int silks) => $"Joc_00{silks:00}";

    private void DressJockey(int silks, int sex, bool isPlayer)
    {
        _IdSex = sex;
        _CurrentJockeyTexture = SilksName(silks);
        m_jockeySetTexture?.SetBodySkin(_CurrentJockeyTexture, isPlayer);
        m_jockeySetTexture?.SetSex(sex);
    }
}
