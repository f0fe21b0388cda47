/*
 * Lists the background tracks and gives the clip name of each. MusicManager.Play calls GetBGName
 * on a MusicList value and looks the resulting string up in its clip table. MusicStatus is used
 * apart from that, as the outcome JSSignalManager dispatches along with a clip name.
 */
namespace Morva.Game.Shell;

/// <summary>The background tracks.</summary>
public enum MusicList
{
    HOME_BGM,
    TRAINING_AP_BGM,
    RACE_MENU_BGM,
    FEEDING_BGM,
    RACE_ACTIONPHASE_BGM,
    RACE_RESULT_BGM,
    SPLASH_BGM,
    TRAINING_MENU_BGM,
    RACE_INTRO_BGM,
    GACHA_BGM,
    INTRO_G3_BGM,
    INTRO_G2_BGM,
    INTRO_G1_BGM,
    /// <summary>
    /// The clip is "training_failed_bgm", so lower-casing the member's name would not find it.
    /// </summary>
    TRAINING_FAIL_BGM,
    RACE_RESULT_LOSE_BGM,
    BREEDING_BGM,
    /// <summary>
    /// Another irregular name: the clip is "breed_success_bgm".
    /// </summary>
    BREEDING_SUCCESS_BGM,
    BOX_BGM,
    RACE_VIDEO_BGM,
}

public enum MusicStatus
{
    Loaded,
    LoadError,
    Played,
    PlayError,
}

/// <summary>
/// A track without an arm in the switch gets an empty name instead of an exception, so add an arm
/// with each new member.
/// </summary>
public static class MusicListMethods
{
    /// <summary>The clip name of a track.</summary>
    public static string GetBGName(this MusicList track) => track switch
    {
        MusicList.HOME_BGM => "home_bgm",
        MusicList.TRAINING_AP_BGM => "training_ap_bgm",
        MusicList.RACE_MENU_BGM => "race_menu_bgm",
        MusicList.FEEDING_BGM => "feeding_bgm",
        MusicList.RACE_ACTIONPHASE_BGM => "race_actionphase_bgm",
        MusicList.RACE_RESULT_BGM => "race_result_bgm",
        MusicList.SPLASH_BGM => "splash_bgm",
        MusicList.TRAINING_MENU_BGM => "training_menu_bgm",
        MusicList.RACE_INTRO_BGM => "race_intro_bgm",
        MusicList.GACHA_BGM => "gacha_bgm",
        MusicList.INTRO_G3_BGM => "intro_g3_bgm",
        MusicList.INTRO_G2_BGM => "intro_g2_bgm",
        MusicList.INTRO_G1_BGM => "intro_g1_bgm",
        MusicList.TRAINING_FAIL_BGM => "training_failed_bgm",
        MusicList.RACE_RESULT_LOSE_BGM => "race_result_lose_bgm",
        MusicList.BREEDING_BGM => "breeding_bgm",
        MusicList.BREEDING_SUCCESS_BGM => "breed_success_bgm",
        MusicList.BOX_BGM => "box_bgm",
        MusicList.RACE_VIDEO_BGM => "race_video_bgm",
        _ => "",
    };
}
