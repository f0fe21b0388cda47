using System.Security.Cryptography;

namespace Morva.Game.Net;

internal static class EncryptedRecord
{
    /// <summary>Writes a record to the preferences as encrypted JSON. With a key that AES cannot use, it is written empty.</summary>
    public static void Save(string preference, object? record, string key)
    {
        var text = "";
        try
        {
            text = AES_ECB.Encrypt(Json.Write(record), key);
        }
        catch (CryptographicException error)
        {
            DLog.LogError("Encrypt:" + error.Message);
        }

        Prefs.SetString(preference, text);
        Prefs.Save();
    }
}
