namespace Morva.Content.Social;

/// <summary>The mailbox, the login calendar and the missions.</summary>
internal sealed class RewardContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Popup(ScreenIds.MailBoxWindow, MailLayout.MailBox);
        content.Popup(ScreenIds.LoginBonusPopup, RewardLayouts.LoginBonus);
        content.Popup(ScreenIds.PopupConfirmBonus, RewardLayouts.ConfirmBonus);
        content.Popup(ScreenIds.MissionMethodPopup, RewardLayouts.Missions);
    }
}
