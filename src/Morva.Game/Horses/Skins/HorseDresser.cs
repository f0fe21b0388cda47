namespace Morva.Game.Horses;

/// <summary>Puts a coat and a mane on a horse model.</summary>
public abstract class HorseDresser : Component
{
    public SkinnedMeshRenderer? m_bodyMeshRenderer;
    public SkinnedMeshRenderer? m_saddleMeshRenderer;
    public SkinnedMeshRenderer? m_hairMeshRenderer;

    private readonly SkinRequest _body = new();
    private readonly SkinRequest _hair = new();

    /// <summary>
    /// Dresses the model as the horse with this code, such as "g_s_012". The saddle and its cloth stay as they are made.
    /// </summary>
    public void Dress(string code)
    {
        string key = HorseSkins.KeyOf(code);
        SetSaddleSkin(SaddleTexture);
        SetBodySkin(HorseSkins.BodyPrefix + key);
        SetHairSkin(HorseSkins.Hair, HorseSkins.HairColourOf(key));
    }

    public const string SaddleTexture = "Saddle";

    // The saddle wears its model's own texture.
    public void SetSaddleSkin(string textureName) { }

    // The saddle cloth keeps its model's own colour, whatever the runner's.
    public void SetCloth(Color colour) { }

    public virtual void SetBodySkin(string textureName) => _body.Ask(textureName, m_bodyMeshRenderer, ApplyCoat);

    public void SetHairSkin(string textureName, string colorName) => _hair.Ask(textureName, m_hairMeshRenderer,
        (hair, texture) => ApplyHair(hair, texture, HorseSkins.ParseColour(colorName)));

    protected virtual void ApplyCoat(Renderer body, Texture coat) => ChangeTextureRuntime.SetMainSkinTexture(body, coat);

    protected virtual void ApplyHair(Renderer hair, Texture strands, Color colour) =>
        ChangeTextureRuntime.SetMainSkinTexture(hair, strands, colour);
}
