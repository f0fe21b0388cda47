namespace Morva.Content.Race;

/// <summary>The public race screens: the detail with registration, the result, the ranking and the reward notice.</summary>
internal sealed class PublicRaceContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Guide(GuideArea.PublicRace, "pub_race", Icons.Race, PublicRaceTabLayout.RacesSlide, PublicRaceTabLayout.PrizesSlide);
        content.Popup(WindowKeys.NewPublicRaceInfoPopup, PublicRaceDetailLayout.Popup)
            .Opens(ScreenIds.ConfirmPopup, ScreenIds.ChargePointPopup);
        content.Window(WindowKeys.ReplayResultWindow, ReplayLayouts.Result).Opens(ScreenIds.SharePopup);
        content.Window(WindowKeys.ReplayRankingWindow, ReplayLayouts.Ranking);
        content.Popup(WindowKeys.RaceRewardPopUp, ReplayLayouts.Reward);
    }
}
