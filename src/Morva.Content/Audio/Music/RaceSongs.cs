/*
 * Holds the scores for the race, from its menu through the introductions and the running to the
 * result, as data that Performance plays and Notation reads. Each entry must agree with itself: as
 * many melody bars as chord groups, and as many eighths in a bar as its Groove has. Neither is
 * checked here; Notation.Melody throws when the song is performed. The length follows from tempo,
 * bars and leads, so adding a lead makes the loop longer by a whole pass.
 */
using static Morva.Content.Audio.Instruments;

namespace Morva.Content.Audio;

/// <summary>From the race menu to the result.</summary>
internal static class RaceSongs
{
    /// <summary>
    /// Entries are set through the indexer, so a repeated key would silently replace the earlier
    /// song. Numerals and degrees count from the song's own scale: RACE_ACTIONPHASE_BGM is minor
    /// and writes a plain "VI" for 64 + 8 = 72, where a major song needs "bVI". A chord's case sets
    /// its third whatever the scale, so accidentals in the tune have to follow it. There, "V" holds
    /// 71 + 4 = 75, which the melody must write as "#7", 64 + 10 + 1. In RACE_MENU_BGM the "iv"
    /// holds 63 + 3 = 66, matched by "b6", 58 + 9 - 1.
    /// </summary>
    public static Dictionary<MusicList, Song> All { get; } = new()
    {
        [MusicList.RACE_MENU_BGM] = new()
        {
            Tempo = 118,
            Key = 58,
            Leads = [Trumpet, Clarinet],
            Groove = Grooves.March,
            Chords = "I I IV I vi II V V I I IV iv I V I I",
            Melody = "1--13-5-|1'-5-3-5-|6--61'-6-|5---3-..|6--65-3-|2--#46-1'-|7-6-5-6-|5---..5,-|"
                + "1--13-5-|1'-7-1'-3'-|2'--1'6-4-|b6---1'-b6-|5--35-1'-|7-2'-5-7-|1'-5-3-5-|1'---....",
        },
        [MusicList.RACE_ACTIONPHASE_BGM] = new()
        {
            Tempo = 150,
            Key = 64,
            IsMinor = true,
            Leads = [Trumpet, Violins],
            Groove = Grooves.Gallop,
            Chords = "i i VI VII i i iv V VI VII III i iv VI V V",
            Melody = "1--15---|4-3-2-3-|1--16---|4-5-2-7,-|1--15--5|1'--75-3-|4--56-1'-|#7---5---|"
                + "6--61'-3'-|2'--1'7-4-|5--57-3'-|1'---5---|4-6-1'-4'-|3'--2'1'-6-|5--5#7-2'-|5'---2'-#7-",
        },
        [MusicList.RACE_VIDEO_BGM] = new()
        {
            Tempo = 144,
            Key = 62,
            Leads = [Trumpet, Violins],
            Groove = Grooves.Gallop,
            Chords = "I V vi IV I V bVII V IV V iii vi ii IV V V",
            Melody = "5,-1-3--5|5--43-2-|3-1-6--5|4---6-1'-|5--35-1'-|7--52-5-|4--4b7-2'-|2'---7---|"
                + "1'--64-6-|2'--75-7-|3'--75-7-|1'--76-3-|4-6-2'---|6-1'-4'---|2'--2'7-5-|2'---5---",
        },
        [MusicList.RACE_INTRO_BGM] = new()
        {
            Tempo = 116,
            Key = 65,
            Leads = [Horn],
            Groove = Grooves.March,
            Chords = "I IV I V I IV V I",
            Melody = "5,-113-1-|4--46---|5-331-3-|2--25,---|5,-113-5-|6--41'-6-|5-442-7,-|1-----..",
        },
        [MusicList.INTRO_G3_BGM] = new()
        {
            Tempo = 120,
            Key = 65,
            Leads = [Trumpet],
            Groove = Grooves.Fanfare,
            Chords = "I I IV V I IV V I",
            Melody = "1-113-1-|5--35---|6-664-6-|5-----..|1-335-3-|6--41'---|7-552'-7-|1'------.",
        },
        [MusicList.INTRO_G2_BGM] = new()
        {
            Tempo = 112,
            Key = 63,
            Leads = [Trumpet],
            Groove = Grooves.Fanfare,
            Chords = "I bVII I V vi IV V I",
            Melody = "5,5,1-5---|4--2b7---|5-351'---|7--52'---|1'-663'-1'-|1'--64-6-|557-2'--7|1'------.",
        },
        [MusicList.INTRO_G1_BGM] = new()
        {
            Tempo = 104,
            Key = 62,
            Leads = [Trumpet],
            Groove = Grooves.Fanfare,
            Chords = "I V vi IV I iii IV V bVI bVII I I",
            Melody = "5,5,1-3--5|5--52'---|1'-1'1'6-3-|4--61'---|551'-3'--1'|7--53'---|1'-664'-1'-|2'-----55|"
                + "b6--1'b3'---|b7--2'4'---|3'--1'5'---|5'-----..",
        },
        [MusicList.RACE_RESULT_BGM] = new()
        {
            Tempo = 124,
            Key = 60,
            Leads = [Trumpet],
            Groove = Grooves.March,
            Chords = "I IV V I vi ii V V I iii IV I IV V I I",
            Melody = "5-1'1'1'-3'-|4'--3'1'-6-|5-772'-7-|1'---5-..|6-1'1'3'-1'-|2'--1'6-4-|5-6-7-1'-|2'-----..|"
                + "5-1'1'1'-3'-|3'--2'7-5-|6-1'-4'--3'|3'---1'---|6--61'-4'-|2'--2'7-5-|1'-5-1'-3'-|1'-----..",
        },
        [MusicList.RACE_RESULT_LOSE_BGM] = new()
        {
            Tempo = 80,
            Key = 67,
            Leads = [Piano],
            Groove = Grooves.Ballad,
            Chords = "vi iii IV I ii vi IV V vi IV V I",
            Melody = "6--53---|5--37,---|1--24-6-|3-----..|4--32-6,-|1--7,6,---|6,-1-4-3-|2-----..|"
                + "3--56---|6--54-1-|2--35-2-|1-----..",
        },
    };
}
