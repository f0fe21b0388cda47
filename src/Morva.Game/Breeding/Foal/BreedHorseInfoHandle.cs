namespace Morva.Game.Breeding;

/// <summary>One stat's rank: alone in the centre, or the rank now, an arrow and the rank it can reach.</summary>
public sealed class BreedHorseInfoHandle : Component
{
    public required Image m_rankLeftSprite;
    public required Image m_maxRankSprite;
    public required SceneObject m_imgTo;

    public Sprite? rankLeftSprite
    {
        set => Show(m_rankLeftSprite, value);
    }

    public Sprite? maxRankSprite
    {
        set => Show(m_maxRankSprite, value);
    }

    private void Show(Image image, Sprite? sprite)
    {
        m_imgTo.SetActive(true);
        image.Sprite = sprite;
        image.SetActive(sprite is not null);
    }
}
