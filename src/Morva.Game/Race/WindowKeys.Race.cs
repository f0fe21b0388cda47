/*
 * Holds the typed keys for the race menus, the running race and its result windows. Each key joins
 * an entry of ScreenIds to a properties type, so code that uses a key is held to that type by the
 * compiler. Keys typed with plain WindowProperties have no more specific type to check against. No
 * key reads another, so their order does not matter.
 */
using Morva.Game.Race;

namespace Morva.Game.Shell;

/// <summary>The race menus, the race and its results.</summary>
public static partial class WindowKeys
{
    /// <summary>
    /// Distinct from CreatePrivateRaceMenuWindow below. Both have the same type, so the compiler
    /// cannot catch one used for the other.
    /// </summary>
    public static readonly WindowKey<WindowProperties> CreatePrivateRaceWindow = new(ScreenIds.CreatePrivateRaceWindow);

    public static readonly WindowKey<WindowProperties> GoalFinishWindow = new(ScreenIds.GoalFinishWindow);

    /// <summary>
    /// Takes a different properties type from RaceInfoPopup, so the two keys are not
    /// interchangeable.
    /// </summary>
    public static readonly WindowKey<NewRaceInfoPopupProperties> NewRaceInfoPopup = new(ScreenIds.NewRaceInfoPopup);

    public static readonly WindowKey<WindowProperties> PauseRacingWindow = new(ScreenIds.PauseRacingWindow);

    public static readonly WindowKey<WindowProperties> PrivateRaceMenuWindow = new(ScreenIds.PrivateRaceMenuWindow);

    public static readonly WindowKey<WindowProperties> PublicRaceMenuWindow = new(ScreenIds.PublicRaceMenuWindow);

    /// <summary>
    /// Not the same screen id as RacePublicWindow, though the names hold the same words and the
    /// types match; check which one is meant.
    /// </summary>
    public static readonly WindowKey<WindowProperties> PublicRaceWindow = new(ScreenIds.PublicRaceWindow);

    /// <summary>
    /// The spelling is shared with the screen id and the properties type, so a rename has to cover
    /// all three.
    /// </summary>
    public static readonly WindowKey<QuitRaceCofirmPopUpProperties> QuitRaceCofirmPopUp = new(ScreenIds.QuitRaceCofirmPopUp);

    public static readonly WindowKey<RaceActionWindowProperties> RaceActionWindow = new(ScreenIds.RaceActionWindow);

    public static readonly WindowKey<RaceInfoPopupProperties> RaceInfoPopup = new(ScreenIds.RaceInfoPopup);

    public static readonly WindowKey<WindowProperties> RaceMenuWindow = new(ScreenIds.RaceMenuWindow);

    public static readonly WindowKey<RaceNotEnoughPopupWindowProperties> RaceNotEnoughPopup = new(ScreenIds.RaceNotEnoughPopup);

    public static readonly WindowKey<WindowProperties> RacePublicWindow = new(ScreenIds.RacePublicWindow);

    public static readonly WindowKey<RaceRankUpdatePopUpProperties> RaceRankUpdatePopUp = new(ScreenIds.RaceRankUpdatePopUp);

    public static readonly WindowKey<RaceStatusUpdatePopUpProperties> RaceStatusUpdatePopUp =
        new(ScreenIds.RaceStatusUpdatePopUp);

    public static readonly WindowKey<RankingResultWindowProperties> RankingResultWindow = new(ScreenIds.RankingResultWindow);

    /// <summary>
    /// Named a window, but its properties type is named for a popup; search for both words when
    /// tracing its use.
    /// </summary>
    public static readonly WindowKey<ReplayResultPopupProperties> ReplayResultWindow = new(ScreenIds.ReplayResultWindow);

    public static readonly WindowKey<WindowProperties> SelectRunningStylePopup = new(ScreenIds.SelectRunningStylePopup);

    public static readonly WindowKey<WindowProperties> SingleRaceWindow = new(ScreenIds.SingleRaceWindow);

    public static readonly WindowKey<WindowProperties> StoryRaceMenuWindow = new(ScreenIds.StoryRaceMenuWindow);

    public static readonly WindowKey<StoryRaceResultWindowProperties> StoryRaceResultWindow =
        new(ScreenIds.StoryRaceResultWindow);

    public static readonly WindowKey<WindowProperties> CreatePrivateRaceMenuWindow = new(ScreenIds.CreatePrivateRaceMenuWindow);

    public static readonly WindowKey<WindowProperties> PrivateRaceInformationWindow = new(ScreenIds.PrivateRaceInformationWindow);

    public static readonly WindowKey<WindowProperties> PrivateRaceInviteFriendsWindow = new(ScreenIds.PrivateRaceInviteFriendsWindow);

    /// <summary>
    /// Shares its type with PrivateRaceInformationWindow but has its own screen id.
    /// </summary>
    public static readonly WindowKey<WindowProperties> PrivateRaceInformationRecordWindow =
        new(ScreenIds.PrivateRaceInformationRecordWindow);

    public static readonly WindowKey<WindowProperties> InformationJoinRaceWindow = new(ScreenIds.InformationJoinRaceWindow);
}
