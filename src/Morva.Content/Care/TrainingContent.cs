/*
 * Registers the training and trainer screens: their scenes, windows, popups, guide slides, colours
 * and portraits. Register ties each key to the method that builds its content, most of it in the
 * layout classes beside this one. The scenes set in the paddock are built here: the menu and the
 * result share Paddock and differ in the manager they pass, while the trainer scene has its own
 * camera and no horse.
 */
using Morva.Content.Horses;
using Morva.Content.Scenery;

namespace Morva.Content.Care;

internal sealed class TrainingContent : IContentArea
{
    private const float HorseYawDegrees = 122;

    public void Register(ContentRegistry content)
    {
        content.Guide(GuideArea.Training, "training", Icons.Training, TrainingLayout.ChoicesSlide, TrainingLayout.GainsSlide);
        content.Scene(SceneNameType.TrainingMenu, Scene);
        content.WindowSet(UIManager.MenuUISettings.TrainingMenu, ScreenIds.TrainingWindow).WithTopBar();
        content.Window(WindowKeys.TrainingWindow, TrainingLayout.Window).Opens(
            ScreenIds.NewSkillPopup, ScreenIds.UserGuidePopup, ScreenIds.BlackScreenError, ScreenIds.NewPublicRaceInfoPopup,
            ScreenIds.ReplayResultWindow, ScreenIds.ReplayRankingWindow, ScreenIds.RaceRewardPopUp,
            ScreenIds.UnlockRoomTrainingConfirmPopUp);
        // Uses the same key as the window above but another layout, so a change to what the window
        // holds may need making in both.
        content.OlderWindow(WindowKeys.TrainingWindow, OlderTrainingLayout.Window).Opens(ScreenIds.BlackScreenError);

        content.Scene(SceneNameType.TrainingActionPhase, TrainingGrounds.Scene);
        // TrainingResultWindow belongs to this set and to the TrainingResult set below. Its layout
        // is registered once and serves both, so a change to it shows after the run and in the
        // paddock.
        content.WindowSet(
                UIManager.MenuUISettings.TraingingAction,
                ScreenIds.TrainingResultWindow, ScreenIds.TrainingMainWindow, ScreenIds.TrainingLevelUpPopUp)
            .WithTopBar();
        content.Window(WindowKeys.TrainingResultWindow, TrainingResultLayout.Window);
        content.Window(WindowKeys.TrainingMainWindow, TrainingRunLayout.Cover);
        content.Popup(WindowKeys.TrainingLevelUpPopUp, TrainingRunLayout.LevelUp);
        content.Scene(SceneNameType.TrainingResult, () => Paddock(new TrainingResultManager()));
        content.WindowSet(UIManager.MenuUISettings.TrainingResult, ScreenIds.TrainingResultWindow).WithTopBar();

        content.Scene(SceneNameType.TrainerMenu, TrainerScene);
        content.WindowSet(UIManager.MenuUISettings.Trainer, ScreenIds.MainTrainerWindow).WithTopBar();
        content.Window(WindowKeys.MainTrainerWindow, TrainerLayout.Window).Opens(
            ScreenIds.PurchaseTrainerConfirmPopup, ScreenIds.NotifySuccessPurchaseTrainerPopup, ScreenIds.ChargePointPopup);
        content.OlderWindow(WindowKeys.MainTrainerWindow, TrainerPanels.Window);
        content.Popup(WindowKeys.PurchaseTrainerConfirmPopup, TrainerLayout.ConfirmPurchase);
        content.Popup(WindowKeys.NotifySuccessPurchaseTrainerPopup, TrainerLayout.Hired);
        content.Data(HorseStatPointCounter.ColorsResource, () => new HorseStatPointCounterColors
        {
            colorNormalCounterBackground = Theme.Cream,
            colorNormalCounterText = Theme.Muted,
            colorPositiveCounterBackground = Theme.Positive,
            colorPositiveCounterText = Theme.Ivory,
            colorNegativeCounterBackground = Theme.Danger,
            colorNegativeCounterText = Theme.Ivory,
        });
        content.Data(TrainerDataDefault.ResourceName, TrainerPanels.Default);
        // Each pass has its own code variable, so the lambdas keep the right trainer even when
        // they run after the loop. For trainer_003 the keys are "trainer_003" and
        // "trainer_003_avatar".
        foreach (var code in TrainerPortraits.Codes)
        {
            content.Picture(PictureKind.Trainer, code, () => TrainerPortraits.Picture(code));
            content.Picture(PictureKind.Trainer, code + "_avatar", () => TrainerPortraits.Avatar(code));
        }
    }

    /// <summary>The trainers meet the player in the paddock, by the barn.</summary>
    private static SceneObject TrainerScene()
    {
        var camera = Scenery.Paddock.Camera();
        // The aim goes 2 to the side over a depth of 29, a turn of about 4 degrees towards
        // negative x.
        camera.Owner.At(-4, 1.7f, -9).LookAt(new Vector3(-6, 1.5f, 20));
        return new SceneObject("TrainerMenu", new TrainerManager(), StableScene.Seasonal(Scenery.Paddock.Build), camera);
    }

    /// <summary>The training horse stands in the paddock between the two columns of the menu.</summary>
    private static SceneObject Scene() => Paddock(new TraningMenuManager());

    /// <summary>
    /// The scene object is named "TrainingMenu" whichever manager comes in, so the result scene's
    /// root bears that name as well.
    /// </summary>
    private static SceneObject Paddock(MenuManagerBase manager)
    {
        var horse = HorseModel.Standing();
        horse.Root.Turned(0, HorseYawDegrees, 0);
        // The shade is a child of the horse, so it turns with it. It is raised by 0.03 because two
        // surfaces in one plane would flicker.
        horse.Root.AddChild(HorseViews.Shade().At(0, 0.03f, 0));
        var camera = Scenery.Paddock.Camera();
        camera.Owner.At(0, 1.45f, -10.5f).LookAt(new Vector3(0, 1.05f, 0));
        // A lens shift slides the view sideways without turning the camera, so the horse keeps the
        // angle that its yaw gives it.
        camera.LensShift = new Vector2(-0.06f, 0);
        horse.Root.Name = "Horse_Model";
        // The component gets the skin of this very model; a skin from another instance would leave
        // the horse on show unchanged.
        var view = new SceneObject("ui3D_training", horse).With(new UI3dForTraining { m_horseSetTexture = horse.Skin });
        return new SceneObject("TrainingMenu", manager, StableScene.Seasonal(Scenery.Paddock.Build), camera, view);
    }
}
