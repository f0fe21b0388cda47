/*
 * Builds the three displays of a player's horse and hands their pieces to the components that fill
 * them in. Own and Friend share the same framed card and meadow stage around a 3D view, while
 * Summary is a narrower card with text and badges only. Each call makes its own Facts, so no two
 * displays write to the same labels. The details and the notice for having no horse both start
 * hidden, and the component receives both.
 */
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The horse that represents a player: on their own profile, on a friend's, and as a small card.</summary>
internal static class ProfileHorseLayout
{
    /// <summary>
    /// The 3D view, the stage and the painted backdrops all take their size from this pair, so they
    /// stay matched when it changes.
    /// </summary>
    private const float StageWidth = 600;
    private const float StageHeight = 440;
    private const float FactsHeight = 164;

    /// <summary>
    /// The two sprites are the same landscape, without and with a cream veil, painted once and
    /// shared by the profile stages.
    /// </summary>
    private static readonly Sprite Meadow = Backdrop(Color.Clear);
    private static readonly Sprite MistyMeadow = Backdrop(Cream.WithAlpha(0.85f));

    public static (SceneObject Card, MyUserHorseInfoUIHandler Panel) Own()
    {
        var facts = new Facts();
        var choice = Kit.Dropdown("ProfileHorse");
        var view = HorseViews.Profile(StageWidth, StageHeight);
        var empty = Kit.Empty(Icons.Horse, "PROFILE_NO_HORSE", "PROFILE_CHOOSE_HORSE").At(Anchor.Center).Hidden();
        var stage = Stage(view, empty);
        // The holder is built with the handler's own BadgeScale, so a change there carries over to
        // the space kept here.
        var badge = HorseLayouts.BadgeHolder(MyUserHorseInfoUIHandler.BadgeScale);
        var details = Ui.Row(badge, facts.Column.Grow()).Gap(GapXl).Height(FactsHeight).Hidden();
        // The dropdown is both a row of the card and a field of the handler. The order of
        // m_spriteBG matters, as the handler gets the sprites by position: the clear meadow first,
        // then the misty one.
        return (Card("OwnHorse", stage, choice, details), new MyUserHorseInfoUIHandler
        {
            parts = facts.Parts(badge, view, empty),
            dropdownHorse = choice,
            goHorseProfileHolder = details,
            m_background = stage,
            m_spriteBG = [Meadow, MistyMeadow],
        });
    }

    public static (SceneObject Card, MyUserFriendHorseInfoUIHandler Panel) Friend()
    {
        var facts = new Facts();
        var name = Kit.Title().Plain().OneLine().Grow().Named("HorseName");
        var view = HorseViews.Profile(StageWidth, StageHeight);
        // The view sits in a box of its own because the handler is given both: the box as
        // Horse_Display and the view itself among the parts.
        var display = Ui.Box(view.At(Anchor.Center));
        var empty = Kit.Empty(Icons.Horse, "PROFILE_NO_HORSE").At(Anchor.Center).Hidden();
        var stage = Stage(display, empty);
        var badge = HorseLayouts.BadgeHolder(MyUserFriendHorseInfoUIHandler.BadgeScale);
        // Only the facts have the fixed height here. The name and badge form a row above them,
        // where Own sets its badge beside them.
        var details = Ui.Column(Ui.Row(name, badge).Gap(Gap), facts.Column.Height(FactsHeight)).Gap(Gap).Hidden();
        return (Card("FriendHorse", stage, details), new MyUserFriendHorseInfoUIHandler
        {
            parts = facts.Parts(badge, view, empty),
            txtHorseName = name,
            Horse_Display = display,
            goHorseInfoHolder = details,
            m_bg = stage,
            m_sprExits = Meadow,
            m_sprEmpty = MistyMeadow,
        });
    }

