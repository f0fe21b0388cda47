/*
 * Draws the game's destinations and a player's belongings as Glyph constants, each built from up
 * to three layers: a tinted and outlined shape, a stroked line and a filled solid. Since the tint
 * is see-through, parts that should look joined but not overlap are cut where they meet. Emblems
 * takes Coins, Ticket, Energy and Gift from here for its currency pictures, so a change to those
 * also shows in running text.
 */
using static Morva.Content.Glyph;

namespace Morva.Content;

// The game's destinations and the things a player owns.
public static partial class Icons
{
    public static readonly Glyph User = new(shape: Circle(12, 7.5, 4) + "M4.3 20.5q.7-6 7.7-6t7.7 6z");
    /// <summary>
    /// The second friend is only stroked, so the missing tint sets it behind the first.
    /// </summary>
    public static readonly Glyph Friends = new(
        shape: Circle(9, 8, 3.5) + "M2.5 20q.5-5.3 6.5-5.3t6.5 5.3z",
        line: "M15.5 4.7a3.5 3.5 0 0 1 0 6.6M18 15q3.2 1.2 3.5 5");
    public static readonly Glyph Trainer = new(
        shape: "M7.7 8.5a4.3 4.7 0 0 1 8.6 0zM4.3 21q.7-5 7.7-5t7.7 5z",
        line: "M7.8 8.5a4.2 4.5 0 0 0 8.4 0H20");
    public static readonly Glyph Mail = new(shape: Box(2.8, 5, 18.4, 14, 2), line: "M3.5 6.5l8.5 7 8.5-7");
    /// <summary>
    /// The lower box is open at the top, because the lid's bottom edge already lies there, at 8 +
    /// 4.5 = 12.5.
    /// </summary>
    public static readonly Glyph Gift = new(
        shape: Box(3.3, 8, 17.4, 4.5, 1) + "M5 12.5v8h14v-8",
        line: "M12 8v12.5M12 8C6 8 6 3.3 8.7 3.3 11 3.3 12 8 12 8s1-4.7 3.3-4.7C18 3.3 18 8 12 8");
    public static readonly Glyph Flag = new(shape: "M5.5 4h14l-3.2 4.5 3.2 4.5h-14z", line: "M5.5 3v18");
    /// <summary>
    /// The centre sits at 12.8, since a five-pointed star reaches 9.8 up but only 9.8 * cos 36 =
    /// 7.9 down. It spans about 3 to 20.7, which is level in the grid.
    /// </summary>
    public static readonly Glyph Star = new(shape: Burst(12, 12.8, 9.8, 4.6, 5));
    /// <summary>
    /// The radii are larger than in Star because a solid's stroke adds only 0.35 outside the edge,
    /// against 0.95 for a shape. The tips end up at 10.55 and 10.75 from the centre.
    /// </summary>
    public static readonly Glyph StarFilled = new(solid: Burst(12, 12.8, 10.2, 4.8, 5));
    public static readonly Glyph Sparkle = new(
        shape: "M10 5q1 7 7.5 8Q11 14 10 21 9 14 2.5 13 9 12 10 5z",
        solid: Burst(18.5, 5.5, 3.3, 1, 4));
    public static readonly Glyph Heart = new(shape: "M12 20.3C-3 11 5.5-.5 12 7.2 18.5-.5 27 11 12 20.3z");
    public static readonly Glyph Gacha = new(
        shape: "M7.5 14.5a7 7 0 1 1 9 0z",
        line: "M7 14.5L5.5 21h13L17 14.5M10.5 18h3",
        solid: Circle(9.5, 10.5, 1.4) + Circle(14.5, 10.5, 1.4) + Circle(12, 6.5, 1.4));
    /// <summary>
    /// The star's x of 14.75 is the middle of the front card, 9 + 11.5 / 2.
    /// </summary>
    public static readonly Glyph Cards = new(
        shape: Box(9, 3, 11.5, 15.5, 2),
        line: "M5.5 7q-1.7.3-1.5 2l1.3 10.3q.3 1.9 2 1.7l6-.2",
        solid: Burst(14.75, 11, 3, 1.4, 5));
    public static readonly Glyph Items = new(shape: Box(3, 7.5, 18, 12.5, 2), line: "M8.5 7.5V4.3h7v3.2M3 13h18M12 11.8v3");
    public static readonly Glyph Chest = new(
        shape: "M3 11.5V9a4.5 4.5 0 0 1 4.5-4.5h9A4.5 4.5 0 0 1 21 9v10.5H3z",
        line: "M3 11.5h18",
        solid: Box(10.3, 10, 3.4, 5, 1));
    public static readonly Glyph Market = new(
        shape: "M5 4h14l2.2 5.3q-2.8 3.7-6.1 0-3.1 3.7-6.2 0-3.3 3.7-6.1 0z",
        line: "M4.8 11.5v8.8h14.4v-8.8M9.8 20v-5h4.4v5");
    public static readonly Glyph Auction = new(shape: "M8 9l6-6 6 6-6 6z", line: "M11 12l-7.5 7.5M13 21h8.5");
    public static readonly Glyph Tag = new(shape: "M3.5 3.5h8l9.5 9.5-8 8-9.5-9.5z", solid: Circle(8, 8, 1.3));
    public static readonly Glyph Book = new(
        shape: "M12 6.5Q8 3.7 2.8 5v13.5Q8 17.3 12 20q4-2.7 9.2-1.5V5Q16 3.7 12 6.5z",
        line: "M12 6.5V20");
    public static readonly Glyph Stable = new(
        shape: "M3.5 20.5V10l3-4.3L12 3l5.5 2.7 3 4.3v10.5z",
        line: "M8 20.5V12h8v8.5M8 12l8 8.5M16 12l-8 8.5",
        solid: Circle(12, 8, 1));
    /// <summary>
    /// The bar runs only from 9 to 15, between the inner edges of the two plates, so it does not
    /// show through their tint.
    /// </summary>
    public static readonly Glyph Training = new(
        shape: Box(5, 6, 4, 12, 1.2) + Box(15, 6, 4, 12, 1.2),
        line: "M9 12h6M2.3 10v4M21.7 10v4");
    public static readonly Glyph Carrot = new(
        shape: "M3.3 20.7Q6 11.5 9.7 8.7a4.1 4.1 0 0 1 5.6 5.6Q12.5 18 3.3 20.7z",
        line: "M15.3 8.7l4.5-4.5M14 7.5q-.7-2.5.5-4.7M16.5 10q2.5.7 4.7-.5M8 12l2 2");
    public static readonly Glyph Cure = new(shape: "M9 3.5h6V9h5.5v6H15v5.5H9V15H3.5V9H9z");
    public static readonly Glyph Bandage = new(
        shape: "M4.2 14.2l10-10a4 4 0 0 1 5.6 5.6l-10 10a4 4 0 0 1-5.6-5.6z",
        line: "M7.3 11.3l5.4 5.4M11.3 7.3l5.4 5.4");
    /// <summary>
    /// The basin has no z, so its rim stays unstroked while the fill closes straight across at y
    /// 13.
    /// </summary>
    public static readonly Glyph Onsen = new(
        shape: "M4.7 13C-1 17.5 6 20.7 12 20.7S25 17.5 19.3 13",
        line: "M8 14c3-4-2.5-5 0-9M12 15c3-5-2.5-7 0-12M16 14c3-4-2.5-5 0-9");
    /// <summary>
    /// The rails are broken at the posts, 5 to 9 and 15 to 19, for they would show through the
    /// tint.
    /// </summary>
    public static readonly Glyph Fence = new(
        shape: "M5 20.5V6l2-2.5L9 6v14.5zM15 20.5V6l2-2.5L19 6v14.5z",
        line: "M2.3 10H5M9 10h6M19 10h2.7M2.3 16H5M9 16h6M19 16h2.7");
    public static readonly Glyph Wallet = new(
        shape: Box(3, 7, 18, 13, 2.2),
        line: "M4 7.3L16 3.5l1 3.5M21 11.5h-4a2 2 0 0 0 0 4h4");
    /// <summary>
    /// Only the top coin is tinted. The lower edges are half ovals with the same radii, 7.5 and
    /// 3.2, and a chord of 2 * 7.5 = 15, so they line up with it.
    /// </summary>
    public static readonly Glyph Coins = new(
        shape: Oval(12, 6.5, 7.5, 3.2),
        line: "M4.5 6.5v11a7.5 3.2 0 0 0 15 0v-11M4.5 12a7.5 3.2 0 0 0 15 0");
    /// <summary>
    /// Each notch has a chord of 4.6, twice its radius, so it is a half circle; sweep 0 turns it
    /// into the ticket. Sweep 1 would make it bulge out.
    /// </summary>
    public static readonly Glyph Ticket = new(
        shape: "M2.5 6h19v3.7a2.3 2.3 0 0 0 0 4.6V18h-19v-3.7a2.3 2.3 0 0 0 0-4.6z",
        line: "M15 6.5v1.5M15 11.2v1.6M15 16v1.5");
    public static readonly Glyph Calendar = new(
        shape: Box(3.5, 5, 17, 15.5, 2),
        line: "M3.5 10h17M8 3v4M16 3v4",
        solid: Circle(8, 14, 0.8) + Circle(12, 14, 0.8) + Circle(16, 14, 0.8) + Circle(8, 17.2, 0.8) + Circle(12, 17.2, 0.8));
    public static readonly Glyph Clock = new(shape: Circle(12, 12, 9.3), line: "M12 6.8V12l3.7 2.3");
    public static readonly Glyph Hourglass = new(
        shape: "M6.5 3.5h11Q17.5 9 12 12q5.5 3 5.5 8.5h-11Q6.5 15 12 12 6.5 9 6.5 3.5z",
        line: "M4.8 3.5h14.4M4.8 20.5h14.4");
    public static readonly Glyph Energy = new(shape: "M13.8 2.5L4.8 13.7h6.2l-.8 7.8 9-11.2H13z");
    /// <summary>
    /// The link leaves the parents at their middles, 6 and 18, and ends at 12 on the child's top
    /// edge.
    /// </summary>
    public static readonly Glyph Pedigree = new(
        shape: Box(8.5, 15.5, 7, 5, 1.2) + Box(2.5, 3.5, 7, 5, 1.2) + Box(14.5, 3.5, 7, 5, 1.2),
        line: "M6 8.5V12h12V8.5M12 12v3.5");
    /// <summary>
    /// Each bar's y and height add up to 20.5, the common base: 12 + 8.5, 4 + 16.5 and 8.5 + 12.
    /// Change the two together.
    /// </summary>
    public static readonly Glyph Chart = new(shape: Box(4, 12, 4, 8.5, 1) + Box(10, 4, 4, 16.5, 1) + Box(16, 8.5, 4, 12, 1));
    public static readonly Glyph Retire = new(
        shape: "M6.5 15.5a5.5 5.5 0 0 1 11 0z",
        line: "M2.5 15.5h19M7 19.5h10M12 4v2.5M4 7.5l1.8 1.8M20 7.5l-1.8 1.8");
}
