/*
 * Checks how a horse's details turn into what the player sees on the detail card and on a race
 * history row. The slot test calls the sorting of abilities directly, and the row test fills one
 * row with no scene around it. The card tests put a whole card on a canvas, open it with made-up
 * data and read back its labels and child objects. All share one rig per test, which is created
 * with the class and disposed after it.
 */
using Morva.Content;
using Morva.Content.Horses;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Gacha;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Horses;

public sealed class DetailCardTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // Abilities are lettered in list order; a dash is a slot left free.
    [Theory]
    [InlineData("1243", "cbad")]
    [InlineData("44", "ab--")]
    [InlineData("22", "ba--")]
    [InlineData("44213", "acde")]
    [InlineData("42135", "abcd")]
    [InlineData("95", "---b")]
    public void Each_group_of_abilities_has_its_slot_and_the_rest_share_what_is_left(string groups, string expected)
    {
        // Each digit is the group of one ability: "1243" becomes a in group 1, b in 2, c in 4 and
        // d in 3. The rows show groups 4, 2, 1 and 3 owning slots 0 to 3 in that order. In "44"
        // the second ability moves to the next free slot, in "44213" it finds none and is dropped,
        // and group 9 gets no slot even when some are free.
        var slots = AbilitySlots.ImportGroupAbility(groups.Select((group, index) => ($"{(char)('a' + index)}", group - '0', 1)));

        Assert.Equal(expected, string.Concat(slots.Select(slot => slot?.code ?? "-")));
    }

    /// <summary>
    /// Dates keep their first ten characters and titles their first nine, with dots only if
    /// something was cut, so "Nine char" stays whole. Japanese characters count one each, like
    /// Latin ones. A place that is not 1 to 3, including "0" and "DNF", is shown as text.
    /// </summary>
    [Theory]
    [InlineData("2", "2026-04-01T12:00:00", "Golden Laurel Mile", true, "2026-04-01|Golden La...")]
    [InlineData("3", "", "Golden Laurel Stakes", true, "|Golden La...")]
    [InlineData("1", "", "ゴールデンローレル賞", true, "|ゴールデンローレル...")]
    [InlineData("1", "", "G1ゴールデンカップ", true, "|G1ゴールデンカッ...")]
    [InlineData("4", "2026", "Nine char", false, "2026|Nine char")]
    [InlineData("0", "", "", false, "|")]
    [InlineData("DNF", "", "", false, "|")]
    public void A_history_row_gives_medals_to_the_first_three(string place, string date, string title, bool medal, string expected)
    {
        var row = HorseLayouts.HistoryRow();

        row.SetInfo(new CardHorseRaceInfo { place = place, date = date, title_race = title }, Emblems.Medals);

        Assert.Equal((medal, !medal), (row._imgPosition.Owner.ActiveSelf, row._txtPosition.Owner.ActiveSelf));
        Assert.Equal(expected, $"{row._txtDate.Text}|{row._txtTitle.Text}");
    }

    // A skill or an ability is told by its name, with its level where it has one, and by nothing more.
    [Fact]
    public void A_skill_or_ability_row_shows_its_name_and_its_level_alone()
    {
        _rig.ReadIn(LanguageSupported.EN);
        var card = HorseLayouts.DetailCard();
        Scenes.Add(Ui.Canvas("Menu", 0, card));
        card.Open(new HorseDetailData
        {
            horse_skills = [new() { skill = { code = "skill_001" } }],
            horse_abilities = [new() { ability = { group = 2, code = "abi_001" }, level = { level = 3 } }],
        });

        // Hidden and empty labels are left out, so an extra visible text in the row fails the
        // comparison.
        static string[] Words(TraitRow row) =>
            [.. row.filled.GetAllInChildren<Label>().Where(label => label.Owner.ActiveInHierarchy && label.PlainText.Length > 0)
                .Select(label => label.PlainText)];
        Assert.Equal([LocalizationManager.GetText("skill_001_name")], Words(card.skills.rows[0]));
        // An ability of group 2 belongs in slot 1, so it is read from the second row although it
        // is the only one.
        Assert.Equal([LocalizationManager.GetText("abi_001"), "lv3"], Words(card.abilities.rows[1]));
    }

    [Fact]
    public void The_card_takes_more_than_it_has_rows_for_and_keeps_nothing_of_the_last_horse()
    {
        var card = HorseLayouts.DetailCard();
        Scenes.Add(Ui.Canvas("Menu", 0, card));
        card.Open(new HorseDetailData
        {
            horse_name = "<b>Bold</b>",
            reward_amount = 1_234_567,
            horse_skills = [new(), new(), new(), new(), new()],
            horse_abilities = [new() { ability = { group = 1 } }],
            card_pedigree = { sire_card = { card_abilities = [new(), new()] } },
            race_histories = [new()],
        });
        // Tags in a horse's name must reach the player as typed and not be taken as markup.
        Assert.Equal("<b>Bold</b>", card.textDetailHorseName.PlainText);
        Assert.StartsWith("1234567 ", card.textCardValue.PlainText); // the prize as a plain number
        Assert.Equal(2, card.pedigree.sire_card._Elements.Count);

        // Empty data on the same card must clear what the first opening filled in. The checks wait
        // for the rig to settle, so work spread over later frames is counted too.
        card.Open(new HorseDetailData());
        _rig.Settle();

        Assert.Empty(card.pedigree.sire_card._contentParent.Children);
        Assert.Empty(card.panelRaceHistory.Children);
        Assert.DoesNotContain(card.skills.rows.Concat(card.abilities.rows), row => row.filled.ActiveSelf);
        Assert.Equal(1, card.cardInfoCanvasGroup.Alpha);
    }
}
