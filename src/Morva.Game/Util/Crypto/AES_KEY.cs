namespace Morva.Game.Util.Crypto;

/// <summary>
/// Holds one key, scrambled so that it does not stand out in memory. Its default, spelt with the entries of <see cref="Digits"/>,
/// is taken as it is stored, in scrambled form; it and the mask are settings.
/// </summary>
public static class AES_KEY
{
    private static string? s_key;

    public static string GetKey() => Scramble(s_key ??= Secrets.Current.Get("aes-key", Digits.Table));

    public static void SetKey(string key) => s_key = Scramble(key);

    private static string Scramble(string text)
    {
        char mask = Secrets.Current.Get("aes-key-mask")[0];
        return string.Concat(text.Select(unit => (char)(unit ^ mask)));
    }
}
