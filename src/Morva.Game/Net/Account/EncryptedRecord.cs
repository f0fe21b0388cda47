using System.Security.Cryptography;

namespace Morva.Game.Net;

internal static class EncryptedRecord
{
    /// <summary>
    /// Writes a record to the preferences as encrypted JSON. With a key that AES cannot use, it is written empty, and the
    /// failure is logged only when <paramref name="logsFailure"/> is set.
    /// </summary>
    public static void Save(string preference, object? record, string key, bool logsFailure = true)
    {
        var text = "";
        try
        {
            text = AES_ECB.Encrypt(Json.Write(record), key);
        }
        catch (CryptographicException error) when (logsFailure)
        {
            DLog.LogError("Encrypt:" + error.Message);
        }
        catch (CryptographicException)
        {
        }

        Prefs.SetString(preference, text);
        Prefs.Save();
    }
}
