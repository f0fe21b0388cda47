/*
 * Builds the window trees of the private race screens and wires their controls into the window
 * controllers. Each window method works the same way: it makes the widgets, places them in a left
 * and a right card, wraps both in a screen with header and top bar, and last attaches the
 * controller with references to the widgets. The layouts set only the starting state, such as
 * hidden or inactive. A new widget therefore has to be placed in the tree and also passed on in an
 * initialiser, or the controller cannot reach it.
 */
using Morva.Content.Shell;
using Morva.Content.Widgets;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The five private race windows: the form, the information with the split, the invitations, joining, the creator's record.</summary>
internal static class PrivateRaceLayouts
{
    /// <summary>
    /// The cards start 104 below the top bar, which leaves the header its room; the body of each
    /// window uses this value.
    /// </summary>
    private const float BodyTop = BelowTopBar + 104;
    private const float SelectorWidth = 420;
    private const float PresetWidth = 200;
    private const float PresetStripHeight = 150;
    private const float PresetButtonSize = 48;
    private const float HorseViewWidth = 260;
    private const float HorseViewHeight = 210;

    // A section heading's line: its strong text, beside an icon that is smaller.
    private const float HeadingHeight = 36;

    // The information window's split shows three whole places above its smaller horse.
    private const float SmallViewWidth = 208;
    private const float SmallViewHeight = 168;

    /// <summary>The quick settings side by side, with a button at each end that moves them along while it is held.</summary>
    private static SceneObject PresetStrip(SceneObject presets)
    {
        var scroll = Kit.Scroll(presets, Axis.Horizontal);
        var (earlier, later) = (
            Kit.IconButton("EarlierPresets", Icons.Back, ButtonStyle.Plain, PresetButtonSize),
            Kit.IconButton("LaterPresets", Icons.Next, ButtonStyle.Plain, PresetButtonSize));
        var strip = Ui.Row(earlier.Owner, scroll.Owner.Height(PresetStripHeight).Grow(), later.Owner).Gap(GapXs).Align(Anchor.Center);
        // The buttons get a ScrollButton each besides their normal role, and Add returns it, so
        // the scrolling system holds those components and not the buttons.
        strip.Add(new ScrollViewSystem
        {
            m_scrollRect = scroll,
            m_btnPrev = earlier.Owner.Add(new ScrollButton()),
            m_btnNext = later.Owner.Add(new ScrollButton()),
        });
        return strip.Named("PresetStrip");
    }

