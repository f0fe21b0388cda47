/*
 * Builds the result window from static pieces and wires them to the code that fills them. Window
 * first makes the heading, the stat bars, the trainer's remark and the buttons, then gathers them
 * into one card on the right of the screen. The same widget objects are then handed to
 * TrainingResultWindowController and CureTrainingUIHandler, which share several of the buttons.
 * What depends on the week's outcome is built hidden.
 */
using Morva.Content.Horses;
using static Morva.Content.Theme;

namespace Morva.Content.Care;

/// <summary>The week's result, on the right of the screen so that the slowed run goes on beside it.</summary>
internal static class TrainingResultLayout
{
    private const float Width = 900;

    public static SceneObject Window()
    {
        // Both verdicts start hidden and reach the controller as one list, success at index 0 and
        // failure at index 1, so their order there matters.
        var success = Kit.Chip("TRAINING_RESULT_SUCCESS", Positive, Icons.Check).Named("Success").Hidden();
        var failure = Kit.Chip("TRAINING_RESULT_FAILURE", Danger, Icons.Warning).Named("Failure").Hidden();
        var after = Kit.Icon(Icons.StarFilled, 40, Gold).Owner.Named("Improved").Hidden();
        var name = Kit.Title().Plain().OneLine().Grow().Named("HorseName");
        var condition = HorseLayouts.Condition(56);
        var band = Kit.Capsule(Cream);
        var heading = Ui.Row(after, name, success.Owner, failure.Owner, condition).Gap(Gap).Pad(Gap, GapXs).Align(Anchor.Center);
        // The band fills the heading and is then moved to be its first child, so that it lies
        // behind the name and chips instead of covering them.
        heading.Holding(band.Owner.Fill());
        band.Owner.SetAsFirstSibling();

        // These bars are shared: rows lays them out, while the result manager added to rows below
        // holds the same objects, so replacing one here must reach both.
        var (rows, bars, names) = TrainingBars.Six(forResult: true);
        var health = TrainingBars.Condition("SWITCHER_HEALTH_SHORT", Icons.Health, Positive, "");
        var weight = TrainingBars.Condition("SWITCHER_WEIGHT_SHORT", Icons.Weight, Stamina, " kg");
        var body = Ui.Column(rows, Kit.Divider(), health.Owner, weight.Owner).Gap(GapS);

        var avatar = Kit.Avatar(96);
        var words = Kit.Body("TRAINING_RESULT_DEFAULT").Plain().Named("TrainerRemark");
        var cureNote = Kit.Caption("TRAINING_RESULT_NEEDS_CURE").Bold().Tinted(Danger).Named("CureNote").Hidden();
        var trainer = Ui.Row(avatar, Ui.Column(words, cureNote).Gap(GapXs).Grow()).Gap(Gap).Pad(Gap).Background(Surfaces.Well);

        var again = Kit.GreenButton("TRAINING_RESULT_AGAIN", Icons.Training).Named("TrainAgain");
        var stable = Kit.Button("TRAINING_RESULT_STABLE", Icons.Stable).Named("Stable");
        var feed = Kit.PrimaryButton("MENU_FEEDING_BUTTON", Icons.Carrot).Until(SceneNameType.FeedingMenu).Named("Feed");
        var cure = Kit.PrimaryButton("TRAINING_RESULT_CURE", Icons.Cure).Until(SceneNameType.CureMenu).Named("Cure").Hidden();

        var card = Kit.Card(
                heading,
                Kit.Caption("TRAINING_RESULT_TITLE").Bold().OneLine(),
                body,
                trainer,
                Kit.Actions(again, stable, feed, cure))
            .Gap(Gap).Width(Width).At(Anchor.Right, Margin, 40).Named("Result");
        var window = Kit.Screen("TrainingResultWindow", card);
        var controller = new TrainingResultWindowController
        {
            statusStat = health,
            weightStat = weight,
            shapeOrigin = band,
            shapeAfter = after,
            btnBackToStable = stable,
            btnGoToFeeding = feed,
            btnGoToTraining = again,
            trainerImage = avatar.Picture,
            txtTrainerAdvice = words,
            imageHorseStatus = condition,
            trainingStatUIController = names,
            trainingStatResultManager = rows.Add(new TrainingStatResultManager { trainingStatUpdateHandles = bars }),
            imgTextStatusList = [success.Owner, failure.Owner],
            txtFeeding = feed.Caption,
            txtHorseName = name,
        };

        // Bound here, before the cure panel wires the same button when it wakes: the click leads to the cure menu first, and
        // the panel's offer of the cure then waits for that scene.
        cure.Clicked.Add(controller.OnButtonCureClick);
        // The handler gets the cure button and its note together with the three other buttons, so
        // it can weigh the offer of a cure against the ordinary ways out of the window.
        window.Add(new CureTrainingUIHandler { btnCure = cure, imgCure = cureNote.Owner, btnFeed = feed, btnBack = stable, btnTraining = again });
        return window.With(controller);
    }
}
