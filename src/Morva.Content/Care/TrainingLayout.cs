/*
 * Builds the training window in code, along with two guide slides made of the same kinds of parts.
 * Most helpers build one part and return it with the handle that drives it, and Window places the
 * parts and passes the handles to the controllers. Parts are made in order of need: the rates go
 * into the trainer card, the choices into the sub-tab, the sub-tab into the care tab, and these
 * into the tab host. Several handles are shared between controllers, so they must be the same
 * instances throughout. Clicks are bound once the handle that answers them exists.
 */
using Morva.Content.Horses;
using Morva.Content.Shell;
using static Morva.Content.Theme;

namespace Morva.Content.Care;

/// <summary>
/// The training menu over the paddock: the horse and its trainer on the left, the care tab or this week's choice on the right,
/// and the horse itself between them.
/// </summary>
internal static class TrainingLayout
{
    /// <summary>
    /// The two widths also place the stat hexagon, which is centred in the space they leave, so it
    /// follows when either changes.
    /// </summary>
    public const float LeftWidth = 600;
    public const float RightWidth = 720;

    /// <summary>Room for three races of the public list, and below it the trainer's word for a horse entered in a race.</summary>
    private const float PublicListHeight = 580;

    /// <summary>The stat hexagon's radius: small enough to sit below the horse, between the two columns.</summary>
    private const float HexagonRadius = 88;

    /// <summary>The task panel's bottom inset on a wide screen; taller screens lift it a little.</summary>
    private const float TaskPanelBottom = 4;

