/*
 * Shows a fixed pair of cards after their purchase. The pictures and the count are filled in when
 * the properties are set, and the two buttons run the caller's confirm action or open the share
 * popup with the sprites the images hold at that moment.
 */
using Morva.Game.Market;
using Morva.Game.Social;

namespace Morva.Game.Gacha;

/// <summary>The two special cards that were bought, with a way to the collection and a way to share them.</summary>
public sealed class SuccessSpecialCardPopup : AWindowController<SuccessSpecialCardPopupProperties>
{
    public const string DamCard = "2d_d_049";
    public const string SireCard = "2d_s_048";
    private const int CardsInSet = 2;

    public required Image imgCard1;
    public required Image imgCard2;
    public required Label txtGotCard;
    public required Button btnConfirm;
    public required Button btnShare;

    public void OnBtnShare() => ShareManager.Instance.OpenSharePopup(
        null,
        LocalizationManager.GetText(ShareVariable.txtShareSpecial),
        LocalizationManager.GetText(ShareVariable.txtShareURL),
        ShareType.SpecialGachaTwo,
        [imgCard1.Sprite, imgCard2.Sprite]);

    protected override void AddListeners()
    {
        // Properties is read on the tap, so the action is the current one; without an action the
        // tap does nothing.
        Listen(btnConfirm.Clicked, () => Properties.confirmAction?.Invoke());
        Listen(btnShare.Clicked, OnBtnShare);
    }

    protected override void OnPropertiesSet()
    {
        TexturesManager.SetImage(imgCard1, DamCard);
        TexturesManager.SetImage(imgCard2, SireCard);
        txtGotCard.Text = Units.Counted("GACHA_GOT_X_CARD", CardsInSet);
    }
}
