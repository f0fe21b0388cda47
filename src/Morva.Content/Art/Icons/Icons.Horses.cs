/*
 * Draws the horse's stats, sex, condition and tack as Glyph constants. The initialisers use only
 * literals and Glyph's static helpers, never another icon, so it does not matter in which order
 * the parts of Icons are initialised. Emblems picks some of them by code, level or sex and paints
 * them on discs and plates, where an icon's own colour is replaced by the one passed in; the parts
 * must therefore read by outline and tint alone.
 */
using static Morva.Content.Glyph;

namespace Morva.Content;

// A horse's stats, sex, condition and tack.
public static partial class Icons
{
    public static readonly Glyph Horse = new(
        shape: "M4 21C3.5 13 6 7.5 11 5.5l.8-3 2.3 3Q17 7.5 21.3 13.7q-.3 3-3.3 2.6L15.3 14q-1.8 0-3-1.2-.3 4 2.7 8.2z",
        solid: Circle(14.7, 9.3, 0.7));
    public static readonly Glyph Horseshoe = new(
        shape: "M4.5 20.5l1.3-3.3C-.5 8 6.5 3 12 3s12.5 5 6.2 14.2l1.3 3.3h-4.3l-.9-2.8C20 10.5 15.5 7.3 12 7.3S4 10.5 9.7 17.7l-.9 2.8z");
    public static readonly Glyph Saddle = new(
        shape: "M3 5.5q3.5 4 9 3.5 3.5-.3 6-2.5 3 0 3 2.5-1 3-4 3.5-.5 3.5-4.5 3.5T8 12.3Q3 11 3 5.5z",
        line: "M12.5 12v6.5M10 21.3q2.5-5.3 5 0z");
    public static readonly Glyph EarNet = new(
        shape: "M4 20.5q0-6.5 4.3-9L9 3.5l3.2 5 3.3-5 .7 8q4.3 2.5 4.3 9z",
        line: "M6 16h12M8 12.5l8 8M16 12.5l-8 8");
    /// <summary>
    /// The eye rings are lines, so the hood's tint shows through them; they are not holes.
    /// </summary>
    public static readonly Glyph Hood = new(
        shape: "M6 3.5h12l1.3 8.5-3.3 8.5H8L4.7 12z",
        line: Circle(9.2, 10.5, 2) + Circle(14.8, 10.5, 2) + "M9.5 17h5");
    /// <summary>
    /// The cups span 2.8 to 10.2 and 13.8 to 21.2, and the 3.6 long bar exactly fills the gap.
    /// </summary>
    public static readonly Glyph Blinkers = new(
        shape: "M2.8 9h7.4v4a3.7 3.7 0 0 1-7.4 0zM13.8 9h7.4v4a3.7 3.7 0 0 1-7.4 0z",
        line: "M10.2 10.5h3.6M2.8 9Q12 2.5 21.2 9");
    /// <summary>
    /// The side straps meet the oval at its ends, 12 - 9.3 = 2.7 and 12 + 9.3 = 21.3.
    /// </summary>
    public static readonly Glyph ShadowRoll = new(
        shape: Oval(12, 13, 9.3, 4.7),
        line: "M7 9.3v7.4M12 8.3v9.4M17 9.3v7.4M2.7 13H1.5M22.5 13h-1.2");
    public static readonly Glyph LegWraps = new(
        shape: "M9 2.5h6v15.5l2.5 3.5h-11L9 18z",
        line: "M9 6.5l6 2.2M9 10l6 2.2M9 13.5l6 2.2");
    public static readonly Glyph Bridle = new(
        line: "M7.5 3q-3.5 8 .3 14M16.5 3q3.5 8-.3 14M5.8 8.5h12.4M8 17h8",
        solid: Circle(7.6, 18.2, 2) + Circle(16.4, 18.2, 2));
    public static readonly Glyph Silks = new(
        shape: "M8.5 3.5q3.5 3 7 0L21.5 7l-2 4.5-2.5-1v10H7v-10l-2.5 1-2-4.5z",
        line: "M7.5 18.5l9-9");
    /// <summary>
    /// The large-arc flag makes this a dial, rising about 15.2 above its base. With the flag at 0
    /// the same radius and ends would give a cap only 3.4 high.
    /// </summary>
    public static readonly Glyph Speed = new(
        shape: "M4.8 19a9.3 9.3 0 1 1 14.4 0z",
        line: "M12 14l4-5.3",
        solid: Circle(12, 14, 1.7));
    /// <summary>
    /// The heart outline is repeated in Health and Heart. Its control points at x = -3 and 27 lie
    /// off the grid, but the curve they pull stays inside, reaching about 3.6 on the left.
    /// </summary>
    public static readonly Glyph Stamina = new(
        shape: "M12 20.3C-3 11 5.5-.5 12 7.2 18.5-.5 27 11 12 20.3z",
        line: "M4.5 12.3h4l1.5-2.3 2.7 5 1.6-2.7h5.2");
    public static readonly Glyph Accuracy = new(
        shape: Circle(12, 12, 7.7),
        line: "M12 1.8v5M12 17.2v5M1.8 12h5M17.2 12h5",
        solid: Circle(12, 12, 1.7));
    public static readonly Glyph Muscle = new(
        shape: "M3 19Q3 10 7.5 3.5L12 4l.5 3.3-3.3 1 .3 5.7q2.5-3.5 6.5-3 5 1 5 5.3-1 4.7-9 4.2z");
    public static readonly Glyph Iq = new(
        shape: "M9 17c0-3.5-3.5-3.7-3.5-8a6.5 6.3 0 0 1 13 0c0 4.3-3.5 4.5-3.5 8z",
        line: "M9.8 20.7h4.4M12 16.5v-5M10 9.7l2 1.8 2-1.8");
    public static readonly Glyph Spirit = new(
        shape: "M12 2.5c1 4.5 7 6.5 7 12a7 6.8 0 0 1-14 0q0-3 2.3-5.3.4 2 1.9 2.6Q8.5 6 12 2.5z",
        solid: "M12 13.5q3 2.5 2.5 4.5-2.5 2.5-5 0-.5-2 2.5-4.5z");
    /// <summary>
    /// One corner per tip gives 16 corners in all and sharp points, unlike the flat teeth of
    /// Settings.
    /// </summary>
    public static readonly Glyph Power = new(shape: Burst(12, 12, 10, 5.8, 8));
    public static readonly Glyph Weight = new(shape: "M6.5 9h11l3 11.5h-17z", line: Circle(12, 6, 2.8));
    public static readonly Glyph Health = new(
        shape: "M12 20.3C-3 11 5.5-.5 12 7.2 18.5-.5 27 11 12 20.3z",
        line: "M12 10.5v5M9.5 13h5");
    /// <summary>
    /// The shaft starts at (14, 10), where the ring's edge lies at 45 degrees: 6 * 0.707 is about
    /// 4.24, and 9.7 + 4.24 = 13.94.
    /// </summary>
    public static readonly Glyph Sire = new(shape: Circle(9.7, 14.3, 6), line: "M14 10l6.3-6.3M14.5 3.5h6v6");
    public static readonly Glyph Dam = new(shape: Circle(12, 8.7, 5.9), line: "M12 14.8v7M8.3 18.5h7.4");
    /// <summary>
    /// Emblems.Condition uses the five faces from level 0 up. They share one head, and the mouth
    /// carries the mood: y points down, so a negative control height bends the curve up into a
    /// frown.
    /// </summary>
    public static readonly Glyph FaceAwful = new(
        shape: Circle(12, 12, 9.3),
        line: "M8 17q4-4.5 8 0M7.3 8.3l2.5 1.5-2.5 1.5M16.7 8.3l-2.5 1.5 2.5 1.5");
    public static readonly Glyph FacePoor = new(
        shape: Circle(12, 12, 9.3),
        line: "M8.5 16.2q3.5-2.7 7 0",
        solid: Circle(8.8, 10, 1) + Circle(15.2, 10, 1));
    public static readonly Glyph FaceNormal = new(
        shape: Circle(12, 12, 9.3),
        line: "M8.5 15.3h7",
        solid: Circle(8.8, 10, 1) + Circle(15.2, 10, 1));
    public static readonly Glyph FaceGood = new(
        shape: Circle(12, 12, 9.3),
        line: "M8 14.3q4 4 8 0",
        solid: Circle(8.8, 10, 1) + Circle(15.2, 10, 1));
    /// <summary>
    /// The mouth's chord of 8.6 is twice the radius 4.3, so the arc is exactly half an oval, from
    /// 13.3 down to 17.8.
    /// </summary>
    public static readonly Glyph FaceGreat = new(
        shape: Circle(12, 12, 9.3),
        line: "M7.2 10q1.5-2.5 3 0M13.8 10q1.5-2.5 3 0",
        solid: "M7.7 13.3h8.6a4.3 4.5 0 0 1-8.6 0z");
    public static readonly Glyph Shield = new(shape: "M12 2.8q3.5 2.5 8 2.7 .5 11.5-8 15.8Q3.5 17 4 5.5q4.5-.2 8-2.7z");
    public static readonly Glyph Wing = new(
        shape: "M3 19.5Q4 6 21.5 3.5q-.5 4.5-4.5 6.3l2 .7q-1.5 3.5-6 4l1.5 1.2Q10 19 3 19.5z",
        line: "M3 19.5q3.5-6 8-8.5");
    public static readonly Glyph Leaf = new(shape: "M5.5 17.5C2 7 12 4 20.5 3.5 21 13 16 21.5 5.5 17.5z", line: "M3 21q4-7 11-11");
    /// <summary>
    /// The second arc reuses the A command without its letter. It returns with the opposite sweep
    /// and a smaller radius, which hollows the disc into a crescent.
    /// </summary>
    public static readonly Glyph Moon = new(shape: "M10 3.2A9.2 9.2 0 1 0 20.8 14.5 7.8 7.8 0 0 1 10 3.2z");
    public static readonly Glyph Gem = new(
        shape: "M7 4h10l4.5 5.5L12 20.7 2.5 9.5z",
        line: "M2.5 9.5h19M10 4L8 9.5l4 11 4-11L14 4");
}
