using Morva.Catalog;
using Morva.Game.Breeding;
using static Morva.Content.Theme;

namespace Morva.Content.Breeding;

/// <summary>The foal that breeding gave: its ranks, abilities and sex, and the field for its name.</summary>
internal static class FoalLayouts
{
    private const float Width = 1240;
    private const float RankSize = 56;
    private const int AbilityRows = 4;

    public static readonly string[] StatKeys =
        ["KIT_STAT_SPEED", "KIT_STAT_STAMINA", "KIT_STAT_ACCURACY", "KIT_STAT_MUSCLE", "KIT_STAT_IQ", "KIT_STAT_SPIRIT"];

    public static SceneObject NewMember()
    {
        var rows = StatKeys.Select(key => StatRow(key)).ToList();
        var abilities = Enumerable.Range(0, AbilityRows).Select(_ => Kit.Body().OneLine()).ToArray();
        var gender = Kit.Heading().OneLine().Named("Gender");
        // Typed names are shown as they stand, never read as markup.
        var name = Kit.Field("FoalName", "BREEDING_NEW_MEMBER_NAME_HINT", Icons.Heart);
        name.CharacterLimit = 16;
        var ok = Kit.OkButton();

        var stats = Kit.Well([Kit.Section("BREEDING_NEW_MEMBER_STATS"), .. rows.Select(row => row.Row)]).Grow();
        var traits = Kit.Well(
            [
                Ui.Row(Kit.Icon(Icons.Sprout, 40, Positive), gender).Gap(Gap).Align(Anchor.Center),
                Kit.Section("BREEDING_NEW_MEMBER_ABILITIES"),
                .. abilities.Select(ability => ability.Owner),
            ]).Grow();
        var dialog = Kit.Dialog(Width, "BREEDING_NEW_MEMBER_TITLE", null,
            Kit.Body("BREEDING_NEW_MEMBER_TEXT").Centered(),
            Ui.Row(stats, traits).Gap(GapL).Align(Anchor.Top),
            Kit.Fact("BREEDING_NEW_MEMBER_NAME", name.Owner.Width(640)),
            Kit.Actions(ok));
        return dialog.Named(nameof(ScreenIds.BreedingNewMemberWindow)).With(new BreedingNewMemberWindowController
        {
            m_okBtn = ok,
            m_inputField = name,
            statRows = [.. rows.Select(row => row.Handle)],
            listAbilityTexts = abilities,
            genderTxt = gender,
            rankSprite = Rank,
        });
    }

    /// <summary>The picture of a rank's letters, or none for letters that are no rank.</summary>
    public static Sprite? Rank(string letters) =>
        StatRanks.All.Any(rank => rank.Letter.Equals(letters, StringComparison.OrdinalIgnoreCase)) ? Emblems.Grade(letters.ToUpperInvariant()) : null;

    /// <summary>A stat's rank now, an arrow and the rank it can reach.</summary>
    public static (SceneObject Row, BreedHorseInfoHandle Handle) StatRow(string key, float rankSize = RankSize)
    {
        var now = Kit.Picture(null, rankSize);
        var best = Kit.Picture(null, rankSize);
        var arrow = Kit.Icon(Icons.ArrowRight, 32, Muted);
        var handle = new BreedHorseInfoHandle { m_rankLeftSprite = now, m_maxRankSprite = best, m_imgTo = arrow.Owner };
        var row = Ui.Row(Kit.Strong(key).OneLine().Grow(), now.Owner, arrow.Owner, best.Owner).Gap(Gap).Align(Anchor.Center)
            .Height(rankSize + 4).Named(key);
        return (row.With(handle), handle);
    }
}
