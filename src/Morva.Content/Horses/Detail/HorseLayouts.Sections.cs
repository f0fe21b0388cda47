/*
 * Builds the sections of a detail card: stat ranks, abilities, skill names, running style and race
 * history. Each builder makes its labels and pictures first, then adds a component whose fields
 * point at them, so the card is filled through the component and not by searching the tree.
 * Abilities and skills share one kind of row, which has a filled and a vacant face. The history's
 * head and rows both pass through HistoryLine and its one table of columns, which keeps them lined
 * up.
 */
using Morva.Game.Gacha;
using Morva.Game.Race;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

// The sections of a detail card.
internal static partial class HorseLayouts
{
    private const int SkillRows = 4;

    /// <summary>
    /// HistoryLine pairs these with cells by position, so a column added or moved here needs the
    /// same change in HistoryRow. Zip drops whatever has no partner and gives no error.
    /// </summary>
    private static readonly (string Key, float Share)[] HistoryColumns =
    [
        ("CARD_RACE_PLACE", 0.7f), ("CARD_RACE_DATE", 1.3f), ("CARD_RACE_COURSE", 1.3f), ("CARD_RACE_TITLE", 1.6f),
        ("CARD_RACE_CLASS", 1.1f), ("CARD_RACE_DISTANCE", 1.2f), ("CARD_RACE_PRIZE", 1),
    ];

    public static StatRankBadges StatRanks()
    {
        string[] wireNames = ["Speed", "Stamina", "Accuracy", "Muscle", "IQ", "Spirit", "Power"];
        // Looks and names are paired by position as well, so StatLook.All must hold six looks in
        // the order of the first six names. With five, Power would land on "Spirit" and "Power"
        // would get no row.
        StatLook[] looks = [.. StatLook.All, new(7, "MENU_ABILITY_POWER", Power, Icons.Power)];
        var looksByName = wireNames.Zip(looks).ToDictionary();
        List<StatInfoElement> rows = [];
        var column = Ui.Column().Gap(6).Named("Stats");
        foreach (var (wireName, look) in wireNames.Zip(looks))
        {
            var badge = Kit.Picture(null, 44);
            var icon = Kit.Icon(look.Icon, 32, look.Color);
            var name = Kit.Strong(look.NameKey).OneLine();
            var row = Ui.Row(icon.Owner, name.Grow(), badge).Gap(12).Height(44).Align(Anchor.Center);
            rows.Add(row.Add(new StatInfoElement
            {
                statName = wireName,
                _txtValue = name,
                _imgValue = badge,
                lookOf = shown =>
                {
                    // A row can be asked to wear another stat's look than the one it was built
                    // with. The name must match a wire name exactly; an unknown one leaves icon
                    // and colour as they were.
                    if (looksByName.TryGetValue(shown, out var worn))
                        (icon.Sprite, icon.Color) = (worn.Icon.Sprite, worn.Color);
                },
            }));
            column.Holding(row);
        }

        // The rank sprites keep the order of HouseHorseData.StatRanks, so an index into one list
        // fits the other.
        return column.Add(new StatRankBadges { _statInfoElements = [.. rows], _sprRanks = [.. HouseHorseData.StatRanks.Select(Emblems.Grade)] });
    }

    public static AbilitySlots Abilities()
    {
        // The row count comes from AbilitySlots itself, so the component and its rows agree on how
        // many there are.
        var rows = TraitRows(AbilitySlots.Count, "CARD_NO_ABILITY");
        return TraitColumn(rows).Named("Abilities").Add(new AbilitySlots { rows = rows });
    }

    public static SkillNames SkillNames()
    {
        var rows = TraitRows(SkillRows, "CARD_NO_SKILL");
        return TraitColumn(rows).Named("SkillNames").Add(new SkillNames { rows = rows });
    }

