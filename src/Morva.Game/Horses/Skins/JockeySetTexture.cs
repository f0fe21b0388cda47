/*
 * Puts silks on a jockey's mesh and toggles the woman's hair. SetBodySkin goes through one
 * SkinRequest, so a late answer to an earlier request is dropped. The two Pig methods bypass it
 * and hand the body straight to ChangeTextureRuntime.
 */
namespace Morva.Game.Horses;

public sealed class JockeySetTexture : Component
{
    private const int Woman = 1;

    public SkinnedMeshRenderer? m_bodyMeshRenderer;
    public SceneObject? hairWoman;

    private readonly SkinRequest _silks = new();

    private Texture? _lastTextureBody;
    public Texture? LastTextureBody { get => _lastTextureBody; set => _lastTextureBody = value; }

    public void SetBodySkin(string textureName, bool isPlayer) => _silks.Ask(textureName, m_bodyMeshRenderer, (body, texture) =>
    {
        LastTextureBody = texture;
        // This slot is shared by all jockeys, so a rival's silks stored here would replace the
        // player's.
        if (isPlayer)
            ChangeTextureRuntime.LastBodyTexture = texture;
        ChangeTextureRuntime.SetMainSkinTexture(body, texture);
    });

    /// <summary>Wears the silks of the player's jockey.</summary>
    public void SetBodySkinPig()
    {
        if (m_bodyMeshRenderer is { } body && TexturesManager.Instance is not null)
            ChangeTextureRuntime.SetForLastBodyTexture(body);
    }

    public void SetBodySkinPigPublic(Texture? lastTextureBody)
    {
        if (m_bodyMeshRenderer is { } body && TexturesManager.Instance is not null)
            ChangeTextureRuntime.SetForLastBodyTexturePublic(body, lastTextureBody);
    }

    public void SetSex(int idSex) => hairWoman?.SetActive(idSex == Woman);
}
