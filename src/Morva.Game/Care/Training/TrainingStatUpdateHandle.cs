namespace Morva.Game.Care;

/// <summary>
/// One bar of the training screens: a stat's rank or value, what the week adds, an arrow for the stat that the ground works,
/// and "MAX" for a stat that can grow no more. The screens set its texts, colours, arrow and fade; its images keep the sizes
/// that the layout gives them.
/// </summary>
public sealed class TrainingStatUpdateHandle : Component
{
    private const int PowerStatId = 7;
    private const string MaxText = "MAX";

    public static readonly Color TrainingGain = Color.FromBytes(0x00, 0xFF, 0x00, 255);

    public required Image m_baseImage;
    public required Image m_addImage;
    public required Label m_baseValueTxt;
    public required Label m_valueTxt;
    public SceneObject? upArrowGO;
    public string m_prefix = "";
    public int id;
    public string code = "";
    public bool isForResult;
    /// <summary>What a gain looks like on this bar: pure green unless its screen has a green of its own.</summary>
    public Color gainColor = TrainingGain;
    public float m_widthMinValue = 46;
    public float fixWidthPercent = 2.158f;

    private CanvasGroup? _canvasGroup;
    private float _animDuration;
    private float _baseWidthValue;
    private Color _baseTextColor;
    private ComputeTrainingData? _computeTrainingData;

    public int Id => id;

    public string Code => code;

    public float StatPercent { get; set; } = 0.01f;

    /// <summary>The last base, or percent of a weight bar, and the size of the last change, kept for sizing.</summary>
    public float BaseStat { get; private set; }

    public float AddStat { get; private set; }

    public bool IsPercent { get; private set; }

    public bool IsMaxStat { get; private set; }

    /// <summary>The full width that the size computations use.</summary>
    public float MaxWidthValue { get; set; }

    private static GameUser User => GameCenter.Instance.User;

    /// <summary>A stat of the horse, from a list without power, by its place among the six.</summary>
    public static HorseStat? StatAt(List<HorseStat> stats, int index)
    {
        var trained = new List<HorseStat>(stats);
        var power = trained.FindIndex(stat => stat.statMasters.id == PowerStatId);
        if (power >= 0)
            trained.RemoveAt(power);
        return trained.Find(stat => stat.statMasters.id == index + 1);
    }

    /// <summary>Whether a stat can grow no more now, by the horse's own limits; a preview only says whether the week would reach them.</summary>
    private static bool IsMaxed(int statId) => User.MaxStatDataRoot?.data?.GetMaxStatForward(statId) ?? false;

    /// <summary>A preview of no training for the horse: every stat unchanged.</summary>
    private static ComputeTrainingData Empty(int horseId)
    {
        var none = new ComputeTrainingData();
        none.Init();
        none.horseId = horseId;
        return none;
    }

    public void UpdateStatSimple(HouseHorseData horse, int index, bool displayAddStat)
    {
        m_baseImage.Owner.SetActive(true);
        var preview = displayAddStat && User.ComputeTrainingDataRoot?.data is { } data
            ? _computeTrainingData = data
            : Empty(horse.id);
        if (preview.horseId != horse.id || StatAt(horse.horse_stats, index) is not { } stat)
            return;

        m_addImage.Owner.SetActive(true);
        var statId = index + 1;
        var added = preview.GetStatForward(statId);
        var maxed = IsMaxed(statId);
        m_baseValueTxt.Text = maxed ? MaxText : stat.rank;
        m_baseValueTxt.Color = maxed ? Color.Red : _baseTextColor;
        upArrowGO?.SetActive(!maxed && added != 0 && statId == User.SavedTrainingData?.surfaceId);
        FadeIn();
    }

    public void UpdateStatSimplePoint(HouseHorseData horse, int index, int userTrainingStatus, List<HorseStat>? before)
    {
        m_baseImage.Owner.SetActive(true);
        m_addImage.Owner.SetActive(true);
        if (StatAt(horse.horse_stats, index) is not { } stat)
            return;

        var statId = index + 1;
        var previous = before?.Find(entry => entry.statMasters.id == statId);
        var maxed = IsMaxed(statId);
        var previewMaxed = User.ComputeTrainingDataRoot?.data?.GetMaxStatForward(statId) ?? false;
        m_baseValueTxt.Text = previous is not null && previous.rank != stat.rank
            ? $"{previous.rank}<sprite=7><size=45>{stat.rank}</size>"
            : stat.rank;
        m_valueTxt.Text = "";
        if (maxed || (userTrainingStatus == 0 && previewMaxed))
        {
            m_baseValueTxt.Text = MaxText;
            m_baseValueTxt.Color = Color.Red;
        }

        upArrowGO?.SetActive(previous is not null && stat.point > previous.point);
        FadeIn();
    }

