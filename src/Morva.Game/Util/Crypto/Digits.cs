/*
 * Spells the letters A to Z and the digits 0 to 9 as constants and joins them into one
 * 36-character Table. AES_KEY passes Table to Secrets.Get as the alphabet from which a key that is
 * neither set nor stored is drawn.
 */
namespace Morva.Game.Util.Crypto;

/// <summary>The characters that keys are spelt with.</summary>
public static class Digits
{
    /// <summary>
    /// The entries are strings, not chars, so that + joins them: A + B is "AB", where 'A' + 'B'
    /// would be the number 131.
    /// </summary>
    public const string A = "A";
    public const string B = "B";
    public const string C = "C";
    public const string D = "D";
    public const string E = "E";
    public const string F = "F";
    public const string G = "G";
    public const string H = "H";
    public const string I = "I";
    public const string J = "J";
    public const string K = "K";
    public const string L = "L";
    public const string M = "M";
    public const string N = "N";
    public const string O = "O";
    public const string P = "P";
    public const string Q = "Q";
    public const string R = "R";
    public const string S = "S";
    public const string T = "T";
    public const string U = "U";
    public const string V = "V";
    public const string W = "W";
    public const string X = "X";
    public const string Y = "Y";
    public const string Z = "Z";
    /// <summary>
    /// An identifier cannot begin with a digit, hence the prefix. In Table the digits follow the 26
    /// letters, so No_0 stands at index 26.
    /// </summary>
    public const string No_0 = "0";
    public const string No_1 = "1";
    public const string No_2 = "2";
    public const string No_3 = "3";
    public const string No_4 = "4";
    public const string No_5 = "5";
    public const string No_6 = "6";
    public const string No_7 = "7";
    public const string No_8 = "8";
    public const string No_9 = "9";

    /// <summary>Every entry, in the order above.</summary>
    public const string Table = A + B + C + D + E + F + G + H + I + J + K + L + M + N + O + P + Q + R + S + T + U + V + W + X + Y + Z
        + No_0 + No_1 + No_2 + No_3 + No_4 + No_5 + No_6 + No_7 + No_8 + No_9;
}