    public static SceneObject Window()
    {
        // Made first because the switcher takes it; the same card is later placed in the window
        // and given to the controller as horseInfoHandle.
        var detail = HorseLayouts.DetailCard();
        var skills = HorseLayouts.SkillList();
        // Goes with m_BtnChange below, which hands this handle's clean button to the window's
        // controller.
        skills.skillSwitchHandle.cleanByHost = true;
        var navigation = HorseLayouts.TrainingSwitcher(detail);
        var switcher = navigation.changeHorsePanelHandle;
        // Goes with btnHorseInfo below, where the window's controller receives the switcher's info
        // button.
        switcher.infoByHost = true;
        // The row and its handle part ways here: the row becomes the foot of the trainer card and
        // a tutorial target, while the handle goes to the window's controller.
        var (ratesRow, rates) = Rates();
        var (trainerCard, advice) = TrainerCard(ratesRow);
        var (skillList, skillIcon) = HorseLayouts.AnimatedSkillIcon(Kit.Button("STABLE_SKILLS", Icons.Sparkle).Small().Named("SkillList"));
        var (newSkill, newSkillPicture) = HorseLayouts.NewSkillMark(small: true);
        skillList.Owner.Holding(newSkill);
        // Starts hidden. The controller holds its owner as m_iconCure, so the mark can be switched
        // without a search through the navigation.
        var cureMark = Kit.Chip("TRAINING_NEEDS_CURE", Danger, Icons.Cure).Hidden();
        navigation.Owner.Holding(cureMark.Owner.At(Anchor.Top, 0, -20));
        var left = Ui.Column(navigation.Owner, trainerCard)
            .Gap(Gap).Width(LeftWidth).At(Anchor.TopLeft, Margin, BelowTopBar + 88);

        // The names' controller can be dropped here because Six has already attached it to the
        // column. With forResult false, the rank and the gain get the narrower boxes.
        var (bars, statBars, _) = TrainingBars.Six(forResult: false);
        var dropdowns = Choices();
        // Two handles have a field called m_trainingThisWeekBtn, and they hold different buttons:
        // this one goes to the sub-tab's handle, and trainAsShown to the window's controller.
        // Swapping them would make each press run the other's action.
        var train = Kit.PrimaryButton("TRAINING_THIS_WEEK", Icons.Training).Named("TrainThisWeek").Grow();

        // The window's own press trains the horse with the choice that the bars preview, without opening the choices.
        var trainAsShown = Kit.PrimaryButton("TRAINING_AS_SHOWN", Icons.Training).Named("TrainAsShown");
        var back = Kit.Button("TRAINING_BACK_TO_CARE", Icons.Back).Named("BackToCare");
        // The sub-tab comes back hidden, so the window opens on the care tab.
        var (subTab, subTabHandle) = SubTab(dropdowns, train, back, switcher);
        var trainerButton = Kit.NavButton("MENU_TRAINER_BUTTON", Icons.Trainer).Until(SceneNameType.TrainerMenu).Named("Trainer");
        var (careTab, careHandle) = CareTab(subTab, trainerButton, trainAsShown);
        var host = TabHost(bars, careTab, careHandle, subTab, subTabHandle);
        // Bound only now because the host is built from the sub-tab, which already contains this
        // button.
        back.OnClick(host.BackToTrainTab);

        // Hidden, it only fills the controller's m_feedingBtn. The feeding button that the player
        // sees is made in CareTab.
        var feed = Kit.Button().Hidden();
        var hexagon = GrowthLayout.Hexagon(HexagonRadius);
        // The columns differ in width, so the middle of the gap is not the middle of the screen:
        // (600 - 720) / 2 puts the chart 60 units left of centre.
        var chart = hexagon.Owner.Background(Surfaces.Panel).At(Anchor.Bottom, (LeftWidth - RightWidth) / 2, Margin);
        var window = Kit.Screen(
            "TrainingWindow",
            Kit.Header("MENU_TRAINING", Kit.LeaveButton(), skillList),
            left,
            chart,
            TaskPanel(host.Owner),
            feed,
            Bars.Top(),
            detail,
            skills);
        window.Add(new WindowsSizeChange());
        var busy = Kit.Spinner(56).Owner.Hidden().At(Anchor.Center, 0, 0);
        // The spinner lies over the stat bars and the controller gets it as insideWaitingPopup, so
        // only the bars are covered while it shows.
        bars.Holding(busy);
        // The controller is given its parts rather than finding them. The switcher and the
        // dropdowns are the instances that the sub-tab holds, and the advice is the one that the
        // navigation manager holds; a second copy of one would leave the two sides showing
        // different things.
        return window.With(new NewTrainingWindowController
        {
            changeHorsePanelHandle = switcher,
            typeTrainingUIHandle = dropdowns,
            horseSkill = skills,
            m_BtnCloseSkill = skills.ButtonClose,
            m_BtnChange = skills.skillSwitchHandle.m_buttonClean,
            m_SkillListBtn = skillList,
            m_animIconSkill = skillIcon,
            m_horseSkill = newSkill,
            imgSkill = newSkillPicture,
            btnTrainer = trainerButton,
            m_trainingThisWeekBtn = trainAsShown,
            m_feedingBtn = feed,
            m_iconCure = cureMark.Owner,
            trainingStatUpdateHandles = statBars,
            abilityShapes = hexagon,
            trainingAdviceManager = advice,
            trainingFailUIHandle = rates,
            horseInfoHandle = detail,
            btnHorseInfo = switcher.ButtonInfo,
            insideWaitingPopup = busy,
        }).WithChildren(new SceneObject("Navigation").With(new HorseTrainingNavigationManager
        {
            horseNavigationUIHandle = navigation,
            trainingAdviceUIHandle = advice,
        }), new SceneObject("Tutorial").With(new TrainingElementTutManager
        {
            elementTut37 = ElementTut.Over(navigation.Owner),
            elementTut38 = ElementTut.Over(bars),
            elementTut39 = ElementTut.Over(trainerCard),
            elementTut40 = ElementTut.Over(ratesRow),
            elementTut41 = ElementTut.Over(careTab),
            elementTut42 = ElementTut.Over(trainerButton.Owner, trainerButton),
            elementTut43 = ElementTut.Over(dropdowns.Owner),
            elementTut44 = ElementTut.Over(subTab),
            elementTut45 = ElementTut.Over(skillList.Owner, skillList),
            elementTut46 = ElementTut.Over(train.Owner, train),
            elementTut47 = ElementTut.Over(back.Owner, back),
        }));
    }

