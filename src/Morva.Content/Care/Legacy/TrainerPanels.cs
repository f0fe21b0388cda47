/*
 * Supplies a small table of trainers and the two panels that present it. Window stacks Switcher
 * over Detail and gives its controller the switcher's handle only; the detail's handle is simply
 * attached to its own card. Default builds the rows through Row, which joins catalog entries with
 * figures written here. Nothing is cached: each call makes new objects, so text already localized
 * stays in the language of that moment.
 */
using Morva.Catalog;
using Morva.Content.Shell;
using static Morva.Content.Theme;

namespace Morva.Content.Care;

/// <summary>
/// The game's own table of trainers and its two panels: one steps through the table and tells whether the trainer on show is
/// unlocked and in use, the other shows what that trainer does to training and on the course.
/// </summary>
internal static class TrainerPanels
{
    /// <summary>The older trainer window: the switcher above the detail of the trainer on show.</summary>
    public static SceneObject Window()
    {
        // Kept in a variable because the body shows it and the controller needs the handle that
        // Switcher attached to it.
        var switcher = Switcher();
        var body = Ui.Column(switcher, Detail()).Gap(GapL).Align(Anchor.Center).At(Anchor.Center, 0, 40);
        return Kit.Screen("OlderTrainerWindow", Kit.Header("MENU_TRAINERS", Kit.LeaveButton()), body, Bars.Top())
            .With(new TrainerTableWindowController { switcher = switcher.Require<ChangeTrainerPanelHandle>() });
    }

    /// <summary>
    /// The table's rows, three of the catalog's trainers under the names and ages that the rest of the game gives them; names and
    /// descriptions are in the player's language when the table is made, and the window makes it again to follow a change of language.
    /// </summary>
    public static TrainerDataDefault Default() => new()
    {
        trainersData = new TrainersData
        {
            listTrainer =
            [
                Row(TrainerRank.Rookie, 1, 12, 30, 0, "TRAINER_TABLE_ROOKIE",
                    new() { speed = 0, stamina = 1, spirit = 0.5f }, new() { weightLose = 1, injuryRate = 0, failureRate = 0 }),
                Row(TrainerRank.Ace, 4, 148, 96, 30000, "TRAINER_TABLE_ACE",
                    new() { speed = 2, accuracy = 1.5f, IQ = -0.5f }, new() { weightLose = -1, injuryRate = -2, failureRate = -3 }),
                Row(TrainerRank.Commander, 5, 301, 122, 90000, "TRAINER_TABLE_COMMANDER",
                    new() { speed = 3, stamina = 2, muscle = 1, spirit = 2.5f }, new() { weightLose = 2, injuryRate = 1, failureRate = -5 }),
            ],
        },
    };

    /// <summary>
    /// Name and age come from the catalog entry, everything else from the arguments. The id serves
    /// only for the lookup and is not stored in the row, so it has to be one that the catalog
    /// holds.
    /// </summary>
    private static Trainer Row(
        TrainerRank rank, int trainerId, int win, int lose, float paid, string description,
        TrainerStatPointIncrease course, TrainerEffective training)
    {
        var entry = GameCatalog.Trainers[trainerId];
        return new()
        {
            rank = rank,
            name = entry.Name.Localized(),
            win = win,
            lose = lose,
            age = entry.Age,
            paid = paid,
            description = LocalizationManager.GetText(description),
            onCourtEffectives = course,
            trainingEffectives = training,
        };
    }

    /// <summary>
    /// Builds the card first and attaches the handle to it afterwards, with references to the
    /// labels and buttons it works on. The labels for name, age, record and fee get no text here.
    /// </summary>
    public static SceneObject Switcher()
    {
        var (previous, next) = (Kit.IconButton("PreviousTrainer", Icons.Back).Rapid(), Kit.IconButton("NextTrainer", Icons.Next).Rapid());
        var name = Kit.Title().Plain().OneLine().Centered().Grow().Named("TrainerName");
        var padlock = Kit.Picture(Emblems.Disc(Icons.Lock, Muted), 48).Owner.Named("Locked");
        var (age, record, fee) = (Kit.Strong().OneLine(), Kit.Strong().OneLine(), Kit.Strong().OneLine());
        var unlock = Kit.PrimaryButton("TRAINER_TABLE_UNLOCK", Icons.Lock).Named("Unlock").Grow();
        var change = Kit.GreenButton("TRAINER_TABLE_SWITCH", Icons.Trainer).Named("Switch").Grow();
        var count = Kit.Button("TRAINER_TABLE_TRAIN_COUNT", Icons.Training).Named("TrainCount").Grow();
        var card = Kit.Card(
                Ui.Row(previous, name, padlock, next).Gap(Gap).Align(Anchor.Center),
                Ui.Row(Fact("TRAINER_TABLE_AGE", age), Fact("TRAINER_TABLE_RECORD", record), Fact("TRAINER_TABLE_FEE", fee)).Gap(Gap),
                Ui.Row(unlock, change, count).Gap(Gap))
            .Gap(Gap).Width(640).Named("TrainerSwitcher");
        var panel = card.Add(new ChangeTrainerPanelHandle
        {
            m_goTrainerLocker = padlock,
            m_buttonUnlockTrainer = unlock,
            m_buttonSwitchTrainer = change,
            m_buttonTrainCount = count,
            m_textTrainerName = name,
            m_textTrainerAge = age,
            m_textWinRate = record,
            m_textTrainerPaid = fee,
        });
        // The arrows can be connected only now, as their targets are methods of the handle. The
        // unlock, switch and count buttons get no click handler here; they are passed to the
        // handle instead.
        previous.OnClick(panel.OnChangePrevious);
        next.OnClick(panel.OnChangeNext);
        return card;
    }