    public static UserHorseInfo Summary()
    {
        var facts = new Facts();
        var name = Kit.Heading().OneLine().Grow().Named("HorseName");

        // The card halves its badges, so they are built at twice the size.
        var badges = HorseLayouts.ClassBadgesAt(1 / UserHorseInfo.BadgeScale);
        var badge = HorseLayouts.BadgeHolder();
        var details = Ui.Column(Ui.Row(name, badge).Gap(12), Kit.Divider(), facts.Column).Gap(12).Hidden();
        var empty = Kit.Empty(Icons.Horse, "PROFILE_NO_HORSE").Hidden();
        // Add hands back the component, not the card, so callers get a UserHorseInfo with its
        // fields already set. The labels are assigned one by one, as this component takes no
        // ProfileHorseParts.
        return Kit.Card(details, empty).Width(460).Named("HorseSummary").Add(new UserHorseInfo
        {
            m_textHorseName = name,
            m_textAge = facts.Age,
            m_textWeight = facts.Weight,
            m_textRewardAmoun = facts.Prize,
            m_horseInfo = details,
            m_horseEmpty = empty,
            raceGroupHolder = badge,
            raceGroupClasses = badges,
        });
    }

    /// <summary>
    /// The heading goes in front of the caller's rows, which keep their order.
    /// </summary>
    private static SceneObject Card(string name, params SceneObject[] rows) =>
        Kit.Card([Kit.Section("PROFILE_HORSE", Icons.Star), .. rows]).Named(name);

    /// <summary>
    /// Starts on the misty meadow. It centres the horse but leaves the notice where the caller
    /// anchored it, and returns the image, not its owner, because the handlers hold it as their
    /// background.
    /// </summary>
    private static Image Stage(SceneObject horse, SceneObject empty)
    {
        var stage = Ui.Image(MistyMeadow).Size(StageWidth, StageHeight);
        stage.Owner.Holding(horse.At(Anchor.Center), empty);
        return stage;
    }

    /// <summary>
    /// The landscape is painted 440 * 2.3 = 1012 wide from x = -200, so the 600 of the stage show a
    /// part from its middle and the rest is clipped away.
    /// </summary>
    private static Sprite Backdrop(Color veil) => Sprite.Paint(StageWidth, StageHeight, (canvas, size) =>
    {
        // Undoes the clip when painting ends, so it does not linger on the canvas.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipBox(SKRect.Create(size), WellRadius);
        GuideArt.Landscape.PaintInto(canvas, SKRect.Create(-200, 0, size.Height * 2.3f, size.Height));
        // The veil goes on last to lie over the landscape. It needs no corner radius of its own,
        // since the clip already rounds it.
        canvas.FillBox(SKRect.Create(size), 0, veil);
    });

    private sealed class Facts
    {
        /// <summary>
        /// Property initialisers run before a constructor's body, so the three labels exist by the
        /// time the column takes them in.
        /// </summary>
        public Facts() => Column = Ui.Column(
            Kit.Fact("PROFILE_HORSE_AGE", Age, Icons.Calendar),
            Kit.Fact("STABLE_WEIGHT", Weight, Icons.Weight),
            Kit.Fact("CARD_PRIZE_MONEY", Prize, Icons.Trophy)).Gap(12);

        public SceneObject Column { get; }

        public Label Age { get; } = Kit.Strong().OneLine();

        public Label Weight { get; } = Kit.Strong().OneLine();

        public Label Prize { get; } = Kit.Strong().Tinted(GoldDeep).OneLine();

        /// <summary>
        /// Passes on the very labels that stand in Column, so text written through the parts
        /// appears there.
        /// </summary>
        public ProfileHorseParts Parts(SceneObject badge, UI3DUserProfileHorseHandle horse, SceneObject empty) => new()
        {
            age = Age,
            weight = Weight,
            prize = Prize,
            badges = HorseLayouts.ClassBadges,
            badgeHolder = badge,
            horse = horse,
            empty = empty,
        };
    }
}
