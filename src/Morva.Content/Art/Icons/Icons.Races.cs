/*
 * Draws courses, weather, tactics and prizes as Glyph constants, many of them used by the trait
 * table and weather discs of Emblems. Related pictures repeat parts of one another, such as the
 * clouds or the animal heads, as separate strings, so an edit to one does not carry over. Box,
 * Oval and Burst write their numbers in the invariant culture, so the built paths parse under any
 * locale.
 */
using static Morva.Content.Glyph;

namespace Morva.Content;

// Courses, weather, tactics and prizes.
public static partial class Icons
{
    /// <summary>
    /// The flag is 4 by 3 cells of 4 units, and the solid fills every other one. There is no shape,
    /// so the empty cells stay clear.
    /// </summary>
    public static readonly Glyph Race = new(
        line: "M4.5 3v18.3M4.5 4h16v12h-16",
        solid: "M4.5 4h4v4h-4zM12.5 4h4v4h-4zM8.5 8h4v4h-4zM16.5 8h4v4h-4zM4.5 12h4v4h-4zM12.5 12h4v4h-4z");
    public static readonly Glyph Trophy = new(
        shape: "M7 3.5h10V9a5 5.3 0 0 1-10 0zM8 20.7l.8-3h6.4l.8 3z",
        line: "M7 5.5H3.3Q3 11 7.5 11.5M17 5.5h3.7Q21 11 16.5 11.5M12 14.5v3");
    public static readonly Glyph Medal = new(
        shape: Circle(12, 15, 6),
        line: "M8.5 10L5.5 3h4L12 8.5 14.5 3h4l-3 7",
        solid: Burst(12, 15.2, 2.8, 1.3, 5));
    /// <summary>
    /// Radii of 7 and 6 over 20 corners give a shallow frill instead of a star.
    /// </summary>
    public static readonly Glyph Rosette = new(
        shape: Burst(12, 9.3, 7, 6, 10),
        line: "M8.3 15.3L6.5 21.5l3-1 2.5-4 2.5 4 3 1-1.8-6.2",
        solid: Circle(12, 9.3, 2.2));
    public static readonly Glyph Crown = new(shape: "M4.7 17L2.8 7l5.2 4 4-7 4 7 5.2-4-1.9 10z", line: "M5 20.5h14");
    /// <summary>
    /// The steps are 11, 7 and 4.5 high and all stand on y 20.5, with the highest in the middle.
    /// </summary>
    public static readonly Glyph Podium = new(
        shape: "M8.7 20.5V9.5h6.6v11zM2.5 20.5V13.5h6.2v7zM15.3 20.5V16h6.2v4.5z",
        solid: Burst(12, 4.7, 2.7, 1.2, 5));
    public static readonly Glyph Stopwatch = new(
        shape: Circle(12, 13.5, 7.8),
        line: "M9.5 2.5h5M12 2.5v3M12 13.5l3-3.5M18 7.5l1.5-1.5");
    /// <summary>
    /// Each radius is half its box's height, 6.5 of 13 and 2 of 4, so the ends are half circles.
    /// More than half would make Box's straight sides negative and fold the outline. The track is
    /// 4.5 wide all round.
    /// </summary>
    public static readonly Glyph Course = new(shape: Box(2, 5.5, 20, 13, 6.5), line: Box(6.5, 10, 11, 4, 2));
    public static readonly Glyph Distance = new(line: "M3 6v12M21 6v12M6.5 12h11M9 9.3L6.3 12 9 14.7M15 9.3l2.7 2.7-2.7 2.7");
    public static readonly Glyph Pin = new(shape: "M12 21.5Q5 14 5 9.7a7 7 0 0 1 14 0Q19 14 12 21.5z", line: Circle(12, 9.7, 2.3));
    public static readonly Glyph Gate = new(
        shape: Box(2.5, 4, 19, 4.5, 1),
        line: "M3.5 8.5v12M12 8.5v12M20.5 8.5v12M3.5 13l8.5 4 8.5-4M3.5 17l8.5-4 8.5 4");
    public static readonly Glyph Corner = new(line: "M5 21v-8a7 7 0 0 1 7-7h8.5M17 2.5L20.5 6 17 9.5M11 21v-6q0-3 3-3h2");
    public static readonly Glyph Straight = new(line: "M4 21L8 3M20 21L16 3M12 20V9M9.5 11.5L12 8.5l2.5 3");
    public static readonly Glyph Slope = new(shape: "M2.5 20.5h19V9z", line: "M4 12.5l9-6M8.7 5.3L13.5 6l-.8 4.5");
    /// <summary>
    /// The order of the named arguments changes nothing: Paint draws the shape's tint, then the
    /// strokes, then the solid.
    /// </summary>
    public static readonly Glyph Whip = new(
        line: "M7.5 16.5L17 6",
        shape: "M16 7l2.2-4q3.3 0 2.8 3.2L17 8z",
        solid: "M2.8 19.5l4.7-5 2 2-5 4.7z");
    /// <summary>
    /// Both an icon and a corner mark in TraitIcons, and not bold, so it looks thinner in the badge
    /// than Plus or Down.
    /// </summary>
    public static readonly Glyph Sprint = new(line: "M4 5.5l6.5 6.5L4 18.5M13 5.5l6.5 6.5-6.5 6.5");
    public static readonly Glyph Steer = new(
        line: "M2.5 12h19M7 7.5L2.5 12 7 16.5M17 7.5l4.5 4.5-4.5 4.5",
        solid: Circle(12, 12, 1.9));
    public static readonly Glyph Overtake = new(line: "M5 21v-3c0-5 11-4 11-9V3.5M12 7.3l4-4 4 4", solid: Circle(7, 8, 2.6));
    public static readonly Glyph Wind = new(
        line: "M2.5 9h10a2.8 2.8 0 1 0-2.7-3.5M2.5 13h16a2.8 2.8 0 1 0-2.7-3.5M5 17h8a2.3 2.3 0 1 1-2.2 3");
    /// <summary>
    /// Opposite rays mirror about 12, as 5.1 does to 18.9. Emblems.Weather falls back to this icon
    /// for a code it does not list.
    /// </summary>
    public static readonly Glyph Sunny = new(
        shape: Circle(12, 12, 4.4),
        line: "M12 2.3v2M12 19.7v2M2.3 12h2M19.7 12h2M5.1 5.1l1.5 1.5M17.4 17.4l1.5 1.5M5.1 18.9l1.5-1.5M17.4 6.6l1.5-1.5");
    public static readonly Glyph Cloudy = new(shape: "M7 18.5a4.4 4.4 0 0 1-.6-8.8 6 6 0 0 1 11.5.8 4 4 0 0 1-.4 8z");
    public static readonly Glyph Drizzle = new(
        shape: "M7.3 15a4 4 0 0 1-.5-8 5.5 5.5 0 0 1 10.6.7 3.7 3.7 0 0 1-.4 7.3z",
        line: "M9.5 18.7l-.5 1.5M15 18.7l-.5 1.5");
    /// <summary>
    /// The cloud's base rises from 18.5 in Cloudy to 15 in Drizzle and 14 here, which makes room
    /// for longer drops, from 17.3 to 21.7.
    /// </summary>
    public static readonly Glyph Rain = new(
        shape: "M7.3 14a3.8 3.8 0 0 1-.5-7.6 5.5 5.5 0 0 1 10.6.6 3.5 3.5 0 0 1-.4 7z",
        line: "M7.5 17.3L6 21.7M12.5 17.3L11 21.7M17.5 17.3L16 21.7");
    public static readonly Glyph Drop = new(
        shape: "M12 2.8q6.7 7.7 6.7 11.7a6.7 6.7 0 0 1-13.4 0q0-4 6.7-11.7z",
        line: "M9 14.8q.3 2.5 2.7 2.9");
    public static readonly Glyph Turf = new(
        shape: "M6 20Q6 13 2.8 9 8 10.5 9.7 15.5 9.5 8 12.5 3.5q2.3 5.5 1.8 12Q16.5 10.5 21.2 9 18 13 18 20z",
        line: "M3 20h18");
    public static readonly Glyph Dirt = new(
        shape: "M2.5 20Q6 11.5 10 11.5q2.5 0 4.5 3.5 4-2 7 5z",
        solid: Circle(6, 7.5, 0.9) + Circle(12, 5.5, 1.2) + Circle(17.5, 9, 1));
    public static readonly Glyph Blossom = new(
        shape: "M12 5.5C8 -.5 5.5 6 7.5 8.5 1 7.5 1.5 15 7 15c-2.5 5.5 4 8 5 3.3 1 4.7 7.5 2.2 5-3.3 5.5 0 6-7.5-.5-6.5C18.5 6 16-.5 12 5.5z",
        solid: Circle(12, 12, 1.8));
    /// <summary>
    /// The three bars cross at (12, 12) and are equally long: the slanted ones measure about 19 by
    /// 16.4 across and 9.6 down, the upright one 19.
    /// </summary>
    public static readonly Glyph Snow = new(
        line: "M12 2.5v19M3.8 7.2l16.4 9.6M3.8 16.8l16.4-9.6M9.5 4L12 6.5 14.5 4M9.5 20l2.5-2.5 2.5 2.5");
    public static readonly Glyph Pig = new(
        shape: "M5.5 9.5L4.5 3.8 10 5.7q2-.5 4 0l5.5-1.9-1 5.7a8 7.5 0 1 1-13 0z",
        line: Oval(12, 15.3, 3.3, 2.3),
        solid: Circle(8.7, 10.8, 0.7) + Circle(15.3, 10.8, 0.7));
    /// <summary>
    /// The jaw arc is the same as in Pig; the tuft, the tusks and slanted brows in place of eyes
    /// tell the two apart.
    /// </summary>
    public static readonly Glyph Boar = new(
        shape: "M5.5 9.5L4.5 4.8 9.5 6.2 12 3l2.5 3.2 5-1.4-1 4.7a8 7.5 0 1 1-13 0z",
        line: Oval(12, 16, 2.6, 2) + "M8.7 17.5Q6.8 16.5 7 13.5M15.3 17.5q1.9-1 1.7-4M8.3 9.7l2 1.2M15.7 9.7l-2 1.2");
    public static readonly Glyph Sprout = new(
        shape: "M12 14Q4 14.5 3.5 7 11 6.5 12 14zM12 11q.5-7.5 8.5-7.5Q20.5 11 12 11z",
        line: "M12 11v9.5M7 20.5h10");
    public static readonly Glyph Tree = new(
        shape: "M8 15.5a4.3 4.3 0 0 1-1.3-8.3 5.5 5.5 0 0 1 10.6 0A4.3 4.3 0 0 1 16 15.5z",
        line: "M12 11v10M8.5 21h7");
    /// <summary>
    /// One path draws both loops. Each s or S mirrors the control point before it, so (6, 20.5)
    /// about the crossing gives (18, 3.5), the twin of the first control (6, 3.5).
    /// </summary>
    public static readonly Glyph Infinity = new(shape: "M12 12C6 3.5 2.3 8.5 2.3 12S6 20.5 12 12s9.7-3.5 9.7 0S18 20.5 12 12z");
    public static readonly Glyph Dice = new(
        shape: Box(3.5, 3.5, 17, 17, 3.5),
        solid: Circle(8.3, 8.3, 1.1) + Circle(15.7, 8.3, 1.1) + Circle(12, 12, 1.1) + Circle(8.3, 15.7, 1.1) + Circle(15.7, 15.7,
            1.1));
    public static readonly Glyph Mask = new(
        shape: "M2.5 8q4.5-2 9.5 0 5-2 9.5 0 .5 8.5-5 8.5-3 0-4.5-2.5-1.5 2.5-4.5 2.5Q2 16.5 2.5 8z",
        line: "M6 11l2.7 1M18 11l-2.7 1");
    /// <summary>
    /// Each blade crosses its guard at the guard's middle, (17, 17) and (7, 17), and the grips
    /// carry on from those points.
    /// </summary>
    public static readonly Glyph Swords = new(line: "M4 4l13 13M20 4L7 17M14.5 19.5l5-5M9.5 19.5l-5-5M17 17l3.5 3.5M7 17l-3.5 3.5");
    /// <summary>
    /// After the first crest each t flips the control point, so crests and troughs alternate
    /// without being spelled out. The rows end at 2.5 + 4.8 + 4.7 + 4.8 + 4.7 = 21.5.
    /// </summary>
    public static readonly Glyph Wave = new(
        line: "M2.5 7q2.4-3 4.8 0t4.7 0 4.8 0 4.7 0M2.5 12q2.4-3 4.8 0t4.7 0 4.8 0 4.7 0M2.5 17q2.4-3 4.8 0t4.7 0 4.8 0 4.7 0");
    public static readonly Glyph Battery = new(
        shape: Box(2.5, 7, 16.5, 10, 2),
        line: "M21.7 10.5v3M6.5 10.5v3M10.7 10.5v3M15 10.5v3");
    /// <summary>
    /// The snow line's ends, near x 7 and 12.2 at y 10.5, lie on the slopes of the main peak, so
    /// moving the peak means moving them too.
    /// </summary>
    public static readonly Glyph Mountain = new(shape: "M2.3 20L9.5 5l4.7 9 2.3-3.5 5.2 9.5z", line: "M7 10.5l2.5 2 2.7-2");
}
