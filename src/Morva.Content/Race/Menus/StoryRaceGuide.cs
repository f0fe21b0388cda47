/*
 * Makes the pictures for the story race tutorial out of the game's own widgets, so the slides look
 * like the real screens. Each slide method returns a fresh tree: two sample ladder rows filled
 * with made-up races, a staircase of class badges, or a cycle of race, rest and race again.
 */
using Morva.Catalog;
using Morva.Content.Horses;
using Morva.Content.Tutorial;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The slides that introduce the story races.</summary>
internal static class StoryRaceGuide
{
    private const int MaidenClassId = 2;

    public static SceneObject Choosing() =>
        Kit.Card(
            SampleRow("RACE_GUIDE_OPEN", "RACE_GUIDE_PROMOTES", classId: 1, course: "r_01", fee: 100, blocked: false).Marked(),
            Ui.Space(GapS),
            SampleRow(
                "RACE_GUIDE_CLOSED",
                "RACE_GUIDE_NEEDS",
                classId: 3,
                course: "r_05",
                fee: 200,
                blocked: true)).Width(LobbyLayout.ListWidth + Gap);

    public static SceneObject Classes()
    {
        // The index counts after the filter, so leaving out class 2 makes no gap in the stairs:
        // the bars stand 32, 68, 104 high and so on. The crown goes to the catalogue's last class.
        var steps = GameCatalog.Classes.Where(entry => entry.Id != MaidenClassId).Select((entry, i) => Ui.Column(
                entry == GameCatalog.Classes.Last() ? Kit.Picture(Emblems.Disc(Icons.Crown, Power), 80).Owner : null,
                HorseLayouts.ClassBadge(entry.Id),
                Ui.Image(Sprite.RoundedBox(12), Emblems.ClassColor(entry.Id).WithAlpha(0.3f)).Size(124, 32 + 36 * i))
            .Gap(GapS).Align(Anchor.Bottom));
        return Kit.Card(Ui.Row(steps).Gap(12).Align(Anchor.Bottom));
    }

    public static SceneObject Resting()
    {
        // A function rather than a variable: each call makes a new arrow, as one object can hold
        // only one place in the row.
        SceneObject Arrow() => Kit.Picture(Emblems.Disc(Icons.ArrowRight, Green), 56);
        return Ui.Row(
            Step(Icons.Race, Speed, "RACE_GUIDE_RACE", health: 0.4f), Arrow(),
            Step(Icons.Calendar, Accuracy, "RACE_GUIDE_REST", health: 0.8f), Arrow(),
            Step(Icons.Trophy, Power, "RACE_GUIDE_AGAIN", health: 0.65f)).Gap(GapL);
    }

    private static SceneObject Step(Glyph icon, Color color, string key, float health)
    {
        // Below half, the bar takes the danger colour: 0.4 after the race does, 0.8 and 0.65 do
        // not.
        var meter = Kit.Meter(health < 0.5f ? Danger : Positive).Width(200);
        meter.Fill.FillAmount = health;
        return Kit.Card(
            Kit.Picture(Emblems.Disc(icon, color), 128),
            Kit.Strong(key).Centered(),
            Ui.Row(Kit.Icon(Icons.Health, 32), meter).Gap(GapS))
            .Align(Anchor.Center).Width(330);
    }

    private static SceneObject SampleRow(string nameKey, string conditionKey, int classId, string course, int fee, bool blocked)
    {
        var points = new Currency { code = "FGP" };
        // Whole-number division that leaves no remainder for places 1 to 3, as 6 divides by each:
        // a fee of 100 gives 600, 300 and 200.
        Reward Prize(int place) => new() { position = place, point = 6 * fee / place, currency = points };

        var row = LadderLayout.Row();
        row.SetData(new RaceStoryData
        {
            name = LocalizationManager.GetText(nameKey),
            condition = LocalizationManager.GetText(conditionKey),
            distance = 1200,
            fee = fee,
            blocked = blocked,
            currency = points,
            racecourse = new() { code = course },
            racecourse_type = new() { code = GameCatalog.Surfaces.First().Code },
            weather = new() { code = GameCatalog.Weathers.First().Code },
            horse_class = new() { id = classId },
            rewards = [Prize(1), Prize(2), Prize(3)],
        });
        return row;
    }
}
