using Morva.Game.Market;

namespace Morva.Game.Social;

public sealed class SharePopupControllerProperties() : WindowProperties
{
    public Sprite? sprite;
    public string strBody = "";
    public string strLink = "";
    public string m_namePlayer = "";

    /// <summary>The racecourse id of a replay.</summary>
    public string m_strRace = "";

    /// <summary>The images of a ten-card pull's revealed cards.</summary>
    public Image[] gachaElementCards = [];
    public ShareType shareType;

    /// <summary>The special set's card pictures, in the order of the cards; one that has not arrived yet is none.</summary>
    public Sprite?[] cardSprites = [];
    public AuctionOwnWindowConfirmProperties? auctionOwnWindowConfirmProperties;

    public SharePopupControllerProperties(Sprite? picture, string link, ShareType type)
        : this() => (sprite, strLink, shareType) = (picture, link, type);

    public SharePopupControllerProperties(
        Sprite? picture, string body, string link, ShareType type, AuctionOwnWindowConfirmProperties? auction)
        : this(picture, link, type) => (strBody, auctionOwnWindowConfirmProperties) = (body, auction);

    public SharePopupControllerProperties(Sprite? picture, string link, string playerName, string racecourseId, ShareType type)
        : this(picture, link, type) => (m_namePlayer, m_strRace) = (playerName, racecourseId);
}

/// <summary>An invitation to a private race.</summary>
public sealed class SharePopupPRControllerProperties(
    string userInvite, string raceInfo, string raceDetails, float fee, float giftFee, string horseLimit, string invitation,
    string title)
    : WindowProperties
{
    public string strUserInvite = userInvite;
    public string strRaceInfor = raceInfo;
    public string strDetailsRaceInfor = raceDetails;
    public float strFee = fee;
    public float strGifFee = giftFee;
    public string strHorseLimit = horseLimit;
    public string strGacha = invitation;
    public string TitleText = title;

    public SharePopupPRControllerProperties()
        : this("", "", "", 0, 0, "", "", "")
    {
    }
}
