/*
 * Builds the skill popup: a 3D horse before its paddock on one side, and on the other two pages
 * under a row of tabs. SkillList makes the parts first and hands references to them to the
 * SkillListPopup component, which is added last. PageTab ties each page to its tab, and
 * PageUnreached is the failure notice that the skill page places in its pool.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

internal static partial class HorseLayouts
{
    private const float HorseStageWidth = 440;

    /// <summary>Hidden and full-screen, with its own 3D horse. Put it after the top bar, and bind its close button.</summary>
    public static SkillListPopup SkillList()
    {
        var avatar = Kit.Avatar(72);
        var name = Kit.Title().OnDark().Plain().OneLine().Grow().Named("HorseName");
        var close = Kit.CloseButton().Named("CloseSkills");
        // One cover is shared: the skill page's handler gets a reference to it, while the overlay
        // below holds it beside the card, outside the page.
        var savingCover = Ui.Blocker().Owner.Fill().Hidden();

        // The view is narrower than the paddock by GapL, which leaves a margin around the horse.
        var horse = HorseViews.Current(HorseStageWidth - GapL, 480, UI3DHorseHandle.OnTopName);
        horse.MHorseModel.Tag = HorsePage.ModelTag;
        var paddock = Ui.Image(SkillArt.Paddock).Owner.Holding(horse.At(Anchor.Bottom, 0, 72)).Width(HorseStageWidth);

        var skills = SkillPage.Build(savingCover);
        var temperament = TemperamentPage.Build();
        var (skillTab, skillFace) = PageTab("SKILL_TAB_SKILLS", Icons.Sparkle, skills.Owner);
        // Only the default tab is needed by the group below, so this page's tab component is
        // dropped here; it lives on in its face.
        var (_, temperamentFace) = PageTab("SKILL_TAB_TEMPERAMENT", Icons.Heart, temperament.Owner);
        var tabs = Ui.Row(skillFace, temperamentFace, Ui.Image(Green).Dock(Edge.Bottom, 3)).Gap(GapS)
            .With(new TabGroupSkillHandle { _selectedTabDefault = skillTab });

        // Both pages fill the same box and start hidden, so they would overlap if shown together.
        // Which one shows is left to the tabs, which hold them as _tabSelect.
        var pages = Ui.Column(tabs, Ui.Box(skills.Fill().Hidden(), temperament.Fill().Hidden()).Grow()).Gap(Gap).Grow();
        var card = Sheet(Ui.Row(paddock, pages).Gap(GapXl).Stretch(), avatar.Owner, name.Owner, close.Owner).Size(1776, 984);
        return Overlay("SkillList", card, savingCover).Add(new SkillListPopup
        {
            m_textName = name,
            imageHorseAvatar = avatar.Picture,
            skillSwitchHandle = skills,
            uI3DHorseHandle = horse,
            BackgroundForHorse = paddock,
            ButtonClose = close,
        });
    }

    /// <summary>Where a page of the skill popup tells that the horse's data could not be loaded.</summary>
    public static SceneObject PageUnreached(string titleKey) =>
        Kit.Empty(Icons.Warning, titleKey, "SKILL_POOL_UNREACHED_HINT").Named("Unreached");

    // Only the plate is squashed while the tab is idle; the words lie on top of it.
    private static (TabButtonSkillHandle Tab, SceneObject Face) PageTab(string key, Glyph icon, SceneObject page)
    {
        // The pivot lies on the middle of a horizontal edge, so squashing the plate leaves that
        // edge where it is.
        var plate = Ui.Image(Surfaces.TabIdle).Fill().Pivot(0.5f, 0);
        var mark = Kit.Icon(icon, 32, Muted);
        var title = Kit.Strong(key).Tinted(Muted).OneLine();
        var face = Ui.Row(plate, mark, title).Gap(GapS).Pad(GapL, GapS, GapL, 0).Align(Anchor.Center).Size(300, 72).Named(key);
        var tab = face.Background(Color.Clear).Add(new TabButtonSkillHandle
        {
            _tabSelect = page,
            _image = plate,
            _imageActive = Surfaces.TabActive,
            _imageDisable = Surfaces.TabIdle,
            _imageHover = Surfaces.TabHovered,
            _imageActiveHover = Surfaces.TabActiveHovered,
        });
        tab.onTabSelected.Bind(() => (title.Color, mark.Color) = (Ivory, GoldLight));
        // Going idle must restore the Muted that both were built with, since selecting changes the
        // title and the icon to different colours.
        tab.onTabDeselect.Bind(() => title.Color = mark.Color = Muted);
        return (tab, face);
    }
}
