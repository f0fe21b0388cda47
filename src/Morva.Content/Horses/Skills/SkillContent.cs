/*
 * Registers the new-skill popup and a three-part guide to skills and temperament. The guide parts
 * are made with the same builders as the real pages, then filled with fixed sample data, so a
 * change to those cards, slots or tiles shows here too.
 */
using Morva.Catalog;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The new-skill notice, and the guide to skills and temperament.</summary>
internal sealed class SkillContent : IContentArea
{
    private static readonly string[] SampleSkills = ["skill_023", "skill_033", "skill_027"];

    public void Register(ContentRegistry content)
    {
        content.Popup(WindowKeys.NewSkillPopup, NewSkillLayout.Notice);
        content.Guide(GuideArea.SkillChar, "skill_and_char", Icons.Sparkle, Equipping, Slots, Temperaments);
    }

    private static SceneObject Equipping()
    {
        var cards = SampleSkills.Select((code, index) =>
        {
            var card = SkillPage.Card();
            // The middle one of the three cards is highlighted, and none is selected.
            card.SetData(new(new() { code = code }, SkillPage.Icon(code), isSelecting: false, isHighlight: index == 1));
            return card.Owner.Size(SkillPage.CardWidth, SkillPage.CardHeight);
        });
        var equip = Kit.GreenButton("SKILL_EQUIP").Width(320).Marked();
        return Kit.Card(Ui.Row(cards).Pad(GapS).Background(Surfaces.Well), Ui.Row(equip).Align(Anchor.Center)).Gap(GapL);
    }

    private static SceneObject Slots()
    {
        // 24 lies past the stop at 20 and short of the one at 30, and must stay in keeping with
        // the two slots shown open below.
        const int Passes = 24;
        var track = new PassTrack(SkillTrainingProgressHandle.FullCount, "SKILL_SLOTS_UNDER_WAY", "SKILL_SLOTS_COMPLETE");
        SkillPage.Progress(track).SetInfo(Passes, slots: 2);
        // Progress does not give its handler the counter, so the text has to be set here.
        track.Counter.Text = $"{Passes}/{SkillTrainingProgressHandle.FullCount}";
        var (row, slots) = SkillPage.SlotRow();
        slots[0].SetSkillCode(SampleSkills[0], Emblems.Trait(SampleSkills[0]));
        // The second slot is reset to show as open but empty; the last two are not touched and
        // keep the lock that SlotRow's slots start with.
        slots[1].ResetSkill();
        return Kit.Card(track.Root.Marked(), row).Gap(GapXl).Width(1220);
    }

    private static SceneObject Temperaments()
    {
        var tiles = GameCatalog.Temperaments.Take(4).Select((temperament, index) =>
        {
            var tile = TemperamentPage.Tile(temperament);
            // Cleared ahead of SetCharInfo, so that the tile has no glow to work with when its
            // state is set.
            tile.m_imageGlow = null;
            // The samples cover three cases: the first tile is used and active, the second only
            // used, and the last two neither.
            tile.SetCharInfo(new() { code = temperament.Code, is_used = index < 2 }, active: index == 0);
            return tile.Owner.Grow();
        });
        // The tiles are made lazily, during this single pass. A second pass over them would build
        // another set.
        return Kit.Card(tiles.Chunk(2).Select(pair => Ui.Row(pair).Gap(Gap))).Width(1220);
    }
}