    public void UpdateStatStatus(float baseStat, float percentStat, float addStat, string prefix = "")
    {
        m_valueTxt.Text = $"{(addStat > 0 ? "+" : "")}{addStat:G7}{m_prefix}";
        m_valueTxt.Enabled = addStat != 0;
        m_baseValueTxt.Text = $"{MathF.Round(baseStat, MidpointRounding.ToEven)}{m_prefix}";
        BaseStat = percentStat;
        IsPercent = true;
        AddStat = MathF.Abs(addStat);
        FadeIn();
    }

    public void UpdateStat(float baseValue, float added, string prefix, bool atMaximum)
    {
        m_valueTxt.Text = $"{(added > 0 ? "+" : "")}{added:0.#######}{m_prefix}";
        m_valueTxt.Enabled = added != 0;
        m_baseValueTxt.Text = $"{MathF.Round(baseValue, MidpointRounding.ToEven)}{m_prefix}";
        BaseStat = baseValue;
        AddStat = MathF.Abs(added);
        IsMaxStat = atMaximum;
        if (atMaximum)
        {
            m_addImage.Color = Color.Red;
            m_baseImage.Enabled = m_baseValueTxt.Enabled = false;
            m_valueTxt.Enabled = true;
            m_valueTxt.Text = MaxText;
        }
        else if (!isForResult)
        {
            UpdateColorForTrainingStat();
        }

        FadeIn();
    }

    public void UpdateColorForTrainingStat() => m_addImage.Color = gainColor;

    // The sizes clamp as the bar's own rules do: a frame narrower than twice the smallest width must not throw.
    public Vector2 GetStatSize(float stat)
    {
        var size = stat == 0 ? Vector2.Zero
            : new Vector2(Maths.Clamp(MaxWidthValue * stat * StatPercent, m_widthMinValue, MaxWidthValue - m_widthMinValue), Height);
        DLog.Log($"{size} size");
        return size;
    }

    public Vector2 GetStatSize(float stat, float addStat)
    {
        var size = Vector2.Zero;
        if (addStat != 0)
        {
            var basePart = MaxWidthValue * stat * StatPercent;
            if (stat != 0)
                basePart = Maths.Clamp(basePart, m_widthMinValue, MaxWidthValue);
            var addedPart = Maths.Clamp(MaxWidthValue * addStat * StatPercent, m_widthMinValue, MaxWidthValue - m_widthMinValue);
            size = new Vector2(Maths.Clamp(basePart + addedPart, m_widthMinValue, MaxWidthValue), Height);
        }

        DLog.Log($"{size} size");
        return size;
    }

    /// <summary>Sizes both bars to the frame after the frame has been laid out; no screen of the game starts it.</summary>
    public IEnumerator DelayUI(float baseStat, float addStat)
    {
        yield return Wait.EndOfFrame;
        var frame = Owner.Rect.Size;
        MaxWidthValue = frame.X * (1 - fixWidthPercent / 100);
        if (IsMaxStat)
        {
            m_addImage.Owner.Rect.Size = new Vector2(0.97f * frame.X, 0.7f * frame.Y);
            m_valueTxt.Owner.Rect.Position = m_valueTxt.Owner.Rect.Position with { X = 0 };
            yield return null;
            var offset = m_addImage.Owner.Rect.Size.X / 2;
            m_valueTxt.Owner.Rect.Position = m_valueTxt.Owner.Rect.Position with { X = -offset };
            DLog.Log($"PosXAddStat {-offset}");
        }
        else
        {
            m_addImage.Owner.Rect.Size = GetStatSize(baseStat, addStat);
        }

        m_baseImage.Owner.Rect.Size = GetStatSize(baseStat);
    }

