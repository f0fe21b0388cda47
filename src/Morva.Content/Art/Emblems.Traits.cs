/*
 * Turns the code of a skill, ability or temperament into a 64 by 64 sprite. Trait looks the code
 * up in TraitIcons, then the code's prefix picks the picture: "char" goes to the shared Disc,
 * "abi" to a hexagon, and the rest to a square plate. Plates and hexagons are kept in Painted
 * through Once under the code itself, while a disc is kept under its icon and colour.
 */
using Morva.Catalog;
using SkiaSharp;

namespace Morva.Content;

public static partial class Emblems
{
    /// <summary>
    /// A null Mark means no corner badge. Only PaintSkill takes a Mark, so one set on an "abi_" or
    /// "char_" row would not show.
    /// </summary>
    private static readonly Dictionary<string, (Glyph Icon, Glyph? Mark)> TraitIcons = new()
    {
        ["skill_001"] = (Icons.Gate, Icons.Sprint),
        ["skill_002"] = (Icons.Corner, null),
        ["skill_003"] = (Icons.Race, Icons.Sprint),
        ["skill_004"] = (Icons.Iq, null),
        ["skill_005"] = (Icons.Health, null),
        ["skill_006"] = (Icons.Sunny, null),
        ["skill_007"] = (Icons.Rain, null),
        ["skill_008"] = (Icons.Straight, null),
        ["skill_009"] = (Icons.Battery, Icons.Plus),
        ["skill_010"] = (Icons.Sparkle, null),
        ["skill_011"] = (Icons.Settings, Icons.Plus),
        ["skill_012"] = (Icons.Crown, null),
        ["skill_013"] = (Icons.Swords, null),
        ["skill_014"] = (Icons.Shield, null),
        ["skill_023"] = (Icons.Hourglass, null),
        ["skill_026"] = (Icons.Overtake, null),
        ["skill_027"] = (Icons.Horseshoe, Icons.Down),
        ["skill_028"] = (Icons.Weight, null),
        ["skill_029"] = (Icons.Fence, null),
        ["skill_030"] = (Icons.Mask, null),
        ["skill_031"] = (Icons.Dice, null),
        ["skill_032"] = (Icons.Accuracy, null),
        ["skill_033"] = (Icons.Wind, null),
        ["skill_034"] = (Icons.Eye, null),
        ["skill_036"] = (Icons.Wing, null),
        ["skill_037"] = (Icons.Flag, null),
        ["skill_038"] = (Icons.Mountain, null),
        ["skill_039"] = (Icons.Refresh, null),
        ["skill_040"] = (Icons.Spirit, Icons.Down),
        ["skill_041"] = (Icons.Turf, Icons.Down),
        ["skill_042"] = (Icons.Dirt, Icons.Down),
        ["skill_043"] = (Icons.Sprint, Icons.Down),
        ["skill_044"] = (Icons.Course, Icons.Down),
        ["skill_045"] = (Icons.Distance, Icons.Down),
        ["skill_046"] = (Icons.Infinity, null),

        ["abi_001"] = (Icons.Leaf, null),
        ["abi_002"] = (Icons.Sprout, null),
        ["abi_003"] = (Icons.Tree, null),
        ["abi_004"] = (Icons.Turf, null),
        ["abi_005"] = (Icons.Dirt, null),
        ["abi_006"] = (Icons.Horseshoe, null),
        ["abi_007"] = (Icons.Sprint, null),
        ["abi_008"] = (Icons.Course, null),
        ["abi_009"] = (Icons.Distance, null),
        ["abi_010"] = (Icons.Stamina, null),
        ["abi_011"] = (Icons.Gem, null),
        ["abi_012"] = (Icons.Pig, null),
        ["abi_013"] = (Icons.Boar, null),

        ["char_01"] = (Icons.Hourglass, null),
        ["char_02"] = (Icons.Wave, null),
        ["char_03"] = (Icons.Spirit, null),
        ["char_04"] = (Icons.Swords, null),
        ["char_05"] = (Icons.Drop, null),
        ["char_06"] = (Icons.Heart, null),
    };

    public static IEnumerable<string> TraitCodes => TraitIcons.Keys;

    /// <summary>
    /// A skill (a square plate, coloured by what it does), an ability (a hexagon) or a temperament (a disc), by its code.
    /// </summary>
    public static Sprite Trait(string code)
    {
        // The lookup is case-sensitive, unlike Coin: "SKILL_001" ends here with the muted Help
        // disc.
        if (!TraitIcons.TryGetValue(code, out var trait))
            return Disc(Icons.Help, Theme.Muted);
        if (code.StartsWith("char", StringComparison.Ordinal))
            return Disc(trait.Icon, Theme.Dam);

        // A plain string key cannot equal the tuple keys of Disc and LetteredCoin in the same
        // dictionary. SkillColor runs inside the callback, so a call that finds the sprite does
        // not search the catalogue.
        return Once(code, Side, Side, (canvas, box) =>
        {
            if (code.StartsWith("abi", StringComparison.Ordinal))
                PaintAbility(canvas, box, trait.Icon);
            else
                PaintSkill(canvas, box, trait.Icon, trait.Mark, SkillColor(code));
        });
    }

    /// <summary>
    /// A code missing from the catalogue gives a null Kind and falls to the last arm, as does a
    /// kind not named here.
    /// </summary>
    private static Color SkillColor(string code) => GameCatalog.Skills.FirstOrDefault(skill => skill.Code == code)?.Kind switch
    {
        SkillKind.Speed => Theme.Speed,
        SkillKind.Stamina => Theme.Stamina,
        SkillKind.Hinder => Theme.Iq,
        _ => Theme.Accuracy,
    };

    private static void PaintAbility(SKCanvas canvas, SKRect box, Glyph icon)
    {
        // Equal radii turn Burst into a regular polygon: 3 points make 6 corners, the first at the
        // top (32, 0), the next at (59.71, 16).
        canvas.FillPath(Glyph.Burst(box.MidX, box.MidY, 32, 32, 3), Theme.GoldLight, Theme.GoldDeep);
        canvas.FillPath(Glyph.Burst(box.MidX, box.MidY, 29, 29, 3), Theme.Spirit.Lighten(0.08f), Theme.Spirit.Darken(0.32f));
        // The icon gets a square of 64 - 2 * 14 = 36, which just fits between the slanted sides of
        // the inner hexagon.
        PaintRaised(canvas, icon, box.Inset(14), Theme.Spirit);
    }

    private static void PaintSkill(SKCanvas canvas, SKRect box, Glyph icon, Glyph? mark, Color color)
    {
        canvas.FillBox(box, 16, Theme.GoldLight, Theme.GoldDeep);
        // Radius 13.5 is 16 less the inset of 2.5, which keeps the gold rim equally wide round the
        // corners.
        PaintGem(canvas, box.Inset(2.5f), 13.5f, color);
        PaintRaised(canvas, icon, box.Inset(11), color);
        if (mark is null)
            return;

        // In a 64 box the badge spans 39 to 63, over the icon's corner, so it must be painted
        // after the icon.
        var corner = SKRect.Create(box.Right - 25, box.Bottom - 25, 24, 24);
        canvas.FillBox(corner, 12, Theme.Ivory);
        // Drawn flat and dark, since PaintRaised would put ivory on the ivory badge.
        canvas.Icon(mark, corner.Inset(3.5f), color.Darken(0.3f));
    }
}