    /// <summary>Four arrows from the front of the field to its back, with the style's own lit.</summary>
    public static RunningStyleCardInfo RunningStyle()
    {
        var (lit, unlit) = (Emblems.Disc(Icons.Back, Positive), Emblems.Disc(Icons.Back, Border));
        // All four arrows start unlit. The component is handed both sprites, and lighting one
        // means swapping its sprite.
        Image[] nodes = [.. Enumerable.Range(0, 4).Select(_ => Kit.Picture(unlit, 32))];
        var name = Kit.Strong().OneLine().Grow();
        return Ui.Row(name, Ui.Row(nodes.Select(node => node.Owner)).Gap(GapXs)).Gap(12).Named("RunningStyle")
            .Add(new RunningStyleCardInfo { m_objNode = nodes, m_sprActive = lit, m_sprDisable = unlit, m_textRunning = name });
    }

    public static SceneObject HistoryHead() => HistoryLine([.. HistoryColumns.Select(column => Kit.Caption(column.Key).Bold())]).Height(40);

    public static RaceHistoryElement HistoryRow()
    {
        // One cell for each entry of HistoryColumns, in the same order. Mind the field names
        // below: _txtPosition is the cell under CARD_RACE_PLACE, while _txtPlace is the one under
        // CARD_RACE_COURSE.
        Label[] cells = [Kit.Strong(), Kit.Body().Tinted(Muted), Kit.Body(), Kit.Strong().Plain(), Kit.Body(), Kit.Body(), Kit.Strong()];
        var line = HistoryLine(cells).Height(72).Background(Surfaces.Well).Named("Race");
        var medal = Kit.Picture(null, 56);
        // The medal shares the first column's box with the position text, so both sit in the same
        // spot.
        line.Children[0].Holding(medal.At(Anchor.Center));
        return line.Add(new RaceHistoryElement
        {
            _txtPosition = cells[0],
            _imgPosition = medal,
            _txtDate = cells[1],
            _txtPlace = cells[2],
            _txtTitle = cells[3],
            _txtClass = cells[4],
            _txtDistance = cells[5],
            _txtPoint = cells[6],
        });
    }

    public static SceneObject NoHistory() => Kit.Empty(Icons.Trophy, "CARD_NO_RACES", "CARD_NO_RACES_HINT");

    private static SceneObject HistoryLine(Label[] cells)
    {
        cells[0].Centered();
        // Counted from the end: of seven cells, ^2 is index 5, the distance, and ^1 is index 6,
        // the prize.
        cells[^2].Right();
        cells[^1].Right();
        var columns = cells.Zip(HistoryColumns, (cell, column) => Ui.Box(cell.OneLine().Fill()).Grow(column.Share));
        return Ui.Row(columns).Gap(Gap).Pad(Gap, 0, GapXl, 0).Stretch();
    }

    private static SceneObject TraitColumn(TraitRow[] rows) => Ui.Column(rows.Select(row => row.Owner)).Gap(12);

    private static TraitRow[] TraitRows(int count, string vacantKey) =>
        [.. Enumerable.Range(0, count).Select(_ => Trait(vacantKey))];

    /// <summary>
    /// Both faces fill the same box, and filled starts hidden, so a new row reads as vacant.
    /// Showing a trait means turning both faces over, not only one.
    /// </summary>
    private static TraitRow Trait(string vacantKey)
    {
        var icon = Kit.Picture(null, 72);
        var title = Kit.Strong().OneLine().Grow();
        var vertical = Kit.Capsule(Gold).Owner.Dock(Edge.Left, 4, GapS, Gap);
        var level = Kit.Strong().Tinted(GoldDeep).OneLine();
        var words = Ui.Row(title, level).Gap(12).Align(Anchor.Center).Grow();
        var filled = Ui.Row(vertical, icon, words).Gap(12).Pad(20, 0, Gap, 0).Background(Surfaces.Tile).Fill().Hidden();
        var vacant = Ui.Row(Kit.Caption(vacantKey).OneLine()).Align(Anchor.Center).Background(Surfaces.Well).Fill();
        return Ui.Box(vacant, filled).Height(156).Add(new TraitRow
        {
            filled = filled,
            vacant = vacant,
            icon = icon,
            title = title,
            level = level,
            vertical = vertical,
        });
    }
}
