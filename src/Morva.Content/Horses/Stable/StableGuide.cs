/*
 * Builds the three slides that explain the stable: the kinds of stall, the panel of a horse, and
 * the steps of raising one. They reuse the real pager, panel and tab from the stable's window,
 * filled with sample data where the game has none to offer. A change to those builders therefore
 * shows up here too.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The slides that introduce the stable.</summary>
internal static class StableGuide
{
    private static readonly StallState[] SampleRow = [StallState.Horse, StallState.Horse, StallState.Pony, StallState.Empty];

    public static SceneObject Stalls()
    {
        var pager = StallPager.Build();
        // Indices start at zero: the second stall is the one shown, 0 to 3 take their state from
        // the sample row, and 4 onwards count as locked.
        pager.Show(1, stall => stall < SampleRow.Length ? SampleRow[stall] : StallState.Locked);
        var kinds = Ui.Row(
            Tile(Icons.Horse, Muscle, "STABLE_KIND_HORSE"), Tile(Icons.Heart, Dam, "STABLE_KIND_PONY"),
            Tile(Icons.Fence, Positive, "STABLE_KIND_EMPTY"), Tile(Icons.Lock, GoldDeep, "STABLE_KIND_LOCKED"));
        return Ui.Column(kinds.Gap(GapL), pager.Marked()).Gap(56).Align(Anchor.Center);
    }

    public static SceneObject Horse()
    {
        // A player with no horse in training still gets a full slide.
        var horse = HorsesManager.Instance.CurrentTrainingHorse ?? SampleHorse();
        var panel = StallPanelLayout.Build(StableLayout.Tab());
        panel.HideEmptyStable();
        panel.SetDataInforPanel(horse);

        var picture = Kit.Picture(null, 480);
        TexturesManager.SetImage(picture, $"3d_{HorseSkins.KeyOf(horse.code)}");
        return Ui.Row(picture, panel.Width(StableLayout.ColumnWidth).Scaled(0.92f)).Gap(GapXl);
    }

    public static SceneObject Growing() => Steps(
        Tile(Icons.Key, GoldDeep, "STABLE_BUY_STALL"),
        Tile(Icons.Heart, Dam, "STABLE_STEP_PONY"),
        Tile(Icons.Race, Positive, "STABLE_STEP_RACE"));

    internal static SceneObject Tile(Glyph icon, Color color, string key) =>
        Kit.Card(Kit.Picture(Emblems.Disc(icon, color), 128), Kit.Strong(key).Centered().OneLine().Width(232)).Pad(Gap, GapXl)
            .Align(Anchor.Center);

    /// <summary>
    /// Puts an arrow before each tile and then drops the first, so three tiles become tile, arrow,
    /// tile, arrow, tile.
    /// </summary>
    private static SceneObject Steps(params SceneObject[] tiles) =>
        Ui.Row(tiles.SelectMany(tile => new SceneObject[] { Kit.Icon(Icons.ArrowRight, 72), tile }).Skip(1)).Gap(GapL);

    /// <summary>
    /// Weight equals base weight, and the ranks take their names from the enum with levels counted
    /// from 2.
    /// </summary>
    private static HouseHorseData SampleHorse() => new()
    {
        code = "g_s_012",
        horse_name = LocalizationManager.GetText("g_s_012"),
        gender = true,
        year_age = 2,
        health = 100,
        weight = 480,
        base_weight = 480,
        horse_class = new() { id = 1 },
        weekly_status_point = new() { point = 1 },
        horse_ranks = [.. Enum.GetNames<HorseRank>()
            .Select((rank, index) => new HorseRankData { level = index + 2, rank = new() { name = rank } })],
    };
}
