using System.Globalization;
using Morva.Catalog;

namespace Morva.Content;

public static partial class Emblems
{
    private static readonly Color Silver = Color.Hex(0x9BA7B2);
    private static readonly Color Bronze = Color.Hex(0xBC7A45);

    /// <summary>The medals of the first three places.</summary>
    public static Sprite[] Medals => [Place(1), Place(2), Place(3)];

    /// <summary>The colour of a race class, from 1 (debut) to 9 (G1).</summary>
    public static Color ClassColor(int classId) => classId switch
    {
        9 => Color.Hex(0x2F6FD0),
        8 => Theme.Danger,
        7 => Color.Hex(0x2C9A57),
        4 or 6 => Theme.Iq,
        3 or 5 => Color.Hex(0xD98324),
        _ => Color.Hex(0x4B8B94),
    };

    /// <summary>A class's plate in the current language.</summary>
    public static Sprite Class(int classId) => Class(classId, GameCatalog.Classes[classId].Name.Localized());

    /// <summary>A plate, twice as wide as high, with a class's short name.</summary>
    public static Sprite Class(int classId, string name) => Once(("class", classId, name), 2 * Side, Side, (canvas, box) =>
    {
        PaintGem(canvas, box, 16, ClassColor(classId));
        if (classId >= 7)
            canvas.EdgeBox(box, 16, 4, Theme.GoldLight, Theme.Gold);
        canvas.Lettering(name, box.Inset(9), name.Length <= 2 ? 40 : 30, Theme.Ivory);
    });

    /// <summary>A stat's rank letters.</summary>
    public static Sprite Grade(string letters) => Once(("grade", letters), Side, Side, (canvas, box) =>
    {
        canvas.FillBox(box, 18, Theme.GreenLight, Theme.GreenDeep);
        canvas.Lettering(letters, box.Inset(7), 42, Theme.GoldLight);
    });

    /// <summary>A finishing place: gold, silver and bronze medals, then green discs.</summary>
    public static Sprite Place(int place) => Once(("place", place), Side, Side, (canvas, box) =>
    {
        var metal = place switch { 1 => Color.Hex(0xDDAA2E), 2 => Silver, 3 => Bronze, _ => Theme.GreenLight };
        var isMedal = place is >= 1 and <= 3;
        if (isMedal)
            canvas.FillPath(Glyph.Burst(Side / 2, Side / 2, Side / 2, Side / 2 - 4, 18), metal.Lighten(0.45f), metal.Darken(0.2f));
        PaintGem(canvas, box.Inset(isMedal ? 7 : 4), Side / 2, metal);

        var number = place.ToString(CultureInfo.InvariantCulture);
        canvas.Lettering(number, box.Inset(12).Moved(0, 1.5f), 34, metal.Darken(0.45f));
        canvas.Lettering(number, box.Inset(12), 34, Color.White);
    });
}
