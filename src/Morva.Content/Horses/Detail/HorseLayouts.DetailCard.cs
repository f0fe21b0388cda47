using static Morva.Content.Theme;

namespace Morva.Content.Horses;

internal static partial class HorseLayouts
{
    /// <summary>Hidden and full-screen. Put it after the top bar.</summary>
    public static HorseInfoHandle DetailCard()
    {
        var name = Kit.Title().OnDark().Plain().OneLine().Grow().Named("HorseName");
        var close = Kit.CloseButton().Named("CloseDetail");
        var portrait = Portrait(184);
        var bloodline = Kit.Strong().Plain().OneLine();
        var prize = Kit.Strong().Tinted(GoldDeep).OneLine();
        var style = RunningStyle();
        var stats = StatRanks();
        var abilities = Abilities();
        var skills = SkillNames();
        var pedigree = Pedigree();
        var races = Ui.Column().Gap(GapS);
        var noRaces = NoHistory();

        var facts = Ui.Column(Kit.Caption("CARD_BLOODLINE"), bloodline, Ui.Space(Gap), Kit.Caption("CARD_PRIZE_MONEY"), prize).Grow();
        var identity = Ui.Column(
            Ui.Row(portrait, facts).Gap(GapL),
            Kit.Section("CARD_RUNNING_STYLE", Icons.Race),
            style,
            Kit.Section("CARD_STATS", Icons.Chart),
            stats);
        var profile = Ui.Row(
                identity.Gap(12).Width(500),
                Ui.Column(Kit.Section("CARD_ABILITIES", Icons.Horseshoe), abilities).Gap(12).Grow(),
                Ui.Column(Kit.Section("CARD_SKILLS", Icons.Sparkle), skills).Gap(12).Grow())
            .Gap(GapXl).Align(Anchor.TopLeft);
        var history = Ui.Column(HistoryHead(), Kit.Scroll(races).Grow(), noRaces.At(Anchor.Center)).Gap(GapS);

        SceneObject[] pages = [profile, pedigree.Owner, history];
        Action Turn(SceneObject shown) => () => Array.ForEach(pages, page => page.SetActive(page == shown));
        var tabs = Kit.Tabs(
            Kit.Tab("CARD_TAB_PROFILE", Turn(profile), Icons.Horse),
            Kit.Tab("CARD_TAB_PEDIGREE", Turn(pedigree.Owner), Icons.Pedigree),
            Kit.Tab("CARD_TAB_RACES", Turn(history), Icons.Trophy));
        var body = Ui.Column(tabs, Ui.Box(pages.Select(page => page.Fill().Hidden())).Grow()).Gap(Gap);
        var card = Sheet(body, Kit.Icon(Icons.Horseshoe, 44, GoldLight).Owner, name.Owner, close.Owner).Size(1720, 968);

        // The card comes to rest enlarged. Its holder takes that back, so that it is laid out at the size it is seen.
        var root = Overlay("HorseDetail", Ui.Box(card).At(Anchor.Center).Scaled(1 / HorseInfoHandle.scaleFactor));
        return root.Add(new HorseInfoHandle
        {
            textDetailHorseName = name,
            textHorseName = bloodline,
            textCardValue = prize,
            imageHorseAvatar = portrait,
            statRanks = stats,
            abilities = abilities,
            skills = skills,
            pedigree = pedigree,
            m_runningStyle = style,
            panelRaceHistory = races,
            noRaceHistory = noRaces,
            raceHistoryTemplate = HistoryRow,
            _sprPositions = PlaceSprites,
            buttonInfo = card,
            cardInfoCanvasGroup = root.Add(new CanvasGroup()),
            ButtonClose = close,
        });
    }
}
