namespace Morva.Content.Horses;

/// <summary>The retirement window from before the trainer's advice: the horse's name and the two offers, each asking first.</summary>
internal static class OlderRetirementLayout
{
    public static SceneObject Window()
    {
        var controller = new MainRetiredWindowController();
        var sell = RetirementLayout.SellButton().OnClick(controller.OnDeleteHorseButtonClicked);
        var keep = RetirementLayout.CardButton().OnClick(controller.OnTurnToCardButtonClicked);
        return Kit.Screen(
            "OlderRetired",
            Kit.Header("RW_TITLE", Kit.LeaveButton()),
            RetirementLayout.PlateArea(RetirementLayout.NamePlate(HorsesManager.Instance.GetCurrentHorseInfo())),
            RetirementLayout.Offers(sell, keep),
            Shell.Bars.Top().Owner).With(controller);
    }
}
