using Morva.Content.Horses;
using Morva.Engine.UI;

namespace Morva.Dev;

internal static class HorseSteps
{
    [Step("open switcher", "put the care menus' horse switcher, with its detail card, over everything else")]
    public static void OpenSwitcher(DrivenGame game)
    {
        var window = Scenes.Find<UITopBarHandle>()?.Owner.Parent ?? throw new InvalidOperationException("No window with a top bar is open.");
        var card = HorseLayouts.DetailCard();
        var sheet = HorseLayouts.Overlay("SwitcherSheet", HorseLayouts.Switcher(card).Owner.At(Anchor.Center));
        window.Holding(sheet, card);
        sheet.SetActive(true);
    }
}
