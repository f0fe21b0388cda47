/*
 * Assembles the story, public and private lobbies on one shared frame. Each entry method makes a
 * HorseSelectorLayout and its own race list, passes both to Frame, and puts the controller for its
 * kind on the window that comes back. Frame also returns a RaceLobbyParts, which gives the
 * controller the horse selector, skill list and 3D controller that are on that window. The chooser
 * for switching between kinds is built here too, and Chooser can be used with a panel from another
 * host.
 */
using Morva.Content.Horses;
using Morva.Content.Shell;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The three lobbies: the current horse on the left, a list of races on the right.</summary>
internal static class LobbyLayout
{
    /// <summary>
    /// Used twice in Frame: as the width of the docked race panel and as the space the horse
    /// selector leaves free on the right. Changing it moves both together.
    /// </summary>
    public const float ListWidth = 1080;

    public static SceneObject Story()
    {
        // Made before the ladder, which takes its Previous and Next buttons. Frame must receive
        // this same selector, or the ladder would hold buttons that are not on the screen.
        var selector = new HorseSelectorLayout();
        var ladder = LadderLayout.Build(selector.Previous, selector.Next);
        var (window, parts) = Frame(RaceType.Story, "MENU_STORY_RACE", selector, ladder);
        return window.With(new StoryRaceMenuWindowController { lobby = parts, ladder = ladder });
    }

    public static SceneObject Public()
    {
        var selector = new HorseSelectorLayout();
        var list = PublicRaceTabLayout.Build();
        var (window, parts) = Frame(RaceType.Public, "MENU_PUBLIC_RACE", selector, list);
        return window.With(new PublicRaceMenuWindowController { lobby = parts });
    }

    public static SceneObject Private()
    {
        var selector = new HorseSelectorLayout();
        // One badge with two users: the private list places it, and the controller receives its
        // owner and label to update. It has to be the same instance in both.
        var claimable = Kit.Badge().Hidden();
        var list = PrivateRaceTabLayout.Build(claimable);
        var (window, parts) = Frame(RaceType.Private, "MENU_PRIVATE_RACE", selector, list);
        return window.With(new PrivateRaceMenuWindowController { lobby = parts, Noti = claimable.Owner, textNoti = claimable.Label });
    }

    /// <summary>What fills the list's place when there is nothing to list.</summary>
    public static SceneObject Notice(Glyph icon, string titleKey, string hintKey, SceneObject? action = null) =>
        Ui.Column(Kit.Empty(icon, titleKey, hintKey), action).Gap(GapS).Align(Anchor.Center).Background(Surfaces.Well).Grow();

    private static Button StoryButton() =>
        Kit.PrimaryButton("MENU_STORY_RACE", Icons.Trophy).Named("ToStory").OnClick(() => GoTo(SceneNameType.StoryRaceMenu));

    private static void GoTo(SceneNameType scene) => GameSceneManager.Instance.GoToScene(scene);

