using Morva.Game.Gacha;

namespace Morva.Game.Horses;

public enum HorseVariant { Normal, Armour, Special, Unicorn, Wings, Mafia }

/// <summary>What a horse's code says about its looks.</summary>
public static class HorseSkins
{
    public const string BodyPrefix = "body_";
    public const string Hair = "hair_horse";

    /// <summary>The armoured bodies, in the order of their materials.</summary>
    public static IReadOnlyList<string> ArmourBodies { get; } = Bodies("d", 3, 9, 24, 25, 49, 50, 51, 52, 53, 54, 55, 56, 57);

    /// <summary>The burning bodies, in the order of their materials.</summary>
    public static IReadOnlyList<string> SpecialBodies { get; } = Bodies("s", 8, 9, 13, 42, 48, 50, 51, 52, 53, 54, 55, 56, 57);

    /// <summary>The key of a code's coat: "g_s_012" gives "s_012". Two codes borrow the coat of another.</summary>
    public static string KeyOf(string code) => CardCode.Body(code) switch
    {
        "s_045" => "s_004",
        "d_046" => "d_020",
        var key => key,
    };

    /// <summary>The colour of the mane as six hexadecimal digits.</summary>
    public static string HairColourOf(string key) => GlobalVariable.HairColor.GetValueOrDefault(key, "000000");

    public static Color ParseColour(string digits) => Color.TryParse(digits, out var colour) ? colour : Color.White;

    public static HorseVariant VariantOf(string bodyName) => bodyName switch
    {
        "body_s_058" => HorseVariant.Unicorn,
        "body_d_058" => HorseVariant.Wings,
        "body_s_059" => HorseVariant.Mafia,
        _ when ArmourBodies.Contains(bodyName) => HorseVariant.Armour,
        _ when SpecialBodies.Contains(bodyName) => HorseVariant.Special,
        _ => HorseVariant.Normal,
    };

    /// <summary>The place of a body in one of the lists above, or -1.</summary>
    public static int IndexIn(IReadOnlyList<string> bodies, string bodyName) => bodies.ToList().IndexOf(bodyName);

    private static string[] Bodies(string sex, params int[] numbers) => [.. numbers.Select(number => $"{BodyPrefix}{sex}_{number:000}")];
}
