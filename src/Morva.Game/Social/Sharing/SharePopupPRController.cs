/*
 * Fills the invitation card of a private race from its properties and shares it. When the
 * properties are set, each text goes to its label, and the share button then passes the finished
 * card to ShareCard of the base class. Copying reads the invitation label itself, so it gives what
 * the card shows.
 */
using System.Globalization;

namespace Morva.Game.Social;

/// <summary>An invitation to a private race, as a card for sharing.</summary>
public sealed class SharePopupPRController : ASharePopup<SharePopupPRControllerProperties>
{
    public required Label UserInvite;
    public required Label RaceInfor;
    public required Label DetailsRaceInfor;
    public required Label titleText;
    public required Label Fee;
    public required Label GifFee;
    public required Label limitHorse;
    public required Label Gacha;
    public required SceneObject titleObject;

    protected override string TextToCopy => Gacha.Text;

    public void OnBtnShare() => ShareCard();

    protected override void OnShareClicked() => OnBtnShare();

    protected override void OnPropertiesSet()
    {
        base.OnPropertiesSet();
        var hasInvitation = Properties.strGacha.Length > 0;
        titleObject.SetActive(hasInvitation);
        // Without an invitation the label falls back to the localized share address and the title
        // is hidden, so TextToCopy then gives that address.
        Gacha.Text = hasInvitation ? Properties.strGacha : LocalizationManager.GetText(ShareVariable.txtShareURL);
        RaceInfor.Text = Properties.strRaceInfor;
        Fee.Text = Properties.strFee.ToString(CultureInfo.InvariantCulture);
        GifFee.Text = Properties.strGifFee.ToString(CultureInfo.InvariantCulture);
        limitHorse.Text = Properties.strHorseLimit;
        UserInvite.Text = Properties.strUserInvite;
        DetailsRaceInfor.Text = Properties.strDetailsRaceInfor;
        titleText.Text = Properties.TitleText;
    }
}
