/*
 * Adds the public race keys to the shared WindowKeys class, tying each screen id to the type of
 * properties its window is opened with.
 */
using Morva.Game.Race;

namespace Morva.Game.Shell;

/// <summary>The public race screens.</summary>
public static partial class WindowKeys
{
    public static readonly WindowKey<NewPublicRaceInfoPopupProperties> NewPublicRaceInfoPopup = new(ScreenIds.NewPublicRaceInfoPopup);
    public static readonly WindowKey<ReplayRankingWindowProperties> ReplayRankingWindow = new(ScreenIds.ReplayRankingWindow);
    public static readonly WindowKey<RaceRewardPopUpProperties> RaceRewardPopUp = new(ScreenIds.RaceRewardPopUp);
}
