using Morva.Content.Care;
using Morva.Game.Care;

namespace Morva.Dev;

/// <summary>Ways into the care screens that a screen of another area leads to.</summary>
public static class CareSteps
{
    [Step("open cure-menu", "go to the cure menu, as the training result's cure button does, for the horse that is selected")]
    public static void OpenCureMenu(DrivenGame game)
    {
        game.Settle();
        var horses = HorsesManager.Instance;
        horses.CurrentTrainingHorse = horses.GetCurrentHorseInfo();
        horses.HorseTrainingIndex = Array.IndexOf(horses.GetListHorseTraining(), horses.GetCurrentHorseInfo());
        GameSceneManager.Instance.GoToScene(SceneNameType.CureMenu);
        CheckSteps.WaitForScene(game, nameof(SceneNameType.CureMenu));
    }

    [Step("open older-diet", "in the feeding scene: the older diet window in place of the feeding screen, with the items that it loaded")]
    public static void OpenOlderDiet(DrivenGame game)
    {
        game.Settle();
        var current = Scenes.Find<DietNewWindowController>() ?? throw new StepFailedException("No feeding screen is open.");
        // It stands inside the current window, whose own parts are hidden, so that the frame that shows that window again
        // whenever a popup above it closes shows this one.
        foreach (var part in current.Owner.Children)
            part.SetActive(false);
        var older = current.Owner.AddChild(OlderDietLayout.Window()).Require<DietWindowController>();
        // Its panels carry the items, with their prices, that the feeding screen loaded for the horse.
        foreach (var panel in older.m_foodInfoPanels)
        {
            if (current.CurrentFeedingData.FirstOrDefault(item => item.code == panel.GetDietFoodData()?.code) is { } loaded)
                panel.UpdateFoodPanel(loaded);
        }

        older.Show();
        game.Settle();
    }
}
