/*
 * Builds the pedigree tree and the panels for its fourteen ancestors. Pedigree places each panel
 * by generation and place, draws the branches that join it to its parents, and hands the panels to
 * PedigreePanels together with the ability icons. The ability rows start empty: the component gets
 * AncestorAbility as a method from which rows can be made.
 */
using Morva.Catalog;
using Morva.Game.Breeding;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

// Three generations from left to right, the sire above the dam in each. Give it at least 1200 x 620.
internal static partial class HorseLayouts
{
    private const float BranchWidth = 32;
    private const float BranchLine = 3;
    private const float AncestorAbilityHeight = 64;

    public static PedigreePanels Pedigree()
    {
        var tree = Ui.Box().Named("Pedigree");

        // An ancestor's place within its generation counts from the top; even places are sires.
        ParentSkillHandle At(int generation, int place)
        {
            // Generations hold 2, 4 and 8 places. The parents of place p are at 2p and 2p + 1 in
            // the next one.
            var places = 2 << generation;
            var panel = Ancestor(generation, isSire: place % 2 == 0);
            var isLast = generation == 2;
            var cell = Ui.Box(panel.Fill(0, GapXs, isLast ? 0 : BranchWidth, GapXs), isLast ? null : Branch());
            float[] edges = [0, 0.25f, 0.6f, 1];
            // Heights are shares counted from the bottom, so place 0 ends at 1. Place 2 of
            // generation 1 spans 0.25 to 0.5 in height and 0.25 to 0.6 across. Without the cast
            // the division would drop its fraction.
            var top = 1 - (float)place / places;
            tree.Holding(cell.Between(new(edges[generation], top - 1f / places), new(edges[generation + 1], top)));
            return panel;
        }

        return tree.Add(new PedigreePanels
        {
            sire_card = At(0, 0),
            dam_card = At(0, 1),
            s_sire_card = At(1, 0),
            s_dam_card = At(1, 1),
            d_sire_card = At(1, 2),
            d_dam_card = At(1, 3),
            ss_sire_card = At(2, 0),
            ss_dam_card = At(2, 1),
            sd_sire_card = At(2, 2),
            sd_dam_card = At(2, 3),
            ds_sire_card = At(2, 4),
            ds_dam_card = At(2, 5),
            dd_sire_card = At(2, 6),
            dd_dam_card = At(2, 7),
            _sprAbilities = AbilityIcons(),
            _tempElement = AncestorAbility,
        });
    }

    /// <summary>
    /// The index is the ability's id, so ids that no ability uses still take a slot. With a highest
    /// id of 5 there are six icons.
    /// </summary>
    private static Sprite[] AbilityIcons() =>
    [
        .. Enumerable.Range(0, GameCatalog.Abilities.Max(ability => ability.Id) + 1)
            .Select(id => Emblems.Trait(GameCatalog.Abilities.FirstOrDefault(ability => ability.Id == id)?.Code ?? "")),
    ];

    private static SceneObject Branch()
    {
        // The box has no thickness; the negative inset widens it by half a line on each side and
        // closes the corners where lines meet.
        SceneObject Line(float left, float bottom, float right, float top) =>
            Ui.Box(Ui.Image(Gold).PassThrough().Fill(-BranchLine / 2)).Between(new(left, bottom), new(right, top));

        // The arms leave at a quarter and three quarters of the height, which are the middles of
        // the two parents' cells.
        return Ui.Box(Line(0, 0.5f, 0.5f, 0.5f), Line(0.5f, 0.25f, 0.5f, 0.75f), Line(0.5f, 0.25f, 1, 0.25f), Line(0.5f, 0.75f, 1, 0.75f))
            .Dock(Edge.Right, BranchWidth);
    }

    private static ParentSkillHandle Ancestor(int generation, bool isSire)
    {
        var gender = Kit.Picture(Emblems.Gender(isSire), 32);
        var rows = Ui.Column().Gap(GapXs);
        var abilities = Ui.Scroll(rows).Height(AncestorAbilityHeight);
        // The last generation's cells are an eighth of the tree, 77.5 at a height of 620, so the
        // gender sign goes beside the abilities instead of above them.
        var body = generation == 2
            ? Ui.Row(gender, abilities.Grow()).Gap(GapS).Align(Anchor.Center).Pad(Gap, 0)
            : Ui.Column(gender, Ui.Spacer(), abilities).Gap(GapS).Pad(generation == 0 ? GapL : Gap, Gap);
        return body.Background(Sprite.RoundedBox(WellRadius), (isSire ? Sire : Dam).Lighten(0.88f))
            .Add(new ParentSkillHandle { _contentParent = rows });
    }

    /// <summary>
    /// As high as the scroller that holds it, so one ability shows at a time. Its name must stay on
    /// one line to fit.
    /// </summary>
    private static ParentSkillElement AncestorAbility()
    {
        var icon = Kit.Picture(null, 48);
        var name = Kit.Caption().Tinted(Ink).Grow();
        name.Wrap = false;
        return Ui.Row(icon, name).Gap(12).Height(AncestorAbilityHeight).Add(new ParentSkillElement { _img = icon, _name = name });
    }

    internal static Image Portrait(float size) => Kit.Picture(null, size).Cropped(WellRadius);
}