    /// <summary>
    /// The creation form: quick presets, title and eight selectors on the left, runners, fee and
    /// dates on the right. The selectors are made in the order of their links, not in the order
    /// they stand on the form.
    /// </summary>
    public static SceneObject Create()
    {
        var title = Kit.Field("RaceTitle", "PRI_TITLE_HINT", Icons.Edit);
        title.CharacterLimit = 30;
        // While the title is typed its rule stands in its heading's place, so the form below keeps its room.
        var heading = Kit.Section("PRI_RACE_TITLE", Icons.Edit);
        var hint = Ui.Row(Kit.Icon(Icons.Info, 26, Muted), Kit.Caption("PRI_TITLE_RULE").Width(0).Grow()).Gap(GapS).Align(Anchor.BottomLeft)
            .MinSize(0, HeadingHeight).Named("TitleHint").With(new Alternative { Other = heading });
        // Room above and after the cards for the chosen one's tick, which stands out over its corner.
        var presets = Ui.Row().Gap(GapS).Pad(0, GapS, GapS, 0).Named("Presets");
        // Start of a chain: weather refers to class, course type to weather, course to course
        // type, and distance to both course and course type. Each must exist before the next one
        // names it, so these lines cannot be reordered.
        var horseClass = Selector("Class", "PRI_CLASS", new RaceHorseClass { pictures = PrivateRaceArt.Class }, out var classTree);
        var weather = Selector("Weather", "PRI_WEATHER", new RaceWeather { m_raceHorseClass = horseClass }, out var weatherTree);
        var type = Selector("CourseType", "PRI_COURSE_TYPE", new RaceCourseType { m_raceWeather = weather }, out var typeTree);
        var course = Selector("Course", "PRI_COURSE", new RaceCourse { m_raceCourseType = type }, out var courseTree);
        // Distance closes a circle: course and course type also refer back to it. Those two links
        // are set afterwards, since distance does not exist yet when the two are made.
        var distance = Selector("Distance", "PRI_DISTANCE", new RaceDistance { m_raceCourse = course, m_raceCourseType = type }, out var distanceTree,
            withPicture: false);
        (course.m_raceDistance, type.m_raceDistance) = (distance, distance);
        var age = Selector("Age", "PRI_AGE_TITLE", new RaceAge(), out var ageTree, withPicture: false);
        // Gender(0) falls to the default case, the plain horse, and stands for every sex; 1 is
        // mares and 2 is sires.
        var gender = Selector("Gender", "PRI_GENDER", new RaceGender
        {
            m_sprAll = PrivateRaceArt.Gender(0),
            m_sprMare = PrivateRaceArt.Gender(1),
            m_sprSire = PrivateRaceArt.Gender(2),
        }, out var genderTree);
        var privacy = Selector("Privacy", "PRI_PRIVACY", new Invitation { pictures = PrivateRaceArt.Privacy }, out var privacyTree);
        var selectors = Ui.Column(
            Ui.Row(courseTree, typeTree).Gap(Gap), Ui.Row(distanceTree, weatherTree).Gap(Gap),
            Ui.Row(classTree, ageTree).Gap(Gap), Ui.Row(genderTree, privacyTree).Gap(Gap)).Gap(GapS);
        // The width is worked out from the content: two selectors of 420, the gap between them and
        // the padding on both sides. The right card grows into what is left.
        var left = Kit.Card(
                Kit.Section("PRI_PRESETS", Icons.Sparkle), PresetStrip(presets),
                heading, hint, title, selectors)
            .Gap(GapS).Pad(GapL).Width(2 * SelectorWidth + Gap + 2 * GapL);

        var (min, max) = (Kit.Dropdown("RunnersMin").Width(180), Kit.Dropdown("RunnersMax").Width(180));
        // Width(0) with Grow gives the field just the room that the coin and the free chip leave.
        // It takes digits only and six of them, so the amount tops out at 999999.
        var fee = Kit.Field("Fee", "PRI_FEE_HINT", Icons.Coins).Width(0).Grow();
        (fee.Content, fee.CharacterLimit) = (FieldContent.Digits, 6);
        var coin = Kit.Picture(Emblems.Disc(Icons.Coins, Rgp), 44);
        var free = Kit.Chip("MENU_FREE", Positive).Owner.Hidden();
        var (open, close, start) = (DateTimeField.Build("OpenDate", DateTimePick.OpenReg), DateTimeField.Build("CloseDate", DateTimePick.CloseReg),
            DateTimeField.Build("StartDate", DateTimePick.StartReg));
        // The three dates are bound in the order they are passed: opening, closing, start.
        // Swapping the arguments would swap the rule.
        DateTimeField.InOrder(open, close, start);
        var create = Kit.PrimaryButton("PRI_CREATE", Icons.Check).Named("Create");
        var right = Kit.Card(
                Kit.Section("PRI_RUNNERS", Icons.Silks),
                Ui.Row(Kit.Caption("PRI_MIN").OneLine(), min, Ui.Spacer(), Kit.Caption("PRI_MAX").OneLine(), max).Gap(GapS).Align(Anchor.Center),
                Kit.Section("STR_RACING_FEE", Icons.Coins), Ui.Row(fee, coin, free).Gap(GapS).Align(Anchor.Center),
                Kit.Section("PRI_SCHEDULE", Icons.Calendar),
                Kit.Caption("PRI_OPEN_DATE").OneLine(), open.Owner, Kit.Caption("PRI_CLOSE_DATE").OneLine(), close.Owner,
                Kit.Caption("PRI_START_DATE").OneLine(), start.Owner, Ui.Spacer(), create)
            .Gap(GapS).Pad(GapL).Grow();

        var body = Ui.Row(left, right).Gap(GapL).Stretch().Fill(Margin, BodyTop, Margin, Margin);
        // The three date pickers are handed to the screen itself, after the body, so they lie over
        // both cards instead of taking room in the right one.
        var window = Kit.Screen("CreatePrivateRace", body, Kit.Header("PRI_CREATE_TITLE", Kit.LeaveButton()), Bars.Top(),
            open.m_dateTime, close.m_dateTime, start.m_dateTime);
        // Runners and fee have no tree of their own as the selectors do, so their components sit
        // on the right card.
        var runners = right.Add(new RaceRunner { m_dropRunnerMin = min, m_dropRunnerMax = max });
        var raceFee = right.Add(new RaceFee { m_inputAmount = fee, m_feePoint = coin.Owner, m_feePointEmpty = free });
        // Both cards sit in the screen's row, which places them: the screen rises in their stead.
        return window.LiftedOverKeyboard(title, fee).With(new CreatePrivateRaceWindowController
        {
            m_inputTitleRace = title,
            m_gbShowHint = hint,
            m_raceCourse = course,
            m_raceType = type,
            m_raceDistance = distance,
            m_raceWeather = weather,
            m_raceHorseClass = horseClass,
            m_raceAge = age,
            m_raceGender = gender,
            m_raceRunner = runners,
            m_raceFee = raceFee,
            m_invitation = privacy,
            m_openReg = open,
            m_closeReg = close,
            m_startReg = start,
            m_contentQuickRace = presets,
            m_quickRaceItem = Preset,
            m_btnCreate = create,
        });
    }

