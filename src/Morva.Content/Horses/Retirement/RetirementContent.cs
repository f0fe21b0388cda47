/*
 * Registers everything the retirement screen needs: its scene, the current and older windows,
 * their popups and the guide's slides. Builders are passed as methods, so Scene reads the current
 * horse when it is run and not at registration. Windows and scene are built apart and meet only
 * through HorseName.
 */
using Morva.Content.Scenery;

namespace Morva.Content.Horses;

internal sealed class RetirementContent : IContentArea
{
    /// <summary>
    /// The scene gives the model this name, and RetirementLayout looks it up by the same name to
    /// remove the horse once it has left.
    /// </summary>
    public const string HorseName = "RetiringHorse";

    public void Register(ContentRegistry content)
    {
        content.Scene(SceneNameType.RetiredMenu, Scene);
        content.WindowSet(UIManager.MenuUISettings.Retired, ScreenIds.MainRetiredWindow).WithTopBar();
        content.Window(WindowKeys.MainRetiredWindow, RetirementLayout.Window).Opens(
            ScreenIds.DeleteHorseConfirmPopup, ScreenIds.TurnToCardConfirmPopup, ScreenIds.InfoHorseOfTurnToCardConfirmPopup,
            ScreenIds.UserGuidePopup);
        // The older window and card popup share their keys with the current ones but have builders
        // of their own, so a change to one look does not reach the other.
        content.OlderWindow(WindowKeys.MainRetiredWindow, OlderRetirementLayout.Window).Opens(
            ScreenIds.DeleteHorseConfirmPopup, ScreenIds.TurnToCardConfirmPopup);
        content.Popup(WindowKeys.DeleteHorseConfirmPopup, RetirementPopups.ConfirmSale);
        content.Popup(WindowKeys.TurnToCardConfirmPopup, RetirementPopups.ConfirmCard);
        content.OlderPopup(WindowKeys.TurnToCardConfirmPopup, RetirementPopups.AskCard);
        content.Popup(WindowKeys.InfoHorseOfTurnToCardConfirmPopup, RetirementPopups.AboutCards);
        content.Guide(GuideArea.RetireRace, "retire", Icons.Retire, RetirementLayout.WhenSlide, RetirementLayout.ChoiceSlide);
    }

    /// <summary>The horse stands out in the paddock for the last time, to the left of the two offers.</summary>
    private static SceneObject Scene()
    {
        var camera = Paddock.Camera();
        camera.LensShift = new Vector2(-0.3f, 0);
        var scene = new SceneObject("RetiredMenu", new RetiredMenuManager(), StableScene.Seasonal(Paddock.Build), camera);
        // With no current horse the paddock is simply left empty; the window copes with that too,
        // by leaving out the name plate.
        if (HorsesManager.Instance.GetCurrentHorseInfo() is { } horse)
            scene.AddChild(new SceneObject(HorseName, HorseModel.Standing(horse.code).Root.Turned(0, 122, 0)));

        return scene;
    }
}
