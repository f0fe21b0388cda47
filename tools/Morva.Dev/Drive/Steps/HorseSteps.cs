using Morva.Content;
using Morva.Content.Horses;
using Morva.Engine.UI;
using Morva.Game.Horses;

namespace Morva.Dev;

internal static class HorseSteps
{
    [Step("open switcher", "put the care menus' horse switcher, with its detail card, on the main window")]
    public static void OpenSwitcher(DrivenGame game)
    {
        var window = Scenes.Find<MainWindowController>()?.Owner ?? throw new InvalidOperationException("The main window is not open.");
        var card = HorseLayouts.DetailCard();
        var switcher = HorseLayouts.Switcher(card).At(Anchor.Center);
        var skills = HorseLayouts.SkillList();
        skills.ButtonClose.OnClick(skills.Hidden);
        window.Holding(HorseLayouts.Overlay("SwitcherSheet", switcher.Owner, Kit.Button().Named("Sk").OnClick(skills.Show).At(Anchor.Top).Owner), card, skills);
        window.Find("SwitcherSheet")?.SetActive(true);
    }
}
