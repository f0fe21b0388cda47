namespace Morva.Game.Gacha;

/// <summary>The reveal's effects: a rim of sparks at a card, a burst at the chest for each rarity, and confetti at the end.</summary>
public enum GachaEfxType
{
    Border,
    Common,
    Rare,
    Epic,
    Legend,
    Openx10,
}

/// <summary>One instance of an effect: it plays its sparks, and takes a tint and a size.</summary>
public sealed class GachaEffect : Component
{
    /// <summary>The clip of its own that an effect plays from the start each time, if it has one.</summary>
    public const string ClipName = "Play";

    public required UIParticles[] particles;

    /// <summary>Other parts of the effect that take its tint, such as rays.</summary>
    public Graphic[] tinted = [];

    public GachaEfxType Type { get; init; }

    public void Play(Color? tint = null, float size = 1, bool loop = false)
    {
        Owner.Scaled(size);
        foreach (var graphic in tinted)
            graphic.Color = (tint is { } hue ? hue : graphic.Color).WithAlpha(graphic.Alpha);

        Owner.Get<ClipPlayer>()?.Play(ClipName);
        foreach (var sparks in particles)
        {
            if (tint is { } color)
                sparks.Colors = [color, color.Lighten(0.5f), Color.White];
            sparks.Rate = loop ? Math.Max(sparks.Rate, sparks.Burst) : 0;
            sparks.Stop(clear: true);
            sparks.Play();
        }
    }
}

/// <summary>Keeps effects that are not showing, by type, and makes one only when none is free.</summary>
public sealed class EfxManager : Component
{
    /// <summary>One maker for each <see cref="GachaEfxType"/>, in order.</summary>
    public required Func<GachaEffect>[] _efxGos;

    /// <summary>The rim's tints, by rarity from 1; entry 0 serves a card that the player bred.</summary>
    public required Color[] _colorBorder;

    private readonly Dictionary<GachaEfxType, List<GachaEffect>> _poolDic = [];

    public static EfxManager? Instance => OpenInstance<EfxManager>.Current;

    public GachaEffect GetObj(GachaEfxType type)
    {
        var pool = _poolDic[type];
        if (pool.Count == 0)
            AddObjectToPool(type);

        var effect = pool[0];
        pool.RemoveAt(0);
        return effect;
    }

    public void Reclaim(GachaEffect effect)
    {
        Owner.AddChild(effect.Owner);
        effect.Owner.SetActive(false);
        if (!_poolDic[effect.Type].Contains(effect))
            _poolDic[effect.Type].Add(effect);
    }

    public Color BorderColor(int horseReality) => _colorBorder[horseReality >= 0 && horseReality < _colorBorder.Length ? horseReality : 0];

    /// <summary>The maker of an effect of this type.</summary>
    public Func<GachaEffect> GetEFxPrefab(GachaEfxType type) => _efxGos[(int)type];

    protected override void Awake()
    {
        OpenInstance<EfxManager>.Take(this);
        InitPool();
    }

    /// <summary>
    /// The effects that a reveal of ten can show at once, made before it asks for them: making one while cards fly costs
    /// those frames time and garbage. Each card has its rim and the burst of its rarity, and there is one shower of confetti.
    /// </summary>
    private void InitPool()
    {
        foreach (var type in Enum.GetValues<GachaEfxType>())
        {
            _poolDic[type] = [];
            for (int i = type == GachaEfxType.Openx10 ? 1 : MainGachaWindowBase.TenCards; i > 0; i--)
                AddObjectToPool(type);
        }
    }

    protected override void OnDestroy()
    {
        OpenInstance<EfxManager>.Release(this);
    }

    private void AddObjectToPool(GachaEfxType type)
    {
        var effect = GetEFxPrefab(type)();
        effect.Owner.Named(type.ToString());
        Owner.AddChild(effect.Owner);
        effect.Owner.SetActive(false);
        _poolDic[type].Add(effect);
    }
}

/// <summary>Returns its effect to the pool a while after it shows.</summary>
public sealed class EfxAutoHide : Component
{
    public float _time = 1;

    protected override void OnEnable()
    {
        if (Owner.Get<GachaEffect>() is { } effect)
            StartRoutine(HideLater(effect));
    }

    private IEnumerator HideLater(GachaEffect effect)
    {
        yield return Wait.Seconds(_time);
        EfxManager.Instance?.Reclaim(effect);
    }
}
