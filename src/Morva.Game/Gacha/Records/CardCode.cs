namespace Morva.Game.Gacha;

/// <summary>Card codes look like "g_d_004": a prefix, then the body code that names the card's pictures.</summary>
public static class CardCode
{
    private const int PrefixLength = 2;

    public static string Body(string code) => code.Length > PrefixLength ? code[PrefixLength..] : "";

    /// <summary>The name of a card's pictures, with a stock picture for a card that has no usable code.</summary>
    public static string PictureName(string code, HorseGende gender)
    {
        if (code.Split('_') is [_, var sex, var number, ..])
            return $"{sex}_{number}";
        return gender == HorseGende.Dam ? "d_001" : "s_001";
    }
}