    /// <summary>
    /// Takes the finished rates row as its lowest part, so the caller keeps hold of the row and of
    /// its handle.
    /// </summary>
    private static (SceneObject Card, TrainingAdviceUIHandle Advice) TrainerCard(SceneObject rates)
    {
        var avatar = Kit.Avatar(112);
        var name = Kit.Strong().Tinted(Positive).OneLine().Named("TrainerName");
        var words = Kit.Body().Plain().Named("Advice");
        var card = Kit.Card(
                Ui.Row(avatar, Ui.Column(Kit.Caption("TRAINING_YOUR_TRAINER").OneLine(), name, words).Gap(GapXs).Grow()).Gap(Gap),
                Kit.Divider(),
                rates)
            .Gap(Gap).Pad(GapL, Gap).Named("TrainerAdvice");
        // The handle is attached to the card itself and returned beside it, so the caller can
        // place the one and wire the other.
        return (card, card.Add(new TrainingAdviceUIHandle { trainerAdviceText = words, trainerAvatar = avatar.Picture, m_txtNameTrainer = name }));
    }

    /// <summary>The guide's first slide: the week's three choices as the window offers them, with the risks they bring.</summary>
    public static SceneObject ChoicesSlide()
    {
        // Built by the same method as the window's choices, so the slide follows a change to them.
        // It has no controller, so the options and figures are filled in by hand.
        var choices = Choices();
        (Dropdown Box, string Option)[] picks =
            [(choices.m_racecourseDropdown, "rt_001"), (choices.m_combinedDropdown, "tt_001"), (choices.m_strengthDropdown, "tl_002")];
        // Each box gets a single option, which makes 0 the only index to select. The options must
        // be set first, or there would be nothing at that index.
        foreach (var (box, option) in picks)
        {
            box.SetOptions(LocalizationManager.GetText(option));
            box.SetSilently(0);
        }

        // The labels come empty from Rates, so sample percentages are written straight into the
        // handle's texts.
        var (rates, handle) = Rates();
        (handle.failureText.Text, handle.injuryText.Text, handle.infectedText.Text) = ("8%", "3%", "2%");
        return Kit.Card(choices.Owner, Kit.Divider(), rates.Marked()).Gap(GapL).Pad(GapXl).Width(900);
    }

    /// <summary>The guide's second slide: a week's training raising three stats.</summary>
    public static SceneObject GainsSlide()
    {
        (string Key, Color Color, Glyph Icon, int Value, int Gain)[] stats =
        [
            ("KIT_STAT_SPEED", Speed, Icons.Speed, 236, 12), ("KIT_STAT_STAMINA", Stamina, Icons.Stamina, 204, 0),
            ("KIT_STAT_ACCURACY", Accuracy, Icons.Accuracy, 218, 8), ("KIT_STAT_MUSCLE", Muscle, Icons.Muscle, 230, 5),
        ];
        // Turns each sample stat into a row. The row with the largest gain, here speed with 12, is
        // marked; stats that tied for the largest would each be marked.
        var rows = stats.Select(stat =>
        {
            var bar = Kit.StatBar(stat.Key, stat.Color, stat.Icon);
            var (_, fill, value) = (bar.Name, bar.Fill, bar.Value);
            // The bar is full at 600, so speed's 236 fills about 0.39 of it.
            fill.FillAmount = stat.Value / 600f;
            value.Text = $"{stat.Value}";
            var gain = Kit.Chip(color: Positive).MinSize(88, 0);
            gain.Label.Text = $"+{stat.Gain}";
            // Stamina's gain of 0 hides its chip. The box around the chip keeps its 96 by 44, so
            // that row's bar stays as long as the others.
            gain.Owner.SetActive(stat.Gain > 0);
            var row = Ui.Row(bar.Owner.Grow(), Ui.Box(gain.Owner.At(Anchor.Center)).Size(96, 44)).Gap(Gap);
            return stat.Gain == stats.Max(other => other.Gain) ? row.Marked() : row;
        });
        return Kit.Card(rows).Gap(GapS).Pad(GapXl).Width(900);
    }