    /// <summary>
    /// Pairs counters with captions purely by position, so the order of the arrays, of the rows and
    /// of the handle's fields has to change together.
    /// </summary>
    public static SceneObject Detail()
    {
        var name = Kit.Title().Plain().OneLine().Grow().Named("TrainerName");
        var rank = Kit.Chip(null, Accuracy);
        var description = Kit.Body().Plain().Named("Description");
        // In the order of the effects below: weight, injury, failure.
        HorseStatPointCounter[] training = [Counter(), Counter(), Counter()];
        // One counter for each stat, held in an array so that the counters on show are the very
        // ones the handle receives.
        HorseStatPointCounter[] course = [.. TrainingBars.Stats.Select(_ => Counter())];
        (string Key, Glyph Icon)[] effects =
            [("TRAINER_TABLE_WEIGHT", Icons.Weight), ("TRAINER_TABLE_INJURY", Icons.Bandage), ("TRAINER_TABLE_FAILURE", Icons.Warning)];
        // The stats fill two rows. The first Zip stops after three pairs; the second skips three
        // on both sides, so the fourth stat meets course[3]. Skipping on one side only would show
        // a value under the wrong caption.
        var card = Kit.Card(
                Ui.Row(name, rank.Owner).Gap(Gap).Align(Anchor.Center),
                description,
                Kit.Divider(),
                Ui.Row(effects.Zip(training, (effect, counter) => Effect(effect.Key, effect.Icon, Muted, counter))).Gap(Gap),
                Ui.Row(TrainingBars.Stats.Take(3).Zip(course, (stat, counter) => Effect(stat.Key, stat.Icon, stat.Color, counter))).Gap(Gap),
                Ui.Row(TrainingBars.Stats.Skip(3).Zip(course.Skip(3), (stat, counter) => Effect(stat.Key, stat.Icon, stat.Color, counter))).Gap(Gap))
            .Gap(Gap).Width(900).Named("TrainerDetail");
        // The indexes up to course[5] need at least six entries in TrainingBars.Stats, in the
        // order speed, stamina, accuracy, muscle, IQ, spirit. A shorter list would throw here, and
        // a different order would mislabel the figures without any error.
        card.Add(new TrainerDetailPanelHandle
        {
            m_counterWeightLose = training[0],
            m_counterInjuryRate = training[1],
            m_counterFailureRate = training[2],
            m_counterSpeed = course[0],
            m_counterStamina = course[1],
            m_counterAccuracy = course[2],
            m_counterMuscle = course[3],
            m_counterIQ = course[4],
            m_counterSpirit = course[5],
            m_textTrainerName = name,
            m_textTrainerRank = rank.Label,
            m_textTrainerDescription = description,
        });
        return card;
    }

    private static SceneObject Fact(string key, Label value) => Ui.Column(Kit.Caption(key).OneLine(), value).Gap(0).Grow();

    /// <summary>
    /// Takes a finished counter rather than making one, because the caller also hands that counter
    /// to the detail's handle.
    /// </summary>
    private static SceneObject Effect(string key, Glyph icon, Color color, HorseStatPointCounter counter) =>
        Ui.Row(Kit.Icon(icon, 26, color), Kit.Caption(key).Bold().OneLine().Grow(), counter.Owner).Gap(GapXs).Align(Anchor.Center).Grow();

    /// <summary>
    /// A value on a capsule of fixed width, so that figures of different length take up the same
    /// room in a row.
    /// </summary>
    private static HorseStatPointCounter Counter()
    {
        var value = Kit.Caption().Bold().OneLine().Centered();
        var background = Kit.Capsule(Cream);
        var box = Ui.Row(value.Grow()).Pad(GapS, 2).Width(96);
        box.Holding(background.Owner.Fill());
        // The capsule is added after the value, so it is moved to the front of the child order to
        // be drawn first and lie behind the text.
        background.Owner.SetAsFirstSibling();
        return box.Add(new HorseStatPointCounter { background = background, valueText = value });
    }
}
