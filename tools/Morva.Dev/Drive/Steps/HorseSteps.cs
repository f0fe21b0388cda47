using Morva.Content.Horses;
using Morva.Engine.UI;
using Morva.Game.Horses;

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

    [Step("expect-equipped", "once things have settled, the open skill list's slots hold these codes, in order")]
    public static void ExpectEquipped(DrivenGame game, string codes)
    {
        static string Equipped() => string.Join(' ', SkillSwitchHandle.Instance?.ListCode() ?? ["no skill list"]);

        game.Settle();
        game.RunUntil(() => Equipped() == codes, () => $"The slots hold: {Equipped()}.");
    }
}