    /// <summary>
    /// The handle sits on the row it describes. The labels are made before both, since the row
    /// shows them and the handle writes to them.
    /// </summary>
    private static (SceneObject Row, TrainingFailUIHandle Rates) Rates()
    {
        var (failure, injury, sickness) = (Kit.Strong().OneLine(), Kit.Strong().OneLine(), Kit.Strong().OneLine());
        // Hidden at first and handed over as imageSkillTraining, so it takes up its place in the
        // row only when it is switched on.
        var mark = Kit.Icon(Icons.Shield, 32, Accuracy).Owner.Named("SkillShield").Hidden();
        var card = Ui.Row(
                Rate("TRAINING_FAILURE_RATE", Icons.Warning, failure),
                Rate("TRAINING_INJURY_RATE", Icons.Bandage, injury),
                Rate("TRAINING_SICKNESS_RATE", Icons.Cure, sickness),
                mark).Gap(Gap).Named("Rates");
        return (card, card.Add(new TrainingFailUIHandle
        {
            failureText = failure,
            injuryText = injury,
            infectedText = sickness,
            defaultColor = Ink,
            imageSkillTraining = mark,
        }));
    }

    /// <summary>
    /// Each rate grows, so the three spread over the row's free width and leave the shield at its
    /// end.
    /// </summary>
    private static SceneObject Rate(string key, Glyph icon, Label value) =>
        Ui.Column(Ui.Row(Kit.Icon(icon, 26, Muted), Kit.Caption(key).OneLine()).Gap(GapXs), value).Gap(0).Grow();

    /// <summary>
    /// Each call builds new dropdowns with a handle of their own, so the guide slide can fill its
    /// boxes without touching the window's.
    /// </summary>
    internal static TypeTrainingUIHandle Choices()
    {
        var (ground, company, strength) = (Kit.PictureDropdown("Surface"), Kit.PictureDropdown("Company"), Kit.PictureDropdown("Strength"));
        // These icons label the rows and are not passed to the handle. The pictures it can change
        // are the caption images inside the dropdowns.
        Image[] pictures = [Kit.Icon(Icons.Course, 36, Positive), Kit.Icon(Icons.Friends, 36, Positive), Kit.Icon(Icons.Energy, 36, Gold)];
        var rows = Ui.Column(
                Choice("TRAINING_SURFACE", pictures[0], ground),
                Choice("TRAINING_TYPE", pictures[1], company),
                Choice("TRAINING_LEVEL", pictures[2], strength))
            .Gap(GapS).Named("Choices");
        // The caption images and the arrows are both listed as ground, company, strength, so one
        // index means the same dropdown in either list. Keep that order when adding a choice.
        return rows.Add(new TypeTrainingUIHandle
        {
            m_racecourseDropdown = ground,
            m_combinedDropdown = company,
            m_strengthDropdown = strength,
            dropdownList = [ground.CaptionImage!, company.CaptionImage!, strength.CaptionImage!],
            // The arrows take their colour from the picture alone, so that a horse that may not train shows them grey.
            arrowDropdowns = [.. new[] { ground, company, strength }.Select(Arrow)],
            arrowEnableSprite = Icons.Down.In(Positive),
            arrowDisableSprite = Icons.Down.In(Unusable),
            // In the order of the server's lists: each ground trains one stat, then alone or in company, then light to hard.
            listRacecourceSprites =
            [
                Emblems.Disc(Icons.Speed, Speed), Emblems.Disc(Icons.Stamina, Stamina), Emblems.Disc(Icons.Accuracy, Accuracy),
                Emblems.Disc(Icons.Muscle, Muscle), Emblems.Disc(Icons.Iq, Iq), Emblems.Disc(Icons.Spirit, Spirit),
            ],
            listCombinedSprites = [Emblems.Disc(Icons.Horse, Positive), Emblems.Disc(Icons.Friends, Positive)],
            listTrainingStrength = [Emblems.Disc(Icons.Energy, Positive), Emblems.Disc(Icons.Energy, Gold), Emblems.Disc(Icons.Energy, Danger)],
        });
    }