    public static SceneObject Information()
    {
        var (summary, panel) = PrivateRaceParts.Summary();
        // Only this window edits the split, so only here are the note and its text kept; Join asks
        // for the fixed version and discards them.
        var (split, rows, note, noteText) = PrivateRaceParts.Split(editable: true);
        var (total, service) = (PrivateRaceParts.Value(), PrivateRaceParts.Value());
        var horses = Kit.Dropdown("Horse");
        var badge = Ui.Box().Size(96, 48);
        // Width(0).Grow() keeps a long name from widening the row: the label gets the space left
        // beside the badge, on one line.
        var horseName = Kit.Strong().OneLine().Plain().Width(0).Grow();
        var view = HorseView(SmallViewWidth, SmallViewHeight);
        // The caption is held to the stage's width less a margin on each side, so it stays inside
        // the patch of ground it stands on.
        var noHorse = Ui.Column(Kit.Icon(Icons.Horse, 56, Muted), Kit.Caption("PRI_CHOOSE_HORSE").Centered().MaxSize(SmallViewWidth - 2 * GapS))
            .Gap(GapXs).Align(Anchor.Center).Named("NoHorse");
        var cancel = Kit.DangerButton("PRI_CANCEL_RACE_BUTTON", Icons.Trash).Named("CancelRace");
        var submit = Kit.PrimaryButton("PRI_SUBMIT", Icons.Check).Named("Submit").Grow();
        var chosen = Ui.Column(horses, Ui.Row(badge, horseName).Gap(GapS).Align(Anchor.Center)).Gap(GapS).Width(0).Grow();
        var right = Kit.Card(
                Kit.Section("PRI_PRIZE_SPLIT", Icons.Trophy), split,
                Kit.Section("PRI_YOUR_HORSE", Icons.Horse), Ui.Row(HorseStage(view, SmallViewWidth, SmallViewHeight, noHorse), chosen).Gap(Gap).Align(Anchor.Center),
                Ui.Row(cancel, submit).Gap(Gap))
            .Gap(GapS).Pad(GapL).Grow();
        var totals = Ui.Row(PrivateRaceParts.Fact("PRI_MAX_TOTAL_PRIZE", total), PrivateRaceParts.Fact("PRI_SERVICE_FEE", service)).Gap(GapS);
        var left = Kit.Card(summary, totals).Gap(GapS).Pad(GapL);
        // Laid after both cards are filled, because each layer has to be moved beneath controls
        // that are already there. There is one per card, so that a tap on either can be noticed.
        var (touch, touch2) = (TouchOutside(left), TouchOutside(right));
        var body = Ui.Row(left, right).Gap(GapL).Stretch().Fill(Margin, BodyTop, Margin, Margin);
        // The add button is found by search: the first Button in the split, hidden ones included,
        // is taken only when it is named AddPlace, otherwise the controller gets null. Another
        // button placed ahead of it in the split would break this. A single disabled face is
        // passed, the danger style's, beside separate normal faces for submit and cancel.
        return Kit.Screen("PrivateRaceInformation", body, Kit.Header("PRI_INFO_TITLE", Kit.LeaveButton()), Bars.Top())
            .With(new PrivateRaceInformationWindowController
            {
                privateRaceInfoPanel = panel,
                m_textMaximumTotalPrize = total,
                m_textServicesFee = service,
                m_rewardsRatioInfo = rows,
                dropdownHorse = horses,
                m_horseClass = badge,
                classBadge = id => PublicRaceArt.ClassBadge(id),
                m_textHorse = horseName,
                m_ui3DPrivateRaceInfo = view,
                noHorseChosen = noHorse,
                m_submitBtn = submit,
                m_cancelBtn = cancel,
                m_submitEnb = ButtonStyle.Primary.Faces.Normal,
                m_cancelEnb = ButtonStyle.Danger.Faces.Normal,
                m_disImg = ButtonStyle.Danger.Faces.Disabled,
                m_addRewardBtn = split.GetInChildren<Button>(includeInactive: true) is { Owner.Name: "AddPlace" } add ? add : null,
                m_btnTouch = touch,
                m_btnTouch2 = touch2,
                m_objNoteInput = note,
                m_txtNoteInput = noteText,
            });
    }

