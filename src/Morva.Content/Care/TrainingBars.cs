using static Morva.Content.Theme;

namespace Morva.Content.Care;

/// <summary>
/// The bars of the training screens. Each is a plate in its stat's colour that holds the rank or the value, with what the week adds
/// beside it: the plates are of one size, so that they read as names for the figures and never as how far a stat has come.
/// </summary>
internal static class TrainingBars
{
    public static readonly (string Code, string Key, Glyph Icon, Color Color)[] Stats =
    [
        ("speed", "MENU_SPEED", Icons.Speed, Speed),
        ("stamina", "MENU_STAMINA", Icons.Stamina, Stamina),
        ("accuracy", "MENU_ACCURACY", Icons.Accuracy, Accuracy),
        ("muscle", "MENU_MUSCLE", Icons.Muscle, Muscle),
        ("iq", "MENU_IQ", Icons.Iq, Iq),
        ("spirit", "MENU_SPIRIT", Icons.Spirit, Spirit),
    ];

    /// <summary>The six bars and the names beside them, which turn red once a stat can grow no more.</summary>
    public static (SceneObject Rows, TrainingStatUpdateHandle[] Bars, TrainingStatUIController Names) Six(bool forResult)
    {
        var names = Stats.Select(stat => Name(stat.Key)).ToArray();
        var plates = names.Select(_ => Plate()).ToArray();
        var rows = Stats.Select((stat, index) => Row(stat, Nameplate(names[index], plates[index]), forResult)).ToArray();
        var column = Ui.Column(rows.Select(row => row.Row)).Gap(GapXs).Named("TrainingStats");
        return (column, [.. rows.Select(row => row.Bar)], Colouring(column, names, plates));
    }

    /// <summary>The six names alone, in two rows, which turn red once a stat can grow no more: for a screen without bars.</summary>
    public static SceneObject Names()
    {
        var names = Stats.Select(stat => Name(stat.Key)).ToArray();
        var plates = names.Select(_ => Plate()).ToArray();
        SceneObject[] named =
        [
            .. Stats.Select((stat, index) =>
                Ui.Row(Kit.Icon(stat.Icon, 32, stat.Color), Nameplate(names[index], plates[index])).Gap(12).Named(stat.Key)),
        ];
        var grid = Ui.Column(Ui.Row(named[..3]).Gap(GapL), Ui.Row(named[3..]).Gap(GapL)).Gap(GapS).Named("TrainingStats");
        Colouring(grid, names, plates);
        return grid;
    }

    // A red name reads poorly on the plates' racing green (about 3 to 1) and on any light colour (4 to 1 on white at best): only a
    // green that is nearly black lets it stand out by 4.5 to 1, so the plate under a red name turns to that.
    private static TrainingStatUIController Colouring(SceneObject names, Label[] labels, Image[] plates) =>
        names.Add(new TrainingStatUIController
        {
            textSpeed = labels[0],
            textStamina = labels[1],
            textAccuracy = labels[2],
            textMuscle = labels[3],
            textIQ = labels[4],
            textSpirit = labels[5],
            plates = labels.Zip(plates).ToDictionary(),
            maxPlateColor = Night,
        });

    private static Image Plate() => Kit.Capsule(Green).Fill();

    private static SceneObject Nameplate(Label name, Image plate) => Ui.Box(plate.Owner, name.Owner).Width(132).Height(34);

    /// <summary>A bar for health or weight, counted in hundredths of its full length.</summary>
    public static TrainingStatUpdateHandle Condition(string key, Glyph icon, Color color, string unit)
    {
        var (row, bar) = Row(("", key, icon, color), Nameplate(Name(key), Plate()), forResult: true);
        bar.m_prefix = unit;
        bar.Owner.Named(key);
        return bar;
    }

    /// <summary>A bar's name, white on a dark plate of its own, where the screens turn it red at a stat's limit.</summary>
    private static Label Name(string key)
    {
        var name = Sized(Kit.Strong(key), 22).OneLine().Centered().Fill(6);
        name.Color = Color.White;
        return name;
    }

    public static Label Sized(Label label, float size)
    {
        label.FontSize = size;
        return label;
    }

    private static (SceneObject Row, TrainingStatUpdateHandle Bar) Row(
        (string Code, string Key, Glyph Icon, Color Color) stat, SceneObject nameplate, bool forResult)
    {
        // The edge shows round the plate in the stat's colour; the screens turn it green for a gain or red, the plate gone, at a
        // stat's limit.
        var edge = Kit.Capsule(stat.Color).Fill().Named("Edge");
        var plate = Kit.Capsule(stat.Color.Lighten(0.82f)).Fill(3).Named("Plate");
        // A result's new rank is written larger than the row is high; its box reaches past the row so that it keeps its size.
        var rank = Kit.Strong().Centered().OneLine().Width(forResult ? 150 : 84).Height(forResult ? 60 : 38).At(Anchor.Center).Named("Rank");
        var badge = Ui.Box(edge.Owner, plate.Owner, rank.Owner).Height(34).Grow();
        var added = Sized(Kit.Strong(), 24).OneLine().Width(forResult ? 84 : 64).Named("Gain");
        var arrow = Kit.Icon(Icons.ArrowUp, 30, Positive).Owner.Named("Arrow");
        var row = Ui.Row(Kit.Icon(stat.Icon, 32, stat.Color), nameplate, badge, added, Ui.Box(arrow.Hidden()).Size(30))
            .Gap(12).Height(38).Named(stat.Key);
        row.Add(new CanvasGroup());
        var bar = row.Add(new TrainingStatUpdateHandle
        {
            m_baseImage = plate,
            m_addImage = edge,
            m_baseValueTxt = rank,
            m_valueTxt = added,
            upArrowGO = arrow,
            id = Array.FindIndex(Stats, entry => entry.Code == stat.Code) + 1,
            code = stat.Code,
            isForResult = forResult,
        });
        return (row, bar);
    }
}