    private static Image Arrow(Dropdown dropdown)
    {
        // The arrow is looked up by the name that Kit gives it, so the dropdown must have a child
        // of that name which carries an Image.
        var arrow = dropdown.Owner.Find(Kit.DropdownArrow)!.Require<Image>();
        arrow.Color = Color.White;
        return arrow;
    }

    /// <summary>
    /// The name has a fixed width of 200, so the three dropdowns start at the same place however
    /// long the translated names are.
    /// </summary>
    private static SceneObject Choice(string key, Image picture, Dropdown dropdown) =>
        Ui.Row(picture, Kit.Strong(key).OneLine().Width(200), dropdown.Owner.Grow()).Gap(12).Align(Anchor.Center);

    private static (SceneObject Panel, TrainingSubTabUIHandle Handle) SubTab(
        TypeTrainingUIHandle choices, Button train, Button back, ChangeHorsePanelHandle switcher)
    {
        var avatar = Kit.Avatar(60);
        var tip = Kit.Caption().Tinted(Ink).Plain().Named("SubTabAdvice");
        // Left empty here. The handle gets this column together with WeekRow, which makes a new
        // row at each call, so the forecast can have as many weeks as are needed.
        var weeks = Ui.Column().Gap(GapXs).Named("Forecast");
        var random = Kit.IconButton("RandomTraining", Icons.Dice, ButtonStyle.Plain, size: 88);
        var panel = Ui.Column(
                choices.Owner,
                Ui.Row(avatar, tip.Owner.Grow()).Gap(Gap).Pad(Gap, GapS).Background(Surfaces.Well),
                weeks,
                Ui.Row(back, random, train).Gap(Gap))
            .Gap(12).Named("TrainingSubTab").Hidden();
        // Attached to the panel that it drives. It shares the choices and the switcher with the
        // window's controller, so both read the same selection and the same horse.
        var handle = panel.Add(new TrainingSubTabUIHandle
        {
            m_panelWeeks = weeks,
            m_weekElementPrefab = WeekRow,
            m_trainingThisWeekBtn = train,
            imageTrainerAvatar = avatar.Picture,
            txtMessageTrainer = tip,
            typeTrainingUIHandle = choices,
            changeHorsePanelHandle = switcher,
        });
        random.OnClick(handle.OnRandomTrainingClick);
        return (panel, handle);
    }

    private static WeekUIHandle WeekRow()
    {
        var (week, first, second, third, failure) =
            (Kit.Caption().Bold().OneLine(), Kit.Caption().OneLine(), Kit.Caption().OneLine(), Kit.Caption().OneLine(), Kit.Caption().OneLine());
        // The first and last cells have fixed widths and the three between them share the rest, so
        // the columns line up from one week to the next.
        return Ui.Row(week.Owner.Width(96), first.Owner.Grow(), second.Owner.Grow(), third.Owner.Grow(), failure.Owner.Width(72))
            .Gap(GapS).Named("Week")
            .Add(new WeekUIHandle { m_txtWeek = week, m_txtAbility1 = first, m_txtAbility2 = second, m_txtAbility3 = third, m_txtFailureRate = failure });
    }

