using Morva.Game.Race;

namespace Morva.Game.Horses;

/// <summary>Dresses a horse model: the name of the body texture chooses the coat and which variant of the model shows.</summary>
public sealed class HorseSetTexture : HorseDresser
{
    public SceneObject? Horse_Normal;

    /// <summary>The burning model.</summary>
    public SceneObject? Horse_048;

    /// <summary>The armoured model.</summary>
    public SceneObject? Horse_049;
    public SceneObject? m_unicorn;
    public SceneObject? m_wings;
    public SceneObject? m_mafia;
    public SkinnedMeshRenderer? m_horseSteel;

    /// <summary>The bodies and manes of the variants that wear the code's own colours.</summary>
    public Renderer[] m_variantBodies = [];
    public Renderer[] m_variantManes = [];

    /// <summary>The number plates of the normal model.</summary>
    public NumberPlate[] m_numberTxt = [];

    private List<NumberPlate> _textNum = [];
    private int? _number;

    public SceneObject? Unicorn => m_unicorn;

    public SceneObject? Wings => m_wings;

    public SceneObject? Mafia => m_mafia;

    public override void SetBodySkin(string textureName)
    {
        base.SetBodySkin(textureName);
        var variant = HorseSkins.VariantOf(textureName);
        foreach (var other in Enum.GetValues<HorseVariant>())
            ModelOf(other)?.SetActive(other == variant);

        var model = variant == HorseVariant.Normal ? null : ModelOf(variant);
        model?.Get<SetTextureArmorHorse>()?.ApplyTexture(textureName);
        model?.Get<SetTextureSpecialHorse>()?.ApplyTexture(textureName);
        // The numbers are always written on the plates of the model that shows, and the normal model uses its own, so
        // that a horse dressed again in another variant never keeps its number on a hidden model.
        _textNum = model?.GetAllInChildren<NumberPlate>(includeInactive: true) ?? [];
        if (_number is { } number)
            SetNumber(number);
    }

    public void SetNumber(int idNumber)
    {
        _number = idNumber;
        for (int i = 0; i < m_numberTxt.Length; i++)
        {
            m_numberTxt[i].Number = idNumber;
            m_numberTxt[i].SetActive(i >= _textNum.Count);
        }

        _textNum.ForEach(plate => plate.Number = idNumber);
    }

    /// <summary>Has the armour follow the bones of the body.</summary>
    public void SetRoot()
    {
        if (m_bodyMeshRenderer is { } body)
            m_horseSteel?.Skeleton = body.Skeleton;
    }

    public void SetRandomAnimIdle()
    {
        if ((Horse_Normal ?? Horse_048 ?? Horse_049) is not null)
            PlayOnModels(HorseStates.Idle4);
    }

    /// <summary>Plays a state on the model. All its variants follow the one animator.</summary>
    public void PlayOnModels(string state) => Owner.Get<Animator>()?.Play(state);

    protected override void ApplyCoat(Renderer body, Texture coat)
    {
        base.ApplyCoat(body, coat);
        foreach (var variantBody in m_variantBodies)
            base.ApplyCoat(variantBody, coat);
    }

    protected override void ApplyHair(Renderer hair, Texture strands, Color colour)
    {
        foreach (var mane in m_variantManes.Append(hair))
            base.ApplyHair(mane, strands, colour);
    }

    private SceneObject? ModelOf(HorseVariant variant) => variant switch
    {
        HorseVariant.Armour => Horse_049,
        HorseVariant.Special => Horse_048,
        HorseVariant.Unicorn => m_unicorn,
        HorseVariant.Wings => m_wings,
        HorseVariant.Mafia => m_mafia,
        _ => Horse_Normal,
    };
}