    /// <summary>A clear layer over a card, under its controls, that takes a tap outside the place being edited.</summary>
    private static Button TouchOutside(SceneObject card)
    {
        var layer = Ui.Box().Background(Surfaces.Nothing).Named("TouchOutside");
        card.AddChild(layer);
        // A new child comes last and so lies on top, where it would catch the taps meant for the
        // controls; moved to first place it lies beneath them.
        layer.SetAsFirstSibling();
        layer.Fill();
        var button = layer.Add(new Button());
        // Starts inactive, so taps pass it by until the owner of the returned button is switched
        // on.
        layer.SetActive(false);
        return button;
    }

    /// <summary>
    /// Entering a race: the split is for reading only, the entrants share its place behind a second
    /// tab, and a row takes the invite code of up to 12 characters.
    /// </summary>
    public static SceneObject Join()
    {
        var (summary, panel) = PrivateRaceParts.Summary();
        var (split, rows, _, _) = PrivateRaceParts.Split(editable: false);
        var (entrants, list) = PrivateRaceParts.Entrants();
        var tabs = PrivateRaceParts.Tabs();
        // Split and entrants fill the same box, so one has to be hidden at the start; the split is
        // the first tab's panel.
        entrants.Hidden();
        var (total, service, horse) = (PrivateRaceParts.Value(), PrivateRaceParts.Value(), PrivateRaceParts.Value().Plain());
        var code = Kit.Field("InviteCode", "PRI_CODE_HINT", Icons.Key).Width(0).Grow();
        code.CharacterLimit = 12;
        var codePanel = Ui.Row(Kit.Strong("PRI_INVITE_CODE").OneLine(), code).Gap(Gap).Align(Anchor.Center).Named("CodePanel");
        var register = Kit.PrimaryButton("RACE_REGISTER", Icons.Check).Named("Register").Grow();
        // The handler is static, so it can be wired here before the controller exists; the back
        // button below does the same.
        var tack = Kit.Button("RACE_TACK", Icons.Saddle).Until(SceneNameType.RaceOutfit).Named("Tack")
            .OnClick(InformationJoinRaceWindowController.OnBtnOutfit);
        var (view, badge) = (HorseView(), Ui.Box().Size(96, 48));
        var yours = Ui.Column(Ui.Row(PrivateRaceParts.Fact("PRI_YOUR_HORSE", horse)), Ui.Row(badge)).Gap(GapS).Width(0).Grow();
        var right = Kit.Card(
                tabs.Row, Ui.Box(split.Fill(), entrants.Fill()).Grow(),
                Ui.Row(HorseStage(view), yours).Gap(Gap).Align(Anchor.Center),
                codePanel, Ui.Row(tack, register).Gap(Gap))
            .Gap(GapS).Pad(GapL).Grow();
        var totals = Ui.Row(PrivateRaceParts.Fact("PRI_TOTAL_PRIZE", total), PrivateRaceParts.Fact("PRI_SERVICE_FEE", service)).Gap(GapS);
        var body = Ui.Row(Kit.Card(summary, totals).Gap(GapS).Pad(GapL), right).Gap(GapL).Stretch().Fill(Margin, BodyTop, Margin, Margin);
        // The entries of m_sprites are told apart by position alone: danger, primary, disabled
        // primary. Keep that order in step with the controller. Each tab plate is passed twice,
        // once as the image and once as the object that owns it.
        return Kit.Screen("InformationJoinRace", body, Kit.Header("PRI_JOIN_TITLE", Kit.BackButton().OnClick(InformationJoinRaceWindowController.OnBack)), Bars.Top())
            .LiftedOverKeyboard(code)
            .With(new InformationJoinRaceWindowController
            {
                privateRaceInfoPanel = panel,
                m_rewardsRatioInfo = rows,
                m_horseListRace = list,
                m_nameHorseTxt = horse,
                m_ui3DPrivateRace = view,
                m_horseClass = badge,
                classBadge = id => PublicRaceArt.ClassBadge(id),
                m_totalPrizeTxt = total,
                m_serviceFeeTxt = service,
                m_inviteCodePanel = codePanel,
                m_inputInviteCode = code,
                m_registerBtn = register,
                m_register = register.Caption,
                m_sprites = [ButtonStyle.Danger.Faces.Normal, ButtonStyle.Primary.Faces.Normal, ButtonStyle.Primary.Faces.Disabled],
                m_colorDisableText = Muted,
                m_btnOutfit = tack,
                m_outfit = tack.Caption,
                m_btnStructures = tabs.First,
                m_btnHorseList = tabs.Second,
                m_structPanel = split,
                m_HorseListPanel = entrants,
                m_structTF = tabs.FirstPlate.Owner,
                m_structImageBtn = tabs.FirstPlate,
                m_horseListTF = tabs.SecondPlate.Owner,
                m_horseListImageBtn = tabs.SecondPlate,
                m_sprTapSelect = Surfaces.TabActive,
                m_sprTapUnSelect = Surfaces.TabIdle,
            });
    }

