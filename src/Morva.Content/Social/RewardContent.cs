/*
 * Binds the mailbox guide and four popups, for mail, the login bonus, its confirmation and the
 * missions, to the layout methods that build them.
 */
namespace Morva.Content.Social;

/// <summary>The mailbox, the login calendar and the missions.</summary>
internal sealed class RewardContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Guide(GuideArea.MailBox, "mail_box", Icons.Mail, SocialGuides.MailBoxes, SocialGuides.MailRewards);
        // Registered through Popup although its key ends in Window, so it follows the registry's
        // popup path.
        content.Popup(WindowKeys.MailBoxWindow, MailLayout.MailBox)
            .Opens(ScreenIds.MailboxAuctionComfirmCardPopup, ScreenIds.AuctionOwnerComfirmCardPopup);
        content.Popup(WindowKeys.LoginBonusPopup, RewardLayouts.LoginBonus);
        content.Popup(WindowKeys.PopupConfirmBonus, RewardLayouts.ConfirmBonus);
        content.Popup(WindowKeys.MissionMethodPopup, RewardLayouts.Missions);
    }
}
