namespace Morva.Game.Net;

internal static class EncryptedRecord
{
    /// <summary>Writes a record to the preferences as encrypted JSON.</summary>
    public static void Save(string preference, object? record, string key)
    {
        Prefs.SetString(preference, AES_ECB.Encrypt(Json.Write(record), key));
        Prefs.Save();
    }
}