    /// <summary>
    /// The record of a race, with removal, invitations and the player's own entry. The horse
    /// section carries two panels in one column, one for a horse already entered and one for
    /// choosing, and each has its own 3D view.
    /// </summary>
    public static SceneObject Record()
    {
        var (summary, panel) = PrivateRaceParts.Summary();
        var (split, rows) = PrivateRaceParts.RecordSplit();
        var (entrants, list) = PrivateRaceParts.RemovableEntrants();
        var tabs = PrivateRaceParts.Tabs();
        entrants.Hidden();
        var (total, service, horse) = (PrivateRaceParts.Value(), PrivateRaceParts.Value(), PrivateRaceParts.Value().Plain());
        // Two views, since the entered horse and the one being chosen stand in separate panels.
        // The badge stands beside both and starts hidden, unlike in Join.
        var (entered, choice, badge) = (HorseView(), HorseView(), Ui.Box().Size(96, 48).Hidden());
        // This panel and the one for choosing are both left visible here; the controller receives
        // them as m_selected and m_select, so that it can show the one that applies.
        var selected = Ui.Row(
                HorseStage(entered), Ui.Row(Kit.Icon(Icons.Check, 36, Positive), Kit.Strong("PRI_YOUR_ENTRY").OneLine(), horse).Gap(GapS))
            .Gap(Gap).Align(Anchor.Left).Named("Entered");
        var horses = Kit.Dropdown("Horse").Width(0).Grow();
        var register = Kit.GreenButton("RACE_REGISTER", Icons.Plus).Named("Register");
        var select = Ui.Row(HorseStage(choice), Ui.Row(horses, register).Gap(GapS).Align(Anchor.Center).Width(0).Grow())
            .Gap(Gap).Align(Anchor.Left).Named("EnterHorse");
        var delete = Kit.DangerButton("PRI_BTN_DELETE", Icons.Trash).Named("DeleteRace");
        var invite = Kit.PrimaryButton("PRI_BTN_INVITE_MORE", Icons.Mail).Named("InviteMore").Grow();
        // No handler is wired here, in contrast to Join: the controller gets the button as
        // m_outFit and its object as outFit, two fields that are easily mixed up.
        var tack = Kit.Button("RACE_TACK", Icons.Saddle).Until(SceneNameType.RaceOutfit).Named("Tack");
        // Goes to the controller without a handler, so leaving is not wired here; Join's back
        // button has its handler set in the layout.
        var exit = Kit.BackButton();
        var right = Kit.Card(
                tabs.Row, Ui.Box(split.Fill(), entrants.Fill()).Grow(),
                Kit.Section("PRI_YOUR_HORSE", Icons.Horse),
                Ui.Row(Ui.Column(selected, select).Width(0).Grow(), badge).Gap(Gap).Align(Anchor.Center),
                Ui.Row(delete, tack, invite).Gap(Gap))
            .Gap(GapS).Pad(GapL).Grow();
        var totals = Ui.Row(PrivateRaceParts.Fact("PRI_TOTAL_PRIZE", total), PrivateRaceParts.Fact("PRI_SERVICE_FEE", service)).Gap(GapS);
        var body = Ui.Row(Kit.Card(summary, totals).Gap(GapS).Pad(GapL), right).Gap(GapL).Stretch().Fill(Margin, BodyTop, Margin, Margin);
        // The names are close: m_ui3DPrivateRace takes the entered horse's view,
        // m_ui3DPrivateRaceInfo the view of the one being chosen. Swapped, each horse would stand
        // in the wrong panel.
        return Kit.Screen("PrivateRaceRecord", body, Kit.Header("PRI_RECORD_TITLE", exit), Bars.Top())
            .With(new PrivateRaceInformationRecordWindowController
            {
                privateRaceInfoPanel = panel,
                m_ratioRecord = rows,
                m_horseListRace = list,
                m_prizeTotal = total,
                m_fee = service,
                m_nameHorseTxt = horse,
                m_ui3DPrivateRace = entered,
                m_ui3DPrivateRaceInfo = choice,
                m_horseClass = badge,
                classBadge = id => PublicRaceArt.ClassBadge(id),
                m_selected = selected,
                m_select = select,
                dropdownHorse = horses,
                m_registerButton = register,
                m_btnDelete = delete,
                m_textDelete = delete.Caption,
                m_btnInviteMore = invite,
                m_textInviteMore = invite.Caption,
                m_outFit = tack,
                outFit = tack.Owner,
                m_exit = exit,
                m_btnStructures = tabs.First,
                m_btnHorseList = tabs.Second,
                m_structPanel = split,
                m_HorseListPanel = entrants,
                m_structTF = tabs.FirstPlate.Owner,
                m_structImageBtn = tabs.FirstPlate,
                m_horseListTF = tabs.SecondPlate.Owner,
                m_horseListImageBtn = tabs.SecondPlate,
                m_sprTapSelect = Surfaces.TabActive,
                m_sprTapUnSelect = Surfaces.TabIdle,
            });
    }

