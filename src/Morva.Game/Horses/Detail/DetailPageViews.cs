using Morva.Game.Breeding;
using Morva.Game.Gacha;

namespace Morva.Game.Horses;

/// <summary>What a horse's detail card and the back of a collected card show alike, on the same pages.</summary>
public sealed class DetailPageViews
{
    public required Label Bloodline { get; init; }

    /// <summary>The prize money won.</summary>
    public required Label Prize { get; init; }

    public required Image Portrait { get; init; }
    public required RunningStyleCardInfo Style { get; init; }
    public required StatRankBadges Stats { get; init; }
    public required AbilitySlots Abilities { get; init; }
    public required SkillNames Skills { get; init; }
    public required PedigreePanels Pedigree { get; init; }

    /// <summary>Shown in place of the race history while there is none.</summary>
    public required SceneObject NoRaces { get; init; }
}
