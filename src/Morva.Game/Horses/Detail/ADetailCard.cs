using Morva.Game.Breeding;
using Morva.Game.Gacha;

namespace Morva.Game.Horses;

/// <summary>A card that shows a horse's profile, pedigree and races on the shared pages: its own detail, or a collected card.</summary>
public abstract class ADetailCard : Component
{
    public required DetailPageViews pages;

    public Label textHorseName => pages.Bloodline;
    public Label textCardValue => pages.Prize;
    public Image imageHorseAvatar => pages.Portrait;
    public RunningStyleCardInfo m_runningStyle => pages.Style;
    public StatRankBadges RankBadges => pages.Stats;
    public AbilitySlots abilities => pages.Abilities;
    public SkillNames skills => pages.Skills;
    public PedigreePanels pedigree => pages.Pedigree;
    public SceneObject NoRaceHistory => pages.NoRaces;

    /// <summary>The level of each ability row, and the mark of the abilities that have levels.</summary>
    public Label[] textAbilityLevel => [.. abilities.rows.Select(row => row.level)];

    public SceneObject[] listVertical => [.. abilities.rows.Select(row => row.vertical)];

    public Sprite[] _sprRanks => RankBadges._sprRanks;

    // The images that take each of the rarity's colours.
    public Image[] m_highlightFrame = [];
    public Image[] m_normalFrame = [];
    public Image[] m_darkBg = [];
    public Image[] m_normalBg = [];
    public Image? m_patternBg;

    /// <summary>Gives the colour groups the colours of a rarity, by its index.</summary>
    protected void SetColorFrame(int realityIndex)
    {
        if (ColorManager.Instance.uIColor is not { } colors)
            return;

        Array.ForEach(m_highlightFrame, image => image.Color = colors.highlightFrameColor[realityIndex]);
        Array.ForEach(m_normalFrame, image => image.Color = colors.normalFrameColor[realityIndex]);
        Array.ForEach(m_darkBg, image => image.Color = colors.darkBgColor[realityIndex]);
        Array.ForEach(m_normalBg, image => image.Color = colors.normalBgColor[realityIndex]);
        m_patternBg?.Color = colors.patternColor[realityIndex];
    }
}