    /// <summary>
    /// The trainer button is made by the caller, which needs it for its own controller and tutorial
    /// as well. Without trainAsShown the tab holds only the grid of six buttons.
    /// </summary>
    internal static (SceneObject Panel, TabTraningUIHandle Handle) CareTab(SceneObject subTab, Button trainer, Button? trainAsShown = null)
    {
        var train = Kit.NavButton("MENU_TRAINING_BUTTON", Icons.Training).Named("Train");
        var feed = Kit.NavButton("MENU_FEEDING_BUTTON", Icons.Carrot).Until(SceneNameType.FeedingMenu).Named("Feed");
        var cure = Kit.NavButton("STABLE_CURE", Icons.Cure).Until(SceneNameType.CureMenu).Named("Cure");
        var breed = Kit.NavButton("MENU_BREEDING", Icons.Heart).Until(SceneNameType.TrainingBreeding).Named("Breed");
        var retire = Kit.NavButton("STABLE_RETIRE", Icons.Retire).Named("Retire");
        var grid = Ui.Column(Ui.Row(train.Grow(), feed.Grow(), cure.Grow()).Gap(Gap), Ui.Row(trainer.Grow(), breed.Grow(), retire.Grow()).Gap(Gap))
            .Gap(Gap).Pad(Gap).Background(Surfaces.Panel);
        var panel = Ui.Column(grid).Gap(Gap).Named("CareTab");
        if (trainAsShown is not null)
            panel.AddChild(trainAsShown.Owner);
        // The handle also gets the sub-tab, which lies outside this panel, so that it can reach
        // the choices from here. Of the captions it gets only those for training and feeding.
        var handle = panel.Add(new TabTraningUIHandle
        {
            buttonTraining = train,
            buttonFeeding = feed,
            buttonCure = cure,
            buttonBreeding = breed,
            buttonTrainer = trainer,
            buttonRetire = retire,
            txtTraining = train.Caption,
            txtFeeding = feed.Caption,
            trainingSubTabUI = subTab,
        });
        train.OnClick(handle.OnTrainButtonClick);
        feed.OnClick(handle.OnFeedingButtonClick);
        cure.OnClick(handle.OnCureButtonClick);
        breed.OnClick(handle.OnBreedingButtonClick);
        retire.OnClick(handle.OnRetiredButtonClick);
        // The trainer button's click is bound here although the caller made it; binding it there
        // too would run the action twice.
        trainer.OnClick(handle.OnTrainerButtonClick);
        return (panel, handle);
    }

    /// <summary>
    /// Puts the care and race tabs into one card. The bars and the care tab show at first, while
    /// the sub-tab, the race chooser, the public list and the retirement advice start hidden, and
    /// the handle receives them so that it can switch between them.
    /// </summary>
    private static NewTrainingMenuTab TabHost(
        SceneObject bars, SceneObject careTab, TabTraningUIHandle care, SceneObject subTab, TrainingSubTabUIHandle subTabHandle)
    {
        var (training, race) = (
            Kit.Segment("TRAINING_TAB_CARE", Icons.Training).Named("Care"), Kit.Segment("MENU_RACE", Icons.Race).Named("Race"));
        var badge = Kit.Badge().Hidden();
        race.Owner.Holding(badge.At(Anchor.TopRight, 8, 4));
        var tabs = Kit.Segments(training, race);
        var (retire, trainer, words) = TrainerArt.Advice();
        var chooser = RaceKinds();
        var publicRaces = Race.PublicRaceTabLayout.Build(narrow: true).Owner.Height(PublicListHeight).Hidden();
        // The hidden parts lie in the same column as the visible ones, so their order here is the
        // order from top to bottom when one of them appears.
        var host = Kit.Card(tabs.Owner, bars, careTab, subTab, chooser.Owner.Hidden(), publicRaces, retire.Hidden())
            .Gap(12).Named("TrainingTabs");
        var tab = host.Add(new NewTrainingMenuTab
        {
            buttonTrainingTab = training,
            buttonRaceTab = race,
            trainingTabBackground = TabBackground(training),
            raceTabBackground = TabBackground(race),
            tabTraningUI = care,
            m_trainingSubTabUI = subTabHandle,
            tabStoryRaceUI = chooser.Owner,
            tabListPublicRace = publicRaces,
            statBars = bars,
            retireAdviceDialog = retire,
            retireAdviceText = words,
            retireAdviceTrainer = trainer,
            recordNotiHolder = badge,
            textTextRecordNoti = badge.Label,
        });
        // Picking the public race in the chooser opens the list within this same card. The binding
        // has to wait until the tab exists.
        chooser.OnPublicRaceChoseEvent.Bind(tab.ShowPublicRaceList);
        return tab;
    }

