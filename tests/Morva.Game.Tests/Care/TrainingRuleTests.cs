/*
 * Checks the training screens from their rules up to whole windows. The rules are called directly
 * with small records, while the bars and the task panel are laid out in a UI rig, because their
 * sizes come from a frame that has been through layout. The trainer panel and the care tab are
 * built from the game's own layouts over a scripted network: a test sets the reply and the horses
 * in HorsesManager, presses a button, lets the rig settle and reads the widgets. HorsesManager is
 * shared, so tests that depend on the horses set them first.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Care;

public sealed class TrainingRuleTests
{
    /// <summary>
    /// Entries before the first of the TRAINING group are dropped, and from there on all are
    /// numbered from 1: adv_013 is 1 and adv_003 is 2, although it belongs to FEEDING. Without a
    /// TRAINING entry the table is empty.
    /// </summary>
    [Fact]
    public void The_advice_is_numbered_from_the_first_training_advice_on_whatever_the_group()
    {
        TrainerAdviceData[] advices =
        [
            new() { code = "adv_001", group = "FEEDING" },
            new() { code = "adv_002", group = "FEEDING" },
            new() { code = "adv_013", group = "TRAINING" },
            new() { code = "adv_003", group = "FEEDING" },
        ];

        Assert.Equal(new Dictionary<int, string> { [1] = "adv_013", [2] = "adv_003" }, TrainerRemarks.AdviceTable(advices));
        Assert.Empty(TrainerRemarks.AdviceTable([new() { code = "adv_001", group = "FEEDING" }]));
    }

    /// <summary>
    /// Speed and Stamina tie at 10, below all but Power, whose 5 is passed over. The higher record
    /// id wins and not the later place in the list: Speed is listed first, yet with record 2
    /// against 1 it is the one returned. The result is the stat's master id.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(1, 2, 2)]
    public void The_weakest_stat_leaves_power_out_and_of_a_tie_takes_the_later_record(int speedRecord, int staminaRecord, int weakest)
    {
        var horse = new HouseHorseData
        {
            horse_stats =
            [
                Stat(9, 7, "Power", 5), Stat(speedRecord, 1, "Speed", 10), Stat(staminaRecord, 2, "Stamina", 10),
                Stat(3, 3, "Accuracy", 20), Stat(4, 4, "Muscle", 20), Stat(5, 5, "IQ", 20), Stat(6, 6, "Spirit", 20),
            ],
        };

        Assert.Equal(weakest, TrainerRemarks.WeakestStat(horse));
        Assert.Equal(-1, TrainerRemarks.WeakestStat(null));
    }

    [Fact]
    public void A_bar_reads_its_stat_by_master_id_without_power()
    {
        List<HorseStat> stats = [Stat(1, 7, "Power", 99), Stat(2, 6, "Spirit", 30), Stat(3, 1, "Speed", 40)];

        // A bar's index is the master id less one, so index 5 finds Spirit, with master id 6,
        // wherever it stands in the list. Index 6 would be Power and gives null.
        Assert.Equal(30, TrainingStatUpdateHandle.StatAt(stats, 5)?.point);
        Assert.Equal(40, TrainingStatUpdateHandle.StatAt(stats, 0)?.point);
        Assert.Null(TrainingStatUpdateHandle.StatAt(stats, 6));
        // Leaving Power out must not take it from the caller's list, which other readers may
        // share.
        Assert.Equal(3, stats.Count);
    }

    /// <summary>
    /// Case counts: "rgp" is not "RGP" and falls to sprite 0, as does a missing currency.
    /// </summary>
    [Theory]
    [InlineData("RGP", 3)]
    [InlineData("FGP", 5)]
    [InlineData("WGP", 4)]
    [InlineData("rgp", 0)]
    [InlineData(null, 0)]
    public void A_price_is_shown_with_the_coin_of_its_currency_named_exactly(string? currency, int sprite) =>
        Assert.Equal(sprite, PurchaseTrainerConfirmPopupController.SpriteIndexOf(currency));

    /// <summary>
    /// The first entry has priority 1 but is disabled and the second is enabled at priority 2, so
    /// the third is taken. A trainer with only the disabled entry has no price, which is null.
    /// </summary>
    [Fact]
    public void A_trainer_is_priced_by_its_first_enabled_entry_of_priority_one()
    {
        var trainer = new TrainerInfoData
        {
            currencies =
            [
                new() { id = 1, priority = 1, is_enabled = false, currency = new() { name = "RGP" } },
                new() { id = 2, priority = 2, is_enabled = true, currency = new() { name = "FGP" } },
                new() { id = 3, priority = 1, is_enabled = true, currency = new() { name = "WGP" } },
            ],
        };

        Assert.Equal(3, MainTrainerWindowController.MainCurrency(trainer)?.id);
        Assert.Null(MainTrainerWindowController.MainCurrency(new TrainerInfoData { currencies = [trainer.currencies[0]] }));
    }

    /// <summary>
    /// The first id is that of the horse's own record, the second that of the kind of stat; the
    /// rules above use one to break ties and the other to find a stat.
    /// </summary>
    private static HorseStat Stat(int id, int masterId, string name, int point) =>
        new() { id = id, point = point, statMasters = new() { id = masterId, name = name } };
}

/// <summary>
/// The table of trainers and the rows it has on show and in use, followed by the marks, panel and
/// bars of the training screens.
/// </summary>
public sealed class TrainerTableTests
{
    [Fact]
    public void The_table_wraps_round_both_ends_and_keeps_the_trainer_in_use_within_it()
    {
        var table = new TrainersManager { TrainersData = new() { listTrainer = [new() { name = "A" }, new() { name = "B" }, new() { name = "C" }] } };

        // A new table starts on its first row, so a step back wraps to the last, C, and the step
        // on returns to A.
        table.ChangePreviousTrainer();
        Assert.Equal("C", table.GetCurrentTrainer().name);
        table.ChangeNextTrainer();
        Assert.Equal("A", table.GetCurrentTrainer().name);

        table.SetCurrentUnlockedTrainerIndex(2);
        // Only indexes 0 to 2 exist; 3 and -1 are ignored, and the 2 set before them stays.
        table.SetCurrentUnlockedTrainerIndex(3);
        table.SetCurrentUnlockedTrainerIndex(-1);
        Assert.Equal(2, table.GetCurrentUnlockedTrainerIndex());

        var first = table.GetTrainer(0);
        table.AddUnlockedTrainer(first);
        // Adding the same trainer again leaves a single entry.
        table.AddUnlockedTrainer(first);
        Assert.Single(table.UnlockedTrainerData);
    }

    [Fact]
    public void A_shorter_table_moves_the_trainers_on_show_and_in_use_back_to_its_first_row()
    {
        var table = new TrainersManager { TrainersData = new() { listTrainer = [new() { name = "A" }, new() { name = "B" }, new() { name = "C" }] } };
        table.ChangePreviousTrainer();
        table.SetCurrentUnlockedTrainerIndex(2);

        // Assigning the data is what checks the two indexes. Both stood at 2, which a table of two
        // rows does not have, so both go to 0.
        table.TrainersData = new() { listTrainer = [new() { name = "D" }, new() { name = "E" }] };

        Assert.Equal(("D", "D"), (table.GetCurrentTrainer().name, table.GetCurrentUnlockedTrainer().name));
    }

    /// <summary>
    /// One mark for each unit begun, so fractions round away from zero: 1.5 gives two and -0.5
    /// gives one minus. Zero has no mark and reads "N/A".
    /// </summary>
    [Theory]
    [InlineData(0, "N/A")]
    [InlineData(-0.5f, "-")]
    [InlineData(1, "+")]
    [InlineData(1.5f, "++")]
    [InlineData(3, "+++")]
    public void A_course_effect_shows_a_mark_for_each_unit_begun(float value, string marks) =>
        Assert.Equal(marks, TrainerDetailPanelHandle.Marks(value));

    [Theory]
    [InlineData(2520, 1080, 100f)]
    [InlineData(1920, 1080, 62.29248f)]
    [InlineData(1600, 1200, 147.65625f)]
    [InlineData(1000, 1500, null)]
    public void The_task_panel_rises_on_a_narrow_screen_within_its_limit(int width, int height, float? bottom)
    {
        using var rig = new Morva.Tests.UIRig(width, height);
        var panel = Ui.Box().Named("Task");
        // A known starting offset: where BottomFor gives null, as on a screen taller than wide,
        // the panel must still be at 100.
        panel.Rect.OffsetMin = new(0, 100);
        var resize = panel.Add(new TraningTaskResize());
        rig.Canvas.Owner.AddChild(panel);
        rig.Loop.RunFrames(1);

        Assert.Equal(bottom, resize.BottomFor(width, height));
        Assert.Equal(bottom ?? 100, panel.Rect.OffsetMin.Y, 3);
    }

    /// <summary>
    /// With 0.01 a point, 50 of 300 is 150. A stat of 10 would be 30 and is raised to the smallest
    /// width, 46; 100 would fill the frame and stops at 300 - 46 = 254. Zero stays zero. In a frame
    /// of 60, the upper limit of 14 lies below the smallest width, and 46 wins.
    /// </summary>
    [Theory]
    [InlineData(300, 10, 0, 46)]
    [InlineData(300, 50, 0, 150)]
    [InlineData(300, 100, 0, 254)]
    [InlineData(300, 0, 0, 0)]
    [InlineData(300, 0, 20, 60)]
    [InlineData(300, 50, 20, 210)]
    [InlineData(60, 10, 0, 46)]
    [InlineData(60, 50, 20, 60)]
    public void A_bar_is_sized_within_its_smallest_width_and_the_frame_even_a_narrow_one(float full, float stat, float added, float width)
    {
        using var rig = new Morva.Tests.UIRig();
        var (rows, bars, _) = Morva.Content.Care.TrainingBars.Six(forResult: false);
        rig.Canvas.Owner.AddChild(rows.Width(800));
        rig.Loop.RunFrames(1);
        var bar = bars[0];
        (bar.MaxWidthValue, bar.StatPercent, bar.m_widthMinValue) = (full, 0.01f, 46);

        // The overload with a gain measures base and gain together: 50 and 20 of 300 make 210.
        var size = added == 0 ? bar.GetStatSize(stat) : bar.GetStatSize(stat, added);

        Assert.Equal(width, size.X, 3);
    }

    /// <summary>
    /// The eighth digit is rounded away, so 12.345678 becomes 12.34568, and no zeros are added: 4
    /// stays "4%".
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12.5%")]
    [InlineData(4, "4%")]
    [InlineData(12.345678f, "12.34568%")]
    public void A_rate_is_written_with_at_most_seven_significant_digits(float rate, string text) =>
        Assert.Equal(text, TrainingFailUIHandle.Rate(rate));

    // The screens write a bar's texts and colours only: its images keep the layout's sizes and fills, and a change is written
    // with its sign in the layout's own ink. Only the direct update tints the added image, green or at the limit red.
    [Theory]
    [InlineData(false, 20, 3, false, "+3", "20", "green")]
    [InlineData(false, 41.5f, -4, false, "-4", "42", "green")]
    [InlineData(false, 20, 3, true, "MAX", "20", "red")]
    [InlineData(true, 459.4f, 2.5f, false, "+2.5", "459", "as laid out")]
    public void A_bar_sets_its_texts_and_colours_and_leaves_its_images_as_laid_out(
        bool isWeight, float baseValue, float added, bool atMaximum, string addedText, string baseText, string tint)
    {
        using var rig = new Morva.Tests.UIRig();
        var (rows, bars, _) = Morva.Content.Care.TrainingBars.Six(forResult: false);
        rig.Canvas.Owner.AddChild(rows.Width(800));
        rig.Loop.RunFrames(1);
        var bar = bars[0];
        Image[] images = [bar.m_baseImage, bar.m_addImage];
        // ToList reads the sizes now. Left lazy, the query would run only in the comparison below,
        // after the update, and compare the images with themselves.
        var laidOut = images.Select(image => (image.FillAmount, image.Owner.Rect.Size)).ToList();
        var (ink, edge) = (bar.m_valueTxt.Color, bar.m_addImage.Color);

        if (isWeight)
            bar.UpdateStatStatus(baseValue, 50, added);
        else
            bar.UpdateStat(baseValue, added, "", atMaximum);
        rig.Loop.RunFrames(1);

        // Base values are written whole, 41.5 as "42" and 459.4 as "459", while a gain keeps its
        // fraction. At the limit "MAX" takes the place of the gain.
        Assert.Equal((addedText, baseText), (bar.m_valueTxt.Text, bar.m_baseValueTxt.Text));
        Assert.Equal(laidOut, images.Select(image => (image.FillAmount, image.Owner.Rect.Size)));
        Assert.Equal(ink, bar.m_valueTxt.Color);
        Assert.Equal(tint switch { "green" => new Color(0, 1, 0, 1), "red" => Color.Red, _ => edge }, bar.m_addImage.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sizing_routine_fits_both_bars_to_their_frame(bool atMaximum)
    {
        using var rig = new Morva.Tests.UIRig();
        var (rows, bars, _) = Morva.Content.Care.TrainingBars.Six(forResult: false);
        rig.Canvas.Owner.AddChild(rows.Width(800));
        rig.Loop.RunFrames(1);
        var bar = bars[0];
        bar.StatPercent = 0.01f;
        bar.UpdateStat(20, atMaximum ? 0 : 10, "", atMaximum);

        // UpdateStat leaves the images' sizes alone, so the routine that sets them is started by
        // hand and given a few frames to finish.
        bar.StartRoutine(bar.DelayUI(20, 10));
        rig.Loop.RunFrames(3);

        var frame = bar.Owner.Rect.Size;
        // The widest a bar may be is the frame's width less fixWidthPercent of it, worked out by
        // the routine from the laid-out frame.
        Assert.Equal(frame.X * (1 - bar.fixWidthPercent / 100), bar.MaxWidthValue, 3);
        AssertNear(bar.GetStatSize(20), bar.m_baseImage.Owner.Rect.Size);
        // At the limit the added image covers 97% of the frame's width and 70% of its height,
        // whatever gain the routine was given; otherwise it is sized for base and gain together,
        // 30 here.
        AssertNear(atMaximum ? new Vector2(0.97f * frame.X, 0.7f * frame.Y) : bar.GetStatSize(20, 10), bar.m_addImage.Owner.Rect.Size);
    }

    // A rectangle keeps its size as the offsets between its anchors, which need not give back the last bit of a width.
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}

/// <summary>The trainer window's panel for the trainer on show.</summary>
public sealed class TrainerPanelTests : IDisposable
{
    private readonly Net.NetRig _rig = new();
    private readonly MainTrainerWindowController _window;

    public TrainerPanelTests()
    {
        var root = Morva.Content.Care.TrainerLayout.Window();
        Scenes.Add(Ui.Canvas("Trainers", 0, root));
        _rig.Loop.RunFrames(2);
        _window = root.Require<MainTrainerWindowController>();
        // Puts trainer 2 in charge; the buttons are judged against this id.
        _window.currentTrainerInfo = new TrainerInfoData { id = 2 };
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// One button shows at a time: a locked trainer can be hired, trainer 2 is marked as selected,
    /// and trainer 3, hired but not in charge, can be chosen.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, false, false)]
    [InlineData(2, false, false, false, true)]
    [InlineData(3, false, false, true, false)]
    public void The_buttons_follow_whether_the_trainer_is_hired_and_in_charge(
        int id, bool locked, bool canUnlock, bool canSelect, bool isSelected)
    {
        _window.SetTrainerData(new TrainerInfoData { id = id, name = "Genji", locked = locked, point = 12_000 });

        Assert.Equal((canUnlock, canSelect, isSelected),
            (_window.buttonUnlock.Owner.ActiveSelf, _window.buttonSelect.Owner.ActiveSelf, _window.buttonSelected.Owner.ActiveSelf));
        Assert.Equal((locked, locked), (_window.imageLockCover.ActiveSelf, _window.iconCoin.ActiveSelf));
        // A locked trainer's price goes to one label, without a thousands separator, and a hired
        // trainer's name to another, so each case reads its own.
        Assert.Equal(locked ? "12000" : "Genji", locked ? _window.textTrainerName2.Text : _window.textTrainerName3.Text);
    }

    // A switch answered with a trainer of defaults is a switch all the same: the horse takes the trainer asked for, not one of no
    // code (whose picture and face there are none of), and nothing offers to reconnect.
    [Fact]
    public void A_switch_answered_with_a_trainer_of_defaults_puts_the_trainer_asked_for_in_charge()
    {
        var horse = new HouseHorseData { id = 4, year_age = 3, trainer = new() { id = 1, code = "trainer_001" } };
        HorsesManager.Instance.houseHorseInfos = [horse];
        _window.trainerInfos = [new TrainerInfoData { id = 3, code = "trainer_003" }];
        // The select button acts on the trainer at this index of trainerInfos, so the list and
        // index must be set before the press.
        _window.currentSelectedTrainerIndex = 0;
        _rig.AnswerData("{}");

        _window.buttonSelect.Clicked.Invoke();
        _rig.Settle();

        // The reply has neither id nor code, so both can only have come from the trainer in the
        // list.
        Assert.Equal(("trainer_003", 3, false), (horse.trainer.code, horse.trainer.id, _rig.IsOfferingReconnect));
    }

    // A hire answered with a trainer of defaults is a hire all the same: the success is told, the trainer asked for is shown
    // hired, and nothing offers to reconnect.
    [Fact]
    public void A_hire_answered_with_a_trainer_of_defaults_is_told_as_done()
    {
        // Popups are opened by screen id, so both must be registered with the UI frame beforehand.
        // They are hidden at first, to be shown by the hire itself.
        foreach (var (screen, tree) in new[] { (ScreenIds.PurchaseTrainerConfirmPopup, Morva.Content.Care.TrainerLayout.ConfirmPurchase()),
                     (ScreenIds.NotifySuccessPurchaseTrainerPopup, Morva.Content.Care.TrainerLayout.Hired()) })
        {
            Scenes.Add(Ui.Canvas(screen.ToString(), 1, tree));
            UIManager.Instance.UIFrame.RegisterScreen(screen.ToString(), tree.Require<IUIScreenController>(), tree);
            tree.SetActive(false);
        }

        var trainer = new TrainerInfoData { id = 3, code = "trainer_003", locked = true, point = 100 };
        _window.trainerInfos = [trainer];
        _window.currentSelectedTrainerIndex = 0;
        _window.SetTrainerData(trainer);
        _window.buttonUnlock.Clicked.Invoke();
        // Unlocking only brings up the confirm popup; the hire is sent by its yes button. The
        // reply is therefore set after this first settling.
        _rig.Settle();
        _rig.AnswerData("{}");

        Scenes.Find<PurchaseTrainerConfirmPopupController>()!.buttonYes.Clicked.Invoke();
        _rig.Settle();

        // The list's own trainer object is unlocked in place, which is why the local variable
        // shows the change.
        Assert.Equal((true, 3, false, false), (UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.NotifySuccessPurchaseTrainerPopup),
            _window.currentChooseTrainer?.id, trainer.locked, _rig.IsOfferingReconnect));
    }

    // Once reconnected after a lost list, the window asks for the list again and the top bar for its balances; the waiting
    // popup stays up until the pictures are in and the panel shows the horse's trainer.
    [Fact]
    public void A_lost_list_is_asked_again_with_the_balances_once_reconnected()
    {
        Scenes.Add(Morva.Content.Shell.Bars.Top().Owner);
        // The horse's id, 4, goes into the address of the list request, and its trainer, 2, is the
        // one the panel should end on.
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 4, year_age = 3, trainer = new() { id = 2, code = "trainer_002" } }];
        // Lets requests from the start of the top bar finish before recording begins, so that they
        // do not appear in the list of paths.
        _rig.Settle();
        var asked = new List<string>();
        var lost = true;
        _rig.Reply = request =>
        {
            var path = new Uri(request.Url).AbsolutePath;
            asked.Add(path);
            if (!path.StartsWith("/api/v1/trainer/", StringComparison.Ordinal))
                return new HttpReply(200, """{"status":200,"message":"success","data":{}}""");
            // Only the first trainer request is lost, by a reply of status 0; the one after
            // reconnecting is answered.
            if (lost)
            {
                lost = false;
                return new HttpReply(0, "");
            }
            return new HttpReply(200, """{"status":200,"message":"success","data":{"current_trainer_id":2,"available_trainers":[{"id":1,"code":"trainer_001","name":"Aki"},{"id":2,"code":"trainer_002","name":"Genji"}]}}""");
        };

        _window.LoadHorseListTrainer();
        _rig.Settle();
        Assert.False(_rig.IsWaiting);
        _rig.Reconnect();

        // The order counts: the lost request, the same one again, then the balances. Genji is
        // second in the answer, so the panel follows the trainer in charge and not the first row.
        Assert.Equal(["/api/v1/trainer/4/all", "/api/v1/trainer/4/all", "/api/v1/user/info"], asked);
        Assert.Equal(("Genji", false), (_window.textTrainerName.Text, _rig.IsWaiting));
    }

    [Fact]
    public void A_trainer_sent_without_rates_keeps_the_rates_on_show()
    {
        _window.SetTrainerData(new TrainerInfoData { id = 3, parameter = new TrainerParameter { injury_rate = 4.5f } });
        // A null parameter leaves the rate labels as they were, at "4.5 %", while the name is
        // still replaced.
        _window.SetTrainerData(new TrainerInfoData { id = 4, name = "Other", parameter = null });

        Assert.Equal(("4.5 %", "Other"), (_window.textInjuryRate.Text, _window.textTrainerName.Text));
    }
}

/// <summary>The care tab of the training menu, for the stall on show.</summary>
public sealed class CareTabTests : IDisposable
{
    private readonly Net.NetRig _rig = new();
    /// <summary>
    /// Made here rather than by the layout, so that a test can see whether the training choice was
    /// opened.
    /// </summary>
    private readonly SceneObject _subTab = new("SubTab");
    private readonly TabTraningUIHandle _tab;

    public CareTabTests()
    {
        // The content, with its menu texts, is installed before the LocalizationManager that
        // serves them is added.
        Morva.Content.MorvaContent.Install(_rig.Loop);
        Scenes.Add(new LocalizationManager());
        var (panel, handle) = Morva.Content.Care.TrainingLayout.CareTab(_subTab.Inactive(), new Button());
        Scenes.Add(Ui.Canvas("Care", 0, panel, _subTab));
        _rig.Loop.RunFrames(2);
        _tab = handle;
    }

    public void Dispose()
    {
        // The list is shared by way of the singleton, so the horses of one test must not reach the
        // next.
        HorsesManager.Instance.houseHorseInfos = [];
        _rig.Dispose();
    }

    [Fact]
    public void An_empty_stall_leaves_nothing_to_do_but_breed()
    {
        HorsesManager.Instance.houseHorseInfos = [];
        // True marks the stall as empty, which shuts the five care buttons; the other test passes
        // false to have them follow the horse.
        _tab.OnSelectEmptyStable(true);

        Assert.DoesNotContain(new[] { _tab.buttonFeeding, _tab.buttonTrainer, _tab.buttonRetire, _tab.buttonTraining, _tab.buttonCure },
            button => button.Interactable);
    }

    /// <summary>
    /// A count of 1 turns a button's text to its done form. Feeding does not stand in the way of
    /// training, but a horse already trained gets a message instead of the choice.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "MENU_FED_BUTTON", "MENU_TRAINING_BUTTON", true)]
    [InlineData(0, 1, "MENU_FEEDING_BUTTON", "MENU_TRAINED_BUTTON", false)]
    public void The_weeks_care_shows_on_the_buttons_and_a_trained_horse_is_not_trained_again(
        int fed, int trained, string feedKey, string trainKey, bool opensChoice)
    {
        HorsesManager.Instance.houseHorseInfos = [new() { id = 1, feeding_count = fed, training_count = trained }];
        _tab.OnSelectEmptyStable(false);
        // Guards the comparison below, which would also hold if the label and the looked-up text
        // were both empty.
        Assert.NotEmpty(_tab.txtFeeding.Text);
        Assert.Equal((LocalizationManager.GetText(feedKey), LocalizationManager.GetText(trainKey)), (_tab.txtFeeding.Text, _tab.txtTraining.Text));

        _tab.OnTrainButtonClick();
        _rig.Loop.RunFrames(2);

        Assert.Equal(opensChoice, _subTab.ActiveSelf);
        // Either the sub-tab opens and no message is shown, or it stays shut and the message tells
        // that the week's training is done.
        Assert.Equal(opensChoice ? null : "SKIP_WEEK_TRAINING_CONTENT", _rig.Message);
    }
}