    /// <summary>A horse of the private race screens, standing in 3D.</summary>
    private static UI3DPrivateRaceInfo HorseView(float width = HorseViewWidth, float height = HorseViewHeight) =>
        Horses.HorseViews.View("ui3D_private_race", width, height, skin => new UI3DPrivateRaceInfo { m_horseSetTexture = skin });

    /// <summary>The horse on a soft patch of ground, so that the card does not look empty while it is dressed or when none is chosen.</summary>
    private static SceneObject HorseStage(UI3DPrivateRaceInfo view, float width = HorseViewWidth, float height = HorseViewHeight,
        SceneObject? whileNone = null) =>
        Ui.Box(Ui.Image(Surfaces.Well).Fill(), whileNone?.At(Anchor.Center), view.Owner.At(Anchor.Center)).Size(width, height);

    /// <summary>
    /// Sending invitations: the code to copy or share on the left, and on the right a searchable
    /// list of players to tick. List, waiting line and empty message share one box.
    /// </summary>
    public static SceneObject Invite()
    {
        var (summary, panel) = PrivateRaceParts.Summary();
        var code = Kit.Field("InvitationCode").Width(0).Grow();
        code.ReadOnly = true;
        var copy = Kit.Button("PRI_COPY", Icons.Document).Named("Copy");
        // Caption, field and copy button form one object because the controller gets it whole as
        // m_gbInvitationCode; the share button stays outside it.
        var codeRow = Ui.Column(Kit.Caption("PRI_INVITE_CODE").OneLine(), Ui.Row(code, copy).Gap(GapS).Align(Anchor.Center)).Gap(GapXs).Named("Code");
        var share = Kit.Button("PRI_SHARE", Icons.Share).Named("Share");
        // Share stands beside the code rather than under it: the card has no room for both below the summary.
        var left = Kit.Card(summary, Ui.Row(codeRow.Width(0).Grow(), share).Gap(GapS).Align(Anchor.Bottom)).Gap(GapS).Pad(GapL)
            .Named("RaceCard");

        var tabs = PrivateRaceParts.TabPair(("PRI_FRIENDS", Icons.Friends, "Friends"), ("PRI_ALL_PLAYERS", Icons.Globe, "Everyone"));
        var search = Kit.Field("SearchPlayer", "PRI_SEARCH_PLAYER", Icons.Search).Width(0).Grow();
        var find = Kit.IconButton("Find", Icons.Search);
        var tickAll = Kit.Checkbox("PRI_TICK_ALL_PLAYERS").Named("TickAll");
        var random = Kit.Button("PRI_RANDOM", Icons.Dice).Named("Random");
        var count = Kit.Heading().Tinted(GreenDeep).OneLine();
        // A spacer at each end keeps spinner and text centred. The line lies under the list in a
        // column, so while shown it shortens the list instead of covering a row.
        var more = Ui.Row(Ui.Spacer(), Kit.Spinner(40), Kit.Strong("PRI_LOADING_PLAYERS").OneLine(), Ui.Spacer()).Gap(GapS).Pad(Gap, GapXs)
            .Align(Anchor.Center).Background(Surfaces.Well).Named("LoadingPlayers");
        // Lies over the list in the same box, so it starts hidden.
        var none = Kit.Empty(Icons.Friends, "PRI_NO_PLAYERS", "PRI_NO_PLAYERS_HINT").Hidden();
        var send = Kit.PrimaryButton("PRI_SEND", Icons.Mail).Named("Send").Grow();
        var next = Kit.Button("PRI_NEXT", Icons.Next).Named("Next");
        // The list makes its rows through this function and is told CandidateHeight for each, the
        // same height that Candidate gives its row; change it only through the constant.
        var scroll = Kit.List(() => Candidate().Owner, CandidateHeight);
        scroll.Gap = GapXs;
        scroll.Content.Owner.Named("Candidates");
        var right = Kit.Card(
                tabs.Row, Ui.Row(search, find).Gap(GapS).Align(Anchor.Center),
                Ui.Row(tickAll, random, Ui.Spacer(), Kit.Caption("PRI_TICKED").OneLine(), count).Gap(Gap).Align(Anchor.Center),
                Ui.Box(Ui.Column(scroll.Grow(), more).Gap(GapXs).Fill(), none).Grow(), Ui.Row(next, send).Gap(Gap))
            .Gap(GapS).Pad(GapL).Grow();
        // Candidate is passed here as a method too, so rows built from this template are the same
        // as those the list makes.
        var candidates = right.Add(new TabListInviteFriend
        {
            BtnYouFriend = tabs.First,
            BtnAllFriend = tabs.Second,
            ImageYouFriend = tabs.FirstPlate,
            ImageAllFriend = tabs.SecondPlate,
            spriteTabSelect = Surfaces.TabActive,
            spriteTabDeselect = Surfaces.TabIdle,
            TextSearch = search,
            BtnSearch = find,
            BtnTickAll = tickAll,
            BtnRandom = random,
            CountTick = count,
            viewList = scroll,
            ContentRecord = scroll.Content.Owner,
            LineFriendTemplate = Candidate,
            WaitingPopUp = more,
            noCandidates = none,
        });
        var body = Ui.Row(left, right).Gap(GapL).Stretch().Fill(Margin, BodyTop, Margin, Margin);
        // Only the search field is named for the lift, as the code field is read only and cannot
        // be typed in.
        return Kit.Screen("PrivateRaceInvite", body, Kit.Header("PRI_INVITE_TITLE", Kit.LeaveButton()), Bars.Top())
            .LiftedOverKeyboard(search)
            .With(new PrivateRaceInviteFriendsWindowController
            {
                privateRaceInfoPanel = panel,
                TextCopy = code,
                CopyText = copy,
                m_gbInvitationCode = codeRow,
                SenDataInviteFriend = send,
                NextBtn = next,
                BtnShare = share,
                candidates = candidates,
            });
    }

