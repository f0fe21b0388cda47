using Morva.Content.Horses;
using Morva.Content.Shell;
using static Morva.Content.Theme;

namespace Morva.Content.Care;

/// <summary>
/// The training window from before the current one: the stable strip on the left, the week's three choices on the right with
/// the names of the stats, which turn red at a stat's limit, and below them its own row of care buttons.
/// </summary>
internal static class OlderTrainingLayout
{
    public static SceneObject Window()
    {
        var detail = HorseLayouts.DetailCard();
        var navigation = HorseLayouts.TrainingSwitcher(detail);
        var switcher = navigation.changeHorsePanelHandle;
        var left = navigation.Owner.Width(TrainingLayout.LeftWidth).At(Anchor.TopLeft, Margin, BelowTopBar + 88);

        var choices = TrainingLayout.Choices();
        var names = TrainingBars.Names();
        var (training, feeding, cure) = (Care("MENU_TRAINING_BUTTON", Icons.Training, "Train", ScreenIds.TrainingActionWindow),
            Care("MENU_FEEDING_BUTTON", Icons.Carrot, "Feed", ScreenIds.FeedingWindow),
            Care("STABLE_CURE", Icons.Cure, "Cure", ScreenIds.MainCureMenuWindow));
        var (trainer, breeding, retire) = (Care("MENU_TRAINER_BUTTON", Icons.Trainer, "Trainer", ScreenIds.MainTrainerWindow),
            Care("MENU_BREEDING", Icons.Heart, "Breed", ScreenIds.CardHorseBreedingWindow),
            Care("STABLE_RETIRE", Icons.Retire, "Retire", ScreenIds.MainRetiredWindow));
        var buttons = Ui.Column(
                Ui.Row(training.Grow(), feeding.Grow(), cure.Grow()).Gap(Gap),
                Ui.Row(trainer.Grow(), breeding.Grow(), retire.Grow()).Gap(Gap))
            .Gap(Gap).Pad(Gap).Background(Surfaces.Panel).Named("CareButtons");
        var right = Kit.Card(choices.Owner, Kit.Divider(), names, buttons)
            .Gap(12).Width(TrainingLayout.RightWidth).At(Anchor.TopRight, Margin, BelowTopBar).Named("OlderTraining");

        var window = Kit.Screen(
            "OlderTrainingWindow", Kit.Header("MENU_TRAINING", Kit.LeaveButton()), left, right, Bars.Top(), detail);
        return window.With(new TrainingWindowController
        {
            changeHorsePanelHandle = switcher,
            typeTrainingUIHandle = choices,
            buttonTraining = training,
            buttonFeeding = feeding,
            buttonCure = cure,
            buttonTrainer = trainer,
            buttonBreeding = breeding,
            buttonRetire = retire,
        });
    }

    /// <summary>A care button; it asks the window to go where the screen leads.</summary>
    private static Button Care(string key, Glyph icon, string name, ScreenIds screen)
    {
        var button = Kit.NavButton(key, icon).Named(name);
        button.OnClick(() => Signals.Get<TrainingMenuNavigateSignal>().Dispatch(screen));
        return button;
    }
}
