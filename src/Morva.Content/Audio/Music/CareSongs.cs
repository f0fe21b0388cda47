/*
 * Holds the care scenes' music as data: chords and melody are written as text, and a shared groove
 * supplies the accompaniment. AudioContent joins this table with the menu and race songs, names
 * each recording after its key and has a Performance play it. Chords and melody run side by side,
 * so a bar added to one must be added to the other.
 */
using static Morva.Content.Audio.Instruments;

namespace Morva.Content.Audio;

/// <summary>Training, feeding and breeding.</summary>
internal static class CareSongs
{
    /// <summary>
    /// Bars in a melody are split by |, with eight slots each, or six over the Waltz groove; the
    /// marks # and b before a digit, and ' and a comma after it, take no slot. Thus "5,1-35-3-"
    /// fills eight. Chords go one entry to a bar, and a comma puts two in one: "ii,V" is the
    /// seventh of sixteen. Setting a key twice here would silently replace the earlier song.
    /// </summary>
    public static Dictionary<MusicList, Song> All { get; } = new()
    {
        [MusicList.TRAINING_MENU_BGM] = new()
        {
            Tempo = 112,
            Key = 67,
            Leads = [Clarinet],
            Groove = Grooves.Bounce,
            Chords = "I IV I V I IV ii,V I vi iii IV I ii II V V",
            Melody = "5,1-35-3-|4-64-21-|3-53-12-|2---..5,-|5,1-35-1'-|6-1'6-54-|4-2-7,-2-|1---....|"
                + "6--56-1'-|7--53---|4--34-6-|5--31---|2-4-6-4-|2-#4-6-1'-|7--5--2-|5---....",
        },
        [MusicList.TRAINING_AP_BGM] = new()
        {
            Tempo = 138,
            Key = 64,
            Leads = [Trumpet],
            Groove = Grooves.Bounce,
            Chords = "I bVII IV I I bVII IV V vi IV I V vi IV V V",
            Melody = "1-35-53-|4--2b7,-2-|1-46-64-|5-----..|1-35-51'-|b7--42-4-|6-54-61'-|7---5-..|"
                + "6--63-6-|1'--64-6-|5--53-1-|2---5---|6--61'-3'-|1'--64-6-|5-7-2'-7-|5---2---",
        },
        [MusicList.TRAINING_FAIL_BGM] = new()
        {
            Tempo = 76,
            Key = 62,
            IsMinor = true,
            Leads = [Clarinet],
            Groove = Grooves.Ballad,
            Chords = "i iv VII III VI iv V V",
            Melody = "5--43-1-|4---6-4-|2--34-2-|3-----..|3--21-3-|4--31-6,-|2---#7,---|5,-----..",
        },
        [MusicList.FEEDING_BGM] = new()
        {
            Tempo = 100,
            Key = 72,
            Leads = [Marimba],
            Groove = Grooves.Trot,
            Chords = "I I V V V V I I IV IV I vi ii V I I",
            Melody = "3.3.5-3.|1.2.3-..|2.2.5-2.|7,.1.2-..|4.4.7,-2.|5.4.2-..|3.5.3.2.|1---....|"
                + "6,.1.4-6.|6-5-4-..|5,.1.3-5.|3-2-1-..|2.4.6-4.|5.2.7,-2.|1-5,-3-5,-|1---....",
        },
        [MusicList.BREEDING_BGM] = new()
        {
            Tempo = 108,
            Key = 68,
            Leads = [Flute],
            Groove = Grooves.Waltz,
            Chords = "I iii IV I ii vi V V I iii IV iv I V I I",
            Melody = "3---5-|7--65-|6---1'-|5-----|4---6-|3--21-|2-3-4-|2---..|"
                + "3---5-|7--1'2'-|1'---6-|b6---4-|5--31-|2--17,-|1-----|1---..",
        },
        [MusicList.BREEDING_SUCCESS_BGM] = new()
        {
            Tempo = 116,
            Key = 72,
            Leads = [Bells],
            Groove = Grooves.Shimmer,
            Chords = "I IV V I vi IV V I",
            Melody = "1-3-5-1'-|6---4-6-|5-7-2'-7-|1'-----..|1'-6-3-6-|1'--64-6-|5--67-2'-|1'-----..",
        },
    };
}