    /// <summary>
    /// The kind decides which of the three list fields of RacePanel is filled; the other two stay
    /// null. For RaceType.Story, storyRace is the ladder, publicRace and m_privateRace are null,
    /// isStoryRace is true and isPrivate is false. A public race is the case where both flags are
    /// false.
    /// </summary>
    private static (SceneObject Window, RaceLobbyParts Parts) Frame(
        RaceType kind, string titleKey, HorseSelectorLayout selector, SceneObject list)
    {
        // The same skill list is placed on the screen, handed out as horseSkill and asked for the
        // background of the 3D controller, so it is built once up front.
        var skills = HorseLayouts.SkillList();
        var (advice, trainer, words) = TrainerArt.Advice();
        // The trainer's card stands under the list, which gives up its room while the card shows.
        var panel = Kit.Card(list.Grow(), selector.NoHorseNotice.Covering(list).Fill(GapL), advice).Pad(GapL).Named("Races")
            .Dock(Edge.Right, ListWidth).With(new RacePanel
            {
                m_textCurrentHorseIndex = selector.Index,
                retireAdviceDialog = advice.Hidden().Add(new RetireAdviceDialog { imageTrainer = trainer, textAdvice = words }),
                storyRace = kind == RaceType.Story ? list : null,
                publicRace = kind == RaceType.Public ? list : null,
                m_privateRace = kind == RaceType.Private ? list : null,
                isStoryRace = kind == RaceType.Story,
                isPrivate = kind == RaceType.Private,
            });

        var chooser = KindChooser();
        // Reads the panel's own active state at each press and inverts it. The panel starts
        // hidden, so the first press opens it and the second closes it.
        var switchKind = Kit.IconButton("SwitchKind", Icons.Swap, size: 80)
            .OnClick(() => chooser.SetActive(!chooser.Owner.ActiveSelf));
        // The selector keeps ListWidth + GapL free on its right, which is the docked panel's width
        // plus a gap, so the two do not overlap.
        var body = Ui.Box(
            selector.Panel.Fill(0, 0, ListWidth + GapL, 0), panel);
        var window = Kit.Screen(
            "Lobby",
            body.Fill(Margin, TopBarHeight + GapL, Margin, Margin),
            Kit.Header(titleKey, Kit.LeaveButton(), switchKind),
            chooser,
            Bars.Top(),
            selector.Detail,
            skills);

        // Built after the window because Ui3dController is added to it as a component. The
        // selector's parts are passed on as they are, so the controller works on the very labels
        // and buttons the player sees.
        return (window, new RaceLobbyParts
        {
            changeHorsePanelHandle = selector.Panel,
            m_changeHorseSlide = selector.Panel.m_horseChangeSlide,
            m_textCurrentHorseIndex = selector.Index,
            m_textCurrentHorseStatus = selector.Panel.m_textStatus,
            m_textCurrentHorseWeight = selector.Panel.m_textWeight,
            m_SkillListBtn = selector.Skills.Button,
            m_aniIconSkill = selector.Skills.Icon,
            horseSkill = skills,
            _ui3dController = window.Add(new Ui3dController { backgroundForHorse = skills.BackgroundForHorse }),
        });
    }

    private static TabStoryRaceUIHandel KindChooser()
    {
        var unseen = Kit.Badge().Hidden();
        var story = Kit.Button("MENU_STORY_RACE", Icons.Trophy).Named("Story");
        // The badge sits on the public button, while the chooser receives it as holder and label.
        // It stays hidden until something shows it through those references.
        var open = Kit.Button("MENU_PUBLIC_RACE", Icons.Globe).Named("Public").Holding(unseen);
        var invited = Kit.Button("MENU_PRIVATE_RACE", Icons.Friends).Named("Private");
        var panel = Kit.Panel(story, open, invited).Width(440).At(Anchor.TopLeft, Margin + 96, TopBarHeight + 120).Named("Kinds")
            .Hidden();
        var chooser = Chooser(panel, story, open, invited, unseen);
        chooser.OnPublicRaceChoseEvent.Bind(() => GoTo(SceneNameType.PublicRaceMenu));
        return chooser;
    }

    /// <summary>
    /// Makes a panel of the three race kinds into their chooser, whose story and private races lead to their menus; where the
    /// public races go is the host's to say.
    /// </summary>
    public static TabStoryRaceUIHandel Chooser(SceneObject panel, Button story, Button open, Button invited, Chip unseen)
    {
        var chooser = panel.Add(new TabStoryRaceUIHandel
        {
            buttonSelectStoryrace = story,
            buttonSelectPublicRace = open,
            buttonSelectPrivateRace = invited,
            publicRaceNotificationHolder = unseen,
            textNotification = unseen.Label,
        });
        chooser.OnStoryRaceChoseEvent.Bind(() => GoTo(SceneNameType.StoryRaceMenu));
        // Closes the panel before leaving for the private menu. The story handler above only
        // changes the scene and leaves the panel as it is.
        chooser.OnPrivateRaceChoseEvent.Bind(() =>
        {
            chooser.SetActive(false);
            GoTo(SceneNameType.PrivateRaceMenu);
        });
        return chooser;
    }
}
