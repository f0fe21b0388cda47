/*
 * Defines reusable one-bar accompaniments, each joining pitched figures with drum lines. Patterns
 * within a groove run in parallel and have equal lengths: sixteen steps, or twelve in Waltz, which
 * is two steps for each melody slot in CareSongs. Each groove is built once and shared by the
 * songs that name it, so an edit changes them all.
 */
using static Morva.Content.Audio.Instruments;

namespace Morva.Content.Audio;

/// <summary>The accompaniments that the songs share.</summary>
internal static class Grooves
{
    private const int BassRange = 36;
    private const int TenorRange = 48;
    private const int AltoRange = 55;

    /// <summary>
    /// Must stay above the grooves: static initialisers run from top to bottom, and a groove built
    /// earlier would find this unset. Grooves vary it using with, which leaves this one unchanged.
    /// </summary>
    private static readonly Figure Pad = new(Strings, AltoRange, "c-------c-------", 0.16f, 0.2f);

    public static Groove Pastoral { get; } = new(
        [new(Bass, BassRange, "1-----1-5-------", 0.6f), new(Guitar, TenorRange, "1-5-8-0-8-5-0-5-", 0.3f, -0.45f), Pad],
        ["k.......k.......", "..b.B.b...b.B.bb"], 0.5f);

    public static Groove Anthem { get; } = new(
        [new(Bass, BassRange, "1-------1---5---", 0.65f), new(Harp, AltoRange, "1.5.8.0.1.5.8.5.", 0.26f, -0.5f), Pad with { Level = 0.24f }],
        ["T.......t.....t.", "....s..s....s.ss"], 0.6f)
    { HasCymbal = true };

    /// <summary>
    /// Bass and horn alternate, on steps 1 and 9 against 5 and 13, for the left-right of marching.
    /// </summary>
    public static Groove March { get; } = new(
        [new(Bass, BassRange, "1--.....5--.....", 0.8f), new(Horn, AltoRange, "....c-......c-..", 0.26f, 0.4f), Pad with { Level = 0.1f }],
        ["K.......K.......", "s..sS.s.s..sS.ss"], 0.65f)
    { HasCymbal = true };

    public static Groove Fanfare { get; } = new(
        [new(Bass, BassRange, "1-----1-1-------", 0.75f), new(Horn, TenorRange + 4, "c-----c.c-------", 0.34f, 0.35f)],
        ["T.....t.T.......", "S.sss.s.S.ssssss"], 0.7f)
    { HasCymbal = true };

    /// <summary>
    /// Bass, violins and the third drum line share one long-short-short figure, four times a bar,
    /// so change them together.
    /// </summary>
    public static Groove Gallop { get; } = new(
        [new(Bass, BassRange, "1-111-111-115-88", 0.62f), new(Violins, AltoRange, "c.ccc.ccc.ccc.cc", 0.17f, 0.45f), Pad],
        ["K...k...K...k..k", "....S.......S..s", "H.hhH.hhH.hhH.hh"], 0.95f)
    { HasCymbal = true };

    public static Groove Bounce { get; } = new(
        [new(Bass, BassRange, "1--...1-5--.8-5-", 0.7f), new(Piano, AltoRange, "..c...c...c..c..", 0.22f, 0.35f), Pad with { Level = 0.08f }],
        ["K.....k.K.......", "....S.......S...", "h.H.h.H.h.H.h.Hh"], 0.7f);

    public static Groove Trot { get; } = new(
        [new(Bass, BassRange, "1--.....5--.....", 0.7f), new(Pizzicato, AltoRange, "....c.......c.c.", 0.3f, 0.35f)],
        ["W...O...W...O.w.", "..b...b...b...b."], 0.8f);

    /// <summary>
    /// Three beats of four steps: the bass takes the first and the drum the other two. The pad
    /// needs its own twelve-step pattern here, as the shared one has sixteen.
    /// </summary>
    public static Groove Waltz { get; } = new(
        [new(Bass, BassRange, "1-------....", 0.6f), new(Harp, TenorRange, "1.5.8.0.8.5.", 0.3f, -0.4f), Pad with { Pattern = "c-----------" }],
        ["....b...b..."], 0.5f);

    /// <summary>
    /// The harp plays on all sixteen steps without a rest, so its level is kept low.
    /// </summary>
    public static Groove Shimmer { get; } = new(
        [new(Bass, BassRange, "1-----1-----5---", 0.65f), new(Harp, AltoRange + 5, "1358085313580853", 0.17f, -0.5f), Pad],
        ["K.....k.....k...", "..h...h...h...hh"], 0.6f)
    { HasCymbal = true };

    public static Groove Ballad { get; } = new(
        [new(Bass, BassRange, "1-------1-------", 0.55f), new(Piano, TenorRange, "1---5---8---5---", 0.32f, -0.3f), Pad],
        ["k...........b..."], 0.4f);
}
