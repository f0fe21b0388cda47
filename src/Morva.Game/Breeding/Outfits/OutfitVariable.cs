/*
 * Builds the colour tables once, when the class is initialised, and gathers them into one list.
 * Static fields are set from top to bottom, so the list must stay below the tables it holds, or
 * its entries would be null.
 */
using ColourTable = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Morva.Game.Breeding;

/// <summary>For each tack slot, the colour of each item's code as six hexadecimal digits.</summary>
public static class OutfitVariable
{
    public static readonly ColourTable EarNet = Dyed(1);
    public static readonly ColourTable HeadGear = Dyed(11, eighth: "868586");
    public static readonly ColourTable Blinder = Dyed(21);
    public static readonly ColourTable ShadowRoll = Dyed(31);
    public static readonly ColourTable Saddle = Dyed(41, seventh: "5A5A5A", eighth: "774B43");
    public static readonly ColourTable FootedGloves = Dyed(51, seventh: "212021");
    public static readonly ColourTable Shoes = Table(61, "635832", "B9B2A2", "949176", "DDCFC5");
    public static readonly ColourTable Bridle = Table(65, "FFFCEC", "313031", "A1A4A1", "B58629");

    /// <summary>The tables in slot order.</summary>
    public static readonly IReadOnlyList<ColourTable> Slots = [EarNet, HeadGear, Blinder, ShadowRoll, Saddle, FootedGloves, Shoes, Bridle];

    private static ColourTable Dyed(int firstNumber, string seventh = "34312A", string eighth = "FFFFFF") =>
        Table(firstNumber, "FF0000", "3130D6", "D3A234", "52D434", "D6308C", "E3E5E3", seventh, eighth, "E1A90D", "B830D9");

    /// <summary>
    /// The key is the first number plus the colour's place, padded to three digits, so the order of
    /// the colours matters: Table(61, ...) with four colours gives i_oh_061 to i_oh_064, and Bridle
    /// goes on from 65.
    /// </summary>
    private static ColourTable Table(int firstNumber, params string[] colours) =>
        colours.Index().ToDictionary(entry => $"i_oh_{firstNumber + entry.Index:000}", entry => entry.Item);
}
