/*
 * Repeats in code what a button would do to reach the cure menu: it selects the horse in
 * HorsesManager, changes the scene and waits for it.
 */
using Morva.Content.Care;
using Morva.Game.Care;

namespace Morva.Dev;

/// <summary>Ways into the care screens that a screen of another area leads to.</summary>
public static class CareSteps
{
    [Step("open cure-menu", "go to the cure menu for the horse that is selected, as the training result's cure button does, without the cure choice that the button offers over it")]
    public static void OpenCureMenu(DrivenGame game)
    {
        game.Settle();
        var horses = HorsesManager.Instance;
        horses.CurrentTrainingHorse = horses.GetCurrentHorseInfo();
        // The index must belong to the same horse as CurrentTrainingHorse; it is -1 when the horse
        // is not in the training list.
        horses.HorseTrainingIndex = Array.IndexOf(horses.GetListHorseTraining(), horses.GetCurrentHorseInfo());
        GameSceneManager.Instance.GoToScene(SceneNameType.CureMenu);
        CheckSteps.WaitForScene(game, nameof(SceneNameType.CureMenu));
    }
}
