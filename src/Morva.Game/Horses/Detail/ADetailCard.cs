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
    public StatRankBadges statRanks => pages.Stats;
    public AbilitySlots abilities => pages.Abilities;
    public SkillNames skills => pages.Skills;
    public PedigreePanels pedigree => pages.Pedigree;
    public SceneObject noRaceHistory => pages.NoRaces;
}
