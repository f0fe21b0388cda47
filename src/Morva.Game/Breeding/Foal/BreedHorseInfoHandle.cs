namespace Morva.Game.Breeding;

/// <summary>One stat's rank: alone in the centre, or the rank now, an arrow and the rank it can reach.</summary>
/// <remarks>
/// A rank without a picture hides its image, which would otherwise draw a plain box. A row whose component is
/// disabled ignores every setter; a row that is only hidden still takes them, so a preview filled before it shows is whole.
/// </remarks>
public sealed class BreedHorseInfoHandle : Component
{
    private const float FadeSeconds = 0.5f;

    public required Image m_rankLeftSprite;
    public required Image m_maxRankSprite;
    public required SceneObject m_imgTo;

    /// <summary>The rank shown alone, for rows that have that form.</summary>
    public Image? m_rankCenterSprite;

    public Label? textLabelLeftRank;
    public Label? textLabelCenterRank;
    public Label? textLabelMaxRank;
    public UIRect? m_rtrBg;

    public string LeftRankLabel { get => textLabelLeftRank?.Text ?? ""; set => textLabelLeftRank?.Text = value; }

    public string CenterRankLabel { get => textLabelCenterRank?.Text ?? ""; set => textLabelCenterRank?.Text = value; }

    public string MaxRankLabel { get => textLabelMaxRank?.Text ?? ""; set => textLabelMaxRank?.Text = value; }

    /// <summary>The row's background width, kept between 110 and 120.</summary>
    public float BgWidth
    {
        set
        {
            if (Enabled && m_rtrBg is { } background)
                background.Width = Math.Clamp(value, 110, 120);
        }
    }

    public Sprite? rankLeftSprite
    {
        set
        {
            if (!Enabled)
                return;

            m_rankCenterSprite?.SetActive(false);
            Show(m_rankLeftSprite, value);
        }
    }

    public Sprite? maxRankSprite
    {
        set
        {
            if (!Enabled)
                return;

            m_rankCenterSprite?.SetActive(false);
            Show(m_maxRankSprite, value);
        }
    }

    /// <summary>Shows the rank alone, without the arrow and the rank it can reach.</summary>
    public Sprite? rankCenterSprite
    {
        set
        {
            if (!Enabled)
                return;

            m_imgTo.SetActive(false);
            m_rankLeftSprite.SetActive(false);
            m_maxRankSprite.SetActive(false);
            if (m_rankCenterSprite is null)
                return;

            Reveal(m_rankCenterSprite, value);
        }
    }

    /// <summary>No rank at all, for a stat that is not known yet.</summary>
    public void ShowNoRank()
    {
        m_imgTo.SetActive(false);
        m_rankLeftSprite.SetActive(false);
        m_maxRankSprite.SetActive(false);
        m_rankCenterSprite?.SetActive(false);
    }

    private void Show(Image image, Sprite? sprite)
    {
        m_imgTo.SetActive(true);
        Reveal(image, sprite);
    }

    private static void Reveal(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SetActive(sprite is not null);
        image.TweenAlpha(1, FadeSeconds);
    }
}
