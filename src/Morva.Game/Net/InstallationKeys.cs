using System.Security.Cryptography;
using System.Text;

namespace Morva.Game.Net;

/// <summary>
/// The keys that encrypt what the game keeps in its preferences. They are set in a file of the data folder that only its
/// owner can read; any that is missing there is made for this installation.
/// </summary>
public sealed class InstallationKeys
{
    public const string FileName = "client.keys";

    private const int KeyLength = 16;
    private const int SecretLength = 64;

    public string GameRecordKey = "";
    public string AccountRecordKey = "";
    public string LoginFormSecret = "";
    public string LoginFormIv = "";

    public static InstallationKeys Current =>
        GameLoop.Current.FindService<InstallationKeys>() ?? GameLoop.Current.Provide(LoadOrCreate(GameLoop.Current.Platform.DataFolder));

    /// <param name="folder">Null for keys that last only as long as the process.</param>
    public static InstallationKeys LoadOrCreate(string? folder)
    {
        var path = folder is null ? null : Path.Combine(folder, FileName);
        var stored = Encoding.UTF8.GetString((path is null ? null : PrivateFile.TryRead(path)) ?? []);
        var keys = Json.Read<InstallationKeys>(stored) ?? new InstallationKeys();

        keys.GameRecordKey = BlockKey(keys.GameRecordKey);
        keys.AccountRecordKey = BlockKey(keys.AccountRecordKey);
        keys.LoginFormIv = BlockKey(keys.LoginFormIv);
        if (keys.LoginFormSecret is "")
            keys.LoginFormSecret = RandomNumberGenerator.GetHexString(SecretLength);

        var complete = Json.Write(keys);
        if (path is not null && complete != stored)
            PrivateFile.TryWrite(path, Encoding.UTF8.GetBytes(complete));
        return keys;
    }

    private static string BlockKey(string stored) =>
        Encoding.UTF8.GetByteCount(stored) == KeyLength ? stored : RandomNumberGenerator.GetHexString(KeyLength);
}
