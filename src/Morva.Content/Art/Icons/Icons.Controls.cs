/*
 * Holds the interface's icons as path strings on Glyph's 24 grid. Creating a Glyph only stores the
 * strings; they are parsed when it is painted, so a malformed path throws FormatException then and
 * not at start-up. Glyph.Paint joins shape and line into one path for the stroke, which is why a
 * line opens with an absolute M. Each icon is one lasting instance, and that matters to
 * Emblems.Disc, whose cache tells glyphs apart by reference.
 */
using static Morva.Content.Glyph;

namespace Morva.Content;

// Arrows, marks and the verbs of the interface.
public static partial class Icons
{
    public static readonly Glyph Back = new(line: "M15 4.5L7.5 12 15 19.5", bold: true);
    /// <summary>
    /// Back mirrored about the middle: each x becomes 24 - x, so 15 turns to 9 and 7.5 to 16.5.
    /// First and Last, and ArrowLeft and ArrowRight, pair up the same way, so change both of a
    /// pair.
    /// </summary>
    public static readonly Glyph Next = new(line: "M9 4.5L16.5 12 9 19.5", bold: true);
    public static readonly Glyph First = new(line: "M6 4.5v15M18 4.5L10.5 12 18 19.5", bold: true);
    public static readonly Glyph Last = new(line: "M18 4.5v15M6 4.5L13.5 12 6 19.5", bold: true);
    public static readonly Glyph Up = new(line: "M4.5 15.5L12 8l7.5 7.5", bold: true);
    /// <summary>
    /// Also the corner mark of several skills. In that badge's 17 square the scale is 17 / 24, so
    /// the bold stroke comes out about 2.1 wide, where the normal one would be about 1.3.
    /// </summary>
    public static readonly Glyph Down = new(line: "M4.5 8.5L12 16l7.5-7.5", bold: true);
    public static readonly Glyph ArrowLeft = new(line: "M20 12H4.5M11 5.5L4.5 12 11 18.5", bold: true);
    public static readonly Glyph ArrowRight = new(line: "M4 12h15.5M13 5.5l6.5 6.5-6.5 6.5", bold: true);
    /// <summary>
    /// A solid is filled at full strength and then stroked 0.7 wide, which rounds the corners and
    /// adds 0.35 on every side. The bold flag has no effect on it.
    /// </summary>
    public static readonly Glyph ArrowUp = new(solid: "M12 3.5l7.5 8.5H15v8H9v-8H4.5z");
    public static readonly Glyph ArrowDown = new(solid: "M12 20.5L19.5 12H15V4H9v8H4.5z");
    public static readonly Glyph Close = new(line: "M5.5 5.5l13 13M18.5 5.5l-13 13", bold: true);
    public static readonly Glyph Check = new(line: "M4.5 12.8l5 5L19.5 7", bold: true);
    public static readonly Glyph Plus = new(line: "M12 5v14M5 12h14", bold: true);
    public static readonly Glyph Minus = new(line: "M5 12h14", bold: true);
    public static readonly Glyph Menu = new(line: "M3.5 6h17M3.5 12h17M3.5 18h17");
    /// <summary>
    /// The roof line runs from 2.8 to 21.2 and so overhangs the walls at 5.5 and 18.5 by 2.7 on
    /// each side.
    /// </summary>
    public static readonly Glyph Home = new(
        shape: "M5.5 10L12 4l6.5 6v10.3h-13z",
        line: "M2.8 12.3L12 3.8l9.2 8.5M10 20v-5.5h4V20");
    /// <summary>
    /// Two corners per tip give 8 * 2 * 2 = 32 corners. Burst turns them back by half a step, so
    /// the first two lie 5.6 degrees either side of the top and form a flat tooth. The hub is only
    /// stroked and the tint runs on beneath it.
    /// </summary>
    public static readonly Glyph Settings = new(shape: Burst(12, 12, 9.6, 7.1, 8, 2), line: Circle(12, 12, 2.9));
    /// <summary>
    /// The shape has no closing z: the fill still closes itself, but the stroke leaves the right
    /// side open for the arrow.
    /// </summary>
    public static readonly Glyph Exit = new(shape: "M11 3.5H6a2 2 0 0 0-2 2v13a2 2 0 0 0 2 2h5", line: "M10 12h11M17 8l4 4-4 4");
    public static readonly Glyph Search = new(shape: Circle(10.5, 10.5, 6.5), line: "M15.5 15.5l5 5");
    public static readonly Glyph Filter = new(shape: "M3.5 4.5h17L14 12.5V18l-4 2.5v-8z");
    public static readonly Glyph Sort = new(line: "M7.5 4v16M3.5 16l4 4 4-4M16.5 20V4M12.5 8l4-4 4 4");
    public static readonly Glyph Swap = new(line: "M4 8h16M16 4l4 4-4 4M20 16H4M8 12l-4 4 4 4");
    public static readonly Glyph Refresh = new(line: "M19.3 8.5A8 8 0 1 0 20 13.5M20 3.5V9h-5.5");
    public static readonly Glyph Replay = new(line: "M4.2 8.5A8.5 8.5 0 1 1 3.7 14M3.5 3.5V9H9", solid: "M10.5 9l5 3.2-5 3.2z");
    public static readonly Glyph Edit = new(shape: "M4 20l1-4.7L16.3 4 20 7.7 8.7 19z", line: "M13.8 6.5l3.7 3.7");
    public static readonly Glyph Trash = new(
        shape: "M6 7l1 13.5h10L18 7",
        line: "M3.8 7h16.4M9.3 6.5v-3h5.4v3M10.2 11v5.5M13.8 11v5.5");
    /// <summary>
    /// Circle returns a closed outline with its own starting M, so several can be joined with a
    /// plus.
    /// </summary>
    public static readonly Glyph Share = new(
        shape: Circle(6, 12, 2.7) + Circle(17.5, 5.5, 2.7) + Circle(17.5, 18.5, 2.7),
        line: "M8.5 10.6L15 7M8.5 13.4L15 17");
    public static readonly Glyph Link = new(
        line: "M10 5H6a2 2 0 0 0-2 2v11a2 2 0 0 0 2 2h11a2 2 0 0 0 2-2v-4M14.5 3.5h6v6M20 4l-8.5 8.5");
    public static readonly Glyph Download = new(line: "M12 3.5V15M7 10.5l5 5 5-5M4 16.5v3.5h16v-3.5");
    public static readonly Glyph Lock = new(shape: Box(5, 10.5, 14, 10, 2), line: "M8 10.5V7.5a4 4 0 0 1 8 0v3M12 14.5v2");
    /// <summary>
    /// Same body as Lock, but the shackle stops in the air at (15.7, 5.5) instead of coming down to
    /// the body at 10.5.
    /// </summary>
    public static readonly Glyph Unlock = new(shape: Box(5, 10.5, 14, 10, 2), line: "M8 10.5V7a4 4 0 0 1 7.7-1.5M12 14.5v2");
    public static readonly Glyph Key = new(shape: Circle(7.5, 16, 4.3), line: "M10.8 12.8L20 3.5M16.5 7l3 3M13.8 9.8l2 2");
    /// <summary>
    /// T mirrors the last control point: (6, 5.5) about (12, 5.5) gives (18, 5.5), so both halves
    /// of a lid match without being written twice.
    /// </summary>
    public static readonly Glyph Eye = new(
        shape: "M2.3 12Q6 5.5 12 5.5T21.7 12Q18 18.5 12 18.5T2.3 12z",
        solid: Circle(12, 12, 2.8));
    public static readonly Glyph Info = new(shape: Circle(12, 12, 9.3), line: "M12 11.3v5.2", solid: Circle(12, 7.7, 0.9));
    /// <summary>
    /// Emblems.Trait also shows this for a code it does not know.
    /// </summary>
    public static readonly Glyph Help = new(
        shape: Circle(12, 12, 9.3),
        line: "M9.2 9.5a2.8 2.7 0 1 1 4.2 2.4q-1.4.7-1.4 1.8",
        solid: Circle(12, 17, 0.9));
    public static readonly Glyph Warning = new(shape: "M12 3.5L21.7 20H2.3z", line: "M12 9.8v4", solid: Circle(12, 17, 0.8));
    public static readonly Glyph Success = new(shape: Circle(12, 12, 9.3), line: "M7.7 12.4l3 3 5.6-6.2");
    public static readonly Glyph Play = new(solid: "M7.5 4.5L19.5 12l-12 7.5z");
    public static readonly Glyph Pause = new(solid: Box(6, 4.5, 4, 15, 1) + Box(14, 4.5, 4, 15, 1));
    public static readonly Glyph FastForward = new(solid: "M3.5 6l8.5 6-8.5 6zM12.5 6l8.5 6-8.5 6z");
    public static readonly Glyph Skip = new(solid: "M5 5.5l10 6.5-10 6.5z", line: "M18.5 5.5v13");
    public static readonly Glyph Camera = new(
        shape: "M5 7.5h2.5L9.3 4.8h5.4l1.8 2.7H19a2 2 0 0 1 2 2V17.5a2 2 0 0 1-2 2H5a2 2 0 0 1-2-2v-8a2 2 0 0 1 2-2z",
        line: Circle(12, 13, 3.3));
    public static readonly Glyph Video = new(shape: Box(2.5, 6.5, 13, 11, 2), line: "M15.5 11l6-3.5v9l-6-3.5");
    public static readonly Glyph Sound = new(
        shape: "M3.5 9.3h3.7L12 5v14l-4.8-4.3H3.5z",
        line: "M15.5 9q2 3 0 6M18.5 6q4.3 6 0 12");
    /// <summary>
    /// The speaker is the same path as in Sound, so redraw both together.
    /// </summary>
    public static readonly Glyph Mute = new(shape: "M3.5 9.3h3.7L12 5v14l-4.8-4.3H3.5z", line: "M16 9.5l5 5M21 9.5l-5 5");
    public static readonly Glyph Music = new(
        line: "M9 17.5V6l10.5-2.3v11.8M9 10l10.5-2.3",
        solid: Circle(6.7, 17.7, 2.8) + Circle(17.2, 15.7, 2.8));
    public static readonly Glyph Bell = new(shape: "M4.5 17q2-2 2-7a5.5 6 0 0 1 11 0q0 5 2 7z", line: "M10 20.3q2 1.4 4 0");
    /// <summary>
    /// Bell's outline is passed as a line here, so it gets no tint behind the slash.
    /// </summary>
    public static readonly Glyph BellOff = new(
        line: "M4.5 17q2-2 2-7a5.5 6 0 0 1 11 0q0 5 2 7zM10 20.3q2 1.4 4 0M3.5 3.5l17 17");
    public static readonly Glyph Globe = new(shape: Circle(12, 12, 9.3), line: Oval(12, 12, 4, 9.3) + "M3 12h18");
    public static readonly Glyph Display = new(shape: Box(2.8, 4, 18.4, 12.5, 2), line: "M8 20.5h8M12 16.5v4");
    public static readonly Glyph Offline = new(
        line: "M2.5 9.3q4-3.7 9.5-3.8t9.5 3.8M6 13q6-4.7 12 0M4.5 3.5l15 16",
        solid: Circle(11, 18, 1.5));
    public static readonly Glyph Wrench = new(
        shape: "M14.5 3.3a5.3 5.3 0 0 0-4.2 7.2L3.7 17a2.3 2.3 0 0 0 3.3 3.3l6.5-6.6a5.3 5.3 0 0 0 7.2-6l-3.2 3-3.3-.9-.9-3.3z");
    public static readonly Glyph Rotate = new(shape: Box(3, 11, 18, 10, 2), line: "M6 7.5q5-6 11.5-.5M18 3v4.5h-4.5");
    public static readonly Glyph Document = new(shape: "M5.5 3h8.5l5 5v13H5.5z", line: "M13.5 3.5v5h5M9 13h6.5M9 17h6.5");
    /// <summary>
    /// The bullets share the y of their lines, 6, 12 and 18.
    /// </summary>
    public static readonly Glyph List = new(
        line: "M9 6h11.5M9 12h11.5M9 18h11.5",
        solid: Circle(4.5, 6, 1.1) + Circle(4.5, 12, 1.1) + Circle(4.5, 18, 1.1));
    public static readonly Glyph Hand = new(
        shape: "M8.5 13.5V4.7a1.8 1.8 0 0 1 3.6 0V10l5.7 1.1q2 .5 1.8 2.7L18.5 21H9.7l-5.4-6.3q.9-2.5 4.2.3z");
}