    /// <summary>
    /// The task panel runs down the right from below the top bar to a bottom inset, which its resizer sets for the screen's
    /// shape.
    /// </summary>
    private static SceneObject TaskPanel(SceneObject panel)
    {
        var rect = panel.Dock(Edge.Right, RightWidth, Margin).Rect;
        // Only the vertical offsets are replaced, so the width and side margin that Dock set
        // remain. The top offset is negative because it counts down from the upper edge.
        rect.SetOffsets(rect.OffsetMin with { Y = TaskPanelBottom }, rect.OffsetMax with { Y = -BelowTopBar });
        panel.Add(new TraningTaskResize());
        return panel;
    }

    /// <summary>
    /// A tab's own picture behind its faces, and its click sound: the chosen one has the green plate that its selected face
    /// lies on, the others none.
    /// </summary>
    private static ChangeButtonBackgroundWhenClick TabBackground(Toggle tab)
    {
        var plate = Sprite.RoundedBox(WellRadius);
        // The background is tinted green from the start but has no picture to show; the tint
        // becomes visible when the plate is put in.
        tab.Owner.Background(Surfaces.Nothing, Green);
        // Each hover picture equals the one for its resting state, so pointing at a tab does not
        // change its background.
        var background = tab.Owner.Add(new ChangeButtonBackgroundWhenClick
        {
            normalModeSprite = Surfaces.Nothing,
            normalModeHoverSprite = Surfaces.Nothing,
            selectModeSprite = plate,
            selectModelHoveSprite = plate,
            disableSprite = Surfaces.Nothing,
            _button = tab,
        });

        // The switcher gives the tab its click: the kit's own is silenced so that a click sounds once.
        tab.Owner.Get<ClickFeedback>()?.Enabled = false;
        // Pointer clicks are listened to apart from the toggle, so the test for Interactable keeps
        // a disabled tab from changing its plate. A tab without PointerEvents simply gets no
        // binding.
        tab.Owner.Get<PointerEvents>()?.Clicked.Bind(() =>
        {
            if (tab.Interactable)
                background.OnClick();
        });
        return background;
    }

    /// <summary>The race-kind chooser of the race tab: the story ladder and the private races have menus of their own.</summary>
    private static TabStoryRaceUIHandel RaceKinds()
    {
        // One badge is used twice: it sits on the public race button and goes to the chooser's
        // handle, which can then show it.
        var unseen = Kit.Badge().Hidden();
        var story = Kit.Button("MENU_STORY_RACE", Icons.Trophy).Until(SceneNameType.StoryRaceMenu).Named("Story");
        var open = Kit.PrimaryButton("MENU_PUBLIC_RACE", Icons.Globe).Named("Public").Holding(unseen.At(Anchor.TopRight, 8, 4));
        var invited = Kit.Button("MENU_PRIVATE_RACE", Icons.Friends).Until(SceneNameType.PrivateRaceMenu).Named("Private");
        var panel = Ui.Column(open, story, invited).Gap(Gap).Pad(Gap).Background(Surfaces.Well).Named("RaceKinds");
        // The arguments go by position and not in the order on screen: the panel shows the public
        // race first, but the story button is passed before it. Swapping them would give each
        // button the other's action.
        return Race.LobbyLayout.Chooser(panel, story, open, invited, unseen);
    }
}