    /// <summary>After a second, takes the frame's width as the full width and hands on the size of a bar at maximum.</summary>
    public IEnumerator GetMaxStatSize(Action<Vector2> callback)
    {
        yield return Wait.Seconds(1);
        MaxWidthValue = Owner.Rect.Size.X;
        callback(new Vector2(0.97f * MaxWidthValue, Height));
    }

    /// <summary>After the frame, takes the frame's width as the full width and hands on the size of a full base bar.</summary>
    public IEnumerator GetBaseStatSize(Action<Vector2> callback)
    {
        yield return Wait.EndOfFrame;
        MaxWidthValue = Owner.Rect.Size.X;
        callback(new Vector2(MaxWidthValue, Height));
    }

    public void DisableStatImage(bool status) => m_baseImage.Owner.SetActive(status);

    public void HidePlusStats()
    {
        m_valueTxt.Text = "";
        m_addImage.Owner.SetActive(false);
    }

    protected override void Awake()
    {
        _canvasGroup = Owner.Get<CanvasGroup>();
        _animDuration = 0.5f;
        _baseWidthValue = Owner.Rect.Size.X;
        MaxWidthValue = _baseWidthValue * (1 - fixWidthPercent / 100);
        _baseTextColor = m_baseValueTxt.Color;
    }

    private float Height => m_baseImage.Owner.Rect.Size.Y;

    private void FadeIn()
    {
        if (_canvasGroup is { } group)
            Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, 1, _animDuration).SetTarget(this);
    }
}

/// <summary>The six stat names beside the bars: red for a stat that can grow no more.</summary>
public sealed class TrainingStatUIController : Component
{
    public required Label textAccuracy;
    public required Label textIQ;
    public required Label textMuscle;
    public required Label textSpeed;
    public required Label textSpirit;
    public required Label textStamina;
    /// <summary>The plate under each name that lies on one, and the colour that it takes beneath a red name so that the name reads.</summary>
    public Dictionary<Label, Image> plates = [];
    public Color maxPlateColor = Color.Black;

    private readonly Dictionary<ETrainingStatAbility, Label> _dicTextAbility = [];
    private readonly Dictionary<Image, Color> _plateColors = [];

    public enum ETrainingStatAbility { Accuracy, IQ, Muscle, Speed, Spirit, Stamina }

    public void OnChangeTrainingStatUIText(UpdateTrainingStatTextUISignalParam flags)
    {
        SetColorMaxTextByAbility(ETrainingStatAbility.Accuracy, flags.isMaxAccuracy);
        SetColorMaxTextByAbility(ETrainingStatAbility.IQ, flags.isMaxIq);
        SetColorMaxTextByAbility(ETrainingStatAbility.Muscle, flags.isMaxMuscle);
        SetColorMaxTextByAbility(ETrainingStatAbility.Speed, flags.isMaxSpeed);
        SetColorMaxTextByAbility(ETrainingStatAbility.Spirit, flags.isMaxSpirit);
        SetColorMaxTextByAbility(ETrainingStatAbility.Stamina, flags.isMaxStamina);
    }

    public void SetColorMaxTextByAbility(ETrainingStatAbility ability, bool isMax)
    {
        if (!_dicTextAbility.TryGetValue(ability, out var label))
            return;

        label.Color = isMax ? Color.Red : Color.White;
        if (plates.TryGetValue(label, out var plate))
            plate.Color = isMax ? maxPlateColor : _plateColors[plate];
    }

    protected override void Awake()
    {
        _dicTextAbility[ETrainingStatAbility.Accuracy] = textAccuracy;
        _dicTextAbility[ETrainingStatAbility.IQ] = textIQ;
        _dicTextAbility[ETrainingStatAbility.Muscle] = textMuscle;
        _dicTextAbility[ETrainingStatAbility.Speed] = textSpeed;
        _dicTextAbility[ETrainingStatAbility.Spirit] = textSpirit;
        _dicTextAbility[ETrainingStatAbility.Stamina] = textStamina;
        foreach (var plate in plates.Values)
            _plateColors[plate] = plate.Color;
    }

    protected override void OnEnable() => Signals.Get<UpdateTrainingStatTextUISignal>().AddListener(OnChangeTrainingStatUIText);

    protected override void OnDisable() => Signals.Get<UpdateTrainingStatTextUISignal>().RemoveListener(OnChangeTrainingStatUIText);
}
