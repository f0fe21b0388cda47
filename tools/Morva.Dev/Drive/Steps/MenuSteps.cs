/*
 * Opens purchase confirmations straight away, and checks the sound settings and the music. The
 * checks run frames until the expected value is there, so a change that takes a moment still
 * passes, and a failure tells the value found.
 */
using Morva.Game.Net;

namespace Morva.Dev;

public static class MenuSteps
{
    private const int SpecialCardPrice = 3000;

    [Step("offer purchase", "open the purchase confirmation for a price in RGP and WGP")]
    public static void OfferPurchase(DrivenGame game, string cost) =>
        UIManager.Instance.ShowBuyConfirmPopup("BUY_SPECIAL_TITLE", cost, ["RGP"], null);

    [Step("offer special-cards", "open the confirmation of the special card set")]
    public static void OfferSpecialCards(DrivenGame game)
    {
        // Set before the window opens, so that the price is in place when the popup comes up.
        GameCenter.Instance.User.CardPurchaseInfo = SpecialCardPrice;
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.BuySetCardConfirmPoup);
    }

    /// <summary>
    /// The volume is cut down to a whole percent, not rounded: 0.559 counts as 55.
    /// </summary>
    [Step("expect-volume", "the Main, Music or Effects volume in force is that many percent")]
    public static void ExpectVolume(DrivenGame game, SoundVolumeType type, int percent) => game.RunUntil(
        () => (int)(GameSettingsManager.GetSoundVolume(type) * 100) == percent,
        () => $"The {type} volume is {GameSettingsManager.GetSoundVolume(type)}.");

    /// <summary>
    /// The name has to match exactly, and a track that is loaded but not playing does not count.
    /// </summary>
    [Step("expect-music", "the background track playing is the one of that name")]
    public static void ExpectMusic(DrivenGame game, string name) => game.RunUntil(
        () => MusicManager.Instance?.Source is { IsPlaying: true, Clip.Name: var playing } && playing == name,
        () => $"The music playing is {MusicManager.Instance?.Source.Clip?.Name ?? "none"}.");
}
