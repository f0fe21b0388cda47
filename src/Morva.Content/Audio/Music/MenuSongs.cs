/*
 * Holds the scores of the title and menu music as data: melody and chords are text, and no sound
 * is made here. Performance takes a Song, has Notation turn its text into pitches and times, and
 * plays the melody once for each of its Leads. The text is checked only then, so a miscounted bar
 * fails when the song is performed, not when it is defined. Tutorial stands outside the
 * dictionary, so a lookup by MusicList does not reach it.
 */
using static Morva.Content.Audio.Instruments;

namespace Morva.Content.Audio;

/// <summary>The title and the menus.</summary>
internal static class MenuSongs
{
    /// <summary>
    /// The first half of a melody must keep its closing "|": without it the two literals would join
    /// into one bar of sixteen eighths and Notation.Melody would throw. Flats count from the major
    /// scale: in the key of 69, "bVI" is rooted on 69 + 9 - 1 = 77, the pitch of the "b6" sung over
    /// it.
    /// </summary>
    public static Dictionary<MusicList, Song> All { get; } = new()
    {
        [MusicList.SPLASH_BGM] = new()
        {
            Tempo = 96,
            Key = 62,
            Leads = [Horn, Violins],
            Groove = Grooves.Anthem,
            Chords = "I V vi IV I ii V V I V vi iii IV I ii,V I",
            Melody = "5,-1-3--5|5--43-2-|3-1-6--5|4---6-1'-|5--31-3-|4--32-6-|5---4-3-|2-----..|"
                + "5,-1-3--5|7--65-2'-|1'--76-3-|5---3-5-|6--71'-6-|5--35-1'-|6-4-2-7,-|1------.",
        },
        [MusicList.HOME_BGM] = new()
        {
            Tempo = 92,
            Key = 65,
            Leads = [Flute, Piano],
            Groove = Grooves.Pastoral,
            Chords = "I iii IV I ii V I V IV V iii vi ii V I I",
            Melody = "3--53-2-|3-5-7---|6--54-6-|5-----..|4--64-3-|2-5-7,-2-|1--23-5-|2-----..|"
                + "6--71'-6-|7--65-2-|5--67-5-|1'--76-3-|4-6-2'-1'-|7-5-6-7-|1'---5-3-|1-----..",
        },
        [MusicList.BOX_BGM] = new()
        {
            Tempo = 104,
            Key = 67,
            Leads = [Marimba],
            Groove = Grooves.Trot,
            Chords = "I vi ii V I vi II V IV IV I vi ii V I I",
            Melody = "1.35.31.|6,.13.16,.|2.46.543|2-5-2-..|1.35.61'.|6.1'6.53.|2.#46.#42.|5---....|"
                + "6-646-1'-|6-54-...|5-535-1'-|6-53-...|4.26.42.|7,.25.47,.|1-3-5-3-|1---....",
        },
        [MusicList.GACHA_BGM] = new()
        {
            Tempo = 124,
            Key = 69,
            Leads = [Bells],
            Groove = Grooves.Shimmer,
            Chords = "IV V iii vi ii V I I IV V iii vi bVI bVII I I",
            Melody = "6--1'--6-|7--2'--7-|5--7--5-|6---3---|4--6--2'-|7--5--2-|3-4-5-1'-|5-----..|"
                + "6--1'--4'-|2'--7--5-|7--3'--7-|1'---6---|b6--1'--b3'-|b7--2'--4'-|3'-------|1'---....",
        },
    };

    /// <summary>Under the first-run steps: unhurried, so that it can run under a dialogue for as long as the player reads.</summary>
    public static Song Tutorial { get; } = new()
    {
        Tempo = 96,
        Key = 67,
        Leads = [Marimba, Flute],
        Groove = Grooves.Pastoral,
        Chords = "I V vi IV I iii IV V vi iii IV I ii V I I",
        Melody = "1-3-5-3-|2-5-7-5-|1-3-6-5-|4-----..|5--43-1-|3--57-5-|6--54-6-|5-----..|"
            + "6--71'-6-|5--35-7-|6--54-2-|3-----..|2--46-4-|5--72'-7-|1'---5-3-|1-----..",
    };
}
