/*
 * Maps each scene's window set to the asset label and asset name that it is loaded by.
 * LoadMenuUISettings hands a set and a build to the two-argument AddressOf, which takes the
 * current address from the one-argument overload and, for the older build, puts a prefix before
 * both strings. A null address ends the load before any bundle is asked for, so the frame in use
 * stays as it was. Otherwise the loaded set goes to OnLoadedMenuUI, which builds the new UIFrame
 * from it. The strings of the table, not the member names, decide what is loaded.
 */
namespace Morva.Game.Shell;

public sealed partial class UIManager
{
    /// <summary>The window set of each scene.</summary>
    public enum MenuUISettings
    {
        /// <summary>
        /// A new member needs an arm of its own in AddressOf. Without one it falls to the last arm,
        /// gets null, and LoadMenuUISettings stops without a log line.
        /// </summary>
        MainMenu,
        TrainingMenu,
        DietMenu,
        /// <summary>
        /// The address is spelled differently from this member: training_action_ui_settings and
        /// TrainingActionUISettings. Building an address from the member's name would miss it.
        /// </summary>
        TraingingAction,
        TrainingResult,
        RaceRegister,
        RaceAction,
        /// <summary>
        /// Has the same address as RaceAction, so both scenes load one and the same asset, in the
        /// older build too (older_race_action_ui_settings). A change to that set reaches both.
        /// </summary>
        RacePublic,
        RaceInfomation,
        StoryRaceResult,
        /// <summary>
        /// The asset name has a capital F, RaceOutFitUISettings, unlike this member.
        /// </summary>
        RaceOutfit,
        Login,
        /// <summary>
        /// Label and asset differ in their stem as well: breed_menu_ui_settings holds
        /// BreedingMenuUISettings.
        /// </summary>
        TrainingBreeding,
        Cure,
        Trainer,
        Retired,
        MarketMenu,
        UserInfo,
        ItemBox,
        GachaSpace,
        /// <summary>
        /// Has no arm in AddressOf, so its address is null for either build and the load ends at
        /// once, leaving the previous UIFrame in place.
        /// </summary>
        OnSenCure,
        UserFriend,
        Auction,
        /// <summary>
        /// The label drops the word "menu" (stable_ui_settings) while the asset keeps it
        /// (StableMenuUISettings); MarketMenu does the same.
        /// </summary>
        StableMenu,
        RaceMenu,
        StoryRaceMenu,
        PublicRaceMenu,
        MissionMenu,
        PrivateRaceMenu,
        CreatePrivateRaceMenu,
        PrivateRaceInformation,
        PrivateRaceInviteFriends,
        PrivateRaceInformationRecord,
        InformationJoinRace,
    }

    /// <summary>
    /// Which build of its windows a window set holds. The older windows of a screen id stand in their own set beside the
    /// current one, under the same label and name with "older" before them, so that a scene loads one build or the other.
    /// </summary>
    public enum WindowBuild
    {
        /// <summary>
        /// Takes the address from the table unchanged; LoadMenuUISettings falls back on this build
        /// when its caller names none.
        /// </summary>
        Current,
        /// <summary>
        /// Prefixes both strings: MainMenu becomes older_main_menu_ui_settings and
        /// OlderMainMenuUISettings. A set without an address stays null here too, as the null arm
        /// is tested first.
        /// </summary>
        Older,
    }

    /// <summary>The asset label and asset name of a window set of that build; null for a scene that has no windows.</summary>
    public static (string Label, string Asset)? AddressOf(MenuUISettings windowSet, WindowBuild build) =>
        (AddressOf(windowSet), build) switch
        {
            (null, _) => null,
            (var address, WindowBuild.Current) => address,
            (var (label, asset), _) => ($"older_{label}", $"Older{asset}"),
        };

