/*
 * Opens windows directly through the UIFrame, without the screens that would lead to them, and
 * then runs one frame so that the next step finds the game past the request. Nothing here waits
 * for a window to show; a script does that with a wait step.
 */
using Morva.Game.Breeding;
using Morva.Game.Net;

namespace Morva.Dev;

/// <summary>The breeding and tack screens that no other screen of the game opens.</summary>
public static class BreedingSteps
{
    [Step("open breeding-success", "the popup that a bred pair leads to, for the pair on show")]
    public static void OpenBreedingSuccess(DrivenGame game)
    {
        // Without a computed pair both ids are 0, so the popup is still asked to open.
        var pair = GameCenter.Instance.User.ComputedPair ?? (0, 0);
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.BreedingSuccessfulPopup, new BreedingSuccessfulPopupProperties
        {
            mareId = pair.DamCardId,
            sireId = pair.SireCardId,
        });
        game.Frame();
    }

    [Step("open stable-naming", "the window that names the first horse of the stable and then goes to its training")]
    public static void OpenStableNaming(DrivenGame game)
    {
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.InputNameHorseWindow);
        game.Frame();
    }

    [Step("open older-outfit", "in the tack scene: the older tack window, with its rows of horse tack and jockey wear")]
    public static void OpenOlderOutfit(DrivenGame game)
    {
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.RaceOutFitWindow);
        game.Frame();
    }
}