    private const float CandidateHeight = 84;

    /// <summary>
    /// One row of the invitation list. The references its record needs are set here, so the list
    /// can make rows without knowing their parts.
    /// </summary>
    private static PRLineFriendRecord Candidate()
    {
        var avatar = Kit.Avatar(56);
        var name = Kit.Strong().OneLine().Plain().Width(0).Grow();
        var sent = Kit.Chip("PRI_REQUEST_SENT", Muted).Owner.Hidden();
        var add = Kit.Button("PRI_ADD_FRIEND", Icons.Plus).Named("AddFriend");
        var info = Kit.IconButton("Profile", Icons.User, ButtonStyle.Plain, size: 64);
        var tick = Kit.Checkbox("PRI_INVITE").Named("Tick");
        // While tick-all is on the row is veiled; its name, profile and friend request stay usable through the veil.
        var veil = Ui.Image(Night.WithAlpha(0.45f)).PassThrough().Owner.Fill().Hidden().Named("Disabled");
        var tree = Ui.Row(avatar.Owner, name, sent, add, info, tick).Gap(Gap).Pad(Gap, GapXs).Align(Anchor.Center).Height(CandidateHeight)
            .Background(Surfaces.Tile).Named("Candidate").Holding(veil);
        var row = tree.Add(new PRLineFriendRecord
        {
            ImgDisable = veil,
            imgAvatar = avatar.Picture,
            txtUserName = name,
            goAccepted = sent,
            btnAddFriend = add,
            btnInfo = info,
            btnTick = tick,
        });
        // Added last because it needs the record made just above; both sit on the row's own
        // object.
        tree.Add(new FriendtRecordIndexCallback { replayRaceRecordUI = row });
        return row;
    }