    /// <summary>The asset label and asset name of a window set; null for a scene that has no windows.</summary>
    public static (string Label, string Asset)? AddressOf(MenuUISettings windowSet) => windowSet switch
    {
        MenuUISettings.MainMenu => ("main_menu_ui_settings", "MainMenuUISettings"),
        MenuUISettings.TrainingMenu => ("training_menu_ui_settings", "TrainingMenuUISettings"),
        MenuUISettings.DietMenu => ("diet_menu_ui_settings", "DietMenuUISettings"),
        MenuUISettings.TraingingAction => ("training_action_ui_settings", "TrainingActionUISettings"),
        MenuUISettings.TrainingResult => ("training_result_ui_settings", "TrainingResultUISettings"),
        MenuUISettings.RaceRegister => ("race_register_ui_settings", "RaceRegisterUISettings"),
        MenuUISettings.RaceAction => ("race_action_ui_settings", "RaceActionUISettings"),
        MenuUISettings.RacePublic => ("race_action_ui_settings", "RaceActionUISettings"),
        MenuUISettings.RaceInfomation => ("race_infomation_ui_settings", "RaceInfomationUISettings"),
        MenuUISettings.StoryRaceResult => ("storyrace_result_ui_settings", "StoryRaceResultUISettings"),
        MenuUISettings.RaceOutfit => ("race_outfit_ui_settings", "RaceOutFitUISettings"),
        MenuUISettings.Login => ("login_ui_settings", "LoginMenuUISettings"),
        MenuUISettings.TrainingBreeding => ("breed_menu_ui_settings", "BreedingMenuUISettings"),
        MenuUISettings.Cure => ("cure_menu_ui_settings", "CureMenuUISettings"),
        MenuUISettings.Trainer => ("trainer_menu_ui_settings", "TrainerMenuUISettings"),
        MenuUISettings.Retired => ("retired_menu_ui_settings", "RetiredMenuUISettings"),
        MenuUISettings.MarketMenu => ("market_ui_settings", "MarketMenuUISettings"),
        MenuUISettings.UserInfo => ("user_info_ui_settings", "UserInfoUISettings"),
        MenuUISettings.ItemBox => ("item_box_ui_settings", "ItemBoxUISettings"),
        MenuUISettings.GachaSpace => ("gacha_space_ui_settings", "GachaSpaceUISettings"),
        MenuUISettings.UserFriend => ("user_friend_ui_settings", "UserFriendUISettings"),
        MenuUISettings.Auction => ("auction_ui_settings", "AuctionUISettings"),
        MenuUISettings.StableMenu => ("stable_ui_settings", "StableMenuUISettings"),
        MenuUISettings.RaceMenu => ("race_menu_ui_settings", "RaceMenuUISettings"),
        MenuUISettings.StoryRaceMenu => ("story_race_menu_ui_settings", "StoryRaceMenuUISettings"),
        MenuUISettings.PublicRaceMenu => ("public_race_menu_ui_settings", "PublicRaceMenuUISettings"),
        MenuUISettings.MissionMenu => ("mission_menu_ui_settings", "MissionMenuUISettings"),
        MenuUISettings.PrivateRaceMenu => ("private_race_menu_ui_settings", "PrivateRaceMenuUISettings"),
        MenuUISettings.CreatePrivateRaceMenu => ("create_private_race_menu_ui_settings", "CreatePrivateRaceMenuUISettings"),
        MenuUISettings.PrivateRaceInformation => ("private_race_information_ui_settings", "PrivateRaceInformationUISettings"),
        MenuUISettings.PrivateRaceInviteFriends =>
            ("private_race_invite_friends_ui_settings", "PrivateRaceInviteFriendsUISettings"),
        MenuUISettings.PrivateRaceInformationRecord =>
            ("private_race_information_record_ui_settings", "PrivateRaceInformationRecordUISettings"),
        MenuUISettings.InformationJoinRace => ("information_join_race_ui_settings", "InformationJoinRaceUISettings"),
        _ => null,
    };
}
