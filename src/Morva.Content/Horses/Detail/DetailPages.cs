/*
 * Builds the views of a horse's detail once per instance and offers them in two ways: Sheet lays
 * them out under three tabs, and Views hands the same objects to the handle that fills them. The
 * caller supplies the race list and the key of the skills heading, and so decides how races scroll
 * and what the skills are called. Since the views are shared, one instance serves one sheet.
 */
using Morva.Game.Breeding;
using Morva.Game.Gacha;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The profile, pedigree and race pages that a horse's detail and the back of a card share.</summary>
internal sealed class DetailPages(SceneObject raceList, string skillsKey)
{
    public Image Portrait { get; } = HorseLayouts.Portrait(184);
    public Label Bloodline { get; } = Kit.Strong().Plain().OneLine();
    public Label Prize { get; } = Kit.Strong().Tinted(GoldDeep).OneLine();
    public RunningStyleCardInfo Style { get; } = HorseLayouts.RunningStyle();
    public StatRankBadges Stats { get; } = HorseLayouts.StatRanks();
    public AbilitySlots Abilities { get; } = HorseLayouts.Abilities();
    public SkillNames Skills { get; } = HorseLayouts.SkillNames();
    public PedigreePanels Pedigree { get; } = HorseLayouts.Pedigree();
    public SceneObject NoRaces { get; } = HorseLayouts.NoHistory();

    /// <summary>The parts that the card's handle fills.</summary>
    public DetailPageViews Views => new()
    {
        Bloodline = Bloodline,
        Prize = Prize,
        Portrait = Portrait,
        Style = Style,
        Stats = Stats,
        Abilities = Abilities,
        Skills = Skills,
        Pedigree = Pedigree,
        NoRaces = NoRaces,
    };

    /// <summary>The pages under their tabs, on a sheet with this head.</summary>
    public SceneObject Sheet(params SceneObject[] head)
    {
        // The label that grows takes the width that the portrait leaves.
        var facts = Ui.Column(Kit.Caption("CARD_BLOODLINE"), Bloodline, Ui.Space(Gap), Kit.Caption("CARD_PRIZE_MONEY"), Prize).Grow();
        var identity = Ui.Column(
            Ui.Row(Portrait, facts).Gap(GapL),
            Kit.Section("CARD_RUNNING_STYLE", Icons.Race).Pad(0, GapS, 0, 0),
            Style,
            Kit.Section("CARD_STATS", Icons.Chart).Pad(0, GapS, 0, 0),
            Stats);
        // The first column is fixed at 500; abilities and skills share the rest.
        var profile = Ui.Row(
                identity.Gap(12).Width(500),
                Ui.Column(Kit.Section("CARD_ABILITIES", Icons.Horseshoe), Abilities).Gap(12).Grow(),
                Ui.Column(Kit.Section(skillsKey, Icons.Sparkle), Skills).Gap(12).Grow())
            .Gap(GapXl).Align(Anchor.TopLeft);
        // The column heads stay outside the race list, so they don't scroll away with it.
        var history = Ui.Column(HorseLayouts.HistoryHead(), raceList.Grow(), NoRaces.At(Anchor.Center)).Gap(GapS);

        SceneObject[] pages = [profile, Pedigree.Owner, history];
        // Makes a tab's action: it switches on the page shown and switches off the others, so no
        // two are visible together.
        Action Turn(SceneObject shown) => () => Array.ForEach(pages, page => page.SetActive(page == shown));
        var tabs = Kit.Tabs(
            Kit.Tab("CARD_TAB_PROFILE", Turn(profile), Icons.Horse),
            Kit.Tab("CARD_TAB_PEDIGREE", Turn(Pedigree.Owner), Icons.Pedigree),
            Kit.Tab("CARD_TAB_RACES", Turn(history), Icons.Trophy));
        // All pages fill the same box and start hidden, until a tab's action shows one.
        var body = Ui.Column(tabs, Ui.Box(pages.Select(page => page.Fill().Hidden())).Grow()).Gap(Gap);
        return HorseLayouts.Sheet(body, head).Size(1720, 968);
    }
}