    /// <summary>
    /// Passed to the create window's controller as a method, so each quick race can have its own
    /// card. Photo and name start empty and are reached through the returned item.
    /// </summary>
    private static QuickRaceItem Preset()
    {
        var picture = RaceArt.Photo(null).Size(PresetWidth - 2 * GapS, 76);
        var name = Kit.Caption().Bold().Centered().OneLine();
        var look = Ui.Column(picture, name).Gap(GapXs).Pad(GapS).Width(PresetWidth).Background(Surfaces.Tile);
        var toggle = Kit.Choice("Preset", look);
        return toggle.Owner.Add(new QuickRaceItem { m_iconRace = picture, m_nameRace = name, _clickQuickRace = toggle });
    }

    /// <summary>A selector's row: its caption over previous, the picture if it has one, the name, and next.</summary>
    private static T Selector<T>(string name, string captionKey, T selector, out SceneObject tree, bool withPicture = true)
        where T : MasterSelector
    {
        var label = Kit.Strong().OneLine().Centered().Width(0).Grow();
        // Without a picture this stays null: the row then gets a null entry and m_picture is null,
        // as for distance and age.
        var picture = withPicture ? Kit.Picture(null, 48) : null;
        var previous = Kit.IconButton("Previous", Icons.ArrowLeft, ButtonStyle.Plain, size: 64);
        var next = Kit.IconButton("Next", Icons.ArrowRight, ButtonStyle.Plain, size: 64);
        var value = Ui.Row(previous, picture?.Owner, label, next).Gap(GapS).Align(Anchor.Center).Pad(GapXs, GapXs).Background(Surfaces.Well);
        tree = Ui.Column(Kit.Caption(captionKey).OneLine(), value).Gap(GapXs).Width(SelectorWidth).Named(name);
        (selector.m_txtName, selector.m_picture, selector.m_btnPrevious, selector.m_btnNext) = (label, picture, previous, next);
        // The controls are set before the selector joins the tree, and the same selector is
        // returned, so a caller can create it inline and link the next one to it.
        return tree.Add(selector);
    }
}
